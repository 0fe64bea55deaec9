using System.Collections;
using System.Globalization;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The recipe book: the unlocked recipes under family tabs, the chosen recipe's stars, batch,
/// bake time, experience and ingredients checked against the pantry, and the bake button. It
/// redraws whenever <see cref="ui_update_code"/> moves, which any part of the game that changes
/// what it shows does. With a content pack on, it can be turned over to the pack's own book.
/// </summary>
public sealed class POPUP_CookBook : Component
{
    public const string SWAP_TRIGGER = "Swap";

    /// <summary>The first-time step of starting a bake from the book.</summary>
    public const string GUIDE_SPEEDUP = "speedup";

    /// <summary>The main book's look; a pack's book has the pack's.</summary>
    public static readonly Style_PopupBG.Style DEFAULT_STYLE = new(Color.Hex("#FFF8EC"), Color.Hex("#4A2C2A"), Color.Hex("#FFEBCB"));

    public Sprite? enabledStarSprite;
    public Sprite? disabledStarSprite;
    public Style_PopupBG? stylePopupBG;
    public ItemIcons? icons;

    public Image? icon;
    public Text? titleText;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Text? makesQuantityText;
    public Text? bakeTimeText;
    public Text? bakeTimeScaleText;
    public Text? experienceText;
    public Image? bonusCurrencyIcon;
    public Text? bonusCurrencyText;

    public RecipeList? recipeList;
    public Animator? fadeAnimator;
    public Animator? popupAnimator;
    public TabControllerBakedItemCategories? tabController;

    public Prefab? ingredientBarTemplate;
    public ScrollRect? ingredientsScrollRect;

    /// <summary>Everything the detail panel shows of the chosen recipe, hidden while none is chosen.</summary>
    public SceneObject? objDetails;

    public SceneObject? buttonReadyToBake;
    public SceneObject? buttonNotReadyToBake;
    public SceneObject? objButtonSwapBook;

    /// <summary>The hint at a missing ingredient; its step is done once the recipe shown can be baked.</summary>
    public GuideIndicator? guideIngredients;

    public int current_ui_update_code;
    public bool isDefaultCookbook = true;
    public bool isSwapping;

    // The selection, the oven and the refresh counter are shared by all code, but per runtime.
    private sealed class Shared
    {
        public BakedItem? selectedItem;
        public IRecipeBookOven? selectedOven;
        public int ui_update_code;
    }

    private static Shared State => Runtime.Current.Local<Shared>();

    /// <summary>The recipe shown.</summary>
    public static BakedItem? selectedItem
    {
        get => State.selectedItem;
        set => State.selectedItem = value;
    }

    /// <summary>The oven that will bake; set by the oven that opened the book.</summary>
    public static IRecipeBookOven? selectedOven
    {
        get => State.selectedOven;
        set => State.selectedOven = value;
    }

    /// <summary>The book's refresh counter: anything that changes what the book shows adds 1.</summary>
    public static int ui_update_code
    {
        get => State.ui_update_code;
        set => State.ui_update_code = value;
    }

    /// <summary>The active pack's book, when a pack is on.</summary>
    public IRecipeBookPack? ActivePack
    {
        get
        {
            // The whole scene is searched once per opening, not on every refresh of the open book:
            // no pack comes or goes while the book is up, and whether one is on is asked live.
            var packs = IsActiveAndEnabled ? openPacks ??= [.. Runtime.FindAll<IRecipeBookPack>(includeInactive: true)] : Runtime.FindAll<IRecipeBookPack>(includeInactive: true);
            foreach (var pack in packs)
                if (pack.IsPackActive) return pack;
            return null;
        }
    }

    /// <summary>The scene's pack books, found when the open book first asked.</summary>
    private List<IRecipeBookPack>? openPacks;

    /// <summary>Opens the book for an empty oven, which bakes what the player chooses.</summary>
    public void Open(IRecipeBookOven oven)
    {
        selectedOven = oven;
        ui_update_code++;
        SceneObject.SetActive(true);
        MarkShownFamily();
    }

    /// <summary>The book always shows one family, marked on its tab: the shown recipe's, else the first with an unlocked recipe.</summary>
    private void MarkShownFamily()
    {
        if (tabController == null || recipeList == null) return;
        var unlocked = recipeList.ItemList.Where(r => r.IsRecipeUnlocked).ToList();
        var shown = selectedItem is { } item && unlocked.Contains(item) ? item : unlocked.FirstOrDefault();
        if (shown != null) tabController.SelectFamily(shown.category);
    }

    /// <summary>A row's action: make its recipe the one shown.</summary>
    public static void SetSelected(InventoryItem inventoryItem)
    {
        if (inventoryItem.item is not BakedItem item || item == selectedItem) return;
        selectedItem = item;
        ui_update_code++;
    }

    protected override void OnEnable()
    {
        openPacks = null;
        isSwapping = false;
        StartSequence(ScrollIngredientsToTop(0.4f));
        if (tabController != null) tabController.OnTabUpdate += HandleOnTabUpdate;
    }

    protected override void OnDisable()
    {
        if (tabController != null) tabController.OnTabUpdate -= HandleOnTabUpdate;
    }

    protected override void Update()
    {
        if (ui_update_code == current_ui_update_code) return;
        current_ui_update_code = ui_update_code;
        UpdateUI();
    }

    public void HandleOnTabUpdate(int category)
    {
        // Another family: the list picks its first recipe, and with none the detail panel is empty.
        if (category != 0 && selectedItem is { } shown && (int)shown.category != category) selectedItem = null;
        recipeList?.UpdateSelected(category);
        ui_update_code++;
    }

    public void UpdateUI()
    {
        var pack = ActivePack;
        objButtonSwapBook?.SetActive(pack != null);
        SetCookbookTheme();
        recipeList?.UpdateUI();

        var item = selectedItem;
        // No recipe, no numbers and no bake button.
        objDetails?.SetActive(item != null);
        if (item == null) return;

        if (icon != null) icons?.Show(icon, item);
        if (titleText != null) titleText.text = item.itemName;
        ItemIcons.ShowStars(item.HowManyStars, enabledStarSprite, disabledStarSprite, star1, star2, star3);
        if (experienceText != null) experienceText.text = "+" + item.getExperience(false).ToString("N0", CultureInfo.InvariantCulture);

        ShowBonusCurrency(item, pack);

        var bakeTime = item.BakeTime;
        if (bakeTimeText != null) bakeTimeText.text = GameController.SimplifySeconds(bakeTime).ToString("#.#", CultureInfo.InvariantCulture);
        if (bakeTimeScaleText != null) bakeTimeScaleText.text = GameController.SimplifySecondsSuffix(bakeTime);
        if (makesQuantityText != null) makesQuantityText.text = "x" + item.makesQuantity;

        var ready = ShowIngredients(item);
        buttonReadyToBake?.SetActive(ready);
        buttonNotReadyToBake?.SetActive(!ready);
        if (ready) guideIngredients?.TriggerComplete();
    }

    private void ShowBonusCurrency(BakedItem item, IRecipeBookPack? pack)
    {
        var credits = isDefaultCookbook ? 0 : item.getBonusCurrencyCredits(false);
        var show = credits > 0 && pack != null;
        if (bonusCurrencyIcon != null)
        {
            bonusCurrencyIcon.sprite = show ? pack!.CurrencyIcon : null;
            bonusCurrencyIcon.SceneObject.SetActive(show);
        }
        if (bonusCurrencyText != null)
        {
            bonusCurrencyText.text = show ? "+" + credits.ToString("N0", CultureInfo.InvariantCulture) : "";
            bonusCurrencyText.SceneObject.SetActive(show);
        }
    }

    /// <summary>One row per recipe step, missing ones moved to the top; true when the pantry holds every step.</summary>
    private bool ShowIngredients(BakedItem item)
    {
        var content = ingredientsScrollRect?.content?.SceneObject;
        if (content != null)
            foreach (var row in content.Children.ToArray()) Runtime.DestroyImmediate(row);
        var ready = true;
        var pantry = Inventory.Pantry;
        var missingRows = 0;
        foreach (var step in item.MainRecipe?.recipeSteps ?? [])
        {
            if (step.ingredient == null)
            {
                Print.Warning("Ingredient '" + step.ingredientName + "' not found in Catalog!");
                continue;
            }
            SceneObject? row = null;
            if (content != null && ingredientBarTemplate != null)
            {
                row = Runtime.Instantiate(ingredientBarTemplate, content);
                row.GetComponent<IngredientBar>()?.Init(step.ingredient, step.quantity);
            }
            var has = pantry != null && pantry.Has(new InventoryItem(step.ingredient.hashName, step.quantity));
            if (has) continue;
            ready = false;
            // Missing ones first, in recipe order among themselves.
            row?.SetParent(content, missingRows);
            missingRows++;
        }
        return ready;
    }

    /// <summary>The main book wears the default look; the pack's book the pack's, falling back to the main book when no pack is on.</summary>
    public void SetCookbookTheme()
    {
        if (isDefaultCookbook) SetDefaultCookbookTheme();
        else SetPackCookbookTheme();
    }

    public void SetDefaultCookbookTheme() => stylePopupBG?.SetStyle(DEFAULT_STYLE);

    public void SetPackCookbookTheme()
    {
        var pack = ActivePack;
        if (pack == null)
        {
            objButtonSwapBook?.SetActive(false);
            isDefaultCookbook = true;
            SetDefaultCookbookTheme();
            return;
        }
        stylePopupBG?.SetStyle(pack.PopupStyle);
    }

    /// <summary>The ready button: takes the ingredients from the pantry, starts the oven and closes the book.</summary>
    public void ButtonBakeSelected()
    {
        var item = selectedItem;
        var oven = selectedOven;
        if (item == null || oven == null || oven.BakingItem != null) return;
        var pantry = Inventory.Pantry;
        foreach (var step in item.MainRecipe?.recipeSteps ?? [])
            if (step.ingredient != null) pantry?.Remove(new InventoryItem(step.ingredient.hashName, step.quantity));
        if (!GuideIndicator.isComplete(GUIDE_SPEEDUP))
        {
            GuideIndicator.SetComplete(GUIDE_SPEEDUP, true);
            GuideIndicator.UpdateAllIndicators();
        }
        // The oven is only busy once its start wait is over; forgetting it here keeps a second
        // press during the close from taking the ingredients twice.
        selectedOven = null;
        oven.StartBaking(item);
        ui_update_code++;
        ButtonClosePopup();
    }

    public void ButtonClosePopup()
    {
        StartSequence(CloseSequence());
        fadeAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        popupAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        StartSequence(DeactivateAfter(1f));
    }

    /// <summary>Turns the book over to the other one (main or pack); ignored while a turn is running.</summary>
    public void ButtonSwapCookbook()
    {
        if (isSwapping) return;
        isSwapping = true;
        StartSequence(CloseSequence());
        StartSequence(SwapSequence());
    }

    private IEnumerator CloseSequence()
    {
        yield return Wait.Seconds(0.4f);
        tabController?.DisableTabFilters();
        SoundManager.PlaySound(SoundKeys.woosh);
    }

    private IEnumerator DeactivateAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SceneObject.SetActive(false);
    }

    private IEnumerator SwapSequence()
    {
        yield return Wait.Seconds(0.2f);
        popupAnimator?.SetTrigger(SWAP_TRIGGER);
        yield return Wait.Seconds(1f);
        isDefaultCookbook = !isDefaultCookbook;
        selectedItem = null;
        MarkShownFamily();
        UpdateUI();
        SoundManager.PlaySound(SoundKeys.woosh);
        StartSequence(ScrollIngredientsToTop(0.2f));
        isSwapping = false;
    }

    private IEnumerator ScrollIngredientsToTop(float delay)
    {
        yield return Wait.Seconds(delay);
        if (ingredientsScrollRect == null) yield break;
        ingredientsScrollRect.verticalNormalizedPosition = 1f;
        ingredientsScrollRect.StopMovement();
    }
}
