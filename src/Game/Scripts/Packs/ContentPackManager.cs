using QTB_TK.AssetManagement;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.SecurityTools;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The base of every pack's manager, living while its pack is on: the pack's tokens, its first
/// run and reset, its music factor and its shop items (decorations placed in the bakery's
/// sockets and wallpapers). Each pack's own manager adds its level, recipes and attraction.
/// </summary>
public abstract class ContentPackManager : Component, IRecipeBookPack
{
    public const string DATA_KEY_PACK = "Pack";
    public const string DEACTIVATE_ALL = "all";

    /// <summary>The pack this manager belongs to; set by the controller that made it.</summary>
    public ContentPackController.ContentPack? pack;

    public Currency packCurrency = new(0);

    /// <summary>The token's picture in the pack atlas.</summary>
    public string currencyIconName = "";

    /// <summary>The pack's graphics and its baked items' pictures (they may be one atlas).</summary>
    public string packAtlas = "";
    public string itemsAtlas = "";

    public Prefab? hudTemplate;
    public Prefab? shopWindowTemplate;

    public Style_PopupBG.Style stylePopupBG = POPUP_CookBook.DEFAULT_STYLE;

    public bool sortByPrice = true;

    public List<ShopItem_WithObject> shopItems_WithObject = new();
    public List<ShopItem_WithTexture> shopItems_WithTexture = new();

    /// <summary>Extra lines customers say while the pack is on.</summary>
    public List<string> customerDialogueOptions = new();
    public List<string> customerDialogueCancelOptions = new();

    /// <summary>Recipes (by hash name) given on the pack's first run.</summary>
    public List<string> bakedItemsUnlockedAtStart = new();

    /// <summary>Factor on the background music's volume while the pack is on.</summary>
    public float defaultBackgroundVolume = 1f;

    /// <summary>The small-print music credit in the settings' credits while the pack is on; empty for none.</summary>
    public string musicCredit = "";

    /// <summary>The pack's own music loop, played instead of the shop's while the pack is on; empty to keep the shop's.</summary>
    public string musicTrack = "";

    public bool isDeactivatingAllShopItems;

    /// <summary>The pack's free decorations, uncovered and cycled by the player; null when it has none.</summary>
    public DecorationData? decorationData;

    /// <summary>The location button's picture and its hold ring in the pack atlas; the icon is set once the atlas is in.</summary>
    public string decorationLocationIconName = "";
    public string decorationLocationRingName = "";
    public Sprite? decorationLocationIconSprite;

    // The music's sound reaches the scene a few frames after it opens, after a restored pack's Init.
    private bool musicScaled;

    protected static ContentPackController? Controller => ContentPackController.SharedInstance;

    // ---- names and flags -----------------------------------------------------------------

    public string PackName => pack?.packName ?? Controller?.ActivePack?.packName ?? "";

    /// <summary>True until the pack's first-run set-up has been done.</summary>
    public bool FirstTime
    {
        get => !DataController.GetBool(DATA_KEY_PACK + PackName);
        set => DataController.SetBool(DATA_KEY_PACK + PackName, !value);
    }

    // ---- what each pack overrides --------------------------------------------------------

    public virtual int CurrentLevel
    {
        get
        {
            Print.Warning("CurrentLevel must be overridden!");
            return 0;
        }
    }

    public virtual int MaxLevel
    {
        get
        {
            Print.Warning("MaxLevel must be overridden!");
            return 0;
        }
    }

    /// <summary>The price in tokens of the next recipe unlock.</summary>
    public virtual int XPtoLevelUp
    {
        get
        {
            Print.Warning("XPtoLevelUp must be overridden!");
            return 0;
        }
    }

    /// <summary>Made by the controller, and again after a reset.</summary>
    public virtual void Init()
    {
        Print.Console(name + ": ContentPackManager Init");
        if (AssetManager.Instance is { } assets)
        {
            assets.RequestAtlas(packAtlas, atlas =>
            {
                OnPackAtlasLoaded(atlas);
                // Items show once their pictures can be drawn.
                if (!IsDestroyed) InitShopItems();
            });
            if (itemsAtlas != packAtlas) assets.RequestAtlas(itemsAtlas, OnItemsAtlasLoaded);
            else OnItemsAtlasLoaded(null);
        }
        else
        {
            InitShopItems();
        }
        musicScaled = ScaleMusic();
        if (FirstTime) OnFirstTimeRun();
        else if (ContentPackController.isLastActiveLoaded) OnNotFirstTimeRun();
        LoadCurrency();
        Controller?.RezHUD();
    }

    protected override void Update()
    {
        if (!musicScaled) musicScaled = ScaleMusic();
    }

    /// <summary>The background music at its authored volume times the pack's factor; false while there is no music yet.</summary>
    private bool ScaleMusic()
    {
        if (Controller is not { } controller || ContentPackController.defaultBackgroundMusic is not { } music) return false;
        music.Volume = controller.DefaultBackgroundMusicVolume * defaultBackgroundVolume;
        return true;
    }

    /// <summary>Switching the pack off hides every item it shows.</summary>
    public virtual void OnDeactivation() => DeactivateAllShopItems(DEACTIVATE_ALL);

    public virtual void OnFirstTimeRun() => SetupNewGame();

    /// <summary>Coming back to a pack the player has played: offer a fresh start.</summary>
    public virtual void OnNotFirstTimeRun()
    {
        var packName = PackName;
        PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.Negative, "RESET", ResetAndReloadPack), new PopupButton(ButtonThemes.Normal, "NO", null)],
            ["Start " + packName + " Fresh?", "Would you like to reset your " + packName + " pack progress and start the season fresh?"], null, stylePopupBG);
    }

    public virtual void OnPackAtlasLoaded(Sugarcrumb.Platform.Content.SpriteAtlas? spriteAtlas)
    {
        Print.Console(name + ": Pack Atlas Loaded.");
        if (spriteAtlas?.GetSprite(currencyIconName) is { } icon) packCurrency.currencyIcon = icon;
        if (spriteAtlas?.GetSprite(decorationLocationIconName) is { } location) decorationLocationIconSprite = location;
        if (decorationData == null) Print.Warning(name + ": No decoration data found.");
    }

    public virtual void OnItemsAtlasLoaded(Sugarcrumb.Platform.Content.SpriteAtlas? spriteAtlas) => Print.Console(name + ": Item Atlas Loaded.");

    /// <summary>Before the manager goes: its pictures are let go (the items' pictures only by the pack's own manager, while none are in use).</summary>
    public virtual void ReleaseContent()
    {
        Print.Console(name + ": Releasing ContentPackManager");
        if (packAtlas != itemsAtlas) ReleaseAtlas(packAtlas);
    }

    public virtual void ResetPack()
    {
        Print.Console("Resetting pack " + PackName + "...");
        FirstTime = true;
        LockRecipes();
        LockAllShopItems();
        RemoveCurrency(packCurrency.Amount);
        DataController.Save();
        Print.Console("Reset Complete!");
    }

    /// <summary>Every pack recipe back to locked.</summary>
    public virtual void LockRecipes()
    {
        foreach (var item in GetPackBakedItems() ?? [])
            if (item.RecipeLevel > 0) item.RecipeLevel = 0;
        POPUP_CookBook.ui_update_code++;
        RecipeList.shouldUpdateRecipeList = true;
    }

    public virtual bool UnlockRecipe()
    {
        Print.Warning("Unlock Recipe should be overridden.");
        return false;
    }

    /// <summary>Tokens the pack adds once per paid order (its attraction's bonus).</summary>
    public virtual int GetBonusCurrency() => 0;

    public virtual List<BakedItem>? GetPackBakedItems() => null;

    /// <summary>Covers the pack's decorations again, each on its first option.</summary>
    public virtual void ResetDecorationLockedStatuses() => decorationData?.ResetDecorationLockedStatuses();

    // ---- first run and reset -------------------------------------------------------------

    public void SetupNewGame()
    {
        Print.Console("First run of pack '" + PackName + "' detected! - setting up initial settings...");
        FirstTime = false;
        foreach (var hash in bakedItemsUnlockedAtStart)
        {
            if (QTB_TK.Data.Catalog.Catalog.Get<BakedItem>(hash) is not { } item) continue;
            Print.Console("Unlocking recipe: " + item.itemName);
            item.RecipeLevel = 1;
        }
        POPUP_CookBook.ui_update_code++;
        RecipeList.shouldUpdateRecipeList = true;
        DataController.Save();
    }

    public void ResetAndReloadPack()
    {
        ResetPack();
        Init();
    }

    // ---- currency ------------------------------------------------------------------------

    public void AddCurrency(int amount)
    {
        packCurrency.Amount += amount;
        SaveCurrency();
    }

    public void RemoveCurrency(int amount)
    {
        packCurrency.Amount -= amount;
        SaveCurrency();
    }

    private void SaveCurrency()
    {
        if (packCurrency.currencyID.Length == 0)
        {
            Print.Error("Currency ID cannot be null!");
            return;
        }
        DataController.SetInt(packCurrency.currencyID, packCurrency.Amount);
        DataController.Save();
    }

    private void LoadCurrency()
    {
        var id = packCurrency.currencyID;
        if (id.Length == 0)
        {
            Print.Error("Currency ID cannot be null!");
            return;
        }
        var migrated = SecureData.TryMigrateInt(DataController.DataPrefix + id, value => DataController.SetInt(id, value));
        if (migrated) DataController.Save();
        packCurrency.Amount = DataController.GetInt(id);
    }

    // ---- shop items ----------------------------------------------------------------------

    /// <summary>Every item, object items first; by ascending cost when <see cref="sortByPrice"/>.</summary>
    public List<ShopItem> ShopItems
    {
        get
        {
            var list = new List<ShopItem>(shopItems_WithObject.Count + shopItems_WithTexture.Count);
            list.AddRange(shopItems_WithObject);
            list.AddRange(shopItems_WithTexture);
            // A stable sort, so equal costs keep their authored order.
            return sortByPrice ? list.OrderBy(i => i.cost).ToList() : list;
        }
    }

    /// <summary>
    /// The item whose objects give <paramref name="item"/> the socket it hangs in, while that item is
    /// not shown (the lights on a garland not yet up); null when nothing is missing.
    /// </summary>
    public ShopItem_WithObject? HiddenParentOf(ShopItem item)
    {
        if (item is not ShopItem_WithObject hanging) return null;
        foreach (var shopObject in hanging.shopObjects)
            foreach (var parent in shopItems_WithObject)
                if (parent != hanging && parent.deactivateSubSocketsOnDeactivate.Contains(shopObject.socketID) && parent.CurrentStatus != ShopItem.Status.Activated)
                    return parent;
        return null;
    }

    /// <summary>Shows again what was shown when the pack was last on.</summary>
    public void InitShopItems()
    {
        foreach (var item in shopItems_WithObject)
            if (item.CurrentStatus == ShopItem.Status.Activated && item.lastStatus != ShopItem.Status.Activated) item.OnActivate();
        foreach (var item in shopItems_WithTexture)
            if (item.CurrentStatus == ShopItem.Status.Activated && item.lastStatus != ShopItem.Status.Activated) item.OnActivate();
    }

    /// <summary>Hides every shown item of the group; "all" hides every shown item, without the sub-socket cascade.</summary>
    public void DeactivateAllShopItems(string withGroupID)
    {
        var all = withGroupID == DEACTIVATE_ALL;
        if (all) isDeactivatingAllShopItems = true;
        foreach (var item in ShopItems)
            if (item.CurrentStatus == ShopItem.Status.Activated && (all || item.groupID == withGroupID))
                item.CurrentStatus = ShopItem.Status.Deactivated;
        isDeactivatingAllShopItems = false;
    }

    /// <summary>Hides every shown object item with an object in the socket (its parent item was hidden).</summary>
    public void DeactivateShopItemsWithSocketID(string socketID)
    {
        if (isDeactivatingAllShopItems)
        {
            Print.Console("Ignoring deactivation of sub sockets as all items are being deactivated.");
            return;
        }
        if (socketID.Length == 0) return;
        foreach (var item in shopItems_WithObject)
        {
            if (item.CurrentStatus != ShopItem.Status.Activated) continue;
            foreach (var shopObject in item.shopObjects)
            {
                if (shopObject.socketID != socketID) continue;
                Print.Console("Deactivating '" + item.itemName + "' because socket parent was being deactivated...");
                item.CurrentStatus = ShopItem.Status.Deactivated;
                break;
            }
        }
    }

    public void LockAllShopItems()
    {
        DeactivateAllShopItems(DEACTIVATE_ALL);
        foreach (var item in ShopItems) item.CurrentStatus = ShopItem.Status.Locked;
    }

    // ---- pictures in use -----------------------------------------------------------------

    /// <summary>Stacks of the bakery, hidden bakery, snacks and pantry inventories holding an item of type <typeparamref name="T"/>.</summary>
    public static int InUseCount<T>() where T : BakedItem
    {
        var count = 0;
        foreach (var inventory in new[] { Inventory.Bakery, Inventory.BakeryHidden, Inventory.Snacks, Inventory.Pantry })
        {
            if (inventory == null) continue;
            foreach (var entry in inventory.inventory)
                if (entry.item is T) count++;
        }
        Print.Console("Found x" + count + " pack items in use.");
        return count;
    }

    protected static void ReleaseAtlas(string atlas)
    {
        if (atlas.Length > 0 && AssetManager.loadedSpriteAtlases.ContainsKey(atlas)) AssetManager.Instance?.ReleaseAtlas(atlas);
    }

    // ---- the recipe book's view ----------------------------------------------------------

    public bool IsPackActive => !IsDestroyed && pack != null && Controller?.ActivePack == pack;

    List<BakedItem> IRecipeBookPack.GetPackBakedItems() => GetPackBakedItems() ?? [];

    public Style_PopupBG.Style PopupStyle => stylePopupBG;

    public Sprite? CurrencyIcon => packCurrency.currencyIcon;
}
