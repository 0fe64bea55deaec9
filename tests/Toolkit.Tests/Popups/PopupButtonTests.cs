/*
 * Checks what a popup's buttons do when pressed and how they take their look from button profiles.
 * Each test runs a frame, displays a popup, and settles until it has loaded and finished its entry
 * animation; only then are its slots available through ActiveOrFail. Presses come either from code
 * through ButtonOf or from the simulated pointer through Tap. The look tests compare each slot
 * with the fixture's template sprite and colours.
 */
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.Popups;

public class PopupButtonTests
{
    /// <summary>
    /// Looks the button up afresh each time and throws when no popup is on screen, so using it also
    /// proves that the popup still exists.
    /// </summary>
    private static Button ButtonOf(PopupFixture f, int slot) =>
        f.ActiveOrFail.buttonObjects[slot].buttonObject!.GetComponent<Button>()!;

    [Fact]
    public void Pressing_a_closing_button_twice_runs_its_callback_once()
    {
        var f = new PopupFixture();
        var pressed = 0;
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, new PopupButton(ButtonThemes.Positive, "YES", () => pressed++));
        f.Settle();

        // Two presses fall in the same frame and a third one frame later. That frame lasts 0.02
        // seconds and the exit animation 0.1, so the popup is still there to be pressed while it
        // closes.
        ButtonOf(f, 0).Press();
        ButtonOf(f, 0).Press();
        f.Step();
        ButtonOf(f, 0).Press();
        f.Settle();

        Assert.Equal(1, pressed);
        Assert.False(f.manager.isPopupActive);
    }

    [Fact]
    public void A_slot_that_does_not_close_runs_on_every_press_and_the_popup_stays()
    {
        var f = new PopupFixture();
        var pressed = 0;
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, new PopupButton(ButtonThemes.Normal, "NEXT", () => pressed++));
        f.Settle();
        // The flag belongs to the popup on screen, so it can be set only after Settle has let that
        // popup appear.
        f.ActiveOrFail.buttonObjects[0].closesPopupOnPress = false;

        f.Tap(0);
        f.Tap(0);
        f.Settle();

        Assert.Equal(2, pressed);
        Assert.True(f.manager.isPopupActive);
        // The pressed mark must remain unset, because the popup stays open for further presses.
        Assert.False(f.ActiveOrFail.buttonPressed);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_popup_still_closes()
    {
        var f = new PopupFixture();
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, new PopupButton(ButtonThemes.Normal, "OKAY", () => throw new InvalidOperationException("boom")));
        f.Settle();

        f.Tap(0);
        f.Settle();

        // The exception has to end up in the log; if it escaped, Tap or Settle would throw and the
        // popup would not get to close.
        Assert.Contains(f.log.Errors, e => e.Contains("boom"));
        Assert.False(f.manager.isPopupActive);
    }

    [Fact]
    public void A_profile_without_a_sprite_keeps_the_template_picture_but_takes_its_colours()
    {
        var f = new PopupFixture();
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, new PopupButton(ButtonThemes.Positive, "YES", null));
        f.Settle();

        var slot = f.ActiveOrFail.buttonObjects[0];
        // The default Positive profile sets two colours and no sprite, so the picture must stay
        // the template's while both colours change.
        var profile = f.manager.buttonProfiles.Single(p => p.profileName == "Positive");
        Assert.Same(PopupFixture.TemplateSprite, slot.image!.sprite);
        Assert.Equal(profile.bgColor, slot.image.color);
        Assert.Equal(profile.textColor, slot.text!.color);
    }

    [Fact]
    public void A_profile_with_a_sprite_puts_it_on_the_button()
    {
        // A different sprite from the one the template's buttons start with, so the assertion can
        // tell that it was replaced.
        var sprite = PopupFixture.TemplatePicture;
        var profiles = PopupFixture.DefaultProfiles();
        // Inactive is not among the default profiles, so the test adds it.
        profiles.Add(new ButtonProfile { profileName = "Inactive", sprite = sprite, bgColor = Color.grey });
        var f = new PopupFixture(profiles: profiles);
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, new PopupButton(ButtonThemes.Inactive, "LATER", null));
        f.Settle();

        Assert.Same(sprite, f.ActiveOrFail.buttonObjects[0].image!.sprite);
        Assert.Equal(Color.grey, f.ActiveOrFail.buttonObjects[0].image!.color);
    }

    [Theory]
    [InlineData(ButtonThemes.Unprofiled, new string[0])]
    [InlineData(ButtonThemes.Inactive, new[] { "Unable to find Button Profile 'Inactive'", "Button Profile is null!" })]
    public void Buttons_without_a_profile_keep_the_template_look(ButtonThemes theme, string[] warnings)
    {
        // With the default profiles, Unprofiled keeps the template look without a warning, whereas
        // Inactive is looked up, not found, and logs two warnings.
        var f = new PopupFixture();
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, new PopupButton(theme, "MAYBE", null));
        f.Settle();

        var slot = f.ActiveOrFail.buttonObjects[0];
        Assert.True(slot.buttonObject!.ActiveSelf);
        Assert.Equal("MAYBE", slot.text!.text);
        Assert.Same(PopupFixture.TemplateSprite, slot.image!.sprite);
        Assert.Equal(PopupFixture.TemplateButtonColor, slot.image.color);
        Assert.Equal(PopupFixture.TemplateCaptionColor, slot.text.color);
        // Compares the whole list in order, so an additional warning fails the test too.
        Assert.Equal(warnings, f.log.Warnings.ToArray());
    }
}
