/*
 * Follows the fade shown when the shop floor is entered: at game start, on the way back from the
 * kitchen, and after an upgrade purchase, where none may appear. The tests move between states,
 * step the game and count the live Fade components in the scene. The kitchen test also casts a
 * pointer ray to show that the fade does not catch taps.
 */
using QTB_TK.FX;
using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>Walking onto the shop floor: up out of black, without the fade ever standing between the player and the shop.</summary>
public sealed class ShopFloorEntryTests
{
    private static FXController Effects => FXController.SharedInstance!;

    /// <summary>
    /// Destroyed fades are filtered out, so an empty list means that no fade is left alive.
    /// </summary>
    private static List<Fade> Fades(GameHost w) => w.Runtime.FindAll<Fade>().Where(f => !f.IsDestroyed).ToList();

    [Fact]
    public void The_game_opening_on_the_shop_floor_comes_up_out_of_black_once()
    {
        var w = ShopSteps.Start();
        var fade = Assert.Single(Fades(w));
        Assert.Same(Effects.fadeFromBlack, fade);
        w.Seconds(EffectsLayerBuilder.FADE_SECONDS + 0.1f);
        // Besides the object being gone, the controller must have let go of its reference to it.
        Assert.Null(Effects.fadeFromBlack);
        Assert.Empty(Fades(w));
    }

    [Fact]
    public void Walking_in_from_the_kitchen_fades_in_and_taps_reach_the_queue_through_the_fade()
    {
        var w = ShopSteps.Start();
        w.Display("cookie_sugar", 12);
        var customer = w.ArriveWith(("cookie_sugar", 2));
        w.States.SetState(MainStateKeys.kitchen);
        w.Seconds(1f);
        Assert.Empty(Fades(w));

        w.States.SetState(MainStateKeys.bakery);
        // One step creates the fade but leaves it near its start, so it is still more than half
        // opaque when the tap is tried.
        w.Step(1);
        var fade = Assert.Single(Fades(w));
        Assert.Equal(1f, fade.fromColor.a);
        Assert.True(fade.color.a > 0.5f, "the shop floor starts out dark");
        Assert.False(fade.raycastTarget);
        // Scales the customer's centre by CanvasScale to get from canvas units to the pointer's
        // coordinates. The hit may be the customer or one of its children.
        var hit = w.Runtime.Pointer.Raycast(customer.SceneObject.Transform.WorldRect.center * w.Runtime.CanvasScale);
        Assert.NotNull(hit);
        Assert.True(hit.SceneObject == customer.SceneObject || hit.SceneObject.IsDescendantOf(customer.SceneObject), "the customer is what a tap finds, not " + hit.SceneObject.Path);

        w.Seconds(EffectsLayerBuilder.FADE_SECONDS);
        Assert.Empty(Fades(w));
    }

    [Fact]
    public void Buying_an_upgrade_on_the_shop_floor_shows_it_without_a_blink()
    {
        var w = ShopSteps.Start();
        // Lets the opening fade run out, so a fade found at the end could only come from the
        // purchase.
        w.Seconds(1f);
        var manager = GameController.SharedInstance!.upgradeManager!;
        ShopSteps.Player.playerMoney.dollars = 1000;
        manager.selectedUpgrade = QTB_TK.Data.Catalog.Catalog.Get<Upgrade>("upgrade_plant_ivy");

        manager.ConfirmUnlock();
        w.Step(2);

        Assert.True(manager.selectedUpgrade!.isUnlocked);
        Assert.True(w.States.isState(MainStateKeys.bakery));
        // Current and previous state are both the bakery, which shows that the state was entered
        // again from itself. That re-entry must not start a fade.
        Assert.Equal(nameof(MainStateKeys.bakery), w.States.GetPreviousStateName());
        Assert.Empty(Fades(w));
    }
}
