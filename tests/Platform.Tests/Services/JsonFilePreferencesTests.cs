/*
 * Checks that JsonFilePreferences survives damaged input and reads back what it wrote. Files,
 * clock and log are in-memory objects shared by a whole test, so a second Open acts as a restart
 * over the same files, and warnings from all openings add up in one log. Damage comes in two
 * degrees: a bad entry is skipped with a warning, while a file that cannot be read as a whole is
 * kept aside under a time-stamped name and the store starts empty.
 */
using System.Text;
using System.Text.Json;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Platform.Tests.Services;

public class JsonFilePreferencesTests
{
    private const string FileName = JsonFilePreferences.DEFAULT_FILE_NAME;
    /// <summary>
    /// The digits are the time the manual clock starts at, written as year, month, day, hour,
    /// minute and second; change the two together.
    /// </summary>
    private const string Kept = FileName + ".corrupt-20260304050607";

    private readonly MemoryFiles files = new();
    private readonly ManualWallClock clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
    private readonly MemoryLog log = new();

    private JsonFilePreferences Open()
    {
        var logger = new Logger();
        logger.AddSink(log);
        return new JsonFilePreferences(files, clock, logger);
    }

    private void WriteFile(string json) => files.WriteAllBytes(FileName, Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Each value sits on one side of a limit: a float ends near 3.4e38, so 1e39 and -3.5e38 are
    /// out, and 2147483648 is one more than the largest int. The others have the wrong type, or do
    /// not name exactly one known kind. The surrogate is a JSON escape, so the file itself is still
    /// valid text.
    /// </summary>
    public static TheoryData<string, string> UnstorableValues() => new()
    {
        { "float beyond a float", """{"float": 1e39}""" },
        { "float beyond minus a float", """{"float": -3.5e38}""" },
        { "float beyond a double", """{"float": 1e400}""" },
        { "int beyond an int", """{"int": 2147483648}""" },
        { "int below an int", """{"int": -2147483649}""" },
        { "int with a fraction", """{"int": 1.5}""" },
        { "int as text", """{"int": "3"}""" },
        { "float as text", """{"float": "NaN"}""" },
        { "string as a number", """{"string": 5}""" },
        { "string as null", """{"string": null}""" },
        { "lone surrogate", """{"string": "a\ud800b"}""" },
        { "unknown kind", """{"bool": true}""" },
        { "no kind", """{}""" },
        { "two kinds", """{"int": 1, "float": 2}""" },
        { "a bare number", """1""" },
        { "an array", """[{"int": 1}]""" },
    };

    [Theory]
    [MemberData(nameof(UnstorableValues))]
    public void A_value_that_cannot_be_kept_is_not_set_and_the_rest_of_the_file_is(string what, string bad)
    {
        // Good entries on both sides of the bad one show that reading goes on after it, not merely
        // up to it.
        WriteFile("""{"Before": {"int": 7}, "Bad": """ + bad + """, "After": {"string": "ok"}}""");

        var prefs = Open();

        Assert.False(prefs.HasKey("Bad"), what);
        Assert.Equal(7, prefs.GetInt("Before"));
        Assert.Equal("ok", prefs.GetString("After"));
        Assert.Contains(log.Warnings, w => w.StartsWith("Preference 'Bad' could not be read ("));
        // One bad entry must not cause the whole file to be put aside.
        Assert.DoesNotContain(files.Names, n => n.Contains(".corrupt"));

        // A skipped entry must not spoil later saves either: the store still writes, and the new
        // value is there on reopening.
        prefs.SetFloat("SoundVolume", 0.5f);
        prefs.Save();
        Assert.Empty(log.Errors);
        var again = Open();
        Assert.False(again.HasKey("Bad"));
        Assert.Equal(0.5f, again.GetFloat("SoundVolume"));
    }

    [Fact]
    public void Names_and_texts_with_broken_characters_are_not_set()
    {
        // Latin-1 puts each of these characters down as one byte: 0xFF and 0xC3 0x28 are no UTF-8.
        files.WriteAllBytes(FileName, Encoding.Latin1.GetBytes(
            "{\"a\\udc00\": {\"int\": 1}, \"x\u00FF\": {\"int\": 2}, \"t\": {\"string\": \"x\u00C3(\"}, \"b\": {\"int\": 3}}"));

        var prefs = Open();
        Assert.Equal(["b"], prefs.Values.Keys);
        // One warning for each dropped entry: two have a broken name, one a broken text. Only b is
        // whole.
        Assert.Equal(3, log.Warnings.Count());
        prefs.Save();
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The array and the string are valid JSON but not an object, so they count as unreadable too,
    /// as does a file of no bytes. One byte order mark is accepted elsewhere, two are not. 200
    /// nested arrays go beyond the depth of 64 that System.Text.Json allows by default.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "cut short", "{\"Version\": {\"string\": \"1."u8.ToArray() },
        { "empty", [] },
        { "not JSON", "Version=1.2"u8.ToArray() },
        { "an array", "[1, 2]"u8.ToArray() },
        { "a string", "\"prefs\""u8.ToArray() },
        { "two BOMs", [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. "{}"u8] },
        { "too deep", Encoding.ASCII.GetBytes(new string('[', 200) + new string(']', 200)) },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string what, byte[] damaged)
    {
        files.WriteAllBytes(FileName, damaged);

        var prefs = Open();

        Assert.Empty(prefs.Values);
        Assert.Equal(damaged, files.ReadAllBytes(Kept));
        Assert.Contains(log.Warnings, w => w.StartsWith("Preferences could not be read") && w.Contains(Kept));

        prefs.SetInt("GraphicQualityLevel", 2);
        prefs.Save();
        Assert.Equal(2, Open().GetInt("GraphicQualityLevel"));
        // Compared again after a save, which must write the preferences file and leave the kept
        // copy alone.
        Assert.True(files.ReadAllBytes(Kept).SequenceEqual(damaged), what);
    }

    [Fact]
    public void Each_unreadable_file_is_kept_under_its_own_name()
    {
        WriteFile("first");
        Open();
        WriteFile("second");
        Open();
        // The first two files are put aside within the same clock second, so the second one gets
        // -2 after its name. One second later the stamp differs and no number is needed.
        clock.Advance(TimeSpan.FromSeconds(1));
        WriteFile("third");
        Open();

        Assert.Equal("first"u8.ToArray(), files.ReadAllBytes(Kept));
        Assert.Equal("second"u8.ToArray(), files.ReadAllBytes(Kept + "-2"));
        Assert.Equal("third"u8.ToArray(), files.ReadAllBytes(FileName + ".corrupt-20260304050608"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        files.WriteAllBytes(FileName, [0xEF, 0xBB, 0xBF, .. """{"MusicVolume": {"float": 0.25}}"""u8]);

        Assert.Equal(0.25f, Open().GetFloat("MusicVolume"));
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_float_that_JSON_cannot_hold_is_refused_when_set_and_the_old_value_stays(float value)
    {
        var prefs = Open();
        prefs.SetFloat("SoundVolume", 0.75f);

        // Refusal has to happen in the setter: the old 0.75 stays, a new name does not appear, and
        // Save has nothing it cannot write. With the broken string that makes three refused calls
        // and three warnings.
        prefs.SetFloat("SoundVolume", value);
        prefs.SetFloat("MusicVolume", value);
        prefs.SetString("Name", "a\ud800");
        prefs.Save();

        Assert.Equal(0.75f, prefs.GetFloat("SoundVolume"));
        Assert.False(prefs.HasKey("MusicVolume"));
        Assert.False(prefs.HasKey("Name"));
        Assert.Equal(3, log.Warnings.Count(w => w.Contains("is not set")));
        Assert.Empty(log.Errors);
        Assert.Equal(0.75f, Open().GetFloat("SoundVolume"));
    }

    [Fact]
    public void Every_kind_reads_back_as_written()
    {
        var prefs = Open();
        prefs.SetString("ProfileName0", "Zoë's \"Bakery\" 🍰");
        // The extremes of each kind are used because a number written with too few digits would
        // come back changed, or as zero for the smallest float.
        prefs.SetInt("Low", int.MinValue);
        prefs.SetFloat("Big", float.MaxValue);
        prefs.SetFloat("Tiny", float.Epsilon);
        prefs.Save();

        var again = Open();
        Assert.Equal("Zoë's \"Bakery\" 🍰", again.GetString("ProfileName0"));
        Assert.Equal(int.MinValue, again.GetInt("Low"));
        Assert.Equal(float.MaxValue, again.GetFloat("Big"));
        Assert.Equal(float.Epsilon, again.GetFloat("Tiny"));
        Assert.Empty(log.Warnings);
        // Parse throws on malformed JSON, so this checks the file with a reader other than the
        // store itself.
        using var _ = JsonDocument.Parse(files.ReadAllBytes(FileName));
    }
}
