/*
 * Checks the rule that the server listens beyond loopback only when remote access is allowed, and
 * how the command line reports refusals. The address tests build the app and read the addresses
 * from its configuration without starting it. The command-line tests go through
 * ServerCommand.RunAsync, where exit code 2 means that the options were refused and 1 that binding
 * failed.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;

namespace Server.Tests;

/// <summary>Which addresses the server agrees to listen on. Nothing here is started.</summary>
public sealed class BindingTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Wildcards, a LAN address and a host name all count as remote. In the last case one remote
    /// address is enough to refuse the whole list, although the first is loopback.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:5080")]
    [InlineData("http://[::]:5080")]
    [InlineData("http://*:5080")]
    [InlineData("http://+:5080")]
    [InlineData("http://192.168.1.20:5080")]
    [InlineData("http://bakery.example:5080")]
    [InlineData("http://127.0.0.1:5080;http://0.0.0.0:5081")]
    public void A_non_loopback_address_is_refused_unless_remote_is_allowed(string urls)
    {
        var options = new ServerOptions { Urls = urls, DataDirectory = folder.Combine("data") };

        var refusal = Assert.Throws<ArgumentException>(() => GameServer.Build(options, TextWriter.Null));
        Assert.Contains("--allow-remote", refusal.Message);

        // The same options with only the flag changed must build and keep the addresses as given.
        using var allowed = GameServer.Build(options with { AllowRemote = true }, TextWriter.Null);
        Assert.Equal(Listed(urls), ListenAddresses(allowed));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080")]
    [InlineData("http://127.0.0.2:5080")]
    [InlineData("http://[::1]:5080")]
    [InlineData("http://localhost:5080")]
    [InlineData("http://LocalHost:5080; http://127.0.0.1:5081")]
    public void Loopback_addresses_need_no_flag(string urls)
    {
        using var app = GameServer.Build(new ServerOptions { Urls = urls, DataDirectory = folder.Combine("data") }, TextWriter.Null);

        Assert.Equal(Listed(urls), ListenAddresses(app));
    }

    /// <summary>
    /// Trims the entries, while ListenAddresses does not: for "a; b" the test passes only if the
    /// server itself has removed the space.
    /// </summary>
    private static string[] Listed(string urls) => urls.Split(';', StringSplitOptions.TrimEntries);

    /// <summary>Where the built server will listen once started.</summary>
    private static string[] ListenAddresses(WebApplication app) =>
        (app.Configuration[WebHostDefaults.ServerUrlsKey] ?? "").Split(';');

    [Fact]
    public async Task The_command_line_says_why_it_will_not_listen_on_a_remote_address()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = await ServerCommand.RunAsync(["--urls", "http://0.0.0.0:5080", "--data", folder.Combine("data")], output, error);

        Assert.Equal(2, exit);
        Assert.Contains("not a loopback address", error.ToString());
        Assert.Empty(output.ToString());
    }

    // Each passes the loopback check, and then the system will not bind it.
    [Theory]
    [InlineData("http://[::ffff:127.0.0.1]:{0}")]
    [InlineData("http://[::ffff:7f00:1]:{0}")]
    [InlineData("http://127.0.0.1:{1}")]
    public async Task An_address_that_cannot_be_bound_is_said_and_exits_with_1(string urls)
    {
        // Port 0 lets the system pick a free port, which this listener then holds until the test
        // ends. The port can be read only after Start.
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        var takenPort = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;
        var output = new StringWriter();
        var error = new StringWriter();

        // {0} becomes port 0, so the first two cases can fail only because of their address; {1}
        // becomes the port already taken.
        var exit = await ServerCommand.RunAsync(["--urls", string.Format(urls, 0, takenPort), "--data", folder.Combine("data")], output, error);

        Assert.Equal(1, exit);
        Assert.Contains("cannot listen", error.ToString());
    }

    /// <summary>
    /// In turn: a missing value, an option that is not accepted, a limit of zero, a limit that is
    /// no number, and two notice sources at once.
    /// </summary>
    [Theory]
    [InlineData("--urls")]
    [InlineData("--port", "5080")]
    [InlineData("--max-players", "0")]
    [InlineData("--max-players", "lots")]
    [InlineData("--notice", "hi", "--notice-file", "notice.txt")]
    public void Bad_command_lines_are_refused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => ServerOptions.Parse(args));
    }

    public void Dispose() => folder.Dispose();
}
