namespace Sugarcrumb.Platform.Services;

/// <summary>Work runs to the end before <see cref="Run"/> returns: the headless runtime's choice.</summary>
public sealed class InlineWorker : IWorker
{
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        Task<T> task;
        try { task = work(); }
        catch (Exception e) { return Task.FromException<T>(e); }
        // Waits without throwing: a failure stays in the task, as it would on the thread pool.
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        return task;
    }
}
