using System.Security.Cryptography;

namespace Sugarcrumb.Platform.Content;

/// <summary>Checks a file's bytes against its catalog entry before anything uses them.</summary>
internal static class ContentVerifier
{
    /// <summary>Null when the bytes are the entry's; otherwise why not.</summary>
    public static string? Check(ContentEntry entry, byte[] bytes)
    {
        if (bytes.Length < entry.Size)
            return $"truncated ({bytes.Length} of {entry.Size} bytes)";
        if (bytes.Length > entry.Size)
            return $"longer than the catalog says ({bytes.Length} of {entry.Size} bytes)";
        var actual = Convert.ToHexStringLower(SHA256.HashData(bytes));
        return actual == entry.Sha256 ? null : "corrupted (its SHA-256 does not match the catalog)";
    }
}
