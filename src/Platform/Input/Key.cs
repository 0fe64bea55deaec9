namespace Sugarcrumb.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    Space,
    F11,
    Enter,
    Left,
    Right,
    Up,
    Down,
}
