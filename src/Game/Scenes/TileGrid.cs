using System.Numerics;

/// <summary>
/// How many copies of a picture cover a band of a room. The picture's size comes from the
/// content, so the count is bounded: a tile too small to cover the band in a sane number of
/// pieces, or not a finite size, gives no grid and the room is drawn from shapes instead.
/// </summary>
public readonly record struct TileGrid(int Columns, int Rows)
{
    /// <summary>A room's band takes a few dozen tiles; this many is already a damaged picture.</summary>
    public const int MAX_TILES = 1024;

    public static TileGrid? Cover(Vector2 span, Vector2 tile)
    {
        var columns = Count(span.X, tile.X);
        var rows = Count(span.Y, tile.Y);
        return columns * rows is > 0 and <= MAX_TILES ? new TileGrid((int)columns, (int)rows) : null;
    }

    private static long Count(float span, float tile)
    {
        if (!(tile > 0) || !float.IsFinite(tile) || !(span > 0) || !float.IsFinite(span)) return 0;
        var count = Math.Ceiling((double)span / tile);
        return count <= MAX_TILES ? (long)count : 0;
    }
}
