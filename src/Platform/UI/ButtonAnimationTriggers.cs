namespace Sugarcrumb.Platform.UI;

/// <summary>
/// The animator triggers a <see cref="Button"/> fires as it changes state. The pointer is a
/// finger here, so there is no hover: the highlighted and selected looks are the normal one.
/// Changing a name while the button is in that state fires the new trigger on the next frame.
/// </summary>
public sealed class ButtonAnimationTriggers
{
    public string normalTrigger = "Normal";
    public string pressedTrigger = "Pressed";
    public string disabledTrigger = "Disabled";
}
