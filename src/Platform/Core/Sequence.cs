using System.Collections;

namespace Sugarcrumb.Platform;

/// <summary>
/// A timed sequence: an iterator stepped on the frame loop, owned by one component and stopped
/// with it. Never runs on another thread.
/// </summary>
public sealed class Sequence : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();
    private IWaitable? waitingOn;
    private bool waitingEndOfFrame;
    internal long lastStepFrame;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => waitingEndOfFrame;

    public void Stop()
    {
        if (!IsRunning) return;
        MarkStopped();
        Owner.sequences?.Remove(this);
    }

    internal void MarkStopped()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }

    void IWaitable.Begin(Runtime runtime) { }

    bool IWaitable.IsComplete(Runtime runtime) => !IsRunning;

    /// <summary>True when the current wait is over and the sequence should move on.</summary>
    internal bool Ready(Runtime runtime, bool endOfFrame)
    {
        if (!IsRunning) return false;
        if (waitingEndOfFrame) return endOfFrame;
        if (endOfFrame) return false;
        return waitingOn == null || waitingOn.IsComplete(runtime);
    }

    /// <summary>Runs the iterator up to its next wait. Exceptions go to the caller.</summary>
    internal void Advance(Runtime runtime)
    {
        waitingOn = null;
        waitingEndOfFrame = false;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait.EndOfFrameMarker:
                    waitingEndOfFrame = true;
                    return;
                case IWaitable wait:
                    wait.Begin(runtime);
                    waitingOn = wait;
                    return;
                default:
                    return;
            }
        }
        if (IsRunning) Stop();
    }
}
