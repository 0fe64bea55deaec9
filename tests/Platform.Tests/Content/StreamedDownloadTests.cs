/*
 * Checks bundle downloads at two levels: through ContentSystem, and directly through
 * HttpWeb.DownloadAsync. For the first, Start puts a FakeWeb behind the system and StartOnServer a
 * loopback HTTP server; either way the catalog lists the 5000 bytes of Good, and the test pumps
 * the download, then looks at its status, its error text and the cache folder. For the second, a
 * CountingStream stands where the part file would be, so a test can tell how many bytes got
 * through before the limit stopped them.
 */
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Tests.Content;

/// <summary>
/// A hostile or broken server behind the web service: a download is streamed into a part file,
/// cut off at the catalog's size, checked before it takes its cache name, and never held whole.
/// </summary>
public sealed class StreamedDownloadTests : IDisposable
{
    private const string FILE = "bundles/records.bin";
    /// <summary>
    /// The cast wraps modulo 256, so entry 37 is 259 - 256 = 3. The first byte is 0 and the last
    /// 177, so the reversed array has the right length but other content, which only the hash check
    /// can catch.
    /// </summary>
    private static readonly byte[] Good = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so files set on the server in
    /// one case don't reach the next.
    /// </summary>
    private readonly LoopbackServer server = new();
    private readonly HttpWeb web = new();

    public void Dispose()
    {
        server.Dispose();
        web.Dispose();
    }

    /// <summary>A body that never ends and counts what was read of it.</summary>
    private sealed class EndlessBody : Stream
    {
        public long Served { get; private set; }
        /// <summary>
        /// Returns the full count and never 0, a stream's sign of its end, so only the reader can
        /// stop. The buffer is left untouched because its bytes don't matter. Stream's own
        /// ReadAsync falls back on this method, so Served counts those reads too.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) { Served += count; return count; }
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Served; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>A game on a fake web whose catalog lists one bundle and whose bundle is answered by <paramref name="bundle"/>.</summary>
    private static (ContentRig rig, ContentSystem content) Start(Func<FakeWebRequest, (WebResult, long, Stream?)> bundle)
    {
        // The rig comes first because the handler below takes its CatalogJson when the catalog is
        // asked for; any other URL goes to the test's own answer.
        var rig = new ContentRig().Add("Records", FILE, Good);
        var fake = new FakeWeb
        {
            DownloadHandler = r => r.url.EndsWith("/" + ContentSystem.CATALOG_FILE, StringComparison.Ordinal)
                ? (WebResult.Success, 200, new MemoryStream(rig.CatalogJson))
                : bundle(r),
        };
        return (rig, rig.Start(new HttpContentSource(new Uri("https://cdn.example/site/"), fake)));
    }

    private (ContentRig rig, ContentSystem content) StartOnServer()
    {
        var rig = new ContentRig().Add("Records", FILE, Good);
        server.Files[ContentSystem.CATALOG_FILE] = rig.CatalogJson;
        return (rig, rig.Start(new HttpContentSource(server.BaseAddress, web, TimeSpan.FromSeconds(5))));
    }

    /// <summary>
    /// Pairs a case name with a fragment of the expected error. The names must match the arms of
    /// the switch in the test: "refused" has no arm and takes the default, as a misspelt name
    /// would.
    /// </summary>
    public static TheoryData<string, string> Answers => new()
    {
        { "endless", "expected at most" },
        { "one more", "expected at most" },
        { "twice", "expected at most" },
        { "one less", "truncated" },
        { "empty", "truncated" },
        { "other bytes", "SHA-256 does not match" },
        { "refused", "couldn't be downloaded" },
        { "server error", "answered" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_bad_answer_fails_the_download_and_leaves_nothing_in_the_cache(string answer, string reason)
    {
        // Made outside the handler so that Served can be read afterwards. In the other cases it
        // stays 0 and passes the range check, whose upper end is 5000 + 65536 = 70536 bytes.
        var endless = new EndlessBody();
        var (rig, content) = Start(_ => answer switch
        {
            "endless" => (WebResult.Success, 200, endless),
            "one more" => (WebResult.Success, 200, new MemoryStream([.. Good, 0])),
            "twice" => (WebResult.Success, 200, new MemoryStream([.. Good, .. Good])),
            "one less" => (WebResult.Success, 200, new MemoryStream(Good[..^1])),
            "empty" => (WebResult.Success, 200, new MemoryStream()),
            "other bytes" => (WebResult.Success, 200, new MemoryStream(Good.Reverse().ToArray())),
            "server error" => (WebResult.ProtocolError, 500, null),
            _ => (WebResult.ConnectionError, 0, null),
        });
        // A file the download doesn't own: cleaning up after a failure must not sweep the whole
        // folder.
        rig.Files.WriteAllBytes(ContentCache.FOLDER + "/unrelated.keep", [1]);

        var download = content.DownloadDependencies(content.Locations(["Main"]));
        ContentRig.Pump(download);

        Assert.Equal(ContentStatus.Failed, download.Status);
        Assert.Contains(reason, download.Error);
        Assert.Equal(["ContentCache/catalog.json", "ContentCache/unrelated.keep"], rig.CacheFiles);
        // Reading stops at the first piece past the promised size.
        Assert.InRange(endless.Served, 0, Good.Length + 64 * 1024);
    }

    [Fact]
    public void A_good_download_lands_under_its_cache_name_with_no_part_left()
    {
        var (rig, content) = Start(_ => (WebResult.Success, 200, new MemoryStream(Good)));

        var download = content.DownloadDependencies(content.Locations(["Main"]));
        ContentRig.Pump(download);

        Assert.Equal(ContentStatus.Succeeded, download.Status);
        Assert.Equal(Good.Length, download.DownloadedBytes);
        // Single also proves that no part file is left, since a second file beside the catalog
        // would fail it.
        var cached = Assert.Single(rig.CacheFiles, n => n != "ContentCache/catalog.json");
        Assert.Equal("ContentCache/" + ContentRig.Sha(Good) + ".bin", cached);
        Assert.Equal(Good, rig.Files.ReadAllBytes(cached));
    }

    // The real web service against a real socket: a body that never ends, with or without a length.
    [Theory]
    [InlineData(1_000)]
    [InlineData(1_000_000)]
    public async Task The_web_service_stops_reading_an_endless_body_at_the_limit(long limit)
    {
        server.Endless[FILE] = true;
        long written = 0;
        await using var target = new CountingStream(n => written += n);

        var result = await web.DownloadAsync(new Uri(server.BaseAddress, FILE).AbsoluteUri, target, limit, TimeSpan.FromSeconds(5), null, CancellationToken.None);

        Assert.Equal(WebResult.DataProcessingError, result.Result);
        Assert.Contains("expected at most " + limit, result.Error);
        // The piece that crosses the limit must not be written whole: even one byte past it in the
        // target fails here.
        Assert.InRange(written, 0, limit);
    }

    [Fact]
    public async Task The_web_service_refuses_a_body_that_announces_more_than_the_limit_before_reading_it()
    {
        server.Files[FILE] = Good;
        long written = 0;
        await using var target = new CountingStream(n => written += n);

        // The limit is 4999, one byte short of the 5000 that the server announces, so the refusal
        // has to come from the length alone and the target sees no write.
        var result = await web.DownloadAsync(new Uri(server.BaseAddress, FILE).AbsoluteUri, target, Good.Length - 1, TimeSpan.FromSeconds(5), null, CancellationToken.None);

        Assert.Equal(WebResult.DataProcessingError, result.Result);
        Assert.Contains("announces 5000 bytes", result.Error);
        Assert.Equal(0, written);
    }

    [Fact]
    public void An_endless_server_behind_the_content_system_is_cut_off_at_the_catalogs_size()
    {
        server.Endless[FILE] = true;
        var (rig, content) = StartOnServer();

        var download = content.DownloadDependencies(content.Locations(["Main"]));
        ContentRig.Pump(download);

        Assert.Equal(ContentStatus.Failed, download.Status);
        Assert.Contains("expected at most 5000", download.Error);
        Assert.Equal(["ContentCache/catalog.json"], rig.CacheFiles);
    }

    /// <summary>A target that keeps nothing, only counts.</summary>
    private sealed class CountingStream(Action<int> wrote) : Stream
    {
        /// <summary>
        /// Stream's span and asynchronous writes end up in this overload by default, so one
        /// override counts them as well.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => wrote(count);
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
