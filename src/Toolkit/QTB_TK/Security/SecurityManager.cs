using System.Security.Cryptography;
using System.Text;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.SecurityTools;

/// <summary>
/// AES-256 (ECB, PKCS#7) with Base64 text behind the protected preferences, the per-installation
/// device identifier, and the XOR scrambler that obscures the save files.
/// </summary>
public static class SecurityManager
{
    public const string DEVICE_ID_NAME = "DeviceID";

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// ECB has no initialisation vector, so the same text always gives the same result: that is
    /// what lets an encrypted preference name be looked up.
    /// </summary>
    public static string Encrypt(string toEncrypt, string privateKey)
    {
        using var aes = CreateAes(privateKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    /// <summary>The reverse of <see cref="Encrypt"/>; throws on text that is not such a cipher text.</summary>
    public static string Decrypt(string toDecrypt, string privateKey)
    {
        using var aes = CreateAes(privateKey);
        var plain = aes.DecryptEcb(Convert.FromBase64String(toDecrypt), PaddingMode.PKCS7);
        return StrictUtf8.GetString(plain).TrimEnd('\0');
    }

    /// <summary><see cref="Decrypt"/> that reports a damaged cipher text instead of throwing.</summary>
    public static bool TryDecrypt(string toDecrypt, string privateKey, out string plain)
    {
        try
        {
            plain = Decrypt(toDecrypt, privateKey);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            plain = "";
            return false;
        }
    }

    /// <summary>Each UTF-16 code unit XORed with the key's unit at the same position modulo its length; its own inverse.</summary>
    public static string XOR_EncryptDecrypt(string str, string key)
    {
        if (key.Length == 0) throw new ArgumentException("The scrambling key must not be empty.", nameof(key));
        return string.Create(str.Length, (str, key), static (span, state) =>
        {
            var (text, k) = state;
            for (var i = 0; i < span.Length; i++)
                span[i] = (char)(text[i] ^ k[i % k.Length]);
        });
    }

    /// <summary>This installation's identifier, made and stored on first use.</summary>
    public static string GetDeviceID()
    {
        var id = SecureData.GetString(DEVICE_ID_NAME);
        if (id.Length > 0) return id;
        id = CreateGUID();
        SecureData.SetString(DEVICE_ID_NAME, id);
        // Entries bound to this identifier are unreadable without it, so it must not wait for quit.
        Runtime.Current.Preferences.Save();
        Print.Console("Created New Device ID: " + id);
        return id;
    }

    public static string CreateGUID(bool removeHyphens = false) => Guid.NewGuid().ToString(removeHyphens ? "N" : "D");

    private static Aes CreateAes(string privateKey)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(privateKey);
        return aes;
    }
}
