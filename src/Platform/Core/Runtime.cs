using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Numerics;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform;

/// <summary>
/// The game's world: its services, the loaded scene, the objects kept across loads, and the
/// frame loop. One <see cref="Step"/> is one frame:
/// input → scene load (or a staged load's next step) → Start → pointer events → Update → sequences → delayed destroys →
/// LateUpdate → end-of-frame sequences → destroys → audio → layout and draw list.
/// </summary>
public sealed class Runtime
{
    public static readonly Vector2 REFERENCE_SIZE = new(1920, 1080);

    /// <summary>
    /// Each thread has its own value, so a thread on which no runtime was made or made current has
    /// none.
    /// </summary>
    [ThreadStatic] private static Runtime? current;

    private readonly Dictionary<string, Func<SceneBuild>> sceneBuilders = new(StringComparer.Ordinal);
    // Every enabled component in the order it was enabled (the pause reaches them all), and
    // those of them with an Update or LateUpdate of their own, which alone are called each frame.
    private readonly List<Component> enabledList = new();
    private readonly List<Component> updateList = new();
    private static readonly ConcurrentDictionary<Type, bool> FrameCallTypes = new();
    private bool compactPending;
    private readonly List<Component> pendingStart = new();
    private readonly List<Sequence> sequences = new();
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly List<(double time, SceneObject target)> delayedDestroy = new();
    private readonly HashSet<(Component, string)> reported = new();
    private readonly Dictionary<Type, object> instances = new();
    private readonly Dictionary<Type, object> locals = new();
    internal readonly List<SceneObject> rootOrder = new();
    private string? pendingSceneLoad;
    private SceneLoad? stagedLoad;
    private readonly global::Sugarcrumb.Platform.Content.IRecordSource records;
    private global::Sugarcrumb.Platform.Content.ContentSystem? content;
    private bool inStep;

    public Runtime(RuntimeServices? services = null)
    {
        services ??= new RuntimeServices();
        Clock = services.Clock;
        Random = services.Random;
        EffectsRandom = services.EffectsRandom;
        WallClock = services.WallClock;
        Files = services.Files;
        Web = services.Web;
        Audio = services.Audio;
        App = services.App;
        Graphics = services.Graphics;
        TextMeasurer = services.TextMeasurer;
        records = services.Records;
        Worker = services.Worker;
        Log = services.Log ?? new Logger();
        Preferences = services.Preferences ?? new JsonFilePreferences(Files, WallClock, Log);
        ActiveScene = new Scene(this, "");
        PersistentScene = new Scene(this, "DontDestroyOnLoad");
        Pointer = new PointerRouter(this);
        MakeCurrent();
    }

    /// <summary>The runtime of this thread: the one made last or made current.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime has been created.");

    public static bool HasCurrent => current != null;

    public void MakeCurrent() => current = this;

    public FrameClock Clock { get; }
    public IRandom Random { get; }

    /// <summary>Draws that change only how things look; see <see cref="RuntimeServices.EffectsRandom"/>.</summary>
    public IRandom EffectsRandom { get; }
    public IWallClock WallClock { get; }
    public IFiles Files { get; }
    public IPreferences Preferences { get; }
    public IWeb Web { get; }
    public IAudio Audio { get; }
    public IApp App { get; }
    public IGraphics Graphics { get; }
    public ITextMeasurer TextMeasurer { get; }
    public IWorker Worker { get; }
    public Logger Log { get; }

    /// <summary>The content bundles: made on first use; the host gives it its source at start-up.</summary>
    public global::Sugarcrumb.Platform.Content.ContentSystem Content => content ??= new(Files, Graphics, Audio, Log, Worker) { Records = records };

    public InputState Input { get; } = new();
    public PointerRouter Pointer { get; }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>The draw list built by the last frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Whether <see cref="Step"/> builds a draw list (the simulator turns it off).</summary>
    public bool DrawingEnabled { get; set; } = true;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float CanvasScale { get; private set; } = 1f;

    /// <summary>The canvas: at least 1920 x 1080, widened or heightened to the window's shape.</summary>
    public Vector2 CanvasSize { get; private set; } = REFERENCE_SIZE;

    /// <summary>Window width over height.</summary>
    public float Aspect => App.ScreenHeight <= 0 ? 16f / 9f : App.ScreenWidth / (float)App.ScreenHeight;

    public bool ApplicationPaused { get; private set; }

    /// <summary>Single-instance registry used by the toolkit's instance bases.</summary>
    public IDictionary<Type, object> Instances => instances;

    /// <summary>
    /// This runtime's one <typeparamref name="T"/>, made on first use: where a static entry point
    /// keeps what belongs to one game, so two games in one process (parallel tests) never share it.
    /// </summary>
    public T Local<T>() where T : class, new()
    {
        if (!locals.TryGetValue(typeof(T), out var found)) locals[typeof(T)] = found = new T();
        return (T)found;
    }

    // ---- scenes -------------------------------------------------------------------------

    public void RegisterScene(string name, Action<Scene> build) => RegisterScene(name, () => new SceneBuild().Then(build));

    /// <summary>Registers a scene built in steps; each load asks for a fresh build.</summary>
    public void RegisterScene(string name, Func<SceneBuild> stages) => sceneBuilders[name] = stages;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>Loads a scene by name at the start of the next frame; the old scene's objects are destroyed.</summary>
    public bool LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return false;
        }
        // A second request before the next frame replaces the first.
        pendingSceneLoad = name;
        return true;
    }

    /// <summary>
    /// Starts building a scene a step a frame, at the start of each frame, while the shown scene
    /// runs on; it replaces the shown one once built and <see cref="SceneLoad.Activate"/>d.
    /// </summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        CancelStagedLoad();
        if (!sceneBuilders.TryGetValue(name, out var stages))
            return new SceneLoad(name, null, null, $"there is no scene named '{name}'.");
        SceneBuild build;
        try { build = stages(); }
        catch (Exception e) { return new SceneLoad(name, null, null, $"{e.GetType().Name}: {e.Message}"); }
        stagedLoad = new SceneLoad(name, new Scene(this, name) { awake = false }, build);
        return stagedLoad;
    }

    /// <summary>Loads a scene right now (used at start-up and by tests).</summary>
    public void LoadSceneImmediate(string name)
    {
        if (!sceneBuilders.TryGetValue(name, out var stages))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return;
        }
        pendingSceneLoad = null;
        CancelStagedLoad();
        foreach (var root in ActiveScene.roots.ToArray()) DestroyImmediate(root);
        var scene = new Scene(this, name) { awake = false };
        ActiveScene = scene;
        try
        {
            foreach (var (step, _) in stages().Steps) step(scene);
        }
        catch (Exception e) { Log.Error($"Building scene '{name}' failed: {e}"); }
        Wake(scene);
    }

    private void AdvanceStagedLoad()
    {
        var load = stagedLoad;
        if (load == null) return;
        if (load.Status == ContentStatus.InProgress) load.RunNextStep(RunBuildStep);
        else if (load.Status == ContentStatus.Succeeded && load.ActivationAllowed)
        {
            stagedLoad = null;
            foreach (var root in ActiveScene.roots.ToArray()) DestroyImmediate(root);
            ActiveScene = load.Scene!;
            Wake(ActiveScene);
        }
        if (load.Status == ContentStatus.Failed)
        {
            stagedLoad = null;
            Discard(load.Scene);
        }
    }

    /// <summary>A build step finds, and instantiates into, the scene being built, as an immediate load's would.</summary>
    private void RunBuildStep(Scene scene, Action<Scene> step)
    {
        var shown = ActiveScene;
        ActiveScene = scene;
        try { step(scene); }
        finally { ActiveScene = shown; }
    }

    private void CancelStagedLoad()
    {
        if (stagedLoad == null) return;
        stagedLoad.Cancel();
        Discard(stagedLoad.Scene);
        stagedLoad = null;
    }

    /// <summary>
    /// A built scene's components wake in the order they joined it, as they would have had it
    /// been shown while it was built; each as it stands now, so what the build hid stays asleep.
    /// </summary>
    private void Wake(Scene scene)
    {
        scene.awake = true;
        var order = scene.wakeOrder.ToArray();
        scene.wakeOrder.Clear();
        const int UNSEEN = -1;
        foreach (var obj in scene.AllObjects())
        {
            obj.joinedAt = UNSEEN;
            foreach (var c in obj.ComponentList) c.joinedAt = UNSEEN;
        }
        // A component added to an object already in the scene joined later than its object.
        for (var i = 0; i < order.Length; i++)
            if (order[i] is Component { joinedAt: UNSEEN } added) added.joinedAt = i;
        for (var i = 0; i < order.Length; i++)
            if (order[i] is SceneObject joined)
                foreach (var obj in joined.SelfAndDescendants())
                {
                    if (obj.joinedAt != UNSEEN) continue;
                    obj.joinedAt = i;
                    foreach (var c in obj.ComponentList)
                        if (c.joinedAt == UNSEEN) c.joinedAt = i;
                }
        try
        {
            for (var i = 0; i < order.Length; i++)
            {
                scene.wakeLimit = i;
                if (order[i] is SceneObject obj && !obj.IsDestroyed && obj.Scene == scene) RefreshTree(obj, false);
                else if (order[i] is Component c && c.SceneObject.Scene == scene) RefreshComponent(c);
            }
        }
        finally { scene.wakeLimit = int.MaxValue; }
    }

    /// <summary>Drops a scene that never woke: nothing in it was told it lived, so nothing is told it goes.</summary>
    private void Discard(Scene? scene)
    {
        if (scene == null) return;
        foreach (var root in scene.roots.ToArray()) DestroyImmediate(root);
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        // The whole tree moves even when a child is passed. A root that belongs to some other
        // scene is left where it is.
        var root = obj.Root;
        if (root.Scene == PersistentScene) return;
        if (root.Scene != null && root.Scene != ActiveScene) return;
        ActiveScene.roots.Remove(root);
        root.ownerScene = null;
        PersistentScene.AddRootInternal(root, -1);
        if (!root.IsDestroyed) RefreshHierarchy(root);
    }

    // ---- objects ------------------------------------------------------------------------

    /// <summary>Builds a template and places it under a parent (or as a root of the active scene).</summary>
    public SceneObject Instantiate(Prefab prefab, SceneObject? parent = null)
    {
        var obj = prefab.Build();
        if (parent != null) obj.SetParent(parent);
        else ActiveScene.Add(obj);
        return obj;
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay in seconds of game time.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0f)
        {
            // The object isn't marked as queued here, so an undelayed Destroy can still take it
            // earlier; the timer then finds it destroyed and does nothing.
            delayedDestroy.Add((Clock.PreciseTime + delay, obj));
            return;
        }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>
    /// Unlike an object, a component is destroyed at once. It gets OnDisable first if it was
    /// active, and OnDestroy only if it had awoken; the destroyed flag is set before OnDestroy, so
    /// a nested call returns early.
    /// </summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        var obj = component.SceneObject;
        if (component.isEnabledAndActive) Disable(component);
        component.destroyed = true;
        if (component.awoken) Call(component, "OnDestroy", static c => c.OnDestroy());
        obj.RemoveComponent(component);
    }

    /// <summary>Destroys an object now: OnDisable, then OnDestroy, for the whole subtree.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // The subtree is listed up front, so handlers that change the hierarchy don't disturb the
        // passes below.
        var all = obj.SelfAndDescendants().ToList();
        // Disabling is a pass of its own, so OnDisable has run across the listed subtree before
        // the first OnDestroy.
        foreach (var o in all)
            foreach (var c in o.ComponentList.ToArray())
                if (c.isEnabledAndActive) Disable(c);
        foreach (var o in all)
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                if (c.destroyed) continue;
                c.destroyed = true;
                if (c.awoken) Call(c, "OnDestroy", static x => x.OnDestroy());
            }
            o.IsDestroyed = true;
        }
        // Only the top object is unlinked; its descendants stay attached to it.
        if (obj.Parent != null) obj.Parent.ChildList.Remove(obj);
        else obj.ownerScene?.roots.Remove(obj);
        // Drops registry entries that point to destroyed components, so a later lookup can't
        // return one. ToList ends the query before the dictionary changes.
        foreach (var key in instances.Where(kv => kv.Value is Component c && c.destroyed).Select(kv => kv.Key).ToList())
            instances.Remove(key);
    }

    // ---- finding ------------------------------------------------------------------------

    public IEnumerable<SceneObject> AllObjects() => ActiveScene.AllObjects().Concat(PersistentScene.AllObjects());

    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in AllObjects())
        {
            if (o.IsDestroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T c && !components[i].destroyed && (includeInactive || components[i].Enabled))
                    yield return c;
        }
    }

    public SceneObject? FindWithTag(string tag, bool includeInactive = false) => FindAllWithTag(tag, includeInactive).FirstOrDefault();

    public IEnumerable<SceneObject> FindAllWithTag(string tag, bool includeInactive = false) =>
        AllObjects().Where(o => o.tag == tag && !o.IsDestroyed && (includeInactive || o.activeInHierarchy));

    public SceneObject? FindObject(string name, bool includeInactive = false) =>
        AllObjects().FirstOrDefault(o => o.name == name && !o.IsDestroyed && (includeInactive || o.activeInHierarchy));

    // ---- sequences ----------------------------------------------------------------------

    internal Sequence StartSequence(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.isEnabledAndActive)
        {
            // The caller gets a sequence that is already stopped, not null.
            Log.Warning($"Sequence couldn't be started because '{owner.SceneObject.Path}' is inactive.");
            sequence.MarkStopped();
            return sequence;
        }
        (owner.sequences ??= new List<Sequence>()).Add(sequence);
        sequences.Add(sequence);
        // Marks the sequence as stepped in this frame, so the normal pass later in the same frame
        // doesn't advance it again.
        sequence.lastStepFrame = Clock.FrameCount;
        RunSequence(sequence);
        return sequence;
    }

    /// <summary>
    /// Failures are keyed by owner, so after one sequence of a component has failed, failures of
    /// its other sequences aren't logged.
    /// </summary>
    private void RunSequence(Sequence sequence)
    {
        try { sequence.Advance(this); }
        catch (Exception e) { Report(sequence.Owner, "sequence", e); }
    }

    private void StepSequences(bool endOfFrame)
    {
        // Sequences started during this pass are appended beyond count and aren't visited by it.
        var count = sequences.Count;
        for (var i = 0; i < count && i < sequences.Count; i++)
        {
            var s = sequences[i];
            if (!s.IsRunning) continue;
            // A sequence started in Update of frame 12 is next advanced by this pass in frame 13.
            // The end-of-frame pass skips this check, so it can resume a sequence that already ran
            // in the frame.
            if (!endOfFrame && s.lastStepFrame >= Clock.FrameCount) continue;
            if (!s.Ready(this, endOfFrame)) continue;
            s.lastStepFrame = Clock.FrameCount;
            RunSequence(s);
        }
        // Stopped sequences are removed only after the loop, which keeps its indexes valid.
        sequences.RemoveAll(static s => !s.IsRunning);
    }

    // ---- frame loop ---------------------------------------------------------------------

    public void Step(float deltaSeconds)
    {
        MakeCurrent();
        inStep = true;
        Clock.Advance(deltaSeconds);
        Input.BeginFrame();
        content?.Advance();
        if (pendingSceneLoad != null) LoadSceneImmediate(pendingSceneLoad);
        else AdvanceStagedLoad();

        RunPendingStarts();
        Pointer.Process();

        var count = updateList.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updateList[i];
            if (c.isEnabledAndActive && c.started) Call(c, "Update", static x => x.Update());
        }

        StepSequences(endOfFrame: false);
        RunDelayedDestroys();

        count = updateList.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updateList[i];
            if (c.isEnabledAndActive && c.started) Call(c, "LateUpdate", static x => x.LateUpdate());
        }

        StepSequences(endOfFrame: true);
        FlushDestroys();
        CompactUpdateList();
        inStep = false;

        Audio.Update(Clock.UnscaledDeltaTime);
        UpdateCanvas();
        if (DrawingEnabled) DrawListBuilder.Build(this, DrawList);
    }

    /// <summary>Brings layout (layout groups, fitters) of every active object up to date.</summary>
    public void RebuildLayout()
    {
        // Root objects take their parent size from CanvasSize, so it must be current before
        // layout.
        UpdateCanvas();
        foreach (var root in ActiveScene.roots.ToArray()) LayoutRebuilder.Rebuild(root);
        foreach (var root in PersistentScene.roots.ToArray()) LayoutRebuilder.Rebuild(root);
    }

    private void UpdateCanvas()
    {
        // A minimised or empty window counts as one pixel, which keeps the scale above zero for
        // the divisions below.
        var w = Math.Max(1, App.ScreenWidth);
        var h = Math.Max(1, App.ScreenHeight);
        // The smaller ratio wins, so the reference area fits whole and the other axis grows. A
        // 2560 x 1080 window gives scale 1 and canvas 2560 x 1080; 1024 x 768 gives about 0.533
        // and 1920 x 1440.
        CanvasScale = MathF.Min(w / REFERENCE_SIZE.X, h / REFERENCE_SIZE.Y);
        CanvasSize = new Vector2(w / CanvasScale, h / CanvasScale);
    }

    /// <summary>Drops what was disabled during the frame; a frame that disabled nothing costs nothing here.</summary>
    private void CompactUpdateList()
    {
        if (!compactPending) return;
        compactPending = false;
        enabledList.RemoveAll(static c =>
        {
            if (c.isEnabledAndActive) return false;
            c.inUpdateList = false;
            return true;
        });
        updateList.RemoveAll(static c => !c.inUpdateList);
    }

    /// <summary>Whether a type of component has an Update or LateUpdate of its own.</summary>
    private static bool HasFrameCalls(Type type) => FrameCallTypes.GetOrAdd(type, static t =>
        Declares(t, nameof(Component.Update)) || Declares(t, nameof(Component.LateUpdate)));

    private static bool Declares(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        // Works on a copy, so components enabled by a Start wait for the next frame's batch.
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.started || c.destroyed) continue;
            // Dropping it loses nothing: started is still false, so Refresh queues it again when
            // it is enabled.
            if (!c.isEnabledAndActive) continue;
            // Set before the call, so a Start that throws isn't repeated and the component goes on
            // to its updates.
            c.started = true;
            Call(c, "Start", static x => x.Start());
        }
    }

    private void RunDelayedDestroys()
    {
        if (delayedDestroy.Count == 0) return;
        var now = Clock.PreciseTime;
        // Walks backwards because RemoveAt shifts the later entries; objects due in the same frame
        // are therefore queued last added first.
        for (var i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            // Allows a microsecond of rounding: an entry due at 2.0 is taken when the clock reads
            // 1.9999995.
            if (delayedDestroy[i].time > now + 1e-6) continue;
            var target = delayedDestroy[i].target;
            delayedDestroy.RemoveAt(i);
            Destroy(target);
        }
    }

    private void FlushDestroys()
    {
        // OnDisable and OnDestroy handlers may queue more objects, so this repeats until none are
        // left.
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyImmediate(o);
        }
    }

    /// <summary>Tells every enabled component that the application paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        MakeCurrent();
        ApplicationPaused = paused;
        foreach (var c in enabledList.ToArray())
            if (c.isEnabledAndActive) Call(c, "OnApplicationPause", x => x.OnApplicationPause(paused));
    }

    /// <summary>
    /// Tells every live component that the game is closing; called once by the host after the
    /// last save. Sleeping objects are told too, since what was remembered from them goes as well.
    /// </summary>
    public void QuitApplication()
    {
        MakeCurrent();
        foreach (var obj in AllObjects().ToArray())
            foreach (var c in obj.ComponentList.ToArray())
                if (!c.destroyed) Call(c, "OnApplicationQuit", static x => x.OnApplicationQuit());
    }

    // ---- lifecycle bookkeeping ----------------------------------------------------------

    internal void RefreshHierarchy(SceneObject obj, bool forceInactive = false)
    {
        if (obj.Scene is { awake: false } building)
        {
            building.wakeOrder.Add(obj);
            return;
        }
        RefreshTree(obj, forceInactive);
    }

    private void RefreshTree(SceneObject obj, bool forceInactive)
    {
        // Waking, what joined later wakes at its own turn.
        var limit = obj.Scene?.wakeLimit ?? int.MaxValue;
        if (obj.joinedAt > limit) return;
        var active = !forceInactive && obj.activeInHierarchy && obj.Runtime == this && !obj.IsDestroyed;
        foreach (var c in obj.ComponentList.ToArray())
            if (c.joinedAt <= limit) Refresh(c, active);
        foreach (var child in obj.ChildList.ToArray())
            RefreshTree(child, forceInactive || !active);
    }

    internal void RefreshComponent(Component component)
    {
        if (component.SceneObject.Scene is { awake: false } building)
        {
            building.wakeOrder.Add(component);
            return;
        }
        Refresh(component, component.SceneObject.activeInHierarchy && !component.SceneObject.IsDestroyed);
    }

    internal void RefreshEnabled(Component component) => RefreshComponent(component);

    private void Refresh(Component c, bool objectActive)
    {
        if (c.destroyed) return;
        if (objectActive && !c.awoken)
        {
            c.awoken = true;
            Call(c, "Awake", static x => x.Awake());
            if (c.destroyed) return;
            // Awake may have deactivated the object.
            objectActive = c.SceneObject.activeInHierarchy && !c.SceneObject.IsDestroyed;
        }
        var want = objectActive && c.Enabled;
        if (want && !c.isEnabledAndActive)
        {
            c.isEnabledAndActive = true;
            if (!c.inUpdateList)
            {
                c.inUpdateList = true;
                enabledList.Add(c);
                if (HasFrameCalls(c.GetType())) updateList.Add(c);
            }
            if (!c.started) pendingStart.Add(c);
            Call(c, "OnEnable", static x => x.OnEnable());
        }
        else if (!want && c.isEnabledAndActive)
        {
            Disable(c);
        }
    }

    private void Disable(Component c)
    {
        c.isEnabledAndActive = false;
        if (!inStep)
        {
            c.inUpdateList = false;
            enabledList.Remove(c);
            if (HasFrameCalls(c.GetType())) updateList.Remove(c);
        }
        else compactPending = true;
        c.StopSequencesSilently();
        Call(c, "OnDisable", static x => x.OnDisable());
    }

    private void Call(Component c, string what, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Report(c, what, e); }
    }

    /// <summary>Logs an exception that escaped a component, once per component and call.</summary>
    public void Report(Component c, string what, Exception e)
    {
        // Only the first failure per component and callback is logged: an Update that throws every
        // frame gives one entry, and a different exception from it later is dropped.
        if (!reported.Add((c, what))) return;
        Log.Error($"{c.GetType().Name}.{what} failed on '{c.SceneObject.Path}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }
}
