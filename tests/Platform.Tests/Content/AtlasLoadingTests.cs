/*
 * Loads atlases through ContentSystem handles and pins what the reader accepts, skips or refuses.
 * Each test fills a ContentRig with catalog entries, starts it, pumps the handle from LoadAtlas,
 * and only then reads Status, Result or Error. Two levels of failure are kept apart: a bad sprite
 * costs only itself and the atlas still succeeds, while a bad page list or page image fails the
 * whole atlas and must leave no live texture behind. Sprites that are skipped sit beside a good
 * one, so a test also shows that loading went on.
 */
using System.Numerics;
using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.Platform.Tests.Content;

public class AtlasLoadingTests
{
    [Fact]
    public void Sprites_keep_their_rectangles_density_and_borders_turned_to_left_top_right_bottom()
    {
        // Panel's border is written left, bottom, right, top: 12, 4, 8, 16. The different values
        // make a swapped side show up in the assertion below.
        var rig = new ContentRig().AddAtlas("UI_2x", ["Main", "2x"], 256, 128,
            ContentRig.Sprite("Panel", 10, 20, 96, 64, border: [12, 4, 8, 16]),
            ContentRig.Sprite("Coin", 120, 0, 32, 32));
        var handle = rig.Start().LoadAtlas("UI_2x");
        ContentRig.Pump(handle);
        var atlas = handle.Result!;

        Assert.Equal(("UI", "2x", "UI_2x"), (atlas.Name, atlas.Quality, atlas.Address));
        Assert.Equal(["Panel", "Coin"], atlas.SpriteNames);
        var panel = atlas.GetSprite("Panel")!;
        Assert.Equal(new Rect(10, 20, 96, 64), panel.rect);
        // Vector4 holds left, top, right, bottom, so the second and fourth numbers change places:
        // [12, 4, 8, 16] becomes (12, 16, 8, 4).
        Assert.Equal(new Vector4(12, 16, 8, 4), panel.border);
        // The native size is twice the 96x64 rectangle, so the density has been applied and pixels
        // were not passed through as units.
        Assert.Equal(new Vector2(192, 128), panel.NativeSize);
        Assert.Same(atlas.Pages[0], panel.texture);
        Assert.Equal("UI_2x.0", panel.texture.Name);
        Assert.False(atlas.GetSprite("Coin")!.HasBorder);
        // Sprite names are case-sensitive, and an unknown name gives null instead of throwing.
        Assert.Null(atlas.GetSprite("coin"));
    }

    /// <summary>
    /// The page is 256x128. In order: 250+32 passes the right edge, 100+32 passes the bottom, x is
    /// negative, the width is zero, left and right borders of 20+20 exceed a width of 32, a border
    /// is negative, and page 1 is not in the list.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 32, 32, new[] { 0, 0, 0, 0 }, 0)]
    [InlineData(0, 100, 32, 32, new[] { 0, 0, 0, 0 }, 0)]
    [InlineData(-1, 0, 32, 32, new[] { 0, 0, 0, 0 }, 0)]
    [InlineData(0, 0, 0, 32, new[] { 0, 0, 0, 0 }, 0)]
    [InlineData(0, 0, 32, 32, new[] { 20, 0, 20, 0 }, 0)]
    [InlineData(0, 0, 32, 32, new[] { 0, -1, 0, 0 }, 0)]
    [InlineData(0, 0, 32, 32, new[] { 0, 0, 0, 0 }, 1)]
    public void A_sprite_that_does_not_fit_its_page_is_skipped_and_the_rest_load(int x, int y, int w, int h, int[] border, int page)
    {
        var rig = new ContentRig().AddAtlas("UI_1x", ["Main", "1x"], 256, 128,
            ContentRig.Sprite("Bad", x, y, w, h, border, page),
            ContentRig.Sprite("Good", 0, 0, 16, 16));
        var handle = rig.Start().LoadAtlas("UI_1x");
        ContentRig.Pump(handle);

        Assert.Equal(ContentStatus.Succeeded, handle.Status);
        Assert.Equal(["Good"], handle.Result!.SpriteNames);
        // The skip has to be reported exactly once, with the atlas and the sprite named, since the
        // status alone says nothing of a missing sprite.
        Assert.Single(rig.Memory.Warnings, w => w.StartsWith("Atlas 'UI_1x': sprite 'Bad' skipped", StringComparison.Ordinal));
    }

    // The scenes tile and size by these numbers, so a damaged one must never reach them.
    [Theory]
    [InlineData("pixelsPerUnit", "1e38")]
    [InlineData("pixelsPerUnit", "1e-38")]
    [InlineData("pixelsPerUnit", "0")]
    [InlineData("pixelsPerUnit", "-0.5")]
    [InlineData("pixelsPerUnit", "100")]
    [InlineData("pixelsPerUnit", "0.001")]
    [InlineData("pixelsPerUnit", "\"1\"")]
    [InlineData("pivotX", "-0.1")]
    [InlineData("pivotY", "1.5")]
    [InlineData("pivotX", "1e38")]
    [InlineData("pivotY", "\"middle\"")]
    [InlineData("border", "[2147483647,0,1,0]")]
    [InlineData("border", "[0,2147483647,0,1]")]
    [InlineData("border", "[1,0,2147483647,0]")]
    [InlineData("border", "[0,0,0,2147483647]")]
    [InlineData("border", "[0,0,0,1e10]")]
    [InlineData("width", "20000")]
    [InlineData("height", "2147483647")]
    [InlineData("x", "1e38")]
    public void A_sprite_with_a_number_out_of_range_is_skipped_and_the_rest_load(string field, string value)
    {
        // The good sprite sits on limits that must stay legal, such as a pivotY of 0, and has a
        // density below 1, so a range check made too strict fails here.
        var good = """{"name": "Good", "page": 0, "x": 0, "y": 0, "width": 16, "height": 16, "pivotX": 0.5, "pivotY": 0, "pixelsPerUnit": 0.25, "border": [0, 0, 0, 0]}""";
        // Values are kept as raw JSON text, which lets a case put a quoted string where a number
        // belongs.
        var fields = new Dictionary<string, string>
        {
            ["name"] = "\"Bad\"", ["page"] = "0", ["x"] = "0", ["y"] = "0", ["width"] = "32", ["height"] = "32",
            ["pivotX"] = "0.5", ["pivotY"] = "1", ["pixelsPerUnit"] = "1", ["border"] = "[4, 4, 4, 4]",
        };
        // Only one field differs from the plain values above, so the skip can be traced to it. The
        // large borders test the sum: 2147483647 + 1 does not fit an int, and a wrapped, negative
        // total would seem to fit inside the sprite.
        fields[field] = value;
        var bad = "{" + string.Join(", ", fields.Select(f => $"\"{f.Key}\": {f.Value}")) + "}";
        // A page as wide as a header can claim, so only the range checks stand between the sprite and the scene.
        var rig = new ContentRig()
            .Add("UI_1x.0", "atlases/UI_1x.0.png", TestPng.OfSize(int.MaxValue, int.MaxValue))
            .Add("UI_1x", "atlases/UI_1x.json",
                ContentRig.Text($$"""{"pixelsPerUnit": 1, "pages": [{"address": "UI_1x.0"}], "sprites": [{{bad}}, {{good}}]}"""),
                dependencies: ["UI_1x.0"]);
        var handle = rig.Start().LoadAtlas("UI_1x");
        ContentRig.Pump(handle);

        Assert.Equal(ContentStatus.Succeeded, handle.Status);
        Assert.Equal(["Good"], handle.Result!.SpriteNames);
        Assert.Single(rig.Memory.Warnings, w => w.StartsWith("Atlas 'UI_1x': sprite", StringComparison.Ordinal) && w.Contains("skipped"));
    }

    [Theory]
    [InlineData("1e38")]
    [InlineData("0")]
    [InlineData("-1")]
    public void An_atlas_density_out_of_range_skips_the_sprites_that_inherit_it(string value)
    {
        // The atlas density is only a default. Inherits has none of its own and takes the bad
        // value, while Own carries 0.5 and must load whatever the atlas says.
        var rig = new ContentRig()
            .Add("UI_1x.0", "atlases/UI_1x.0.png", TestPng.OfSize(64, 64))
            .Add("UI_1x", "atlases/UI_1x.json", ContentRig.Text($$"""
                {"pixelsPerUnit": {{value}}, "pages": [{"address": "UI_1x.0"}], "sprites": [
                  {"name": "Inherits", "page": 0, "x": 0, "y": 0, "width": 16, "height": 16},
                  {"name": "Own", "page": 0, "x": 16, "y": 0, "width": 16, "height": 16, "pixelsPerUnit": 0.5}]}
                """), dependencies: ["UI_1x.0"]);
        var handle = rig.Start().LoadAtlas("UI_1x");
        ContentRig.Pump(handle);

        Assert.Equal(ContentStatus.Succeeded, handle.Status);
        Assert.Equal(["Own"], handle.Result!.SpriteNames);
    }

    // The description's page list can only name pages the catalog gave the entry; its file names are never read.
    [Theory]
    [InlineData("""{"pages": [{"file": "../../KVP.data", "address": "KVP"}], "sprites": []}""", "'KVP' is not one of the entry's dependencies")]
    [InlineData("""{"pages": [], "sprites": []}""", "no pages")]
    [InlineData("""[1, 2]""", "not an object")]
    public void An_atlas_whose_pages_are_not_its_dependencies_fails(string json, string reason)
    {
        // KVP is a real catalog entry holding a valid PNG, but Evil_2x lists no dependencies. The
        // first case is therefore refused for the missing dependency, not because the page could
        // not be found or decoded.
        var rig = new ContentRig()
            .Add("KVP", "saves/KVP.png", TestPng.OfSize(8, 8))
            .Add("Evil_2x", "atlases/Evil_2x.json", ContentRig.Text(json));
        var handle = rig.Start().LoadAtlas("Evil_2x");
        ContentRig.Pump(handle);

        Assert.Equal(ContentStatus.Failed, handle.Status);
        Assert.Contains(reason, handle.Error);
        // The refusal must come without leaving a texture, even though KVP could have been turned
        // into one.
        Assert.Equal(0, rig.Graphics.LiveTextures);
    }

    [Fact]
    public void A_page_that_is_not_a_png_fails_the_atlas_and_frees_the_pages_made_before_it()
    {
        // The good page comes first and the bad one second, so the failure can arrive when there
        // is already something to clean up.
        var rig = new ContentRig()
            .Add("Two_2x.0", "atlases/Two_2x.0.png", TestPng.OfSize(16, 16))
            .Add("Two_2x.1", "atlases/Two_2x.1.png", ContentRig.Text("GIF89a, not a png at all"))
            .Add("Two_2x", "atlases/Two_2x.json",
                ContentRig.Text("""{"pages": [{"address": "Two_2x.0"}, {"address": "Two_2x.1"}], "sprites": []}"""),
                dependencies: ["Two_2x.0", "Two_2x.1"]);
        var handle = rig.Start().LoadAtlas("Two_2x");
        ContentRig.Pump(handle);

        Assert.Equal(ContentStatus.Failed, handle.Status);
        Assert.Contains("not a PNG", handle.Error);
        Assert.Equal(0, rig.Graphics.LiveTextures);
    }
}
