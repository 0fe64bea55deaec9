using System.Numerics;
using Sugarcrumb.Platform;

/// <summary>
/// What the game's CPU-drawn pictures share: writing a pixel into a texture's straight RGBA
/// bytes, and the signed distance to a rounded box, which most of their shapes are built from.
/// </summary>
public static class PixelArt
{
    /// <summary>Writes channels from 0 to 1 (rounded, and clamped to that range) at pixel (x, y) of an image <paramref name="width"/> pixels wide.</summary>
    public static void Put(byte[] rgba, int width, int x, int y, float r, float g, float b, float a)
    {
        var i = (y * width + x) * 4;
        rgba[i] = ToByte(r);
        rgba[i + 1] = ToByte(g);
        rgba[i + 2] = ToByte(b);
        rgba[i + 3] = ToByte(a);
    }

    public static void Put(byte[] rgba, int width, int x, int y, Color c) => Put(rgba, width, x, y, c.r, c.g, c.b, c.a);

    /// <summary>
    /// Signed distance from <paramref name="p"/>, relative to a box's centre, to the edge of the
    /// box of half-size <paramref name="half"/> whose corners are rounded by <paramref name="radius"/>; negative inside.
    /// </summary>
    public static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius, radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
