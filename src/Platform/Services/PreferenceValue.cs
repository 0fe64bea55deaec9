namespace Sugarcrumb.Platform.Services;

/// <summary>One stored preference: exactly one of the three kinds.</summary>
public readonly record struct PreferenceValue(PreferenceKind kind, string text, int integer, float single)
{
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, value, 0, 0);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, "", value, 0);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, "", 0, value);

    /// <summary>
    /// Why this value under this key could not be written to a file and read back (JSON has no
    /// infinity or NaN, and text must be valid UTF-16); null when it can.
    /// </summary>
    public string? Unstorable(string key)
    {
        if (!IsWholeText(key)) return "the name is not valid text";
        return kind switch
        {
            PreferenceKind.Float when !float.IsFinite(single) => $"{single} is not a finite number",
            PreferenceKind.String when !IsWholeText(text) => "the text has a broken character",
            _ => null,
        };
    }

    private static bool IsWholeText(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }
}
