/*
 * Checks what is decided before the game starts: whether a data folder can be used, tried on real
 * files inside a temporary folder, and whether a text is the address of a web server.
 */
namespace Sugarcrumb.Desktop.Tests;

public sealed class StartChecksTests
{
    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_in_one_line_and_a_missing_one_is_made()
    {
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, "saves");
        File.WriteAllText(file, "not a folder");

        Assert.False(StartChecks.PrepareDataFolder(file, out var error));
        Assert.Contains("is a file", error);
        Assert.DoesNotContain('\n', error);
        // Refusing the path must leave the player's file as it was.
        Assert.Equal("not a folder", File.ReadAllText(file));

        // Neither "a" nor "b" exists yet, so the parent has to be made as well.
        var fresh = Path.Combine(temp.Path, "a", "b");
        Assert.True(StartChecks.PrepareDataFolder(fresh, out error), error);
        Assert.True(Directory.Exists(fresh));

        // The parent of this path is the file from above, so no folder can be made there.
        Assert.False(StartChecks.PrepareDataFolder(Path.Combine(file, "below"), out error));
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("https://example.org/game/", true)]
    [InlineData("notaurl", false)]
    [InlineData("127.0.0.1:5080", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("file:///tmp/server", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_servers(string address, bool web)
    {
        Assert.Equal(web, StartChecks.IsWebAddress(address));
    }
}
