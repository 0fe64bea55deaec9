using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Scenes;

public class InterfaceSpritesTests
{
    /// <summary>The views, their popups and a pack's badge hold one texture, freed only when the last lets go.</summary>
    [Fact]
    public void Every_holder_shares_one_texture_until_the_last_releases_it()
    {
        var graphics = new HeadlessGraphics();
        var first = InterfaceSprites.Create(graphics);
        var second = InterfaceSprites.Create(graphics);
        Assert.Same(first, second);
        Assert.Equal(1, graphics.LiveTextures);
        Assert.NotSame(first, InterfaceSprites.Create(new HeadlessGraphics()));

        first.Release(graphics);
        Assert.Equal(1, graphics.LiveTextures);
        second.Release(graphics);
        Assert.Equal(0, graphics.LiveTextures);
        // A release too many does not free a texture twice; the next holder gets the pieces painted afresh.
        second.Release(graphics);
        Assert.Equal(0, graphics.LiveTextures);

        var again = InterfaceSprites.Create(graphics);
        Assert.NotSame(first, again);
        Assert.Equal(1, graphics.LiveTextures);
    }
}
