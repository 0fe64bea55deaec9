/*
 * Runs ContentBuild.Run repeatedly on temporary folders to check that equal inputs give equal
 * bytes and that a rebuild redoes only what is needed. Each test owns its TempFolder, so nothing
 * carries over between tests. Within a test the order of the runs matters: the first fills the
 * site folder, and later ones are judged by their Reused and Rebuilt lists against what it left
 * there.
 */
namespace ContentBuilder.Tests;

public sealed class DeterminismTests
{
    private static readonly string[] Subset = ["UI_Popup", "UI_Logo", "cake_chocolate", "donut_sprinkle_blue", "halloween_cake_pumpkin_jackolantern", "upgrade_class_baking12"];

    /// <summary>
    /// Leaving out the sprite list selects Subset, which keeps the builds small. The contact sheet
    /// stays at its default, and the first test relies on that being on.
    /// </summary>
    private static ContentBuildOptions Options(string records, IReadOnlyCollection<string>? only = null, bool sounds = false) =>
        new() { RecordsDir = records, OnlySprites = only ?? Subset, Sounds = sounds };

    [Fact]
    public void Two_builds_of_the_same_inputs_give_the_same_bytes()
    {
        using var temp = new TempFolder();
        string records = temp.Combine("records");
        Directory.CreateDirectory(records);
        File.WriteAllText(Path.Combine(records, "a.json"), "{}");
        // The two builds get separate output folders, so the second finds no earlier output in its
        // own folder to reuse.
        ContentBuild.Run(temp.Combine("one"), Options(records));
        ContentBuild.Run(temp.Combine("two"), Options(records));
        Dictionary<string, byte[]> one = SiteReader.AllFiles(temp.Combine("one")), two = SiteReader.AllFiles(temp.Combine("two"));
        // Comparing the sorted names first catches an extra file on either side and makes the
        // lookup two[file] below sure to succeed.
        Assert.Equal(one.Keys.Order(), two.Keys.Order());
        Assert.Contains("contact-sheet.png", one.Keys);
        foreach ((string file, byte[] bytes) in one)
        {
            Assert.True(bytes.AsSpan().SequenceEqual(two[file]), file);
        }
    }

    [Fact]
    public void An_unchanged_build_reuses_everything_and_a_damaged_output_is_redrawn()
    {
        using var temp = new TempFolder();
        string records = temp.Combine("records");
        Directory.CreateDirectory(records);
        string site = temp.Combine("site");
        ContentBuildResult first = ContentBuild.Run(site, Options(records));
        Assert.Empty(first.Reused);

        ContentBuildResult second = ContentBuild.Run(site, Options(records));
        Assert.Empty(second.Rebuilt);

        byte[] good = File.ReadAllBytes(Path.Combine(site, "atlases", "Products_2x.0.png"));
        // Only one page image is damaged, yet the whole atlas is the unit of rebuilding: the list
        // must hold Products_2x and nothing else.
        File.WriteAllBytes(Path.Combine(site, "atlases", "Products_2x.0.png"), [1, 2, 3]);
        ContentBuildResult third = ContentBuild.Run(site, Options(records));
        Assert.Equal(["Products_2x"], third.Rebuilt);
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(site, "atlases", "Products_2x.0.png")));
    }

    [Fact]
    public void A_different_sprite_set_redraws_its_atlas_and_drops_files_no_longer_built()
    {
        using var temp = new TempFolder();
        string records = temp.Combine("records");
        Directory.CreateDirectory(records);
        string site = temp.Combine("site");
        ContentBuild.Run(site, Options(records));
        Assert.True(File.Exists(Path.Combine(site, "atlases", "Halloween_4x.json")));

        // Dropping the one halloween_ key leaves the Halloween atlas without sprites, so its files
        // and entries must go. Products loses donut_sprinkle_blue but keeps cake_chocolate, so it
        // is redrawn instead.
        ContentBuildResult smaller = ContentBuild.Run(site, Options(records, ["cake_chocolate", "UI_Popup"]));
        Assert.Contains("Products_4x", smaller.Rebuilt);
        Assert.False(File.Exists(Path.Combine(site, "atlases", "Halloween_4x.json")));
        Assert.DoesNotContain(SiteReader.Entries(site), e => e.GetProperty("address").GetString()!.StartsWith("Halloween", StringComparison.Ordinal));
    }

    [Fact]
    public void Sounds_are_rendered_once_and_again_only_when_their_file_is_damaged_or_gone()
    {
        using var temp = new TempFolder();
        string records = temp.Combine("records");
        Directory.CreateDirectory(records);
        string site = temp.Combine("site");
        ContentBuildOptions options = Options(records, ["UI_Popup"], sounds: true);
        ContentBuildResult first = ContentBuild.Run(site, options);
        Assert.Contains("sounds/bell.wav", first.Rebuilt);
        byte[] bell = File.ReadAllBytes(Path.Combine(site, "sounds", "bell.wav"));

        Assert.Empty(ContentBuild.Run(site, options).Rebuilt);

        File.WriteAllBytes(Path.Combine(site, "sounds", "bell.wav"), [0]);
        File.Delete(Path.Combine(site, "sounds", "click.wav"));
        // A damaged file and a missing one must both come back, with the untouched sounds left
        // out. The result is sorted because its order is not under test.
        Assert.Equal(["sounds/bell.wav", "sounds/click.wav"], ContentBuild.Run(site, options).Rebuilt.Order());
        Assert.Equal(bell, File.ReadAllBytes(Path.Combine(site, "sounds", "bell.wav")));

        // This run has sounds off, so the earlier ones must be removed. The folder itself has to
        // remain, because EnumerateFiles throws on a missing directory.
        ContentBuild.Run(site, Options(records, ["UI_Popup"]));
        Assert.False(Directory.EnumerateFiles(Path.Combine(site, "sounds")).Any());
        Assert.DoesNotContain(SiteReader.Entries(site), e => e.GetProperty("address").GetString() == "bell");
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"outputs\": null}")]
    [InlineData("{\"outputs\": [{\"key\": \"atlas:UI_1x\", \"inputs\": \"x\", \"files\": [{\"file\": \"../../etc/passwd\", \"sha256\": \"0\"}]}]}")]
    [InlineData("{\"outputs\": [null]}")]
    public void A_broken_manifest_is_ignored_and_everything_is_redrawn(string manifest)
    {
        using var temp = new TempFolder();
        string records = temp.Combine("records");
        Directory.CreateDirectory(records);
        string site = temp.Combine("site");
        Directory.CreateDirectory(site);
        // The manifest is written before any build has run in this folder. The cases cover text
        // that is not JSON, a null list, a null element, and a file path that leads out of the
        // site folder.
        File.WriteAllText(Path.Combine(site, "build-manifest.json"), manifest);
        ContentBuildResult result = ContentBuild.Run(site, Options(records, ["UI_Popup"]));
        Assert.Empty(result.Reused);
        Assert.NotEmpty(SiteReader.Entries(site));
    }
}
