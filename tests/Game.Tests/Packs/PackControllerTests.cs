/*
 * Checks how ContentPackController switches packs on and off, stores the active one, restores it
 * at start and offers a pack in its season. Most flows run on a hosted game: a test activates a
 * pack, lets time pass because loading is not immediate, then looks at the manager object, the
 * weather, the store or the popups. Restart carries the files and the clock of one host into the
 * next, which is how tests reach what happens only from the second start on. The controller and
 * the store are statics, so after a restart they are read for the newest game.
 */
using QTB_TK.Data;
using QTB_TK.SecurityTools;
using Sugarcrumb.Platform.Services;
using DLC = ContentPackController.DLC;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackControllerTests
{
    /// <summary>
    /// Written out because saves depend on them: the scrambled id is the stored active pack, and
    /// the plain id ends the key of the season notice.
    /// </summary>
    private const string CHRISTMAS_ID = "com.sugarcrumb.pack.christmas";
    private const string SPRING_ID = "com.sugarcrumb.pack.spring";

    private static ContentPackController Packs => ContentPackController.SharedInstance!;

    /// <summary>A game whose first start is behind it, so the next start is not a first game.</summary>
    private static GameHost Restart(GameHost first, DateTime? utcNow = null)
    {
        // Closing and saving must come before the next host is built, since that host starts from
        // the same Files.
        first.PauseAndClose();
        first.Runtime.Preferences.Save();
        var clock = first.WallClock;
        // The clock is shared by both hosts, so it moves only once the first is closed. With no
        // date given, time simply carries on.
        if (utcNow is { } now) clock.UtcNow = DateTime.SpecifyKind(now, DateTimeKind.Utc);
        var next = new GameHost(new GameHostOptions { Files = first.Files, WallClock = clock });
        // A second start shows the release notes first; whatever waits for them comes after.
        if (QTB_TK.UI.ReleaseNotesSystem.ReleaseNotesPopupManager.SharedInstance is { IsShowing: true })
        {
            // Escape closes the notes, and the steps give the popups queued behind them time to
            // come up.
            next.PressKey(Sugarcrumb.Platform.Input.Key.Escape);
            next.Step(20);
        }
        return next;
    }

    /// <summary>
    /// The popup that follows activation is left up; a test that needs a clear screen dismisses it
    /// itself.
    /// </summary>
    private static GameHost WithPack(DLC dlc)
    {
        var f = new GameHost();
        Packs.Activate(dlc);
        f.Seconds(1);
        return f;
    }

    /// <summary>
    /// The columns are start day, start month, end day, end month, date and expected result. When
    /// the start month is later than the end month the window wraps: 3 January lies before the end
    /// and is inside, while 30 November lies after the end and before the start and is outside.
    /// </summary>
    [Theory]
    // Christmas, 1 December to 7 January: over the new year, the end day outside.
    [InlineData(1, 12, 7, 1, "2026-12-20", true)]
    [InlineData(1, 12, 7, 1, "2027-01-03", true)]
    [InlineData(1, 12, 7, 1, "2027-01-07", false)]
    [InlineData(1, 12, 7, 1, "2026-12-01", true)]
    [InlineData(1, 12, 7, 1, "2026-11-30", false)]
    // A window within one year.
    [InlineData(1, 10, 8, 11, "2026-11-07", true)]
    [InlineData(1, 10, 8, 11, "2026-11-08", false)]
    [InlineData(1, 10, 8, 11, "2026-09-30", false)]
    public void A_season_window_holds_from_its_start_day_to_before_its_end_day(int startDay, int startMonth, int endDay, int endMonth, string date, bool inside) =>
        Assert.Equal(inside, ContentPackController.ContentPack.IsDateBetween(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture), startDay, (Months)startMonth, endDay, (Months)endMonth));

    [Fact]
    public void The_month_and_year_of_a_notice_are_one_number_without_a_leading_zero()
    {
        // The number equals month * 10000 + year: 12 and 2024 give 122024, 3 and 2025 give 32025.
        // Different months therefore never share a number.
        Assert.Equal(122024, ContentPackController.MonthYearNumber(new DateTime(2024, 12, 5)));
        Assert.Equal(32025, ContentPackController.MonthYearNumber(new DateTime(2025, 3, 31)));
    }

    [Fact]
    public void The_active_pack_is_stored_scrambled_under_its_key_and_removed_when_switched_off()
    {
        var f = WithPack(DLC.Christmas);
        var stored = DataController.GetString(ContentPackController.DATA_KEY_ACTIVEPACK);
        // The expected text is worked out with the key spelled out here, so changing the
        // controller's key fails the test. Saves written under the former key would no longer
        // yield their pack id.
        Assert.Equal(SecurityManager.XOR_EncryptDecrypt(CHRISTMAS_ID, "(OpenSeason)"), stored);
        Assert.NotEqual(CHRISTMAS_ID, stored);

        Packs.DeactivateActive();
        f.Seconds(1);
        Assert.False(DataController.HasKey(ContentPackController.DATA_KEY_ACTIVEPACK));
        Assert.Null(Packs.CurrentPackManager);
    }

    [Fact]
    public void Activating_the_active_pack_only_warns()
    {
        var f = WithPack(DLC.Christmas);
        var manager = Packs.CurrentPackManager;
        Packs.Activate(DLC.Christmas);
        f.Seconds(2);
        Assert.Equal(1, f.Log.Count("Content pack is already active!"));
        // The same manager object shows that the pack was not torn down and built again.
        Assert.Same(manager, Packs.CurrentPackManager);
        Assert.Single(f.Runtime.FindAll<ContentPackManager>(includeInactive: true));
    }

    [Fact]
    public void Spring_over_Christmas_switches_Christmas_off_completely_first()
    {
        var f = WithPack(DLC.Christmas);
        Assert.Equal(FXController.Weather.Snow, FXController.SharedInstance!.currentWeather);
        Packs.OpenContentPackShop();
        f.Step(2);
        // Makes sure the shop really holds something, so that finding it empty after the switch
        // proves a clean-up.
        Assert.NotEmpty(Packs.contentPackShopContainer!.Children);
        var events = new List<string>();
        // The handlers read ActivePack at the moment they are called. "off:none" therefore shows
        // that Christmas was already cleared when its event was raised, before Spring was set.
        Packs.OnPackDeactivated += () => events.Add("off:" + (Packs.ActivePack?.packName ?? "none"));
        Packs.OnPackActivated += () => events.Add("on:" + Packs.ActivePack?.packName);

        Packs.Activate(DLC.Spring);
        f.Seconds(2);

        Assert.Equal(["off:none", "on:Spring"], events);
        // A container can still list destroyed children, so only the living ones are counted.
        Assert.Single(Packs.hudContainer!.Children, c => !c.IsDestroyed);
        Assert.DoesNotContain(Packs.contentPackShopContainer!.Children, c => !c.IsDestroyed);
        Assert.IsType<ContentPackSpring>(Assert.Single(f.Runtime.FindAll<ContentPackManager>(includeInactive: true)));
        Assert.Equal(FXController.Weather.None, FXController.SharedInstance!.currentWeather);
        Assert.Equal(ContentPackController.Scramble(SPRING_ID), DataController.GetString(ContentPackController.DATA_KEY_ACTIVEPACK));
    }

    [Fact]
    public void A_pack_switched_over_while_the_first_is_still_loading_leaves_only_the_second_on()
    {
        var f = new GameHost();
        Packs.Activate(DLC.Christmas);
        // No step runs between the two calls, so Christmas is still loading when Spring is asked
        // for. Its late finish must not leave a second manager or bring its snow.
        Packs.Activate(DLC.Spring);
        f.Seconds(2);
        Assert.IsType<ContentPackSpring>(Assert.Single(f.Runtime.FindAll<ContentPackManager>(includeInactive: true)));
        Assert.Equal(FXController.Weather.None, FXController.SharedInstance!.currentWeather);
        Assert.Equal(DLC.Spring, Packs.ActivePack!.product);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_pack_comes_back_at_start_from_the_store_or_the_older_protected_entry(bool protectedEntry)
    {
        var first = new GameHost();
        // The protected entry holds the plain id under the prefixed key, while the ordinary store
        // holds it scrambled. Both cases must end alike: the scrambled id in the ordinary store
        // and no protected entry.
        if (protectedEntry) SecureData.SetString(DataController.DataPrefix + ContentPackController.DATA_KEY_ACTIVEPACK, CHRISTMAS_ID);
        else DataController.SetString(ContentPackController.DATA_KEY_ACTIVEPACK, ContentPackController.Scramble(CHRISTMAS_ID));

        var next = Restart(first);
        next.Seconds(1);

        Assert.IsType<ContentPackChristmas>(Packs.CurrentPackManager);
        Assert.Equal(ContentPackController.Scramble(CHRISTMAS_ID), DataController.GetString(ContentPackController.DATA_KEY_ACTIVEPACK));
        Assert.False(SecureData.HasKey(DataController.DataPrefix + ContentPackController.DATA_KEY_ACTIVEPACK));
    }

    [Fact]
    public void A_stored_id_of_no_pack_leaves_no_pack_on_and_the_stored_value_in_place()
    {
        var first = new GameHost();
        var unknown = ContentPackController.Scramble("com.example.nopack");
        DataController.SetString(ContentPackController.DATA_KEY_ACTIVEPACK, unknown);

        var next = Restart(first);
        next.Seconds(1);

        Assert.Null(Packs.ActivePack);
        // The log shows the plain id, so the stored text was unscrambled before the lookup failed.
        Assert.Equal(1, next.Log.Count("Unable to activate pack 'com.example.nopack'"));
        Assert.Equal(unknown, DataController.GetString(ContentPackController.DATA_KEY_ACTIVEPACK));
    }

    [Fact]
    public void An_unknown_pack_name_only_warns()
    {
        var f = new GameHost();
        Packs.Activate("Easter");
        f.Seconds(1);
        Assert.Equal(1, f.Log.Count("Unable to find pack 'Easter'"));
        Assert.Null(Packs.ActivePack);
    }

    private const string NOTICE = "It's time for Christmas!";

    [Fact]
    public void A_season_notice_answered_NO_comes_back_only_in_the_next_month()
    {
        var first = new GameHost(new GameHostOptions { WallClock = new ManualWallClock(new DateTime(2026, 12, 10, 12, 0, 0, DateTimeKind.Utc)) });
        Assert.False(first.Popups.HasPopups, "no notice on a first game");
        Assert.DoesNotContain(NOTICE, first.PopupTexts());

        var second = Restart(first);
        Assert.Equal(NOTICE, second.PopupTexts()[0]);
        second.AnswerPopup("NO");
        // The answer is remembered as the month and year number under the pack's own key. On 31
        // December 2026 it is still 122026, so the notice stays away; on 1 January 2027 it becomes
        // 12027, and the window is open until the 7th, so the notice returns.
        Assert.Equal(122026, DataController.GetInt("CalendarEvent" + CHRISTMAS_ID));
        Assert.Null(Packs.ActivePack);

        var sameMonth = Restart(second, new DateTime(2026, 12, 31, 12, 0, 0));
        Assert.DoesNotContain(NOTICE, sameMonth.PopupTexts());

        var nextMonth = Restart(sameMonth, new DateTime(2027, 1, 1, 12, 0, 0));
        Assert.Equal(NOTICE, nextMonth.PopupTexts()[0]);
    }

    [Fact]
    public void A_season_notice_answered_YES_opens_the_pack_features_panel_and_never_switches_the_pack_on_itself()
    {
        var first = new GameHost(new GameHostOptions { WallClock = new ManualWallClock(new DateTime(2026, 12, 10, 12, 0, 0, DateTimeKind.Utc)) });
        var second = Restart(first);
        second.AnswerPopup("YES");
        second.Step(5);
        Assert.True(second.Game.packDLC_Christmas!.activeInHierarchy);
        Assert.Null(Packs.ActivePack);
        // YES marks the month as answered just as NO does.
        Assert.Equal(122026, DataController.GetInt("CalendarEvent" + CHRISTMAS_ID));
    }

    [Fact]
    public void A_pack_restored_at_start_never_offers_the_fresh_start_but_one_switched_on_later_does()
    {
        var first = WithPack(DLC.Christmas);
        first.DismissPopup();
        var next = Restart(first);
        next.Seconds(2);
        Assert.DoesNotContain("Start Christmas Fresh?", next.PopupTexts());

        // Lets the delay that follows a restored pack run out, so the activation below counts as a
        // fresh one and brings the offer.
        next.Seconds(ContentPackController.LAST_ACTIVE_LOADED_DELAY);
        Packs.DeactivateActive();
        next.Seconds(1);
        Packs.Activate(DLC.Christmas);
        next.Seconds(1);
        Assert.Equal("Start Christmas Fresh?", next.PopupTexts()[0]);
    }

    /// <summary>Every key of the store that is not the packs' own.</summary>
    private static Dictionary<string, string> MainGameKeys()
    {
        var store = DataController.Instance!.dataKVP.dataContainer;
        // These are looked for anywhere in the key, with case respected. A new pack key that
        // contains none of them counts as the main game's, and the comparison then fails if the
        // pack leaves it behind.
        string[] packKeys = ["ContentPackActive", "CalendarEvent", "Pack", "ShopItemStatus", "ChristmasTokens", "RecipeLevel_christmas_"];
        bool Main(string key) => !packKeys.Any(p => key.Contains(p, StringComparison.Ordinal));
        // The four typed tables are flattened to text to compare them in one go. The invariant
        // culture keeps numbers alike on every machine, and ToDictionary throws if two tables hold
        // the same key.
        return store.strings.Select(kv => (kv.Key, kv.Value))
            .Concat(store.ints.Select(kv => (kv.Key, kv.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))))
            .Concat(store.bools.Select(kv => (kv.Key, kv.Value.ToString())))
            .Concat(store.floats.Select(kv => (kv.Key, kv.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))))
            .Where(kv => Main(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Item2);
    }

    [Fact]
    public void A_pack_switched_on_and_off_leaves_the_main_game_s_save_as_it_was()
    {
        var f = new GameHost();
        // The store is saved before both snapshots, so anything that saving itself writes is found
        // in both.
        DataController.Save();
        var before = MainGameKeys();

        Packs.Activate(DLC.Christmas);
        f.Seconds(1);
        f.DismissPopup();
        Packs.CurrentPackManager!.AddCurrency(500);
        Packs.DeactivateActive();
        f.Seconds(1);
        DataController.Save();

        Assert.Equal(before, MainGameKeys());
        // The tokens earned stay in the store after the pack is off; only the main game's keys
        // have to be unchanged.
        Assert.Equal(500, DataController.GetInt("ChristmasTokens"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(DLC.Christmas)]
    [InlineData(DLC.Halloween)]
    public void The_credits_carry_the_music_credit_of_the_pack_that_is_on_and_no_other(DLC? active)
    {
        var f = active is { } dlc ? WithPack(dlc) : new GameHost();
        if (active != null) f.DismissPopup();
        f.Runtime.Find<global::Settings>(includeInactive: true)!.ButtonCredits();
        f.Step(2);
        var credits = string.Join(" ", f.PopupTexts());
        // With no pack on, the left side is false for all three, so none of the credits may
        // appear.
        foreach (var pack in new[] { DLC.Christmas, DLC.Halloween, DLC.Spring })
            Assert.Equal(pack == active, credits.Contains(pack + " music", StringComparison.Ordinal));
    }
}
