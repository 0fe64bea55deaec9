namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named triggers and booleans move it
/// between states whose tweens drive scale, position, alpha, colour and rotation, with events
/// at set times. Runs in game time.
/// </summary>
/// <remarks>
/// Becoming active enters the controller's default state (or the state chosen by
/// <see cref="Play"/> while inactive). Each frame: the first transition whose condition holds
/// enters its target; the state's clock advances; events passed this frame fire in time order,
/// once per entry (or per loop); a finished state holds its end values and moves on to
/// <see cref="AnimatorState.next"/>; then the state's tweens are written. Triggers stay set
/// until a transition consumes them, <see cref="ResetTrigger"/> or the animator is disabled.
/// </remarks>
public sealed class Animator : Component
{
    // Past this many loops in one frame the rest are skipped rather than replayed, so a tiny
    // looping state under a long stall doesn't fire its events thousands of times.
    private const int MAX_LOOPS_PER_FRAME = 8;

    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    // The controller CurrentState came from; a newly assigned controller starts over at its default.
    private AnimatorController? enteredController;
    private bool playedWhileInactive;

    // Kept: reaching the clock climbs to the scene's root, and every shelf piece and button animates.
    private Services.IClock? clock;

    // Events at or before this time have fired in the current entry (or loop) of the state.
    private float eventsDoneUpTo;

    // Bumped on every entry, so event firing notices when an event changed the state.
    private int entryCount;

    public AnimatorController? controller;

    public AnimatorState? CurrentState { get; private set; }
    public string CurrentStateName => CurrentState?.name ?? "";

    /// <summary>Seconds since the current state was entered (since its loop began, for a looping state).</summary>
    public float StateTime { get; private set; }

    /// <summary>Called with a state's name each time it is entered, re-entries included.</summary>
    public event Action<string>? OnStateEntered;

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public bool IsInState(string name) => CurrentState?.name == name;

    public bool HasState(string name) => controller?.Find(name) != null;

    /// <summary>
    /// Enters a state now, from its start. While inactive, the state is remembered and entered
    /// when the animator becomes active, instead of the default. An unknown name changes nothing.
    /// </summary>
    public void Play(string stateName)
    {
        var state = controller?.Find(stateName);
        if (state == null)
        {
            Warn($"Animator on '{SceneObject?.Path}' has no state '{stateName}' to play.");
            return;
        }
        if (IsActiveAndEnabled)
        {
            Enter(state);
            return;
        }
        CurrentState = state;
        StateTime = 0f;
        enteredController = controller;
        playedWhileInactive = true;
    }

    protected internal override void OnEnable()
    {
        if (playedWhileInactive && CurrentState != null && enteredController == controller) Enter(CurrentState);
        else EnterDefault();
        playedWhileInactive = false;
    }

    // A trigger left over from the last showing (a double-clicked "close") must not fire
    // the moment a pooled popup is shown again.
    protected internal override void OnDisable() => triggers.Clear();

    protected internal override void Update()
    {
        if (controller == null) return;
        if (enteredController != controller) EnterDefault();
        if (CurrentState == null) return;

        TakeTransition();

        // A paused (or nonsense) clock stands the animation still rather than running it backwards.
        var dt = (clock ??= Clock).DeltaTime;
        StateTime += dt > 0f ? dt : 0f;
        Advance();

        if (IsActiveAndEnabled && CurrentState != null) TweenWriter.Apply(SceneObject, CurrentState, StateTime);
    }

    private void EnterDefault()
    {
        var state = controller?.DefaultState;
        if (state != null)
        {
            Enter(state);
            return;
        }
        CurrentState = null;
        StateTime = 0f;
        enteredController = controller;
    }

    private void Enter(AnimatorState state)
    {
        CurrentState = state;
        StateTime = 0f;
        eventsDoneUpTo = float.NegativeInfinity;
        entryCount++;
        enteredController = controller;

        // Start values go on at once, so a popup that grows from nothing is never drawn full size first.
        TweenWriter.Apply(SceneObject, state, 0f);

        if (OnStateEntered == null) return;
        try { OnStateEntered(state.name); }
        catch (Exception e) { Runtime.Report(this, "OnStateEntered", e); }
    }

    private void TakeTransition()
    {
        var ctrl = controller!;
        var current = CurrentState!.name;
        var transitions = ctrl.transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t == null || t.to == current) continue;
            if (t.from != null && t.from != current) continue;
            if (!ConditionHolds(t)) continue;
            var target = ctrl.Find(t.to);
            if (target == null) continue;
            if (t.trigger != null) triggers.Remove(t.trigger);
            Enter(target);
            return;
        }
    }

    private bool ConditionHolds(AnimatorTransition t)
    {
        // A transition with nothing to wait for never fires; states chain through `next` instead.
        if (t.trigger == null && t.boolName == null) return false;
        if (t.trigger != null && !triggers.Contains(t.trigger)) return false;
        return t.boolName == null || GetBool(t.boolName) == t.boolValue;
    }

    /// <summary>Fires this frame's events and carries the state through its end: loop, hold or next.</summary>
    private void Advance()
    {
        var hops = 0;
        var loops = 0;
        while (CurrentState != null)
        {
            var state = CurrentState;
            var entry = entryCount;
            var length = state.Length;
            if (StateTime < length)
            {
                FireEvents(state, StateTime, entry);
                return;
            }
            if (!FireEvents(state, length, entry)) return;

            if (state.loop)
            {
                // A zero-length loop has nothing to repeat: it holds.
                if (length <= 0f) return;
                StateTime = ++loops < MAX_LOOPS_PER_FRAME ? StateTime - length : StateTime % length;
                eventsDoneUpTo = float.NegativeInfinity;
                continue;
            }

            // Every state may be passed once per frame, so a ring of zero-length states can't spin forever.
            var ctrl = controller;
            var next = state.next != null ? ctrl?.Find(state.next) : null;
            if (ctrl == null || next == null || ++hops > ctrl.states.Count) return;

            // One long frame can skip the whole state; its end values must still land.
            TweenWriter.Apply(SceneObject, state, length);
            var leftover = StateTime - length;
            Enter(next);
            if (entryCount != entry + 1 || !IsActiveAndEnabled) return;
            StateTime = leftover;
        }
    }

    /// <summary>
    /// Fires the state's events that are due up to a time and haven't fired yet, earliest first
    /// (list order for equal times). False when an event changed the state or switched us off.
    /// </summary>
    private bool FireEvents(AnimatorState state, float upTo, int entry)
    {
        var events = state.events;
        while (true)
        {
            var found = false;
            var time = 0f;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e == null || !(e.time > eventsDoneUpTo) || !(e.time <= upTo)) continue;
                if (!found || e.time < time)
                {
                    time = e.time;
                    found = true;
                }
            }
            if (!found) break;

            eventsDoneUpTo = time;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e == null || e.time != time) continue;
                Invoke(state, e);
                if (entry != entryCount || !IsActiveAndEnabled) return false;
            }
        }
        if (upTo > eventsDoneUpTo) eventsDoneUpTo = upTo;
        return true;
    }

    private void Invoke(AnimatorState state, AnimationEvent e)
    {
        try { e.action?.Invoke(SceneObject); }
        catch (Exception ex) { Runtime.Report(this, $"event at {e.time}s of '{state.name}'", ex); }
    }

    private void Warn(string text)
    {
        var runtime = SceneObject?.Runtime ?? (Runtime.HasCurrent ? Runtime.Current : null);
        runtime?.Log.Warning(text);
    }
}
