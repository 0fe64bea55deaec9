using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Data;

/// <summary>A worker that keeps the work handed to it until the test lets it run, as a slow disk would.</summary>
internal sealed class HeldWorker : IWorker
{
    private readonly Queue<Action> held = new();

    public int Waiting => held.Count;

    public Task<T> Run<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        held.Enqueue(() =>
        {
            try { done.SetResult(work().GetAwaiter().GetResult()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }

    /// <summary>Runs what was handed over, in order.</summary>
    public void RunHeld()
    {
        while (held.TryDequeue(out var work)) work();
    }
}
