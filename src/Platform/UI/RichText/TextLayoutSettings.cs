namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Everything besides the spans and the font metrics that decides a text layout. Plain values,
/// so a label can tell cheaply whether its last layout still holds.
/// </summary>
/// <param name="Width">Width of the label's rectangle; text wraps to it when <paramref name="Wrap"/> is set.</param>
/// <param name="Height">Height of the label's rectangle, for vertical alignment and best fit.</param>
/// <param name="AutoSize">Shrink the font (down to <paramref name="MinFontSize"/>) until the text fits the rectangle.</param>
/// <param name="Display">Set in the display face (titles, the logo, big numbers) instead of the body face.</param>
public readonly record struct TextLayoutSettings(
    float FontSize,
    float Width,
    float Height,
    bool Bold = false,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Wrap = true,
    float LineSpacing = 1f,
    bool AutoSize = false,
    float MinFontSize = 10f,
    bool Display = false);
