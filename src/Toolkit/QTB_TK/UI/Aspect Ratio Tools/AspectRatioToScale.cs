namespace QTB_TK.UI.AspectRatio;

/// <summary>One row of <see cref="RescaleForAspectRatio"/>'s table: a width-over-height ratio and the scale on it.</summary>
public sealed class AspectRatioToScale
{
    public float aspectratio = 1.5f;
    public float scale = 0.8f;
}
