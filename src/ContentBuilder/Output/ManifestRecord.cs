namespace ContentBuilder.Output;

/// <summary>One generated output (an atlas at one quality, the contact sheet) in the build manifest.</summary>
internal sealed record ManifestRecord(string Key, string Inputs, IReadOnlyList<ManifestFile> Files);
