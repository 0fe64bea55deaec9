namespace Sugarcrumb.Platform.Services;

/// <summary>Work runs on the thread pool while the frames go on.</summary>
public sealed class ThreadPoolWorker : IWorker
{
    public Task<T> Run<T>(Func<Task<T>> work) => Task.Run(work);
}
