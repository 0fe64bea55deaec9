using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI;

/// <summary>
/// The Up and Down keys scroll the list on top of the screen (the one a tap in its middle would
/// reach) as the mouse wheel does: a notch per press, repeating while the key is held.
/// </summary>
public sealed class KeyboardScroll : Component
{
    public const float REPEAT_DELAY = 0.35f;
    public const float REPEAT_INTERVAL = 0.08f;

    private float heldFor;
    private float nextRepeat;

    protected override void Update()
    {
        var input = Runtime.Input;
        var notches = (input.GetKey(Key.Up) ? 1 : 0) - (input.GetKey(Key.Down) ? 1 : 0);
        if (notches == 0)
        {
            heldFor = 0;
            return;
        }
        var pressed = input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down);
        if (pressed)
        {
            heldFor = 0;
            nextRepeat = REPEAT_DELAY;
        }
        else
        {
            heldFor += Clock.UnscaledDeltaTime;
            if (heldFor < nextRepeat) return;
            nextRepeat += REPEAT_INTERVAL;
        }
        TopmostList()?.OnScroll(new PointerEventData { scrollDelta = notches });
    }

    private ScrollRect? TopmostList()
    {
        ScrollRect? best = null;
        var bestOrder = -1;
        foreach (var list in Runtime.FindAll<ScrollRect>())
        {
            if (!list.vertical || !list.IsActiveAndEnabled || list.viewport?.SceneObject.GetComponent<Graphic>() is not { } face) continue;
            var order = Runtime.Pointer.UncoveredOrder(face);
            if (order > bestOrder) (best, bestOrder) = (list, order);
        }
        return best;
    }
}
