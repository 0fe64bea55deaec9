/*
 * Drives the token shop window as a player would, through its cards, buttons, popups and Escape,
 * and checks the balance, item statuses and looks that result. Tests set the state on the shared
 * Pack, call Open, press something, and answer the popups that follow. Some call the shop's buying
 * methods directly to stand for a late or repeated press that gets past the popups. The window
 * reads its state when it opens, so most tests set tokens and levels before Open.
 */
using QTB_TK.Data;
using Sugarcrumb.TestSupport;
using static Sugarcrumb.Game.Tests.Packs.ChristmasTreeTests;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackShopWindowTests
{
    /// <summary>
    /// The three steps give the window time to build its cards before a test reads them. A later
    /// call finds the same window object again.
    /// </summary>
    private static POPUP_ContentPackShop Open(GameHost w)
    {
        ContentPackController.SharedInstance!.OpenContentPackShop();
        w.Step(3);
        return w.Runtime.Find<POPUP_ContentPackShop>()!;
    }

    /// <summary>
    /// Writes the balance directly and not through AddCurrency, so a test that uses it while the
    /// window is open calls UpdateUI afterwards.
    /// </summary>
    private static void SetTokens(int amount) => Pack.packCurrency.Amount = amount;

    // The cheapest decoration (the stocking, 80 tokens) and the one sharing its wall (the wreath, 100).
    private static ShopItem Stocking => Pack.ShopItems[0];
    /// <summary>
    /// Both positions rely on the shop listing its items by ascending cost, and the cards follow
    /// the same order.
    /// </summary>
    private static ShopItem Wreath => Pack.ShopItems[1];

    [Theory]
    // tokens, the stocking's status, what its card shows
    [InlineData(80, ShopItem.Status.Locked, "BUY")]              // exactly the cost is enough
    [InlineData(79, ShopItem.Status.Locked, "CANNOT AFFORD")]
    [InlineData(0, ShopItem.Status.Deactivated, "SHOW")]
    [InlineData(0, ShopItem.Status.Activated, "HIDE")]
    public void A_card_shows_what_can_be_done_with_its_item(int tokens, ShopItem.Status status, string look)
    {
        var w = WithChristmas();
        SetTokens(tokens);
        Stocking.CurrentStatus = status;
        var shop = Open(w);
        var card = shop.Cards[0];
        Assert.Same(Stocking, card.shopItemRef);
        Assert.Equal(look, card.Look);
        Assert.Equal(status == ShopItem.Status.Locked, card.objCurrency!.ActiveSelf);
        // A locked item shows its cost whether or not it can be afforded, so 79 tokens still give
        // "80"; an owned one shows its look as text instead.
        Assert.Equal(status == ShopItem.Status.Locked ? "80" : look, status == ShopItem.Status.Locked ? card.costText!.text : card.fullText!.text);
        Assert.Equal(Pack.ShopItems.Count, shop.Cards.Count);
    }

    [Fact]
    public void Buying_with_exactly_the_cost_leaves_no_tokens_and_shows_it_in_place_of_its_group()
    {
        var w = WithChristmas();
        // The wreath is on show first because it shares a group with the stocking, so the purchase
        // has to take it down.
        Wreath.CurrentStatus = ShopItem.Status.Activated;
        SetTokens(80);
        var shop = Open(w);

        // A purchase passes two popups, first the item's description and then the price, and
        // tokens are taken only after the second BUY.
        shop.Cards[0].ButtonPress();
        // Without the pack's pictures (a headless game) a locked item has no mystery picture, so it goes by its own name.
        Assert.Equal(["Stocking", Stocking.itemDesc], w.PopupTexts());
        w.AnswerPopup("BUY");
        Assert.Equal(["Buy Stocking?", "Purchase this item for \n<size=120%><b>80 Tokens?</b></size>"], w.PopupTexts());
        w.AnswerPopup("BUY");
        // A BUY pressed again once the item is bought takes nothing more.
        shop.selectedShopItem = Stocking;
        // The purchase clears the selection, so it was put back by hand to let this call reach the
        // item again. With the balance at 0 and the item on show, both must stay as they are and
        // the selection must be cleared once more.
        shop.BuyShopItem();

        Assert.Equal(0, Pack.packCurrency.Amount);
        Assert.Equal(ShopItem.Status.Activated, Stocking.CurrentStatus);
        Assert.Equal(ShopItem.Status.Deactivated, Wreath.CurrentStatus);
        Assert.Equal("HIDE", shop.Cards[0].Look);
        Assert.Null(shop.selectedShopItem);
    }

    [Theory]
    // the refused press, the popup's text
    [InlineData("buy-unlocked", "Item already unlocked!")]
    [InlineData("buy-short", "You don't have enough tokens.")]
    [InlineData("buy-prerequisite", "You need to unlock these first:\n\n* Bakery Expansion I\n* Bakery Expansion II\n")]
    [InlineData("show-locked", "Unable to activate item!")]
    [InlineData("show-shown", "Unable to activate item!")]
    [InlineData("hide-hidden", "Unable to deactivate item!")]
    [InlineData("unlock-short", "You don't have enough tokens to unlock a recipe yet.")]
    public void A_press_that_cannot_be_done_says_why_and_changes_nothing(string press, string message)
    {
        var w = WithChristmas();
        // The two "short" cases get one token too few, 79 against a cost of 80 or one under the
        // recipe price. The others get 1000, so that the refusal comes from the status or the
        // prerequisite and not from the balance.
        SetTokens(press == "buy-short" ? 79 : press == "unlock-short" ? Pack.XPtoLevelUp - 1 : 1000);
        var shop = Open(w);
        var tokens = Pack.packCurrency.Amount;
        switch (press)
        {
            case "buy-unlocked": Stocking.CurrentStatus = ShopItem.Status.Deactivated; shop.ButtonPress_Purchase(Stocking); break;
            case "buy-short": shop.ButtonPress_Purchase(Stocking); break;
            case "buy-prerequisite":
                // Owning one of the two upgrades is not enough, and the message lists both of
                // them, the owned one included.
                GameHost.Own("upgrade_bakeryexpansion1");
                Stocking.prerequisiteUpgrades = ["upgrade_bakeryexpansion1", "upgrade_bakeryexpansion2"];
                shop.ButtonPress_Purchase(Stocking);
                break;
            case "show-locked": shop.ButtonPress_Activate(Stocking); break;
            case "show-shown": Stocking.CurrentStatus = ShopItem.Status.Activated; shop.ButtonPress_Activate(Stocking); break;
            case "hide-hidden": Stocking.CurrentStatus = ShopItem.Status.Deactivated; shop.ButtonPress_Deactivate(Stocking); break;
            case "unlock-short": shop.ButtonPress_UnlockRecipe(); break;
        }
        Assert.Equal([message], w.PopupTexts());
        Assert.Equal(["OKAY"], w.PopupButtons());
        Assert.Equal(tokens, Pack.packCurrency.Amount);
        // The flag has to be down after a refusal too, or the window would take the next press for
        // one still being handled.
        Assert.False(shop.isProcessingButtonPress);
    }

    [Fact]
    public void Lights_bought_before_their_garland_say_so_wait_hidden_and_show_once_the_garland_is_up()
    {
        var w = WithChristmas();
        // Single throws unless exactly one item has the hash, so a renamed or doubled item fails
        // here at once.
        var lights = Pack.ShopItems.Single(i => i.hashName == "pack_christmas_lights");
        var garland = Pack.ShopItems.Single(i => i.hashName == "pack_christmas_garland");
        // Exactly the cost, so a balance of 0 afterwards shows that the lights were paid for even
        // though they are not on show.
        SetTokens(lights.cost);
        var shop = Open(w);

        shop.Cards.Single(c => c.shopItemRef == lights).ButtonPress();
        Assert.EndsWith("\n<size=75%>It shows once the Pine Garland is up.</size>", w.PopupTexts()[1]);
        w.AnswerPopup("BUY");
        Assert.EndsWith("It shows once the Pine Garland is up.</size>", w.PopupTexts()[1]);
        w.AnswerPopup("BUY");
        Assert.Equal(0, Pack.packCurrency.Amount);
        // Bought items normally go on show, but the lights stay Deactivated while the garland that
        // holds their socket is hidden.
        Assert.Equal(ShopItem.Status.Deactivated, lights.CurrentStatus);
        // The missing socket is noticed before anything is placed, so the manager's warning must
        // not appear.
        Assert.DoesNotContain("ShopItem Socket not found!", w.Log.Warnings);

        shop.ButtonPress_Activate(lights);
        Assert.Equal(["Show the Pine Garland first: the Fairy Lights hang on it."], w.PopupTexts());
        w.DismissPopup();
        Assert.Equal(ShopItem.Status.Deactivated, lights.CurrentStatus);

        garland.CurrentStatus = ShopItem.Status.Activated;
        // The garland's object brings the socket for the lights, so it gets two steps to be in
        // place before they are shown.
        w.Step(2);
        shop.ButtonPress_Activate(lights);
        Assert.Equal(ShopItem.Status.Activated, lights.CurrentStatus);
        Assert.Null(w.Popup());
        // Taking the garland down takes the lights with it, and they say again what they wait for.
        garland.CurrentStatus = ShopItem.Status.Deactivated;
        // No step is needed: hiding the garland clears its socket within the same assignment.
        Assert.Equal(ShopItem.Status.Deactivated, lights.CurrentStatus);
        Assert.NotNull(Pack.HiddenParentOf(lights));
    }

    [Fact]
    public void Show_and_hide_swap_the_shown_item_of_a_group()
    {
        var w = WithChristmas();
        Stocking.CurrentStatus = ShopItem.Status.Deactivated;
        Wreath.CurrentStatus = ShopItem.Status.Activated;
        var shop = Open(w);
        shop.ButtonPress_Activate(Stocking);
        Assert.Equal(ShopItem.Status.Activated, Stocking.CurrentStatus);
        Assert.Equal(ShopItem.Status.Deactivated, Wreath.CurrentStatus);
        shop.ButtonPress_Deactivate(Stocking);
        Assert.Equal(ShopItem.Status.Deactivated, Stocking.CurrentStatus);
        // Both are owned and hidden by now, so hiding the stocking does not bring the wreath back.
        Assert.Equal(["SHOW", "SHOW"], shop.Cards.Take(2).Select(c => c.Look));
    }

    [Theory]
    // tokens short of the unlock price (negative) or over it, whether the button shows green
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_unlock_button_is_green_only_when_the_tokens_buy_the_next_recipe(int overPrice, bool green)
    {
        var w = WithChristmas();
        SetTokens(Pack.XPtoLevelUp + overPrice);
        var shop = Open(w);
        // The button's colour needs a couple of steps to reach the graphic that is read below.
        w.Step(2);
        var face = shop.btnUnlockRecipe!.targetGraphic!.color;
        Assert.Equal(green, face == BakeryPalette.moneyGreen);
        // Earning the last tokens while the window is open turns it green at the next look.
        SetTokens(Pack.XPtoLevelUp);
        shop.UpdateUI();
        w.Step(2);
        Assert.Equal(BakeryPalette.moneyGreen, shop.btnUnlockRecipe.targetGraphic.color);
    }

    [Fact]
    public void Tokens_earned_or_spent_while_the_window_is_open_show_on_its_cards_and_unlock_button_at_once()
    {
        var w = WithChristmas();
        // 79 tokens, which is under the recipe price as well, so the card and the unlock button
        // both start out refused.
        SetTokens(Stocking.cost - 1);
        var shop = Open(w);
        // A copy of the list, kept so that the cards can be compared with the window's list after
        // the update.
        var cards = shop.Cards.ToList();
        Assert.Equal("CANNOT AFFORD", cards[0].Look);
        Assert.NotEqual(BakeryPalette.moneyGreen, shop.btnUnlockRecipe!.targetGraphic!.color);

        // Adding the whole recipe price to the 79 covers both the stocking and the unlock. Tokens
        // alone do not raise the level, so the price stays put.
        Pack.AddCurrency(Pack.XPtoLevelUp);
        w.Step(2);
        Assert.Equal("BUY", cards[0].Look);
        Assert.Equal(BakeryPalette.moneyGreen, shop.btnUnlockRecipe.targetGraphic.color);
        // The cards are brought up to date, not made again under the player's finger.
        Assert.Equal(cards, shop.Cards);

        Pack.RemoveCurrency(Pack.packCurrency.Amount);
        w.Step(2);
        Assert.Equal("CANNOT AFFORD", cards[0].Look);
        Assert.NotEqual(BakeryPalette.moneyGreen, shop.btnUnlockRecipe.targetGraphic.color);
    }

    [Fact]
    public void Unlocking_a_recipe_charges_its_price_once_however_often_BUY_is_pressed_and_closes_the_window()
    {
        var w = WithChristmas();
        var level = Pack.CurrentLevel;
        var price = Pack.XPtoLevelUp;
        // Three times the price leaves enough for another unlock, so a lack of tokens cannot be
        // what stops the second call. At a price of 120, 360 becomes 240 while the next recipe
        // costs 160.
        SetTokens(price * 3);
        var shop = Open(w);
        Assert.Equal("UNLOCK RECIPE", shop.unlockRecipeTitleText!.text);
        Assert.Equal(price.ToString(), shop.unlockRecipeButtonText!.text);

        shop.btnUnlockRecipe!.Press();
        Assert.Equal(["Unlock New Recipe?", "Are you sure you want to unlock a recipe for\n<size=120%><b>" + price + " Tokens?"], w.PopupTexts());
        w.AnswerPopup("BUY");
        // A second confirmation queued by a quick second press.
        shop.BuyNewRecipe();

        Assert.Equal(level + 1, Pack.CurrentLevel);
        // Together with the level going up by one, this shows that the second call neither charged
        // nor granted anything.
        Assert.Equal(price * 2, Pack.packCurrency.Amount);
        w.Seconds(1);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_every_recipe_unlocked_the_window_shows_MAX_LEVEL_and_BUY_takes_nothing()
    {
        var w = WithChristmas();
        foreach (var item in Pack.GetPackBakedItems()!) item.RecipeLevel = 3;
        // More than the top price of 6000, so the refusal comes from the full level and not from
        // the balance.
        SetTokens(10000);
        var shop = Open(w);
        Assert.Equal("MAX LEVEL", shop.unlockRecipeTitleText!.text);
        Assert.False(shop.btnUnlockRecipe!.IsInteractable());
        Assert.False(shop.objCurrency!.ActiveSelf);
        Assert.Equal(1f, shop.recipesUnlockedProgressBar!.fillAmount);

        // The button cannot be pressed at the full level, so the method is called directly. It
        // finds no recipe to grant, logs that, takes nothing and leaves the window open.
        shop.BuyNewRecipe();
        Assert.Equal(10000, Pack.packCurrency.Amount);
        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.Contains("BakedItem is null.", w.Log.Warnings);
    }

    [Fact]
    public void The_window_closes_with_its_X_or_Escape_after_a_popup_over_it_and_comes_back_with_the_same_object()
    {
        var w = WithChristmas();
        var shop = Open(w);
        shop.exitButton!.Press();
        w.Seconds(1);
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Same(shop, Open(w));
        Assert.True(shop.SceneObject.ActiveSelf);

        // Puts the item's popup over the window, so the first Escape has to close only the popup
        // and the second one the window.
        shop.Cards[0].ButtonPress();
        w.Step(3);
        w.PressKey(Sugarcrumb.Platform.Input.Key.Escape);
        w.Seconds(1);
        Assert.Null(w.Popup());
        Assert.True(shop.SceneObject.ActiveSelf);
        w.PressKey(Sugarcrumb.Platform.Input.Key.Escape);
        w.Seconds(1);
        Assert.False(shop.SceneObject.ActiveSelf);
    }
}
