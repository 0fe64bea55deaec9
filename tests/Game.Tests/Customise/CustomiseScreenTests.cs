/*
 * Plays the customise screens through taps, keys and popup answers, then checks the theme data,
 * the saved keys and the player's money. A typical test builds a GameHost, unlocks themes and sets
 * the balance, and calls Open, which goes through the menu and the chooser and returns the
 * screen's CustomizeBakery. Themes carry two values that the tests keep apart: the preview a
 * swatch changes and the current theme that applying sets. Research is timed, so those tests step
 * the clock to look at the run, its charge and its result popup in turn.
 */
using QTB_TK.Data;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.UI;
using Category = ThemeController.ThemeCategory;
using Names = ObjectNames.Customise;

namespace Sugarcrumb.Game.Tests.Customise;

/// <summary>The customise screens as the player uses them: the chooser, the swatches, applying one side, research and its edge cases, and the way out.</summary>
public sealed class CustomiseScreenTests
{
    /// <summary>
    /// Looked up on each use and not kept in a field, because the tests build their own GameHost
    /// and must see the controller that belongs to it.
    /// </summary>
    private static ThemeController Themes => ThemeController.SharedInstance!;

    /// <summary>
    /// Clears before adding, so the balance is exactly this amount whatever a new game starts with.
    /// </summary>
    private static void SetMoney(GameHost f, float dollars)
    {
        f.Player.playerMoney.Clear();
        f.Player.playerMoney.addMoney(dollars);
    }

    /// <summary>Opens the chooser from the menu and the side it offers; answers the screen's component.</summary>
    private static CustomizeBakery Open(GameHost f, string view = nameof(MainStateKeys.bakery))
    {
        // The menu acts on the view the player stands in, so the view comes first. A view other
        // than outside, the kitchen included, leads to the inside screen.
        f.ShowView(view);
        f.Tap(ObjectNames.Menu.CUSTOMISE);
        var option = view == nameof(MainStateKeys.outside) ? Names.OPTION_OUTSIDE : Names.OPTION_INSIDE;
        f.Tap(f.Find(option).GetComponentInChildren<Button>()!.SceneObject);
        f.Step(5);
        var screen = f.Find(view == nameof(MainStateKeys.outside) ? Names.OUTSIDE : Names.INSIDE);
        return screen.GetComponent<CustomizeBakery>()!;
    }

    /// <summary>
    /// Keeps the row's order, so comparing with a list checks both which swatches are shown and
    /// where they stand.
    /// </summary>
    private static List<string> SwatchNames(CustomizeBakery screen) => screen.Swatches.Select(s => s.name).ToList();

    private static Button ResearchButton(GameHost f) => f.Find(Names.RESEARCH).GetComponent<Button>()!;

    /// <summary>Leaves exactly <paramref name="left"/> themes of the part locked, the last ones in list order.</summary>
    private static List<ThemeData> LeaveLocked(Category category, int left)
    {
        // Themes that are always unlocked are left out, as they could never count as locked. With
        // five others and left = 2, the first three are unlocked and the last two returned; left =
        // 0 unlocks them all and returns an empty list.
        var locked = Themes.GetThemeGroup(category)!.themeList.Where(t => !t.alwaysUnlocked).ToList();
        foreach (var theme in locked.Take(locked.Count - left)) theme.UnlockTheme();
        return locked.Skip(locked.Count - left).ToList();
    }

    /// <summary>
    /// Returns as soon as the run has begun; the caller lets the time pass. The player needs the
    /// price beforehand, or the popup that opens is the refusal and not the question answered here.
    /// </summary>
    private static void RunResearch(GameHost f)
    {
        f.Tap(Names.RESEARCH);
        f.AnswerPopup("YES");
    }

    /// <summary>
    /// The kitchen row matters: it has no screen of its own and must be offered the inside.
    /// </summary>
    [Theory]
    [InlineData(nameof(MainStateKeys.bakery), Names.OPTION_INSIDE, Names.OPTION_OUTSIDE)]
    [InlineData(nameof(MainStateKeys.kitchen), Names.OPTION_INSIDE, Names.OPTION_OUTSIDE)]
    [InlineData(nameof(MainStateKeys.outside), Names.OPTION_OUTSIDE, Names.OPTION_INSIDE)]
    public void The_chooser_offers_the_side_the_player_stands_on(string view, string offered, string hidden)
    {
        var f = new GameHost();
        f.ShowView(view);
        f.Tap(ObjectNames.Menu.CUSTOMISE);
        Assert.True(f.Object(offered).activeInHierarchy);
        Assert.False(f.Object(hidden).activeInHierarchy);
    }

    [Fact]
    public void A_swatch_whose_picture_did_not_load_shows_no_white_tile()
    {
        // A headless game has no theme atlas, so every swatch's picture comes back empty.
        var f = new GameHost();
        var screen = Open(f);
        var swatch = Assert.Single(screen.Swatches).GetComponent<SwatchButton>()!;
        Assert.Null(swatch.icon!.sprite);
        // An image without a sprite would be drawn as a plain white rectangle, so the swatch must
        // be fully transparent until it has a picture.
        Assert.Equal(0f, swatch.icon.color.a);
    }

    [Fact]
    public void The_row_shows_the_owned_themes_of_the_tab_and_a_swatch_tries_one_out_in_the_preview_only()
    {
        var f = new GameHost();
        // One extra owned light makes the lights row two swatches long while the walls row keeps
        // its single default, so the two tabs can be told apart.
        Themes.GetThemeGroup(Category.Lights)!.themeList[2].UnlockTheme();
        var screen = Open(f);
        Assert.Equal(Category.Walls, screen.selectedThemeType);
        Assert.Equal([Names.Swatch("default")], SwatchNames(screen));
        Assert.Equal("WALLS", f.Find(Names.RESEARCH_BAR).GetComponentInChildren<Text>()!.text);

        f.Tap(Names.Tab(Category.Lights));
        var lights = Themes.Lights.themeList;
        Assert.Equal([Names.Swatch("default"), Names.Swatch(lights[2].hashName)], SwatchNames(screen));

        f.Tap(Names.Swatch(lights[2].hashName));
        // Trying a theme moves the preview alone; the current theme must stay at the default until
        // the change is applied.
        Assert.Equal(lights[2], Themes.Lights.currentThemePreview);
        Assert.Equal("default", Themes.Lights.currentTheme!.hashName);

        // Pressing the chosen tab again clears it: no swatches, and the hint to choose.
        f.Tap(Names.Tab(Category.Lights));
        Assert.Empty(screen.Swatches);
        Assert.True(f.Object(Names.SELECT_CATEGORY_MESSAGE).activeInHierarchy);
        Assert.False(ResearchButton(f).interactable);
        Assert.Empty(f.Log.Errors); // a headless game has no theme atlas: its pictures stay empty, quietly
    }

    [Fact]
    public void Apply_asks_then_saves_only_that_side_counts_the_remodel_and_closes()
    {
        var f = new GameHost();
        var mint = ThemeController.FindTheme(Category.Walls, "mint")!;
        mint.UnlockTheme();
        var screen = Open(f);
        // The outside's preview is tried out meanwhile; applying the inside must not take it.
        Themes.Doors.SelectTheme("dutch", true);
        f.Tap(Names.Swatch("mint"));
        // Read before applying, so the test checks a rise of exactly one, which would also show up
        // a second count from the doubled press.
        var before = Achievements.Instance!.numberOfTimesRemodelingBakery;

        f.Tap(Names.APPLY);
        Assert.Equal(["Apply Changes?", "Are you sure you want to apply these changes?"], f.PopupTexts());
        Assert.Equal(["CANCEL", "APPLY"], f.PopupButtons());
        // A second press while the question is open is ignored.
        screen.ButtonSave();
        f.AnswerPopup("APPLY");
        f.Step(5);

        Assert.Equal("mint", DataController.GetString("theme_walls"));
        // Applying writes the whole side: the lights get a saved key though nobody touched them,
        // while the doors, which belong outside, get none.
        Assert.Equal("default", DataController.GetString("theme_lights"));
        Assert.False(DataController.HasKey("theme_doors"));
        Assert.Equal("default", Themes.Doors.currentTheme!.hashName);
        Assert.Equal(before + 1, Achievements.Instance.numberOfTimesRemodelingBakery);
        Assert.False(f.Object(Names.INSIDE).activeInHierarchy);
        Assert.False(f.Popups.HasPopups);
    }

    [Fact]
    public void Cancel_leaves_the_saved_themes_and_closing_throws_the_previews_away()
    {
        var f = new GameHost();
        ThemeController.FindTheme(Category.Doors, "dutch")!.UnlockTheme();
        var screen = Open(f, nameof(MainStateKeys.outside));
        Assert.Equal(Category.Doors, screen.selectedThemeType);
        f.Tap(Names.Swatch("dutch"));
        f.Tap(Names.APPLY);
        f.AnswerPopup("CANCEL");
        // The flag makes the screen ignore further presses of apply while the question is open, so
        // cancelling has to clear it or apply would stay dead.
        Assert.False(screen.isAskingToSave);
        Assert.False(DataController.HasKey("theme_doors"));

        f.PressKey(Key.Escape);
        f.Step(5);
        Assert.False(f.Object(Names.OUTSIDE).activeInHierarchy);
        Open(f, nameof(MainStateKeys.outside));
        // The screen is opened again because the discarded preview shows up there: without the
        // reset, dutch would still be the one tried on.
        Assert.Equal("default", Themes.Doors.currentThemePreview!.hashName);
    }

    /// <summary>
    /// One locked theme is the edge case, where the draw empties the pool and the button must go
    /// dead; three leave some over, so it must come back.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Research_charges_100_after_the_run_and_unlocks_a_locked_theme_of_the_part(int left)
    {
        var f = new GameHost();
        var locked = LeaveLocked(Category.Walls, left);
        SetMoney(f, 250);
        var screen = Open(f);

        f.Tap(Names.RESEARCH);
        Assert.Equal("Begin Research?", f.PopupTexts()[0]);
        Assert.Contains("<b>WALLS</b>", f.PopupTexts()[1]);
        Assert.Contains("$100.00", f.PopupTexts()[1]);
        Assert.Equal(["NO", "YES"], f.PopupButtons());
        f.AnswerPopup("YES");

        Assert.True(screen.IsResearching);
        Assert.Equal(CustomizeBakery.RESEARCHING_TEXT, f.Find(Names.RESEARCH_BAR).GetComponentInChildren<Text>()!.text);
        Assert.False(ResearchButton(f).interactable);
        f.Seconds(1f);
        Assert.InRange(screen.researchBar!.fillAmount, 0.01f, 0.99f);
        // The balance is still whole during the run: the 100 is taken at its end, 250 before and
        // 150 after.
        Assert.Equal(250f, f.Player.playerMoney.getMoneyValue());
        // By 4.2 seconds in all the run is over and charged. The result popup comes a little
        // later, which is why another 0.6 seconds pass before its text is read.
        f.Seconds(3.2f);
        Assert.False(screen.IsResearching);
        Assert.Equal(150f, f.Player.playerMoney.getMoneyValue());
        // Fails if no theme or more than one was unlocked, and hands back the drawn one so that
        // its swatch can be looked for.
        var drawn = Assert.Single(locked, t => t.IsUnlocked);

        f.Seconds(0.6f);
        Assert.Equal(["Research Complete!", "New <b>WALLS</b> item unlocked."], f.PopupTexts());
        Assert.Equal(["CLOSE"], f.PopupButtons());
        Assert.Contains(Names.Swatch(drawn.hashName), SwatchNames(screen));
        // The last one drawn leaves nothing to research: the button goes inactive.
        Assert.Equal(left > 1, ResearchButton(f).interactable);
        Assert.Empty(f.Log.Errors); // a headless game has no theme atlas: its pictures stay empty, quietly
    }

    [Fact]
    public void With_none_left_the_research_button_takes_no_press_and_nothing_is_charged()
    {
        var f = new GameHost();
        LeaveLocked(Category.Walls, 0);
        SetMoney(f, 250);
        var screen = Open(f);
        Assert.False(ResearchButton(f).interactable);

        f.Tap(Names.RESEARCH);
        Assert.False(f.Popups.HasPopups);
        // The run started another way still finds nothing to draw and charges nothing.
        screen.BeginResearch();
        f.Seconds(5f);
        Assert.Equal(250f, f.Player.playerMoney.getMoneyValue());
        Assert.False(f.Popups.HasPopups);
        Assert.Contains("No more themes available for category Walls", f.Log.Warnings);
    }

    [Fact]
    public void Switching_tabs_during_the_run_draws_from_the_part_shown_at_its_end()
    {
        var f = new GameHost();
        var walls = LeaveLocked(Category.Walls, 2);
        var lights = LeaveLocked(Category.Lights, 2);
        SetMoney(f, 250);
        Open(f);
        RunResearch(f);
        f.Seconds(1f);
        f.Tap(Names.Tab(Category.Lights));
        // Five seconds in all outlast both the run and the short delay before its popup.
        f.Seconds(4f);

        // The tab is read when the run ends, not when it starts: a run begun on walls unlocks a
        // light and names LIGHTS in its popup.
        Assert.All(walls, t => Assert.False(t.IsUnlocked));
        Assert.Single(lights, t => t.IsUnlocked);
        Assert.Equal("New <b>LIGHTS</b> item unlocked.", f.PopupTexts()[1]);
    }

    /// <summary>
    /// The price is checked when the run begins and not again when it is taken. Here 120 passes the
    /// check, 70 is spent meanwhile, and the charge of 100 takes the remaining 50 to -50.
    /// </summary>
    [Fact]
    public void Money_spent_during_the_run_can_leave_a_negative_balance_after_the_charge()
    {
        var f = new GameHost();
        LeaveLocked(Category.Walls, 2);
        SetMoney(f, 120);
        Open(f);
        RunResearch(f);
        f.Seconds(1f);
        f.Player.playerMoney.takeMoney(70f);
        f.Seconds(4f);
        Assert.Equal(-50f, f.Player.playerMoney.getMoneyValue(), 2);
    }

    [Fact]
    public void Too_little_money_is_refused_with_the_shortfall()
    {
        var f = new GameHost();
        SetMoney(f, 40);
        var screen = Open(f);
        f.Tap(Names.RESEARCH);
        Assert.Equal("Not enough money!", f.PopupTexts()[0]);
        // The popup names what is missing and not the price: 100 less the 40 held is 60.
        Assert.Contains("$60.00", f.PopupTexts()[1]);
        Assert.EndsWith("to research decor.", f.PopupTexts()[1]);
        Assert.False(screen.IsResearching);
    }

    [Fact]
    public void A_content_packs_wallpaper_empties_the_walls_tab_and_shows_the_notice()
    {
        var f = new GameHost();
        // A white one-pixel sprite will do, since what counts is that the walls have an override,
        // not how it looks.
        Themes.ActivateOverride_Walls([new Sprite("pack_wallpaper", Runtime.Current.Graphics.White, new Rect(0, 0, 1, 1))]);
        var screen = Open(f);
        Assert.Empty(screen.Swatches);
        Assert.True(f.Object(Names.OVERRIDE_MESSAGE).activeInHierarchy);

        f.Tap(Names.Tab(Category.Lights));
        // The override belongs to the walls alone, so moving to another tab must bring the
        // swatches back and hide the notice.
        Assert.NotEmpty(screen.Swatches);
        Assert.False(f.Object(Names.OVERRIDE_MESSAGE).activeInHierarchy);
    }

    [Theory]
    [InlineData(nameof(MainStateKeys.bakery), Names.INSIDE)]
    [InlineData(nameof(MainStateKeys.outside), Names.OUTSIDE)]
    public void Escape_closes_the_chooser_and_the_screens_and_never_asks_to_close_the_game(string view, string screenName)
    {
        var f = new GameHost();
        f.ShowView(view);
        f.Tap(ObjectNames.Menu.CUSTOMISE);
        f.PressKey(Key.Escape);
        f.Step(5);
        Assert.False(f.Object(Names.CHOOSER).activeInHierarchy);
        Assert.False(f.Popups.HasPopups);

        // Opened afresh, as the first half closed the chooser before a side was picked; Escape is
        // now pressed on the screen behind it.
        Open(f, view);
        f.PressKey(Key.Escape);
        f.Step(5);
        Assert.False(f.Object(screenName).activeInHierarchy);
        Assert.False(f.Popups.HasPopups);
        Assert.False(f.Shows("Close Application?"));
    }
}
