/*
 * Pairs a kind with its value; the Of overloads fill the unused fields with fixed values, so equal
 * preferences compare equal as records.
 */
namespace Sugarcrumb.Platform.Services;

/// <summary>One stored preference: exactly one of the three kinds.</summary>
public readonly record struct PreferenceValue(PreferenceKind kind, string text, int integer, float single)
{
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, value, 0, 0);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, "", value, 0);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, "", 0, value);
}
