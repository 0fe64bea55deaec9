using Sugarcrumb.Platform;

/// <summary>
/// Ties a hint to what the game shows as well as to its steps: the hint is
/// <see cref="GuideIndicator.active"/> only while <see cref="shownWhile"/> holds (an oven that has
/// finished, a view that is not on screen), and its step is done as soon as <see cref="doneWhen"/>
/// holds once the step before it is. Checked whenever it comes on screen and every frame after.
/// </summary>
public sealed class GuideCondition : Component
{
    public GuideIndicator? guide;
    public Func<bool> shownWhile = () => true;
    public Func<bool>? doneWhen;

    protected override void OnEnable() => Check();

    protected override void Update() => Check();

    private void Check()
    {
        if (guide == null) return;
        if (doneWhen != null && doneWhen()) guide.TriggerCompleteIf(guide.requiredHash);
        var shown = shownWhile();
        if (shown == guide.active) return;
        guide.active = shown;
        guide.Init();
    }
}
