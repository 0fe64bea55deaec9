/*
 * Checks a finished content build on disk: catalog entries against the files they name, atlas JSON
 * against the catalog, sprite rectangles against their pages, and copied fonts and records. Tests
 * start from the catalog through SiteReader, follow an entry's file to its atlas JSON and from
 * there to the pages. An entry's address carries the quality as its ending, which is how tests
 * group and filter atlases.
 */
using System.Text.Json;
using ContentBuilder.Sprites;

namespace ContentBuilder.Tests;

/// <summary>
/// xUnit builds one fixture for this class and passes it to the new instance made for each test, so
/// a test must leave the site unchanged.
/// </summary>
public sealed class CatalogTests(FullBuildFixture build) : IClassFixture<FullBuildFixture>
{
    [Fact]
    public void Every_entry_names_a_file_inside_the_site_with_its_size_and_sha256()
    {
        List<JsonElement> entries = SiteReader.Entries(build.Site);
        Assert.NotEmpty(entries);
        // The closing separator keeps a sibling such as "site2" from passing as inside "site".
        // GetFullPath below resolves any "..", so a path that climbs out fails the prefix check.
        string root = Path.GetFullPath(build.Site) + Path.DirectorySeparatorChar;
        foreach (JsonElement e in entries)
        {
            string file = e.GetProperty("file").GetString()!;
            string full = Path.GetFullPath(Path.Combine(build.Site, file));
            Assert.StartsWith(root, full);
            Assert.True(File.Exists(full), file);
            Assert.Equal(new FileInfo(full).Length, e.GetProperty("size").GetInt64());
            // The comparison is case-sensitive, so the catalog must hold the hash in lower-case
            // hex, as SiteReader.Sha256 returns it.
            Assert.Equal(SiteReader.Sha256(full), e.GetProperty("sha256").GetString());
            Assert.NotEmpty(e.GetProperty("labels").EnumerateArray());
        }
        // Addresses serve as keys; other tests build dictionaries from them, which would throw on
        // a duplicate.
        Assert.Equal(entries.Count, entries.Select(e => e.GetProperty("address").GetString()).Distinct().Count());
    }

    [Fact]
    public void Atlas_entries_end_in_their_quality_and_list_the_sprites_and_pages_of_their_json()
    {
        var addresses = SiteReader.Entries(build.Site).Select(e => e.GetProperty("address").GetString()!).ToHashSet();
        foreach (JsonElement e in SiteReader.Atlases(build.Site))
        {
            string address = e.GetProperty("address").GetString()!;
            // The last two characters, so "UI_4x" gives "4x"; the pattern below confirms that they
            // really are a quality.
            string quality = address[^2..];
            Assert.Matches("_(1|2|4)x$", address);
            Assert.Contains(quality, e.GetProperty("labels").EnumerateArray().Select(l => l.GetString()));
            JsonElement atlas = SiteReader.Json(build.Site, e.GetProperty("file").GetString()!);
            Assert.Equal(quality, atlas.GetProperty("quality").GetString());
            // Sequences are compared in order, so the catalog must list the sprites in the same
            // order as the atlas JSON, not just the same names.
            Assert.Equal(
                e.GetProperty("sprites").EnumerateArray().Select(s => s.GetString()),
                atlas.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()));
            foreach (JsonElement page in atlas.GetProperty("pages").EnumerateArray())
            {
                // A page must have its own catalog entry and also be a dependency of its atlas;
                // with only one of these, the page could not be reached from the atlas through the
                // catalog.
                Assert.Contains(page.GetProperty("address").GetString()!, addresses);
                Assert.Contains(page.GetProperty("address").GetString()!, e.GetProperty("dependencies").EnumerateArray().Select(d => d.GetString()));
            }
        }
    }

    [Fact]
    public void Sprite_names_are_unique_in_every_atlas_and_across_the_atlases_of_a_quality()
    {
        // Names are pooled per quality, which catches a repeat within one atlas as well as between
        // two. The same name at 1x and 2x falls into different groups and is fine.
        foreach (var byQuality in SiteReader.Atlases(build.Site).GroupBy(e => e.GetProperty("address").GetString()![^2..]))
        {
            var names = byQuality.SelectMany(e => e.GetProperty("sprites").EnumerateArray().Select(s => s.GetString()!)).ToList();
            Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        }
    }

    [Theory]
    [InlineData("1x")]
    [InlineData("2x")]
    [InlineData("4x")]
    public void Every_catalog_key_has_an_icon_at_each_quality(string quality)
    {
        var sprites = SiteReader.Atlases(build.Site)
            .Where(e => e.GetProperty("address").GetString()!.EndsWith("_" + quality, StringComparison.Ordinal))
            .SelectMany(e => e.GetProperty("sprites").EnumerateArray().Select(s => s.GetString()!))
            .ToHashSet(StringComparer.Ordinal);
        // Pins the number of keys, so adding or removing one means changing this figure too. It
        // also stops the check below from passing on an empty list.
        Assert.Equal(354, CatalogKeys.All.Count);
        Assert.All(CatalogKeys.All, k => Assert.Contains(k, sprites));
    }

    [Fact]
    public void Sprite_rects_sit_on_their_page_without_overlapping_and_scale_exactly_between_qualities()
    {
        foreach (JsonElement e in SiteReader.Atlases(build.Site))
        {
            JsonElement atlas = SiteReader.Json(build.Site, e.GetProperty("file").GetString()!);
            // Turns the leading digit into a number: "2x" gives 2, and so 0.5 pixels per unit.
            // Quarters are exact in binary, so the floats can be compared without a tolerance.
            int q = atlas.GetProperty("quality").GetString()![0] - '0';
            Assert.Equal(q / 4f, atlas.GetProperty("pixelsPerUnit").GetSingle());
            var pages = atlas.GetProperty("pages").EnumerateArray().ToList();
            var rects = new List<(int Page, int X, int Y, int W, int H)>();
            foreach (JsonElement s in atlas.GetProperty("sprites").EnumerateArray())
            {
                int page = s.GetProperty("page").GetInt32();
                (int x, int y, int w, int h) = (s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("width").GetInt32(), s.GetProperty("height").GetInt32());
                Assert.True(x >= 0 && y >= 0 && w > 0 && h > 0);
                Assert.True(x + w <= pages[page].GetProperty("width").GetInt32() && y + h <= pages[page].GetProperty("height").GetInt32());
                int[] border = s.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray();
                // Border items 0 and 2 take from the width, 1 and 3 from the height; opposite
                // edges may meet but not cross.
                Assert.True(border[0] + border[2] <= w && border[1] + border[3] <= h, s.GetProperty("name").GetString());
                rects.Add((page, x, y, w, h));
            }
            for (int i = 0; i < rects.Count; i++)
            {
                // Starting at i + 1 visits each pair once and never compares a sprite with itself.
                for (int j = i + 1; j < rects.Count; j++)
                {
                    var (a, b) = (rects[i], rects[j]);
                    // The strict comparisons let neighbours touch: with one sprite at x 0, 10
                    // wide, and the next at x 10, 10 < 10 is false and there is no overlap.
                    bool overlap = a.Page == b.Page && a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                    Assert.False(overlap);
                }
            }
        }
        // The 1x popup card is exactly a quarter of the 4x one, 9-slice border included.
        JsonElement Popup(string q) => SiteReader.Json(build.Site, $"atlases/UI_{q}.json").GetProperty("sprites").EnumerateArray()
            .First(s => s.GetProperty("name").GetString() == "UI_Popup");
        JsonElement one = Popup("1x"), four = Popup("4x");
        // The 1x side is multiplied rather than the 4x side divided, because integer division
        // would hide a remainder: 41 / 4 is also 10.
        Assert.Equal(four.GetProperty("width").GetInt32(), one.GetProperty("width").GetInt32() * 4);
        Assert.Equal(four.GetProperty("border")[0].GetInt32(), one.GetProperty("border")[0].GetInt32() * 4);
        // Two zero borders would satisfy the ratio above, so the border must also exist.
        Assert.True(one.GetProperty("border")[0].GetInt32() > 0);
    }

    [Fact]
    public void Fonts_and_every_record_file_are_copied_with_sub_folders()
    {
        var entries = SiteReader.Entries(build.Site).ToDictionary(e => e.GetProperty("address").GetString()!, e => e.GetProperty("file").GetString()!);
        Assert.Equal("fonts/DejaVuSans.ttf", entries["Font_DejaVuSans"]);
        Assert.Equal("fonts/DejaVuSans-Bold.ttf", entries["Font_DejaVuSans-Bold"]);
        Assert.Equal("records/products.json", entries["Records/products.json"]);
        Assert.Equal("records/packs/halloween.json", entries["Records/packs/halloween.json"]);
        // Compares bytes with the source the fixture wrote, in the nested folder, so both the
        // sub-folder and unchanged content are proved.
        Assert.Equal(File.ReadAllBytes(Path.Combine(build.Records, "packs", "halloween.json")), File.ReadAllBytes(Path.Combine(build.Site, "records/packs/halloween.json")));
    }

    [Fact]
    public void The_atlas_pages_are_real_pngs_or_at_4x_block_pages_of_their_size_with_drawn_pixels()
    {
        string page = Path.Combine(build.Site, "atlases", "Products_1x.0.png");
        using var bitmap = SkiaSharp.SKBitmap.Decode(page);
        Assert.NotNull(bitmap);
        Assert.Contains(bitmap.Pixels, p => p.Alpha == 255);

        // Every 4x page is a block page of the size its atlas gives.
        foreach (JsonElement e in SiteReader.Atlases(build.Site).Where(e => e.GetProperty("address").GetString()!.EndsWith("_4x", StringComparison.Ordinal)))
        {
            JsonElement atlas = SiteReader.Json(build.Site, e.GetProperty("file").GetString()!);
            foreach (JsonElement p in atlas.GetProperty("pages").EnumerateArray())
            {
                string file = p.GetProperty("file").GetString()!;
                byte[] bytes = File.ReadAllBytes(Path.Combine(build.Site, file));
                Assert.True(Sugarcrumb.Platform.Content.BlockPage.Is(bytes), file);
                var blocks = Sugarcrumb.Platform.Content.BlockPage.Read(file, bytes);
                Assert.Equal((p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32()), (blocks.Width, blocks.Height));
                // A fully clear block encodes to sixteen zero bytes, as Bc3EncoderTests checks, so
                // one non-zero byte shows that the page is not blank.
                Assert.Contains(blocks.Pixels!, b => b != 0);
            }
        }
    }
}
