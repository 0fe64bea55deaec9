/*
 * Checks PaintTexture on both sorts of host. One that shows pixels must hand the painter a zeroed
 * buffer and pass that buffer on to CreateTexture; a headless one must not run the painter, yet
 * still count the texture until it is released.
 */
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Tests.Drawing;

public class PaintedTextureTests
{
    /// <summary>A host that shows pixels: keeps the bytes it was given.</summary>
    private sealed class KeepingGraphics : IGraphics
    {
        public byte[]? Given;

        /// <summary>
        /// Keeps the reference, not a copy, so the test can tell whether the painter's own array
        /// arrived.
        /// </summary>
        public Texture CreateTexture(string name, int width, int height, byte[] rgba)
        {
            Given = rgba;
            return new Texture(name, width, height);
        }

        /// <summary>
        /// PaintTexture has to manage with CreateTexture alone; a call to one of these three would
        /// fail the test.
        /// </summary>
        public DecodedImage DecodePng(string name, byte[] png) => throw new NotSupportedException();
        public Texture ReserveTexture(string name, int width, int height) => throw new NotSupportedException();
        public void Upload(Texture texture, DecodedImage image, int firstRow, int rows) => throw new NotSupportedException();

        public void Release(Texture texture) => texture.MarkReleased();

        public Texture White { get; } = new("white", 1, 1);
    }

    [Fact]
    public void A_host_that_shows_pixels_gets_what_the_painter_wrote_into_a_cleared_buffer_of_the_size()
    {
        IGraphics graphics = new KeepingGraphics();
        byte[]? painted = null;
        var texture = graphics.PaintTexture("dot", 3, 2, rgba =>
        {
            Assert.All(rgba, b => Assert.Equal(0, b));
            rgba[0] = 200;
            painted = rgba;
        });

        // 3 by 2 pixels at 4 bytes each make 24.
        Assert.Equal(24, painted!.Length);
        Assert.Same(painted, ((KeepingGraphics)graphics).Given);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
    }

    [Fact]
    public void Headless_graphics_skip_the_painting_but_count_the_texture_and_refuse_a_size_of_nothing()
    {
        var graphics = new HeadlessGraphics();
        // The painter throws, so running it at all would fail the test.
        var texture = graphics.PaintTexture("dot", 3, 2, _ => throw new InvalidOperationException("painted"));

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(1, graphics.LiveTextures);
        Assert.Throws<ArgumentException>(() => graphics.PaintTexture("none", 0, 2, _ => { }));
        graphics.Release(texture);
        // Zero after one release also shows that the refused 0 by 2 texture was not counted.
        Assert.Equal(0, graphics.LiveTextures);
    }
}
