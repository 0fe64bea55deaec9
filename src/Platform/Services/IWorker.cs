namespace Sugarcrumb.Platform.Services;

/// <summary>
/// Runs the slow work behind an operation that the frame loop polls (the content's reads and
/// checks): beside the loop in a window, so it keeps drawing, or to the end on the spot when
/// headless, so a frame sees the work done however fast the machine is.
/// </summary>
public interface IWorker
{
    /// <summary>Starts the work; the task it gives back is polled, never waited on, by the main thread.</summary>
    Task<T> Run<T>(Func<Task<T>> work);
}
