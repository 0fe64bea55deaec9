/*
 * Checks the shelf packer through the layout it returns: page sizes, sprite positions and page
 * numbers. The sprites come from a helper whose drawing callback does nothing, so the tests depend
 * on names and sizes, not on pictures.
 */
using ContentBuilder.Packing;
using ContentBuilder.Sprites;

namespace ContentBuilder.Tests;

public sealed class PackerTests
{
    private static SpriteDef Sprite(string name, int w, int h) => new(name, "T", w, h, _ => { });

    [Fact]
    public void Sprites_that_overflow_a_page_go_on_more_pages_on_whole_1x_pixels()
    {
        // A 1024 page has room for at most 4 x 4 = 16 sprites of 256, so 40 of them need three
        // pages or more.
        var sprites = Enumerable.Range(0, 40).Select(i => Sprite("s" + i, 256, 256)).ToList();
        AtlasLayout layout = ShelfPacker.Pack(sprites, maxPage: 1024);
        Assert.True(layout.Pages.Count > 1);
        // A multiple of 4 at 4x stays a whole number when divided by 4 for 1x.
        Assert.All(layout.Pages, p => Assert.True(p.Width <= 1024 && p.Height <= 1024 && p.Width % 4 == 0 && p.Height % 4 == 0));
        Assert.All(layout.Sprites, s => Assert.True(s.X % 4 == 0 && s.Y % 4 == 0));
        Assert.Equal(40, layout.Sprites.Select(s => s.Sprite.Name).Distinct().Count());
    }

    [Fact]
    public void The_layout_does_not_depend_on_the_order_sprites_come_in()
    {
        var sprites = new[] { Sprite("a", 64, 32), Sprite("b", 128, 128), Sprite("c", 64, 32), Sprite("d", 200, 40) };
        // Sorting by name leaves placement as the one thing compared, for example "a@0,0,32".
        // Sprites a and c share a size, so their tie must be settled without input order.
        string Key(AtlasLayout l) => string.Join(";", l.Sprites.OrderBy(s => s.Sprite.Name).Select(s => $"{s.Sprite.Name}@{s.Page},{s.X},{s.Y}"));
        Assert.Equal(Key(ShelfPacker.Pack(sprites)), Key(ShelfPacker.Pack(sprites.Reverse().ToList())));
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_a_build_error()
    {
        Assert.Throws<ContentBuildException>(() => ShelfPacker.Pack([Sprite("huge", 5000, 16)]));
    }
}
