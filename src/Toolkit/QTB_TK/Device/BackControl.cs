using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.Device;

/// <summary>
/// Marks a button as the way back out of its screen or popup (a close, back or cancel control).
/// The back key presses the one the player sees on top, as a tap on it would.
/// </summary>
public sealed class BackControl : Component
{
    /// <summary>Presses the topmost uncovered back control that can be pressed; false when there is none.</summary>
    public static bool PressTopmost(Runtime runtime)
    {
        Button? best = null;
        var bestOrder = -1;
        foreach (var control in runtime.FindAll<BackControl>())
        {
            if (!control.IsActiveAndEnabled) continue;
            var button = control.GetComponent<Button>();
            if (button?.targetGraphic == null || !button.IsInteractable()) continue;
            var order = runtime.Pointer.UncoveredOrder(button.targetGraphic);
            if (order > bestOrder) (best, bestOrder) = (button, order);
        }
        return best != null && best.Press();
    }
}
