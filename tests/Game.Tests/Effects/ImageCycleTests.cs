using QTB_TK.Data;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Effects;

public class ImageCycleTests
{
    private static readonly string[] Upgrades = ["upgrade_poster_cake", "upgrade_poster_cookies", "upgrade_poster_donuts"];

    /// <summary>
    /// A picture of four entries: the first needs no upgrade unless <paramref name="allNeedOne"/>,
    /// the others need a poster each; <paramref name="owned"/> marks which of those are bought.
    /// </summary>
    private static (GameHost f, ImageCycle cycle, Sprite[] sprites) Picture(string owned, int saved, bool allNeedOne = false)
    {
        var f = new GameHost();
        for (var i = 0; i < Upgrades.Length; i++) GameHost.Own(Upgrades[i], owned[i] == '1');
        DataController.SetInt(ImageCycle.DATA_TAG + "testposter", saved);
        var white = f.Runtime.Graphics.White;
        var sprites = Enumerable.Range(0, 4).Select(i => new Sprite("picture" + i, white, new Rect(0, 0, 1, 1))).ToArray();
        var obj = f.Runtime.ActiveScene.Create("TestPoster");
        var image = obj.AddComponent<Image>();
        var cycle = obj.AddComponent(new ImageCycle
        {
            imageID = "testposter",
            mainImage = image,
            imageCycleObjects =
            [
                new ImageCycleObject { sprite = sprites[0], upgradeHash = allNeedOne ? "upgrade_poster_muffins" : "" },
                .. Upgrades.Select((u, i) => new ImageCycleObject { sprite = sprites[i + 1], upgradeHash = u }),
            ],
        });
        f.Step();
        return (f, cycle, sprites);
    }

    [Theory]
    // owned posters, saved index, shown at start, shown after each of three taps
    [InlineData("000", 0, 0, "000")]
    [InlineData("111", 2, 2, "301")]
    [InlineData("010", 0, 0, "202")]
    [InlineData("010", 3, 0, "202")]      // saved on a poster since sold back: on to the next allowed, round past the end
    [InlineData("001", 1, 3, "030")]
    [InlineData("100", 9, 0, "101")]      // saved past the end of a shorter list
    public void A_tap_moves_on_to_the_next_allowed_picture_and_the_choice_is_saved(string owned, int saved, int atStart, string afterTaps)
    {
        var (f, cycle, sprites) = Picture(owned, saved);
        Assert.Equal(atStart, cycle.index);
        Assert.Same(sprites[atStart], cycle.mainImage!.sprite);
        foreach (var expected in afterTaps.Select(c => c - '0'))
        {
            cycle.CycleImage();
            Assert.Equal(expected, cycle.index);
            Assert.Same(sprites[expected], cycle.mainImage.sprite);
            Assert.Equal(expected, DataController.GetInt("imagecycletestposter"));
        }
        Assert.Empty(f.Log.Warnings);
    }

    [Fact]
    public void A_picture_whose_every_entry_needs_a_missing_upgrade_stays_on_its_saved_index()
    {
        var (f, cycle, _) = Picture("000", 2, allNeedOne: true);
        Assert.Equal(2, cycle.index);
        Assert.Equal(2, DataController.GetInt("imagecycletestposter"));
        Assert.Contains(f.Log.Warnings, w => w.Contains("Breaking out of loop."));
        cycle.CycleImage();
        Assert.Equal(2, cycle.index);
    }

    [Fact]
    public void An_entry_naming_an_upgrade_the_catalog_lacks_is_never_shown()
    {
        var (f, cycle, sprites) = Picture("000", 0);
        cycle.imageCycleObjects.Add(new ImageCycleObject { sprite = sprites[1], upgradeHash = "upgrade_no_such_thing" });
        cycle.CycleImage();
        Assert.Equal(0, cycle.index);
        Assert.Empty(f.Log.Errors);
    }
}
