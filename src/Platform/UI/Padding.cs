namespace Sugarcrumb.Platform.UI;

/// <summary>Space kept clear inside a layout group's edges, in canvas units.</summary>
public struct Padding
{
    public float left;
    public float top;
    public float right;
    public float bottom;

    public Padding(float all) : this(all, all, all, all) { }

    public Padding(float left, float top, float right, float bottom)
    {
        this.left = left;
        this.top = top;
        this.right = right;
        this.bottom = bottom;
    }

    public readonly float Horizontal => left + right;
    public readonly float Vertical => top + bottom;

    /// <summary>Total padding along an axis (0 = horizontal, 1 = vertical).</summary>
    public readonly float Along(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>Padding at the start (left or top) of an axis.</summary>
    public readonly float Start(int axis) => axis == 0 ? left : top;
}
