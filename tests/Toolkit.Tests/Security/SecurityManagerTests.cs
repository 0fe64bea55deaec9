/*
 * Pins down the primitives beneath the protected preferences: AES encryption to base64, XOR
 * scrambling, GUID creation and the stored device id. Encryption must give the same output for the
 * same text and key, because SecureData finds an entry by its encrypted name. The fixed expected
 * texts also guard data already stored: a change of mode, padding or encoding would make it
 * unreadable. Apart from the device id test, no runtime is set up.
 */
using QTB_TK.SecurityTools;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Security;

public class SecurityManagerTests
{
    private const string NameKey = "Rq7TmWd2PbLs9Xe-KcZy4NhGv8JfQa3U";
    private const string ValueKey = "Hn3VbPq9Wz-Ld6RtGm2YsKe7JcUa5XfB";

    [Theory]
    // Cross-checked with: printf hello | openssl enc -aes-256-ecb -K <hex of the key> -nosalt | base64
    [InlineData("hello", NameKey, "eepF44q7uHPFe+ntSoACNA==")]
    [InlineData("", ValueKey, "HkzExwbaSSlwGuFao3DuBQ==")]
    public void Encrypt_is_aes_256_ecb_with_pkcs7_as_base64(string plain, string key, string expected)
    {
        Assert.Equal(expected, SecurityManager.Encrypt(plain, key));
    }

    /// <summary>
    /// "exactly sixteen!" fills one 16-byte block, the case where PKCS7 adds a whole further block
    /// of padding. The last text covers characters of two, three and four UTF-8 bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("PlayerMoneyDollars")]
    [InlineData("exactly sixteen!")]
    [InlineData("Crème brûlée, 漢字 and 🍰")]
    public void Decrypt_undoes_Encrypt_and_the_same_text_always_gives_the_same_result(string plain)
    {
        var once = SecurityManager.Encrypt(plain, ValueKey);
        Assert.Equal(once, SecurityManager.Encrypt(plain, ValueKey));
        Assert.Equal(plain, SecurityManager.Decrypt(once, ValueKey));
    }

    /// <summary>
    /// The first text is not base64, and the second decodes to 3 bytes, which is not a whole number
    /// of 16-byte blocks. Failure is reported by the return value with an empty result, not by an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("eepF44q7uHPFe+ntSoACNA==")]
    public void TryDecrypt_reports_damaged_or_foreign_cipher_text(string damaged)
    {
        // The last case is a good cipher text under the other key: its padding does not check out.
        Assert.False(SecurityManager.TryDecrypt(damaged, ValueKey, out var plain));
        Assert.Equal("", plain);
    }

    [Fact]
    public void Trailing_nul_characters_are_stripped_on_decrypting()
    {
        // Text that really ends in NUL characters therefore does not survive a round trip
        // unchanged.
        Assert.Equal("abc", SecurityManager.Decrypt(SecurityManager.Encrypt("abc\0\0", ValueKey), ValueKey));
    }

    [Fact]
    public void Xor_scrambling_works_unit_by_unit_with_the_key_repeating()
    {
        Assert.Equal("", SecurityManager.XOR_EncryptDecrypt("", "(ZXW_Pile)"));

        // The key has 10 characters and the text 25, so the key is used two and a half times.
        // Index 10 meets key character 0 again, and index 24 meets character 4, the underscore.
        var text = "abcdefghijklmnopqrstuvwxy";
        var scrambled = SecurityManager.XOR_EncryptDecrypt(text, "(ZXW_Pile)");
        Assert.Equal(25, scrambled.Length);
        Assert.Equal((char)('a' ^ '('), scrambled[0]);
        Assert.Equal((char)('k' ^ '('), scrambled[10]);
        Assert.Equal((char)('y' ^ '_'), scrambled[24]);
        // XOR with the same key is its own inverse, so one method both scrambles and restores.
        Assert.Equal(text, SecurityManager.XOR_EncryptDecrypt(scrambled, "(ZXW_Pile)"));
    }

    /// <summary>
    /// A GUID has 32 hex digits, and the four hyphens bring it to 36.
    /// </summary>
    [Theory]
    [InlineData(false, 36)]
    [InlineData(true, 32)]
    public void A_guid_is_lower_case_hex_with_or_without_hyphens(bool removeHyphens, int length)
    {
        var id = SecurityManager.CreateGUID(removeHyphens);
        Assert.Equal(length, id.Length);
        Assert.Matches(removeHyphens ? "^[0-9a-f]{32}$" : "^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
    }

    [Fact]
    public void The_device_id_is_made_once_stored_protected_and_saved_at_once()
    {
        var prefs = new MemoryPreferences();
        var rt = new Runtime(new RuntimeServices { Preferences = prefs });
        var log = new MemoryLog();
        rt.Log.AddSink(log);

        var id = SecurityManager.GetDeviceID();

        // The second call must read the stored id back. A newly made one would differ and add a
        // second log line and save.
        Assert.Equal(id, SecurityManager.GetDeviceID());
        Assert.Equal(1, log.Count("Created New Device ID: " + id));
        Assert.Equal(1, prefs.SaveCount);
        Assert.DoesNotContain(prefs.Values, e => e.Key.Contains("DeviceID") || e.Value.text.Contains(id));
        // The id is an ordinary SecureData entry, so it can be read under its plain name there.
        Assert.Equal(id, SecureData.GetString("DeviceID"));
    }
}
