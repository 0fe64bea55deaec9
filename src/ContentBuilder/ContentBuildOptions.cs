namespace ContentBuilder;

/// <summary>What a content build reads and how much of it runs. The defaults build everything.</summary>
public sealed class ContentBuildOptions
{
    /// <summary>Where DejaVuSans.ttf and DejaVuSans-Bold.ttf are read from.</summary>
    public string FontDir { get; init; } = "/usr/share/fonts/truetype/dejavu";

    /// <summary>Where the display face (Comfortaa-Bold.ttf) is read from; null finds content/fonts beside the solution.</summary>
    public string? DisplayFontDir { get; init; }

    /// <summary>The authored records folder; null finds content/records beside the solution.</summary>
    public string? RecordsDir { get; init; }

    /// <summary>When set, only sprites with these names are drawn (quick builds for tests and reviews).</summary>
    public IReadOnlyCollection<string>? OnlySprites { get; init; }

    /// <summary>Whether the sound library is rendered into sounds/ (quick art-only builds turn it off).</summary>
    public bool Sounds { get; init; } = true;

    /// <summary>Whether contact-sheet.png is written.</summary>
    public bool ContactSheet { get; init; } = true;

    /// <summary>Progress lines go here; null keeps the build quiet.</summary>
    public TextWriter? Log { get; init; }
}
