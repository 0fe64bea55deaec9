using Sugarcrumb.Platform;

/// <summary>
/// Marks a run of first-time steps done at the start of play when a later step already is: a
/// save from before those hints existed has long since done what they teach, and should not be
/// walked through it again.
/// </summary>
public sealed class GuideCatchUp : Component
{
    /// <summary>The step that shows the player is past the run.</summary>
    public string laterStep = "";
    public string[] steps = [];

    protected override void Start()
    {
        if (!GuideIndicator.isComplete(laterStep) || steps.All(GuideIndicator.isComplete)) return;
        foreach (var step in steps) GuideIndicator.SetComplete(step, true);
        GuideIndicator.UpdateAllIndicators();
    }
}
