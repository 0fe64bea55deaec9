namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named triggers and booleans move it
/// between states whose tweens drive scale, position, alpha, colour and rotation, with events
/// at set times. Runs in game time.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    public AnimatorController? controller;

    public AnimatorState? CurrentState { get; private set; }
    public string CurrentStateName => CurrentState?.name ?? "";

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public bool IsInState(string name) => CurrentState?.name == name;

    /// <summary>Enters a state now, from its start.</summary>
    public void Play(string stateName)
    {
        CurrentState = controller?.Find(stateName);
        StateTime = 0;
    }
}
