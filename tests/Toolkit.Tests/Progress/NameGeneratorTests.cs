/*
 * Checks the built-in name lists and the random names made from them. NameGenerator is used
 * through static members and takes its random numbers and its log from the Runtime created last,
 * so a test that needs a certain draw or wants to read warnings creates a Runtime with its own
 * service first.
 */
using System.Text.RegularExpressions;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.Progress;

public sealed class NameGeneratorTests
{
    /// <summary>
    /// Columns are the list, its number of entries, the number of different names, and some
    /// samples. The second count is lower because names are repeated on purpose, so editing a list
    /// usually means updating both numbers.
    /// </summary>
    public static TheoryData<string, int, int, string[]> Lists => new()
    {
        { "male", 210, 129, ["Gregory", "Leo", "Gilbert", "Steven", "Ryan"] },
        { "female", 214, 174, ["Tracy", "Ellie-May", "Lela", "Geneva", "Bernice"] },
        { "last", 257, 238, ["Haynes", "Bookman", "Hansen", "Webb", "Hartsfield"] },
    };

    /// <summary>
    /// Anything other than "male" or "female" falls through to the last names, so a mistyped key
    /// would test that list.
    /// </summary>
    private static string[] List(string which) => which switch
    {
        "male" => NameGenerator.firstNamesMale,
        "female" => NameGenerator.firstNamesFemale,
        _ => NameGenerator.lastNames,
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Lists_have_their_sizes_and_hold_plain_names(string which, int entries, int distinct, string[] examples)
    {
        var list = List(which);

        Assert.Equal(entries, list.Length);
        Assert.Equal(distinct, list.Distinct(StringComparer.Ordinal).Count());
        Assert.All(examples, e => Assert.Contains(e, list));
        // Allows one capital followed by small letters, with at most one hyphenated second part:
        // "Ellie-May" passes, while "McDonald" or a name with a stray space fails.
        Assert.All(list, n => Assert.Matches(new Regex("^[A-Z][a-z]+(-[A-Z][a-z]+)?$"), n));
    }

    [Fact]
    public void A_common_name_is_listed_several_times()
    {
        Assert.True(NameGenerator.firstNamesMale.Count(n => n == "John") > 2);
    }

    [Fact]
    public void Full_names_take_a_first_name_of_the_chosen_sex_and_a_last_name()
    {
        // The values are used in call order, first name before last name. A draw is scaled by the
        // list length: 0.999999 of 257 gives index 256, the last entry, and 0.5 of 214 gives 107.
        new Runtime(new RuntimeServices { Random = new ScriptedRandom(0.0, 0.999999, 0.5, 0.0) });

        var male = NameGenerator.CreateName("", true, true, true);
        var female = NameGenerator.CreateName("", false, true, true);

        Assert.Equal(NameGenerator.firstNamesMale[0] + " " + NameGenerator.lastNames[^1], male);
        Assert.Equal(NameGenerator.firstNamesFemale[107] + " " + NameGenerator.lastNames[0], female);
    }

    /// <summary>
    /// The space belongs to the prefix, so "Dr" without any name keeps it at the end, and an empty
    /// prefix adds none.
    /// </summary>
    [Theory]
    [InlineData("Mrs", false, false, true, "Mrs Smith")]
    [InlineData("Mr", true, true, false, "Mr William")]
    [InlineData("Dr", true, false, false, "Dr ")]
    [InlineData("", true, false, false, "")]
    public void A_prefix_is_followed_by_one_space(string prefix, bool isMale, bool first, bool last, string expected)
    {
        new Runtime(new RuntimeServices { Random = new ScriptedRandom() });

        Assert.Equal(expected, NameGenerator.CreateName(prefix, isMale, first, last));
    }

    [Fact]
    public void An_empty_list_gives_empty_text_and_a_warning()
    {
        var log = new MemoryLog();
        new Runtime().Log.AddSink(log);

        Assert.Equal("", NameGenerator.getRandomFromArray([]));
        Assert.Equal("", NameGenerator.getRandomFromArray(null));
        // Null is treated like an empty list, and each of the two calls warns once.
        Assert.Equal(["Array of Names is Empty!", "Array of Names is Empty!"], log.Warnings);
    }

    [Fact]
    public void Every_entry_can_occur_and_repeats_are_picked_as_often_as_they_are_listed()
    {
        new Runtime(new RuntimeServices { Random = new SeededRandom(7) });
        var list = NameGenerator.firstNamesMale;
        // A thousand draws for each of the 210 entries, enough for the 10 percent margin below;
        // the fixed seed makes every run the same.
        const int draws = 210_000;
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < draws; i++)
        {
            var name = NameGenerator.getRandomFromArray(list);
            seen[name] = seen.GetValueOrDefault(name) + 1;
        }

        Assert.Equal(list.Distinct().Count(), seen.Count);
        foreach (var name in new[] { "John", "Gregory" })
        {
            // A name's share follows its number of listings: one listed three times is expected
            // 3,000 times and may land between 2,700 and 3,300.
            var expected = draws * list.Count(n => n == name) / (double)list.Length;
            Assert.InRange(seen[name], expected * 0.9, expected * 1.1);
        }
    }
}
