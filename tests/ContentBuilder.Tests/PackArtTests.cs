/*
 * Checks the seasonal packs' art in a finished build: which sprites exist at each quality, and
 * whether pictures that are layered or swapped share a frame. Sprites loads an atlas's records by
 * name; tests then compare the recorded sizes, pivots and borders, or fetch real pixels through
 * Pixels and measure them with Count and TopRow. Pixel arrays are indexed [x, y] with y growing
 * downwards, and alpha above 128 usually counts as drawn.
 */
using System.Text.Json;
using ContentBuilder.Packs;
using SkiaSharp;

namespace ContentBuilder.Tests;

public sealed class PackArtTests(FullBuildFixture build) : IClassFixture<FullBuildFixture>
{
    private static readonly string[] Qualities = ["1x", "2x", "4x"];

    /// <summary>Per pack, the pictures its attraction is built from.</summary>
    public static readonly TheoryData<string, string[]> Attractions = new()
    {
        { "Halloween", ["Halloween_CandyBowl_Back", "Halloween_CandyBowl_Fill1", "Halloween_CandyBowl_Fill3", "Halloween_CandyBowl", "Halloween_Candy"] },
        { "Christmas", ["Christmas_Tree_Empty", "Christmas_Tree_Decorated", "Christmas_CandyCane", "Christmas_CandyCanes", "Christmas_Present_Red", "Christmas_Snow1"] },
        { "Spring", ["Spring_LemonTree", "Spring_LemonTree_Lemons", "Spring_Lemon", "Spring_Egg", "Spring_Egg_Classic_Shape", "Spring_EggPattern_Classic_Zigzag_0"] },
    };

    /// <summary>
    /// Indexing the result with a missing name throws, so tests that look a sprite up directly also
    /// require it to exist. A name repeated within the atlas throws here.
    /// </summary>
    private Dictionary<string, JsonElement> Sprites(string atlas, string quality) =>
        SiteReader.Json(build.Site, $"atlases/{atlas}_{quality}.json").GetProperty("sprites").EnumerateArray()
            .ToDictionary(s => s.GetProperty("name").GetString()!);

    /// <summary>
    /// No quality is passed: SiteReader works it out from the sprite's pixelsPerUnit. The atlas
    /// name must be the one the sprite was read from, or the pixels come from another page.
    /// </summary>
    private SKColor[,] Pixels(string atlas, JsonElement sprite) => SiteReader.Pixels(build.Site, atlas, sprite);

    private static int Width(JsonElement s) => s.GetProperty("width").GetInt32();

    private static int Height(JsonElement s) => s.GetProperty("height").GetInt32();

    private static int Count(SKColor[,] pixels, Func<SKColor, bool> test)
    {
        int n = 0;
        foreach (SKColor p in pixels)
        {
            n += test(p) ? 1 : 0;
        }
        return n;
    }

    /// <summary>
    /// Gives the first row from the top with a pixel more than half opaque. An empty picture gives
    /// int.MaxValue and so ranks below any drawn one.
    /// </summary>
    private static int TopRow(SKColor[,] pixels)
    {
        for (int y = 0; y < pixels.GetLength(1); y++)
        {
            for (int x = 0; x < pixels.GetLength(0); x++)
            {
                if (pixels[x, y].Alpha > 128)
                {
                    return y;
                }
            }
        }
        return int.MaxValue;
    }

    [Theory]
    [MemberData(nameof(Attractions))]
    public void Every_pack_has_its_promo_token_location_icon_attraction_and_decorations_in_all_three_qualities(string pack, string[] attraction)
    {
        var entries = SiteReader.Entries(build.Site).ToDictionary(e => e.GetProperty("address").GetString()!);
        foreach (string q in Qualities)
        {
            var sprites = Sprites(pack, q);
            Assert.All(new[] { pack + "_Promo", pack + "_Token", pack + "_LocationIcon" }.Concat(attraction), n => Assert.Contains(n, sprites.Keys));
            // A lower limit, so decorations can be added without touching the test.
            Assert.True(sprites.Keys.Count(n => n.StartsWith(pack + "_Decor_", StringComparison.Ordinal)) >= 5, $"{pack} has too few decorations at {q}");
            var labels = entries[pack + "_" + q].GetProperty("labels").EnumerateArray().Select(l => l.GetString()).ToList();
            Assert.Contains(pack, labels);
            // Pack art must stay out of the Main label, so that selecting by Main does not pick up
            // a seasonal atlas.
            Assert.DoesNotContain("Main", labels);
        }
    }

    [Theory]
    [InlineData("Halloween")]
    [InlineData("Christmas")]
    [InlineData("Spring")]
    public void The_promo_is_a_wide_picture_and_promo_token_and_icon_are_drawn_even_at_1x(string pack)
    {
        var four = Sprites(pack, "4x");
        JsonElement promo = four[pack + "_Promo"];
        // At 1000 px wide, the 1.8 ratio allows a height of at most 555 px.
        Assert.True(Width(promo) >= 1000 && Width(promo) >= Height(promo) * 1.8, $"promo is {Width(promo)} x {Height(promo)}");
        var one = Sprites(pack, "1x");
        foreach (string name in new[] { "_Promo", "_Token", "_LocationIcon" })
        {
            SKColor[,] pixels = Pixels(pack, one[pack + name]);
            // The share of the sprite's rectangle that is drawn; Length counts both dimensions,
            // and the cast keeps the division from truncating to 0.
            double drawn = Count(pixels, p => p.Alpha > 128) / (double)pixels.Length;
            Assert.True(drawn > 0.2, $"{pack}{name} at 1x covers only {drawn:P0}");
        }
    }

    [Fact]
    public void Candy_bowl_fill_stages_grow_in_order_share_the_bowl_frame_and_the_full_heap_shows_over_the_rim()
    {
        var sprites = Sprites(HalloweenKit.Atlas, "2x");
        JsonElement bowl = sprites["Halloween_CandyBowl"], back = sprites["Halloween_CandyBowl_Back"];
        var fills = Enumerable.Range(1, HalloweenKit.FillStages).Select(i => sprites["Halloween_CandyBowl_Fill" + i]).ToList();
        // Back, fills and bowl are layers of one picture; a different size or pivot would shift a
        // layer against the others.
        Assert.All(fills.Append(back), f =>
        {
            Assert.Equal(Width(bowl), Width(f));
            Assert.Equal(Height(bowl), Height(f));
            Assert.Equal(bowl.GetProperty("pivotY").GetSingle(), f.GetProperty("pivotY").GetSingle());
        });
        // Kept in stage order, so covered[0] belongs to Fill1 and each stage must cover strictly
        // more than the one before.
        int[] covered = fills.Select(f => Count(Pixels(HalloweenKit.Atlas, f), p => p.Alpha > 128)).ToArray();
        for (int i = 1; i < covered.Length; i++)
        {
            Assert.True(covered[i] > covered[i - 1], $"Fill{i + 1} covers {covered[i]} px, Fill{i} {covered[i - 1]} px");
        }
        // A smaller row is higher up. If the bowl starts at row 40, the last fill must start at
        // row 29 or above.
        Assert.True(TopRow(Pixels(HalloweenKit.Atlas, fills[^1])) < TopRow(Pixels(HalloweenKit.Atlas, bowl)) - 10);
    }

    [Fact]
    public void Every_cane_hook_lies_on_the_bare_tree_and_the_cane_hangs_from_its_hook()
    {
        var sprites = Sprites(ChristmasKit.Atlas, "4x");
        JsonElement tree = sprites["Christmas_Tree_Empty"];
        // Hooks are given in the pixels of the 4x tree, so its size must match the kit's before
        // their coordinates can index the picture.
        Assert.Equal(ChristmasKit.TreeWidth, Width(tree));
        Assert.Equal(ChristmasKit.TreeHeight, Height(tree));
        SKColor[,] pixels = Pixels(ChristmasKit.Atlas, tree);
        // The casts drop fractions: a hook at (12.7, 30.2) reads pixel [12, 30]. Full opacity is
        // required, so a hook on a soft edge fails.
        Assert.All(ChristmasKit.CaneHooks, h => Assert.True(pixels[(int)h.X, (int)h.Y].Alpha == 255, $"hook {h} is off the tree"));
        Assert.Equal(ChristmasKit.CaneHooks.Length, ChristmasKit.CaneHooks.Distinct().Count());
        // A pivot at the end of the cane's height, not its middle, lets it hang from the hook
        // point.
        Assert.Equal(1f, sprites["Christmas_CandyCane"].GetProperty("pivotY").GetSingle());
        JsonElement decorated = sprites["Christmas_Tree_Decorated"];
        // The same frame lets the decorated tree replace the bare one without a jump.
        Assert.Equal((Width(tree), Height(tree)), (Width(decorated), Height(decorated)));
    }

    [Fact]
    public void Egg_layers_line_up_and_the_trim_and_every_cut_pattern_stay_inside_the_egg()
    {
        var sprites = Sprites(SpringKit.Atlas, "4x");
        foreach (var shape in EggArt.Shapes)
        {
            var layers = EggArt.Layers.ToDictionary(l => l, l => sprites[$"Spring_Egg_{shape.Name}_{l}"]);
            // Gathers each pattern at each tilt, plus the Line trim, under a readable name for the
            // failure messages; these are the layers that must stay within the body.
            var inner = EggArt.Patterns.SelectMany(p => EggArt.Tilts.Select(t => (name: $"{p} at {t}", sprite: sprites[EggArt.PatternSprite(shape.Name, p, t)])))
                .Prepend((name: "Line", sprite: layers["Line"])).ToList();
            // With equal sizes, one [x, y] means the same spot in each layer, which the pixel
            // loops below depend on.
            Assert.All(layers.Values.Concat(inner.Select(i => i.sprite)), l => Assert.Equal((EggArt.Width, EggArt.Height), (Width(l), Height(l))));
            // The body fills the egg's outline exactly, so it stands for the egg's shape.
            SKColor[,] egg = Pixels(SpringKit.Atlas, layers["Shape"]);
            foreach (var (name, sprite) in inner)
            {
                SKColor[,] layer = Pixels(SpringKit.Atlas, sprite);
                int outside = 0, inside = 0;
                for (int x = 0; x < EggArt.Width; x++)
                {
                    for (int y = 0; y < EggArt.Height; y++)
                    {
                        // Alpha up to 32 is tolerated as faint edge, and a spot is outside only
                        // where the body is fully clear, so its soft rim still counts as egg.
                        outside += layer[x, y].Alpha > 32 && egg[x, y].Alpha == 0 ? 1 : 0;
                        inside += layer[x, y].Alpha > 128 ? 1 : 0;
                    }
                }
                Assert.True(outside == 0, $"{shape.Name} {name} has {outside} px outside the egg");
                // An empty layer would pass the outside check, so enough of it must be visible
                // too.
                Assert.True(inside > 400, $"{shape.Name} {name} shows only {inside} px");
            }
        }
    }

    [Fact]
    public void The_ripe_lemon_tree_shows_lemons_in_the_frame_of_the_growing_one()
    {
        var sprites = Sprites(SpringKit.Atlas, "1x");
        JsonElement growing = sprites["Spring_LemonTree"], ripe = sprites["Spring_LemonTree_Lemons"];
        // The 0 is the pivotY expected of the ripe tree; the growing tree supplies only the size.
        Assert.Equal((Width(growing), Height(growing), 0f), (Width(ripe), Height(ripe), ripe.GetProperty("pivotY").GetSingle()));
        // Strong red and green with weak blue: leaf green fails on red, white on blue.
        static bool Yellow(SKColor p) => p.Alpha > 200 && p.Red > 220 && p.Green > 180 && p.Blue < 140;
        int before = Count(Pixels(SpringKit.Atlas, growing), Yellow), after = Count(Pixels(SpringKit.Atlas, ripe), Yellow);
        // Measured against the growing tree, so yellowish pixels already in the shared drawing do
        // not count as lemons.
        Assert.True(after > before + 200, $"ripe tree has {after} lemon-yellow px, growing {before}");
    }

    [Fact]
    public void Snow_flakes_are_small_and_pale_so_they_can_be_tinted_and_faded()
    {
        var sprites = Sprites(ChristmasKit.Atlas, "2x");
        var flakes = sprites.Where(s => s.Key.StartsWith("Christmas_Snow", StringComparison.Ordinal)).Select(s => s.Value).ToList();
        // Ties the number of snow sprites to the kit's size list, so a size without a sprite, or
        // the reverse, fails.
        Assert.Equal(ChristmasKit.SnowSizes.Length, flakes.Count);
        Assert.All(flakes, f =>
        {
            Assert.True(Width(f) <= 32 && Height(f) <= 32);
            var drawn = new List<SKColor>();
            foreach (SKColor p in Pixels(ChristmasKit.Atlas, f))
            {
                if (p.Alpha > 128)
                {
                    drawn.Add(p);
                }
            }
            // Must come before the average, which throws on an empty list.
            Assert.NotEmpty(drawn);
            // Clear pixels were left out because their colour would distort the mean. A flake of
            // (210, 225, 240) averages 225 and passes.
            Assert.True(drawn.Average(p => (p.Red + p.Green + p.Blue) / 3.0) > 200);
        });
    }

    [Theory]
    [InlineData("Halloween")]
    [InlineData("Christmas")]
    [InlineData("Spring")]
    public void Every_pack_has_its_shop_window_and_hud_pieces_in_all_three_qualities_with_stretchable_cards_and_bars(string pack)
    {
        // The four card looks must stay first, since Take(4) below picks them by position.
        string[] sliced = ["_Card_Buy", "_Card_CannotAfford", "_Card_Show", "_Card_Hide", "_Price_CanAfford", "_Price_CannotAfford",
            "_ProgressBar_Back", "_ProgressBar_Fill", "_HUD"];
        // These pictures only have to exist; no border is asked of them.
        var plain = PackShopArt.Features.Select(f => "_Feature_" + f).Append("_Locked");
        foreach (string q in Qualities)
        {
            var sprites = Sprites(pack, q);
            Assert.All(sliced, n =>
            {
                int[] border = sprites[pack + n].GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray();
                // One zero side is enough to fail, since the piece must stretch both ways.
                Assert.True(border.All(b => b > 0), $"{pack}{n} at {q} cannot stretch");
            });
            Assert.All(plain, n => Assert.Contains(pack + n, sprites.Keys));
        }
        // The four card looks share one frame so a card can switch between them, and the bar's fill fits its back.
        var four = Sprites(pack, "4x");
        // Size and border are compared together, the border as its JSON text; exactly one distinct
        // combination may remain.
        Assert.Single(sliced.Take(4).Select(n => (Width(four[pack + n]), Height(four[pack + n]), four[pack + n].GetProperty("border").ToString())).Distinct());
        Assert.True(Height(four[pack + "_ProgressBar_Fill"]) < Height(four[pack + "_ProgressBar_Back"]));
    }

    [Theory]
    [InlineData("Halloween")]
    [InlineData("Christmas")]
    [InlineData("Spring")]
    public void Card_looks_differ_at_their_status_band_and_the_cannot_afford_one_is_grey(string pack)
    {
        var sprites = Sprites(pack, "1x");
        // Samples one pixel in the middle column, 12 rows up from the bottom edge: row 88 of a
        // card 100 high. Moving the band in the art means moving this point.
        SKColor Band(string look)
        {
            SKColor[,] p = Pixels(pack, sprites[pack + "_Card_" + look]);
            return p[p.GetLength(0) / 2, p.GetLength(1) - 12];
        }
        // The order matters: the checks below read bands by index, 1 for CannotAfford, 2 for Show
        // and 3 for Hide.
        var bands = new[] { "Buy", "CannotAfford", "Show", "Hide" }.Select(Band).ToList();
        Assert.Equal(4, bands.Distinct().Count());
        SKColor grey = bands[1];
        // The spread between strongest and weakest channel measures greyness: (120, 125, 130)
        // gives 10 and passes, (70, 160, 80) gives 90 and fails.
        Assert.True(Math.Max(grey.Red, Math.Max(grey.Green, grey.Blue)) - Math.Min(grey.Red, Math.Min(grey.Green, grey.Blue)) < 30, $"cannot-afford band is {grey}");
        SKColor show = bands[2], hide = bands[3];
        Assert.True(show.Green > show.Red && hide.Red > hide.Green, $"show {show}, hide {hide}");
    }
}
