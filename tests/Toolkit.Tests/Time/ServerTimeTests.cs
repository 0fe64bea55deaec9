/*
 * Covers TimeSystem.RequestServerTime from the address check to the answer event, with FakeWeb
 * playing the server. A test with a scripted reply sets Web.Handler, sends the request and steps a
 * frame to have the reply delivered; a refused address or a switched-off object is answered within
 * the call. Outcomes arrive in ServerAnswers as an error flag and a date. serverTalkInProgress
 * must then be false again, because a request made while another is outstanding is ignored.
 */
using QTB_TK.Utility;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Time;

public sealed class ServerTimeTests
{
    private const string SERVER = "https://time.example";
    /// <summary>
    /// Differs from the DateTime.MinValue reported when no server time is known yet, so a failure
    /// that wiped the previous date would show.
    /// </summary>
    private static readonly DateTime EARLIER = new(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Unix seconds count from 1970 in UTC. A trailing newline is accepted, and 2147483648 is one
    /// more than int.MaxValue, so parsing into an int would fail that row.
    /// </summary>
    [Theory]
    [InlineData("1700000000", "2023-11-14 22:13:20")]
    [InlineData("1700000000\n", "2023-11-14 22:13:20")]
    // Past 2038 the count no longer fits 32 bits; it is still a good answer.
    [InlineData("2147483648", "2038-01-19 03:14:08")]
    public void An_answer_is_read_as_unix_seconds(string body, string expected)
    {
        var f = new TimeFixture(SERVER);
        f.Web.Handler = _ => (WebResult.Success, 200, body);

        f.Time.RequestServerTime();
        Assert.Empty(f.ServerAnswers); // the answer is handled in a later frame
        f.Runtime.Step(0.1f);

        var answer = Assert.Single(f.ServerAnswers);
        Assert.False(answer.error);
        Assert.Equal(expected, answer.date.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DateTimeKind.Utc, answer.date.Kind);
        Assert.Equal(answer.date, f.Time.lastServerDate);
        Assert.False(f.Time.serverTalkInProgress);
        var request = Assert.Single(f.Web.Requests);
        Assert.Equal(("GET", "https://time.example/universal/gettime.php"), (request.method, request.url));
        // The body is logged as received, newline included.
        Assert.Equal(["Requesting Time from Server...", "WWW Response: " + body], f.Log.Messages);
    }

    /// <summary>
    /// An error carries the last known server time. A Success result is not enough: the body must
    /// be whole seconds within the range of a date, so the 15-digit count, some 31 million years,
    /// is refused as well.
    /// </summary>
    [Theory]
    [InlineData(WebResult.ConnectionError, "", "Error Response: fake ConnectionError")]
    [InlineData(WebResult.ProtocolError, "", "Error Response: fake ProtocolError")]
    [InlineData(WebResult.DataProcessingError, "", "Error Response: fake DataProcessingError")]
    [InlineData(WebResult.Success, "", "Error Response: The server's time '' is not a number of seconds.")]
    [InlineData(WebResult.Success, "soon", "Error Response: The server's time 'soon' is not a number of seconds.")]
    [InlineData(WebResult.Success, "1700000000.5", "Error Response: The server's time '1700000000.5' is not a number of seconds.")]
    [InlineData(WebResult.Success, "999999999999999", "Error Response: The server's time '999999999999999' is not a number of seconds.")]
    public void A_failure_or_unreadable_answer_reports_an_error_with_the_previous_time(WebResult result, string body, string logged)
    {
        var f = new TimeFixture(SERVER);
        f.Time.lastServerDate = EARLIER;
        f.Web.Handler = _ => (result, result == WebResult.ProtocolError ? 500 : 200, body);

        f.Time.RequestServerTime();
        f.Runtime.Step(0.1f);

        Assert.Equal([(true, EARLIER)], f.ServerAnswers);
        Assert.Equal(EARLIER, f.Time.lastServerDate);
        Assert.False(f.Time.serverTalkInProgress);
        Assert.Contains(logged, f.Log.Warnings);
    }

    [Fact]
    public void A_second_request_while_one_is_outstanding_is_ignored()
    {
        var f = new TimeFixture(SERVER);
        f.Web.Handler = _ => (WebResult.Success, 200, "1700000000");

        f.Time.RequestServerTime();
        f.Time.RequestServerTime();
        // The first reply is delivered here, which ends the request and lets the third call
        // through: three calls, two sent.
        f.Runtime.Step(0.1f);
        f.Time.RequestServerTime();
        f.Runtime.Step(0.1f);

        Assert.Equal(2, f.Web.Requests.Count);
        Assert.Equal(2, f.ServerAnswers.Count);
        Assert.Equal(2, f.Log.Count("Requesting Time from Server..."));
    }

    /// <summary>
    /// The address is checked before anything is sent, so the failure is reported inside the call,
    /// with no Step. Blank text counts as no server; a missing scheme, a scheme other than http or
    /// https, or a query string counts as no web address.
    /// </summary>
    [Theory]
    [InlineData("", "No game server is set; playing offline.")]
    [InlineData("  ", "No game server is set; playing offline.")]
    [InlineData("http://time.example", "Plain http to 'time.example' is refused; the game server must use https.")]
    [InlineData("http://192.168.1.20:8080", "Plain http to '192.168.1.20' is refused; the game server must use https.")]
    [InlineData("ftp://time.example", "The game server 'ftp://time.example' is not a web address.")]
    [InlineData("time.example", "The game server 'time.example' is not a web address.")]
    [InlineData("https://time.example/?x=1", "The game server 'https://time.example/?x=1' is not a web address.")]
    public void Without_a_usable_server_nothing_is_sent_and_a_connection_failure_is_reported(string server, string reason)
    {
        var f = new TimeFixture(server);

        f.Time.RequestServerTime();

        Assert.Empty(f.Web.Requests);
        Assert.Equal([(true, DateTime.MinValue)], f.ServerAnswers);
        Assert.False(f.Time.serverTalkInProgress);
        Assert.Contains("Error Response: " + reason, f.Log.Warnings);
    }

    [Theory]
    [InlineData("https://time.example/", "https://time.example/universal/gettime.php")]
    [InlineData("https://time.example/bakery-game", "https://time.example/bakery-game/universal/gettime.php")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/universal/gettime.php")]
    [InlineData("http://localhost/", "http://localhost/universal/gettime.php")]
    [InlineData("http://[::1]:9000", "http://[::1]:9000/universal/gettime.php")]
    public void The_time_is_asked_at_the_servers_time_path(string server, string url)
    {
        var f = new TimeFixture(server);

        f.Time.RequestServerTime();

        Assert.Equal(url, Assert.Single(f.Web.Requests).url);
    }

    [Fact]
    public void Switching_the_time_system_off_mid_request_ends_the_request()
    {
        var f = new TimeFixture(SERVER);
        f.Web.Handler = _ => (WebResult.Success, 200, "1700000000");

        f.Time.RequestServerTime();
        // Deactivating the object reports the failure at once, with no Step; MinValue shows that
        // no server time had arrived yet.
        f.Object.SetActive(false);

        Assert.Equal([(true, DateTime.MinValue)], f.ServerAnswers);
        Assert.False(f.Time.serverTalkInProgress);

        // Switched off, a request fails at once rather than staying outstanding.
        f.Time.RequestServerTime();
        Assert.Equal(2, f.ServerAnswers.Count);
        Assert.False(f.Time.serverTalkInProgress);

        // Switching back on must find nothing outstanding, so a new request goes out and gets the
        // prepared answer.
        f.Object.SetActive(true);
        f.Time.RequestServerTime();
        f.Runtime.Step(0.1f);
        Assert.False(f.ServerAnswers[^1].error);
    }
}
