using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Desktop;

/// <summary>
/// Whether a frame needs drawing: only when what it shows differs from the last drawn frame, or
/// the window lost its picture (exposed, resized). A settled scene then costs its update alone
/// instead of a whole window drawn again, which software GL feels most. It keeps a copy of the
/// last drawn items; comparing them allocates nothing once the copy is as long as the frames.
/// </summary>
public sealed class RepaintCheck
{
    private DrawItem[] drawn = new DrawItem[1024];
    private int drawnCount;
    private int drawnOverCount;
    private int drawnWidth;
    private int drawnHeight;
    private bool invalid = true;

    /// <summary>The window's picture is gone or stale (exposed, resized, another size of back buffer): the next frame draws.</summary>
    public void Invalidate() => invalid = true;

    /// <summary>
    /// True when the scene's list, with <paramref name="over"/> drawn on top of it, differs from
    /// the last frame this answered true for; that frame is then taken as drawn.
    /// </summary>
    public bool NeedsDraw(DrawList scene, DrawList? over = null)
    {
        var overCount = over?.Count ?? 0;
        if (!invalid && Same(scene, over, overCount)) return false;
        invalid = false;
        Keep(scene, over, overCount);
        return true;
    }

    private bool Same(DrawList scene, DrawList? over, int overCount)
    {
        if (scene.ScreenWidth != drawnWidth || scene.ScreenHeight != drawnHeight) return false;
        if (scene.Count + overCount != drawnCount || overCount != drawnOverCount) return false;
        var items = scene.Items;
        for (var i = 0; i < items.Length; i++)
            if (!SameLook(items[i], drawn[i])) return false;
        if (over == null) return true;
        var overItems = over.Items;
        for (var i = 0; i < overItems.Length; i++)
            if (!SameLook(overItems[i], drawn[items.Length + i])) return false;
        return true;
    }

    private void Keep(DrawList scene, DrawList? over, int overCount)
    {
        var count = scene.Count + overCount;
        if (drawn.Length < count) drawn = new DrawItem[Math.Max(count, drawn.Length * 2)];
        scene.Items.CopyTo(drawn);
        over?.Items.CopyTo(drawn.AsSpan(scene.Count));
        // What drew an item says nothing of how it looks; the copy should not keep it alive.
        for (var i = 0; i < count; i++) drawn[i].owner = null;
        // Items left over from a longer frame go, so no texture or text is held for nothing.
        if (drawnCount > count) Array.Clear(drawn, count, drawnCount - count);
        drawnCount = count;
        drawnOverCount = overCount;
        drawnWidth = scene.ScreenWidth;
        drawnHeight = scene.ScreenHeight;
    }

    /// <summary>Whether two items put the same pixels on the screen (everything but who drew them).</summary>
    public static bool SameLook(in DrawItem a, in DrawItem b) =>
        a.kind == b.kind
        && ReferenceEquals(a.texture, b.texture)
        && a.source.Equals(b.source)
        && a.position.Equals(b.position)
        && a.size.Equals(b.size)
        && a.rotation.Equals(b.rotation)
        && a.color.Equals(b.color)
        && a.clip.Equals(b.clip)
        && string.Equals(a.text, b.text, StringComparison.Ordinal)
        && a.fontSize.Equals(b.fontSize)
        && a.bold == b.bold
        && a.display == b.display
        && a.outlineColor.Equals(b.outlineColor)
        && a.outlineWidth.Equals(b.outlineWidth)
        && a.fill.Equals(b.fill)
        // What an item hides under it is part of the picture too.
        && a.opaque == b.opaque;
}
