using System.Security.Cryptography;

namespace ContentBuilder.Output;

/// <summary>File helpers for the site folder: hashing, writing only when the bytes differ, and the
/// catalog entry for a written file.</summary>
internal static class SiteFiles
{
    public static string Sha256(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Sha256(string text) => Sha256(System.Text.Encoding.UTF8.GetBytes(text));

    public static string FileSha256(string path)
    {
        using FileStream fs = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(fs));
    }

    /// <summary>Writes the bytes unless the file already holds exactly them (keeps timestamps still for
    /// static hosts and sync tools).</summary>
    public static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, true);
    }

    public static CatalogEntry Entry(string root, string relative, string address, IReadOnlyList<string> labels)
    {
        string full = Path.Combine(root, relative);
        return new CatalogEntry(address, labels, relative, new FileInfo(full).Length, FileSha256(full));
    }
}
