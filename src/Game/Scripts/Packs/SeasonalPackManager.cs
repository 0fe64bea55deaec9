using System.Collections;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

/// <summary>
/// What every seasonal pack does alike: its level counts its recipes' stars, a recipe unlock
/// grants the next of its recipes, and its first run welcomes the player. Each pack names its
/// product class, its level and its welcome.
/// </summary>
public abstract class SeasonalPackManager<TItem, TLevel> : ContentPackManager
    where TItem : PackBakedItem
    where TLevel : PackLevel<TItem>, new()
{
    public const float NEW_RECIPE_DELAY = 0.5f;

    public readonly TLevel packLevel = new();

    protected SeasonalPackManager()
    {
        sortByPrice = true;
        defaultBackgroundVolume = 1f;
    }

    public abstract string WelcomeTitle { get; }

    public abstract string WelcomeMessage { get; }

    public override int CurrentLevel => packLevel.CurrentLevel;

    public override int MaxLevel => packLevel.MaxLevel;

    public override int XPtoLevelUp => packLevel.xpCap(CurrentLevel + 1);

    public override void Init()
    {
        base.Init();
        Print.Console(name + ": " + PackName + " Init");
    }

    public override void OnFirstTimeRun()
    {
        base.OnFirstTimeRun();
        // A pack restored at start has not loaded its promo yet: the welcome waits for the picture.
        var shown = StartupPopupHold.ExpectInGame();
        if (pack == null)
        {
            ShowWelcome();
            shown();
            return;
        }
        pack.RequestPromoGraphic(() =>
        {
            if (!IsDestroyed) ShowWelcome();
            shown();
        });
    }

    private void ShowWelcome()
    {
        var picture = pack?.promoGraphic;
        PopupManager.SharedInstance?.Display(PopupTemplateName.BigImage,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Positive, "CONTINUE", null)],
            [WelcomeTitle, WelcomeMessage], picture == null ? null : [picture], stylePopupBG);
    }

    public override void ReleaseContent()
    {
        base.ReleaseContent();
        Print.Console(name + ": Releasing " + GetType().Name);
        // Goods of the pack still in the bakery or the pantry keep their pictures.
        if (InUseCount<TItem>() == 0) ReleaseAtlas(itemsAtlas);
    }

    /// <summary>Every product of the pack, in catalog order.</summary>
    public override List<BakedItem>? GetPackBakedItems() => Catalog.GetAll<TItem>().OfType<BakedItem>().ToList();

    /// <summary>Grants the next pack recipe or star; false when there is none left.</summary>
    public override bool UnlockRecipe()
    {
        var item = BakedItem.GetNextRecipeUpgrade<TItem>(BakedItem.Categories.Undefined);
        if (item == null)
        {
            Print.Warning("BakedItem is null.");
            return false;
        }
        Print.Console("You've unlocked / upgraded: " + item.itemName);
        item.RecipeLevel += 1;
        DataController.Save();
        POPUP_CookBook.ui_update_code++;
        RecipeList.shouldUpdateRecipeList = true;
        GameController.SharedInstance?.StartSequence(ShowNewRecipe(item));
        return true;
    }

    private static IEnumerator ShowNewRecipe(BakedItem item)
    {
        yield return Wait.Seconds(NEW_RECIPE_DELAY);
        if (GameController.SharedInstance?.popupNewRecipe is not { } popup) yield break;
        popup.SceneObject.SetActive(true);
        popup.Init(item, () => popup.SceneObject.SetActive(false));
    }
}
