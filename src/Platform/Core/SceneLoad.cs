using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.Platform;

/// <summary>
/// A scene being built a step a frame while the shown one runs on. Built, it waits for
/// <see cref="Activate"/>; only then does the shown scene go and the new one's components wake.
/// A step that throws fails the load and leaves the shown scene as it was; a newer load cancels it.
/// </summary>
public sealed class SceneLoad
{
    private readonly IReadOnlyList<(Action<Scene> step, float share)> steps;
    private readonly float totalShare;
    private float doneShare;
    private int next;

    internal SceneLoad(string name, Scene? scene, SceneBuild? build, string error = "")
    {
        Name = name;
        Scene = scene;
        steps = build?.Steps ?? [];
        totalShare = build?.TotalShare ?? 0f;
        Error = error;
        Status = scene == null ? ContentStatus.Failed : steps.Count == 0 ? ContentStatus.Succeeded : ContentStatus.InProgress;
    }

    public string Name { get; }
    public ContentStatus Status { get; private set; }
    public string Error { get; private set; }
    public bool IsDone => Status != ContentStatus.InProgress;

    /// <summary>The share of the build done, 0..1.</summary>
    public float Progress => Status == ContentStatus.Succeeded ? 1f : totalShare <= 0f ? 0f : Math.Clamp(doneShare / totalShare, 0f, 1f);

    /// <summary>Asked for the built scene to replace the shown one at the start of the next frame.</summary>
    public bool ActivationAllowed { get; private set; }

    internal Scene? Scene { get; }

    public void Activate() => ActivationAllowed = true;

    /// <summary>Runs the next step, with <paramref name="run"/> making the scene current around it.</summary>
    internal void RunNextStep(Action<Scene, Action<Scene>> run)
    {
        if (Status != ContentStatus.InProgress || Scene == null) return;
        var (step, share) = steps[next++];
        try { run(Scene, step); }
        catch (Exception e)
        {
            Fail($"{e.GetType().Name}: {e.Message}");
            return;
        }
        doneShare += share;
        if (next == steps.Count) Status = ContentStatus.Succeeded;
    }

    internal void Fail(string error)
    {
        Status = ContentStatus.Failed;
        Error = error;
    }

    internal void Cancel()
    {
        if (Status == ContentStatus.Failed) return;
        Status = ContentStatus.Released;
        Error = "another scene load took its place";
    }
}
