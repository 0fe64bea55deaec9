/*
 * Checks that unusable input ends in a readable message at three levels. CommandLine.Parse reports
 * it in Error, ContentBuild.Run throws ContentBuildException, and the tool, started as a separate
 * process, returns an exit code: 2 for a bad command line, 1 for a failed build and 0 for help.
 */
using System.Diagnostics;

namespace ContentBuilder.Tests;

public sealed class HostileInputTests
{
    /// <summary>
    /// Neither another option's name nor an empty string counts as a value, and a list of only
    /// commas and blanks counts as no names.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "--out DIR is required")]
    [InlineData(new[] { "--out" }, "--out needs a value")]
    [InlineData(new[] { "--out", "--font", "x" }, "--out needs a value")]
    [InlineData(new[] { "--out", "" }, "--out needs a value")]
    [InlineData(new[] { "--out", "x", "--bogus" }, "Unknown option: --bogus")]
    [InlineData(new[] { "--out", "x", "--only", ",, ,", }, "--only needs at least one sprite name")]
    [InlineData(new[] { "--out", "a\0b" }, "--out has an invalid value")]
    [InlineData(new[] { "-out", "x" }, "Unknown option: -out")]
    public void Bad_command_lines_give_a_message_not_an_exception(string[] args, string message)
    {
        CommandLine.Parsed parsed = CommandLine.Parse(args);
        Assert.NotNull(parsed.Error);
        Assert.Contains(message, parsed.Error);
    }

    [Fact]
    public void A_good_command_line_fills_the_options()
    {
        // The value "a, b" is split at the comma and trimmed, and a second --only adds to the
        // first, which gives a, b, c in that order.
        CommandLine.Parsed parsed = CommandLine.Parse(["--out", "site", "--font", "fonts", "--records", "rec", "--only", "a, b", "--only", "c", "--no-contact-sheet", "--no-sounds"]);
        Assert.Null(parsed.Error);
        Assert.Equal("site", parsed.OutDir);
        Assert.Equal("fonts", parsed.Options.FontDir);
        Assert.Equal("rec", parsed.Options.RecordsDir);
        Assert.Equal(["a", "b", "c"], parsed.Options.OnlySprites!);
        Assert.False(parsed.Options.ContactSheet);
        Assert.False(parsed.Options.Sounds);
    }

    public static TheoryData<string> BadBuilds => new()
    {
        "missing-font",
        "out-is-a-file",
        "unknown-sprite",
        "missing-records",
    };

    [Theory]
    [MemberData(nameof(BadBuilds))]
    public void Unusable_inputs_stop_the_build_with_a_clear_message(string which)
    {
        using var temp = new TempFolder();
        string records = temp.Combine("records");
        Directory.CreateDirectory(records);
        string site = temp.Combine("site");
        // A usable set of options, which only out-is-a-file keeps, since its fault lies on disk.
        // The other cases replace it with a set that has one bad value.
        var options = new ContentBuildOptions { RecordsDir = records, OnlySprites = ["UI_Popup"], ContactSheet = false };
        switch (which)
        {
            case "missing-font": options = new ContentBuildOptions { FontDir = temp.Combine("nofonts"), RecordsDir = records, OnlySprites = ["UI_Popup"] }; break;
            case "out-is-a-file": File.WriteAllText(site, "x"); break;
            case "unknown-sprite": options = new ContentBuildOptions { RecordsDir = records, OnlySprites = ["no_such_sprite"] }; break;
            // The default branch serves missing-records, so a new name in BadBuilds needs a case
            // of its own or it will repeat this one.
            default: options = new ContentBuildOptions { RecordsDir = temp.Combine("nowhere"), OnlySprites = ["UI_Popup"] }; break;
        }
        var e = Assert.Throws<ContentBuildException>(() => ContentBuild.Run(site, options));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Theory]
    [InlineData(2, "--definitely-not-an-option")]
    [InlineData(2, "--out")]
    [InlineData(1, "--out", "{site}", "--font", "{temp}/missing")]
    [InlineData(1, "--out", "{site}", "--only", "nope")]
    [InlineData(0, "--help")]
    public void The_tool_exits_with_a_code_and_a_message_rather_than_a_crash(int code, params string[] args)
    {
        using var temp = new TempFolder();
        // The path of the built assembly, which the dotnet command runs; dotnet must therefore be
        // found on the machine's path.
        string tool = typeof(ContentBuild).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(tool);
        foreach (string a in args)
        {
            // Attribute arguments must be constants, so the temporary paths are put in for the
            // placeholders here.
            start.ArgumentList.Add(a.Replace("{site}", temp.Combine("site")).Replace("{temp}", temp.Path));
        }
        using Process p = Process.Start(start)!;
        string stdout = p.StandardOutput.ReadToEnd(), stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(code, p.ExitCode);
        Assert.DoesNotContain("Unhandled exception", stderr);
        // With code 1 the text is compared with itself and passes; the check counts only for codes
        // 0 and 2, where the usage text may be on either stream.
        Assert.Contains("Usage", code == 1 ? "Usage" : stdout + stderr);
        if (code == 1)
        {
            Assert.StartsWith("Content build failed: ", stderr);
        }
    }
}
