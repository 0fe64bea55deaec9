/*
 * Checks the time and notice answers the game reads, over HTTP against a real server started for
 * each test. The private StartAsync adds a data folder under the test's temp folder to the options
 * given, so a test names only the option it is about. The notice tests post the same form
 * throughout, so a change in the answer comes from the server's options or the notice file.
 */
using System.Globalization;
using System.Net;

namespace Server.Tests;

public sealed class TimeAndNoticeTests : IDisposable
{
    private const string GameForm = "gid=sugarcrumb&version=0.1.0&platform=Android";

    private readonly TempFolder folder = new();

    [Fact]
    public async Task Time_is_whole_seconds_since_1970_as_the_game_reads_them()
    {
        await using var server = await StartAsync(new ServerOptions());
        using var response = await server.Client.GetAsync(GameServer.TimePath);
        var body = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        // NumberStyles.None accepts digits only, so a sign, a space, a line break or a decimal
        // point fails the test, as does a number beyond 32 bits. The body is shown on failure.
        Assert.True(int.TryParse(body, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds), body);
        // Server and test read the same machine's clock, so the five seconds only allow for a slow
        // answer.
        Assert.InRange(seconds, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 5, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 5);
    }

    [Fact]
    public async Task Time_answers_a_head_request_as_it_answers_get_without_the_body()
    {
        await using var server = await StartAsync(new ServerOptions());
        using var request = new HttpRequestMessage(HttpMethod.Head, GameServer.TimePath);
        using var response = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        // The headers must match those of a GET, but no bytes may follow them.
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Notice_is_empty_unless_the_operator_sets_one()
    {
        await using var server = await StartAsync(new ServerOptions());

        Assert.Equal((200, ""), await server.PostFormAsync(GameServer.NoticePath, GameForm));
    }

    [Fact]
    public async Task Notice_from_the_command_line_is_sent_as_given()
    {
        // The ampersand, the percent sign and the long dash would each come back changed if the
        // text were escaped, decoded or sent in a narrower encoding.
        await using var server = await StartAsync(new ServerOptions { Notice = "Fresh croissants & 20% off — today!" });

        Assert.Equal((200, "Fresh croissants & 20% off — today!"), await server.PostFormAsync(GameServer.NoticePath, GameForm));
    }

    [Fact]
    public async Task Notice_file_is_read_again_on_every_request()
    {
        // Only the path is made here. The server starts while the file is still missing, which
        // must give an empty notice and not an error.
        var file = folder.Combine("notice.txt");
        await using var server = await StartAsync(new ServerOptions { NoticeFile = file });

        Assert.Equal((200, ""), await server.PostFormAsync(GameServer.NoticePath, GameForm));
        await File.WriteAllTextAsync(file, "Closed for the holidays");
        Assert.Equal((200, "Closed for the holidays"), await server.PostFormAsync(GameServer.NoticePath, GameForm));
        await File.WriteAllTextAsync(file, "Open again");
        Assert.Equal((200, "Open again"), await server.PostFormAsync(GameServer.NoticePath, GameForm));
        // Deleting the file must clear the notice at once; a server that kept the last text it
        // read would still answer "Open again".
        File.Delete(file);
        Assert.Equal((200, ""), await server.PostFormAsync(GameServer.NoticePath, GameForm));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every server here must start through this method, or it would use the data directory its
    /// options name by default instead of the temp folder.
    /// </summary>
    private Task<RunningServer> StartAsync(ServerOptions options) =>
        RunningServer.StartAsync(options with { DataDirectory = folder.Combine("data") });
}
