using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>Drawing pieces the three views share: sprite helpers, tiles that repeat seamlessly, planks,
/// glass, leaves and soft glows, all in the house style.</summary>
internal static class ViewArt
{
    public static SpriteDef Piece(string atlas, string name, int w, int h, Action<SKCanvas> draw) =>
        new(name, atlas, w, h, draw) { Params = "view" };

    /// <summary>A prop that stands on the floor: pivot at its bottom centre.</summary>
    public static SpriteDef Standing(string atlas, string name, int w, int h, Action<SKCanvas> draw) =>
        Piece(atlas, name, w, h, draw) with { PivotY = 0f };

    /// <summary>A strip that stretches sideways: its ends keep their shape.</summary>
    public static SpriteDef Strip(string atlas, string name, int w, int h, int ends, Action<SKCanvas> draw) =>
        Piece(atlas, name, w, h, draw) with { Border = new SliceBorder(ends, 0, ends, 0) };

    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawRect(x, y, w, h, paint);
    }

    public static void Gradient(SKCanvas c, float x, float y, float w, float h, SKColor top, SKColor bottom)
    {
        using var path = new SKPath();
        path.AddRect(new SKRect(x, y, x + w, y + h));
        Ink.Fill(c, path, top, bottom);
    }

    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor colour, byte alpha = 0x70)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f);
        using var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(alpha), MaskFilter = blur };
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A pane of glass: pale sky gradient, two diagonal glints and the outline.</summary>
    public static void Glass(SKCanvas c, float x, float y, float w, float h, float r, float line = Ink.Line)
    {
        using SKPath pane = Ink.RoundRect(x, y, w, h, r);
        Ink.Fill(c, pane, Palette.Lighten(Palette.Sky, 0.45f), Palette.Sky);
        c.Save();
        c.ClipPath(pane, SKClipOperation.Intersect, true);
        float g = MathF.Min(w, h);
        Ink.Line2(c, x + w * 0.15f, y + h * 0.45f, x + w * 0.45f, y + h * 0.08f, g * 0.09f, Palette.White.WithAlpha(0x80));
        Ink.Line2(c, x + w * 0.3f, y + h * 0.55f, x + w * 0.62f, y + h * 0.14f, g * 0.04f, Palette.White.WithAlpha(0x70));
        c.Restore();
        Ink.Outline(c, pane, line);
    }

    /// <summary>A wooden board with a grain line or two.</summary>
    public static void Plank(SKCanvas c, float x, float y, float w, float h, SKColor wood, float r = 14, float line = Ink.Line)
    {
        using SKPath board = Ink.RoundRect(x, y, w, h, r);
        Ink.Fill(c, board, Palette.Lighten(wood, 0.15f), Palette.Darken(wood, 0.12f));
        c.Save();
        c.ClipPath(board, SKClipOperation.Intersect, true);
        Ink.Line2(c, x + w * 0.08f, y + h * 0.38f, x + w * 0.42f, y + h * 0.38f, 4, Palette.Darken(wood, 0.25f).WithAlpha(0x70));
        Ink.Line2(c, x + w * 0.55f, y + h * 0.66f, x + w * 0.9f, y + h * 0.66f, 4, Palette.Darken(wood, 0.25f).WithAlpha(0x70));
        c.Restore();
        Ink.Highlight(c, board, 0.7f);
        Ink.Outline(c, board, line);
    }

    /// <summary>A leafy crown: overlapping circles merged into one outlined blob, with a lighter top.</summary>
    public static void Foliage(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, SKColor leaf, int puffs = 9)
    {
        using var p = new SKPath();
        for (int i = 0; i < puffs; i++)
        {
            float a = i * 2 * MathF.PI / puffs + rng.Range(-0.2f, 0.2f);
            float pr = MathF.Min(rx, ry) * rng.Range(0.42f, 0.55f);
            p.AddCircle(cx + MathF.Cos(a) * (rx - pr), cy + MathF.Sin(a) * (ry - pr), pr);
        }
        p.AddOval(new SKRect(cx - rx * 0.7f, cy - ry * 0.7f, cx + rx * 0.7f, cy + ry * 0.7f));
        using SKPath crown = p.Simplify() ?? new SKPath(p);
        Ink.Body(c, crown, Palette.Lighten(leaf, 0.25f), Palette.Darken(leaf, 0.2f));
        for (int i = 0; i < puffs / 2; i++)
        {
            float lx = cx + rng.Range(-rx * 0.55f, rx * 0.55f), ly = cy + rng.Range(-ry * 0.4f, ry * 0.5f);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(lx - 22, ly - 14, lx + 22, ly + 14), 20, 140);
            Ink.Stroke(c, arc, 6, Palette.Darken(leaf, 0.3f).WithAlpha(0x90));
        }
    }

    /// <summary>Bricks in running bond over the rectangle, drawn as mortar lines; seamless when the
    /// width is a multiple of <paramref name="brick"/> and the height of twice <paramref name="course"/>.</summary>
    public static void Bricks(SKCanvas c, float x, float y, float w, float h, float brick, float course, SKColor mortar, float width = 5)
    {
        using var lines = new SKPath();
        for (int row = 0; row * course < h; row++)
        {
            float ry = y + row * course;
            lines.MoveTo(x, ry);
            lines.LineTo(x + w, ry);
            float offset = row % 2 == 0 ? 0 : brick / 2;
            for (float bx = x + offset; bx < x + w; bx += brick)
            {
                lines.MoveTo(bx, ry);
                lines.LineTo(bx, MathF.Min(ry + course, y + h));
            }
        }
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = mortar };
        c.DrawPath(lines, paint);
    }

    /// <summary>A bold word on a sign, shrunk until it fits the width.</summary>
    public static void Word(SKCanvas c, string text, float cx, float baseline, float maxWidth, float size, SKTypeface face, SKColor colour, float outline = 0)
    {
        using var font = new SKFont(face, size);
        while (font.MeasureText(text) > maxWidth && font.Size > 8)
        {
            font.Size -= 2;
        }
        Ink.Text(c, text, cx, baseline, face, font.Size, colour, outline);
    }
}
