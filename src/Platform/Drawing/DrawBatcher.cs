using System.Numerics;

namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// Puts a draw list in an order that keeps runs of one texture together, so a sprite batch
/// merges them: an item moves down to the latest earlier batch of its texture and clip when no
/// batch after that one touches where it draws. Items that overlap keep their order, so the
/// picture is the same. Where an item draws is judged on a coarse grid of the window, which
/// only ever sees more overlap than there is. Nothing is allocated once the buffers have grown.
/// </summary>
public sealed class DrawBatcher
{
    /// <summary>Window pixels a side of a grid cell.</summary>
    public const int CELL = 32;

    /// <summary>The key of labels when the host does not place them (texture keys are positive).</summary>
    private const int TEXT_KEY = -1;

    private int[] order = new int[1024];
    private int[] batchOf = new int[1024];
    private int[] batchCount = new int[64];
    private int[] batchStart = new int[64];
    private int[] cellTop = [];
    private int columns;
    private int rows;
    private readonly Dictionary<(int key, Rect clip), int> latest = new();

    /// <summary>
    /// Where the label at an index of the list is drawn from and what it paints, when the host
    /// knows better than <see cref="Bounds"/>: labels of one key batch together, and with sprites
    /// whose <see cref="Texture.BatchKey"/> is that key. Without it all labels share one key.
    /// </summary>
    public Func<int, TextPlacement>? TextPlacement { get; set; }

    /// <summary>Batches the last <see cref="Order"/> made.</summary>
    public int Batches { get; private set; }

    /// <summary>The list's indices in drawing order.</summary>
    public ReadOnlySpan<int> Order(DrawList list)
    {
        var items = list.Items;
        var n = items.Length;
        if (order.Length < n)
        {
            order = new int[n * 2];
            batchOf = new int[n * 2];
        }
        PrepareGrid(list.ScreenWidth, list.ScreenHeight);
        latest.Clear();
        Batches = 0;

        for (var i = 0; i < n; i++)
        {
            ref readonly var item = ref items[i];
            int key;
            Rect bounds;
            if (item.kind == DrawKind.Text && TextPlacement != null)
                (key, bounds) = TextPlacement(i);
            else
                (key, bounds) = (item.kind == DrawKind.Text ? TEXT_KEY : item.texture?.BatchKey ?? 0, Bounds(item));
            var (c0, r0, c1, r1) = Cells(bounds, item.clip);
            var floor = -1;
            for (var r = r0; r <= r1; r++)
                for (var c = c0; c <= c1; c++)
                    floor = Math.Max(floor, cellTop[r * columns + c]);

            // A pie is its own draw call whatever it shares, so it never takes others in.
            int batch;
            if (item.kind != DrawKind.RadialSprite && latest.TryGetValue((key, item.clip), out var found) && found >= floor)
            {
                batch = found;
            }
            else
            {
                batch = NewBatch();
                if (item.kind != DrawKind.RadialSprite) latest[(key, item.clip)] = batch;
            }
            batchOf[i] = batch;
            batchCount[batch]++;
            for (var r = r0; r <= r1; r++)
                for (var c = c0; c <= c1; c++)
                {
                    ref var top = ref cellTop[r * columns + c];
                    if (batch > top) top = batch;
                }
        }

        // Counting sort by batch keeps the list's order inside each batch.
        var start = 0;
        for (var b = 0; b < Batches; b++)
        {
            batchStart[b] = start;
            start += batchCount[b];
        }
        for (var i = 0; i < n; i++) order[batchStart[batchOf[i]]++] = i;
        return order.AsSpan(0, n);
    }

    private int NewBatch()
    {
        if (Batches == batchCount.Length)
        {
            Array.Resize(ref batchCount, Batches * 2);
            Array.Resize(ref batchStart, Batches * 2);
        }
        batchCount[Batches] = 0;
        return Batches++;
    }

    private void PrepareGrid(int width, int height)
    {
        columns = Math.Max(1, (width + CELL - 1) / CELL);
        rows = Math.Max(1, (height + CELL - 1) / CELL);
        if (cellTop.Length < columns * rows) cellTop = new int[columns * rows];
        cellTop.AsSpan(0, columns * rows).Fill(-1);
    }

    /// <summary>The grid cells an item may paint, clamped to the window (what lies off it shares the edge cells).</summary>
    private (int c0, int r0, int c1, int r1) Cells(Rect bounds, Rect clip)
    {
        if (clip != DrawContext.NO_CLIP) bounds = bounds.Intersect(clip);
        var c0 = Math.Clamp((int)MathF.Floor(bounds.x / CELL), 0, columns - 1);
        var r0 = Math.Clamp((int)MathF.Floor(bounds.y / CELL), 0, rows - 1);
        var c1 = Math.Clamp((int)MathF.Floor(bounds.xMax / CELL), c0, columns - 1);
        var r1 = Math.Clamp((int)MathF.Floor(bounds.yMax / CELL), r0, rows - 1);
        return (c0, r0, c1, r1);
    }

    /// <summary>
    /// A rectangle holding everything the item may paint: a quad turned about its top-left
    /// corner; a label with room for its outline, its descenders and a measure a little off.
    /// </summary>
    public static Rect Bounds(in DrawItem item)
    {
        var size = item.size;
        var origin = item.position;
        var margin = 1f;
        if (item.kind == DrawKind.Text)
        {
            margin = item.outlineWidth + item.fontSize * 0.25f + 4f;
            size = new Vector2(size.X * 1.1f, item.fontSize * 1.5f);
        }
        return QuadBounds(origin, Vector2.Zero, size, item.rotation, margin);
    }

    /// <summary>
    /// A rectangle holding a quad that spans <paramref name="size"/> from <paramref name="offset"/>
    /// of a pivot, turned by <paramref name="rotation"/> about the pivot, widened by a margin.
    /// </summary>
    public static Rect QuadBounds(Vector2 pivot, Vector2 offset, Vector2 size, float rotation, float margin)
    {
        float x0, y0, x1, y1;
        if (rotation == 0f)
        {
            (x0, y0, x1, y1) = (pivot.X + offset.X, pivot.Y + offset.Y, pivot.X + offset.X + size.X, pivot.Y + offset.Y + size.Y);
        }
        else
        {
            var cos = MathF.Cos(rotation);
            var sin = MathF.Sin(rotation);
            var xAxis = new Vector2(cos, sin);
            var yAxis = new Vector2(-sin, cos);
            var o = pivot + xAxis * offset.X + yAxis * offset.Y;
            var a = o + xAxis * size.X;
            var b = o + yAxis * size.Y;
            var c = a + yAxis * size.Y;
            x0 = MathF.Min(MathF.Min(o.X, a.X), MathF.Min(b.X, c.X));
            y0 = MathF.Min(MathF.Min(o.Y, a.Y), MathF.Min(b.Y, c.Y));
            x1 = MathF.Max(MathF.Max(o.X, a.X), MathF.Max(b.X, c.X));
            y1 = MathF.Max(MathF.Max(o.Y, a.Y), MathF.Max(b.Y, c.Y));
        }
        return new Rect(x0 - margin, y0 - margin, x1 - x0 + 2 * margin, y1 - y0 + 2 * margin);
    }
}
