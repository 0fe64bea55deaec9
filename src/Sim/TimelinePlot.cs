/*
 * Turns timeline rows into one PNG through an in-memory Skia surface. Write owns the surface,
 * typeface and output file and hands the canvas to Draw, which works out the seed list and the
 * hour span once and passes both to DrawPanel for each entry of Panels. Sharing them keeps the
 * time axes aligned and gives a seed the same colour in the panels and the legend. NiceCeiling
 * chooses the grid steps for both axes. With no rows, the empty axes are still drawn.
 */
using System.Globalization;
using SkiaSharp;

namespace Sugarcrumb.Sim;

/// <summary>
/// Draws timelines as a picture a balance designer reads at a glance: money, level and upgrades
/// owned over the hours of play, one panel each, every seed a line of its own colour.
/// </summary>
public static class TimelinePlot
{
    public const int WIDTH = 1600;
    public const int HEIGHT = 1500;

    /// <summary>
    /// Margins in pixels around the panels. GAP has to hold the hour labels under one panel and the
    /// title of the next, and BOTTOM the last hour labels and the legend.
    /// </summary>
    private const float LEFT = 130, RIGHT = 50, TOP = 90, GAP = 70, BOTTOM = 90;

    /// <summary>
    /// Picked by a seed's position in the list, not its value; the colours repeat from the ninth
    /// seed on.
    /// </summary>
    private static readonly SKColor[] SeedColours =
    [
        new(0xD9, 0x4F, 0x3D), new(0x2F, 0x7E, 0xC8), new(0x3E, 0xA6, 0x5B), new(0xE0, 0x9A, 0x1F),
        new(0x8E, 0x5B, 0xC4), new(0x1F, 0xA8, 0xA8), new(0xC4, 0x4F, 0x96), new(0x6B, 0x6B, 0x6B),
    ];

    private static readonly (string Title, Func<TimelineRow, double> Value, string Format)[] Panels =
    [
        ("Money ($)", r => (double)r.Money, "#,0.#"),
        ("Level", r => r.Level, "0.#"),
        ("Upgrades owned", r => r.UpgradesOwned, "0.#"),
    ];

    /// <param name="fontFile">A TrueType file for the labels; the system's default face when missing.</param>
    public static void Write(string path, IReadOnlyList<TimelineRow> rows, string? fontFile)
    {
        var info = new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var typeface = fontFile != null && File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : SKTypeface.Default;
        Draw(surface.Canvas, rows, typeface);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Opened only once the picture is encoded, so a failure while drawing leaves an earlier
        // file at this path untouched.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<TimelineRow> rows, SKTypeface typeface)
    {
        canvas.Clear(new SKColor(0xFF, 0xFB, 0xF4));
        using var titleFont = new SKFont(typeface, 34);
        using var labelFont = new SKFont(typeface, 22);
        using var ink = new SKPaint { Color = new SKColor(0x3B, 0x2A, 0x22), IsAntialias = true };
        // Distinct keeps the order of first appearance, which settles colours and legend order.
        var seeds = rows.Select(r => r.Seed).Distinct().ToList();
        // At least one hour, so the divisions by it hold; a 30-minute run fills half the width.
        var hours = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => r.Minute) / 60.0);
        canvas.DrawText("Sugarcrumb Bakery: " + (seeds.Count == 1 ? "seed " + seeds[0] : seeds.Count + " seeds") + ", over the hours of play (h:mm)",
            LEFT, 50, titleFont, ink);

        // Panels share the height left after margins and gaps: (1500 - 90 - 90 - 2 * 70) / 3 is
        // about 393 pixels. Another entry in Panels makes each one shorter.
        var panelHeight = (HEIGHT - TOP - BOTTOM - GAP * (Panels.Length - 1)) / Panels.Length;
        for (var p = 0; p < Panels.Length; p++)
        {
            var area = new SKRect(LEFT, TOP + p * (panelHeight + GAP), WIDTH - RIGHT, TOP + p * (panelHeight + GAP) + panelHeight);
            DrawPanel(canvas, area, Panels[p], rows, seeds, hours, labelFont, ink);
        }

        // The legend: one swatch per seed along the bottom.
        var x = LEFT;
        for (var s = 0; s < seeds.Count; s++)
        {
            using var swatch = new SKPaint { Color = SeedColours[s % SeedColours.Length], StrokeWidth = 6, IsAntialias = true };
            canvas.DrawLine(x, HEIGHT - 30, x + 40, HEIGHT - 30, swatch);
            var label = "seed " + seeds[s].ToString(CultureInfo.InvariantCulture);
            canvas.DrawText(label, x + 50, HEIGHT - 22, labelFont, ink);
            x += 80 + labelFont.MeasureText(label);
        }
    }

    private static void DrawPanel(SKCanvas canvas, SKRect area, (string Title, Func<TimelineRow, double> Value, string Format) panel,
        IReadOnlyList<TimelineRow> rows, List<int> seeds, double hours, SKFont font, SKPaint ink)
    {
        using var frame = new SKPaint { Color = new SKColor(0x3B, 0x2A, 0x22, 0x80), Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0x3B, 0x2A, 0x22, 0x22), StrokeWidth = 1 };
        // Kept at 1 or more because NiceCeiling takes a logarithm, which has no finite result at
        // zero.
        var highest = rows.Count == 0 ? 1 : Math.Max(1, rows.Max(panel.Value));
        // A highest value of 730 gives 182.5, rounded up to steps of 200, and a top of 800;
        // exactly 800 gives a top of 1000.
        var step = NiceCeiling(highest / 4);
        // A step of headroom over the highest value, so no line runs along the frame.
        var top = step * (Math.Floor(highest / step) + 1);
        canvas.DrawText(panel.Title, area.Left, area.Top - 14, font, ink);

        // The half step of slack keeps the top grid line when repeated addition drifts slightly
        // past it.
        for (var value = 0.0; value <= top + step / 2; value += step)
        {
            var y = area.Bottom - (float)(area.Height * value / top);
            canvas.DrawLine(area.Left, y, area.Right, y, grid);
            var label = value.ToString(panel.Format, CultureInfo.InvariantCulture);
            canvas.DrawText(label, area.Left - 12 - font.MeasureText(label), y + 8, font, ink);
        }

        // Ticks in round minutes, about ten along the axis, labelled as hours and minutes.
        var minuteStep = Math.Max(1, (int)NiceCeiling(hours * 60 / 10));
        for (var minute = 0; minute <= hours * 60 + 1e-9; minute += minuteStep)
        {
            var x = area.Left + (float)(area.Width * minute / (hours * 60));
            canvas.DrawLine(x, area.Top, x, area.Bottom, grid);
            var label = $"{minute / 60}:{minute % 60:00}";
            canvas.DrawText(label, x - font.MeasureText(label) / 2, area.Bottom + 28, font, ink);
        }
        canvas.DrawRect(area, frame);

        for (var s = 0; s < seeds.Count; s++)
        {
            using var line = new SKPaint
            {
                Color = SeedColours[s % SeedColours.Length], Style = SKPaintStyle.Stroke, StrokeWidth = 3,
                IsAntialias = true, StrokeJoin = SKStrokeJoin.Round,
            };
            using var path = new SKPath();
            var first = true;
            // Points are joined in the order of the rows, so each seed's rows must come in rising
            // minutes or its line doubles back.
            foreach (var row in rows.Where(r => r.Seed == seeds[s]))
            {
                var x = area.Left + (float)(area.Width * (row.Minute / 60.0) / hours);
                // Skia's y grows downwards, hence the subtraction from the bottom; the clamp holds
                // a negative value on the panel's lower edge.
                var y = area.Bottom - (float)(area.Height * Math.Clamp(panel.Value(row) / top, 0, 1));
                if (first) path.MoveTo(x, y);
                else path.LineTo(x, y);
                first = false;
            }
            canvas.DrawPath(path, line);
        }
    }

    /// <summary>The smallest of 1, 2, 2.5 or 5 times a power of ten at or above the value, so the axis reads in round steps.</summary>
    private static double NiceCeiling(double value)
    {
        // The value must be positive. For 182.5 the power is 100: 1 * 100 is too small, 2 * 100
        // fits, so 200 is returned.
        var power = Math.Pow(10, Math.Floor(Math.Log10(value)));
        foreach (var step in new[] { 1, 2, 2.5, 5, 10 })
            if (step * power >= value) return step * power;
        return 10 * power;
    }
}
