/*
 * Checks how the buttons, texts and pictures given to Display are laid over a template's slots.
 * Shown opens one popup and waits until it has settled, and the tests then read the slot objects
 * of the active popup. Items go to slots by position: a slot without a button is hidden, one
 * without a text is blanked, and surplus items are dropped with a warning while the popup still
 * opens.
 */
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Toolkit.Tests.Popups;

public class PopupSlotTests
{
    /// <summary>
    /// Calls the manager directly so that a test controls the texts and pictures as well as the
    /// buttons. Leaving out images passes null, which is not the same as an empty array: see
    /// PictureCases.
    /// </summary>
    private static PopupFixture Shown(PopupTemplateName template, PopupButton[] buttons, string[] texts, Sprite[]? images = null)
    {
        var f = new PopupFixture();
        f.Step();
        f.manager.Display(template, buttons, texts, images);
        f.Settle();
        return f;
    }

    [Fact]
    public void One_button_on_a_two_slot_template_hides_the_second_slot()
    {
        var f = Shown(PopupTemplateName.SimpleTitle, [PopupFixture.Okay()], ["T", "M"]);
        var slots = f.ActiveOrFail.buttonObjects;
        Assert.True(slots[0].buttonObject!.ActiveSelf);
        Assert.Equal("OKAY", slots[0].text!.text);
        Assert.False(slots[1].buttonObject!.ActiveSelf);
        // A slot without a button holds no callback either, so hiding it leaves no action behind.
        Assert.Null(slots[1].callback);
    }

    [Fact]
    public void A_None_button_hides_its_slot_and_the_other_slot_still_works()
    {
        var pressed = 0;
        // A None button still uses up its position: OKAY stays in slot 1 and does not move up to
        // slot 0, which is why the tap below goes to index 1.
        var f = Shown(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", () => pressed++)], ["T", "M"]);
        Assert.False(f.ActiveOrFail.buttonObjects[0].buttonObject!.ActiveSelf);
        f.Tap(1);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Surplus_buttons_are_ignored_with_a_warning()
    {
        var f = Shown(PopupTemplateName.SimpleTitle, [PopupFixture.Okay(), PopupFixture.Okay(), PopupFixture.Okay()], ["T", "M"]);
        Assert.Contains("More buttons are supplied to popup than available in template.", f.log.Warnings);
        // Three buttons for two slots: both slots are shown and the third button is left out.
        Assert.All(f.ActiveOrFail.buttonObjects, slot => Assert.True(slot.buttonObject!.ActiveSelf));
    }

    /// <summary>
    /// With two text slots, three texts lose the last one and warn. One text leaves the second slot
    /// empty instead of keeping the template's wording, and no texts blank both; too few texts give
    /// no warning.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Title", "Message", "Extra" }, "Title", "Message", true)]
    [InlineData(new[] { "Title" }, "Title", "", false)]
    [InlineData(new string[0], "", "", false)]
    public void Texts_fill_the_slots_in_order(string[] texts, string first, string second, bool warns)
    {
        var f = Shown(PopupTemplateName.SimpleTitle, [PopupFixture.Okay()], texts);
        var slots = f.ActiveOrFail.textObjects;
        Assert.Equal(first, slots[0].text);
        Assert.Equal(second, slots[1].text);
        // Compares in both directions, so a warning in the rows that expect none fails too.
        Assert.Equal(warns, f.log.Warnings.Contains("More text items are supplied to popup than available in template."));
    }

    /// <summary>
    /// Null means the caller has no say about pictures, so the template's own stays. An empty array
    /// means no picture: the sprite is removed and the colour turns transparent, so that no blank
    /// rectangle is drawn.
    /// </summary>
    public static TheoryData<string, Sprite[]?, Sprite?, Color> PictureCases => new()
    {
        { "null keeps the template's picture", null, PopupFixture.TemplatePicture, Color.white },
        { "empty clears and hides the slot", [], null, Color.clear },
        { "a picture is shown in full colour", [PopupFixture.TemplateSprite], PopupFixture.TemplateSprite, Color.white },
    };

    [Theory]
    [MemberData(nameof(PictureCases))]
    public void Pictures_fill_the_slots(string because, Sprite[]? images, Sprite? expectedSprite, Color expectedColor)
    {
        var f = Shown(PopupTemplateName.SimpleImage, [PopupFixture.Okay()], ["T", "M"], images);
        var slot = f.ActiveOrFail.imageObjects[0];
        // Uses Assert.True because it accepts a message, so a failure names the case in words.
        Assert.True(expectedSprite == slot.sprite, because);
        Assert.Equal(expectedColor, slot.color);
    }

    /// <summary>
    /// SimpleImage has one picture slot, so a second picture is one too many. SimpleTitle has none,
    /// so a single picture is enough for the other message.
    /// </summary>
    [Theory]
    [InlineData(PopupTemplateName.SimpleImage, 2, "More images are supplied to popup than available in template.")]
    [InlineData(PopupTemplateName.SimpleTitle, 1, "This popup template doesn't have any images defined.")]
    public void Surplus_pictures_warn(PopupTemplateName template, int count, string warning)
    {
        var images = Enumerable.Repeat(PopupFixture.TemplateSprite, count).ToArray();
        var f = Shown(template, [PopupFixture.Okay()], ["T", "M"], images);
        Assert.Contains(warning, f.log.Warnings);
        Assert.True(f.manager.isPopupActive);
    }
}
