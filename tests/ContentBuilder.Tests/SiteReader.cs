using System.Security.Cryptography;
using System.Text.Json;

namespace ContentBuilder.Tests;

/// <summary>Reads a built site the way a client would: plain JSON, no builder types.</summary>
public static class SiteReader
{
    public static List<JsonElement> Entries(string site)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(site, "catalog.json")));
        return doc.RootElement.GetProperty("entries").EnumerateArray().Select(e => e.Clone()).ToList();
    }

    public static JsonElement Json(string site, string relative)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(site, relative)));
        return doc.RootElement.Clone();
    }

    public static string Sha256(string path) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));

    public static IEnumerable<JsonElement> Atlases(string site) => Entries(site).Where(e => e.TryGetProperty("sprites", out _));

    public static Dictionary<string, byte[]> AllFiles(string site) =>
        Directory.EnumerateFiles(site, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(site, f).Replace('\\', '/'), File.ReadAllBytes);
}
