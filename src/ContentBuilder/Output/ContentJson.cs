using System.Text.Json.Serialization;

namespace ContentBuilder.Output;

/// <summary>Source-generated JSON for every file the builder writes or reads back. Fixed "\n" line ends
/// so the bytes are the same on every OS.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    NewLine = "\n",
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(CatalogFile))]
[JsonSerializable(typeof(AtlasFile))]
[JsonSerializable(typeof(BuildManifest))]
[JsonSerializable(typeof(ThemeIndexFile))]
internal sealed partial class ContentJson : JsonSerializerContext;
