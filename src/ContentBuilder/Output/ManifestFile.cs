namespace ContentBuilder.Output;

/// <summary>A file written for a manifest record, relative to the site, with its SHA-256.</summary>
internal sealed record ManifestFile(string File, string Sha256);
