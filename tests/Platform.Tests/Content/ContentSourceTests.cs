/*
 * Checks that content sources stay inside the place they were given. The folder source and the
 * record folder work on a real temporary directory, while the web source is only asked which
 * address it would use. xUnit creates a new instance for each case, so the constructor lays out a
 * fresh folder every time and Dispose deletes it.
 */
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Tests.Content;

public sealed class ContentSourceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sugarcrumb-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// secret.txt really exists one level above "site", so a path that escapes would find a file; a
    /// refusal cannot be mistaken for a missing one.
    /// </summary>
    public ContentSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "site", "records"));
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "outside the content folder");
        File.WriteAllText(Path.Combine(folder, "site", "records", "a.json"), "{}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Even when asked directly, past the catalog's own check, the folder source reads nothing outside it.
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("records/../../secret.txt")]
    [InlineData("records/..\\..\\secret.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("records/a.json/..")]
    public async Task The_folder_source_refuses_names_that_leave_it(string file)
    {
        // "records/a.json/.." is refused although it would end up inside the folder, so ".." is
        // rejected wherever it leads. The backslash case must fail also where a backslash is an
        // ordinary character in file names.
        var source = new FileContentSource(Path.Combine(folder, "site"));

        Assert.Null(source.Resolve(file));
        await Assert.ThrowsAsync<ContentException>(() => source.ReadAsync(file, -1, null, CancellationToken.None));
    }

    // The records folder is "site/records"; only a plain name of a file in it reads.
    [Theory]
    [InlineData("a.json", "{}")]
    [InlineData("missing.json", null)]
    [InlineData("", null)]
    [InlineData("..", null)]
    [InlineData("../../secret.txt", null)]
    [InlineData("records/a.json", null)]
    [InlineData("/etc/hostname", null)]
    public void The_record_folder_reads_only_plain_names_inside_it(string name, string? expected)
    {
        var records = new RecordFolder(Path.Combine(folder, "site", "records"));

        // Null stands for a missing file and for a refused name alike, so a caller cannot tell
        // them apart.
        Assert.Equal(expected, records.Read(name));
    }

    [Fact]
    public async Task The_folder_source_reads_in_place_and_stops_at_an_oversized_file()
    {
        var source = new FileContentSource(Path.Combine(folder, "site"));

        // "{}" is two bytes, so an expected size of 2 just fits and 1 is exceeded.
        Assert.Equal("{}"u8.ToArray(), await source.ReadAsync("records/a.json", 2, null, CancellationToken.None));
        var e = await Assert.ThrowsAsync<ContentException>(() => source.ReadAsync("records/a.json", 1, null, CancellationToken.None));
        Assert.Contains("catalog says 1", e.Message);
        await Assert.ThrowsAsync<ContentException>(() => source.ReadAsync("records/missing.json", -1, null, CancellationToken.None));
    }

    [Theory]
    [InlineData("https://cdn.example/bakery/v3", "atlases/UI_2x.json", "https://cdn.example/bakery/v3/atlases/UI_2x.json")]
    [InlineData("https://cdn.example/bakery/v3/", "records/Pack One.json", "https://cdn.example/bakery/v3/records/Pack%20One.json")]
    [InlineData("http://127.0.0.1:5080", "catalog.json", "http://127.0.0.1:5080/catalog.json")]
    [InlineData("https://cdn.example/b/", "%2e%2e/x.png", "https://cdn.example/b/%252e%252e/x.png")]
    [InlineData("https://cdn.example/b/", "a/x.png#frag", "https://cdn.example/b/a/x.png%23frag")]
    [InlineData("https://cdn.example/b/", "//evil.example/x.png", null)]
    [InlineData("https://cdn.example/b/", "../x.png", null)]
    [InlineData("https://cdn.example/b/", "x.png?token=1", null)]
    [InlineData("https://cdn.example/b/", "https://evil.example/x.png", null)]
    public void The_web_source_keeps_every_address_under_its_base(string baseAddress, string file, string? expected)
    {
        // A base without a final slash keeps its last segment, which plain relative resolution
        // would drop. Percent signs are escaped again, so "%2e%2e" becomes "%252e%252e" and stays
        // a literal name instead of turning into "..". A "#" is escaped, while a query, a ".." or
        // another host gives null.
        var source = new HttpContentSource(new Uri(baseAddress), new FakeWeb());

        Assert.Equal(expected, source.AddressOf(file)?.AbsoluteUri);
    }

    [Theory]
    [InlineData("ftp://cdn.example/")]
    [InlineData("https://cdn.example/b/?release=3")]
    public void The_web_source_needs_a_plain_web_address(string baseAddress)
    {
        // Refuses a scheme other than http or https, and a base with a query, which would get in
        // the way of appending file names.
        Assert.Throws<ArgumentException>(() => new HttpContentSource(new Uri(baseAddress), new FakeWeb()));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("https://cdn.example/bakery/", true)]
    [InlineData("artifacts/content", false)]
    [InlineData("/srv/content", false)]
    public void A_setting_names_a_folder_or_a_web_address(string location, bool remote)
    {
        Assert.Equal(remote, ContentSystem.SourceFor(location, new FakeWeb()).IsRemote);
    }
}
