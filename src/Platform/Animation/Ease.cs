/*
 * Selects the curve Easing.Evaluate applies; values without a case run linearly.
 */
namespace Sugarcrumb.Platform.Animation;

public enum Ease
{
    Linear,
    OutBack,
    OutQuad,
    InQuad,
}
