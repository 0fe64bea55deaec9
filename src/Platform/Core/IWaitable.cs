namespace Sugarcrumb.Platform;

/// <summary>Something a timed sequence can yield to wait on.</summary>
public interface IWaitable
{
    /// <summary>Called when first yielded, so time-based waits can note their start.</summary>
    void Begin(Runtime runtime);

    bool IsComplete(Runtime runtime);
}
