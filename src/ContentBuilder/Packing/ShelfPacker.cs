/*
 * Fills shelves left to right and pages top to bottom in a single pass over the sorted sprites. In
 * Pack, x and y are the next free corner, rowHeight is the tallest sprite of the open shelf, and
 * usedW and usedH are the extent of the open page. That extent becomes a PackedPage when the next
 * sprite does not fit or the input ends.
 */
using ContentBuilder.Sprites;

namespace ContentBuilder.Packing;

/// <summary>Packs sprites into pages in rows (shelves), tallest first. Simple and stable: the same sprites
/// always give the same layout, whatever order they came in.</summary>
internal static class ShelfPacker
{
    public const int MaxPageSize = 4096;
    public const int Padding = 8;

    public static AtlasLayout Pack(IReadOnlyList<SpriteDef> sprites, int maxPage = MaxPageSize, int padding = Padding)
    {
        var order = sprites
            .OrderByDescending(s => s.Height)
            .ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var placed = new List<PackedSprite>();
        var pages = new List<PackedPage>();
        int page = 0, x = padding, y = padding, rowHeight = 0, usedW = 0, usedH = 0;
        foreach (SpriteDef s in order)
        {
            if (s.Width + 2 * padding > maxPage || s.Height + 2 * padding > maxPage)
            {
                throw new ContentBuildException($"Sprite '{s.Name}' ({s.Width}x{s.Height}) does not fit an atlas page of {maxPage}.");
            }
            if (x + s.Width + padding > maxPage)
            {
                x = padding;
                y += rowHeight + padding;
                rowHeight = 0;
            }
            // Tested after the shelf wrap, so y is already the new shelf's. The size check above
            // means a sprite fits an empty page, so no empty page is closed here.
            if (y + s.Height + padding > maxPage)
            {
                pages.Add(new PackedPage(RoundUp(usedW), RoundUp(usedH)));
                page++;
                x = padding;
                y = padding;
                rowHeight = 0;
                usedW = usedH = 0;
            }
            placed.Add(new PackedSprite(s, page, x, y));
            x += s.Width + padding;
            rowHeight = Math.Max(rowHeight, s.Height);
            // x already includes the gap after the sprite: a lone 102x60 sprite gives 8 + 102 + 8
            // = 118 by 76, and RoundUp makes the width 120.
            usedW = Math.Max(usedW, x);
            usedH = Math.Max(usedH, y + s.Height + padding);
        }
        if (placed.Count > 0)
        {
            pages.Add(new PackedPage(RoundUp(usedW), RoundUp(usedH)));
        }
        return new AtlasLayout(pages, placed);
    }

    private static int RoundUp(int v) => (v + 3) / 4 * 4;
}
