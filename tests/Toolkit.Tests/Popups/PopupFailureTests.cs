/*
 * Checks what the popup manager reports when a request or a template is unusable, and that it can
 * carry on afterwards. Most tests change one entry of the fixture's default shapes before building
 * the fixture, then display a popup and look in the log for the message. The shapes must be
 * changed first because the constructor turns them into the manager's templates.
 */
using QTB_TK.UI.PopupManagerSystem;

namespace Sugarcrumb.Toolkit.Tests.Popups;

public class PopupFailureTests
{
    [Fact]
    public void A_request_without_buttons_is_dropped_with_an_error()
    {
        var f = new PopupFixture();
        f.Step();
        // An empty list and a null list are both refused, one error each, and neither request may
        // remain in the queue.
        f.manager.Display(PopupTemplateName.SimpleTitle, [], ["T", "M"]);
        f.manager.Display(PopupTemplateName.SimpleTitle, null, ["T", "M"]);
        f.Settle();

        Assert.Equal(2, f.log.Count("Cannot display a popup with no buttons!"));
        Assert.Empty(f.manager.popupQueue);
        Assert.False(f.manager.isPopupActive);
    }

    [Fact]
    public void An_unknown_template_is_dropped_and_the_manager_stays_usable()
    {
        var shapes = PopupFixture.DefaultShapes();
        // A null shape makes the fixture skip the row, so the manager knows no template by this
        // name.
        shapes[PopupTemplateName.BigImage] = null;
        var f = new PopupFixture(shapes);
        f.Step();

        f.manager.Display(PopupTemplateName.BigImage, [PopupFixture.Okay()], ["T", "M"], []);
        Assert.Equal(["Unable to find popup template 'BigImage'"], f.log.Errors.ToArray());
        Assert.Equal(["null template"], f.log.Warnings.ToArray());

        // A valid request straight afterwards shows that the dropped one left nothing behind that
        // blocks the display.
        f.Display(PopupTemplateName.SimpleTitle, PopupFixture.Okay());
        f.Settle();
        Assert.True(f.manager.isPopupActive);
    }

    [Fact]
    public void A_template_without_button_slots_is_reported()
    {
        var shapes = PopupFixture.DefaultShapes();
        // The template itself loads, but its list of button slots is empty, so the error appears
        // only once the popup has been created.
        shapes[PopupTemplateName.Simple] = new TemplateShape(buttons: 0, texts: 1);
        var f = new PopupFixture(shapes);
        f.Step();
        f.Display(PopupTemplateName.Simple, PopupFixture.Okay());
        f.Settle();

        Assert.Contains("Error: Popup 'POPUP_Simple' must have at least one button!", f.log.Errors);
    }

    [Fact]
    public void Closing_a_popup_without_an_animator_warns()
    {
        var shapes = PopupFixture.DefaultShapes();
        // Without an animator there is no exit state to play, which is what closing has to report.
        shapes[PopupTemplateName.SimpleTitle] = new TemplateShape(animator: false);
        var f = new PopupFixture(shapes);
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, PopupFixture.Okay());
        f.Settle();

        // Nothing grows it, so it can only be pressed from code.
        f.ActiveOrFail.buttonObjects[0].buttonObject!.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        Assert.Contains("Unable to find Animator!", f.log.Warnings);
    }

    [Fact]
    public void A_manager_without_templates_reports_it_when_created()
    {
        // No frame is stepped: the message must already be logged when the constructor returns.
        // The fixture attaches its log before it creates the manager, so the message is caught.
        var f = new PopupFixture(new Dictionary<PopupTemplateName, TemplateShape?>());
        Assert.Contains("Popup Manager: ERROR - no templates set!", f.log.Errors);
    }
}
