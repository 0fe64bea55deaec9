using System.Diagnostics;
using System.Reflection;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The content bundles as the host sees them before the game starts: whether their catalog can
/// be read at all (which decides the first scene), and the bundle's two font faces, which the
/// text renderer needs before the runtime exists. Anything wrong is logged once and the game
/// starts on its stand-in art and the system font. Nothing of it needs the window, so it is read
/// while the window and its graphics device are made.
/// </summary>
public sealed class ContentBundles
{
    public const string REGULAR_FONT = "Font_DejaVuSans";
    public const string BOLD_FONT = "Font_DejaVuSans-Bold";
    public const string DISPLAY_FONT = "Font_Comfortaa-Bold";

    /// <summary>The folder the build writes the content into, baked into the host when it is built.</summary>
    public const string BUILT_FOLDER_METADATA = "SugarcrumbContentFolder";

    // Start-up waits no longer than this for the catalog and the fonts (a slow or silent server).
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(15);

    private ContentBundles(string location)
    {
        Location = location;
    }

    public string Location { get; }

    /// <summary>The catalog was read: the preloader can take over.</summary>
    public bool Available { get; private set; }

    public byte[]? RegularFont { get; private set; }
    public byte[]? BoldFont { get; private set; }

    /// <summary>The titles' face; null when the bundle has none (titles then use the bold face).</summary>
    public byte[]? DisplayFont { get; private set; }

    /// <summary>The folder the build writes the content to (artifacts/content in the repository).</summary>
    public static string DefaultLocation() =>
        typeof(ContentBundles).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == BUILT_FOLDER_METADATA)?.Value
        ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Reads the catalog and the font faces with a content system of its own, waiting at most a
    /// few seconds; on any thread, as it makes no texture and no sound.
    /// </summary>
    public static ContentBundles Open(string location, IFiles files, IWeb web, Logger log)
    {
        var bundles = new ContentBundles(location);
        // The content system logs each failure itself; one warning here says what it means for this run.
        var quiet = new Logger();
        var content = new ContentSystem(files, new HeadlessGraphics(), new SilentAudio(), quiet);
        IContentSource source;
        try { source = ContentSystem.SourceFor(location, web); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Warning($"The content location '{location}' is unusable ({e.Message}); the game starts on stand-in art and the system font.");
            return bundles;
        }
        var init = content.Initialize(source);
        if (!Finish(init))
        {
            log.Warning($"No content could be read from '{location}' ({Reason(init)}); the game starts on stand-in art and the system font. "
                + "Build it with: dotnet run --project src/ContentBuilder -- --out artifacts/content");
            return bundles;
        }
        bundles.Available = true;
        // The three faces are read side by side.
        var regular = content.LoadFont(REGULAR_FONT);
        var bold = content.LoadFont(BOLD_FONT);
        var display = content.LoadFont(DISPLAY_FONT);
        if (Finish(regular) && Finish(bold))
        {
            bundles.RegularFont = regular.Result!.Bytes;
            bundles.BoldFont = bold.Result!.Bytes;
        }
        else
        {
            log.Warning($"The content's fonts couldn't be loaded ({Reason(regular.IsDone && regular.Status != ContentStatus.Succeeded ? regular : bold)}); text uses the system font.");
        }
        regular.Release();
        bold.Release();
        if (Finish(display)) bundles.DisplayFont = display.Result!.Bytes;
        else log.Warning($"The content's display font couldn't be loaded ({Reason(display)}); titles use the bold face.");
        display.Release();
        return bundles;
    }

    private static bool Finish(ContentOperation operation)
    {
        var clock = Stopwatch.StartNew();
        while (!operation.IsDone && clock.Elapsed < StartWait) Thread.Sleep(2);
        if (!operation.IsDone) operation.Release();
        return operation.Status == ContentStatus.Succeeded;
    }

    private static string Reason(ContentOperation operation) =>
        operation.Status == ContentStatus.Released ? "it took too long" : operation.Error;
}
