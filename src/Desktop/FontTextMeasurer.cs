/*
 * Measures text with the same FontLibrary faces and scale the renderer uses, multiplying
 * whole-pixel metrics back to the requested size.
 */
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop;

/// <summary>Text metrics from the real font, so layout matches what the renderer draws.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public FontTextMeasurer(FontLibrary fonts)
    {
        this.fonts = fonts;
    }

    public float MeasureWidth(string text, float fontSize, bool bold) => MeasureWidth(text, fontSize, bold, false);

    public float MeasureWidth(string text, float fontSize, bool bold, bool display)
    {
        // Written as a negation so that NaN is refused along with zero and negative sizes.
        if (string.IsNullOrEmpty(text) || !(fontSize > 0)) return 0f;
        var font = fonts.Get(fontSize, bold, display, out var scale);
        // Size 18.4 is measured at 18, then multiplied by 18.4/18.
        return font.MeasureString(text).X * scale;
    }

    public float LineHeight(float fontSize)
    {
        if (!(fontSize > 0)) return 0f;
        // Line height comes from the regular face, whatever face the text uses.
        var font = fonts.Get(fontSize, false, false, out var scale);
        return font.LineHeight * scale;
    }
}
