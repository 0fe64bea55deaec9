namespace Sugarcrumb.Platform.UI;

/// <summary>A list of actions wired to a control; a listener that throws is logged and the rest still run.</summary>
public sealed class UIEvent
{
    // Adding or removing makes a new array, so an invoke walks the listeners as they were when
    // it began (a listener may add or remove others) without copying them each time.
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners.AsSpan(0, i), .. listeners.AsSpan(i + 1)];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        foreach (var listener in listeners)
        {
            try { listener(); }
            catch (Exception e) { Runtime.Current.Log.Error($"A listener failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}
