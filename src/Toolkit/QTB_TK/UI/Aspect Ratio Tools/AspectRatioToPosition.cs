using System.Numerics;

namespace QTB_TK.UI.AspectRatio;

/// <summary>One row of <see cref="AspectRatioMove"/>'s table: a screen shape and where the object goes on it.</summary>
public sealed class AspectRatioToPosition
{
    public string name = "";

    /// <summary>Width and height of the shape, e.g. (16, 9).</summary>
    public Vector2 aspectRatio;

    /// <summary>Local position on that shape; our layout is flat, so z is kept only for authored data.</summary>
    public Vector3 offset;

    public float aspectRatioValue => aspectRatio.X / aspectRatio.Y;
}
