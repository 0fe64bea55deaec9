/*
 * Loads the regular and bold typefaces when constructed, and holds them until Dispose. The file
 * paths stay available too, because the build hashes and copies the font files themselves.
 */
using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>The two DejaVu faces, loaded from the font folder the build was given.</summary>
internal sealed class FontBook : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }
    public string RegularPath { get; }
    public string BoldPath { get; }

    public FontBook(string fontDir)
    {
        RegularPath = Path.Combine(fontDir, RegularFile);
        BoldPath = Path.Combine(fontDir, BoldFile);
        Regular = Load(RegularPath);
        Bold = Load(BoldPath);
    }

    /// <summary>
    /// Separates a missing file, where the message points to --font, from one that exists but is no
    /// usable font, for which FromFile returns null.
    /// </summary>
    private static SKTypeface Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new ContentBuildException($"Font not found: {path} (give the folder holding DejaVu Sans with --font DIR).");
        }
        return SKTypeface.FromFile(path)
            ?? throw new ContentBuildException($"Font could not be read: {path}");
    }

    /// <summary>
    /// Ends the life of both typefaces, so nothing may draw with them afterwards.
    /// </summary>
    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
