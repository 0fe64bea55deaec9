using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>Winter touches drawn over a finished picture: frost creeping in from a pane's corners and snow on a ledge.</summary>
internal static class WinterKit
{
    private static readonly SKColor Frost = new(0xF4, 0xF8, 0xFF);

    /// <summary>Frost on the pane (x, y, w, h, its corner radius r) and a drift of snow along the ledge's top at <paramref name="ledgeY"/>.</summary>
    public static void Frosted(SKCanvas c, float x, float y, float w, float h, float r, float ledgeY, float ledgeLeft, float ledgeRight)
    {
        using SKPath pane = Ink.RoundRect(x, y, w, h, r);
        c.Save();
        c.ClipPath(pane, SKClipOperation.Intersect, true);
        foreach ((float cx, float cy) in new[] { (x, y), (x + w, y), (x, y + h), (x + w, y + h) })
        {
            float reach = MathF.Min(w, h) * 0.55f;
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), reach,
                [Palette.WithAlpha(Frost, 0xE0), Palette.WithAlpha(Frost, 0x70), Palette.WithAlpha(Frost, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawCircle(cx, cy, reach, paint);
        }
        // A few fern strokes in the corners.
        for (int i = 0; i < 5; i++)
        {
            float a = 0.25f + i * 0.25f;
            Ink.Line2(c, x, y + h, x + MathF.Cos(a) * 70, y + h - MathF.Sin(a) * 70, 3f, Palette.WithAlpha(Palette.White, 0xB0));
            Ink.Line2(c, x + w, y, x + w - MathF.Cos(a) * 70, y + MathF.Sin(a) * 70, 3f, Palette.WithAlpha(Palette.White, 0xB0));
        }
        c.Restore();
        using var drift = new SKPath();
        drift.MoveTo(ledgeLeft, ledgeY + 6);
        float step = (ledgeRight - ledgeLeft) / 6f;
        for (int i = 0; i < 6; i++)
        {
            float x0 = ledgeLeft + i * step;
            drift.QuadTo(x0 + step / 2f, ledgeY - 14 - (i % 2) * 6, x0 + step, ledgeY + 2);
        }
        drift.LineTo(ledgeRight, ledgeY + 10);
        drift.LineTo(ledgeLeft, ledgeY + 10);
        drift.Close();
        Ink.Fill(c, drift, Palette.White, Frost);
        Ink.Outline(c, drift, Ink.ThinLine);
    }
}
