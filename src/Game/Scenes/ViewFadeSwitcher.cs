using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;

/// <summary>
/// Moves between the main views behind a short fade to black: the view changes at the fade's
/// darkest point, so the player never sees the cut. The timing lives in the fade's animator.
/// </summary>
public sealed class ViewFadeSwitcher : Component
{
    public const string FADE_TRIGGER = "Fade";
    public const float HALF_FADE_SECONDS = 0.15f;

    public MainStateController? stateController;

    private Animator? fadeAnimator;
    private string? pendingState;

    protected override void Awake() => fadeAnimator = GetComponent<Animator>();

    /// <summary>Fades to another view; asking for the view already shown does nothing.</summary>
    public void SwitchTo(string stateName)
    {
        if (pendingState == null && stateController != null && stateController.isState(stateName)) return;
        pendingState = stateName;
        if (fadeAnimator == null) ApplyPendingState();
        // Already darkening: the latest choice is the one shown at the dark point.
        else if (!fadeAnimator.IsInState("Darken")) fadeAnimator.SetTrigger(FADE_TRIGGER);
    }

    /// <summary>Called by the fade at its darkest point.</summary>
    public void ApplyPendingState()
    {
        if (pendingState == null) return;
        var next = pendingState;
        pendingState = null;
        stateController?.SetState(next);
    }

    /// <summary>The fade's states, for the animator on the switcher's own object: clear, darkening (the view changes at its end), lightening.</summary>
    public static AnimatorController FadeAnimation()
    {
        var controller = new AnimatorController();
        controller.AddState("Clear").With(Tween.Fade(0f, 0f, 0f));
        controller.AddState("Darken")
            .With(Tween.Fade(0f, 1f, HALF_FADE_SECONDS, Ease.InQuad))
            .On(HALF_FADE_SECONDS, fade => fade.GetComponent<ViewFadeSwitcher>()?.ApplyPendingState())
            .Then("Lighten");
        controller.AddState("Lighten").With(Tween.Fade(1f, 0f, HALF_FADE_SECONDS, Ease.OutQuad)).Then("Clear");
        controller.OnTrigger(FADE_TRIGGER, "Darken", from: "Clear");
        controller.OnTrigger(FADE_TRIGGER, "Darken", from: "Lighten");
        return controller;
    }
}
