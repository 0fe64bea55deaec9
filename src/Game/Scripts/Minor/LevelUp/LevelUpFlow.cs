/*
 * Listens to the player's level and opens the level-up card when it changes. The card hands the
 * chosen family to SelectRecipeCategory, which raises one recipe, saves, and starts a timed chain:
 * the new-recipe popup, then after its closing callback the upgrades, then the snacks. Upgrades
 * pass the chain on through their OKAY button, so two popups aren't asked for at once. The
 * catch-up button opens the same card, directly while steps are owed or through PayForLevelUp at
 * the top level. Steps taken are compared with the player's level throughout, since each level is
 * worth one step.
 */
using System.Collections;
using System.Globalization;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.Survey;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// What the level bar does besides showing the level: it opens the level-up card on a new level,
/// takes the recipe step of the family the player picks, announces the new recipe and then the
/// upgrades and snacks the level brings, and runs the recipe catch-up (free while steps are
/// owed, paid beyond the last level). It sits on the level bar, beside its display.
/// </summary>
public sealed class LevelUpFlow : Component
{
    /// <summary>
    /// Seconds between taking a step and showing the new recipe.
    /// </summary>
    public const float NEW_RECIPE_DELAY = 1f;
    /// <summary>
    /// Seconds between the callback of the new-recipe popup and switching it off, which is also
    /// when the upgrades and snacks are looked up.
    /// </summary>
    public const float HIDE_NEW_RECIPE_DELAY = 1.5f;
    public const float NOT_ENOUGH_MONEY_DELAY = 0.8f;

    /// <summary>Levels at which a player has played long enough to be asked how they like the game.</summary>
    public const int SURVEY_LEVEL_FIRST = 10;
    public const int SURVEY_LEVEL_SECOND = 21;

    public SceneObject? Popup_LevelUp;
    public SceneObject? Popup_NewRecipe;
    public Upgrade? upgradeSnackFridge;
    public Upgrade? upgradeSnackBasket;

    /// <summary>The pictures of the announcements: the upgrades' own and the snacks'.</summary>
    public UpgradeArt? upgradeArt;
    public ItemIcons? icons;

    /// <summary>
    /// The level object this component is subscribed to, or null when it isn't. Keeping the
    /// reference lets OnDisable unsubscribe from that same object.
    /// </summary>
    private Level? watched;

    protected override void Start() => StartSequence(WatchSoon());

    protected override void OnEnable() => Watch();

    protected override void OnDisable()
    {
        if (watched != null) watched.OnLevelChange -= DisplayLevelUp;
        watched = null;
    }

    /// <summary>
    /// Called from both OnEnable and WatchSoon. The first check keeps a second call from
    /// subscribing twice, which would run DisplayLevelUp twice for one level.
    /// </summary>
    private void Watch()
    {
        if (watched != null) return;
        watched = PlayerDataController.SharedInstance?.playerLevel;
        if (watched != null) watched.OnLevelChange += DisplayLevelUp;
    }

    // The player's data may come into the scene after the bar.
    private IEnumerator WatchSoon()
    {
        // OnEnable runs before Start and may have found no player data, so this tries once more
        // after a short wait.
        yield return Wait.Seconds(0.01f);
        Watch();
    }

    private static Level? PlayerLevel => PlayerDataController.SharedInstance?.playerLevel;

    public void DisplayLevelUp()
    {
        Popup_LevelUp?.SetActive(true);
        Popup_LevelUp?.GetComponent<POPUP_LevelUp>()?.Celebrate();
        if (GameController.SEND_LEVEL_DATA_TO_SERVER) GameController.SharedInstance?.SubmitLevelData();
        // The level has to equal one of the two values at this moment; a missing level matches
        // neither.
        if (PlayerLevel?.level is SURVEY_LEVEL_FIRST or SURVEY_LEVEL_SECOND) SurveyController.Instance?.IncrementTrigger(0, -1);
        Achievements.Instance?.EvaluateAchievements();
    }

    /// <summary>Takes one recipe step in the family; false keeps the card open for another choice.</summary>
    public bool SelectRecipeCategory(int category)
    {
        var family = (BakedItem.Categories)category;
        Print.Console("You selected recipe category '" + family + "'");
        var recipe = BakedItem.GetNextRecipeUpgrade(family);
        // Counted before the step is taken, so the checks below compare the old count with the
        // level.
        var (unlocked, total) = Steps();
        Print.Console("You have an unlocked total recipe count (including star levels) of " + unlocked + " out of " + total);

        var level = PlayerLevel;
        // At level 7 with 6 steps taken one more is allowed; with 7 taken it is refused. The top
        // level lifts that limit, which is what lets paid steps through.
        if (level != null && (unlocked < level.level || level.isMaxLevel()))
        {
            if (unlocked < total)
            {
                // Steps remain overall but this family has none to offer. This is the only path
                // that returns false; the other refusals return true, and POPUP_LevelUp then
                // raises its exitEvent.
                if (recipe == null)
                {
                    Print.Warning("Returned upgrade option is null!");
                    // Repeated here because the early return skips the call at the end of the
                    // method.
                    GameController.SharedInstance?.UnlockedRecipeCountCheck();
                    return false;
                }
                Print.Console("You've unlocked / upgraded: " + recipe.itemName);
                LevelUpRecipe(recipe);
                POPUP_CookBook.ui_update_code += 1;
                RecipeList.shouldUpdateRecipeList = true;
                // Comes after LevelUpRecipe, so the popup is given the recipe with its new level
                // already set.
                DisplayNewRecipe(recipe);
            }
            else Print.Warning("Maximum items unlocked!");
        }
        else Print.Warning("Recipe progress cannot exceed player level!");

        GameController.SharedInstance?.UnlockedRecipeCountCheck();
        return true;
    }

    public void DisplayNewRecipe(BakedItem recipe) => StartSequence(ShowNewRecipe(recipe));

    /// <summary>
    /// Given to the new-recipe popup as its callback; it carries the chain on to the announcements.
    /// </summary>
    public void HideNewRecipe() => StartSequence(AfterNewRecipe());

    /// <summary>
    /// Returns true when the level brings upgrades, in which case the snacks wait for OKAY; on
    /// false the caller has to check the snacks itself.
    /// </summary>
    public bool CheckForAvailableUpgrades()
    {
        var level = PlayerLevel?.level ?? 0;
        // Matches the exact level, so upgrades of earlier levels aren't announced again.
        var upgrades = Catalog.GetAll<Upgrade>().OfType<Upgrade>().Where(u => u.minLevel == level).ToList();
        if (upgrades.Count == 0) return false;
        // A single upgrade shows its name and description; several become a plain list of names,
        // with the picture of the first.
        var message = upgrades.Count == 1
            ? "<b>" + upgrades[0].upgradeName + "</b>\n<size=75%>" + upgrades[0].upgradeDesc
            : string.Concat(upgrades.Select(u => "* " + u.upgradeName + "\n"));
        Display(PopupTemplateName.SimpleImage, "New Upgrade Available!", message, upgradeArt?.IconFor(upgrades[0]), CheckForAvailableSnacks);
        return true;
    }

    public void CheckForAvailableSnacks()
    {
        var level = PlayerLevel?.level ?? 0;
        // A snack is announced only if the upgrade that holds its kind is unlocked.
        var snacks = Catalog.GetAll<SnackItem>().OfType<SnackItem>().Where(s => s.minLevel == level && HasPlaceFor(s)).ToList();
        if (snacks.Count == 0) return;
        var message = snacks.Count == 1
            ? "<b>" + snacks[0].itemName + "</b>\n<size=75%>" + snacks[0].snackDescFormatted
            : string.Concat(snacks.Select(s => "* " + s.itemName + "\n"));
        Display(PopupTemplateName.SimpleImage, "New Snack Available!", message, icons?.IconFor(snacks[0]), null);
    }

    public void PressedRecipeCatchUp()
    {
        var level = PlayerLevel;
        if (level == null) return;
        var (unlocked, total) = Steps();
        // At level 12 with 10 steps taken the card opens at once, free. With 12 taken, nothing
        // happens unless 12 is the top level and steps remain, and then the paid offer appears.
        if (unlocked < level.level) Popup_LevelUp?.SetActive(true);
        else if (unlocked < total && level.isMaxLevel())
            PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleTitle,
                PopupButton.Choice("CANCEL", null, ButtonThemes.Positive, "PAY", PayForLevelUp),
                ["Unlock Recipe?", "Would you like to level up a recipe category?\n\nCosts: $" + GameBalance.BEYOND_MAX_LEVEL_RECIPE_COST.ToString("N0", CultureInfo.InvariantCulture) + ".00"]);
    }

    /// <summary>The money goes when the card opens, before a family is chosen.</summary>
    public void PayForLevelUp()
    {
        if (PlayerDataController.SharedInstance is not { } player) return;
        var cost = new Money(GameBalance.BEYOND_MAX_LEVEL_RECIPE_COST);
        if (!player.playerMoney.canAfford(cost))
        {
            // Nothing has been taken at this point, and the level-up card stays as it was.
            StartSequence(NotEnoughMoney(cost));
            return;
        }
        player.playerMoney.takeMoney(cost);
        FXController.SharedInstance?.PurchaseBurst();
        Popup_LevelUp?.SetActive(true);
    }

    public void ButtonPressXPBar()
    {
        var level = PlayerLevel;
        if (level == null) return;
        var title = "Bakery Level <b>" + level.level + "</b> of <b>" + level.MaxLevel + "</b>";
        if (ContentPackController.SharedInstance?.ActivePack is { } pack)
            PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleTitle,
                PopupButton.Choice("NO", null, ButtonThemes.Positive, "YES", OpenPackPage),
                [title, "You currently have the content pack <b>" + pack.packName + "</b> active.\n\nWould you like to open the options for this content pack?"]);
        else
            PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleTitle,
                PopupButton.Choice("NO", null, ButtonThemes.Positive, "YES", OpenPremiumUpgrades),
                [title, "Would you like to see what content packs are available?"]);
    }

    /// <summary>The active pack's features panel; nothing without an active pack.</summary>
    public void OpenPackPage()
    {
        // Looks the pack up again, because the question popup was open in between and the active
        // pack may have changed.
        if (ContentPackController.SharedInstance?.ActivePack is { } pack) GameController.SharedInstance?.OpenPackDLC(pack.product);
    }

    public void OpenPremiumUpgrades()
    {
        Popup_LevelUp?.SetActive(false);
        GameController.SharedInstance?.UnlockedRecipeCountCheck();
        if (GameController.SharedInstance?.popupPremiumContent is { } catalogue) catalogue.OpenPremiumContent();
        else Print.Warning(name + ": there is no content pack catalogue to open.");
    }

    /// <summary>Unlocked recipe steps (stars) and all possible steps, over every family.</summary>
    public static (int unlocked, int total) Steps() =>
        (BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, true, true), BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, false, true));

    /// <summary>
    /// Any slot type other than these two counts as having no place, so such snacks aren't
    /// announced.
    /// </summary>
    private bool HasPlaceFor(SnackItem snack) => snack.slotType switch
    {
        Slot.SlotType.Fridge => upgradeSnackFridge is { isUnlocked: true },
        Slot.SlotType.SnackBasket => upgradeSnackBasket is { isUnlocked: true },
        _ => false,
    };

    private static void LevelUpRecipe(BakedItem recipe)
    {
        // The level is raised before the save, so the saved data includes the step. The star count
        // goes up for every step, a first unlock included.
        recipe.RecipeLevel += 1;
        DataController.Save();
        if (Achievements.Instance is { } achievements)
        {
            achievements.numberOfStarsUnlocked++;
            Achievements.SaveStats();
        }
    }

    private IEnumerator ShowNewRecipe(BakedItem recipe)
    {
        yield return Wait.Seconds(NEW_RECIPE_DELAY);
        Popup_NewRecipe?.SetActive(true);
        Popup_NewRecipe?.GetComponent<POPUP_NewRecipe>()?.Init(recipe, HideNewRecipe);
    }

    private IEnumerator AfterNewRecipe()
    {
        yield return Wait.Seconds(HIDE_NEW_RECIPE_DELAY);
        Popup_NewRecipe?.SetActive(false);
        // The last link of the chain: snacks are checked directly only when no upgrade popup will
        // lead to them.
        if (!CheckForAvailableUpgrades()) CheckForAvailableSnacks();
    }

    private static IEnumerator NotEnoughMoney(Money cost)
    {
        yield return Wait.Seconds(NOT_ENOUGH_MONEY_DELAY);
        GameController.SharedInstance?.PopupNotEnoughMoney(cost, "to purchase this item.");
    }

    /// <summary>
    /// The okay action belongs to the second button; the first is blank and does nothing. Without a
    /// picture, null is passed instead of a list holding null.
    /// </summary>
    private static void Display(PopupTemplateName template, string title, string message, Sprite? picture, Action? okay) =>
        PopupManager.SharedInstance?.Display(template,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", okay)],
            [title, message], picture == null ? null : [picture]);
}
