/*
 * Builds the runtime, manager and hints for the tutorial tests and moves frame time for them. The
 * newest fixture's runtime is the one the static tutorial calls work on, and passing the same
 * files to two fixtures plays a restart. Create the manager before the hints: a hint is evaluated
 * as it is added, and needs the level then.
 */
using QTB_TK.UI.Tutorial;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Tutorial;

/// <summary>A headless runtime over the test's files, with a tutorial manager and hints built on demand.</summary>
internal sealed class TutorialFixture
{
    public TutorialFixture(IFiles? files = null)
    {
        Runtime = new Runtime(new RuntimeServices { Files = files ?? new MemoryFiles() });
        Runtime.DrawingEnabled = false;
        Runtime.Log.AddSink(Log);
    }

    public Runtime Runtime { get; }
    public MemoryLog Log { get; } = new();

    /// <summary>The toolkit's own manager, whose level is always 0.</summary>
    public TutorialManager PlainManager() => Runtime.ActiveScene.Create("TutorialManager").AddComponent<TutorialManager>();

    public LeveledTutorialManager Manager(int level) =>
        Runtime.ActiveScene.Create("TutorialManager").AddComponent(new LeveledTutorialManager { level = level });

    /// <summary>A hint with one content object, the arrow, authored hidden.</summary>
    public TutorialObject Hint(string hash, string required = "", int level = 0, float contentDelay = 0f, float eventDelay = 0f, Action? onEvent = null)
    {
        var obj = Runtime.ActiveScene.Create("Hint " + hash);
        var arrow = obj.AddChild("Arrow");
        arrow.SetActive(false);
        var hint = new TutorialObject
        {
            hashName = hash,
            requiredHash = required,
            requiredLevel = level,
            delayContentVisibleTime = contentDelay,
            delayEventTime = eventDelay,
            contentObjects = [arrow],
        };
        // Wired before AddComponent, because adding the hint evaluates it and may start its timer.
        if (onEvent != null) hint.delayEvent.AddListener(onEvent);
        return obj.AddComponent(hint);
    }

    public static bool Shown(TutorialObject hint) => hint.contentObjects[0].ActiveSelf;

    public void Seconds(float seconds)
    {
        // Runs steps of 0.1 until the time is reached, so 0.25 would take three. The small margin
        // keeps rounding in the sum from adding an extra frame.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f) Runtime.Step(0.1f);
    }
}
