using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.Content;

/// <summary>A loaded sprite atlas: its page textures and its sprites by name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites;

    public SpriteAtlas(string address, string name, string quality, IReadOnlyList<Texture> pages, IEnumerable<Sprite> sprites)
    {
        Address = address;
        Name = name;
        Quality = quality;
        Pages = pages;
        this.sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites) this.sprites.TryAdd(s.name, s);
    }

    /// <summary>The catalog address, e.g. "UI_2x".</summary>
    public string Address { get; }

    /// <summary>The atlas name without its quality, e.g. "UI".</summary>
    public string Name { get; }

    /// <summary>"1x", "2x" or "4x".</summary>
    public string Quality { get; }

    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyCollection<string> SpriteNames => sprites.Keys;

    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
