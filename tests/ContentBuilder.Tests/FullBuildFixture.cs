namespace ContentBuilder.Tests;

/// <summary>One full content build shared by the tests that read its output, with a small records
/// folder of our own (nested, so the copy keeps sub-folders).</summary>
public sealed class FullBuildFixture : IDisposable
{
    private readonly TempFolder temp = new();

    public string Site { get; }
    public string Records { get; }
    public ContentBuildResult Result { get; }

    public FullBuildFixture()
    {
        Records = temp.Combine("records");
        Directory.CreateDirectory(Path.Combine(Records, "packs"));
        File.WriteAllText(Path.Combine(Records, "products.json"), "{\"items\": []}");
        File.WriteAllText(Path.Combine(Records, "packs", "halloween.json"), "{\"pack\": \"halloween\"}");
        Site = temp.Combine("site");
        Result = ContentBuild.Run(Site, new ContentBuildOptions { RecordsDir = Records, ContactSheet = false });
    }

    public void Dispose() => temp.Dispose();
}
