/*
 * Plays levelling up in a new game, mostly through the same buttons a player taps, and checks the
 * card, the recipes, the announcements and the money. A gained level opens the card, a family
 * button on it takes one recipe step, and the new recipe and the level's upgrades are then
 * announced in turn. The rule behind most tests is that the unlock count, 1 in a new game, may not
 * pass the player's level; while it lags behind, a catch-up button is offered. SetLevel changes
 * the level without opening the card, so tests that use it open the card themselves.
 */
using QTB_TK.UI.PopupManagerSystem;

namespace Sugarcrumb.Game.Tests.LevelUp;

public class LevelUpTests
{
    [Fact]
    public void A_new_level_opens_the_card_and_a_family_button_takes_one_step_then_announces_it_and_the_levels_upgrades()
    {
        var w = LevelUpSteps.Start();
        Assert.Equal(1, LevelUpSteps.Unlocked);
        Assert.False(w.Card.ActiveSelf);

        // Adding exactly the cap gains one level, from 1 to 2, which leaves one step to take.
        w.Level.AddXP(w.Level.xpCap());
        w.Step(3);
        Assert.Equal(2, w.Level.level);
        Assert.True(w.Card.activeInHierarchy);
        Assert.Equal("You Reached Level 2", w.Card.GetComponent<POPUP_LevelUp>()!.reachedText!.text);

        w.Tap("BUTTON_Category_Cake");
        Assert.Equal(2, LevelUpSteps.Unlocked);
        // The new game had no cake, so the only unlocked one is the recipe this tap gave, at its
        // first star.
        var cake = Assert.Single(LevelUpSteps.Recipes(BakedItem.Categories.Cake), r => r.IsRecipeUnlocked);
        Assert.Equal(1, cake.RecipeLevel);
        Assert.Contains("You selected recipe category 'Cake'", w.Log.Messages);
        Assert.Contains("You've unlocked / upgraded: " + cake.itemName, w.Log.Messages);
        w.Seconds(0.5f);
        Assert.False(w.Card.activeInHierarchy);
        Assert.False(w.Game.objRecipeCatchUp!.ActiveSelf);

        // The new recipe follows a second later.
        Assert.False(w.NewRecipe.SceneObject.activeInHierarchy);
        // Together with the half second above this is 1.2 seconds after the tap, just past the
        // delay.
        w.Seconds(0.7f);
        Assert.True(w.NewRecipe.SceneObject.activeInHierarchy);
        Assert.Equal(cake.itemName, w.NewRecipe.titleText!.text);

        // Closing it lists the level's upgrades, both in one popup.
        w.Tap("BUTTON_Okay");
        w.Seconds(1.6f);
        Assert.False(w.NewRecipe.SceneObject.activeInHierarchy);
        var due = global::QTB_TK.Data.Catalog.Catalog.GetAll<Upgrade>().OfType<Upgrade>().Where(u => u.minLevel == 2).ToList();
        // Two upgrades must share this level, or the test could not show that one popup lists them
        // all.
        Assert.Equal(2, due.Count);
        var texts = w.PopupTexts();
        Assert.Equal("New Upgrade Available!", texts[0]);
        Assert.Equal(string.Concat(due.Select(u => "* " + u.upgradeName + "\n")), texts[1]);
        var picture = w.Popups.activePopupObject!.GetComponent<PopupData>()!.imageObjects[0].sprite;
        Assert.NotNull(picture);
        // The popup has one picture for the whole list, taken from the first upgrade in it.
        Assert.Same(w.Flow.upgradeArt!.IconFor(due[0]), picture);
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// Climbs from level 8 to 23 one level at a time and notes each level at which the survey's
    /// status changes. The exact list also shows that the levels between and after 10 and 21 do not
    /// count.
    /// </summary>
    [Fact]
    public void Reaching_levels_10_and_21_each_count_once_towards_the_survey()
    {
        var w = LevelUpSteps.Start();
        var survey = QTB_TK.UI.Survey.SurveyController.SharedInstance!;
        // The climb gives two triggers, so a threshold of 5 is not reached during the test.
        survey.numberOfTriggersNeeded = 5;
        w.SetLevel(8);
        var counted = new List<int>();
        while (w.Level.level < 23)
        {
            var before = survey.Status;
            // The cap is read anew on each pass, so that each pass gains one level even if the cap
            // differs between levels.
            w.Level.AddXP(w.Level.xpCap());
            w.Step();
            if (survey.Status != before) counted.Add(w.Level.level);
        }
        Assert.Equal([10, 21], counted);
    }

    [Fact]
    public void A_family_with_nothing_left_warns_and_keeps_the_card_open_for_another_choice()
    {
        var w = LevelUpSteps.Start();
        LevelUpSteps.SetAllStars(3, BakedItem.Categories.Cake);
        // Sets the level one above the unlock count, so exactly one step is owed. Without it the
        // Bread tap below would be refused for passing the player's level.
        w.SetLevel(LevelUpSteps.Unlocked + 1);
        var before = LevelUpSteps.Unlocked;
        w.Flow.DisplayLevelUp();
        w.Step(3);

        w.Tap("BUTTON_Category_Cake");
        Assert.Contains("Returned upgrade option is null!", w.Log.Warnings);
        Assert.Equal(before, LevelUpSteps.Unlocked);
        // Half a second is enough for the card to close after a valid choice, so a card still open
        // here is staying open.
        w.Seconds(0.5f);
        Assert.True(w.Card.activeInHierarchy);

        w.Tap("BUTTON_Category_Bread");
        Assert.Equal(before + 1, LevelUpSteps.Unlocked);
        w.Seconds(0.5f);
        Assert.False(w.Card.activeInHierarchy);
    }

    /// <summary>
    /// The starting recipe and the two set here make 3 unlocks at level 3, so a Muffin step would
    /// make 4. Unlike a family with nothing left, this refusal closes the card.
    /// </summary>
    [Fact]
    public void A_step_beyond_the_players_level_is_refused_and_the_card_closes()
    {
        var w = LevelUpSteps.Start();
        w.SetLevel(3);
        Record("cake_carrot").RecipeLevel = 1;
        Record("bread_white").RecipeLevel = 1;
        Assert.Equal(3, LevelUpSteps.Unlocked);
        w.Flow.DisplayLevelUp();
        w.Step(3);

        w.Tap("BUTTON_Category_Muffin");
        Assert.Contains("Recipe progress cannot exceed player level!", w.Log.Warnings);
        Assert.Equal(3, LevelUpSteps.Unlocked);
        w.Seconds(0.5f);
        Assert.False(w.Card.activeInHierarchy);
    }

    [Fact]
    public void At_the_maximum_level_with_every_star_the_catch_up_does_nothing_and_choices_only_warn()
    {
        var w = LevelUpSteps.Start();
        LevelUpSteps.SetAllStars(3);
        w.SetLevel(w.Level.MaxLevel);
        w.Game.UnlockedRecipeCountCheck();
        Assert.False(w.Game.objRecipeCatchUp!.ActiveSelf);

        // Called directly because the button is hidden, to show that the handler itself also opens
        // nothing.
        w.Flow.PressedRecipeCatchUp();
        w.Step(3);
        Assert.False(w.Card.activeInHierarchy);
        Assert.Empty(w.PopupTexts());

        w.Flow.DisplayLevelUp();
        w.Step(3);
        w.Tap("BUTTON_Category_Donut");
        Assert.Contains("Maximum items unlocked!", w.Log.Warnings);
        // With every recipe at three stars the count equals MaxLevel exactly, so steps and levels
        // run out together.
        Assert.Equal(w.Level.MaxLevel, LevelUpSteps.Unlocked);
    }

    /// <summary>
    /// Level 3 with one unlock owes two steps. Cookie brings the count to 2 and the button stays;
    /// Pies brings it to 3 and the button goes.
    /// </summary>
    [Fact]
    public void A_level_whose_step_was_never_taken_shows_the_catch_up_button_which_opens_the_card()
    {
        var w = LevelUpSteps.Start();
        w.SetLevel(3);
        w.Game.UnlockedRecipeCountCheck();
        w.Step(2);
        var button = w.Game.objRecipeCatchUp!;
        Assert.True(button.ActiveSelf);

        w.Tap(button.name);
        Assert.True(w.Card.activeInHierarchy);
        w.Tap("BUTTON_Category_Cookie");
        Assert.Equal(2, LevelUpSteps.Unlocked);
        w.Seconds(0.5f);
        Assert.True(button.ActiveSelf);

        // The button stays while a step is still owed; once the announcements are seen, the last step hides it.
        w.Seconds(1f);
        w.Tap("BUTTON_Okay");
        w.Seconds(2f);
        Assert.Equal("New Upgrade Available!", w.PopupTexts()[0]);
        w.AnswerPopup("OKAY");
        w.Seconds(1f);
        w.Tap(button.name);
        w.Tap("BUTTON_Category_Pies");
        Assert.Equal(3, LevelUpSteps.Unlocked);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// The two cases sit on either side of the price: one cent short, and exactly enough, which
    /// leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(249, 99, false)]
    [InlineData(250, 0, true)]
    public void Paying_for_a_step_beyond_the_last_level_takes_250_dollars_only_when_the_player_has_them(int dollars, int cents, bool affordable)
    {
        var w = LevelUpSteps.Start();
        w.Money.dollars = dollars;
        w.Money.cents = cents;

        w.Flow.PayForLevelUp();
        w.Step(2);
        if (affordable)
        {
            Assert.Equal((0, 0), (w.Money.dollars, w.Money.cents));
            Assert.True(w.Card.activeInHierarchy);
            var taken = w.Runtime.FindObject("MoneyTaken")!.GetComponent<Sugarcrumb.Platform.UI.Text>()!;
            Assert.Equal("-$250<size=75%>.00</size>", taken.text);
            w.Seconds(1.5f);
            Assert.Equal("-$250<size=75%>.00</size>", taken.text);
            // The amount is still shown 1.5 seconds on and is gone by 2.1 seconds.
            w.Seconds(0.6f);
            Assert.Equal("", taken.text);
        }
        else
        {
            // The refusal is delayed: there is no popup after two frames, but there is one within
            // the next 0.9 seconds.
            Assert.Empty(w.PopupTexts());
            w.Seconds(0.9f);
            var texts = w.PopupTexts();
            Assert.Equal("Not enough money!", texts[0]);
            Assert.EndsWith("\nto purchase this item.", texts[1]);
            Assert.Equal((dollars, cents), (w.Money.dollars, w.Money.cents));
            Assert.False(w.Card.activeInHierarchy);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_fridge_snack_is_announced_only_when_the_fridge_is_already_owned(bool fridgeOwned, bool announced)
    {
        var w = LevelUpSteps.Start();
        var snack = GameHost.Record<SnackItem>("icecoffee_caramel");
        // The level is just high enough for the snack, so only owning the fridge decides between
        // the two cases.
        w.SetLevel(snack.minLevel);
        GameHost.Own("upgrade_snackfridge", fridgeOwned);

        w.Flow.CheckForAvailableSnacks();
        var texts = w.PopupTexts();
        if (!announced)
        {
            Assert.Empty(texts);
            return;
        }
        Assert.Equal("New Snack Available!", texts[0]);
        Assert.Equal("<b>" + snack.itemName + "</b>\n<size=75%>" + snack.snackDescFormatted, texts[1]);
    }

    [Fact]
    public void Tapping_the_level_bar_tells_the_level_out_of_the_last_one()
    {
        var w = LevelUpSteps.Start();
        w.Tap("BUTTON_LevelBar");
        var texts = w.PopupTexts();
        Assert.Equal("Bakery Level <b>1</b> of <b>" + w.Level.MaxLevel + "</b>", texts[0]);
        Assert.Equal("Would you like to see what content packs are available?", texts[1]);
        w.AnswerPopup("NO");
        w.Seconds(1f);
        Assert.Empty(w.PopupTexts());
    }

    private static BakedItem Record(string hash) => GameHost.Record<BakedItem>(hash);
}
