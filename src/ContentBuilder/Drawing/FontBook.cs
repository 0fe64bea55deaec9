using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>The two DejaVu faces of body text, loaded from the font folder the build was given, and the
/// rounded display face of titles and the logo, vendored under content/fonts.</summary>
internal sealed class FontBook : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string DisplayFile = "Comfortaa-Bold.ttf";

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }
    public SKTypeface Display { get; }
    public string RegularPath { get; }
    public string BoldPath { get; }
    public string DisplayPath { get; }

    /// <param name="displayDir">The folder holding the display face; null finds content/fonts beside the solution.</param>
    public FontBook(string fontDir, string? displayDir = null)
    {
        RegularPath = Path.Combine(fontDir, RegularFile);
        BoldPath = Path.Combine(fontDir, BoldFile);
        Regular = Load(RegularPath, "give the folder holding DejaVu Sans with --font DIR");
        Bold = Load(BoldPath, "give the folder holding DejaVu Sans with --font DIR");
        DisplayPath = Path.Combine(displayDir ?? SolutionFolder.Find("content", "fonts") ?? "", DisplayFile);
        Display = Load(DisplayPath, "it is kept in the repository's content/fonts");
    }

    private static SKTypeface Load(string path, string hint)
    {
        if (!File.Exists(path))
        {
            throw new ContentBuildException($"Font not found: {path} ({hint}).");
        }
        return SKTypeface.FromFile(path)
            ?? throw new ContentBuildException($"Font could not be read: {path}");
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
        Display.Dispose();
    }
}
