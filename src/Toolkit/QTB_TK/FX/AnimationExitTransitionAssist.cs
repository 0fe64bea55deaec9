/*
 * Forwards each invoke call at once to its own UIEvent, so the three channels stay independent and
 * the effect of a call depends on the listeners attached.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.FX;

/// <summary>Relays animation events to actions wired with the scene.</summary>
public sealed class AnimationExitTransitionAssist : Component
{
    public readonly UIEvent triggerEvent = new();
    public readonly UIEvent triggerEventB = new();
    public readonly UIEvent triggerEventC = new();

    public void invokeEvent() => triggerEvent.Invoke();
    public void invokeEventB() => triggerEventB.Invoke();
    public void invokeEventC() => triggerEventC.Invoke();
}
