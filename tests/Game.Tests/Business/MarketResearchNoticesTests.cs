/*
 * Covers the three signs outside the business page that lead to market research: a guide hint and
 * a counting badge, both on the business button, and a picture on the cash display. The tests
 * start a shop, set progress or popular item spaces directly, and then step the game or set its
 * state again so that the signs catch up. The hint depends on two saved flags, one for the step
 * before it and one for the hint itself, and opening the page completes it only when the step is
 * done.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Business;

/// <summary>What points the player to market research from outside the business page.</summary>
public sealed class MarketResearchNoticesTests
{
    private const string FIRST_SPACE = "upgrade_class_marketresearch1";

    private static BusinessController Business => BusinessController.SharedInstance!;

    /// <summary>
    /// Inactive hints are searched too, since the hint has to be found while it is hidden. Single
    /// fails the test if there is none or more than one.
    /// </summary>
    private static GuideIndicator Hint(GameHost w) =>
        w.Runtime.FindAll<GuideIndicator>(includeInactive: true).Single(g => g.hashName == UpgradeManager.GUIDE_MARKET_RESEARCH);

    private static NotifyAvailablePopularItemResearch Badge(GameHost w) => w.Runtime.Find<NotifyAvailablePopularItemResearch>(includeInactive: true)!;

    private static SceneObject BusinessButton(GameHost w) => w.Runtime.FindObject("BUTTON_Business")!;

    private static SceneObject Page => Business.objPopupFinancePopular!;

    /// <summary>Out to the kitchen and back, as the player walks in.</summary>
    private static void WalkIn(GameHost w)
    {
        w.States.SetState(MainStateKeys.kitchen);
        w.Step(2);
        w.States.SetState(MainStateKeys.bakery);
        w.Step(2);
    }

    [Theory]
    // Owned, with neither the hint nor its step done: a save from before the hint. The step is caught up.
    [InlineData(true, false, false, true, true)]
    [InlineData(true, true, false, true, true)]
    // The hint already done: nothing comes back.
    [InlineData(true, false, true, false, false)]
    // Not owned: nothing to point at.
    [InlineData(false, false, false, false, false)]
    public void Walking_in_catches_up_the_hint_of_market_research_owned_from_before_it(bool owned, bool stepDone, bool hintDone, bool stepAfter, bool hintShown)
    {
        // The save the game starts from.
        var before = ShopSteps.Start();
        // Progress is set through static calls that name no game, so all of it has to be done
        // before the second game is started.
        if (owned) GameHost.Own(FIRST_SPACE);
        GuideIndicator.SetComplete(UpgradeManager.GUIDE_MARKET_RESEARCH_STEP, stepDone);
        GuideIndicator.SetComplete(UpgradeManager.GUIDE_MARKET_RESEARCH, hintDone);
        // Pausing makes the game write its save into the files from which the second game starts.
        before.Runtime.SetApplicationPaused(true);

        var w = ShopSteps.Start(open: null, files: before.Files);
        WalkIn(w);

        // With the upgrade owned and the hint already done, the step stays false: only a hint that
        // is still to come has its step caught up.
        Assert.Equal(stepAfter, GuideIndicator.isComplete(UpgradeManager.GUIDE_MARKET_RESEARCH_STEP));
        var hint = Hint(w);
        // The hint's content is what gets shown or hidden, so the hint itself can be found under
        // the button in either case.
        Assert.Equal(hintShown, hint.content!.activeInHierarchy);
        Assert.True(hint.SceneObject.IsDescendantOf(BusinessButton(w)), "the hint is on the business button");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Opening_the_business_page_is_the_hints_step_once_market_research_is_bought(bool bought, bool doneAfter)
    {
        var w = ShopSteps.Start();
        // The flag takes the place of a purchase. Without it, opening the page must not use up the
        // hint before there is anything to point at.
        GuideIndicator.SetComplete(UpgradeManager.GUIDE_MARKET_RESEARCH_STEP, bought);
        Page.SetActive(true);
        w.Step(2);
        Assert.Equal(doneAfter, GuideIndicator.isComplete(UpgradeManager.GUIDE_MARKET_RESEARCH));
        // Hidden in both cases: once because it is done, once because its step is not.
        Assert.False(Hint(w).content!.activeInHierarchy);
    }

    [Fact]
    public void The_badge_counts_the_free_open_spaces_as_they_open_fill_and_run_out()
    {
        var w = ShopSteps.Start();
        var badge = Badge(w);
        Assert.True(badge.SceneObject.IsDescendantOf(BusinessButton(w)), "the badge is on the business button");
        // The badge makes its first count only after this delay. Waiting a little longer makes a
        // hidden badge mean a count of zero and not a count still to come.
        w.Seconds(NotifyAvailablePopularItemResearch.FIRST_COUNT_AFTER + 0.2f);
        Assert.False(badge.objNotify!.ActiveSelf);

        // A purchase enters the view again, and the badge counts the space it opened.
        GameHost.Own(FIRST_SPACE);
        GameHost.Own(BusinessController.SPACE_UPGRADES[1]);
        w.States.SetState(MainStateKeys.bakery);
        Assert.True(badge.objNotify.ActiveSelf);
        Assert.Equal("2", badge.notifyText!.text);

        // Both open spaces are filled, so none is free and the research asked for below must not
        // start its timer.
        Business.popularItems[0].catalogHash = "cookie_sugar";
        Business.popularItems[0].timeRemaining = 0.5f;
        Business.popularItems[1].catalogHash = "cookie_oatmeal";
        Business.popularItems[1].timeRemaining = 3600f;
        Business.ResearchPopularItems();
        Assert.Equal(0f, Business.ResearchTimer);
        // The first one expires; that change is counted.
        w.Step(10);
        // The state is not set again here, so the badge has to notice the expiry by itself: two
        // open spaces less one filled leaves 1.
        Assert.Equal("1", badge.notifyText.text);
        Business.popularItems[0].catalogHash = "cookie_chocolatechip";
        Business.popularItems[0].timeRemaining = 3600f;
        // Writing to the spaces does not count them, so the state is set again. With none free the
        // badge hides.
        w.States.SetState(MainStateKeys.bakery);
        Assert.False(badge.objNotify.ActiveSelf);
    }

    [Fact]
    public void A_find_made_with_the_page_closed_shows_on_the_cash_until_the_page_tells_what_it_is()
    {
        var w = ShopSteps.Start();
        var money = w.Runtime.Find<UI_Money>()!;
        var picture = money.objResearchComplete!;
        w.Step(2);
        Assert.False(picture.ActiveSelf);

        // The find is planted directly, without running the research, while the page is closed.
        Business.newlyDiscoveredPopularItem = ShopSteps.Product("cookie_sugar");
        w.Step(1);
        Assert.True(picture.activeInHierarchy);
        Assert.NotNull(money.researchedIconPreview!.sprite);

        // The rectangle is in canvas units and the pointer in window pixels, hence the scale.
        var at = picture.Transform.WorldRect.center * w.Runtime.CanvasScale;
        w.Runtime.Input.SetPointer(at, true);
        w.Step(1, 0.05f);
        // The press lasts one frame of 0.05 seconds. The release completes the tap, and the steps
        // after it let the page open.
        w.Runtime.Input.SetPointer(at, false);
        w.Step(3);

        Assert.True(Page.activeInHierarchy, "a tap on the picture opens the business page");
        Assert.Equal("Research Complete!", w.Runtime.FindAll<Text>().Select(t => t.text).First(t => t.StartsWith("Research")));
        // Showing the page uses up the find, and with it the reason for the picture on the cash.
        Assert.Null(Business.newlyDiscoveredPopularItem);
        Assert.False(picture.ActiveSelf);
    }
}
