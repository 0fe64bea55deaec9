namespace Sugarcrumb.Platform.Content;

/// <summary>
/// The safe form of a catalog entry's file name. Only plain relative names pass: forward slashes,
/// no empty, "." or ".." parts, nothing rooted, no drive letters or backslashes, no characters
/// that some file system gives a meaning of its own. A part may not end in a dot or space either, since
/// Windows trims those and ".. " would turn into "..".
/// </summary>
internal static class ContentPath
{
    private const int MAX_LENGTH = 240;
    private static readonly char[] Refused = ['\\', ':', '*', '?', '"', '<', '>', '|'];

    public static string[]? Split(string? file)
    {
        if (string.IsNullOrEmpty(file) || file.Length > MAX_LENGTH || file.IndexOfAny(Refused) >= 0)
            return null;
        foreach (var c in file)
            if (char.IsControl(c)) return null;
        var parts = file.Split('/');
        foreach (var part in parts)
            if (part.Length == 0 || part[^1] == '.' || part[^1] == ' ') return null;
        return parts;
    }

    public static bool IsSafe(string? file) => Split(file) != null;
}
