/*
 * Checks the theme art that a full content build writes: the theme index, the Themes atlas at
 * three qualities, the catalog entry and the pixels themselves. xUnit creates one FullBuildFixture
 * for the class and hands it to each test, so tests read build.Site and must not change it; the
 * partial-build test makes its own site in a temporary folder. Index and Sprites turn the built
 * JSON into elements, Text and Tile pick fields out of them, and SiteReader.Pixels fetches the
 * picture behind a sprite. Histogram reduces such a picture to colour shares for the swatch
 * comparison.
 */
using System.Text.Json;
using SkiaSharp;

namespace ContentBuilder.Tests;

public sealed class ThemeArtTests(FullBuildFixture build) : IClassFixture<FullBuildFixture>
{
    private static readonly string[] Qualities = ["1x", "2x", "4x"];

    /// <summary>The game's theme categories in their order, with the prefix their sprite names start with.</summary>
    public static readonly TheoryData<string, string> Categories = new()
    {
        { "Walls", "walls" }, { "Lights", "lights" }, { "CounterTops", "countertops" }, { "FrontPanels", "frontpanels" },
        { "Doors", "doors" }, { "Awnings", "awnings" }, { "Windows", "windows" }, { "Buildings", "buildings" },
    };

    /// <summary>
    /// Keeps the order of the file, which the tests rely on: they take the first theme of a
    /// category as its default and compare the whole sequence with the game's records.
    /// </summary>
    private List<JsonElement> Index() =>
        SiteReader.Json(build.Site, ContentBuild.ThemeIndexFileName).GetProperty("themes").EnumerateArray().ToList();

    /// <summary>
    /// A missing property throws here, so a malformed entry fails the test at once instead of
    /// comparing as null.
    /// </summary>
    private static string Text(JsonElement e, string property) => e.GetProperty(property).GetString()!;

    // The tile of a part built from tiles; the index leaves it out for the others.
    private static string? Tile(JsonElement theme) => theme.TryGetProperty("tile", out JsonElement tile) ? tile.GetString() : null;

    /// <summary>
    /// ToDictionary throws on a repeated key, so two sprites of one name in an atlas fail any test
    /// that loads it.
    /// </summary>
    private Dictionary<string, JsonElement> Sprites(string quality) =>
        SiteReader.Json(build.Site, $"atlases/Themes_{quality}.json").GetProperty("sprites").EnumerateArray()
            .ToDictionary(s => Text(s, "name"));

    /// <summary>
    /// Names tie the index to the atlas: theme "cottage" with prefix "doors" must have the sprite
    /// "doors_cottage" and the swatch "doors_cottage_swatch", and both must be present at 1x, 2x
    /// and 4x.
    /// </summary>
    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_category_has_default_first_and_at_least_six_more_themes_each_with_a_piece_and_a_swatch_at_every_quality(string category, string prefix)
    {
        var themes = Index().Where(t => Text(t, "category") == category).ToList();
        Assert.Equal("default", Text(themes[0], "name"));
        // Seven is the default plus six more.
        Assert.True(themes.Count >= 7, $"{category} has {themes.Count} themes");
        Assert.Equal(themes.Count, themes.Select(t => Text(t, "name")).Distinct().Count());
        foreach (string q in Qualities)
        {
            var sprites = Sprites(q);
            Assert.All(themes, t =>
            {
                Assert.Equal(prefix + "_" + Text(t, "name"), Text(t, "sprite"));
                Assert.Equal(prefix + "_" + Text(t, "name") + "_swatch", Text(t, "swatch"));
                Assert.Contains(Text(t, "sprite"), sprites.Keys);
                Assert.Contains(Text(t, "swatch"), sprites.Keys);
            });
        }
    }

    [Fact]
    public void The_index_lists_every_sprite_of_the_atlas_once_in_category_order_and_is_in_the_catalog()
    {
        List<JsonElement> index = Index();
        // A theme without a tile yields null in its third place, and OfType drops it, so such a
        // theme adds two names and a tiled one adds three.
        var listed = index.SelectMany(t => new[] { Text(t, "sprite"), Text(t, "swatch"), Tile(t) }).OfType<string>().ToList();
        foreach (string q in Qualities)
        {
            // Both sides are sorted because the atlas may hold its sprites in another order. The
            // keys are unique, so a name listed twice in the index makes the left side longer and
            // fails, as does a sprite that the index leaves out.
            Assert.Equal(listed.Order(StringComparer.Ordinal), Sprites(q).Keys.Order(StringComparer.Ordinal));
        }
        var order = Categories.Select(row => (string)row[0]).ToList();
        // Distinct yields the categories as they first appear, so this compares their order as
        // well as their names.
        Assert.Equal(order, index.Select(t => Text(t, "category")).Distinct());
        Assert.Equal("Themes", SiteReader.Json(build.Site, ContentBuild.ThemeIndexFileName).GetProperty("atlas").GetString());

        // Single fails on a missing entry and on a second one with the same address.
        JsonElement entry = SiteReader.Entries(build.Site).Single(e => Text(e, "address") == ContentBuild.ThemeIndexAddress);
        Assert.Equal(ContentBuild.ThemeIndexFileName, Text(entry, "file"));
        Assert.Equal(["Main", "Themes"], entry.GetProperty("labels").EnumerateArray().Select(l => l.GetString()));
    }

    /// <summary>
    /// A theme can be swapped for another of its category without moving or resizing anything only
    /// if size, pivot and border agree, so each piece is held against the first of its category.
    /// </summary>
    [Theory]
    [MemberData(nameof(Categories))]
    public void The_themes_of_a_category_are_interchangeable_and_every_swatch_is_the_same_square(string category, string prefix)
    {
        // The shared Categories rows carry two values, so the method has to accept the prefix
        // although it needs only the category.
        _ = prefix;
        var sprites = Sprites("4x");
        var themes = Index().Where(t => Text(t, "category") == category).ToList();
        JsonElement first = sprites[Text(themes[0], "sprite")];
        // Joins the JSON values as text, so one comparison covers all five fields and a failure
        // prints both shapes in full.
        string Shape(JsonElement s) => $"{s.GetProperty("width")}x{s.GetProperty("height")} pivot {s.GetProperty("pivotX")},{s.GetProperty("pivotY")} border {s.GetProperty("border")}";
        Assert.All(themes, t => Assert.Equal(Shape(first), Shape(sprites[Text(t, "sprite")])));
        Assert.All(themes, t =>
        {
            JsonElement swatch = sprites[Text(t, "swatch")];
            Assert.Equal(swatch.GetProperty("width").GetInt32(), swatch.GetProperty("height").GetInt32());
            // The reference is the wall swatch whatever the category, which makes the swatches
            // equal across categories too.
            Assert.Equal(Shape(sprites["walls_default_swatch"]), Shape(swatch));
        });
    }

    /// <summary>
    /// Ties the game's records to the built index in both directions. Single inside the loop fails
    /// for a record without a drawn theme, and the sequence comparison at the end fails for a drawn
    /// theme without a record.
    /// </summary>
    [Fact]
    public void Every_theme_record_of_the_game_names_a_drawn_theme_of_its_part_and_every_drawn_theme_has_its_record()
    {
        using JsonDocument records = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "records", "themes.json")));
        var sprites = Sprites("1x");
        var recorded = new List<(string, string)>();
        foreach (JsonElement r in records.RootElement.EnumerateArray())
        {
            string name = Text(r, "hashName"), category = Text(r, "category");
            recorded.Add((category, name));
            JsonElement theme = Index().Single(t => Text(t, "category") == category && Text(t, "name") == name);
            Assert.Equal(Text(theme, "swatch"), Text(r, "icon"));
            // A building shows its tile on the street's front wall; every other part shows its piece.
            string piece = Tile(theme) ?? Text(theme, "sprite");
            // Compares the whole list, so a record must refer to exactly one sprite.
            Assert.Equal([piece], r.GetProperty("spriteRefs").EnumerateArray().Select(s => s.GetString()));
            Assert.Contains(piece, sprites.Keys);
            Assert.Equal(name == "default", r.GetProperty("alwaysUnlocked").GetBoolean());
        }
        // Order counts here: the records must follow the index theme by theme.
        Assert.Equal(Index().Select(t => (Text(t, "category"), Text(t, "name"))), recorded);
    }

    [Theory]
    [InlineData("1x")]
    [InlineData("4x")]
    public void Every_building_tile_has_one_shape_and_covers_itself(string quality)
    {
        var sprites = Sprites(quality);
        var tiles = Index().Where(t => Text(t, "category") == "Buildings").Select(t => sprites[Tile(t)!]).ToList();
        // The ratio is compared at two decimals, 240 / 208 = 1.1538 or 1.15, which leaves room for
        // sizes rounded to whole pixels at the lower quality.
        Assert.All(tiles, s => Assert.Equal(240d / 208d, s.GetProperty("width").GetDouble() / s.GetProperty("height").GetDouble(), 2));
        foreach (JsonElement tile in tiles)
        {
            SKColor[,] pixels = SiteReader.Pixels(build.Site, "Themes", tile);
            // Cast flattens the two-dimensional array, which LINQ can't query directly. A single
            // pixel with alpha below 255 fails the tile.
            Assert.DoesNotContain(pixels.Cast<SKColor>(), p => p.Alpha < 255);
        }
    }

    [Fact]
    public void Wallpapers_cover_their_whole_tile_even_at_1x()
    {
        foreach (JsonElement t in Index().Where(t => Text(t, "category") == "Walls"))
        {
            SKColor[,] pixels = SiteReader.Pixels(build.Site, "Themes", Sprites("1x")[Text(t, "sprite")]);
            // Counts the pixels instead of stopping at the first, so the failure message tells how
            // large the gap is.
            int clear = 0;
            foreach (SKColor p in pixels)
            {
                clear += p.Alpha < 255 ? 1 : 0;
            }
            Assert.True(clear == 0, $"{Text(t, "sprite")} has {clear} see-through px");
        }
    }

    /// <summary>
    /// Runs two builds into one site folder, and their order matters: the first leaves an index
    /// behind, so the second shows that a build without themes removes the old file and its catalog
    /// entry.
    /// </summary>
    [Fact]
    public void A_partial_build_indexes_only_the_themes_it_drew_whole_and_drops_the_index_when_it_draws_none()
    {
        using var temp = new TempFolder();
        string site = temp.Combine("site"), records = temp.Combine("records");
        Directory.CreateDirectory(records);
        ContentBuild.Run(site, new ContentBuildOptions { RecordsDir = records, Sounds = false, ContactSheet = false,
            OnlySprites = ["doors_cottage", "doors_cottage_swatch", "walls_hearts"] });
        // The door comes with its piece and its swatch, while "walls_hearts" is asked for without
        // its swatch and so must not be indexed. One theme remains.
        JsonElement theme = Assert.Single(SiteReader.Json(site, ContentBuild.ThemeIndexFileName).GetProperty("themes").EnumerateArray());
        Assert.Equal(("cottage", "Doors"), (Text(theme, "name"), Text(theme, "category")));

        ContentBuild.Run(site, new ContentBuildOptions { RecordsDir = records, Sounds = false, ContactSheet = false, OnlySprites = ["UI_Popup"] });
        Assert.False(File.Exists(Path.Combine(site, ContentBuild.ThemeIndexFileName)));
        Assert.DoesNotContain(SiteReader.Entries(site), e => Text(e, "address") == ContentBuild.ThemeIndexAddress);
    }

    // The parts whose swatch is filled edge to edge by their piece, so its colours are the piece's own.
    [Theory]
    [InlineData("Walls")]
    [InlineData("CounterTops")]
    [InlineData("FrontPanels")]
    public void Each_swatch_looks_most_like_its_own_piece(string category)
    {
        var sprites = Sprites("2x");
        var themes = Index().Where(t => Text(t, "category") == category).ToList();
        var pieces = themes.ToDictionary(t => Text(t, "name"), t => Histogram(SiteReader.Pixels(build.Site, "Themes", sprites[Text(t, "sprite")])));
        foreach (JsonElement t in themes)
        {
            double[] swatch = Histogram(SiteReader.Pixels(build.Site, "Themes", sprites[Text(t, "swatch")]));
            // The score adds up the smaller share of each bin: 1 for equal histograms, 0 for no
            // common colour. Shares of 0.7 and 0.3 against 0.5 and 0.5 score 0.5 + 0.3 = 0.8. The
            // piece with the highest score must be the swatch's own.
            string nearest = pieces.MaxBy(p => p.Value.Zip(swatch, Math.Min).Sum()).Key;
            Assert.Equal(Text(t, "name"), nearest);
        }
    }

    // Share of the solid pixels in each of 6 x 6 x 6 colour bins, leaving out the cocoa outline.
    private static double[] Histogram(SKColor[,] pixels)
    {
        var bins = new double[216];
        int n = 0;
        foreach (SKColor p in pixels)
        {
            // Skips pixels with alpha of 200 or less, and dark ones with red below 100 and both
            // green and blue below 70.
            if (p.Alpha > 200 && !(p.Red < 100 && p.Green < 70 && p.Blue < 70))
            {
                // Integer division maps a channel from 0..255 to 0..5, and the steps must run in
                // this order. Red 200, green 100, blue 40 give 4, 2 and 0, so bin 4 * 36 + 2 * 6 +
                // 0 = 156; white lands in the last bin, 215.
                bins[p.Red * 6 / 256 * 36 + p.Green * 6 / 256 * 6 + p.Blue * 6 / 256]++;
                n++;
            }
        }
        // Dividing by the count makes a small swatch comparable with a larger piece.
        return bins.Select(b => b / n).ToArray();
    }
}
