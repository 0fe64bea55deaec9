using System.Reflection;

namespace ContentBuilder.Sprites;

/// <summary>The catalog key names in value order (0..353), read from Data/catalog-keys.txt. Each is the
/// hash name of its object and the sprite name of its icon.</summary>
internal static class CatalogKeys
{
    private static readonly Lazy<IReadOnlyList<string>> Names = new(Load);

    public static IReadOnlyList<string> All => Names.Value;

    private static IReadOnlyList<string> Load()
    {
        using Stream s = Assembly.GetExecutingAssembly().GetManifestResourceStream("catalog-keys.txt")
            ?? throw new InvalidOperationException("catalog-keys.txt is not embedded in the builder.");
        using var reader = new StreamReader(s);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
