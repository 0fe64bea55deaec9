/*
 * Walks the game out onto the street and checks the open sign, the door, the dragging of the view,
 * the layout and the drifting clouds. OnTheStreet sets the static bakery state, switches to the
 * outside view and steps until the sign takes presses. A sign press shows at once, while the
 * bakery itself follows about a second later, so many tests depend on how many frames pass between
 * actions. Tests that need exact timing or a drag move the pointer by hand, in window pixels
 * instead of canvas units.
 */
using System.Numerics;
using QTB_TK.Audio;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Street;

public class StreetTests
{
    /// <summary>The game scene, walked out onto the street with the bakery open or closed.</summary>
    private static (GameHost f, OutsideController outside) OnTheStreet(bool open = true)
    {
        // The stored state is set after the host is built and before walking out, because the sign
        // takes its picture from it on arrival.
        var f = new GameHost();
        BakeryController.BakeryOpen = open;
        f.States.SetState(MainStateKeys.outside);
        // The sign takes presses a moment after the street appears.
        f.Step(5);
        return (f, f.Runtime.Find<OutsideController>()!);
    }

    private static Image Sign(GameHost f) => f.Runtime.FindObject(ObjectNames.Street.SIGN)!.GetComponent<Image>()!;

    private static bool SignShowsOpen(GameHost f, OutsideController outside)
    {
        var sprite = Sign(f).sprite;
        // The sprite must be one of the two sign pictures, so a false result really means closed
        // and not some unknown picture.
        Assert.True(sprite == outside.signOpen || sprite == outside.signClosed);
        return sprite == outside.signOpen;
    }

    [Theory]
    [InlineData(true, "OPEN")]
    [InlineData(false, "CLOSED")]
    public void The_sign_shows_the_stored_state_on_arrival(bool open, string word)
    {
        var (f, outside) = OnTheStreet(open);
        Assert.Equal(open, SignShowsOpen(f, outside));
        Assert.True(f.Shows(word));
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void A_press_turns_the_sign_at_once_and_the_bakery_a_second_later()
    {
        var (f, outside) = OnTheStreet(open: true);
        f.Tap(ObjectNames.Street.SIGN);
        Assert.False(SignShowsOpen(f, outside));
        // After three steps the second is not yet up, and after three more it is.
        f.Step(3);
        Assert.True(BakeryController.BakeryOpen);

        f.Step(3);
        Assert.False(BakeryController.BakeryOpen);
        Assert.False(SignShowsOpen(f, outside));
        Assert.Contains("Bakery is CLOSED", f.Log.Messages);
    }

    [Fact]
    public void Two_presses_within_a_second_leave_the_bakery_as_it_was()
    {
        var (f, outside) = OnTheStreet(open: true);
        Assert.True(SignShowsOpen(f, outside));
        f.Tap(ObjectNames.Street.SIGN);
        Assert.False(SignShowsOpen(f, outside));
        // Long enough for the sign to take another press, but still within the second before the
        // bakery follows.
        f.Step(2);
        f.Tap(ObjectNames.Street.SIGN);
        Assert.True(SignShowsOpen(f, outside));

        f.Step(15);
        Assert.True(BakeryController.BakeryOpen);
        Assert.True(SignShowsOpen(f, outside));
        // Both changes are logged: the second press does not cancel the first, and the bakery goes
        // closed and then open again.
        Assert.Contains("Bakery is CLOSED", f.Log.Messages);
        Assert.Contains("Bakery is OPEN", f.Log.Messages);
    }

    [Fact]
    public void A_second_tap_during_the_sign_delay_is_ignored()
    {
        var (f, outside) = OnTheStreet(open: true);
        // Rectangles are in canvas units and the pointer is in window pixels, hence the canvas
        // scale.
        var window = Sign(f).Transform.WorldRect.center * f.Runtime.CanvasScale;
        // Press and release take one 0.02 s frame each, so both taps are over in 0.08 s. Had the
        // second one counted, the sign would be back at open.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            f.Runtime.Input.SetPointer(window, true);
            f.Runtime.Step(0.02f);
            f.Runtime.Input.SetPointer(window, false);
            f.Runtime.Step(0.02f);
        }
        Assert.False(SignShowsOpen(f, outside));
        f.Step(15);
        Assert.False(BakeryController.BakeryOpen);
    }

    [Fact]
    public void Walking_in_before_the_second_is_up_still_closes_the_bakery()
    {
        var (f, outside) = OnTheStreet(open: true);
        f.Tap(ObjectNames.Street.SIGN);
        f.Tap(ObjectNames.Street.DOOR);
        Assert.True(f.States.isState(MainStateKeys.bakery));
        // Leaving the street carries out the waiting change at once instead of dropping it.
        Assert.False(BakeryController.BakeryOpen);

        f.States.SetState(MainStateKeys.outside);
        f.Step(5);
        Assert.False(SignShowsOpen(f, outside));
    }

    [Fact]
    public void The_door_rings_the_bell_softly_and_leads_into_the_shop_once()
    {
        var (f, _) = OnTheStreet();
        // Registered with its ordinary volume and pitch, so the softer entry ring can be told
        // apart and the return to normal checked at the end.
        var bell = SoundManager.Instance!.AddSound(nameof(SoundKeys.customer), null, volume: 0.8f, pitch: 1f);
        var door = f.Runtime.FindObject(ObjectNames.Street.DOOR)!;
        var window = door.Transform.WorldRect.center * f.Runtime.CanvasScale;
        var changes = 0;
        // Subscribed after the arrival on the street, so only the walk into the shop is counted.
        f.States.OnStateChange += () => changes++;
        // Three quick taps while the screen darkens: one bell, one walk in.
        for (var i = 0; i < 3; i++)
        {
            f.Runtime.Input.SetPointer(window, true);
            f.Runtime.Step(0.02f);
            f.Runtime.Input.SetPointer(window, false);
            f.Runtime.Step(0.02f);
        }
        Assert.Equal(OutsideController.YOUR_ENTRY_BELL_VOLUME, bell.audioSource!.Volume);
        Assert.Equal(OutsideController.YOUR_ENTRY_BELL_PITCH, bell.audioSource.Pitch);
        // The taps took 0.12 s in all, and the view changes only after that.
        Assert.True(f.States.isState(MainStateKeys.outside));

        f.Step(10);
        Assert.True(f.States.isState(MainStateKeys.bakery));
        Assert.Equal(1, changes);

        // The next customer's bell is the ordinary one again.
        SoundManager.PlaySound(SoundKeys.customer);
        // An ordinary play puts back the volume and pitch given to AddSound.
        Assert.Equal(0.8f, bell.audioSource.Volume);
        Assert.Equal(1f, bell.audioSource.Pitch);
    }

    [Theory]
    [InlineData(-900f)]
    [InlineData(700f)]
    public void The_street_stays_under_the_finger_and_springs_back_to_the_shop_front(float dragBy)
    {
        var (f, _) = OnTheStreet();
        var content = f.View("outside").content!;
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
        // A point in canvas units, turned into window pixels for the pointer.
        var start = new Vector2(960, 760) * f.Runtime.CanvasScale;
        f.Runtime.Input.SetPointer(start, true);
        f.Runtime.Step(0.02f);
        // The drag goes in tenths, for -900 that is 90 units a frame, so the street sees a moving
        // finger and not one jump.
        for (var i = 1; i <= 10; i++)
        {
            f.Runtime.Input.SetPointer(start + new Vector2(dragBy * i / 10f * f.Runtime.CanvasScale, 0), true);
            f.Runtime.Step(0.02f);
        }
        // Held: the street waits where it was dragged.
        f.Step(5, 0.1f);
        f.Runtime.Input.SetPointer(start + new Vector2(dragBy * f.Runtime.CanvasScale, 0), true);
        f.Step(1);
        // The street has moved as far as the finger, to within 2 units, and half a second of
        // holding did not start the spring.
        Assert.InRange(MathF.Abs(content.anchoredPosition.X - dragBy), 0f, 2f);

        f.Runtime.Input.SetPointer(start + new Vector2(dragBy * f.Runtime.CanvasScale, 0), false);
        f.Step(3, 0.1f);
        var partWay = content.anchoredPosition.X;
        // 0.3 s after letting go the street is on its way back: nearer the middle, but still on
        // the side it was dragged to.
        Assert.True(MathF.Abs(partWay) < MathF.Abs(dragBy) && MathF.Sign(partWay) == MathF.Sign(dragBy));

        f.Step(60, 0.1f);
        // Compared exactly, so the spring has to end on zero and not just come near it.
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
    }

    [Fact]
    public void The_street_is_reset_to_the_shop_front_on_every_visit()
    {
        var (f, _) = OnTheStreet();
        var content = f.View("outside").content!;
        content.anchoredPosition = new Vector2(1500, 0);
        f.States.SetState(MainStateKeys.bakery);
        f.Step(1);
        f.States.SetState(MainStateKeys.outside);
        // No frame is stepped after SetState, so the reset has to happen in the change of view
        // itself.
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
    }

    [Fact]
    public void The_shop_front_is_in_the_middle_of_any_screen()
    {
        var f = new GameHost();
        // The screen gets its size before the street is shown, and the steps after that let the
        // layout settle on it.
        f.App.ScreenWidth = 2520;
        f.App.ScreenHeight = 1080;
        f.States.SetState(MainStateKeys.outside);
        f.Step(3);
        var door = f.Runtime.FindObject(ObjectNames.Street.DOOR)!.Transform.WorldRect;
        var sign = Sign(f).Transform.WorldRect;
        Assert.InRange(door.center.X, f.Runtime.CanvasSize.X / 2f - 120, f.Runtime.CanvasSize.X / 2f + 120);
        // The sign hangs to the right of the door and still within the canvas.
        Assert.InRange(sign.center.X, door.xMax, f.Runtime.CanvasSize.X);
        // Door and sign are tappable and clear of the top bar and the view buttons.
        Assert.True(door.height >= 64 && sign.height >= 64);
        // Y grows downwards, so the sign starts below 150 and the door ends at least 140 above the
        // bottom edge.
        Assert.True(sign.y > 150 && door.yMax < f.Runtime.CanvasSize.Y - 140);
    }

    [Fact]
    public void The_sign_hint_stands_clear_of_the_menu_buttons()
    {
        var f = new GameHost();
        f.App.ScreenWidth = 1920;
        f.App.ScreenHeight = 1080;
        BakeryController.BakeryOpen = false;
        f.States.SetState(MainStateKeys.outside);
        f.Step(5);
        var hint = f.Runtime.FindObject(ObjectNames.Street.SIGN_GUIDE)!.Transform.WorldRect;
        var menu = f.Runtime.FindObject("MenuButtons")!.Transform.WorldRect;
        // Both rectangles go into the message, so a failure shows how far they run into each
        // other.
        Assert.False(hint.Overlaps(menu), $"hint {hint} runs into the menu buttons {menu}");
    }

    [Fact]
    public void The_sign_swings_when_turned_and_comes_to_rest()
    {
        var (f, _) = OnTheStreet();
        var sign = f.Runtime.Find<OpenClosedSign>()!;
        Assert.Equal(0f, sign.Transform.localRotation);
        f.Tap(ObjectNames.Street.SIGN);
        // Checked straight after the tap, while the swing is still going.
        Assert.NotEqual(0f, sign.Transform.localRotation);
        f.Step(40);
        Assert.Equal(0f, sign.Transform.localRotation);
    }

    [Fact]
    public void The_clouds_drift_without_ever_leaving_a_gap()
    {
        var (f, _) = OnTheStreet();
        var clouds = f.Runtime.Find<StreetCloudDrift>()!;
        // Collects the whole-number positions, so clouds that stand still cannot pass the range
        // check unnoticed.
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            // Steps of a full second make 300 s of drift, and the wrap has to hold for such long
            // frames too.
            f.Runtime.Step(1f);
            var x = clouds.Transform.anchoredPosition.X;
            Assert.InRange(x, -StreetViewBuilder.CLOUD_TILE, 0f);
            seen.Add((int)x);
        }
        Assert.True(seen.Count > 100);
    }

    [Fact]
    public void With_the_street_atlas_loaded_its_pictures_are_used_and_the_sign_carries_its_own_words()
    {
        var rt = new Runtime();
        // 64 bytes are 4 by 4 pixels of 4 bytes each.
        var texture = rt.Graphics.CreateTexture("street", 4, 4, new byte[64]);
        var made = new Dictionary<string, Sprite>();
        // Stands for an atlas that has each picture asked for. Sprites are kept by name, so asking
        // twice gives the same object.
        Sprite? Lookup(string name) => made.TryGetValue(name, out var s) ? s : made[name] = new Sprite(name, texture, new Rect(0, 0, 4, 4));
        var root = new SceneObject("Root");
        var sprites = InterfaceSprites.Create(rt.Graphics);
        StreetViewBuilder.Build(root, sprites, Lookup);
        var outside = root.GetComponentInChildren<OutsideController>(includeInactive: true)!;
        Assert.Equal("Street_Sign_Open", outside.signOpen!.name);
        Assert.Equal("Street_Sign_Closed", outside.signClosed!.name);
        // The loaded pictures carry their own words, so no separate caption is made.
        Assert.Null(outside.signCaption);
        // With the art loaded the door and the awning show their parts' themes.
        var street = root.Find("VIEW_outside/Viewport/Content/Picture/Street")!;
        Assert.Equal(ThemeController.ThemeCategory.Doors, street.Find(ObjectNames.Street.DOOR)!.GetComponent<ThemeSetter>()!.themeType);
        Assert.Equal(ThemeController.ThemeCategory.Awnings, street.Find("Awning")!.GetComponent<ThemeSetter>()!.themeType);
    }
}
