namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// Takes out of a draw list what cannot show: items wholly off the window, and items wholly
/// under a large opaque quad drawn after them. A software rasteriser pays for every pixel drawn,
/// seen or not. Only unrotated opaque quads hide anything, and only inside an edge kept back far
/// enough that filtering at their border cannot let what is under them through.
/// </summary>
internal static class HiddenItems
{
    /// <summary>The opaque quads looked at, the largest kept: a few cover nearly all there is.</summary>
    private const int MAX_COVERS = 8;

    /// <summary>Opaque quads smaller than this (in pixels) hide too little to be worth a test.</summary>
    private const float MIN_COVER_AREA = 64 * 64;

    public static void Remove(DrawList list)
    {
        var items = list.Writable;
        // A list built for no window at all (none yet, or shrunk to nothing) keeps what lies off it.
        var screen = list.ScreenWidth > 0 && list.ScreenHeight > 0 ? new Rect(0, 0, list.ScreenWidth, list.ScreenHeight) : DrawContext.NO_CLIP;
        Span<Rect> covers = stackalloc Rect[MAX_COVERS];
        var coverCount = 0;

        // From the top down, the kept items are packed at the end, then moved to the front.
        var kept = items.Length;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            var bounds = DrawBatcher.Bounds(item);
            if (item.clip != DrawContext.NO_CLIP) bounds = bounds.Intersect(item.clip);
            if (!bounds.Overlaps(screen) || Covered(bounds, covers[..coverCount])) continue;
            if (Covers(item)) AddCover(covers, ref coverCount, Inner(item));
            items[--kept] = item;
        }
        items[kept..].CopyTo(items);
        list.Truncate(items.Length - kept);
    }

    /// <summary>An opaque quad hides what is under it unturned, in an opaque colour, once its texture is there to draw.</summary>
    private static bool Covers(in DrawItem item) =>
        item.opaque && item.kind == DrawKind.Sprite && item.rotation == 0f && item.color.a >= 1f
        && item.texture is { Native: not null, IsReleased: false };

    private static bool Covered(Rect bounds, ReadOnlySpan<Rect> covers)
    {
        foreach (var c in covers)
            if (bounds.x >= c.x && bounds.y >= c.y && bounds.xMax <= c.xMax && bounds.yMax <= c.yMax) return true;
        return false;
    }

    private static void AddCover(Span<Rect> covers, ref int count, Rect cover)
    {
        var area = cover.width * cover.height;
        if (area < MIN_COVER_AREA) return;
        if (count < covers.Length)
        {
            covers[count++] = cover;
            return;
        }
        var smallest = 0;
        for (var i = 1; i < count; i++)
            if (covers[i].width * covers[i].height < covers[smallest].width * covers[smallest].height) smallest = i;
        if (covers[smallest].width * covers[smallest].height < area) covers[smallest] = cover;
    }

    /// <summary>
    /// The part of an opaque quad that surely shows only its own pixels: a pixel in from each edge,
    /// and where its source lies inside a larger texture, half a texel more, as a sample there
    /// may blend in the texel beside the source.
    /// </summary>
    private static Rect Inner(in DrawItem item)
    {
        var texture = item.texture!;
        var whole = item.source.x <= 0 && item.source.y <= 0 && item.source.xMax >= texture.Width && item.source.yMax >= texture.Height;
        var mx = 1f;
        var my = 1f;
        if (!whole && item.source.width > 0 && item.source.height > 0)
        {
            mx += 0.5f * item.size.X / item.source.width;
            my += 0.5f * item.size.Y / item.source.height;
        }
        var w = item.size.X - 2 * mx;
        var h = item.size.Y - 2 * my;
        return w > 0 && h > 0 ? new Rect(item.position.X + mx, item.position.Y + my, w, h) : default;
    }
}
