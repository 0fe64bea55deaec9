namespace Sugarcrumb.Platform.Content;

/// <summary>
/// One bundle of the content catalog: its address, labels, file (relative to the content root),
/// byte size and SHA-256 (lower-case hex). An atlas also names its sprites and the addresses of
/// its page images, which it depends on.
/// </summary>
public sealed record ContentEntry(string Address, IReadOnlyList<string> Labels, string File, long Size, string Sha256)
{
    public IReadOnlyList<string> Sprites { get; init; } = [];
    public IReadOnlyList<string> Dependencies { get; init; } = [];

    /// <summary>True when the key is this entry's address or one of its labels.</summary>
    public bool HasKey(string key) => Address == key || Labels.Contains(key);

    /// <summary>The entries' sizes added up, stopping at <see cref="long.MaxValue"/> instead of overflowing.</summary>
    public static long TotalSize(IEnumerable<ContentEntry> entries)
    {
        var total = 0L;
        foreach (var e in entries) total = e.Size > long.MaxValue - total ? long.MaxValue : total + Math.Max(0, e.Size);
        return total;
    }
}
