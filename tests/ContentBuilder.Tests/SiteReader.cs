/*
 * Gives the tests access to a built site on disk: catalog entries, JSON files, hashes and sprite
 * pixels. A typical path goes from Atlases to the file an entry names, through Json to a sprite
 * record, and with that into Pixels. Nothing is cached, so each call reads the files again.
 */
using System.Security.Cryptography;
using System.Text.Json;
using SkiaSharp;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;

namespace ContentBuilder.Tests;

/// <summary>Reads a built site the way a client would: plain JSON, no builder types.</summary>
public static class SiteReader
{
    public static List<JsonElement> Entries(string site)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(site, "catalog.json")));
        // Elements point into the document, which is disposed on return; Clone detaches them, and
        // ToList makes that happen before the disposal.
        return doc.RootElement.GetProperty("entries").EnumerateArray().Select(e => e.Clone()).ToList();
    }

    public static JsonElement Json(string site, string relative)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(site, relative)));
        return doc.RootElement.Clone();
    }

    public static string Sha256(string path) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));

    /// <summary>
    /// An atlas is recognised by its sprites property, not by its address.
    /// </summary>
    public static IEnumerable<JsonElement> Atlases(string site) => Entries(site).Where(e => e.TryGetProperty("sprites", out _));

    /// <summary>
    /// Keys use forward slashes on any platform, so they can be compared with catalog paths.
    /// </summary>
    public static Dictionary<string, byte[]> AllFiles(string site) =>
        Directory.EnumerateFiles(site, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(site, f).Replace('\\', '/'), File.ReadAllBytes);

    /// <summary>A sprite's pixels cut from its page, at the quality its pixels per unit give; a block page is decoded as the game would.</summary>
    public static SKColor[,] Pixels(string site, string atlas, JsonElement sprite)
    {
        // Reverses the builder's scale: 0.25 pixels per unit gives "1x", 1 gives "4x".
        string quality = (int)(sprite.GetProperty("pixelsPerUnit").GetSingle() * 4) + "x";
        string file = Path.Combine(site, "atlases", $"{atlas}_{quality}.{sprite.GetProperty("page").GetInt32()}");
        int x0 = sprite.GetProperty("x").GetInt32(), y0 = sprite.GetProperty("y").GetInt32();
        int w = sprite.GetProperty("width").GetInt32(), h = sprite.GetProperty("height").GetInt32();
        var pixels = new SKColor[w, h];
        if (File.Exists(file + ".bc3"))
        {
            DecodedImage page = Bc3Decoder.ToRgba(BlockPage.Read(file, File.ReadAllBytes(file + ".bc3")));
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    // Rows lie one after another, 4 bytes a pixel: x 8, y 4 on a page 64 wide
                    // starts at (4 * 64 + 8) * 4 = 1056.
                    pixels[x, y] = Straight(page.Pixels.AsSpan(((y0 + y) * page.Width + x0 + x) * 4, 4));
                }
            }
            return pixels;
        }
        using SKBitmap bitmap = SKBitmap.Decode(file + ".png");
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                pixels[x, y] = bitmap.GetPixel(x0 + x, y0 + y);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Undoes the premultiplying, so block pages yield straight colours like GetPixel does for PNG
    /// pages.
    /// </summary>
    private static SKColor Straight(ReadOnlySpan<byte> premultiplied)
    {
        int a = premultiplied[3];
        return new SKColor(Straight(premultiplied[0], a), Straight(premultiplied[1], a), Straight(premultiplied[2], a), (byte)a);
    }

    /// <summary>
    /// Adding alpha / 2 rounds to nearest: 100 at alpha 128 gives 199. Lossy blocks can leave a
    /// channel above its alpha, hence the cap at 255.
    /// </summary>
    private static byte Straight(int channel, int alpha) => alpha == 0 ? (byte)0 : (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
