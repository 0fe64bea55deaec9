namespace QTB_TK.Game.StateController;

/// <summary>The game's main views; a key's member name is its state name.</summary>
public enum MainStateKeys
{
    outside = 0,
    bakery = 1,
    kitchen = 2,
}
