/*
 * Checks how a configured encryption key is accepted or replaced by the built-in one.
 * Keys.FromSetting takes the setting's name, its configured value and a fallback, and the length
 * rule is counted in UTF-8 bytes, not characters. A value that is present but unusable also logs a
 * warning, which must name the setting without revealing the value.
 */
using QTB_TK.SecurityTools;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Toolkit.Tests.Security;

public class KeysTests
{
    private const string Fallback = "Rq7TmWd2PbLs9Xe-KcZy4NhGv8JfQa3U";

    [Theory]
    [InlineData(null, Fallback)]
    [InlineData("", Fallback)]
    [InlineData("0123456789abcdef0123456789ABCDEF", "0123456789abcdef0123456789ABCDEF")]
    public void A_configured_key_of_32_bytes_replaces_the_built_in_one(string? configured, string expected)
    {
        Assert.Equal(expected, Keys.FromSetting(Keys.PP_KEY_VARIABLE, configured, Fallback));
    }

    /// <summary>
    /// The second value has 32 characters but 33 bytes, since é takes two bytes in UTF-8, so a
    /// check on string length would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData("too short")]
    [InlineData("0123456789abcdef0123456789abcdeé")]
    public void An_unusable_key_falls_back_and_is_not_written_to_the_log(string configured)
    {
        // The runtime has to exist before the static call, which logs through it.
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);

        Assert.Equal(Fallback, Keys.FromSetting(Keys.PP_KEY_VARIABLE, configured, Fallback));

        var warning = Assert.Single(log.Warnings);
        Assert.Contains("SUGARCRUMB_PP_KEY", warning);
        Assert.DoesNotContain(configured, warning);
    }

    [Fact]
    public void The_defaults_are_usable_aes_256_keys()
    {
        // AES-256 needs 256 bits, which is 32 bytes.
        Assert.Equal(32, System.Text.Encoding.UTF8.GetByteCount(Keys.PP_KEY));
        Assert.Equal(32, System.Text.Encoding.UTF8.GetByteCount(Keys.PP_VALUE));
    }
}
