/*
 * Pins the exact text SaveJsonText writes for floats and strings, and checks that
 * SaveJson.ReadFloat gets the same float back. Written runs one append on a fresh writer and
 * returns its text; the float tests then parse such text with JsonDocument and hand over the root
 * element.
 */
using System.Text.Json;
using QTB_TK.Data;

namespace Toolkit.Tests.Data;

public class SaveJsonTests
{
    /// <summary>
    /// The text is taken before the using disposes the writer.
    /// </summary>
    private static string Written(Action<SaveJsonText> write)
    {
        using var text = new SaveJsonText();
        write(text);
        return text.ToString();
    }

    [Theory]
    [InlineData(3f, "3.0")]
    [InlineData(0.25f, "0.25")]
    [InlineData(-2f, "-2.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e20f, "1.0E+20")]
    [InlineData(1.5e-7f, "1.5E-07")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.Epsilon, "1.0E-45")]
    public void Floats_take_their_shortest_form_with_a_decimal_point(float value, string expected)
    {
        // A whole number gains ".0", also before an exponent: 1e20 gives 1.0E+20. The shortest
        // digits must still parse to the same float, as with Epsilon's 1.0E-45.
        Assert.Equal(expected, Written(t => t.AppendFloat(value)));
        using var doc = JsonDocument.Parse(expected);
        Assert.Equal(value, SaveJson.ReadFloat(doc.RootElement));
    }

    [Fact]
    public void Negative_zero_keeps_its_sign()
    {
        using var doc = JsonDocument.Parse(Written(t => t.AppendFloat(-0f)));
        // -0f == 0f, so an equality check could miss a lost sign.
        Assert.True(float.IsNegative(SaveJson.ReadFloat(doc.RootElement)));
    }

    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Values_json_has_no_number_for_are_written_as_strings_and_read_back(float value, string expected)
    {
        Assert.Equal(expected, Written(t => t.AppendFloat(value)));
        using var doc = JsonDocument.Parse(expected);
        // Assert.Equal compares with Equals, under which NaN equals itself, so the NaN row works.
        Assert.Equal(value, SaveJson.ReadFloat(doc.RootElement));
    }

    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("C:\\cake", "\"C:\\\\cake\"")]
    [InlineData("a\nb\tc\u0001", "\"a\\nb\\tc\\u0001\"")]
    [InlineData("crème 🍰", "\"crème 🍰\"")]
    public void Strings_are_escaped_only_where_json_needs_it(string value, string expected)
    {
        Assert.Equal(expected, Written(t => t.AppendString(value)));
    }

    [Fact]
    public void A_lone_surrogate_becomes_the_replacement_character_so_the_text_stays_valid()
    {
        // The high half is followed by a space and the low half has no high before it, so each
        // becomes its own U+FFFD.
        Assert.Equal("\"lone \uFFFD end\uFFFD\"", Written(t => t.AppendString("lone " + (char)0xD83C + " end" + (char)0xDC00)));
    }
}
