using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The game's two faces, regular and bold, rasterised on demand at whole pixel sizes. Sizes
/// between whole pixels are drawn scaled, so a tweened label does not fill the glyph atlas.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string REGULAR_FILE = "DejaVuSans.ttf";
    public const string BOLD_FILE = "DejaVuSans-Bold.ttf";

    private readonly FontSystem regular;
    private readonly FontSystem bold;

    private const int ATLAS_SIZE = 2048;

    // Glyphs bigger than this are drawn scaled up: one huge glyph must not fill an atlas page.
    private const float LARGEST_RASTER_SIZE = 256f;

    private FontLibrary(GraphicsDevice device, byte[] regularTtf, byte[] boldTtf)
    {
        var settings = new FontSystemSettings { TextureWidth = ATLAS_SIZE, TextureHeight = ATLAS_SIZE, PremultiplyAlpha = true };
        regular = new FontSystem(settings);
        regular.AddFont(regularTtf);
        bold = new FontSystem(settings);
        bold.AddFont(boldTtf);
        // Both faces pack into one atlas page, so regular and bold labels side by side stay one batch.
        var shared = new FontAtlas(ATLAS_SIZE, ATLAS_SIZE, 256, new Texture2D(device, ATLAS_SIZE, ATLAS_SIZE, false, SurfaceFormat.Color));
        regular.SetFontAtlas(shared);
        bold.SetFontAtlas(shared);
    }

    /// <summary>Loads both faces from a folder; null (and why) when either is missing or unreadable.</summary>
    public static FontLibrary? Load(GraphicsDevice device, string folder, out string error)
    {
        error = "";
        try
        {
            return new FontLibrary(device, File.ReadAllBytes(Path.Combine(folder, REGULAR_FILE)), File.ReadAllBytes(Path.Combine(folder, BOLD_FILE)));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"Fonts couldn't be loaded from '{folder}': {e.Message}";
            return null;
        }
    }

    /// <summary>Both faces from font files already in memory (the content bundle's); null (and why) when either is unreadable.</summary>
    public static FontLibrary? FromBytes(GraphicsDevice device, byte[] regularTtf, byte[] boldTtf, out string error)
    {
        error = "";
        try
        {
            return new FontLibrary(device, regularTtf, boldTtf);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"The content's fonts couldn't be used: {e.Message}";
            return null;
        }
    }

    /// <summary>The font to draw a size with, and the scale that brings it to the exact size.</summary>
    public SpriteFontBase Get(float size, bool isBold, out float scale)
    {
        var whole = Math.Clamp(MathF.Round(size), 1f, LARGEST_RASTER_SIZE);
        scale = size / whole;
        return (isBold ? bold : regular).GetFont(whole);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
