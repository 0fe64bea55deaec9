using System.Collections;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.Game.StateController;

/// <summary>
/// Sits on a transitional object (a walk between two views): when it is shown it waits
/// <see cref="transitionDelay"/> seconds of game time and then enters <see cref="transitionToState"/>.
/// Hiding the object cancels the wait.
/// </summary>
public sealed class MainStateTransition : Component
{
    public string transitionToState = "";
    public float transitionDelay = 1f;

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(transitionToState))
        {
            Print.Warning("Transition to State name is empty!");
            return;
        }
        if (transitionDelay <= 0f)
        {
            Print.Warning("Transition Delay is zero. Do you really need a transition state?");
            EnterState();
            return;
        }
        StartSequence(WaitThenEnter());
    }

    private IEnumerator WaitThenEnter()
    {
        yield return Wait.Seconds(transitionDelay);
        EnterState();
    }

    private void EnterState()
    {
        var controller = MainStateController.SharedInstance;
        if (controller == null)
        {
            Print.Error(name + ": no MainStateController to enter '" + transitionToState + "'.");
            return;
        }
        controller.SetState(transitionToState);
    }
}
