namespace Sugarcrumb.Platform.UI;

/// <summary>Where a slider's minimum is and which way its value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
