using System.Text.Json;
using ContentBuilder.Packing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Output;

/// <summary>Draws one atlas at one quality straight from the vectors (never by shrinking the 4x pages)
/// and writes its page images and JSON.</summary>
internal static class AtlasWriter
{
    public static string JsonPath(string address) => "atlases/" + address + ".json";

    public static string PagePath(int quality, string address, int page) =>
        "atlases/" + address + "." + page + (InBlocks(quality) ? ".bc3" : ".png");

    /// <summary>
    /// The 4x pages go as BC3 blocks, which the GPU keeps at a quarter of their RGBA size: at 1:1
    /// on a 1920-wide screen the difference is not to be seen, and these pages are most of the
    /// game's memory. The smaller qualities' pages are small and stay PNGs.
    /// </summary>
    public static bool InBlocks(int quality) => quality == 4;

    public static string PageAddress(string address, int page) => address + "." + page;

    public static ManifestRecord Write(string root, AtlasGroup group, AtlasLayout layout, int quality, string key, string inputs)
    {
        string address = group.Name + "_" + quality + "x";
        float scale = quality / 4f;
        var files = new List<ManifestFile>();
        var pages = new List<AtlasPageInfo>();
        for (int p = 0; p < layout.Pages.Count; p++)
        {
            PackedPage page = layout.Pages[p];
            using var bitmap = new SKBitmap(new SKImageInfo(page.Width * quality / 4, page.Height * quality / 4, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                foreach (PackedSprite s in layout.Sprites.Where(s => s.Page == p))
                {
                    DrawSprite(canvas, s.Sprite, s.X * scale, s.Y * scale, scale);
                }
            }
            // Half the padding on each side, so neighbours' extrusions never meet.
            int edge = Math.Max(1, ShelfPacker.Padding * quality / 4 / 2);
            foreach (PackedSprite s in layout.Sprites.Where(s => s.Page == p))
                SpriteEdges.Extrude(bitmap, s.X * quality / 4, s.Y * quality / 4, s.Sprite.Width * quality / 4, s.Sprite.Height * quality / 4, edge);
            byte[] encoded = InBlocks(quality) ? BlockPageFile.Encode(bitmap) : Png.Encode(bitmap);
            string rel = PagePath(quality, address, p);
            SiteFiles.WriteIfChanged(Path.Combine(root, rel), encoded);
            files.Add(new ManifestFile(rel, SiteFiles.Sha256(encoded)));
            pages.Add(new AtlasPageInfo(rel, PageAddress(address, p), bitmap.Width, bitmap.Height));
        }
        var byName = layout.Sprites.ToDictionary(s => s.Sprite.Name, StringComparer.Ordinal);
        var sprites = group.Sprites.Select(def =>
        {
            PackedSprite s = byName[def.Name];
            return new AtlasSpriteInfo(def.Name, s.Page, s.X * quality / 4, s.Y * quality / 4, def.Width * quality / 4, def.Height * quality / 4,
                def.PivotX, def.PivotY, scale, def.Border.AtQuality(quality));
        }).ToList();
        var atlas = new AtlasFile(group.Name, quality + "x", scale, pages, sprites);
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(atlas, ContentJson.Default.AtlasFile);
        string jsonRel = JsonPath(address);
        SiteFiles.WriteIfChanged(Path.Combine(root, jsonRel), json);
        files.Add(new ManifestFile(jsonRel, SiteFiles.Sha256(json)));
        return new ManifestRecord(key, inputs, files);
    }

    /// <summary>Draws a sprite with its top-left at (x, y) in page pixels, clipped to its own rectangle.</summary>
    public static void DrawSprite(SKCanvas canvas, SpriteDef sprite, float x, float y, float scale)
    {
        canvas.Save();
        canvas.Translate(x, y);
        // Set before Scale, so the size is multiplied by hand into page pixels.
        canvas.ClipRect(new SKRect(0, 0, sprite.Width * scale, sprite.Height * scale));
        canvas.Scale(scale);
        sprite.Draw(canvas);
        canvas.Restore();
    }
}
