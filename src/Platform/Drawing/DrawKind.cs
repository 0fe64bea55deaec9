namespace Sugarcrumb.Platform.Drawing;

public enum DrawKind
{
    /// <summary>A textured quad (a whole sprite, a 9-slice piece, a filled part).</summary>
    Sprite,

    /// <summary>One run of text of one size, weight and colour on one line.</summary>
    Text,

    /// <summary>A sprite shown as a pie from the top, clockwise, to <see cref="DrawItem.fill"/>.</summary>
    RadialSprite,
}
