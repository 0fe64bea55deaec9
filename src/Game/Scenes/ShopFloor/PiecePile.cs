using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Lays a display's visible pieces out on the surface at the bottom of its rectangle (raised by
/// the slot's <see cref="SlotSurface"/>), the way goods sit on a tray: heaped, or standing in
/// staggered rows (see <see cref="PileStyle"/>). The piece size comes from the display's full
/// count, so a stack that sells down loses pieces from the top and back while the rest stay
/// where they were; hidden pieces leave no holes.
/// </summary>
public sealed class PiecePile : Component, ILayoutController
{
    /// <summary>Neighbours in a row overlap a little, as goods pushed together do.</summary>
    public const float ADVANCE = 0.92f;

    /// <summary>Each heaped row sits this part of a piece above the one below.</summary>
    public const float HEAP_RISE = 0.5f;

    /// <summary>Each row further back stands this part of a piece higher.</summary>
    public const float ROW_RISE = 0.36f;

    /// <summary>Standing goods go at most this many rows deep, so a display never becomes a tower.</summary>
    public const int MAX_ROWS = 3;

    public PileStyle style;

    /// <summary>The pieces the display has, shown or not.</summary>
    public int capacity = 1;

    /// <summary>The tray the goods want under them on a tray slot (see <see cref="SlotSurface.Dress"/>).</summary>
    public string? trayName;

    /// <summary>
    /// Siblings that go with the goods rather than the slot (the order arrow over the pile, the
    /// price badges at its corner): each one's pivot is put at a point of the shown pieces'
    /// bounds (0..1 across and down), moved by an offset.
    /// </summary>
    public readonly List<(RectTransform mark, Vector2 at, Vector2 offset)> marks = [];

    private int laidOutCount = -1;
    private Vector2 laidOutSize;

    /// <summary>
    /// Muffins and cupcakes stand in their tins; the other tray goods and the snack bags are
    /// heaped; cakes, loaves and bottles stand in rows.
    /// </summary>
    public static PileStyle StyleFor(SlotItem item) => item switch
    {
        BakedItem { slotType: Slot.SlotType.Tray, category: BakedItem.Categories.Muffin or BakedItem.Categories.Cupcake } => PileStyle.Rows,
        { slotType: Slot.SlotType.Tray or Slot.SlotType.SnackBasket } => PileStyle.Heap,
        _ => PileStyle.Rows,
    };

    public void SetLayout()
    {
        var children = SceneObject.Children;
        var visible = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !children[i].IsDestroyed) visible++;
        // The goods stand on their slot's surface when it has one, above the edge the label hangs on.
        var surface = SceneObject.GetComponentInParent<SlotSurface>();
        var size = Transform.Size - new Vector2(0f, surface?.lift ?? 0f);
        if (visible == laidOutCount && size == laidOutSize) return;
        if (laidOutCount < 0) surface?.Dress(trayName);
        laidOutCount = visible;
        laidOutSize = size;

        var places = Arrange(style, capacity, visible, size);
        var next = 0;
        for (var i = 0; i < children.Count && next < places.Length; i++)
        {
            if (!children[i].ActiveSelf || children[i].IsDestroyed) continue;
            var place = places[next++];
            var t = children[i].Transform;
            t.anchorMin = Vector2.Zero;
            t.anchorMax = Vector2.Zero;
            t.pivot = Vector2.Zero;
            t.anchoredPosition = place.position;
            t.sizeDelta = place.size;
        }
        if (places.Length > 0) PlaceMarks(places);
    }

    /// <summary>The goods leave with their tray; the slot gets its plain one back.</summary>
    protected override void OnDestroy() => SceneObject.GetComponentInParent<SlotSurface>()?.Dress(null);

    private void PlaceMarks(Rect[] places)
    {
        var min = new Vector2(places.Min(p => p.x), places.Min(p => p.y));
        var max = new Vector2(places.Max(p => p.xMax), places.Max(p => p.yMax));
        var toParent = Transform.LocalMatrix;
        var origin = Transform.rect.position;
        foreach (var (mark, at, offset) in marks)
            mark.LocalPivotPosition = Vector2.Transform(origin + Vector2.Lerp(min, max, at), toParent) + offset;
    }

    /// <summary>
    /// Where <paramref name="visible"/> of <paramref name="capacity"/> pieces go in an area, in
    /// drawing order, from its top-left corner. Every place is a square inside the area, and the
    /// lowest row rests on its bottom edge.
    /// </summary>
    public static Rect[] Arrange(PileStyle style, int capacity, int visible, Vector2 area)
    {
        capacity = Math.Max(1, capacity);
        visible = Math.Clamp(visible, 0, capacity);
        if (visible == 0 || !(area.X > 0) || !(area.Y > 0)) return [];
        return style == PileStyle.Heap ? Heap(capacity, visible, area) : Rows(capacity, visible, area);
    }

    // ---- heaped --------------------------------------------------------------------------

    private static Rect[] Heap(int capacity, int visible, Vector2 area)
    {
        var (bottomRow, size) = BestHeap(capacity, area);
        var step = size * ADVANCE;
        var left = (area.X - RowWidth(bottomRow, size, 0f)) / 2f;
        var places = new Rect[visible];
        var placed = 0;
        for (var row = 0; placed < visible; row++)
        {
            // A row has one dip fewer than the row below; a short top row keeps to the middle ones.
            var dips = bottomRow - row;
            var count = Math.Min(dips, visible - placed);
            var first = (dips - count) / 2;
            var x = left + row * step / 2f;
            var y = area.Y - size - row * size * HEAP_RISE;
            for (var i = 0; i < count; i++) places[placed++] = new Rect(x + (first + i) * step, y, size, size);
        }
        return places;
    }

    /// <summary>The bottom row and piece size that show the biggest pieces; on a tie, the narrower heap.</summary>
    private static (int bottomRow, float size) BestHeap(int capacity, Vector2 area)
    {
        var best = (bottomRow: capacity, size: 0f);
        for (var bottom = 1; bottom <= capacity; bottom++)
        {
            if (bottom * (bottom + 1) / 2 < capacity) continue;
            var rows = 0;
            for (var held = 0; held < capacity; rows++) held += bottom - rows;
            var size = MathF.Min(area.X / RowWidth(bottom, 1f, 0f), area.Y / (1f + (rows - 1) * HEAP_RISE));
            if (size > best.size + 0.01f) best = (bottom, size);
        }
        return best;
    }

    // ---- standing rows -------------------------------------------------------------------

    private static Rect[] Rows(int capacity, int visible, Vector2 area)
    {
        var (columns, rows, size) = BestRows(capacity, area);
        var step = size * ADVANCE;
        var stagger = rows > 1 ? step / 2f : 0f;
        var left = (area.X - RowWidth(columns, size, stagger)) / 2f;
        // Front row first; the rows behind are drawn before it.
        var rowsFilled = new List<Rect[]>();
        var placed = 0;
        for (var row = 0; placed < visible; row++)
        {
            var count = Math.Min(columns, visible - placed);
            // A short front row is centred; a short row behind keeps to its staggered places
            // nearest the middle, so each piece shows between two in front.
            var x = row == 0 ? left + (columns - count) * step / 2f : left + (row % 2 == 1 ? stagger : 0f) + (columns - count) / 2 * step;
            var y = area.Y - size - row * size * ROW_RISE;
            var line = new Rect[count];
            for (var i = 0; i < count; i++) line[i] = new Rect(x + i * step, y, size, size);
            rowsFilled.Add(line);
            placed += count;
        }
        rowsFilled.Reverse();
        return [.. rowsFilled.SelectMany(r => r)];
    }

    /// <summary>The columns, rows and piece size that show the biggest pieces; on a tie, the fewer columns.</summary>
    private static (int columns, int rows, float size) BestRows(int capacity, Vector2 area)
    {
        var best = (columns: capacity, rows: 1, size: 0f);
        for (var columns = 1; columns <= capacity; columns++)
        {
            var rows = (capacity + columns - 1) / columns;
            if (rows > MAX_ROWS) continue;
            var stagger = rows > 1 ? ADVANCE / 2f : 0f;
            var size = MathF.Min(area.X / RowWidth(columns, 1f, stagger), area.Y / (1f + (rows - 1) * ROW_RISE));
            if (size > best.size + 0.01f) best = (columns, rows, size);
        }
        return best;
    }

    private static float RowWidth(int pieces, float size, float stagger) => size + (pieces - 1) * size * ADVANCE + stagger;
}
