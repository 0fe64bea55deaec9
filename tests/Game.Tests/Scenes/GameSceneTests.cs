/*
 * Drives the built game scene through GameHost the way a player would: it taps objects by name,
 * presses keys and steps frames, then reads the state controller, the popups, the log and the quit
 * flag. View changes pass through the ViewFade object, so a test has to step frames after a tap
 * before the new state can be read. The back key passes through HardwareEventResponder, which puts
 * a question before the quit. Each test builds its own host, so no test depends on where another
 * left the scene.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform.Input;

namespace Sugarcrumb.Game.Tests.Scenes;

public class GameSceneTests
{
    [Fact]
    public void The_game_scene_builds_cleanly_and_opens_on_the_shop_floor()
    {
        var f = new GameHost();
        Assert.Empty(f.Log.Errors);
        Assert.Empty(f.Log.Warnings);
        Assert.True(f.States.isState(MainStateKeys.bakery));
        Assert.True(ViewShown(f, "bakery"));
        Assert.False(ViewShown(f, "kitchen"));
    }

    /// <summary>
    /// Needs the object and its parents all active. A missing object also counts as not shown, so a
    /// False result alone does not prove that the view exists; the True checks on the same names do
    /// that.
    /// </summary>
    private static bool ViewShown(GameHost f, string state) =>
        f.Runtime.FindObject("VIEW_" + state, includeInactive: true)?.activeInHierarchy == true;

    [Theory]
    [InlineData("BUTTON_KITCHEN", "kitchen")]
    [InlineData("BUTTON_STREET", "outside")]
    public void The_view_buttons_switch_views_behind_the_fade(string button, string state)
    {
        var f = new GameHost();
        f.Tap(button);
        f.Step(5);
        Assert.True(f.States.isState(state));
        // The state left behind must be recorded too, not only the new one entered.
        Assert.Equal("bakery", f.States.GetPreviousStateName());
        Assert.True(ViewShown(f, state));
        Assert.False(ViewShown(f, "bakery"));

        f.Tap("BUTTON_SHOP");
        f.Step(5);
        Assert.True(f.States.isState(MainStateKeys.bakery));
    }

    [Fact]
    public void The_view_changes_only_at_the_darkest_point_of_the_fade()
    {
        var f = new GameHost();
        var fade = f.Runtime.FindObject("ViewFade")!.GetComponent<Sugarcrumb.Platform.UI.Image>()!;
        f.Runtime.FindObject("ViewFade")!.GetComponent<ViewFadeSwitcher>()!.SwitchTo("kitchen");
        // One step of 0.05 s stops partway into the fade: the overlay is already partly opaque,
        // yet the old view must still be the current state.
        f.Step(1, 0.05f);
        Assert.True(f.States.isState(MainStateKeys.bakery));
        Assert.InRange(fade.color.a, 0.01f, 0.99f);

        // Twenty steps of 0.05 s add a full second, enough for the fade to darken, switch and
        // clear. The alpha must end at exactly 0, or a tint would stay over the new view.
        f.Step(20, 0.05f);
        Assert.True(f.States.isState(MainStateKeys.kitchen));
        Assert.Equal(0f, fade.color.a);
    }

    [Fact]
    public void The_right_arrow_pages_the_current_view()
    {
        var f = new GameHost();
        var view = f.View("bakery");
        var before = view.horizontalNormalizedPosition;
        f.Tap("BUTTON_ScrollRight");
        Assert.True(view.horizontalNormalizedPosition > before);
    }

    [Fact]
    public void Escape_asks_before_closing_and_cancel_keeps_the_game_running()
    {
        var f = new GameHost();
        f.PressKey(Key.Escape);
        Assert.True(f.Shows("Close Application?"));
        Assert.True(f.Shows("Are you sure you want to close"));
        Assert.True(f.Shows("Sugarcrumb Bakery?"));

        f.AnswerPopup("CANCEL");
        f.Step(5);
        Assert.False(f.Popups.isPopupActive);
        Assert.False(f.Shows("Close Application?"));
        Assert.False(f.App.QuitRequested);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void Close_in_the_question_quits()
    {
        var f = new GameHost();
        f.PressKey(Key.Escape);
        f.AnswerPopup("CLOSE");
        Assert.True(f.App.QuitRequested);
    }

    [Fact]
    public void Leaving_the_scene_frees_its_drawn_textures()
    {
        var graphics = new Sugarcrumb.Platform.Services.HeadlessGraphics();
        var rt = new GameHost(new GameHostOptions { Graphics = graphics, Scene = SceneRegistry.FirstScene, BootFrames = 1 }).Runtime;
        // Without live textures here, the zero at the end would prove nothing.
        Assert.True(graphics.LiveTextures > 0);

        // The second scene's builder does nothing, so a texture still alive after the load can
        // only be left over from the first scene.
        rt.RegisterScene("empty", _ => { });
        rt.LoadSceneImmediate("empty");
        Assert.Equal(0, graphics.LiveTextures);
    }

    [Fact]
    public void With_the_responder_disabled_the_back_key_quits_at_once()
    {
        var f = new GameHost();
        // With this component off, nothing catches the key to raise the question, so the same
        // press has to end the application by itself.
        f.Runtime.FindObject("HardwareEventResponder")!.GetComponent<HardwareEventResponder>()!.Enabled = false;
        f.PressKey(Key.Escape);
        Assert.True(f.App.QuitRequested);
        Assert.False(f.Popups.isPopupActive);
    }
}
