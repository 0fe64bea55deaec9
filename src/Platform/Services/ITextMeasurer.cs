namespace Sugarcrumb.Platform.Services;

/// <summary>Font metrics for text layout; the host answers from the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of a single-line run in layout units at the given size.</summary>
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>As <see cref="MeasureWidth(string, float, bool)"/>, in the display face when <paramref name="display"/> is set; metrics without one measure the body face.</summary>
    float MeasureWidth(string text, float fontSize, bool bold, bool display) => MeasureWidth(text, fontSize, bold);

    /// <summary>Distance between two baselines at the given size.</summary>
    float LineHeight(float fontSize);
}
