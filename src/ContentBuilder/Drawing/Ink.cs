using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>The house style in a handful of calls. Units are 4x pixels (the sprite's own units): the
/// outline is 12 of them, which is the 3 px line at 1x.</summary>
internal static class Ink
{
    public const float Line = 12f;
    public const float ThinLine = 8f;

    /// <summary>A filled shape with the soft vertical gradient, the soft highlight and the cocoa outline.</summary>
    public static void Body(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float line = Line, bool highlight = true)
    {
        Fill(c, path, top, bottom);
        if (highlight)
        {
            Highlight(c, path);
        }
        Outline(c, path, line);
    }

    /// <summary>A body in one colour: the gradient runs from a lighter to a darker shade of it.</summary>
    public static void Body(SKCanvas c, SKPath path, SKColor colour, float line = Line, bool highlight = true)
        => Body(c, path, Palette.Lighten(colour, 0.18f), Palette.Darken(colour, 0.12f), line, highlight);

    public static void Fill(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        SKRect b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };
        c.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas c, SKPath path, float line = Line, SKColor? colour = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = line,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = colour ?? Palette.Outline,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>A round-capped stroke for stripes, drips, stitches and sprinkles.</summary>
    public static void Stroke(SKCanvas c, SKPath path, float width, SKColor colour)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = colour,
        };
        c.DrawPath(path, paint);
    }

    public static void Line2(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Stroke(c, path, width, colour);
    }

    /// <summary>The soft highlight: a blurred pale ellipse over the upper left of the shape, kept inside it.</summary>
    public static void Highlight(SKCanvas c, SKPath path, float strength = 1f)
    {
        SKRect b = path.Bounds;
        var spot = new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f,
            b.Left + b.Width * 0.55f, b.Top + b.Height * 0.38f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(2f, b.Height * 0.03f));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.White.WithAlpha((byte)(95 * strength)),
            MaskFilter = blur,
        };
        c.DrawOval(spot, paint);
        c.Restore();
    }

    /// <summary>The ground shadow: a soft dark ellipse the object stands on.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float cy, float width, float height = 0f)
    {
        float h = height > 0 ? height : width * 0.16f;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = blur };
        c.DrawOval(new SKRect(cx - width / 2, cy - h / 2, cx + width / 2, cy + h / 2), paint);
    }

    /// <summary>The card drop shadow: the shape again, offset down-right and blurred.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float dx, float dy, float blurSigma = 4f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurSigma);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = blur };
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>A closed shape around the points with rounded corners: roundness 1 gives a smooth blob,
    /// small values keep the corners nearly sharp.</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> points, float roundness = 0.5f)
    {
        var p = new SKPath();
        int n = points.Count;
        SKPoint Mid(int i) => Lerp(points[(i + n) % n], points[(i + 1 + n) % n], 0.5f);
        p.MoveTo(Mid(n - 1));
        for (int i = 0; i < n; i++)
        {
            SKPoint corner = points[i];
            p.LineTo(Lerp(corner, Mid(i - 1), roundness));
            p.QuadTo(corner, Lerp(corner, Mid(i), roundness));
        }
        p.Close();
        return p;
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>Text in the given face, centred on (x, baseline y).</summary>
    public static void Text(SKCanvas c, string text, float x, float y, SKTypeface face, float size, SKColor colour,
        float outline = 0f, SKColor? outlineColour = null)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        if (outline > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline,
                StrokeJoin = SKStrokeJoin.Round,
                Color = outlineColour ?? Palette.Outline,
            };
            c.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }
}
