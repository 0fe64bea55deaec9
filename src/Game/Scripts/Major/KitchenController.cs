using System.Collections;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Game.StateController;
using QTB_TK.Monetization.Advertisements;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The kitchen's one controller. It gives the ovens their clock — a second at a time, whichever
/// view is on screen, and not while the game is paused — speeds every baking oven up after a
/// rewarded advert, catches them up after time away, offers that advert (or says on the TV
/// why there is none) and buys pantry stock back from the player.
/// </summary>
public sealed class KitchenController : StaticInstance<KitchenController>
{
    public const float INTRO_PAGE_GAP_SECONDS = 0.8f;
    public const float SALE_PAYMENT_DELAY = 0.5f;

    public Oven[] ovens = [];
    public SceneObject? objSpeedUpOvensButton;
    public SceneObject? objTV_NoInternet;
    public SceneObject? objTV_NoAds;

    public float secondTimer;
    public InventoryItem? selectedPantryItem;

    /// <summary>The scene's kitchen controller; null while the scene has none.</summary>
    public static KitchenController? SharedInstance => Instance;

    protected override void Awake()
    {
        base.Awake();
        if (ovens.Length == 0) Print.Error("Kitchen Controller: No assigned ovens!");
        objSpeedUpOvensButton?.SetActive(false);
        HideAdsProblemMessage();
    }

    /// <summary>
    /// The ovens' saved batches are restored with the player's data, before time away is
    /// caught up, so they bake on whichever view the game opens on.
    /// </summary>
    protected override void Start()
    {
        if (MainStateController.SharedInstance is { } states) states.OnStateChange += StateChanged;
        if (PlayerDataController.SharedInstance is not { } playerData) return;
        if (playerData.IsLoaded) LoadOvens();
        else playerData.OnFinishedLoadingData += LoadOvens;
    }

    protected override void OnDestroy()
    {
        if (MainStateController.SharedInstance is { } states) states.OnStateChange -= StateChanged;
        if (PlayerDataController.SharedInstance is { } playerData) playerData.OnFinishedLoadingData -= LoadOvens;
        base.OnDestroy();
    }

    private void LoadOvens()
    {
        foreach (var oven in ovens) oven.LoadOvenData();
    }

    // ---- the clock ---------------------------------------------------------------------

    protected override void Update()
    {
        if (PauseController.IsPaused || ovens.Length == 0) return;
        secondTimer += Clock.DeltaTime;
        if (secondTimer < 1f) return;
        // A long frame still counts as one second: the ovens never jump.
        secondTimer = 0f;
        UpdateOffer();
        foreach (var oven in ovens)
            if (!oven.isAvailable) oven.UpdateSecond();
        // The shop floor's doorway shows which ovens are baking.
        if (BakeryController.SharedInstance is { } bakery)
            foreach (var oven in ovens) bakery.OnOvenUpdate(oven);
    }

    private void UpdateOffer()
    {
        if (GameController.BLOCK_ADS)
        {
            objSpeedUpOvensButton?.SetActive(false);
            HideAdsProblemMessage();
            return;
        }
        var working = NumberOfActiveOvens() > 0;
        var neverWatched = (GameController.SharedInstance?.NumberOfAdsWatched ?? 0) <= 0;
        var ready = AdvertManager.Instance?.IsAdvertisementReady ?? false;
        if (working && (neverWatched || ready))
        {
            objSpeedUpOvensButton?.SetActive(true);
            HideAdsProblemMessage();
            return;
        }
        objSpeedUpOvensButton?.SetActive(false);
        if (!working)
        {
            HideAdsProblemMessage();
            return;
        }
        var offline = Runtime.App.Reachability == NetworkReachability.NotReachable;
        objTV_NoInternet?.SetActive(offline);
        objTV_NoAds?.SetActive(!offline);
    }

    private void HideAdsProblemMessage()
    {
        objTV_NoInternet?.SetActive(false);
        objTV_NoAds?.SetActive(false);
    }

    // ---- kitchen-wide operations -------------------------------------------------------

    /// <summary>After a rewarded advert: every baking oven with more than 4 seconds left gets 4.</summary>
    public void SpeedUpOvens()
    {
        foreach (var oven in ovens) oven.SpeedUpOven();
    }

    /// <summary>Time away, already capped by the game controller; every baking oven gets all of it.</summary>
    public void CatchUpOvens(int s)
    {
        foreach (var oven in ovens)
            if (!oven.isAvailable) oven.CatchUp(s);
    }

    /// <summary>Ovens baking or holding a finished batch.</summary>
    public int NumberOfActiveOvens() => ovens.Count(o => !o.isAvailable);

    private void StateChanged()
    {
        if (MainStateController.SharedInstance is { } states && states.isState(MainStateKeys.kitchen) && states.GetPreviousStateName() != nameof(MainStateKeys.kitchen))
            KitchenOnEnable();
    }

    /// <summary>The kitchen has been entered: it comes up out of black.</summary>
    public void KitchenOnEnable() => FXController.SharedInstance?.RezFadeFromBlack();

    // ---- the advert offer --------------------------------------------------------------

    /// <summary>The speed-up button. The first time it explains itself and speeds up for free.</summary>
    public void RequestOvenSpeedUpViaAd()
    {
        if (ovens.Length == 0)
        {
            Print.Warning("No ovens found?");
            return;
        }
        var game = GameController.SharedInstance;
        if ((game?.NumberOfAdsWatched ?? 0) <= 0)
        {
            IntroPage("1 of 3", "Watching a quick advertisement will speed up all of your actively baking ovens.", "NEXT", () => StartSequence(AdWatchingPart2()));
            return;
        }
        if (AdvertManager.Instance is not { IsAdvertisementReady: true }) return;
        Display(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("NO", null, ButtonThemes.Positive, "YES", () => GameController.SharedInstance?.ConfirmWatchAd()),
            ["Watch Advertisement?", "Watching will speed up all\nactively baking ovens.\n\nContinue?"]);
    }

    private IEnumerator AdWatchingPart2()
    {
        yield return Wait.Seconds(INTRO_PAGE_GAP_SECONDS);
        IntroPage("2 of 3", "We are a small 2 person indie team and would really appreciate the support from engaging in ads.", "NEXT", () => StartSequence(AdWatchingPart3()));
    }

    private IEnumerator AdWatchingPart3()
    {
        yield return Wait.Seconds(INTRO_PAGE_GAP_SECONDS);
        IntroPage("3 of 3", "As a thank you, this first boost is without advertisement.", "I UNDERSTAND", DeclareAdWatched);
    }

    private void DeclareAdWatched() => GameController.SharedInstance?.FinishedWatchingAd(true);

    private void IntroPage(string title, string message, string caption, Action next) =>
        Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, caption, next)],
            [title, message]);

    /// <summary>The TV: the same as pressing the speed-up button while it is shown.</summary>
    public void TouchTV()
    {
        if (objSpeedUpOvensButton is { ActiveSelf: true } offer) offer.GetComponent<Button>()?.Press();
    }

    // ---- selling pantry stock ----------------------------------------------------------

    /// <summary>The pantry: pick a stack to sell back. An empty pantry does nothing.</summary>
    public void ButtonPantry()
    {
        if (Inventory.Pantry is not { } pantry || pantry.inventory.Count == 0) return;
        if (Runtime.Find<POPUP_SelectItem>(includeInactive: true) is not { } picker)
        {
            Print.Warning(name + ": no item picker to choose pantry stock from.");
            return;
        }
        picker.Init(pantry.inventory.ToList(), PantryItemSelected, POPUP_SelectItem.SortingMode.AZ);
    }

    /// <summary>The item picker's choice: offer to buy the stack back at the bulk rate.</summary>
    public void PantryItemSelected(InventoryItem inventoryItem)
    {
        if (inventoryItem.item is not IngredientItem ingredient) return;
        selectedPantryItem = inventoryItem;
        var value = SaleValue(inventoryItem, ingredient);
        Display(PopupTemplateName.SimpleImage,
            PopupButton.Choice("CANCEL", ClearSelectedPantryItem, ButtonThemes.Negative, "SELL", SellPantryItem),
            ["Sell Ingredient?", "Are you sure you want to sell\n<b>" + ingredient.itemName + "</b>\nfor " + GameController.TEXT_FORMAT_MONEYGREEN_OPEN + value.getMoneyString() + GameController.TEXT_FORMAT_MONEYGREEN_CLOSE + "?"],
            KitchenArt.IconFor(ingredient) is { } icon ? [icon] : null);
    }

    public void SellPantryItem()
    {
        if (selectedPantryItem is not { } stack || stack.item is not IngredientItem ingredient) return;
        var value = SaleValue(stack, ingredient);
        PlayerDataController.SharedInstance?.GiveMoney(value, true, SALE_PAYMENT_DELAY);
        Inventory.Pantry?.Remove(stack, true, stack.quantity);
        POPUP_CookBook.ui_update_code++;
        selectedPantryItem = null;
    }

    public void ClearSelectedPantryItem() => selectedPantryItem = null;

    // Whole bags only, at the bulk-bag rate.
    private static Money SaleValue(InventoryItem stack, IngredientItem ingredient) =>
        ingredient.GetMoneyValue(stack.quantity / Math.Max(1, ingredient.divisor), ingredient.platinumRate);

    private void Display(PopupTemplateName template, PopupButton[] buttons, string[] texts, Sprite[]? images = null)
    {
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the popup is not shown.");
            return;
        }
        popups.Display(template, buttons, texts, images);
    }
}
