namespace Sugarcrumb.Platform.UI;

/// <summary>A list of actions taking a value (a slider's value, a toggle's state).</summary>
public sealed class UIEvent<T>
{
    // Adding or removing makes a new array, so an invoke walks the listeners as they were when
    // it began (a listener may add or remove others) without copying them each time.
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners.AsSpan(0, i), .. listeners.AsSpan(i + 1)];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in listeners)
        {
            try { listener(value); }
            catch (Exception e) { Runtime.Current.Log.Error($"A listener failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}
