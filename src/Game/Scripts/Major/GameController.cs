using System.Collections;
using System.Globalization;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Monetization.Advertisements;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The game scene's top-level controller. It brings the game up in a fixed order, keeps the
/// time stamp that time away is measured from across pauses, keeps the pause overlay in step
/// with the pause flag, checks the level against the recipe steps unlocked, offers the small
/// popups many screens share, and holds the game-wide switches.
/// </summary>
public sealed class GameController : StaticInstance<GameController>
{
    /// <summary>When on, every level-up sends the level report. The current game's switch; off without a game.</summary>
    public static bool SEND_LEVEL_DATA_TO_SERVER
    {
        get => Switches?.sendLevelDataToServer ?? false;
        set { if (Switches is { } switches) switches.sendLevelDataToServer = value; }
    }

    /// <summary>When on, the advert speed-up is not offered and bakes are a little shorter. The current game's switch; off without a game.</summary>
    public static bool BLOCK_ADS
    {
        get => Switches?.blockAds ?? false;
        set { if (Switches is { } switches) switches.blockAds = value; }
    }

    private static GameSwitches? Switches => Runtime.HasCurrent ? Runtime.Current.Local<GameSwitches>() : null;

    // The game-wide constants, under the names the other parts know them by; the values and what
    // they mean live in GameBalance.
    public const int STARTING_CASH = GameBalance.STARTING_CASH;
    public const int BAKING_REDUCTION_SECONDS = GameBalance.BAKING_REDUCTION_SECONDS;
    public const int BAKING_EXTRA_REDUCTION_IF_NO_ADS = GameBalance.BAKING_EXTRA_REDUCTION_IF_NO_ADS;
    public const int BEYOND_MAX_LEVEL_RECIPE_COST = GameBalance.BEYOND_MAX_LEVEL_RECIPE_COST;
    public const int CUSTOMIZE_RESEARCH_COST = GameBalance.CUSTOMIZE_RESEARCH_COST;
    public const float MARKUP_1STAR = GameBalance.MARKUP_1STAR;
    public const float MARKUP_2STAR = GameBalance.MARKUP_2STAR;
    public const float MARKUP_3STAR = GameBalance.MARKUP_3STAR;
    public const float MARKUP_CLEARANCE = GameBalance.MARKUP_CLEARANCE;
    public const float MARKUP_SALE = GameBalance.MARKUP_SALE;
    public const float MARKUP_HIGH = GameBalance.MARKUP_HIGH;
    public const float MARKUP_VERYHIGH = GameBalance.MARKUP_VERYHIGH;
    public const float XP_BONUS_CLEARANCE = GameBalance.XP_BONUS_CLEARANCE;
    public const float XP_BONUS_SALE = GameBalance.XP_BONUS_SALE;
    public const float XP_BONUS_HIGH = GameBalance.XP_BONUS_HIGH;
    public const float XP_BONUS_VERYHIGH = GameBalance.XP_BONUS_VERYHIGH;
    public const float TIP_PERCENT = GameBalance.TIP_PERCENT;
    public const float SNACK_MARKUP = GameBalance.SNACK_MARKUP;
    public const int CATCH_UP_LIMIT = GameBalance.CATCH_UP_LIMIT;
    public const int OVEN_BREAK_RISK_MIN_LEVEL = GameBalance.OVEN_BREAK_RISK_MIN_LEVEL;

    public const string TEXT_FORMAT_MONEYGREEN_OPEN = "<color=#42BA32><size=130%>";
    public const string TEXT_FORMAT_MONEYGREEN_CLOSE = "</size></color>";

    /// <summary>Store key of the time stamp that time away is measured from.</summary>
    public const string DATA_TAG_LAST_TIME = "LastTime";

    /// <summary>The level-data endpoint, relative to the game's web server.</summary>
    public const string URL_LEVEL_DATA = "/bakery/leveldata.php";

    /// <summary>Objects with this tag are popups, hidden when the scene starts.</summary>
    public const string POPUP_TAG = "Popup";

    /// <summary>Device preference holding the version that last ran.</summary>
    public const string VERSION_PREFERENCE = "Version";

    public const string DATA_TAG_LEVEL_DATA_USER_ID = "LevelDataUserID";

    public const string DATA_TAG_NUMBER_OF_ADS_WATCHED = "NumberOfAdsWatched";
    public const string DATA_TAG_WATCHING_AD = "WatchingAd";

    /// <summary>A level report the server has not answered by then is given up.</summary>
    public const float LEVEL_REPORT_TIMEOUT_SECONDS = 15f;

    /// <summary>Recipes a new game starts with.</summary>
    public List<BakedItem> bakedItemsUnlockedAtStart = new();

    /// <summary>The pause overlay, shown while the game-wide pause flag is up.</summary>
    public SceneObject? objPaused;

    /// <summary>The oven popups: a bake in progress, and a finished batch on its way to the bakery.</summary>
    public POPUP_CurrentlyBaking? currentlyBaking;
    public POPUP_FromOvenToBakery? fromOvenToBakery;

    /// <summary>The kitchen's screens: the recipe book, the item picker, the product popup, the ingredient shop and the new-recipe popup.</summary>
    public POPUP_CookBook? cookBook;
    public POPUP_SelectItem? popupSelectItem;
    public POPUP_ItemSelected? popupItemSelected;
    public POPUP_IngredientShop? ingredientShop;
    public POPUP_NewRecipe? popupNewRecipe;

    /// <summary>The price editor the shop floor opens for a product on display.</summary>
    public POPUP_EditItemPrice? popupEditItemPrice;

    /// <summary>The level bar's level-up side: the recipe step, its announcements and the catch-up.</summary>
    public LevelUpFlow? uiLevel;

    /// <summary>The upgrade screen; its badge and detail panel reach it here.</summary>
    public UpgradeManager? upgradeManager;

    /// <summary>The level bar's recipe catch-up button; absent until the level bar is built.</summary>
    public SceneObject? objRecipeCatchUp;

    /// <summary>The seasonal packs' features panels, one per pack, and the pack catalogue.</summary>
    public SceneObject? packDLC_Halloween;
    public SceneObject? packDLC_Christmas;
    public SceneObject? packDLC_Spring;
    public POPUP_PremiumContent? popupPremiumContent;

    /// <summary>The game server the level report goes to; empty means offline.</summary>
    public string serverAddress = GameServerAddress.Configured;

    /// <summary>Arrivals and patience wait while the popups opened at start are up.</summary>
    public readonly StartupPopupHold startupPopups = new();

    /// <summary>The scene's game controller; null while the scene has none.</summary>
    public static GameController? SharedInstance => Instance;

    private int _numberOfAdsWatched;

    /// <summary>Rewarded adverts watched so far; zero means the first-time speed-up is still to come.</summary>
    public int NumberOfAdsWatched
    {
        get
        {
            if (_numberOfAdsWatched <= 0) _numberOfAdsWatched = DataController.GetInt(DATA_TAG_NUMBER_OF_ADS_WATCHED);
            return _numberOfAdsWatched;
        }
        set
        {
            DataController.SetInt(DATA_TAG_NUMBER_OF_ADS_WATCHED, value);
            _numberOfAdsWatched = value;
        }
    }

    // ---- start-up ------------------------------------------------------------------------

    protected override void Awake()
    {
        base.Awake();
        // No popup may show before it is asked for.
        foreach (var popup in Runtime.FindAllWithTag(POPUP_TAG).ToList()) popup.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (TimeSystem.SharedInstance is { } time) time.OnCatchUp += OnCatchUp;
        SaveFileNotices.OnNotice += ShowLaterSaveFileNotice;
        // The advert manager outlives the scene, so its events are let go with this controller.
        if (AdvertManager.Instance is { } adverts)
        {
            adverts.OnPauseChange += SetPause;
            adverts.OnAdFinished += FinishedWatchingAd;
        }
    }

    protected override void OnDisable()
    {
        if (TimeSystem.SharedInstance is { } time) time.OnCatchUp -= OnCatchUp;
        SaveFileNotices.OnNotice -= ShowLaterSaveFileNotice;
        if (AdvertManager.Instance is { } adverts)
        {
            adverts.OnPauseChange -= SetPause;
            adverts.OnAdFinished -= FinishedWatchingAd;
        }
    }

    /// <summary>
    /// The start-up order. Each later part joins at its place as it arrives: the release notes
    /// after the version check, then the advert service, then the content packs, all before the
    /// player data, because the packs decide which recipes and levels the data belongs to.
    /// </summary>
    protected override void Start()
    {
        VersionCheck();
        AdvertManager.Instance?.Init();
        ContentPackController.SharedInstance?.Init();
        if (PlayerDataController.SharedInstance is { } playerData) playerData.LoadData();
        else Print.Error(name + ": no player data controller in the scene; nothing is loaded.");
        TimeSystem.SharedInstance?.LoadCatchUp(DATA_TAG_LAST_TIME);
        ShowSaveFileNotices();
    }

    private void VersionCheck()
    {
        var prefs = Runtime.Preferences;
        var product = Runtime.App.ProductName;
        var current = Runtime.App.Version;
        var previous = prefs.GetString(VERSION_PREFERENCE, "");
        if (previous.Length == 0)
        {
            Print.Console(product + ": No previous version detected. Current version is " + current);
            StoreVersion(prefs, current);
            return;
        }
        if (previous != current)
        {
            Print.Console(product + " Version changed from " + previous + " to " + current);
            StoreVersion(prefs, current);
        }
        else
        {
            Print.Console(product + " Version: " + current);
        }
        // The release notes decide themselves whether the player has seen them.
        ReleaseNotesPopupManager.SharedInstance?.DisplayLatestReleaseNotes(false);
    }

    private static void StoreVersion(IPreferences prefs, string version)
    {
        prefs.SetString(VERSION_PREFERENCE, version);
        prefs.Save();
    }

    // ---- save-file notices ---------------------------------------------------------------

    /// <summary>Tells the player of every save file that could not be read, one popup each.</summary>
    private void ShowSaveFileNotices()
    {
        var notices = SaveFileNotices.Take();
        if (notices.Count == 0) return;
        var popups = PopupManager.SharedInstance;
        if (popups == null)
        {
            // Nothing was lost: every notice was logged when it was raised.
            Print.Warning(name + ": no popup manager to show " + notices.Count + " save-file notice(s).");
            return;
        }
        foreach (var notice in notices)
            popups.Display(PopupTemplateName.Simple,
                [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
                [notice.Message]);
    }

    private void ShowLaterSaveFileNotice(SaveFileNotice notice) => ShowSaveFileNotices();

    // ---- pause and time away -------------------------------------------------------------

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Print.Console("PAUSE");
            TimeSystem.SharedInstance?.SaveTime(DATA_TAG_LAST_TIME);
            // The application may never come back from a pause, so the player's progress and the
            // stamp are written now rather than at the next save cycle.
            PlayerDataController.SharedInstance?.SaveData();
            DataController.Instance?.dataKVP.SaveData(wait: true);
        }
        else
        {
            Print.Console("RESUME");
            TimeSystem.SharedInstance?.LoadCatchUp(DATA_TAG_LAST_TIME);
        }
    }

    /// <summary>The time system's catch-up: time away, at most <see cref="GameBalance.CATCH_UP_LIMIT"/> seconds, then a fresh stamp.</summary>
    public void OnCatchUp(int s)
    {
        if (s > 0)
        {
            s = Math.Min(s, GameBalance.CATCH_UP_LIMIT);
            Print.Console("Catching up " + s + " seconds (" + s / 60 + " minutes)...");
            KitchenController.SharedInstance?.CatchUpOvens(s);
        }
        // Always renewed, so the same absence is never caught up twice.
        TimeSystem.SharedInstance?.SaveTime(DATA_TAG_LAST_TIME);
    }

    /// <summary>Sets the game-wide pause flag and shows the overlay exactly while it is up.</summary>
    public void SetPause(bool pause)
    {
        PauseController.IsPaused = pause;
        objPaused?.SetActive(pause);
    }

    protected override void Update()
    {
        if (objPaused == null) return;
        var paused = PauseController.IsPaused;
        if (paused != objPaused.ActiveSelf) objPaused.SetActive(paused);
    }

    // ---- rewarded adverts ----------------------------------------------------------------

    /// <summary>The advert offer's "YES": remember that an advert is on, then ask for one.</summary>
    public void ConfirmWatchAd()
    {
        DataController.SetBool(DATA_TAG_WATCHING_AD);
        DataController.Save();
        if (AdvertManager.Instance is { } adverts) adverts.ShowAd();
        else FinishedWatchingAd(false);
    }

    /// <summary>An advert ended; only a rewarded one (or the free first boost) speeds the ovens up.</summary>
    public void FinishedWatchingAd(bool reward)
    {
        DataController.RemoveBool(DATA_TAG_WATCHING_AD);
        if (!reward) return;
        NumberOfAdsWatched++;
        Print.Console("Number of Ads Watched: " + NumberOfAdsWatched);
        KitchenController.SharedInstance?.SpeedUpOvens();
    }

    // ---- guides --------------------------------------------------------------------------

    /// <summary>Re-checks every hint marker <paramref name="time"/> seconds of game time from now.</summary>
    public void DelayUpdateGuide(float time) => StartSequence(UpdateGuidesLater(time));

    private static IEnumerator UpdateGuidesLater(float time)
    {
        yield return Wait.Seconds(time);
        GuideIndicator.UpdateAllIndicators();
    }

    // ---- level and recipes ---------------------------------------------------------------

    /// <summary>
    /// Every level-up pays for one recipe step. A level below the steps unlocked is raised to
    /// them silently; level-ups whose step was never taken show the catch-up button.
    /// </summary>
    public void UnlockedRecipeCountCheck()
    {
        var unlocked = BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, true, true);
        var total = BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, false, true);
        Print.Console("You have an unlocked total recipe count (including star levels) of " + unlocked + " out of " + total);
        objRecipeCatchUp?.SetActive(false);
        var level = PlayerDataController.SharedInstance?.playerLevel;
        if (level == null)
        {
            Print.Warning(name + ": no player level to check the recipes against.");
            return;
        }
        if (level.level < unlocked)
        {
            level.level = unlocked;
            return;
        }
        if (unlocked < level.level && unlocked < total) objRecipeCatchUp?.SetActive(true);
    }

    // ---- content packs -------------------------------------------------------------------

    /// <summary>Shows the features panel of a seasonal pack; any other value does nothing.</summary>
    public void OpenPackDLC(ContentPackController.DLC dlc)
    {
        var page = dlc switch
        {
            ContentPackController.DLC.Halloween => packDLC_Halloween,
            ContentPackController.DLC.Christmas => packDLC_Christmas,
            ContentPackController.DLC.Spring => packDLC_Spring,
            _ => null,
        };
        page?.SetActive(true);
    }

    // ---- shared popups -------------------------------------------------------------------

    /// <summary>The version popup.</summary>
    public void ButtonMainMenu() =>
        Display(PopupTemplateName.Simple, "CLOSE", Runtime.App.ProductName + "\nVersion " + Runtime.App.Version);

    /// <summary>The net-worth popup: pantry, baked goods and cash.</summary>
    public void ButtonMoneyUI()
    {
        var cash = PlayerDataController.SharedInstance?.playerMoney ?? new Money();
        var pantry = new Money();
        var baked = new Money();
        if (Inventory.SharedInstance is { } inventories)
        {
            AddValue(pantry, inventories, Inventory.Pantry);
            AddValue(pantry, inventories, Inventory.Snacks);
            AddValue(baked, inventories, Inventory.Bakery);
            AddValue(baked, inventories, Inventory.BakeryHidden);
        }
        var worth = new Money();
        worth.addMoney(pantry);
        worth.addMoney(baked);
        worth.addMoney(cash);
        Display(PopupTemplateName.Simple, "OKAY",
            "Pantry Value: " + pantry.getMoneyString() +
            "\nBaked Goods Value: " + baked.getMoneyString() +
            "\nCash Value: " + cash.getMoneyString() +
            "\n--------------------------------\nEstimated Net Worth: " + worth.getMoneyString() +
            "\n--------------------------------");
    }

    private static void AddValue(Money total, Inventory inventories, InventorySystem? inventory)
    {
        if (inventory != null) total.addMoney(inventories.GetInventoryValue(inventory));
    }

    /// <summary>Tells the player how much more money <paramref name="cost"/> needs.</summary>
    public void PopupNotEnoughMoney(Money cost, string endText = "to purchase this item.")
    {
        var shortfall = new Money(cost.dollars, cost.cents);
        if (PlayerDataController.SharedInstance is { } playerData) shortfall.takeMoney(playerData.playerMoney);
        Display(PopupTemplateName.SimpleTitle, "OKAY",
            "Not enough money!",
            "You need an additional\n" + TEXT_FORMAT_MONEYGREEN_OPEN + shortfall.getMoneyString() + TEXT_FORMAT_MONEYGREEN_CLOSE + "\n" + endText);
    }

    /// <summary>A popup with a hidden first slot and one plain button that only closes it.</summary>
    private void Display(PopupTemplateName template, string caption, params string[] texts)
    {
        var popups = PopupManager.SharedInstance;
        if (popups == null)
        {
            Print.Warning(name + ": no popup manager; the popup is not shown.");
            return;
        }
        popups.Display(template, [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, caption, null)], texts);
    }

    // ---- level report --------------------------------------------------------------------

    /// <summary>
    /// Sends the player's level and cash to the game server, which answers with the player's
    /// report id. The level-up display calls it; nothing leaves the game unless
    /// <see cref="SEND_LEVEL_DATA_TO_SERVER"/> is on and a safe server is set.
    /// </summary>
    public void SubmitLevelData()
    {
        // Checked here as well as by the caller: the player's data is only sent when it was asked for.
        if (!SEND_LEVEL_DATA_TO_SERVER) return;
        if (!GameServerAddress.TryMake(serverAddress, URL_LEVEL_DATA, out var url, out var problem))
        {
            Print.Warning("Error Response: " + problem);
            return;
        }
        if (!IsActiveAndEnabled) return;
        var playerData = PlayerDataController.SharedInstance;
        var id = DataController.GetInt(DATA_TAG_LEVEL_DATA_USER_ID);
        var level = playerData?.playerLevel.level ?? 1;
        var cash = playerData?.playerMoney ?? new Money();
        // Decimal, so the cents are sent exactly as held.
        var money = cash.ExactValue.ToString("0.00", CultureInfo.InvariantCulture);
        KeyValuePair<string, string>[] fields =
        [
            new("id", id.ToString(CultureInfo.InvariantCulture)),
            new("level", level.ToString(CultureInfo.InvariantCulture)),
            new("money", money),
        ];
        var request = Runtime.Web.PostForm(url, fields, TimeSpan.FromSeconds(LEVEL_REPORT_TIMEOUT_SECONDS));
        StartSequence(WaitForLevelReport(request, id));
    }

    private static IEnumerator WaitForLevelReport(WebOperation request, int id)
    {
        yield return Wait.Until(() => request.IsDone);
        if (request.Result != WebResult.Success)
        {
            Print.Warning("Error Response: " + (request.Error.Length > 0 ? request.Error : request.Result.ToString()));
            yield break;
        }
        var body = request.Text;
        if (!int.TryParse(body.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var answer)) answer = 0;
        // An id is positive; anything else from the server is a failure, never stored.
        if (answer <= 0) Print.Console("Level report failed [ " + body + " ]");
        else if (answer == id) Print.Console("Level report successful! [ " + body + " ]");
        else
        {
            Print.Console("Level report submitted and gave you ID [ " + body + " ]");
            DataController.SetInt(DATA_TAG_LEVEL_DATA_USER_ID, answer);
        }
    }

    // ---- durations -----------------------------------------------------------------------

    /// <summary>A duration as one number in its largest sensible unit (see <see cref="SimplifySecondsSuffix"/>).</summary>
    public static float SimplifySeconds(int seconds)
    {
        if (seconds <= 60) return seconds;
        var minutes = seconds * 10L / 60f / 10f;
        return minutes < 60f ? minutes : minutes * 10f / 60f / 10f;
    }

    /// <summary>The unit of <see cref="SimplifySeconds"/>: "SEC", "MIN" or "HR".</summary>
    public static string SimplifySecondsSuffix(int seconds)
    {
        if (seconds <= 60) return "SEC";
        return seconds * 10L / 60f / 10f < 60f ? "MIN" : "HR";
    }
}
