using System.Globalization;
using System.Numerics;

namespace QTB_TK.Data;

/// <summary>A vector as the save store keeps it: three plain floats.</summary>
public sealed class CustomVector3
{
    public float x;
    public float y;
    public float z;

    public CustomVector3() { }

    public CustomVector3(Vector3 vector) : this(vector.X, vector.Y, vector.Z) { }

    public CustomVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>The three as a vector (not part of the saved form).</summary>
    public Vector3 GetVector3 => new(x, y, z);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "x:{0} y:{1} z:{2}", x, y, z);
}
