namespace Sugarcrumb.Platform.UI;

/// <summary>
/// One drawable piece of a laid-out text: characters of one style on one line. X and Y place
/// the top-left of its line box relative to the top-left of the label's rectangle; a null
/// <see cref="Color"/> means the label's colour.
/// </summary>
public readonly record struct TextRun(string Text, float X, float Y, float Width, float Size, bool Bold, Color? Color, bool Display = false);
