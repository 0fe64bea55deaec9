namespace ContentBuilder.Output;

/// <summary>catalog.json: every bundle of the content site.</summary>
internal sealed record CatalogFile(IReadOnlyList<CatalogEntry> Entries);
