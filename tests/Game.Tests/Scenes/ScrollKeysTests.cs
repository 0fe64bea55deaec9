/*
 * Presses the arrow keys on a running host and measures how far the scrolled content moved. Left
 * and Right are compared with the on-screen scroll button, and must do nothing while a screen is
 * open over the view. Up and Down are measured in notches on the upgrade list, first for a single
 * press and then for a held key.
 */
using QTB_TK.UI;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>The arrow keys scroll what the player sees: Left and Right page the view, Up and Down the list on top.</summary>
public sealed class ScrollKeysTests
{
    [Fact]
    public void Left_and_right_page_the_view_as_the_arrows_do()
    {
        var host = new GameHost();
        var view = host.View("bakery");
        var start = view.content!.anchoredPosition.X;

        host.PressKey(Key.Right);
        var byKey = view.content.anchoredPosition.X;
        // Going back to the start lets the button page from the same offset as the key did, so the
        // two end positions can be compared directly.
        host.PressKey(Key.Left);
        Assert.Equal(start, view.content.anchoredPosition.X, 1);
        host.Tap(ObjectNames.Navigation.SCROLL_RIGHT);

        // The content slides left to reveal what lies to the right, so its X falls.
        Assert.True(byKey < start, "Right shows more of the room to the right.");
        Assert.Equal(view.content.anchoredPosition.X, byKey, 1);
    }

    [Fact]
    public void With_a_screen_open_the_view_under_it_does_not_move()
    {
        var host = new GameHost();
        var view = host.View("bakery");
        host.Tap(ObjectNames.Menu.SETTINGS);
        var start = view.content!.anchoredPosition.X;

        host.PressKey(Key.Right);

        Assert.Equal(start, view.content.anchoredPosition.X);
    }

    [Fact]
    public void Up_and_down_scroll_the_list_on_top_a_notch_a_press_and_on_while_held()
    {
        var host = new GameHost();
        host.Tap(ObjectNames.Menu.UPGRADES);
        var list = host.Find(ObjectNames.Upgrades.SCREEN).GetComponentsInChildren<ScrollRect>().Single(s => s.vertical);
        // A vertical position of 1 is the top of the list, and moving down lowers it.
        Assert.Equal(1f, list.verticalNormalizedPosition, 2);
        var top = list.content!.anchoredPosition.Y;

        // A notch, as far as the wheel moves it, towards the rows further down.
        host.PressKey(Key.Down);
        var oneNotch = Math.Abs(list.content.anchoredPosition.Y - top);
        Assert.Equal(list.scrollSensitivity, oneNotch, 1);
        Assert.True(list.verticalNormalizedPosition < 1f);

        host.Runtime.Input.SetKey(Key.Down, true);
        host.Step(1);
        // Long enough for the repeat delay and four repeat intervals after the key first goes
        // down.
        host.Seconds(KeyboardScroll.REPEAT_DELAY + 4 * KeyboardScroll.REPEAT_INTERVAL);
        host.Runtime.Input.SetKey(Key.Down, false);
        host.Step(1);
        // The distance runs from the top and so includes the earlier single press. More than three
        // notches therefore needs more than two from the hold, which one unrepeated press cannot
        // give.
        Assert.True(Math.Abs(list.content.anchoredPosition.Y - top) > 3 * oneNotch, "Holding the key goes on scrolling.");

        var held = list.content.anchoredPosition.Y;
        // Measured from where the hold ended: one press of Up must undo exactly one notch.
        host.PressKey(Key.Up);
        Assert.Equal(oneNotch, Math.Abs(held - list.content.anchoredPosition.Y), 1);
        Assert.True(Math.Abs(list.content.anchoredPosition.Y - top) < Math.Abs(held - top), "Up goes back towards the top.");
    }
}
