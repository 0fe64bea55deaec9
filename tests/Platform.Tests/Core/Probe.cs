/*
 * Records the calls a component receives as "label.Call" entries in its journal, and lets a test
 * run code of its own inside Awake and Update.
 */
using System.Collections;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Platform.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> journal = new();
    /// <summary>
    /// Read at each call, so set it before adding the component, or Awake is noted as "p.Awake".
    /// </summary>
    public string label = "p";
    public Action? onUpdate;
    public Action? onAwake;

    private void Note(string what) => journal.Add($"{label}.{what}");

    protected internal override void Awake()
    {
        // Noted before the callback runs, so the entry stays even when the callback throws.
        Note("Awake");
        onAwake?.Invoke();
    }

    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        Note("Update");
        onUpdate?.Invoke();
    }

    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");

    /// <summary>
    /// Notes the time at once, then after each wait. It never ends by itself.
    /// </summary>
    public IEnumerator Ticks(float seconds, List<float> times)
    {
        while (true)
        {
            times.Add(Clock.Time);
            yield return Wait.Seconds(seconds);
        }
    }
}
