/*
 * Exercises the theme controller inside a running game host: which theme each part shows, how a
 * previewed choice becomes a saved one, and how pictures in the scene get their sprite from a
 * theme. Every test builds a GameHost first, because the controller, the save data and the
 * graphics are reached through statics. Persistence is checked by closing one host and starting
 * another on the same files. For the pictures, Given makes a theme with its sprites already
 * loaded, SelectTheme puts it on the walls, and ThemedPicture then adds a scene object that draws
 * from it.
 */
using QTB_TK.Data;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;
using Category = ThemeController.ThemeCategory;

namespace Sugarcrumb.Game.Tests.Themes;

/// <summary>The bakery's themes: what a profile shows, what is saved and under which keys, and which pictures redraw.</summary>
public sealed class ThemeControllerTests
{
    /// <summary>
    /// The host is not read: the controller comes from a static, whichever host is passed. Asking
    /// for one makes the caller build a host before reaching for the controller.
    /// </summary>
    private static ThemeController Controller(GameHost f) => ThemeController.SharedInstance!;

    /// <summary>
    /// Needs a running host, since the texture comes from Runtime.Current. The pictures differ only
    /// in name, so tests compare them by reference with Assert.Same.
    /// </summary>
    private static Sprite Picture(string name) => new(name, Runtime.Current.Graphics.White, new Rect(0, 0, 1, 1));

    /// <summary>
    /// The sprites go straight into loadedSprites and no sprite names are given, so nothing has to
    /// be loaded from the content. The list is a new one, which lets a test swap an entry later
    /// without touching its own variables.
    /// </summary>
    private static ThemeData Given(string hash, params Sprite[] sprites) =>
        new() { hashName = hash, category = Category.Walls, loadedSprites = [.. sprites] };

    [Fact]
    public void A_fresh_profile_shows_default_in_every_part_and_the_current_theme_in_the_preview_slot_is_unset()
    {
        var f = new GameHost();
        foreach (var category in Enum.GetValues<Category>().Where(c => c != Category.Undefined))
        {
            Assert.Equal("default", Controller(f).GetTheme(category, false)?.hashName);
            Assert.Null(Controller(f).GetTheme(category, true));
            Assert.True(Controller(f).GetThemeGroup(category)!.themeList.Count >= 7, category.ToString());
        }
        // Neither Undefined nor a number outside the enum may throw: both lookups answer null.
        Assert.Null(Controller(f).GetThemeGroup(Category.Undefined));
        Assert.Null(Controller(f).GetTheme((Category)42, false));
    }

    /// <summary>
    /// "mint" exists for both Walls and Buildings, so the hash name alone is ambiguous and the part
    /// has to be half of the key. That is also why the plain catalog lookup by hash must return
    /// null, even for "default".
    /// </summary>
    [Theory]
    [InlineData(Category.Walls, "default", true)]
    [InlineData(Category.Doors, "default", true)]
    [InlineData(Category.Walls, "mint", true)]
    [InlineData(Category.Buildings, "mint", true)]
    [InlineData(Category.Walls, "nosuchtheme", false)]
    public void A_theme_is_found_by_its_part_and_hash_name_though_names_repeat_across_parts(Category category, string hash, bool found)
    {
        _ = new GameHost();
        var theme = ThemeController.FindTheme(category, hash);
        Assert.Equal(found, theme != null);
        if (theme == null) return;
        Assert.Equal(category, theme.category);
        Assert.Equal(hash, theme.hashName);
        // The catalog-wide lookup of other records is untouched, and a bare theme name finds nothing.
        Assert.NotNull(QTB_TK.Data.Catalog.Catalog.Get<IngredientItem>("flour"));
        Assert.Null(QTB_TK.Data.Catalog.Catalog.Get<ThemeData>(hash));
    }

    /// <summary>
    /// ResetPreview gives each group a preview to save, so the untouched lights are written as
    /// "default" while the walls get "polkadots". The doors belong to the other side: their preview
    /// "dutch" is neither written nor made current.
    /// </summary>
    [Fact]
    public void Saving_a_side_keeps_its_previews_under_the_group_names_and_leaves_the_other_side_alone()
    {
        var f = new GameHost();
        var controller = Controller(f);
        // As the customise screen does on entry.
        foreach (var group in controller.Groups) group.ResetPreview();
        controller.Walls.SelectTheme("polkadots", true);
        controller.Doors.SelectTheme("dutch", true);
        controller.Save(CustomizeBakery.CustomizeType.Inside, true);

        Assert.Equal("polkadots", DataController.GetString("theme_walls"));
        Assert.Equal("default", DataController.GetString("theme_lights"));
        Assert.False(DataController.HasKey("theme_doors"));
        Assert.Equal("default", controller.Doors.currentTheme!.hashName);
        Assert.Contains("Saved theme (theme_walls) as 'polkadots'", f.Log.Messages);

        controller.Save(CustomizeBakery.CustomizeType.Undefined, true);
        Assert.Contains("Unable to determine Customize Type.. Inside or Outside?", f.Log.Warnings);

        // Closing writes the save; the second host is given the same files and must read the walls
        // back from them.
        f.PauseAndClose();
        var again = new GameHost(new GameHostOptions { Files = f.Files, WallClock = f.WallClock });
        Assert.Equal("polkadots", Controller(again).GetTheme(Category.Walls, false)!.hashName);
    }

    /// <summary>
    /// "default" stands in only when no hash is stored, as for the doors here. A stored hash that
    /// matches no theme gives null, and the refused save leaves the stored "retired" as it was.
    /// </summary>
    [Fact]
    public void A_stored_hash_that_no_longer_exists_leaves_the_part_empty_and_refuses_to_save_it()
    {
        var first = new GameHost();
        DataController.SetString("theme_awnings", "retired");
        first.PauseAndClose();
        var f = new GameHost(new GameHostOptions { Files = first.Files, WallClock = first.WallClock });
        var controller = Controller(f);
        Assert.Equal("default", controller.GetTheme(Category.Doors, false)!.hashName);
        Assert.Null(controller.GetTheme(Category.Awnings, false));

        controller.Awnings.SaveTheme(false);
        Assert.Contains("theme_awnings: Unable to save theme as current theme is null.", f.Log.Errors);
        Assert.Equal("retired", DataController.GetString("theme_awnings"));
    }

    [Fact]
    public void An_old_preference_key_moves_into_the_save_once()
    {
        var prefs = new MemoryPreferences();
        var f = new GameHost(new GameHostOptions { Preferences = prefs });
        // Set after the host has started because the key's name is read from the controller.
        // InitCurrentThemes therefore has to run a second time to find the value, and the single
        // log entry shows that the first run migrated nothing.
        prefs.SetString(Controller(f).Doors.OldPreferenceKey, "french");
        Controller(f).InitCurrentThemes();

        Assert.Equal("french", Controller(f).Doors.currentTheme!.hashName);
        Assert.Equal("french", DataController.GetString("theme_doors"));
        Assert.False(prefs.HasKey(Controller(f).Doors.OldPreferenceKey));
        Assert.Equal(1, f.Log.Count("Migrating datakey for theme_doors"));
    }

    /// <summary>
    /// The flag's key is the part, the hash name and "unlocked" joined by underscores, as in
    /// Walls_hearts_unlocked. Of the two LockTheme calls in a row, the first clears the flag and
    /// the second finds it clear and only warns.
    /// </summary>
    [Fact]
    public void Unlocking_sets_the_part_and_hash_flag_and_locking_clears_it_but_never_for_a_starting_theme()
    {
        var f = new GameHost();
        var hearts = ThemeController.FindTheme(Category.Walls, "hearts")!;
        Assert.False(hearts.IsUnlocked);
        hearts.UnlockTheme();
        Assert.True(DataController.GetBool("Walls_hearts_unlocked"));
        Assert.Contains("Theme hearts has been unlocked.", f.Log.Messages);
        hearts.LockTheme();
        hearts.LockTheme();
        Assert.False(hearts.IsUnlocked);
        Assert.Contains("Theme hearts has been locked.", f.Log.Messages);
        Assert.Contains("Theme hearts was already locked.", f.Log.Warnings);

        var basic = ThemeController.FindTheme(Category.Walls, "default")!;
        basic.LockTheme();
        Assert.True(basic.IsUnlocked);
    }

    [Fact]
    public void The_last_locked_theme_is_the_one_drawn_and_with_none_left_nothing_is()
    {
        var f = new GameHost();
        var lights = Controller(f).Lights.themeList;
        // Skip(1) leaves out the first theme and SkipLast(1) the last, so one locked theme remains
        // and the random draw has a single possible result.
        foreach (var theme in lights.Skip(1).SkipLast(1)) theme.UnlockTheme();
        Assert.True(Controller(f).HasAvailableToUnlock(Category.Lights));
        Assert.Same(lights[^1], Controller(f).GetRandomLockedTheme(Category.Lights));

        lights[^1].UnlockTheme();
        Assert.False(Controller(f).HasAvailableToUnlock(Category.Lights));
        Assert.Null(Controller(f).GetRandomLockedTheme(Category.Lights));
        Assert.Contains("No more themes available for category Lights", f.Log.Warnings);
    }

    [Fact]
    public void The_wallpaper_override_answers_for_the_walls_in_the_preview_too_until_it_is_taken_off()
    {
        var f = new GameHost();
        var controller = Controller(f);
        // On a fresh profile the preview is null. It is reset here so that the preview has
        // "default" to fall back to once the override is taken off.
        controller.Walls.ResetPreview();
        // An empty list of sprites must not switch the override on.
        controller.ActivateOverride_Walls([]);
        Assert.False(controller.HasOverride_Walls);

        var paper = Picture("paper");
        controller.ActivateOverride_Walls([paper]);
        Assert.Same(controller.overrideTheme_Walls, controller.GetTheme(Category.Walls, true));
        Assert.Same(controller.overrideTheme_Walls, controller.GetTheme(Category.Walls, false));
        Assert.Equal("default", controller.GetTheme(Category.Lights, false)!.hashName);
        Assert.Contains("Activating Wallpaper Theme Override...", f.Log.Messages);

        controller.DeactivateOverride_Walls();
        Assert.Equal("default", controller.GetTheme(Category.Walls, true)!.hashName);
    }

    /// <summary>
    /// Select the theme before calling this: the step at the end gives the setter its first chance
    /// to ask for a sprite. The image starts with a picture of its own, so a null sprite afterwards
    /// means the setter cleared it, not that nothing happened.
    /// </summary>
    private static (ThemeSetter setter, Image image) ThemedPicture(GameHost f, string name, bool preview, int spriteIndex = 0)
    {
        var obj = new SceneObject(name);
        var image = obj.AddComponent(new Image { sprite = Picture("stand-in") });
        var setter = obj.AddComponent(new ThemeSetter { themeType = Category.Walls, preview = preview, spriteIndex = spriteIndex });
        f.Runtime.ActiveScene!.Add(obj);
        f.Step();
        return (setter, image);
    }

    [Fact]
    public void A_preview_change_redraws_only_the_preview_pictures_and_saving_only_the_bakery_s()
    {
        var f = new GameHost();
        var controller = Controller(f);
        Sprite real = Picture("real"), tried = Picture("tried");
        controller.Walls.SelectTheme(Given("real", real), false);
        controller.Walls.SelectTheme(Given("tried", tried), true);
        var (_, bakery) = ThemedPicture(f, "BakeryWall", preview: false);
        var (_, screen) = ThemedPicture(f, "PreviewWall", preview: true);
        Assert.Same(real, bakery.sprite);
        Assert.Same(tried, screen.sprite);

        Sprite next = Picture("next"), saved = Picture("saved");
        controller.Walls.SelectTheme(Given("next", next), true);
        // A trap: the current theme's sprite is swapped without a redraw. If UpdateThemes(true)
        // touched the bakery's picture as well, that picture would turn from "real" to "saved".
        controller.Walls.currentTheme!.loadedSprites[0] = saved;
        controller.UpdateThemes(true);
        Assert.Same(next, screen.sprite);
        Assert.Same(real, bakery.sprite);

        // The same trap the other way round. Saving Outside leaves the walls' choice alone, yet it
        // still redraws the bakery, which picks up "saved", while the preview must not pick up
        // "later".
        controller.Walls.currentThemePreview!.loadedSprites[0] = Picture("later");
        controller.Save(CustomizeBakery.CustomizeType.Outside, false);
        Assert.Same(saved, bakery.sprite);
        Assert.Same(next, screen.sprite);
    }

    /// <summary>
    /// Two sprites give a last index of 1, so index 5 is brought down to 1 and the picture shows
    /// "last" instead of failing.
    /// </summary>
    [Fact]
    public void A_picture_past_the_theme_s_last_sprite_takes_the_last_with_a_warning()
    {
        var f = new GameHost();
        Sprite first = Picture("first"), last = Picture("last");
        Controller(f).Walls.SelectTheme(Given("pair", first, last), false);
        var (_, image) = ThemedPicture(f, "FarWall", preview: false, spriteIndex: 5);
        Assert.Same(last, image.sprite);
        Assert.Contains("SpriteIndex:5 is greater than 'pair' sprites.Count-1. Adjusting to 1", f.Log.Warnings);
    }

    /// <summary>
    /// The first ask comes at once and the rest about 3 seconds apart. At 6.3 seconds there have
    /// been asks near 0, 3 and 6: three in all, two of them logged as repeats, with the countdown
    /// at 4 - 3 = 1. By 30 seconds it has stayed at 0 and the asking has stopped.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 1)]
    [InlineData(3.2f, 2)]
    [InlineData(6.3f, 3)]
    [InlineData(9.4f, 4)]
    [InlineData(30f, 4)]
    public void A_picture_without_an_answer_asks_again_every_3_seconds_four_times_in_all(float seconds, int asks)
    {
        var f = new GameHost();
        // No sprite names: every ask goes unanswered.
        Controller(f).Walls.SelectTheme(new ThemeData { hashName = "mute", category = Category.Walls }, false);
        f.Log.Clear();
        var (setter, image) = ThemedPicture(f, "MuteWall", preview: false);
        // One frame is taken off because ThemedPicture has already stepped the host once.
        f.Seconds(seconds - GameHost.FRAME);

        Assert.Equal(asks, f.Log.Count("Sprite ref count is 0"));
        Assert.Equal(asks - 1, f.Log.Count("Requesting sprite from mute again because no repsonse..."));
        Assert.Null(image.sprite);
        Assert.Equal(4 - asks, setter.activeRequestCountdown);
    }

    [Fact]
    public void A_picture_that_got_its_answer_never_asks_again_even_when_the_answer_was_empty()
    {
        var f = new GameHost();
        Controller(f).Walls.SelectTheme(Given("quick", Picture("quick")), false);
        var (_, image) = ThemedPicture(f, "QuickWall", preview: false);
        // A name the content does not have: the load fails and the picture gets nothing.
        Controller(f).Walls.SelectTheme(new ThemeData { hashName = "gone", category = Category.Walls, spriteRefs = ["walls_gone"] }, false);
        Controller(f).UpdateThemes(false);
        // Twelve seconds is long enough for all three repeats, due near 3, 6 and 9 seconds, so a
        // count of zero means that an empty answer also ends the asking.
        f.Seconds(12);

        Assert.Null(image.sprite);
        Assert.Equal(0, f.Log.Count("Requesting sprite from gone again because no repsonse..."));
        Assert.Contains("QuickWall: Sprite is NULL", f.Log.Warnings);
    }

    [Fact]
    public void Closing_the_customise_screen_releases_what_is_neither_in_use_nor_tried_out()
    {
        var f = new GameHost();
        var walls = Controller(f).Walls;
        // Loads the first sprite of every theme with no callback, so that each has an asset that
        // could be released. "default" then survives as the current theme and "hearts" as the
        // preview.
        foreach (var theme in walls.themeList) theme.RequestSprite(0, null);
        walls.SelectTheme("hearts", true);
        Controller(f).ReleaseIfNotActive();

        Assert.Equal(["default", "hearts"], walls.themeList.Where(t => t.loadedSpriteAssets.Count > 0).Select(t => t.hashName));
        Assert.Contains("Unloading asset: walls_mint", f.Log.Messages);
    }
}
