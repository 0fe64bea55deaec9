/*
 * Checks the arithmetic of pack recipes: the price of the next unlock, the pack's level, what an
 * unlock grants, and the experience and tokens a batch pays. The level and unlock tests run on a
 * plain GameHost, while the payout tests use Fixture, whose few records make the cost of a batch
 * known. A pack is switched on through the shared controller, and a second of game time passes
 * before its manager is used.
 */
using DLC = ContentPackController.DLC;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackItemTests
{
    private static ContentPackController Packs => ContentPackController.SharedInstance!;

    /// <summary>The shipped records, so every pack's level counts its real recipes.</summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(1, 80)]
    [InlineData(2, 120)]
    [InlineData(149, 6000)]
    [InlineData(150, 6000)]
    [InlineData(300, 6000)]
    public void The_next_recipe_costs_40_tokens_a_level_up_to_6000(int currentLevel, int price) =>
        Assert.Equal(price, new Level_Christmas().xpCap(currentLevel + 1));

    [Fact]
    public void A_pack_s_level_is_the_stars_of_its_unlocked_recipes_out_of_three_a_recipe()
    {
        var f = new GameHost();
        Packs.Activate(DLC.Halloween);
        f.Seconds(1);
        var manager = Packs.CurrentPackManager!;
        var recipes = manager.GetPackBakedItems()!;
        Assert.Equal(3 * recipes.Count, manager.MaxLevel);
        Assert.Equal(2, manager.CurrentLevel);
        // This recipe is still locked at the start, so its three stars lift the level from 2 to 5,
        // and the next price becomes 40 * (5 + 1) = 240.
        recipes[5].RecipeLevel = 3;
        Assert.Equal(5, manager.CurrentLevel);
        Assert.Equal(40 * 6, manager.XPtoLevelUp);
    }

    [Fact]
    public void Unlocking_grants_the_next_pack_recipe_and_nothing_once_all_have_three_stars()
    {
        var f = new GameHost();
        Packs.Activate(DLC.Spring);
        f.Seconds(1);
        var manager = Packs.CurrentPackManager!;
        var before = manager.CurrentLevel;
        Assert.True(manager.UnlockRecipe());
        Assert.Equal(before + 1, manager.CurrentLevel);
        f.Seconds(1);
        Assert.True(f.Game.popupNewRecipe!.SceneObject.activeInHierarchy);

        // Three stars everywhere leaves no recipe to grant, so the next call returns false and
        // logs the message. The count of exactly one also shows that the successful unlock before
        // it did not log it.
        foreach (var recipe in manager.GetPackBakedItems()!) recipe.RecipeLevel = 3;
        Assert.False(manager.UnlockRecipe());
        Assert.Equal(1, f.Log.Count("BakedItem is null."));
    }

    // One ingredient at $0.60, four of it: $2.40 a batch.
    private const string INGREDIENTS = """
        [{"hashName": "almond_extract", "itemName": "Almond Extract", "divisor": 1, "regularRate": 0.6, "regularOptionQuantity": 6}]
        """;

    private const string MAIN = """
        [{"hashName": "cookie_sugar", "itemName": "Sugar Cookie", "category": "Cookie", "slotType": "Tray", "bakeTime": 300, "makesQuantity": 4,
          "MainRecipe": {"recipeSteps": [{"ingredient": "almond_extract", "quantity": 1}]}}]
        """;

    /// <summary>
    /// bakeTime is in seconds, so 300 gives the 5 that the token sum adds for time.
    /// </summary>
    private const string CHRISTMAS = """
        [{"hashName": "christmas_test", "itemName": "Test Star", "category": "Cookie", "slotType": "Tray", "bakeTime": 300, "makesQuantity": 4,
          "MainRecipe": {"recipeSteps": [{"ingredient": "almond_extract", "quantity": 4}]}}]
        """;

    /// <summary>
    /// Each entry pairs a record type and its file name with the JSON to load in its place.
    /// </summary>
    private static GameHost Fixture() => new(new GameHostOptions
    {
        Records = TestRecords.Of(
            ("BakedItem_Christmas", "products_christmas.json", CHRISTMAS),
            ("BakedItem", "products.json", MAIN),
            ("IngredientItem", "ingredients.json", INGREDIENTS)),
    });

    /// <summary>
    /// Half of 57 is 28.5 and goes to the even 28, while half of 107 is 53.5 and goes up to the
    /// even 54. The token sums 57.4, 107.4 and 157.4 come out as 57, 107 and 157.
    /// </summary>
    [Theory]
    // $2.40 of ingredients and 5 minutes: 57 experience at one star, 82 at two, 107 at three;
    // halved (halves to even) while Christmas is on, when a batch also pays 50 / 100 / 150 + 2.40 + 5 tokens.
    [InlineData(null, 1, 57, 0)]
    [InlineData(DLC.Halloween, 1, 57, 0)]
    [InlineData(DLC.Christmas, 1, 28, 57)]
    [InlineData(DLC.Christmas, 2, 41, 107)]
    [InlineData(DLC.Christmas, 3, 54, 157)]
    public void A_pack_item_earns_half_the_experience_and_its_tokens_only_while_its_own_pack_is_on(DLC? active, int stars, int experience, int tokens)
    {
        var f = Fixture();
        var item = GameHost.Record<BakedItem_Christmas>("christmas_test");
        // The stars are set before the pack is switched on, so the rows with two and three stars
        // also need activation to leave them alone.
        item.RecipeLevel = stars;
        // Null leaves every pack off, which has to pay the same as a different pack being on.
        if (active is { } dlc)
        {
            Packs.Activate(dlc);
            f.Seconds(1);
        }
        Assert.Equal(experience, item.getExperience(false));
        Assert.Equal(tokens, item.getBonusCurrencyCredits(false));
    }

    [Fact]
    public void A_pack_batch_moved_to_the_bakery_pays_its_tokens_and_says_so_on_a_card_in_the_pack_s_colour()
    {
        var f = Fixture();
        Packs.Activate(DLC.Christmas);
        f.Seconds(1);
        f.DismissPopup();
        var item = GameHost.Record<BakedItem_Christmas>("christmas_test");
        item.RecipeLevel = 1;
        var popup = f.Game.fromOvenToBakery!;
        popup.Init(item);
        Assert.EndsWith("\n+57 Tokens", popup.experienceText!.text);
        Assert.Equal(Packs.CurrentPackManager!.stylePopupBG.colorMain, popup.background!.color);

        popup.ButtonMoveToBakery();
        // The pack begins with no tokens, so exactly 57 means that showing the card and moving the
        // batch pay once between them.
        Assert.Equal(57, Packs.CurrentPackManager!.packCurrency.Amount);
    }
}
