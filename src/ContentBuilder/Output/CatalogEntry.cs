namespace ContentBuilder.Output;

/// <summary>One bundle: its address, labels, file (relative to the site), byte size and SHA-256 (lower-case
/// hex). An atlas also lists its sprites and the addresses of its page images.</summary>
internal sealed record CatalogEntry(string Address, IReadOnlyList<string> Labels, string File, long Size, string Sha256)
{
    public IReadOnlyList<string>? Sprites { get; init; }
    public IReadOnlyList<string>? Dependencies { get; init; }
}
