namespace Sugarcrumb.Desktop;

/// <summary>
/// What a cached label looks like: its text at a whole pixel size and weight. Plain labels are
/// cached white and tinted when drawn; outlined ones keep their two colours (alpha is applied
/// when drawn), because an outline can't be tinted separately.
/// </summary>
internal readonly record struct TextCacheKey(string text, int pixelSize, bool bold, bool display, uint fill, uint outline, int outlineWidth);
