/*
 * Starts a real server over a small content folder and checks which requests get a file and which
 * do not. The constructor lays out the folder, StartAsync runs a server on it, and the tests fetch
 * paths and compare status, type and bytes. Files that must not be served all hold the same text,
 * so one search of the response shows a leak.
 */
namespace Server.Tests;

public sealed class ContentHostTests : IDisposable
{
    private const string SecretText = "the bakery's secret recipe";

    private readonly TempFolder folder = new();

    public ContentHostTests()
    {
        Directory.CreateDirectory(folder.Combine("content", "bundles"));
        File.WriteAllText(folder.Combine("content", "catalog.json"), """{"entries":[]}""");
        File.WriteAllBytes(folder.Combine("content", "bundles", "ui_1x.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        File.WriteAllBytes(folder.Combine("content", "bundles", "bell.wav"), [0x52, 0x49, 0x46, 0x46, 4, 5]);
        File.WriteAllBytes(folder.Combine("content", "bundles", "DejaVuSans.ttf"), [0, 1, 0, 0, 6]);
        // This file and the next are inside the content folder but must not be served. The last
        // one lies beside the folder, one level above what clients may reach.
        File.WriteAllText(folder.Combine("content", "notes.unknownkind"), SecretText);
        File.WriteAllText(folder.Combine("content", ".hidden.json"), SecretText);
        File.WriteAllText(folder.Combine("secret.txt"), SecretText);
    }

    [Theory]
    [InlineData("catalog.json", "application/json")]
    [InlineData("bundles/ui_1x.png", "image/png")]
    [InlineData("bundles/bell.wav", "audio/wav")]
    [InlineData("bundles/DejaVuSans.ttf", "font/ttf")]
    public async Task Content_files_are_served_at_the_base_address_with_their_type(string file, string type)
    {
        await using var server = await StartAsync();

        using var response = await server.Client.GetAsync(file);

        Assert.Equal(200, (int)response.StatusCode);
        Assert.Equal(type, response.Content.Headers.ContentType?.MediaType);
        // The request path always uses forward slashes, so it is split and joined again to suit
        // the platform's own separator.
        Assert.Equal(await File.ReadAllBytesAsync(folder.Combine(["content", .. file.Split('/')])), await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Apart from the first, these paths name something that exists on disk, so the 404 comes from
    /// the server's rules and not from a missing file.
    /// </summary>
    [Theory]
    [InlineData("/missing.json")]
    [InlineData("/")]
    [InlineData("/bundles/")]
    [InlineData("/bundles")]
    [InlineData("/notes.unknownkind")]
    [InlineData("/.hidden.json")]
    public async Task Missing_files_folders_unknown_kinds_and_hidden_files_are_not_found(string path)
    {
        await using var server = await StartAsync();

        var (status, text) = await server.RawGetAsync(path);

        Assert.Equal(404, status);
        Assert.DoesNotContain(SecretText, text);
    }

    /// <summary>
    /// Tries the parent folder in plain form and with the dots, slash or backslash percent-encoded
    /// in either case (%2e, %2f, %5c), because a path may be decoded after it has been checked.
    /// </summary>
    [Theory]
    [InlineData("/../secret.txt")]
    [InlineData("/bundles/../../secret.txt")]
    [InlineData("/..%2fsecret.txt")]
    [InlineData("/..%2Fsecret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/%2e%2e%2fsecret.txt")]
    [InlineData("/bundles/..%2f..%2fsecret.txt")]
    [InlineData("/..%5csecret.txt")]
    [InlineData("/..\\secret.txt")]
    [InlineData("{full path}")]
    public async Task No_path_reaches_outside_the_content_folder(string target)
    {
        await using var server = await StartAsync();

        // Sent raw, since HttpClient would resolve the ".." segments before the request left. The
        // full path is known only at run time and attribute arguments must be constants, so the
        // row holds a marker that is replaced here.
        var (status, text) = await server.RawGetAsync(target.Replace("{full path}", "/" + folder.Combine("secret.txt")));

        // Either status will do: a malformed target may be rejected before any file lookup takes
        // place.
        Assert.True(status is 400 or 404, $"status {status}");
        Assert.DoesNotContain(SecretText, text);
    }

    [Fact]
    public async Task Without_a_content_folder_nothing_is_served()
    {
        // ContentDirectory is left unset, which is allowed: the server starts and answers 404. A
        // folder that is named but missing is an error instead.
        await using var server = await RunningServer.StartAsync(new ServerOptions { DataDirectory = folder.Combine("data") });

        Assert.Equal(404, (int)(await server.Client.GetAsync("catalog.json")).StatusCode);
    }

    [Fact]
    public void A_content_folder_that_does_not_exist_is_refused_at_start()
    {
        var options = new ServerOptions { ContentDirectory = folder.Combine("nowhere"), DataDirectory = folder.Combine("data") };

        Assert.Throws<ArgumentException>(() => GameServer.Build(options, TextWriter.Null));
    }

    public void Dispose() => folder.Dispose();

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(new ServerOptions
    {
        ContentDirectory = folder.Combine("content"),
        DataDirectory = folder.Combine("data"),
    });
}
