/*
 * Checks that the popup manager shows one popup at a time and keeps later requests waiting. Each
 * test builds its own PopupFixture and runs a first frame before asking for anything. Display only
 * files a request; Step and Settle then move frames forward so that loading, animation and closing
 * can happen. Results are read from the manager's active popup and queue, and from the template
 * assets, whose load and live-handle counts show whether a template was loaded twice or kept too
 * long.
 */
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Toolkit.Tests.Popups;

public class PopupQueueTests
{
    [Fact]
    public void A_popup_loads_in_a_later_frame_as_the_managers_last_child_over_the_shown_overlay()
    {
        var f = new PopupFixture();
        var raised = 0;
        f.manager.onPopup.AddListener(() => raised++);
        f.Step();
        Assert.False(f.overlay.ActiveSelf);

        f.Display(PopupTemplateName.SimpleTitle, PopupFixture.Okay());
        // The request alone puts nothing on screen; the popup becomes active only once a later
        // frame has run, so callers can't use it straight after Display.
        Assert.False(f.manager.isPopupActive);

        f.Step();
        Assert.True(f.manager.isPopupActive);
        Assert.Same(f.manager.SceneObject.Children[^1], f.manager.activePopupObject);
        Assert.True(f.overlay.ActiveSelf);
        Assert.Equal(1, raised);
        // The template's handle is held for as long as its popup is up; the next test sees the
        // count return to 0 after closing.
        Assert.Equal(1, f.assets[PopupTemplateName.SimpleTitle].LiveHandles);
    }

    [Fact]
    public void Two_requests_in_one_frame_show_one_after_the_other_with_one_template_loaded_at_a_time()
    {
        var f = new PopupFixture();
        f.Step();
        f.manager.Display(PopupTemplateName.SimpleTitle, [PopupFixture.Okay()], ["First", ""]);
        f.manager.Display(PopupTemplateName.SimpleTitle, [PopupFixture.Okay()], ["Second", ""]);
        // The second call is queued although nothing is visible yet, so a popup that is still
        // loading already counts as active.
        Assert.Contains("Popup already active - adding to queue...", f.log.Messages);

        f.Settle();
        var first = f.manager.activePopupObject!;
        Assert.Equal("First", f.ActiveOrFail.textObjects[0].text);
        // Only the second request waits here, because the first left the queue when its popup was
        // started.
        Assert.Single(f.manager.popupQueue);

        f.ActiveOrFail.buttonObjects[0].buttonObject!.GetComponent<Sugarcrumb.Platform.UI.Button>()!.Press();
        // Still on screen while it animates out, and nothing new is loaded meanwhile.
        f.Step(2);
        Assert.Same(first, f.manager.activePopupObject);
        Assert.Single(f.manager.popupQueue);

        f.Settle();
        Assert.True(first.IsDestroyed);
        Assert.Equal("Second", f.ActiveOrFail.textObjects[0].text);
        var asset = f.assets[PopupTemplateName.SimpleTitle];
        // Two loads but one live handle: the second popup loaded the template again, and the
        // handle of the first had been released by then.
        Assert.Equal(2, asset.LoadCount);
        Assert.Equal(1, asset.LiveHandles);

        f.Tap(0);
        f.Settle();
        Assert.False(f.manager.isPopupActive);
        Assert.False(f.overlay.ActiveSelf);
        Assert.Equal(0, asset.LiveHandles);
    }

    [Fact]
    public void A_callback_asking_for_a_popup_gets_it_after_the_closing_one()
    {
        var f = new PopupFixture();
        f.Step();
        // The callback calls Display while its own popup is still the active one, so the new
        // request has to wait its turn and not replace the popup being closed.
        f.manager.Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.Positive, "NEXT", () => f.manager.Display(PopupTemplateName.Simple, [PopupFixture.Okay()], ["Follow-up"]))],
            ["First", ""]);
        f.Settle();
        var first = f.manager.activePopupObject!;

        f.Tap(0);
        // Checked before any further frame is stepped, when the callback has been triggered but
        // the first popup has not finished leaving.
        Assert.Same(first, f.manager.activePopupObject);
        f.Settle();
        Assert.True(first.IsDestroyed);
        Assert.Equal("Follow-up", f.ActiveOrFail.textObjects[0].text);
    }

    [Fact]
    public void A_stale_finished_event_does_not_end_the_next_popup()
    {
        var f = new PopupFixture();
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, PopupFixture.Okay());
        f.Display(PopupTemplateName.SimpleTitle, PopupFixture.Okay());
        f.Settle();
        var first = f.ActiveOrFail;
        first.ClosePopup();
        f.Settle();
        var second = f.manager.activePopupObject;
        Assert.NotNull(second);

        // Raises the finished event again on a popup that has already been replaced. The manager
        // must act on this event only for the popup it currently shows, or the second one would be
        // closed by the first.
        first.InvokeFinishedEvent();
        Assert.Same(second, f.manager.activePopupObject);
    }

    [Fact]
    public void Pressing_the_background_while_a_popup_is_shown_does_nothing()
    {
        var f = new PopupFixture();
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, PopupFixture.Okay());
        f.Settle();
        var popup = f.manager.activePopupObject;

        // A corner of the screen, well away from the popup.
        f.rt.Input.SetPointer(new System.Numerics.Vector2(20, 20), true);
        // A frame has to pass between press and release, so that the pointer is seen down in one
        // frame and up in a later one.
        f.Step();
        f.rt.Input.SetPointer(new System.Numerics.Vector2(20, 20), false);
        f.Settle();

        Assert.Same(popup, f.manager.activePopupObject);
        Assert.True(f.overlay.ActiveSelf);
        Assert.False(f.ActiveOrFail.buttonPressed);
    }

    [Fact]
    public void A_failed_load_leaves_the_manager_idle_and_the_background_press_starts_the_waiting_request()
    {
        var f = new PopupFixture(brokenReferences: true);
        f.Step();
        f.Display(PopupTemplateName.SimpleTitle, PopupFixture.Okay());
        f.Display(PopupTemplateName.Simple, PopupFixture.Okay());
        f.Settle();
        Assert.False(f.manager.isPopupActive);
        // The failed request is gone, but the failure does not start the next one by itself: the
        // Simple request still waits after Settle.
        Assert.Single(f.manager.popupQueue);
        Assert.Equal(0, f.assets[PopupTemplateName.SimpleTitle].LiveHandles);

        // No frame is stepped after this call, so taking the request off the queue and starting
        // its load both happen inside ButtonPressBG.
        f.manager.ButtonPressBG();
        Assert.Empty(f.manager.popupQueue);
        Assert.Equal(1, f.assets[PopupTemplateName.Simple].LoadCount);
    }
}
