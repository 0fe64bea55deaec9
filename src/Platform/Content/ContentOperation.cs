using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Content work in flight. Reading, downloading and hashing run on worker tasks, but an
/// operation only moves on when the main thread reads it (<see cref="IsDone"/>, <see cref="Status"/>,
/// <see cref="Progress"/>): that is where its results reach the cache, the GPU and the game.
/// A timed sequence can yield it to wait for it.
/// </summary>
public abstract class ContentOperation : IWaitable
{
    private readonly Logger log;
    private ContentStatus status = ContentStatus.InProgress;
    private string error = "";
    private bool advancing;

    private protected ContentOperation(Logger log)
    {
        this.log = log;
    }

    public ContentStatus Status
    {
        get { Poll(); return status; }
    }

    public bool IsDone => Status != ContentStatus.InProgress;

    /// <summary>Why it failed; empty otherwise.</summary>
    public string Error
    {
        get { Poll(); return error; }
    }

    /// <summary>0..1; 1 once it succeeded.</summary>
    public float Progress
    {
        get
        {
            Poll();
            return status == ContentStatus.Succeeded ? 1f : Math.Clamp(CurrentProgress(), 0f, 1f);
        }
    }

    /// <summary>Gives the operation up: stops its work and lets go of what it loaded.</summary>
    public void Release()
    {
        if (status == ContentStatus.InProgress) status = ContentStatus.Released;
        OnRelease();
    }

    void IWaitable.Begin(Runtime runtime) { }

    bool IWaitable.IsComplete(Runtime runtime) => IsDone;

    private protected void Poll()
    {
        if (status != ContentStatus.InProgress || advancing) return;
        advancing = true;
        try { Advance(); }
        catch (Exception e)
        {
            // Whatever went wrong stays inside the operation; the game sees a failure, never an exception.
            Fail($"{GetType().Name} failed unexpectedly: {e.GetType().Name}: {e.Message}");
        }
        finally { advancing = false; }
    }

    private protected abstract void Advance();

    private protected abstract float CurrentProgress();

    private protected abstract void OnRelease();

    private protected void Succeed()
    {
        if (status == ContentStatus.InProgress) status = ContentStatus.Succeeded;
    }

    private protected void Fail(string message)
    {
        if (status != ContentStatus.InProgress) return;
        status = ContentStatus.Failed;
        error = message;
        log.Error(message);
    }
}
