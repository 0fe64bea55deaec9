/*
 * Checks how a product's price level drives its saved value, its labels and its buttons, first in
 * the price editor popup and then on the business page with its recipe list and research.
 * OpenEditor supplies a started game, the editor's finance bar and the catalog record that the bar
 * changes. Taps go through the game's named buttons, and the results are read from the record, the
 * saved data and the label texts. The selling experience label also depends on an owned upgrade,
 * which tests grant or take away through GameHost.Own.
 */
using QTB_TK.Data;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Game.Tests.LevelUp;

namespace Sugarcrumb.Game.Tests.Prices;

public class FinanceTests
{
    private const string COOKIE = "cookie_sugar";

    /// <summary>
    /// The returned record is the one the editor works on, so a tap on a level button can be read
    /// back from item. The five frames let the popup open before its bar is used.
    /// </summary>
    private static (GameHost w, ItemFinanceBar bar, BakedItem item) OpenEditor(string hash = COOKIE)
    {
        var w = LevelUpSteps.Start();
        var item = GameHost.Record<BakedItem>(hash);
        w.Game.popupEditItemPrice!.Init(new InventoryItem(hash));
        w.Step(5);
        return (w, w.Game.popupEditItemPrice.itemFinanceBar!, item);
    }

    /// <summary>
    /// Profit moves around the normal level's 40% and experience moves the opposite way by the same
    /// number of points: Sale takes 15 off the profit, giving 25%, and adds 15% experience, while
    /// VeryHigh adds 30, giving 70%, and costs 30% experience.
    /// </summary>
    [Theory]
    [InlineData("BUTTON_PriceLevel1", BakedItem.PriceMarkup.Clearance, "+30% Selling Experience", "+10% NET PROFIT")]
    [InlineData("BUTTON_PriceLevel2", BakedItem.PriceMarkup.Sale, "+15% Selling Experience", "+25% NET PROFIT")]
    [InlineData("BUTTON_PriceLevel4", BakedItem.PriceMarkup.High, "-15% Selling Experience", "+55% NET PROFIT")]
    [InlineData("BUTTON_PriceLevel5", BakedItem.PriceMarkup.VeryHigh, "-30% Selling Experience", "+70% NET PROFIT")]
    public void A_price_level_button_sets_the_level_and_shows_its_price_profit_and_experience(string button, BakedItem.PriceMarkup markup, string bonus, string profit)
    {
        var (w, bar, item) = OpenEditor();
        // The expected rate below is built on the one-star markup, so it holds only for a recipe
        // at level 1.
        Assert.Equal(1, item.RecipeLevel);
        w.Tap(button);

        Assert.Equal(markup, item.CurrentPriceMarkup);
        Assert.Equal((int)markup, DataController.GetInt("PriceMarkup_" + COOKIE));
        Assert.Equal(profit, bar.netProfitText!.text);
        // Selling earns nothing before the first business class, so the label says what it waits for.
        Assert.Equal(bonus + " (Requires " + bar.upgradeRequiredForSellingXP!.upgradeName + ")", bar.bonusText!.text);

        // The expected prices start from the ingredient cost: raised by the rate it is the batch
        // price, and Round5Cents turns that into the price of one piece using the number a batch
        // makes.
        var cost = item.getIngredientCost().getMoneyValue();
        var rate = GameController.MARKUP_1STAR + item.PriceMarkupValue;
        var batch = new Money(cost);
        batch.increaseByPercent(rate);
        Assert.Equal("(" + batch.getMoneyString() + "/batch)", bar.batchText!.text);
        Assert.Equal(BakedItem.Round5Cents(batch, item.makesQuantity).getMoneyString(), bar.priceText!.text);
        // Markup values start at 1, so subtracting 1 gives the array index. The null in the middle
        // stands at the normal level, which no row of this theory uses.
        Assert.Same(new[] { bar.buttonPriceLevel1_Color, bar.buttonPriceLevel2_Color, null, bar.buttonPriceLevel4_Color, bar.buttonPriceLevel5_Color }[(int)markup - 1],
            new[] { bar.priceLevelButtonImage1, bar.priceLevelButtonImage2, null, bar.priceLevelButtonImage4, bar.priceLevelButtonImage5 }[(int)markup - 1]!.sprite);
        // Level 3 was the chosen one when the editor opened, so its button must have gone back to
        // grey.
        Assert.Same(bar.buttonPriceLevel3_Grey, bar.priceLevelButtonImage3!.sprite);
    }

    [Fact]
    public void With_the_business_class_the_labels_lose_their_requirement_and_the_normal_price_never_shows_one()
    {
        var (w, bar, _) = OpenEditor();
        GameHost.Own(FinanceBuilder.SELLING_XP_UPGRADE);
        w.Tap("BUTTON_PriceLevel1");
        Assert.Equal("+30% Selling Experience", bar.bonusText!.text);
        w.Tap("BUTTON_PriceLevel3");
        Assert.Equal("", bar.bonusText.text);
        Assert.Equal("+40% NET PROFIT", bar.netProfitText!.text);
        // Losing the upgrade does not go through a button, so UpdateUI is called by hand. The
        // label must stay empty because the normal level has no bonus to attach a requirement to.
        GameHost.Own(FinanceBuilder.SELLING_XP_UPGRADE, false);
        bar.UpdateUI();
        Assert.Equal("", bar.bonusText.text);
    }

    [Fact]
    public void Pressing_the_level_already_chosen_changes_and_saves_nothing()
    {
        var (w, bar, item) = OpenEditor();
        // A product without a saved key is at the normal level, so writing one for level 3 would
        // be a needless save.
        Assert.False(DataController.HasKey("PriceMarkup_" + COOKIE));
        w.Tap("BUTTON_PriceLevel3");
        Assert.False(DataController.HasKey("PriceMarkup_" + COOKIE));
        Assert.Equal(BakedItem.PriceMarkup.Normal, item.CurrentPriceMarkup);
        Assert.Same(bar.buttonPriceLevel3_Color, bar.priceLevelButtonImage3!.sprite);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 12.5 becomes 12 and 13.5 becomes 14. A value that rounds
    /// to zero, such as 0.4, carries no plus sign.
    /// </summary>
    [Theory]
    [InlineData(-9.6f, "-10% NET PROFIT")]
    [InlineData(0.4f, "0% NET PROFIT")]
    [InlineData(12.5f, "+12% NET PROFIT")]
    [InlineData(13.5f, "+14% NET PROFIT")]
    public void The_profit_label_is_signed_and_rounded_halves_to_even(float percent, string expected) =>
        Assert.Equal(expected, ItemFinanceBar.ProfitText(percent));

    [Fact]
    public void The_editor_closes_at_once_for_a_product_that_is_not_baked_and_after_its_close_button_otherwise()
    {
        var w = LevelUpSteps.Start();
        var editor = w.Game.popupEditItemPrice!;
        editor.Init(new InventoryItem("chips_potato"));
        w.Step(2);
        Assert.False(editor.SceneObject.activeInHierarchy);

        // The same popup instance is used again, so having turned down the chips must not keep it
        // from opening for a baked product.
        editor.Init(new InventoryItem(COOKIE));
        w.Step(5);
        Assert.True(editor.SceneObject.activeInHierarchy);
        Assert.Equal(GameHost.Record<BakedItem>(COOKIE).itemName, editor.itemFinanceBar!.titleText!.text);
        w.Tap("BUTTON_Close");
        w.Seconds(0.5f);
        Assert.False(editor.SceneObject.activeInHierarchy);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void The_business_page_lists_unlocked_recipes_by_family_and_researches_a_popular_item()
    {
        var w = LevelUpSteps.Start();
        // A level above zero makes the carrot cake an unlocked recipe, giving the list a second
        // family beside the cookie. The space upgrade comes before the page opens so that research
        // has a place to fill.
        GameHost.Record<BakedItem>("cake_carrot").RecipeLevel = 2;
        GameHost.Own(BusinessController.SPACE_UPGRADES[0]);
        w.Tap("BUTTON_Business");
        var page = w.Runtime.Find<POPUP_Finance>(includeInactive: true)!;
        Assert.True(page.SceneObject.activeInHierarchy);
        // Reads the list's children anew on each call, because tapping a tab changes which rows
        // are there.
        List<string> Rows() => page.recipeList!.scrollRect!.content!.SceneObject.Children
            .Select(c => c.GetComponent<ItemFinanceBar>()!.bakedItem!.hashName).ToList();
        Assert.Equal(["cake_carrot", COOKIE], Rows().OrderBy(h => h).ToList());

        w.Tap("TAB_Cake");
        Assert.Equal(["cake_carrot"], Rows());
        // Tapping the chosen tab again lifts the filter and brings both families back.
        w.Tap("TAB_Cake");
        Assert.Equal(2, Rows().Count);

        // Research: the button goes grey while the bar fills, then the space shows its product.
        Assert.True(page.buttonResearch!.interactable);
        Assert.False(page.objResearchBar!.ActiveSelf);
        w.Tap("BUTTON_Research");
        Assert.False(page.buttonResearch.interactable);
        Assert.True(page.objResearchBar.ActiveSelf);
        // Six seconds outlast the research bar, after which the first space and the first tile
        // must both show the result.
        w.Seconds(6f);
        Assert.False(page.objResearchBar.ActiveSelf);
        var space = BusinessController.SharedInstance!.popularItems[0];
        Assert.True(space.IsUsed);
        var tile = page.popularItemTiles[0];
        Assert.True(tile.icon!.SceneObject.ActiveSelf);
        Assert.False(tile.objHidden!.ActiveSelf);
        Assert.Equal("Research Complete!", w.PopupTexts()[0]);
        Assert.Empty(w.Log.Errors);
    }
}
