/*
 * Starts a game with the Christmas pack on, sets recipe levels and the token balance directly, and
 * checks what the HUD makes of them: the button's look, the arrow, the rising gain and the ready
 * flag. The tests let 2.5 seconds of game time pass after setting the state, so the HUD has taken
 * it in before it is read. Levels are set before a balance that is worked out from the price,
 * because the price grows with the level.
 */
using static Sugarcrumb.Game.Tests.Packs.ChristmasTreeTests;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackHudTests
{
    private static ContentPackHUD Hud(GameHost w) => w.Runtime.Find<ContentPackHUD>()!;

    private static string ButtonLook(ContentPackHUD hud) => hud.mainButton!.animationTriggers!.normalTrigger;

    [Theory]
    // start recipes kept unlocked (each one level), tokens short of the price (-) or over it, the cue, the arrow
    [InlineData(2, -1, "Normal", false)]
    [InlineData(2, 0, "ClickMe", false)]   // affordable at level 2: the button pulses, no arrow
    [InlineData(1, 0, "ClickMe", true)]    // early in the pack the arrow points at it too
    [InlineData(0, 5, "ClickMe", true)]
    public void An_affordable_unlock_makes_the_button_call_and_early_on_an_arrow_point(int unlocked, int overPrice, string look, bool arrow)
    {
        var w = WithChristmas();
        var items = Pack.GetPackBakedItems()!.Where(i => i.RecipeLevel > 0).ToList();
        foreach (var item in items.Skip(unlocked)) item.RecipeLevel = 0;
        // The price is 40 with nothing unlocked, 80 with one recipe and 120 with two, so two
        // recipes and -1 give a balance of 119.
        Pack.packCurrency.Amount = Pack.XPtoLevelUp + overPrice;
        w.Seconds(2.5f);
        var hud = Hud(w);
        Assert.Equal(look, ButtonLook(hud));
        Assert.Equal(arrow, hud.objArrow!.ActiveSelf);
        w.Step(2);
        Assert.StartsWith(look, hud.mainButton!.animator!.CurrentStateName);
    }

    [Fact]
    public void A_gain_rises_as_plus_N_and_the_balance_follows_two_seconds_later()
    {
        var w = WithChristmas();
        var hud = Hud(w);
        Pack.packCurrency.Amount = 1200;
        w.Seconds(2.5f);
        Assert.Equal("1,200", hud.currencyText!.text);

        Pack.AddCurrency(30);
        Assert.Equal("+30", hud.currencyIncreaseText!.text);
        // 1.8 seconds is still inside the delay; the 0.4 after it makes 2.2, just past it.
        w.Seconds(1.8f);
        Assert.Equal("1,200", hud.currencyText.text);
        w.Seconds(0.4f);
        Assert.Equal("1,230", hud.currencyText.text);
        Assert.Equal(Math.Min(1230f / Pack.XPtoLevelUp, 1f), hud.progressBar!.fillAmount, 3);
    }

    [Fact]
    public void The_arrow_stays_until_the_shop_is_opened_and_a_spend_updates_at_once()
    {
        var w = WithChristmas();
        foreach (var item in Pack.GetPackBakedItems()!) item.RecipeLevel = 0;
        Pack.packCurrency.Amount = Pack.XPtoLevelUp;
        w.Seconds(2.5f);
        var hud = Hud(w);
        Assert.True(hud.objArrow!.ActiveSelf);

        // At level 0 the price is 40, so this leaves 39: the cue drops without a step in between,
        // while the arrow waits for the shop.
        Pack.RemoveCurrency(1);
        Assert.Equal("Normal", ButtonLook(hud));
        Assert.True(hud.objArrow.ActiveSelf);

        hud.mainButton!.Press();
        w.Step(3);
        Assert.False(hud.objArrow.ActiveSelf);
        Assert.True(w.Runtime.Find<POPUP_ContentPackShop>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_every_recipe_unlocked_the_HUD_is_never_ready()
    {
        var w = WithChristmas();
        foreach (var item in Pack.GetPackBakedItems()!) item.RecipeLevel = 3;
        // Far above the highest price of 6000, so only the full level can keep the HUD from being
        // ready.
        Pack.packCurrency.Amount = 100000;
        w.Seconds(2.5f);
        Assert.False(Hud(w).IsReady);
        Assert.Equal("Normal", ButtonLook(Hud(w)));
    }
}
