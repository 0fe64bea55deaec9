namespace ContentBuilder.Output;

/// <summary>build-manifest.json: for each generated output, the hash of what it was made from and the
/// files it wrote. An output whose inputs hash matches and whose files are intact is reused.</summary>
internal sealed record BuildManifest(IReadOnlyList<ManifestRecord> Outputs);
