/*
 * Checks how catalog JSON becomes entries and how those entries are looked up, without starting a
 * content system. Parse gives each call a fresh log and hands back the catalog, that log and the
 * error, so a test can tell two kinds of failure apart. A bad entry is dropped with a warning
 * while its neighbour stays, but an unreadable text or an absurd size yields a null catalog and a
 * reason. The tests of totals and lookups skip the JSON and build ContentEntry objects directly.
 */
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Tests.Content;

public class ContentCatalogTests
{
    /// <summary>
    /// Sixty-four lower-case hex digits, the length of a SHA-256, so it passes the format check. No
    /// file here has to match it, because parsing reads no content.
    /// </summary>
    private static readonly string Hash = new('a', 64);

    private static (ContentCatalog? catalog, MemoryLog log, string error) Parse(string json)
    {
        var logger = new Logger();
        var memory = new MemoryLog();
        logger.AddSink(memory);
        var catalog = ContentCatalog.Parse(ContentRig.Text(json), logger, out var error);
        return (catalog, memory, error);
    }

    /// <summary>
    /// With two dollar signs a single brace is literal, so the three braces around fields are one
    /// JSON brace plus the inserted value. The good entry has index 0 and the tested one index 1,
    /// which is the number the messages must name.
    /// </summary>
    private static string Entry(string fields) =>
        $$"""{"entries": [{"address": "Good", "file": "records/good.json", "size": 1, "sha256": "{{Hash}}"}, {{{fields}}}]}""";

    [Fact]
    public void Reads_the_builders_entries_with_sprites_and_dependencies()
    {
        var json = $$"""
            {"entries": [
              {"address": "UI_2x", "labels": ["Main", "2x"], "file": "atlases/UI_2x.json", "size": 120, "sha256": "{{Hash.ToUpperInvariant()}}",
               "sprites": ["UI_Money", "UI_Level"], "dependencies": ["UI_2x.0"]},
              {"address": "UI_2x.0", "labels": ["Main", "2x"], "file": "atlases/UI_2x.0.png", "size": 5000, "sha256": "{{Hash}}"}
            ]}
            """;
        var (catalog, log, _) = Parse(json);

        var atlas = catalog!.Find("UI_2x")!;
        Assert.Equal(["Main", "2x"], atlas.Labels);
        Assert.Equal(["UI_Money", "UI_Level"], atlas.Sprites);
        Assert.Equal(["UI_2x.0"], atlas.Dependencies);
        Assert.Equal(120, atlas.Size);
        // The JSON gave this hash in upper case, so the comparison holds only if parsing turns it
        // to lower case.
        Assert.Equal(Hash, atlas.Sha256);
        // The second entry has no "dependencies" at all; a missing list reads as empty, not null,
        // and causes no warning.
        Assert.Empty(catalog.Find("UI_2x.0")!.Dependencies);
        Assert.Empty(log.Warnings);
    }

    // Every one of these is dropped from the catalog with a warning; the good entry beside it stays.
    [Theory]
    [InlineData("""  "address": "X", "file": "../outside.png", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "atlases/../../outside.png", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "/etc/passwd", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "C:/Windows/win.ini", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "atlases\\..\\..\\x.png", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "atlases/.. /x.png", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "atlases//x.png", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "x.png\u0000.txt", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "x.png", "size": 1, "sha256": "../../../KVP.data" """)]
    [InlineData("""  "address": "X", "file": "x.png", "size": 1, "sha256": "abc" """)]
    [InlineData("""  "address": "X", "file": "x.png", "size": -1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "x.png", "size": 1.5, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "x.png", "size": "1", "sha256": "HASH" """)]
    [InlineData("""  "address": "", "file": "x.png", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "Good", "file": "x.png", "size": 1, "sha256": "HASH" """)]
    [InlineData("""  "address": "X", "file": "x.png", "size": 1, "sha256": "HASH", "labels": "Main" """)]
    [InlineData("""  "address": "X", "file": "x.png", "size": 1, "sha256": "HASH", "dependencies": [1] """)]
    public void A_hostile_or_malformed_entry_is_refused(string fields)
    {
        // Attribute arguments must be constants, so the cases carry the word HASH and the real
        // value goes in here. Replace is case-sensitive and leaves the "sha256" key alone.
        var (catalog, log, _) = Parse(Entry(fields.Replace("HASH", Hash)));

        Assert.Equal(["Good"], catalog!.Entries.Select(e => e.Address));
        // Matters for the case that repeats the address "Good": the first entry wins, so the file
        // must still be records/good.json and not x.png.
        Assert.Equal("records/good.json", catalog.Find("Good")!.File);
        Assert.Single(log.Warnings, w => w.StartsWith("Content catalog entry 1 refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{"entries": {}}""")]
    [InlineData("""{"other": []}""")]
    public void An_unreadable_catalog_gives_a_reason(string json)
    {
        // The cases fail at different depths: no JSON at all, a root that is not an object,
        // "entries" that is not an array, and no "entries".
        var (catalog, _, error) = Parse(json);

        Assert.Null(catalog);
        Assert.NotEmpty(error);
    }

    // No build makes a file this big, so the catalog as a whole is damaged: nothing of it is used.
    [Theory]
    [InlineData("4611686018427387904")]
    [InlineData("9223372036854775807")]
    [InlineData("268435457")]
    [InlineData("1099511627776")]
    public void A_catalog_with_an_absurd_size_is_unreadable(string size)
    {
        // The size stays a string so the same digits reach both the JSON and the expected message.
        // The smallest case, 268435457, is 2^28 + 1; the others are 2^40, 2^62 and the largest
        // long.
        var (catalog, _, error) = Parse(Entry($$"""  "address": "X", "file": "x.png", "size": {{size}}, "sha256": "{{Hash}}" """));

        Assert.Null(catalog);
        Assert.Contains($"entry 1 ('X') claims {size} bytes", error);
    }

    /// <summary>
    /// The limit is inclusive: an entry of exactly MAX_FILE_BYTES is accepted.
    /// </summary>
    [Fact]
    public void A_file_at_the_ceiling_is_still_listed() =>
        Assert.NotNull(Parse(Entry($$"""  "address": "X", "file": "x.png", "size": {{ContentSystem.MAX_FILE_BYTES}}, "sha256": "{{Hash}}" """)).catalog!.Find("X"));

    /// <summary>
    /// The total sticks at long.MaxValue instead of wrapping. For example, 2^62 + 2^62 is 2^63, one
    /// more than a long holds, and adding further sizes must not move it off the maximum. MaxValue
    /// - 1 plus 1 reaches the same value without overflowing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1L << 62, 1L << 62 }, long.MaxValue)]
    [InlineData(new[] { long.MaxValue, 1L }, long.MaxValue)]
    [InlineData(new[] { long.MaxValue - 1, 1L }, long.MaxValue)]
    [InlineData(new[] { 1L << 62, 1L << 62, 1L << 62, 5L }, long.MaxValue)]
    [InlineData(new[] { 100L, 0L, 23L }, 123L)]
    [InlineData(new long[0], 0L)]
    public void Sizes_add_up_without_overflowing(long[] sizes, long total) =>
        Assert.Equal(total, ContentEntry.TotalSize(sizes.Select(n => new ContentEntry("X", [], "x", n, Hash))));

    /// <summary>
    /// A key matches an address or a label. Results come in catalog order, not key order, and an
    /// entry appears once however many keys hit it. No keys means no entries, for Intersection as
    /// well, where "matches all of none" could otherwise select the whole catalog.
    /// </summary>
    [Theory]
    [InlineData(MergeMode.Union, new[] { "Main" }, new[] { "UI_1x", "UI_2x", "Fonts" })]
    [InlineData(MergeMode.Union, new[] { "Main", "2x" }, new[] { "UI_1x", "UI_2x", "Fonts", "Xmas_2x" })]
    [InlineData(MergeMode.Intersection, new[] { "Main", "2x" }, new[] { "UI_2x" })]
    [InlineData(MergeMode.Intersection, new[] { "Xmas", "2x" }, new[] { "Xmas_2x" })]
    [InlineData(MergeMode.Intersection, new[] { "Xmas", "1x" }, new string[0])]
    [InlineData(MergeMode.Union, new[] { "Fonts", "Fonts" }, new[] { "Fonts" })]
    [InlineData(MergeMode.Union, new[] { "Unknown" }, new string[0])]
    [InlineData(MergeMode.Union, new string[0], new string[0])]
    [InlineData(MergeMode.Intersection, new string[0], new string[0])]
    [InlineData(MergeMode.Intersection, new[] { "UI_2x", "Main" }, new[] { "UI_2x" })]
    public void Locations_by_keys(MergeMode mode, string[] keys, string[] expected)
    {
        var catalog = new ContentCatalog([
            new ContentEntry("UI_1x", ["Main", "1x"], "a", 1, Hash),
            new ContentEntry("UI_2x", ["Main", "2x"], "b", 1, Hash),
            new ContentEntry("Fonts", ["Main"], "c", 1, Hash),
            new ContentEntry("Xmas_2x", ["Xmas", "2x"], "d", 1, Hash),
        ]);

        Assert.Equal(expected, catalog.Locations(keys, mode).Select(e => e.Address));
    }
}
