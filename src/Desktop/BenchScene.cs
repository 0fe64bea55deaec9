/*
 * Builds a benchmark scene of tinted dots and text labels on a stretched background. Register
 * gives the runtime a callback, and Build creates the objects when the runtime invokes it. The
 * dots share one sprite, whose texture MakeDotTexture computes in memory. Both grids divide the
 * runtime's reference size into cells, and only the dots' parent carries BenchDrift, so the
 * labels' parent stays put.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The renderer's yardstick: 1,500 small images of one texture and 150 labels above them
/// (labels last, so the frame is two batches), gently moving so layout runs every frame.
/// </summary>
public static class BenchScene
{
    public const string NAME = "bench";
    public const int IMAGE_COLUMNS = 50;
    public const int IMAGE_ROWS = 30;
    public const int LABEL_COLUMNS = 10;
    public const int LABEL_ROWS = 15;
    private const int DOT_SIZE = 32;

    public static void Register(Runtime runtime) => runtime.RegisterScene(NAME, scene => Build(runtime, scene));

    private static void Build(Runtime runtime, Scene scene)
    {
        var dot = new Sprite("bench_dot", MakeDotTexture(runtime), new Rect(0, 0, DOT_SIZE, DOT_SIZE));

        var background = scene.Create("Background");
        background.Transform.Stretch();
        background.AddComponent<Image>().color = Color.Hex("#F6E7D2");

        var images = scene.Create("Images");
        images.Transform.Stretch();
        images.AddComponent<BenchDrift>();
        var cell = new Vector2(Runtime.REFERENCE_SIZE.X / IMAGE_COLUMNS, Runtime.REFERENCE_SIZE.Y / IMAGE_ROWS);
        for (var row = 0; row < IMAGE_ROWS; row++)
        {
            for (var col = 0; col < IMAGE_COLUMNS; col++)
            {
                var obj = new SceneObject($"Dot {col},{row}", images);
                // Adding half a cell puts the position in the middle of the cell: column 0 lands
                // at 0.5 cell widths and column 49 at 49.5.
                obj.Transform.Place(Vector2.Zero, new Vector2((col + 0.5f) * cell.X, (row + 0.5f) * cell.Y), new Vector2(28, 28), new Vector2(0.5f, 0.5f));
                // The remainder is taken before scaling, so rotations run from 0 to 0.7 and repeat
                // every eight diagonals.
                obj.Transform.localRotation = (col + row) % 8 * 0.1f;
                var image = obj.AddComponent<Image>();
                image.sprite = dot;
                // The float factor comes first, which keeps the division out of integer
                // arithmetic; col / IMAGE_COLUMNS alone would be 0 throughout. Red climbs from
                // 0.55 to 0.991 across the columns.
                image.color = new Color(0.55f + 0.45f * col / IMAGE_COLUMNS, 0.35f + 0.4f * row / IMAGE_ROWS, 0.3f, 0.9f);
                image.raycastTarget = false;
            }
        }

        var labels = scene.Create("Labels");
        labels.Transform.Stretch();
        var labelCell = new Vector2(Runtime.REFERENCE_SIZE.X / LABEL_COLUMNS, Runtime.REFERENCE_SIZE.Y / LABEL_ROWS);
        // One index fills the grid row by row: label 23 goes to column 3, row 2.
        for (var i = 0; i < LABEL_COLUMNS * LABEL_ROWS; i++)
        {
            var col = i % LABEL_COLUMNS;
            var row = i / LABEL_COLUMNS;
            var obj = new SceneObject($"Label {i}", labels);
            obj.Transform.Place(Vector2.Zero, new Vector2(col * labelCell.X + 8, row * labelCell.Y + 8), new Vector2(labelCell.X - 16, 40), Vector2.Zero);
            var text = obj.AddComponent<Text>();
            text.text = $"Croissant {i + 1}";
            // Sizes cycle through 24, 28 and 32. With bold on odd labels and an outline on every
            // fifth, the mix of styles repeats after 30 labels.
            text.fontSize = 24 + i % 3 * 4;
            text.bold = i % 2 == 1;
            text.color = Color.Hex("#4A2C17");
            if (i % 5 == 0)
            {
                text.outlineColor = Color.white;
                text.outlineWidth = 2;
            }
        }
    }

    /// <summary>A soft round dot, drawn here so the benchmark needs no content.</summary>
    private static Texture MakeDotTexture(Runtime runtime)
    {
        var rgba = new byte[DOT_SIZE * DOT_SIZE * 4];
        var radius = DOT_SIZE / 2f;
        for (var y = 0; y < DOT_SIZE; y++)
        {
            for (var x = 0; x < DOT_SIZE; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                // Measured from pixel centres, this gives 1 inside, 0 outside and a ramp one pixel
                // wide at the rim. Pixel (0, 16) is about 15.51 from the centre, so its coverage
                // is 0.49 and its alpha 125.
                var coverage = Math.Clamp(radius - d, 0f, 1f);
                var i = (y * DOT_SIZE + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(coverage * 255);
            }
        }
        return runtime.Graphics.CreateTexture("bench_dot", DOT_SIZE, DOT_SIZE, rgba);
    }
}
