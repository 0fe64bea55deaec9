using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Tests.Drawing;

public class PaintedAtlasTests
{
    /// <summary>A host that shows pixels: keeps the page it was given.</summary>
    private sealed class KeepingGraphics : IGraphics
    {
        public byte[] Page = [];

        public Texture CreateTexture(string name, int width, int height, byte[] rgba)
        {
            Page = rgba;
            return new Texture(name, width, height);
        }

        public DecodedImage DecodePng(string name, byte[] png) => throw new NotSupportedException();
        public Texture ReserveTexture(string name, int width, int height) => throw new NotSupportedException();
        public void Upload(Texture texture, DecodedImage image, int firstRow, int rows) => throw new NotSupportedException();

        public void Release(Texture texture) => texture.MarkReleased();

        public Texture White { get; } = new("white", 1, 1);
    }

    /// <summary>Fills a picture with one grey per pixel, its column plus ten times its row, so every pixel can be told apart.</summary>
    private static Action<byte[]> Numbered(int width, int height, int start) => rgba =>
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                rgba[(y * width + x) * 4] = (byte)(start + x + 10 * y);
    };

    private static byte At(KeepingGraphics g, Texture page, int x, int y) => g.Page[(y * page.Width + x) * 4];

    [Fact]
    public void Pictures_share_one_texture_each_framed_in_copies_of_its_own_edge()
    {
        var graphics = new KeepingGraphics();
        var atlas = new PaintedAtlas("pieces");
        var small = atlas.Add("small", 3, 2, Numbered(3, 2, 0));
        var wide = atlas.Add("wide", PaintedAtlas.MAX_WIDTH - 2, 1, Numbered(1, 1, 100));
        var next = atlas.Add("next", 2, 2, Numbered(2, 2, 200));

        var page = atlas.Paint(graphics);
        var (a, b, c) = (atlas.Sprite(small), atlas.Sprite(wide), atlas.Sprite(next));

        Assert.Same(page, a.texture);
        Assert.Same(page, c.texture);
        // No row goes past the widest allowed; a picture that would is put on the next row.
        Assert.True(page.Width <= PaintedAtlas.MAX_WIDTH);
        Assert.True(b.rect.y > a.rect.yMax && c.rect.y > b.rect.yMax);
        var (x, y) = ((int)a.rect.x, (int)a.rect.y);
        Assert.Equal([0, 1, 2, 10, 11, 12], Enumerable.Range(0, 6).Select(i => At(graphics, page, x + i % 3, y + i / 3)));
        // The frame repeats the edge, corners included, as a texture of its own would clamp.
        Assert.Equal([0, 0, 2, 2, 10, 12, 12], new[] { At(graphics, page, x - 1, y - 1), At(graphics, page, x, y - 1), At(graphics, page, x + 2, y - 1),
            At(graphics, page, x + 3, y), At(graphics, page, x - 1, y + 1), At(graphics, page, x + 2, y + 2), At(graphics, page, x + 3, y + 2) });
        Assert.Equal(211, At(graphics, page, (int)c.rect.xMax, (int)c.rect.yMax));
    }

    [Fact]
    public void A_host_that_shows_no_pixels_paints_nothing()
    {
        var atlas = new PaintedAtlas("pieces");
        var painted = false;
        var picture = atlas.Add("dot", 4, 4, _ => painted = true);

        var page = atlas.Paint(new HeadlessGraphics());

        Assert.False(painted);
        Assert.Equal(new Rect(1, 1, 4, 4), atlas.Sprite(picture).rect);
        Assert.Throws<InvalidOperationException>(() => atlas.Add("late", 1, 1, _ => { }));
        Assert.Equal((6, 6), (page.Width, page.Height));
    }
}
