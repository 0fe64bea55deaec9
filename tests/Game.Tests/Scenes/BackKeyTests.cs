/*
 * Presses Escape in a running game and checks what closes, what is asked and that the game does
 * not quit by itself. The cases go from the top layer down: release notes, a popup, the screen
 * under it, and last the question whether to close. A popup holds the key even when it offers no
 * way to cancel. HasPopups, PopupButtons and popupQueue tell a popup on screen from one waiting
 * behind it.
 */
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>Escape leaves what is open, the topmost first, and asks to close the game only when nothing is.</summary>
public sealed class BackKeyTests
{
    private const string CLOSE_QUESTION = "Close Application?";

    [Fact]
    public void Escape_closes_the_release_notes_shown_at_start_and_asks_nothing_behind_them()
    {
        // A second start of this version opens the release notes over the game.
        var preferences = new MemoryPreferences();
        // Must be stored before the host is built, because the start reads it to decide whether to
        // show the notes.
        preferences.SetString(GameController.VERSION_PREFERENCE, new HeadlessApp().Version);
        var host = new GameHost(new GameHostOptions { Preferences = preferences });
        host.Step(5);
        var notes = ReleaseNotesPopupManager.SharedInstance!;
        Assert.True(notes.IsShowing);

        host.PressKey(Key.Escape);
        host.Step(20);

        Assert.False(notes.IsShowing, "Escape closes the notes as their CLOSE does.");
        Assert.False(host.Popups.HasPopups, "No close question waits behind them.");
        Assert.False(host.Shows(CLOSE_QUESTION));
        Assert.False(host.App.QuitRequested);
    }

    [Fact]
    public void Escape_closes_a_popup_then_the_screen_under_it_then_asks_to_close()
    {
        var host = new GameHost();
        host.Tap(ObjectNames.Menu.SETTINGS);
        var settings = host.Find("POPUP_Settings");
        // The reset question now lies over the settings screen, giving two layers for two presses.
        host.Tap("BUTTON_ResetGame");
        Assert.Contains("DELETE", host.PopupButtons());

        host.PressKey(Key.Escape);
        host.Step(5);
        Assert.False(host.Popups.HasPopups, "The reset question was cancelled.");
        Assert.True(settings.activeInHierarchy, "The settings screen under it stays.");
        Assert.False(host.App.QuitRequested);

        host.PressKey(Key.Escape);
        // Checked without a step in between: the screen is gone as soon as the key is handled.
        Assert.False(settings.activeInHierarchy, "The settings screen closed as its X closes it.");
        Assert.False(host.Popups.HasPopups);

        host.PressKey(Key.Escape);
        Assert.Equal(["CANCEL", "CLOSE"], host.PopupButtons());
        Assert.True(host.Shows(CLOSE_QUESTION));

        // On the question itself Escape is its CANCEL, never a second question or the quit.
        host.PressKey(Key.Escape);
        host.Step(5);
        Assert.False(host.Popups.HasPopups);
        Assert.False(host.App.QuitRequested);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Escape_on_an_information_popup_presses_its_only_button()
    {
        var host = new GameHost();
        var pressed = 0;
        host.Popups.Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", () => pressed++)],
            ["Title", "Text"]);
        // The first button has the theme None and is not listed, so OKAY is the only answer Escape
        // can press.
        Assert.Equal(["OKAY"], host.PopupButtons());

        host.PressKey(Key.Escape);
        host.Step(5);

        Assert.Equal(1, pressed);
        Assert.False(host.Popups.HasPopups);
    }

    [Fact]
    public void A_question_with_no_way_back_keeps_the_key_and_nothing_queues_behind_it()
    {
        var host = new GameHost();
        var answers = new List<string>();
        host.Popups.Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.Negative, "SELL", () => answers.Add("sell")), new PopupButton(ButtonThemes.Positive, "KEEP", () => answers.Add("keep"))],
            ["Title", "Text"]);
        // SELL is Negative and KEEP is Positive; neither is a plain button that Escape could take
        // as a cancel.
        Assert.Equal(["SELL", "KEEP"], host.PopupButtons());

        host.PressKey(Key.Escape);
        // A second press, because a close question wrongly raised by the first would be queued
        // behind this one.
        host.PressKey(Key.Escape);

        Assert.Empty(answers);
        Assert.Empty(host.Popups.popupQueue);
        Assert.False(host.Shows(CLOSE_QUESTION));
        Assert.False(host.App.QuitRequested);
    }

    [Fact]
    public void Two_responders_put_one_question()
    {
        var host = new GameHost();
        // A further responder in the scene hears the same key press, so without a guard two
        // questions would be raised.
        host.Runtime.ActiveScene.Create("SecondResponder").AddComponent<HardwareEventResponder>();

        host.PressKey(Key.Escape);

        Assert.True(host.Popups.isPopupActive);
        // One popup active and none waiting means that exactly one question was put.
        Assert.Empty(host.Popups.popupQueue);
    }
}
