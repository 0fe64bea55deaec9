/*
 * Opens the business page, the price editor and the upgrade screen in a 1280x720 window and checks
 * that their words stay readable. AssertReadable does this in two ways: by the text items that
 * really are in the draw list, and by the least size each label could shrink to. The other tests
 * check that long product names are cut and not shrunk, and that closed popular item spaces carry
 * a padlock. Screens grow in when they open, so each check first steps the game until they have
 * settled.
 */
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Game.Tests.Upgrades;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Business;

/// <summary>The business screens in the smallest window the game opens: every word is drawn at a size that reads.</summary>
public sealed class ReadableScreensTests
{
    /// <summary>The least text size in pixels, in a 1280x720 window.</summary>
    private const float SMALLEST_PIXELS = 14f;

    /// <summary>Long enough for a screen's card to have grown in.</summary>
    private const int SETTLE_FRAMES = 10;

    private static GameHost Start720()
    {
        // The window size sets the canvas scale that all the pixel sizes here depend on.
        var w = new GameHost(new GameHostOptions { App = new HeadlessApp { ScreenWidth = 1280, ScreenHeight = 720 }, Audio = new SilentAudio() });
        // Every recipe on the list, the longest names among them.
        foreach (var recipe in QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>()) recipe!.RecipeLevel = 1;
        return w;
    }

    /// <summary>
    /// Walks up the parents, starting with the object itself, so the root counts as under itself.
    /// An item without an owner gives false and is left out.
    /// </summary>
    private static bool IsUnder(SceneObject? o, SceneObject root)
    {
        for (; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>
    /// What is drawn of the screen now, and the least size each of its labels can shrink to,
    /// are at least <see cref="SMALLEST_PIXELS"/>; the second holds whatever the real font measures.
    /// </summary>
    private static void AssertReadable(GameHost w, string screen, string step)
    {
        var root = w.Find(screen);
        // Text in a card that is still growing would be measured too small.
        w.Step(SETTLE_FRAMES);
        var scale = w.Runtime.CanvasScale;
        var drawn = 0;
        foreach (var item in w.Runtime.DrawList.Items)
        {
            if (item.kind != DrawKind.Text || !IsUnder(item.owner, root)) continue;
            drawn++;
            // Sizes in the draw list are already in window pixels, so they are compared without
            // the scale. The small allowance absorbs rounding.
            Assert.True(item.fontSize >= SMALLEST_PIXELS - 0.01f, $"{step}: '{item.text}' ({item.owner!.Path}) is drawn at {item.fontSize:0.0} px.");
        }
        // Without this count, a screen that failed to open would pass with nothing checked.
        Assert.True(drawn > 0, step + ": nothing of the screen was drawn.");
        foreach (var label in root.GetComponentsInChildren<Text>())
        {
            if (label.text.Length == 0) continue;
            // A label that sizes itself can go down to its minimum, or to its own size if that is
            // smaller. These are canvas units: at a scale of 2/3, 21 units are needed for 14
            // pixels.
            var least = label.autoSize ? MathF.Min(label.minFontSize, label.fontSize) : label.fontSize;
            Assert.True(least * scale >= SMALLEST_PIXELS - 0.01f, $"{step}: '{label.text}' ({label.SceneObject.Path}) may shrink to {least * scale:0.0} px.");
        }
    }

    [Fact]
    public void The_business_page_the_price_editor_and_the_upgrade_screen_draw_no_word_below_14_pixels_at_720p()
    {
        var w = Start720();
        // The canvas is laid out for a height of 1080, so 720 gives a scale of about 0.667.
        Assert.Equal(720f / 1080f, w.Runtime.CanvasScale, 3);

        w.Tap(ObjectNames.Menu.BUSINESS);
        AssertReadable(w, nameof(POPUP_Finance), "the business page, every family");
        foreach (var family in new[] { BakedItem.Categories.Cookie, BakedItem.Categories.Donut, BakedItem.Categories.Specialty })
        {
            w.Tap(ObjectNames.CookBook.Tab(family));
            AssertReadable(w, nameof(POPUP_Finance), "the business page, " + family);
        }
        // The page is closed and given time to go before the next screen is opened.
        w.Find(nameof(POPUP_Finance)).GetComponent<POPUP_Finance>()!.ButtonClosePopup();
        w.Step(SETTLE_FRAMES);

        // Opens the editor directly for one product, without going through a row of the list.
        w.Game.popupEditItemPrice!.Init(new InventoryItem("cookie_sugar"));
        AssertReadable(w, nameof(POPUP_EditItemPrice), "the price editor");
        w.Tap(ObjectNames.Business.PRICE_LEVEL_PREFIX + 1);
        AssertReadable(w, nameof(POPUP_EditItemPrice), "the price editor at clearance");
        w.Game.popupEditItemPrice.ButtonClosePopup();
        w.Step(SETTLE_FRAMES);

        w.SetLevel(10);
        // Owning the tip jar lets the loop below see an owned upgrade beside others this test has
        // not bought.
        MenuSteps.Own("upgrade_tipjar");
        w.OpenUpgrades();
        foreach (var hash in new[] { "upgrade_tipjar", "upgrade_goldmembership", "upgrade_bakeryexpansion1" })
        {
            w.TapTile(hash);
            AssertReadable(w, ObjectNames.Upgrades.SCREEN, "the upgrade screen at " + hash);
        }
    }

    [Fact]
    public void Every_product_name_on_the_price_list_is_one_size_and_a_name_too_long_for_its_row_is_cut_short()
    {
        var w = Start720();
        w.Tap(ObjectNames.Menu.BUSINESS);
        w.Step(SETTLE_FRAMES);
        var bars = w.Find(nameof(POPUP_Finance)).GetComponentsInChildren<ItemFinanceBar>().ToList();
        Assert.Equal(QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>().Count, bars.Count);

        // Takes the size each name was really laid out at. A single value equal to the label's own
        // size means that none was shrunk to fit.
        var sizes = bars.Select(b => b.titleText!.Layout.FontSize).Distinct().ToList();
        Assert.Equal(bars[0].titleText!.fontSize, Assert.Single(sizes));
        // With the names in the catalog as they are, none needs cutting.
        foreach (var bar in bars) Assert.Equal(bar.bakedItem!.itemName, bar.titleText!.text);

        var title = bars[0].titleText!;
        var item = bars[0].bakedItem!;
        // Far wider than any row. The bar takes the new name only when Init is called again.
        item.itemName = new string('W', 80);
        bars[0].Init(item);
        Assert.EndsWith(TextCut.ELLIPSIS, title.text);
        // The name must lose letters and keep its size, and the line after it makes sure the cut
        // text fits the label.
        Assert.Equal(sizes[0], title.Layout.FontSize);
        Assert.True(w.Runtime.TextMeasurer.MeasureWidth(title.text, title.fontSize, true) <= title.Transform.Size.X);
    }

    [Fact]
    public void A_popular_item_space_its_upgrade_has_not_opened_shows_a_padlock_and_an_open_one_none()
    {
        var w = Start720();
        // Opens the first space and leaves the second closed, so both looks are on the page.
        UpgradeManager.Unlock(MenuSteps.Upgrade("upgrade_class_marketresearch1"), true);
        w.Tap(ObjectNames.Menu.BUSINESS);
        w.Step(SETTLE_FRAMES);

        var page = w.Find(nameof(POPUP_Finance)).GetComponent<POPUP_Finance>()!;
        var spaces = BusinessController.SharedInstance!.popularItems;
        // Confirms that there is an open and a closed space, without which the loop could pass on
        // one look alone.
        Assert.True(spaces[0].IsOpen);
        Assert.False(spaces[1].IsOpen);
        // Tile and space share an index, so a padlock on the wrong tile fails as well.
        for (var i = 0; i < page.popularItemTiles.Count; i++)
            Assert.Equal(!spaces[i].IsOpen, page.popularItemTiles[i].objLock!.activeInHierarchy);
    }
}
