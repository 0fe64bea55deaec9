/*
 * Tags which field of a PreferenceValue counts; JsonFilePreferences.Persist writes unlisted kinds
 * as float.
 */
namespace Sugarcrumb.Platform.Services;

public enum PreferenceKind
{
    String,
    Int,
    Float,
}
