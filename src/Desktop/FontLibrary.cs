using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The game's faces, rasterised on demand at whole pixel sizes: the body face, regular and bold,
/// and the rounded display face of titles and the logo (bold stands in for it when it is missing).
/// Sizes between whole pixels are drawn scaled, so a tweened label does not fill the glyph atlas.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string REGULAR_FILE = "DejaVuSans.ttf";
    public const string BOLD_FILE = "DejaVuSans-Bold.ttf";

    private readonly FontSystem regular;
    private readonly FontSystem bold;
    private readonly FontSystem? display;

    private const int ATLAS_SIZE = 2048;

    // Glyphs bigger than this are drawn scaled up: one huge glyph must not fill an atlas page.
    private const float LARGEST_RASTER_SIZE = 256f;

    private FontLibrary(GraphicsDevice device, byte[] regularTtf, byte[] boldTtf, byte[]? displayTtf)
    {
        var settings = new FontSystemSettings { TextureWidth = ATLAS_SIZE, TextureHeight = ATLAS_SIZE, PremultiplyAlpha = true };
        regular = new FontSystem(settings);
        regular.AddFont(regularTtf);
        bold = new FontSystem(settings);
        bold.AddFont(boldTtf);
        if (displayTtf != null)
        {
            display = new FontSystem(settings);
            display.AddFont(displayTtf);
        }
        // Every face packs into one atlas page, so labels of different faces side by side stay one batch.
        var shared = new FontAtlas(ATLAS_SIZE, ATLAS_SIZE, 256, new Texture2D(device, ATLAS_SIZE, ATLAS_SIZE, false, SurfaceFormat.Color));
        regular.SetFontAtlas(shared);
        bold.SetFontAtlas(shared);
        display?.SetFontAtlas(shared);
    }

    /// <summary>Loads the body faces from a folder (the system's, so no display face); null (and why) when either is missing or unreadable.</summary>
    public static FontLibrary? Load(GraphicsDevice device, string folder, out string error)
    {
        error = "";
        try
        {
            return new FontLibrary(device, File.ReadAllBytes(Path.Combine(folder, REGULAR_FILE)), File.ReadAllBytes(Path.Combine(folder, BOLD_FILE)), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"Fonts couldn't be loaded from '{folder}': {e.Message}";
            return null;
        }
    }

    /// <summary>The faces from font files already in memory (the content bundle's); null (and why) when one is unreadable.</summary>
    public static FontLibrary? FromBytes(GraphicsDevice device, byte[] regularTtf, byte[] boldTtf, byte[]? displayTtf, out string error)
    {
        error = "";
        try
        {
            return new FontLibrary(device, regularTtf, boldTtf, displayTtf);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"The content's fonts couldn't be used: {e.Message}";
            return null;
        }
    }

    /// <summary>The font to draw a size with, and the scale that brings it to the exact size.</summary>
    public SpriteFontBase Get(float size, bool isBold, bool isDisplay, out float scale)
    {
        var whole = Math.Clamp(MathF.Round(size), 1f, LARGEST_RASTER_SIZE);
        scale = size / whole;
        var face = isDisplay && display != null ? display : isBold ? bold : regular;
        return face.GetFont(whole);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
        display?.Dispose();
    }
}
