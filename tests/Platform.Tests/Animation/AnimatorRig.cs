using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Platform.Tests.Animation;

/// <summary>A runtime with one animated object, set up the way game code does it.</summary>
internal sealed class AnimatorRig
{
    public readonly Runtime Runtime = new();
    public readonly SceneObject Obj;
    public readonly Animator Animator;
    public readonly List<string> Entered = new();

    /// <param name="build">Adds children or components before the animator exists.</param>
    public AnimatorRig(AnimatorController controller, Action<SceneObject>? build = null)
    {
        Obj = Runtime.ActiveScene.Create("popup");
        build?.Invoke(Obj);
        Animator = Obj.AddComponent<Animator>();
        Animator.OnStateEntered += Entered.Add;
        Animator.controller = controller;
    }

    public void Step(float seconds) => Runtime.Step(seconds);

    public void Step(float seconds, int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(seconds);
    }
}
