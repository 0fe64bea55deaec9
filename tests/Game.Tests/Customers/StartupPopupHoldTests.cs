/*
 * Proves that customers, their patience and the rush hour stand still while a popup from the
 * game's start is open, and run again once it is closed. Most tests put goods on display, bring in
 * a customer and let simulated time pass; that customer's ServeTime shows whether the shop ran.
 * Later starts are made by building a new host on the Files of an earlier one after PauseAndClose.
 * The SharedInstance singletons and BakeryOpen are static, so the tests use them after building
 * the host they mean. The last test drives a StartupPopupHold by hand with clock values of its
 * own.
 */
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Customers;

/// <summary>The shop floor waits behind the popups the game opens as it starts, and only behind those.</summary>
public sealed class StartupPopupHoldTests
{
    /// <summary>A second start of this version: the release notes open over the shop floor.</summary>
    private static GameHost StartWithReleaseNotes()
    {
        // The stored version equals the running one, which makes this a later start of the same
        // version. The assertion at the end keeps a test from passing with no popup there to hold
        // the shop.
        var preferences = new MemoryPreferences();
        preferences.SetString(GameController.VERSION_PREFERENCE, new HeadlessApp().Version);
        var host = new GameHost(new GameHostOptions { Preferences = preferences, Random = new ScriptedRandom { Fallback = 0.99 } });
        BakeryController.BakeryOpen = true;
        host.Step(5);
        Assert.True(ReleaseNotesPopupManager.SharedInstance!.IsShowing);
        return host;
    }

    /// <summary>
    /// Both halves are needed: 120 seconds with no change prove the hold, and the changes after
    /// closing prove that this set-up would have moved without it.
    /// </summary>
    [Fact]
    public void Nobody_arrives_nobody_loses_patience_and_the_rush_hour_waits_behind_the_release_notes()
    {
        var host = StartWithReleaseNotes();
        // Two stacks for sale, so a second customer may join the first.
        host.Display("cookie_oatmeal", 12);
        host.Display("cookie_sugar", 12);
        var waiting = host.ArriveWith(("cookie_oatmeal", 1));
        var tip = waiting.tip;
        // Dropped from 0.99 to 0.0 after the first customer is in, so the draws that later let a
        // second one arrive are already in force during the hold.
        host.Draws.Fallback = 0.0;
        var rush = host.Bakery.RushHourTimer;

        host.Seconds(120f);

        Assert.Equal(1, host.VisibleCustomers);
        Assert.True(waiting.orderActive);
        Assert.Equal(0f, waiting.ServeTime);
        Assert.Equal(tip, waiting.tip);
        Assert.Equal(rush, host.Bakery.RushHourTimer);

        ReleaseNotesPopupManager.SharedInstance!.ClosePopup();
        host.Seconds(1f);
        Assert.False(ReleaseNotesPopupManager.SharedInstance.IsShowing);
        host.Seconds(BakeryController.CUSTOMER_FREQUENCY_BASETIME);
        Assert.Equal(2, host.VisibleCustomers);
        Assert.True(waiting.ServeTime > 0f);
        Assert.True(host.Bakery.RushHourTimer < rush);
    }

    /// <summary>
    /// The counterpart to the other tests: a popup shown by play itself must leave the patience
    /// clock running, or any message would freeze the shop.
    /// </summary>
    [Fact]
    public void A_popup_opened_in_play_does_not_stop_the_shop()
    {
        var host = ShopSteps.Start();
        host.Display("cookie_oatmeal", 12);
        var waiting = host.ArriveWith(("cookie_oatmeal", 1));
        host.Popups.Display(PopupTemplateName.Simple, [new PopupButton(ButtonThemes.Normal, "OKAY", null)], ["In play"]);
        host.Seconds(2f);

        Assert.NotNull(host.Popup());
        Assert.True(waiting.ServeTime > 1f);
    }

    [Fact]
    public void The_season_notice_that_waits_for_the_release_notes_and_its_picture_holds_the_shop_until_answered()
    {
        // Noon on a day well inside the month gives the same month in whatever time zone the test
        // runs.
        var december = new ManualWallClock(new DateTime(2026, 12, 10, 12, 0, 0, DateTimeKind.Utc));
        var first = new GameHost(new GameHostOptions { WallClock = december });
        first.PauseAndClose();
        first.Runtime.Preferences.Save();
        // This host is handed the first one's Files and no Preferences, so the first start must be
        // closed and saved before it is built.
        var host = new GameHost(new GameHostOptions { Files = first.Files, WallClock = december, Random = new ScriptedRandom { Fallback = 0.99 } });
        BakeryController.BakeryOpen = true;
        host.Display("cookie_oatmeal", 12);
        var waiting = host.ArriveWith(("cookie_oatmeal", 1));
        Assert.True(ReleaseNotesPopupManager.SharedInstance!.IsShowing);
        ReleaseNotesPopupManager.SharedInstance!.ClosePopup();
        host.Seconds(60f);
        Assert.Equal("It's time for Christmas!", host.PopupTexts()[0]);
        Assert.True(waiting.orderActive);
        // Exactly zero also covers the gap between the two popups: had the shop run for a moment
        // after the notes closed, ServeTime would be above it.
        Assert.Equal(0f, waiting.ServeTime);

        host.AnswerPopup("NO");
        host.Seconds(1f);
        Assert.True(waiting.ServeTime > 0f);
    }

    [Fact]
    public void A_restored_pack_s_welcome_holds_the_shop_until_it_is_closed()
    {
        var june = new ManualWallClock(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc));
        var first = new GameHost(new GameHostOptions { WallClock = june });
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Spring);
        first.Seconds(1f);
        first.DismissPopup();
        first.PauseAndClose();
        // The second start shows the release notes once; the third starts on the pack alone.
        var second = new GameHost(new GameHostOptions { Files = first.Files, WallClock = june });
        ReleaseNotesPopupManager.SharedInstance!.ClosePopup();
        second.Seconds(1f);
        // The pack's progress was reset, so it welcomes the player again as it comes back.
        ContentPackController.SharedInstance!.ActivePack!.ContentPackManager!.FirstTime = true;
        // The flag above has to be set before this close, since the third host is built from the
        // saved files.
        second.PauseAndClose();

        var host = new GameHost(new GameHostOptions { Files = first.Files, WallClock = june, Random = new ScriptedRandom { Fallback = 0.99 } });
        BakeryController.BakeryOpen = true;
        host.Display("cookie_oatmeal", 12);
        var waiting = host.ArriveWith(("cookie_oatmeal", 1));
        host.Seconds(60f);
        Assert.Equal("Spring time is here!", host.PopupTexts()[0]);
        Assert.Equal(0f, waiting.ServeTime);

        host.DismissPopup();
        host.Seconds(1f);
        Assert.True(waiting.ServeTime > 0f);
    }

    [Fact]
    public void A_popup_expected_that_never_comes_up_holds_the_shop_ten_seconds_at_most()
    {
        ShopSteps.Start();
        // IsHolding takes the current time as an argument, so the limit is tested without waiting.
        // The wait counts from the first call, here 100: with a limit of 10 the hold stands at
        // 109.9 and ends at 110 exactly.
        var hold = new StartupPopupHold();
        var arrived = hold.Expect();
        Assert.True(hold.IsHolding(100));
        Assert.True(hold.IsHolding(100 + StartupPopupHold.MAX_EXPECTED_WAIT - 0.1));
        Assert.False(hold.IsHolding(100 + StartupPopupHold.MAX_EXPECTED_WAIT));
        // Once let go the hold is gone for good: the late popup and any asked for later are met in play.
        arrived();
        hold.Expect();
        Assert.False(hold.IsHolding(200));
    }
}
