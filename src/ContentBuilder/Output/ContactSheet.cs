/*
 * Draws the groups top to bottom on one bitmap and returns it as PNG bytes. Render makes two
 * passes: the first adds up the height, because the bitmap is sized before anything is drawn, and
 * the second moves y down by the same amounts. The row formula must stay the same in both, or the
 * last cells are cut off or blank space is left.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Output;

/// <summary>contact-sheet.png: every sprite at 2x (larger ones shrunk to fit their cell) with its name
/// under it, grouped by atlas, on the sky colour the game mostly shows them on.</summary>
internal static class ContactSheet
{
    private const int Columns = 14;
    private const int Cell = 176;
    private const int Box = 150;
    private const int LabelHeight = 30;
    private const int HeaderHeight = 44;

    public static byte[] Render(IReadOnlyList<AtlasGroup> groups, FontBook fonts)
    {
        int height = 8;
        foreach (AtlasGroup g in groups)
        {
            // Rounds the row count up: 14 sprites give 27 / 14 = 1 row, 15 give 28 / 14 = 2, and
            // an empty group gives 0 and takes just its header.
            height += HeaderHeight + (g.Sprites.Count + Columns - 1) / Columns * (Cell + LabelHeight);
        }
        using var bitmap = new SKBitmap(new SKImageInfo(Columns * Cell, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Palette.Lighten(Palette.Sky, 0.35f));
            using var label = new SKFont(fonts.Regular, 12) { Edging = SKFontEdging.Antialias };
            using var header = new SKFont(fonts.Bold, 24) { Edging = SKFontEdging.Antialias };
            using var ink = new SKPaint { IsAntialias = true, Color = Palette.Outline };
            using var cellPaint = new SKPaint { IsAntialias = true, Color = Palette.Lighten(Palette.Sky, 0.15f) };
            float y = 8;
            foreach (AtlasGroup g in groups)
            {
                canvas.DrawText($"{g.Name}  ({g.Sprites.Count})", 12, y + 30, SKTextAlign.Left, header, ink);
                y += HeaderHeight;
                for (int i = 0; i < g.Sprites.Count; i++)
                {
                    SpriteDef s = g.Sprites[i];
                    float cx = i % Columns * Cell, cy = y + i / Columns * (Cell + LabelHeight);
                    canvas.DrawRoundRect(new SKRect(cx + 4, cy + 4, cx + Cell - 4, cy + Cell + LabelHeight - 4), 10, 10, cellPaint);
                    // Sprite sizes are in 4x pixels, so 0.5 means 2x; a 600-pixel sprite gets 150
                    // / 600 = 0.25 instead.
                    float scale = MathF.Min(0.5f, Box / (float)Math.Max(s.Width, s.Height));
                    float w = s.Width * scale, h = s.Height * scale;
                    AtlasWriter.DrawSprite(canvas, s, cx + (Cell - w) / 2, cy + (Cell - h) / 2 + 4, scale);
                    string name = s.Name;
                    float size = 12;
                    // Shrinks the shared font a point at a time, stopping at 7 even if the name is
                    // still too wide; it is set back to 12 for the next name.
                    while (label.MeasureText(name) > Cell - 12 && size > 7)
                    {
                        label.Size = --size;
                    }
                    canvas.DrawText(name, cx + Cell / 2f, cy + Cell + 14, SKTextAlign.Center, label, ink);
                    label.Size = 12;
                }
                y += (g.Sprites.Count + Columns - 1) / Columns * (Cell + LabelHeight);
            }
        }
        return Png.Encode(bitmap);
    }
}
