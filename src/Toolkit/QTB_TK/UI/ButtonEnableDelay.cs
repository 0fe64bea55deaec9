using System.Collections;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI;

/// <summary>
/// Keeps a button from being pressed for a moment after it appears (or after
/// <see cref="Trigger"/>), so a tap meant for the screen before doesn't land on it.
/// The delay counts game time; triggering again starts the full delay over.
/// </summary>
public sealed class ButtonEnableDelay : Component
{
    public float delay = 0.5f;
    public bool showDebugMessages;
    public Button? button;

    private Sequence? pending;

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void OnEnable() => Trigger();

    public void Trigger()
    {
        if (button == null)
        {
            Print.Error("ButtonEnableDelay: Unable to find button (null)");
            return;
        }
        button.interactable = false;
        StopSequence(pending);
        if (showDebugMessages) Print.Console("Disabling Button [ " + name + " ]");
        pending = StartSequence(EnableAfterDelay(button));
    }

    private IEnumerator EnableAfterDelay(Button target)
    {
        yield return Wait.Seconds(delay);
        target.interactable = true;
        pending = null;
        if (showDebugMessages) Print.Console("Enabling Button [ " + name + " ]");
    }
}
