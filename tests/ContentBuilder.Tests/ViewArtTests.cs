/*
 * Checks the art of the street, shop, kitchen, display and customer views in a finished build:
 * which sprites exist, their sizes, their order and whether pictures that should differ do. One
 * FullBuildFixture is shared by the tests, which only read from its site. Sprites lists an atlas
 * from its JSON, and the kits supply the names and sizes to expect. Where metadata isn't enough,
 * Pixels extracts a sprite's alpha and Colours all four channels, so a test can compare shapes
 * alone or shapes and colours.
 */
using System.Text.Json;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Tests;

public sealed class ViewArtTests(FullBuildFixture build) : IClassFixture<FullBuildFixture>
{
    private static readonly string[] ViewAtlases = [StreetKit.Atlas, ShopKit.Atlas, KitchenKit.Atlas, DisplayKit.Atlas, CustomerKit.Atlas];

    /// <summary>
    /// The list keeps the order of the atlas file, which the quality and tip jar tests compare.
    /// </summary>
    private List<JsonElement> Sprites(string atlas, string quality) =>
        SiteReader.Json(build.Site, $"atlases/{atlas}_{quality}.json").GetProperty("sprites").EnumerateArray().ToList();

    private static string Name(JsonElement s) => s.GetProperty("name").GetString()!;

    /// <summary>
    /// Takes the 4x atlas as the reference and holds the other two qualities to the same names in
    /// the same order, then looks up the catalog entry of each quality by its address, such as the
    /// atlas name followed by "_2x".
    /// </summary>
    [Fact]
    public void Every_view_piece_is_in_all_three_qualities_and_preloaded_with_the_main_game()
    {
        var entries = SiteReader.Entries(build.Site).ToDictionary(e => e.GetProperty("address").GetString()!);
        foreach (string atlas in ViewAtlases)
        {
            var four = Sprites(atlas, "4x").Select(Name).ToList();
            // Needed because Assert.All passes on an empty list, and three empty atlases would
            // also agree with each other.
            Assert.NotEmpty(four);
            // Display and customer sprites use a prefix of their own; the other three atlases use
            // the atlas name.
            Assert.All(four, n => Assert.StartsWith(atlas == DisplayKit.Atlas ? "Display_" : atlas == CustomerKit.Atlas ? "Customer_" : atlas + "_", n));
            foreach (string q in new[] { "1x", "2x" })
            {
                Assert.Equal(four, Sprites(atlas, q).Select(Name));
            }
            foreach (string q in new[] { "1x", "2x", "4x" })
            {
                var labels = entries[atlas + "_" + q].GetProperty("labels").EnumerateArray().Select(l => l.GetString()).ToList();
                Assert.Contains("Main", labels);
                Assert.Contains("Preload", labels);
                Assert.Contains("Views", labels);
            }
        }
    }

    [Fact]
    public void The_tip_jar_has_seven_fill_pictures_in_order_each_fuller_than_the_last()
    {
        var sprites = Sprites(ShopKit.Atlas, "1x");
        var fills = sprites.Where(s => Name(s).StartsWith("Shop_TipJar_Fill", StringComparison.Ordinal)).ToList();
        // Range takes a start and a count, so this expects Fill1 to Fill7, in that order in the
        // atlas and with no eighth.
        Assert.Equal(Enumerable.Range(1, 7).Select(i => "Shop_TipJar_Fill" + i), fills.Select(Name));
        JsonElement jar = sprites.Single(s => Name(s) == "Shop_TipJar");
        int[] covered = fills.Select(s => Opaque(ShopKit.Atlas, s)).ToArray();
        for (int i = 1; i < covered.Length; i++)
        {
            // The array starts at 0 and the names at 1: covered[1] belongs to Fill2 and covered[0]
            // to Fill1. Equal coverage fails too.
            Assert.True(covered[i] > covered[i - 1], $"Fill{i + 1} covers {covered[i]} px, Fill{i} {covered[i - 1]} px");
        }
        // Each fill sits exactly behind the jar, so they share its size and pivot.
        Assert.All(fills, f =>
        {
            Assert.Equal(jar.GetProperty("width").GetInt32(), f.GetProperty("width").GetInt32());
            Assert.Equal(jar.GetProperty("height").GetInt32(), f.GetProperty("height").GetInt32());
            Assert.Equal(jar.GetProperty("pivotY").GetSingle(), f.GetProperty("pivotY").GetSingle());
        });
    }

    [Fact]
    public void Every_customer_look_has_both_poses_at_one_size_and_there_are_six_of_each()
    {
        var sprites = Sprites(CustomerKit.Atlas, "2x").ToDictionary(Name);
        // The match is case-sensitive and includes the underscore, so "_Female" isn't counted as
        // "_Male".
        Assert.Equal(6, CustomerKit.Looks.Count(l => l.Name.Contains("_Male", StringComparison.Ordinal)));
        Assert.Equal(6, CustomerKit.Looks.Count(l => l.Name.Contains("_Female", StringComparison.Ordinal)));
        foreach (var look in CustomerKit.Looks)
        {
            JsonElement arriving = sprites[look.Name + "_In"], leaving = sprites[look.Name + "_Out"];
            Assert.Equal(arriving.GetProperty("width").GetInt32(), leaving.GetProperty("width").GetInt32());
            Assert.Equal(arriving.GetProperty("height").GetInt32(), leaving.GetProperty("height").GetInt32());
            // Compares alpha only, so the two poses must differ in outline or transparency; a
            // change of colour alone doesn't count.
            Assert.NotEqual(Pixels(CustomerKit.Atlas, arriving), Pixels(CustomerKit.Atlas, leaving));
        }
        // Each look's sprites are found by its name, so two looks sharing a name would share their
        // pictures.
        Assert.Equal(CustomerKit.Looks.Select(l => l.Name).Distinct().Count(), CustomerKit.Looks.Length);
        Assert.Contains("Customer_ThinkBubble", sprites.Keys);
        Assert.Contains("Customer_PatienceRing", sprites.Keys);
    }

    /// <summary>
    /// Checks the standing and stepping bodies and the three heads at 4x, where their pixel sizes
    /// must equal the WalkerKit constants. A change to those constants has to go together with the
    /// drawn art.
    /// </summary>
    [Fact]
    public void Every_customer_look_has_a_figure_whose_bodies_and_heads_are_each_one_size_and_each_pose_differs()
    {
        var sprites = Sprites(CustomerKit.Atlas, "4x").ToDictionary(Name);
        foreach (var look in CustomerKit.Looks)
        {
            JsonElement[] bodies = [sprites[look.Name + "_Stand"], sprites[look.Name + "_StepA"], sprites[look.Name + "_StepB"]];
            JsonElement[] heads = [sprites[look.Name + "_Head"], sprites[look.Name + "_HeadPleased"], sprites[look.Name + "_HeadLetDown"]];
            // The game lays the head over the body by these sizes.
            Assert.All(bodies, b => Assert.Equal((WalkerKit.BodyWidth, WalkerKit.BodyHeight), (b.GetProperty("width").GetInt32(), b.GetProperty("height").GetInt32())));
            Assert.All(heads, h => Assert.Equal((WalkerKit.HeadWidth, WalkerKit.HeadHeight), (h.GetProperty("width").GetInt32(), h.GetProperty("height").GetInt32())));
            // Distinct would compare byte arrays by reference and find three even for equal
            // pictures; as hex strings they are compared by content.
            Assert.Equal(3, bodies.Select(b => Convert.ToHexString(Colours(b))).Distinct().Count());
            Assert.Equal(3, heads.Select(h => Convert.ToHexString(Colours(h))).Distinct().Count());
        }
        Assert.Contains("Customer_Heart", sprites.Keys);
        Assert.Contains("Customer_Tear", sprites.Keys);
    }

    [Fact]
    public void Every_display_family_has_an_empty_tray_and_every_kind_a_piece()
    {
        var names = Sprites(DisplayKit.Atlas, "4x").Select(Name).ToHashSet();
        string[] expected =
        [
            .. DisplayKit.Trays.Select(t => "Display_Tray_" + t),
            .. DisplayKit.Pieces.Select(p => "Display_Piece_" + p.Kind),
            "Display_CakeStand", "Display_BreadRack", "Display_Fridge", "Display_Fridge_Compartment", "Display_SnackBasket",
            "Display_Badge_Sale", "Display_Badge_Clearance",
        ];
        // Checks that the expected names are present; the atlas may hold others as well.
        Assert.All(expected, n => Assert.Contains(n, names));
        // The tray families are fixed here by name and order, so adding or moving one means
        // changing this line.
        Assert.Equal(["Cookies", "Muffins", "Cupcakes", "Donuts", "Specialties"], DisplayKit.Trays);
    }

    // Every colour channel of a customer sprite, row by row.
    private byte[] Colours(JsonElement sprite)
    {
        SKColor[,] pixels = SiteReader.Pixels(build.Site, CustomerKit.Atlas, sprite);
        // The first dimension is x and the second y, so the outer loop runs over dimension 1 to go
        // row by row. Each pixel adds four bytes, alpha included.
        return [.. from y in Enumerable.Range(0, pixels.GetLength(1)) from x in Enumerable.Range(0, pixels.GetLength(0))
            let c = pixels[x, y] from b in new[] { c.Red, c.Green, c.Blue, c.Alpha } select b];
    }

    /// <summary>
    /// Counts pixels with alpha of 129 or more, so faint edge pixels don't add to the coverage.
    /// </summary>
    private int Opaque(string atlas, JsonElement sprite) => Pixels(atlas, sprite).Count(a => a > 128);

    // The alpha of a sprite's rectangle on its page, row by row.
    private byte[] Pixels(string atlas, JsonElement sprite)
    {
        SKColor[,] pixels = SiteReader.Pixels(build.Site, atlas, sprite);
        int w = pixels.GetLength(0), h = pixels.GetLength(1);
        var alpha = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Flattens by rows: in a picture 10 wide, x 3 and y 2 go to index 2 * 10 + 3 = 23.
                alpha[y * w + x] = pixels[x, y].Alpha;
            }
        }
        return alpha;
    }
}
