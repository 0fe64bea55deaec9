using System.Numerics;
using System.Text.Json;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Reads the content builder's atlas description:
/// <c>{"name", "quality", "pixelsPerUnit", "pages": [{"file", "address", "width", "height"}],
/// "sprites": [{"name", "page", "x", "y", "width", "height", "pivotX", "pivotY", "pixelsPerUnit",
/// "border": [left, bottom, right, top]}]}</c>, rectangles in page pixels from the top-left.
/// Pages are found by address among the entry's catalog dependencies only, never by the file
/// named inside the description. A sprite that does not fit its page, or whose density, pivot or
/// borders are outside what the builder can write, is skipped with a warning: the scenes size and
/// tile by these numbers, so an absurd one would cost the game its frames or its memory.
/// </summary>
internal static class AtlasReader
{
    /// <summary>The builder writes 0.25, 0.5 and 1; anything far outside is a damaged file.</summary>
    public const float MIN_PIXELS_PER_UNIT = 1f / 16;
    public const float MAX_PIXELS_PER_UNIT = 16f;

    /// <summary>No graphics card takes a texture wider or taller than this, so no sprite is.</summary>
    public const int MAX_SPRITE_SIDE = 16384;

    internal sealed record SpriteInfo(string Name, int Page, int X, int Y, int Width, int Height, float PixelsPerUnit, int[] Border);

    /// <summary>What the description says, with each page's PNG bytes, before anything is decoded.</summary>
    internal sealed record Layout(string Name, string Quality, IReadOnlyList<(string address, byte[] png)> Pages, IReadOnlyList<SpriteInfo> Sprites);

    public static Layout Parse(ContentEntry entry, byte[] json, IReadOnlyDictionary<string, byte[]> dependencies, Logger log)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the atlas description is not an object");
        var name = Text(root, "name") ?? entry.Address;
        var quality = Text(root, "quality") ?? "";
        var atlasPixelsPerUnit = Number(root, "pixelsPerUnit") ?? 1f;

        if (!root.TryGetProperty("pages", out var pagesJson) || pagesJson.ValueKind != JsonValueKind.Array || pagesJson.GetArrayLength() == 0)
            throw new FormatException("the atlas has no pages");
        var pageBytes = new List<(string address, byte[] png)>();
        foreach (var page in pagesJson.EnumerateArray())
        {
            var address = page.ValueKind == JsonValueKind.Object ? Text(page, "address") : null;
            if (address == null || !dependencies.TryGetValue(address, out var png))
                throw new FormatException($"atlas page '{address}' is not one of the entry's dependencies");
            pageBytes.Add((address, png));
        }

        var infos = new List<SpriteInfo>();
        if (root.TryGetProperty("sprites", out var spritesJson) && spritesJson.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var s in spritesJson.EnumerateArray())
            {
                var info = ReadSprite(s, atlasPixelsPerUnit);
                if (info == null) log.Warning($"Atlas '{entry.Address}': sprite {index} skipped: it is malformed or out of range.");
                else infos.Add(info);
                index++;
            }
        }
        return new Layout(name, quality, pageBytes, infos);
    }

    /// <summary>The atlas over its pages' textures, in the order the description lists them.</summary>
    public static SpriteAtlas Assemble(ContentEntry entry, Layout layout, IReadOnlyList<Texture> textures, Logger log)
    {
        var sprites = new List<Sprite>();
        foreach (var info in layout.Sprites)
        {
            var problem = Fits(info, textures);
            if (problem != null)
            {
                log.Warning($"Atlas '{entry.Address}': sprite '{info.Name}' skipped: {problem}.");
                continue;
            }
            var b = info.Border;
            // Stored as left, bottom, right, top; sprites keep left, top, right, bottom.
            sprites.Add(new Sprite(info.Name, textures[info.Page], new Rect(info.X, info.Y, info.Width, info.Height),
                info.PixelsPerUnit, new Vector4(b[0], b[3], b[2], b[1])));
        }
        return new SpriteAtlas(entry.Address, layout.Name, layout.Quality, textures, sprites);
    }

    private static string? Fits(SpriteInfo s, IReadOnlyList<Texture> pages)
    {
        if (s.Page < 0 || s.Page >= pages.Count) return $"page {s.Page} does not exist";
        return FitsPage(s, pages[s.Page].Width, pages[s.Page].Height);
    }

    /// <summary>Null when the sprite lies inside a page of this size and its border inside it; else what is wrong.</summary>
    internal static string? FitsPage(SpriteInfo s, int pageWidth, int pageHeight)
    {
        if (s.Width <= 0 || s.Height <= 0 || s.X < 0 || s.Y < 0 || s.X + (long)s.Width > pageWidth || s.Y + (long)s.Height > pageHeight)
            return $"its rectangle {s.X},{s.Y} {s.Width}x{s.Height} is not inside its {pageWidth}x{pageHeight} page";
        if (s.Width > MAX_SPRITE_SIDE || s.Height > MAX_SPRITE_SIDE)
            return $"it is {s.Width}x{s.Height}, larger than any texture ({MAX_SPRITE_SIDE})";
        var b = s.Border;
        if (b.Any(v => v < 0) || (long)b[0] + b[2] > s.Width || (long)b[1] + b[3] > s.Height)
            return "its 9-slice border is larger than the sprite";
        return null;
    }

    private static SpriteInfo? ReadSprite(JsonElement s, float atlasPixelsPerUnit)
    {
        if (s.ValueKind != JsonValueKind.Object) return null;
        var name = Text(s, "name");
        int? page = Int(s, "page"), x = Int(s, "x"), y = Int(s, "y"), w = Int(s, "width"), h = Int(s, "height");
        if (string.IsNullOrEmpty(name) || page == null || x == null || y == null || w == null || h == null) return null;
        // Absent means the atlas's density; present but not a number is a damaged sprite.
        var ppu = s.TryGetProperty("pixelsPerUnit", out var own) && own.ValueKind != JsonValueKind.Null
            ? Number(s, "pixelsPerUnit") ?? float.NaN
            : atlasPixelsPerUnit;
        if (!SaneDensity(ppu) || !SanePivot(s, "pivotX") || !SanePivot(s, "pivotY")) return null;
        var border = new int[4];
        if (s.TryGetProperty("border", out var b) && b.ValueKind != JsonValueKind.Null)
        {
            if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4) return null;
            var i = 0;
            foreach (var v in b.EnumerateArray())
            {
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out border[i])) return null;
                i++;
            }
        }
        return new SpriteInfo(name, page.Value, x.Value, y.Value, w.Value, h.Value, ppu, border);
    }

    private static bool SaneDensity(float ppu) => ppu is >= MIN_PIXELS_PER_UNIT and <= MAX_PIXELS_PER_UNIT;

    /// <summary>A pivot is a point of the sprite's rectangle, 0..1 on each axis; absent means the centre.</summary>
    private static bool SanePivot(JsonElement s, string name) =>
        !s.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null
        || (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d is >= 0 and <= 1);

    /// <summary>
    /// TryGetProperty throws on anything but an object, so callers of these three helpers check the
    /// element's kind first.
    /// </summary>
    private static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// A fraction or a number outside the int range gives null just as a missing one does, which
    /// makes ReadSprite refuse the sprite.
    /// </summary>
    private static int? Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : null;

    private static float? Number(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) ? f : null;
}
