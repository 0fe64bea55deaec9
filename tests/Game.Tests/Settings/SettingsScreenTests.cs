/*
 * Drives the settings screen through a simulated game: a test usually starts the menu with
 * MenuSteps.Start, opens the settings, acts by taps, pointer moves or direct calls, and reads the
 * result from preferences, log, popups and the app's quit count. Preferences must be filled before
 * Start, because the screen is expected to show what was stored then. A MemoryFiles or
 * MemoryPreferences object handed to two starts plays the part of the device's storage, so the
 * second start behaves as the next launch. Sound, save data and inventories are reached through
 * statics, so their checks must come before another game is started.
 */
using QTB_TK.AssetManagement;
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Game.Tests.Upgrades;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Settings;

public sealed class SettingsScreenTests
{
    private const string PREVIEW_CLIP = "test_button_preview";

    /// <summary>
    /// The global:: prefix is needed because the bare name Settings means this namespace here.
    /// Inactive objects are searched too, so the screen is found whether or not it is open.
    /// </summary>
    private static global::Settings Screen(GameHost w) => w.Runtime.Find<global::Settings>(includeInactive: true)!;

    /// <summary>A "button" sound ahead of any other, so its previews can be counted.</summary>
    private static void CountPreviews(GameHost w)
    {
        // Takes the sound manager as present, so this must run after MenuSteps.Start.
        var manager = SoundManager.Instance!;
        var link = manager.AddSound(nameof(SoundKeys.button), new AudioClip(PREVIEW_CLIP, 0.1f));
        // Moving the new link to index 0 puts it ahead of an existing button sound, so a lookup
        // that takes the first match plays the clip with the countable name.
        manager.sounds.Remove(link);
        manager.sounds.Insert(0, link);
    }

    /// <summary>
    /// Counts by clip name over the whole life of the host, so other sounds don't disturb it and a
    /// test has to compare totals, not expect zero.
    /// </summary>
    private static int Previews(GameHost w) => w.Audio.Played.Count(p => p.clip == PREVIEW_CLIP);

    /// <summary>
    /// Covers two separate timers on one slider: previews are throttled while dragging, and the
    /// save waits until the value has been quiet for a while.
    /// </summary>
    [Fact]
    public void Dragging_the_effects_slider_previews_at_most_every_tenth_of_a_second_and_saves_once_a_second_after()
    {
        var w = MenuSteps.Start();
        CountPreviews(w);
        w.OpenSettings();
        var slider = w.Find("SLIDER_SoundEffects");
        var rect = slider.Transform.WorldRect;
        var saves = w.Preferences.SaveCount;

        // One second of dragging from the left end to the right, a frame every 0.02 s.
        for (var i = 0; i <= 50; i++)
        {
            // Runs from 5% to 95% of the slider's width, keeping the pointer inside it: i = 0
            // gives 0.05, i = 25 gives 0.5 and i = 50 gives 0.95.
            var x = rect.x + rect.width * (0.05f + 0.9f * i / 50f);
            // WorldRect is in canvas units, so the point is multiplied by CanvasScale for the
            // input. The last argument holds the pointer down.
            w.Runtime.Input.SetPointer(new System.Numerics.Vector2(x, rect.center.Y) * w.Runtime.CanvasScale, true);
            w.Runtime.Step(0.02f);
        }
        // Releases at the point where the drag ended, 95% of the width, so that letting go does
        // not change the value again.
        w.Runtime.Input.SetPointer(new System.Numerics.Vector2(rect.xMax - rect.width * 0.05f, rect.center.Y) * w.Runtime.CanvasScale, false);
        w.Runtime.Step(0.02f);
        var previews = Previews(w);
        // The 51 frames last about 1.02 s, which makes some ten previews at one per 0.1 s. The
        // range allows for one more or less at the edges.
        Assert.InRange(previews, 9, 11);
        Assert.False(w.Log.Contains("Audio Settings Saved."));

        // Nine steps after the release must still fall short of the delay, and two more must pass
        // it.
        w.Step(9);
        Assert.False(w.Log.Contains("Audio Settings Saved."));
        w.Step(2);
        Assert.Equal(1, w.Log.Count("Audio Settings Saved."));
        var value = slider.GetComponent<Slider>()!.value;
        // The drag stopped at 95% of the width, so a range is checked in place of an exact value.
        Assert.InRange(value, 0.9f, 1f);
        Assert.Equal(value, SoundManager.SFXVolume);
        // The log line alone would not prove a write, so the preferences' own save counter must
        // have risen too.
        Assert.True(w.Preferences.SaveCount > saves);
        // Neither the release nor the save may play a further preview.
        Assert.Equal(previews, Previews(w));
        // A long quiet time afterwards shows that the save runs once and does not repeat.
        w.Step(30);
        Assert.Equal(1, w.Log.Count("Audio Settings Saved."));
    }

    [Fact]
    public void Closing_the_screen_before_the_delay_keeps_the_new_volume()
    {
        var w = MenuSteps.Start();
        w.OpenSettings();
        w.Find("SLIDER_Music").GetComponent<Slider>()!.value = 0.25f;
        // One tenth of a second is less than the save delay, so the change is still unsaved when
        // the screen closes.
        w.Runtime.Step(0.1f);
        w.Tap("BUTTON_Close");
        w.Step(5);
        Assert.Equal(0.25f, SoundManager.MusicVolume);
        // Exactly one save: closing must not lose the waiting one, nor let it run a second time
        // later.
        Assert.Equal(1, w.Log.Count("Audio Settings Saved."));
    }

    [Fact]
    public void The_sliders_start_at_the_stored_volumes_without_saving_anything()
    {
        var prefs = new MemoryPreferences();
        prefs.SetFloat(SoundManager.MUSIC_VOLUME_PARAM, 0.3f);
        prefs.SetFloat(SoundManager.SFX_VOLUME_PARAM, 0.6f);
        var w = MenuSteps.Start(preferences: prefs);
        w.OpenSettings();
        // Twenty steps are more than the eleven that bring a save in the drag test, so a save set
        // off merely by filling in the sliders would be seen here.
        w.Step(20);
        Assert.Equal(0.3f, w.Find("SLIDER_Music").GetComponent<Slider>()!.value);
        Assert.Equal(0.6f, w.Find("SLIDER_SoundEffects").GetComponent<Slider>()!.value);
        Assert.False(w.Log.Contains("Audio Settings Saved."));
        Assert.Equal("Version " + w.App.Version, Screen(w).versionText!.text);
    }

    /// <summary>
    /// Returns the looks in the order low, medium, high. A button counts as "on" only if it wears
    /// the active sprite; any other sprite reads as "off".
    /// </summary>
    private static string[] QualityLooks(GameHost w)
    {
        var s = Screen(w);
        return [.. new[] { s.btnGraphicQualityLow!, s.btnGraphicQualityMedium!, s.btnGraphicQualityHigh! }
            .Select(b => b.sprite == s.graphicQualityActive ? "on" : "off")];
    }

    /// <summary>
    /// The stored levels are 1, 2 and 4, for low, medium and high, so a level is not an index into
    /// the buttons.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "off", "off", "off" })]
    [InlineData(1, new[] { "on", "off", "off" })]
    [InlineData(2, new[] { "off", "on", "off" })]
    [InlineData(4, new[] { "off", "off", "on" })]
    public void The_quality_buttons_show_the_level_the_game_started_with(int level, string[] looks)
    {
        var prefs = new MemoryPreferences();
        // Level 0 writes no key at all, which tests a player who has never chosen: no button is
        // lit.
        if (level > 0) prefs.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, level);
        var w = MenuSteps.Start(preferences: prefs);
        w.OpenSettings();
        Assert.Equal(looks, QualityLooks(w));
    }

    /// <summary>
    /// The new level is stored and shown before the player answers, so CANCEL has to undo both
    /// while EXIT only has to quit.
    /// </summary>
    [Fact]
    public void Choosing_the_level_in_use_asks_nothing_and_another_level_asks_to_restart()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
        var w = MenuSteps.Start(preferences: prefs);
        w.OpenSettings();

        w.Tap("BUTTON_GraphicQualityMedium");
        Assert.Empty(w.PopupTexts());
        // Even the level already in use goes through the saving path; only the question is left
        // out.
        Assert.Contains("Saving graphic quality level of x2", w.Log.Messages);

        w.Tap("BUTTON_GraphicQualityHigh");
        // PopupTexts gives the title at index 0 and the body at index 1.
        Assert.Equal("Close Application?", w.PopupTexts()[0]);
        Assert.Equal(["CANCEL", "EXIT"], w.PopupButtons());
        Assert.Equal(["off", "off", "on"], QualityLooks(w));
        Assert.Equal(4, prefs.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.Contains("tap the title 'Sugarcrumb Bakery' on the first screen 5 times", w.PopupTexts()[1]);
        w.AnswerPopup("CANCEL");
        // The screen and the next start agree: the level in use, stored again.
        Assert.Equal(["off", "on", "off"], QualityLooks(w));
        Assert.Equal(2, prefs.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.Equal(0, w.App.QuitCount);

        // After the cancel the level in use is still 2, so choosing low asks again, and this time
        // the choice is kept.
        w.Tap("BUTTON_GraphicQualityLow");
        w.AnswerPopup("EXIT");
        Assert.Equal(1, prefs.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.Equal(1, w.App.QuitCount);
    }

    /// <summary>
    /// With nothing stored beforehand there is no old level to put back, so cancelling must remove
    /// the key and not write a default in its place.
    /// </summary>
    [Fact]
    public void Cancelling_a_first_choice_forgets_it_again()
    {
        var prefs = new MemoryPreferences();
        var w = MenuSteps.Start(preferences: prefs);
        w.OpenSettings();
        w.Tap("BUTTON_GraphicQualityLow");
        Assert.Equal(1, prefs.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
        w.AnswerPopup("CANCEL");
        Assert.False(prefs.HasKey(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.Equal(["off", "off", "off"], QualityLooks(w));
    }

    [Fact]
    public void An_unusable_quality_level_is_refused_and_leaves_the_stored_one()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 2);
        var w = MenuSteps.Start(preferences: prefs);
        w.OpenSettings();
        // The three buttons stand for 1, 2 and 4, so the bad value 3 is passed by calling the
        // method directly.
        Screen(w).SetGraphicQuality(3);
        Assert.Contains("Graphic Quality must be either 4, 2 or 1", w.Log.Errors);
        Assert.Equal(2, prefs.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.Equal(["off", "on", "off"], QualityLooks(w));
        Assert.Empty(w.PopupTexts());
    }

    /// <summary>
    /// The options are worded as negatives (hide, stop), so false goes with the active look and
    /// true with the inactive one.
    /// </summary>
    [Fact]
    public void The_display_switches_flip_the_shop_floor_settings_and_their_looks()
    {
        var w = MenuSteps.Start();
        w.OpenSettings();
        var s = Screen(w);
        var bakery = BakeryController.SharedInstance!;
        (string button, Func<bool> option, Image look)[] switches =
        [
            ("BUTTON_ToggleQuantityText", () => bakery.HideQuantityTextOnBakedItems, s.btnGraphicToggleQuantityText!),
            ("BUTTON_ToggleOrderArrows", () => bakery.HideOrderArrowsOnBakedItems, s.btnGraphicToggleOrderArrows!),
            ("BUTTON_ToggleCameraSnapping", () => bakery.StopCameraSnappingOnBakedItems, s.btnGraphicToggleCameraSnapping!),
        ];
        // The option is a delegate so that each check reads the current value. The second tap must
        // bring back both the setting and the look.
        foreach (var (button, option, look) in switches)
        {
            Assert.False(option());
            Assert.Same(s.graphicQualityActive, look.sprite);
            w.Tap(button);
            Assert.True(option());
            Assert.Same(s.graphicQualityInactive, look.sprite);
            w.Tap(button);
            Assert.False(option());
            Assert.Same(s.graphicQualityActive, look.sprite);
        }
    }

    [Fact]
    public void Credits_and_the_six_links_open_from_their_buttons()
    {
        var w = MenuSteps.Start();
        w.OpenSettings();
        var links = Screen(w).links;
        // The tap order must match the list compared below, which also fails on a missing, doubled
        // or extra link.
        foreach (var name in new[] { "BUTTON_Twitter", "BUTTON_Instagram", "BUTTON_Facebook", "BUTTON_Website", "BUTTON_Feedback", "BUTTON_PrivacyPolicy" })
            w.Tap(name);
        Assert.Equal([links.twitter, links.instagram, links.facebook, links.website, links.feedback, links.privacyPolicy], w.App.OpenedUrls);
        Assert.All(w.App.OpenedUrls, u => Assert.StartsWith("https://", u));

        w.Tap("BUTTON_Credits");
        var texts = w.PopupTexts();
        Assert.Equal("Credits", texts[0]);
        Assert.StartsWith("<b>Designed and Developed By:</b>\n", texts[1]);
        Assert.Equal(["CLOSE"], w.PopupButtons());
    }

    [Fact]
    public void A_link_no_browser_takes_tells_the_player_with_the_address_and_one_a_browser_takes_says_nothing()
    {
        var w = MenuSteps.Start();
        w.OpenSettings();
        w.Tap("BUTTON_Website");
        Assert.False(w.Popups.HasPopups);

        // The first tap, with a browser, is the control case; only from here on can opening the
        // link fail.
        w.App.HasBrowser = false;
        w.Tap("BUTTON_Website");
        var texts = w.PopupTexts();
        Assert.Equal(QTB_TK.Device.LinkOpener.FAILED_TITLE, texts[0]);
        Assert.Contains(Screen(w).links.website, texts[1]);
        Assert.Equal(["OKAY"], w.PopupButtons());
        // The address must reach the log as well as the popup.
        Assert.Contains(w.Log.Warnings, m => m.Contains(Screen(w).links.website, StringComparison.Ordinal));
        w.DismissPopup();
        // Dismissing the message must leave the settings screen open beneath it.
        Assert.True(w.Find("BUTTON_Website").activeInHierarchy);
    }

    /// <summary>
    /// An expected null stands for the built-in link. Other schemes and plain text fall back to it
    /// with a warning, while a blank value counts as not set and falls back silently.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/ours", "https://example.org/ours", false)]
    [InlineData("http://example.org/plain", "http://example.org/plain", false)]
    [InlineData("javascript:alert(1)", null, true)]
    [InlineData("file:///etc/passwd", null, true)]
    [InlineData("not an address", null, true)]
    [InlineData("   ", null, false)]
    public void A_link_from_the_environment_is_used_only_when_it_is_a_web_address(string value, string? expected, bool warned)
    {
        var rt = new Runtime();
        var log = new Sugarcrumb.Platform.Logging.MemoryLog();
        rt.Log.AddSink(log);
        // FromEnvironment is given no runtime, so this one is made current first for its warnings
        // to land in the log checked below.
        rt.MakeCurrent();
        // Answers for the feedback variable only. The others read as null, which is why the
        // twitter link must keep its default.
        var links = SettingsLinks.FromEnvironment(name => name == SettingsLinks.ENV_PREFIX + "FEEDBACK" ? value : null);
        Assert.Equal(expected ?? new SettingsLinks().feedback, links.feedback);
        Assert.Equal(new SettingsLinks().twitter, links.twitter);
        Assert.Equal(warned, log.Warnings.Any());
    }

    /// <summary>
    /// Follows a reset from the question to the next launch. The files and preferences are created
    /// here so that the second start can read what the first left behind.
    /// </summary>
    [Fact]
    public void Delete_removes_the_profile_and_the_inventories_and_quits_only_after_one_more_save()
    {
        var files = new MemoryFiles();
        var prefs = new MemoryPreferences();
        var w = MenuSteps.Start(files, prefs);
        // A device setting is stored beside the progress, to show later that the reset spares it.
        prefs.SetFloat(SoundManager.MUSIC_VOLUME_PARAM, 0.4f);
        w.SetMoney(1234);
        global::Inventory.Pantry!.Add(global::QTB_TK.Data.Catalog.Catalog.Get<IngredientItem>("flour")!, 50);
        w.Player.SaveData();
        DataController.Save();
        w.Step(5);
        // Makes sure the profile really holds data before the reset, so that the checks after it
        // prove something.
        Assert.Contains(DataController.Instance!.dataKVP.dataContainer.ints.Keys, k => k.StartsWith("Player", StringComparison.Ordinal));

        w.OpenSettings();
        w.Tap("BUTTON_ResetGame");
        Assert.Equal("Reset Game Progress?", w.PopupTexts()[0]);
        Assert.Equal(["CANCEL", "DELETE"], w.PopupButtons());
        w.AnswerPopup("CANCEL");
        Assert.Equal(0, w.App.QuitCount);

        w.Tap("BUTTON_ResetGame");
        var popup = w.Popups.activePopupObject!.GetComponent<QTB_TK.UI.PopupManagerSystem.PopupData>()!;
        // Presses the button without stepping a frame, so the moment between the removal and the
        // quit can be checked. Inactive button objects are skipped, and Single demands exactly one
        // DELETE.
        popup.ButtonPress(popup.buttonObjects.Single(b => b.buttonObject!.ActiveSelf && b.text!.text == "DELETE").buttonObject!);
        Assert.Contains("** REMOVING DATA PROFILE Player **", w.Log.Messages);
        Assert.Equal(0, w.App.QuitCount);
        // Something writing in the frame before the last save does not bring the profile back.
        DataController.SetInt("MoneyDollars", 999);
        // This single frame must carry out the last save and then quit.
        w.Runtime.Step(0.02f);
        Assert.Equal(1, w.App.QuitCount);
        Assert.Contains("** DATA PROFILE REMOVED -- CLOSE APP NOW **", w.Log.Messages);
        Assert.True(DataController.blockKVPSaving);

        // Later changes never reach the file.
        DataController.SetInt("MoneyDollars", 777);
        DataController.Save();
        // The explicit save, the pause and the extra frames are all occasions for a write that the
        // block must hold back.
        w.Runtime.SetApplicationPaused(true);
        w.Step(3);

        // Measured before the next start, because the pantry is static and the helper's own game
        // would otherwise take the place of the one under test.
        var freshFlour = FlourOfANewGame();
        var next = MenuSteps.Start(files, prefs);
        Assert.Equal(GameController.STARTING_CASH, next.Player.playerMoney.dollars);
        // The 50 flour added above must be gone, leaving just what a new game gives.
        Assert.Equal(freshFlour, global::Inventory.Pantry!.Count("flour"));
        // Device settings are not progress.
        Assert.Equal(0.4f, prefs.GetFloat(SoundManager.MUSIC_VOLUME_PARAM));
        // Neither file's backup holds the old progress either.
        Assert.DoesNotContain(files.Names, n => n.Contains("corrupt", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts a game without handing it any storage and reads its flour at once. This changes the
    /// static pantry, so callers must start their own game afterwards.
    /// </summary>
    private static int FlourOfANewGame()
    {
        _ = MenuSteps.Start();
        return global::Inventory.Pantry!.Count("flour");
    }

    [Fact]
    public void A_reset_whose_write_fails_says_so_keeps_the_game_open_and_the_old_save_whole()
    {
        var files = new MemoryFiles();
        var w = MenuSteps.Start(files);
        w.SetMoney(4321);
        w.Player.SaveData();
        DataController.Save();
        w.Step(5);

        // Set only after the good save above, so that the reset's write is the one that fails.
        files.FailWritesWith = new IOException("disk full");
        w.OpenSettings();
        // Confirms directly, without going through the question popup.
        Screen(w).ConfirmResetGame();
        w.Step(5);
        Assert.Equal(0, w.App.QuitCount);
        Assert.Equal("Reset Not Finished", w.PopupTexts()[0]);
        // Saving stays blocked even though the reset failed and the game is still open.
        Assert.True(DataController.blockKVPSaving);

        // Writes work again for the next launch, which must find the 4321 dollars saved before the
        // reset.
        files.FailWritesWith = null;
        var next = MenuSteps.Start(files);
        Assert.Equal(4321, next.Player.playerMoney.dollars);
    }
}
