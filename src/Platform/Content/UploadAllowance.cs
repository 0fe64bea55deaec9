namespace Sugarcrumb.Platform.Content;

/// <summary>
/// How many pixel bytes may still go up to the GPU this frame: a page of 4x art sent in one go
/// holds its frame up, so the pages of every loading atlas go up in rows, a frame's worth at a time.
/// </summary>
internal sealed class UploadAllowance
{
    /// <summary>A few milliseconds of copying on a software renderer.</summary>
    public const long BYTES_PER_FRAME = 16L * 1024 * 1024;

    private readonly long perFrame;

    public UploadAllowance(long perFrame = BYTES_PER_FRAME)
    {
        this.perFrame = perFrame;
        Remaining = perFrame;
    }

    public long Remaining { get; private set; }

    /// <summary>Pixel bytes sent since the owner last looked: decoded pages that are garbage now.</summary>
    public long Uploaded { get; set; }

    public void Refill() => Remaining = perFrame;

    /// <summary>
    /// How many of <paramref name="wanted"/> rows may go now, taken from what is left, in whole
    /// steps of <paramref name="step"/> rows (a block row is four) unless the last rows are fewer.
    /// A step wider than a whole frame's allowance goes alone at the start of a frame, so every
    /// page gets up.
    /// </summary>
    public int TakeRows(int rowBytes, int wanted, int step = 1)
    {
        step = Math.Max(1, step);
        var rows = (int)Math.Min(wanted, Remaining / Math.Max(1, rowBytes) / step * step);
        if (rows == 0 && Remaining == perFrame && wanted > 0) rows = Math.Min(step, wanted);
        Remaining = Math.Max(0, Remaining - (long)rows * rowBytes);
        return rows;
    }
}
