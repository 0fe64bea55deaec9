namespace Sugarcrumb.Platform;

/// <summary>
/// A scene's build as steps, each with its share of the whole: a staged load runs one a frame so
/// a loading bar can follow it, an immediate load runs them all at once.
/// </summary>
public sealed class SceneBuild
{
    private readonly List<(Action<Scene> step, float share)> steps = new();

    public IReadOnlyList<(Action<Scene> step, float share)> Steps => steps;

    public float TotalShare => steps.Sum(static s => s.share);

    /// <summary>Adds a step; a negative share counts as none.</summary>
    public SceneBuild Then(Action<Scene> step, float share = 1f)
    {
        steps.Add((step, Math.Max(0f, share)));
        return this;
    }
}
