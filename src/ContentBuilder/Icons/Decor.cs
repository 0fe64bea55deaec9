/*
 * Scatters toppings over an ellipse and builds the wavy shapes that the cake, cookie, cupcake and
 * bread painters share. The scattering methods draw straight onto the canvas and set no clip, so a
 * caller that needs a hard edge clips first. DripShape and Blob return a new path instead, which
 * the caller fills and must dispose. Random values come from the caller's rng in a fixed sequence,
 * so changing a count or the order of draws changes everything drawn later with the same rng.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Toppings shared by the product kinds: sprinkles, chips, drizzle, dusting, seeds.</summary>
internal static class Decor
{
    /// <summary>Short rounded sprinkles scattered inside an ellipse (cx, cy, rx, ry), kept inside the clip.</summary>
    public static void Sprinkles(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, SKColor[] colours, int count, float length = 20, float width = 8)
    {
        // Ellipse and clip are not the same: just the middle of a sprinkle stays inside the
        // ellipse, and an end can reach half its length beyond.
        for (int i = 0; i < count; i++)
        {
            // The square root spreads points evenly over the area. A random value of 0.25 becomes
            // a distance of 0.5, so a quarter of the points fall in the inner half of the radius,
            // which holds a quarter of the area; without it they would crowd the centre.
            float a = rng.Range(0, MathF.PI * 2), d = MathF.Sqrt(rng.Next());
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d;
            // Half a turn covers all tilts, as a sprinkle looks the same from either end.
            float t = rng.Range(0, MathF.PI);
            float dx = MathF.Cos(t) * length / 2, dy = MathF.Sin(t) * length / 2;
            // Colours repeat in turn, so they are evenly shared out; the array must hold at least
            // one, since a remainder by zero throws.
            Ink.Line2(c, x - dx, y - dy, x + dx, y + dy, width, colours[i % colours.Length]);
        }
    }

    /// <summary>Sprinkles scattered along a band (for the ring of a donut), skipping an inner ellipse.</summary>
    public static void RingSprinkles(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, float holeRx, float holeRy, SKColor[] colours, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Here d runs between the hole's edge and the outer edge, and the minimum of 0.1 keeps
            // centres off the hole. With radii of 40 and 100 they lie from 46 to 100.
            float a = rng.Range(0, MathF.PI * 2), d = rng.Range(0.1f, 1f);
            float ix = holeRx + (rx - holeRx) * d, iy = holeRy + (ry - holeRy) * d;
            float x = cx + MathF.Cos(a) * ix, y = cy + MathF.Sin(a) * iy;
            float t = rng.Range(0, MathF.PI);
            Ink.Line2(c, x - MathF.Cos(t) * 10, y - MathF.Sin(t) * 10, x + MathF.Cos(t) * 10, y + MathF.Sin(t) * 10, 8, colours[i % colours.Length]);
        }
    }

    /// <summary>Chocolate chips (rounded squares with a tiny outline) inside an ellipse.</summary>
    public static void Chips(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, SKColor colour, int count, float size = 20)
    {
        for (int i = 0; i < count; i++)
        {
            // Chips are placed on a spiral, about 137.5 degrees further round each time, so they
            // spread evenly and seldom overlap as random points would. With nine chips the
            // distance grows from sqrt(0.5 / 9) = 0.24 to sqrt(8.5 / 9) = 0.97 of the radius. The
            // rng merely nudges the angle by up to 0.3 radians.
            float a = i * 2.39996f + rng.Range(-0.3f, 0.3f), d = MathF.Sqrt((i + 0.5f) / count);
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d;
            using SKPath chip = Ink.RoundRect(x - size / 2, y - size / 2, size, size * 0.9f, size * 0.3f);
            Ink.Fill(c, chip, colour);
            Ink.Outline(c, chip, 5, Palette.Darken(colour, 0.5f));
        }
    }

    /// <summary>Little round bits (berries, seeds, candy) inside an ellipse.</summary>
    public static void Dots(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, SKColor[] colours, int count, float radius, float line = 5)
    {
        for (int i = 0; i < count; i++)
        {
            // The same spiral as in Chips, but the radius of each dot varies too, from 85 to 110
            // percent.
            float a = i * 2.39996f + rng.Range(-0.3f, 0.3f), d = MathF.Sqrt((i + 0.5f) / count);
            using SKPath dot = Ink.Circle(cx + MathF.Cos(a) * rx * d, cy + MathF.Sin(a) * ry * d, radius * rng.Range(0.85f, 1.1f));
            Ink.Fill(c, dot, colours[i % colours.Length]);
            // A line of 0 leaves the dots without an outline, as on the tiers of the baby cake.
            if (line > 0)
            {
                Ink.Outline(c, dot, line);
            }
        }
    }

    /// <summary>Seeds: small tilted ovals.</summary>
    public static void Seeds(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, SKColor colour, int count, float size = 7)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        for (int i = 0; i < count; i++)
        {
            float a = rng.Range(0, MathF.PI * 2), d = MathF.Sqrt(rng.Next());
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d;
            // Saved and restored for each seed; otherwise the rotations would add up and carry
            // later seeds away from their places.
            c.Save();
            c.RotateDegrees(rng.Range(0, 180), x, y);
            // Size is half the seed's length: 7 gives an oval 14 long and 7.7 high.
            c.DrawOval(new SKRect(x - size, y - size * 0.55f, x + size, y + size * 0.55f), paint);
            c.Restore();
        }
    }

    /// <summary>Powdered sugar or flour: soft pale dots.</summary>
    public static void Dust(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, int count, SKColor? colour = null)
    {
        // The alpha is replaced, not multiplied, so a colour passed in with its own transparency
        // loses it.
        using var paint = new SKPaint { IsAntialias = true, Color = (colour ?? Palette.White).WithAlpha(0xD0) };
        for (int i = 0; i < count; i++)
        {
            float a = rng.Range(0, MathF.PI * 2), d = MathF.Sqrt(rng.Next());
            c.DrawCircle(cx + MathF.Cos(a) * rx * d, cy + MathF.Sin(a) * ry * d, rng.Range(2.5f, 5f), paint);
        }
    }

    /// <summary>A zig-zag drizzle across a width at height y.</summary>
    public static void Drizzle(SKCanvas c, float x0, float x1, float y, float amplitude, SKColor colour, float width = 9, int turns = 6)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y);
        for (int i = 1; i <= turns; i++)
        {
            float x = x0 + (x1 - x0) * i / turns;
            // Odd steps dip below y and even ones rise above it, the end point lying slightly to
            // the other side. From x 40 to 216 at y 120 with amplitude 14 and six turns, the first
            // control point is 54.7, 142.4 and the curve ends at 69.3, 117.2.
            p.QuadTo(x - (x1 - x0) / turns / 2, y + (i % 2 == 0 ? -amplitude : amplitude) * 1.6f, x, y + (i % 2 == 0 ? amplitude : -amplitude) * 0.2f);
        }
        // The same path is stroked twice, first 6 wider, which leaves a soft edge of 3 on both
        // sides of the coloured line.
        Ink.Stroke(c, p, width + 6, Palette.WithAlpha(Palette.Outline, 0x80));
        Ink.Stroke(c, p, width, colour);
    }

    /// <summary>A frosting edge with round drips hanging from y between x0 and x1 (the top is closed at top).</summary>
    public static SKPath DripShape(float x0, float x1, float top, float y, Rng rng, int drips, float maxDrip)
    {
        var p = new SKPath();
        p.MoveTo(x0, top);
        p.LineTo(x1, top);
        p.LineTo(x1, y);
        float w = (x1 - x0) / drips;
        // Runs from right to left because the path has just come down the right side at x1; the
        // first drip must start there, and each one ends where the next begins.
        for (int i = drips - 1; i >= 0; i--)
        {
            float xa = x0 + (i + 1) * w, xb = x0 + i * w;
            float depth = rng.Range(0.35f, 1f) * maxDrip;
            float xm = (xa + xb) / 2;
            // The control point before the tip is level with it, as is the one after, so the drip
            // ends in a smooth round and not a point.
            p.CubicTo(xa - w * 0.1f, y, xm + w * 0.32f, y + depth, xm, y + depth);
            p.CubicTo(xm - w * 0.32f, y + depth, xb + w * 0.1f, y, xb, y);
        }
        p.Close();
        return p;
    }

    /// <summary>A wobbly closed ring of points (for cookies and icing blobs).</summary>
    public static SKPath Blob(Rng rng, float cx, float cy, float rx, float ry, int points, float wobble)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.PI * 2 / points;
            // One factor scales both radii, so the point moves in or out along its own ray and the
            // ring cannot cross itself. A wobble of 0.05 on a radius of 98 gives 93.1 to 102.9.
            float k = 1 + rng.Range(-wobble, wobble);
            pts.Add(new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k));
        }
        return Ink.Smooth(pts, 0.9f);
    }
}
