using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Audio;
using Sugarcrumb.Platform;

/// <summary>
/// Market research: a row of popular-item spaces, most opened by upgrades. A research run
/// takes a few seconds and fills the next open space with a random unlocked recipe, which then
/// stays popular for half an hour to two hours of play. Customers ask for popular items more
/// often, in proportion to the share of open spaces that are filled.
/// </summary>
public sealed class BusinessController : StaticInstance<BusinessController>
{
    public delegate void OnPopularItemChangeEvent();

    public const int SECONDS_FOR_EACH_RESEARCH = 5;

    /// <summary>Popular time is drawn in steps of five minutes, 6 to 24 of them.</summary>
    public const int POPULAR_TIME_STEP_SECONDS = 300;
    public const int POPULAR_TIME_MIN_STEPS = 6;
    public const int POPULAR_TIME_MAX_STEPS = 24;

    /// <summary>A pack's own recipes are preferred this often while the pack is active.</summary>
    public const float PACK_ITEM_CHANCE = 0.75f;

    private const int MAX_DRAWS = 1000;

    public const string DATA_TAG_HASH = "PopularItemHash";
    public const string DATA_TAG_TIME = "PopularItemTime";

    /// <summary>The market-research upgrades that open the spaces, in display order.</summary>
    public static readonly string[] SPACE_UPGRADES =
    [
        "upgrade_class_marketresearch1", "upgrade_class_marketresearch2", "upgrade_class_marketresearch3",
        "upgrade_class_marketresearch4", "upgrade_class_marketresearch5", "upgrade_class_marketresearch6",
        "upgrade_class_marketresearch7", "upgrade_class_marketresearch8", "upgrade_class_marketresearch9",
    ];

    /// <summary>One space of the row: free while the hash is empty.</summary>
    public sealed class PopularItem
    {
        public string catalogHash = "";
        public float timeRemaining;
        public Upgrade? requiredUpgrade;

        public bool IsUsed => catalogHash.Length > 0;
        public bool IsOpen => requiredUpgrade == null || requiredUpgrade.isUnlocked;
    }

    /// <summary>The popular-items page of the finance popup; absent until that popup exists.</summary>
    public SceneObject? objPopupFinancePopular;

    public PopularItem[] popularItems = [];

    /// <summary>Found while the page was closed, for the money bar's research-complete badge.</summary>
    public BakedItem? newlyDiscoveredPopularItem;

    public event OnPopularItemChangeEvent? OnPopularItemChange;

    private float researchTimerStartedAt;
    private float researchTimer;

    public static BusinessController? SharedInstance => Instance;

    /// <summary>The row as the game authors it: one space per market-research upgrade.</summary>
    public static PopularItem[] DefaultSpaces() =>
        SPACE_UPGRADES.Select(hash => new PopularItem { requiredUpgrade = Catalog.Get<Upgrade>(hash) }).ToArray();

    public float ResearchTimer => researchTimer;

    public float ResearchPercent => researchTimerStartedAt <= 0f ? 0f : 1f - researchTimer / researchTimerStartedAt;

    public bool IsResearching => researchTimer > 0f;

    public int NumberOfAvailablePopularItemSpaces => popularItems.Count(p => !p.IsUsed && p.IsOpen);

    public int NumberOfUsedPopularItemSpaces => popularItems.Count(p => p.IsUsed);

    /// <summary>Filled spaces over all open ones; spaces still locked behind upgrades do not count.</summary>
    public float PercentOfPopularItemsDiscovered
    {
        get
        {
            var used = NumberOfUsedPopularItemSpaces;
            var all = NumberOfAvailablePopularItemSpaces + used;
            return all == 0 ? 0f : used / (float)all;
        }
    }

    /// <summary>A uniformly drawn filled space, or null when none is filled.</summary>
    public PopularItem? RandomPopularItem
    {
        get
        {
            if (NumberOfUsedPopularItemSpaces == 0) return null;
            while (true)
            {
                var space = popularItems[Runtime.Random.Range(0, popularItems.Length)];
                if (space.IsUsed) return space;
            }
        }
    }

    // ---- saving --------------------------------------------------------------------------

    protected override void Awake()
    {
        base.Awake();
        if (popularItems.Length == 0) popularItems = DefaultSpaces();
    }

    protected override void Start() => LoadPopularItems();

    public void LoadPopularItems()
    {
        for (var i = 0; i < popularItems.Length; i++)
        {
            var n = i + 1;
            var hash = DataController.GetString(DATA_TAG_HASH + n);
            var time = DataController.GetFloat(DATA_TAG_TIME + n);
            if (hash.Length == 0 || !(time > 0f)) continue;
            var space = popularItems[i];
            space.catalogHash = hash;
            // An item the catalog no longer has expires on the next frame.
            space.timeRemaining = Catalog.Get<BakedItem>(hash) == null ? 0f : time;
        }
    }

    /// <summary>
    /// Both keys of every space, free ones too, so a space emptied since is stored empty. The
    /// player data's save cycle calls it, on its rhythm and when the application pauses.
    /// </summary>
    public void SavePopularItems()
    {
        for (var i = 0; i < popularItems.Length; i++)
        {
            var n = i + 1;
            DataController.SetString(DATA_TAG_HASH + n, popularItems[i].catalogHash);
            DataController.SetFloat(DATA_TAG_TIME + n, popularItems[i].timeRemaining);
        }
    }

    public void ClearSavedPopularItems()
    {
        for (var i = 0; i < popularItems.Length; i++)
        {
            var n = i + 1;
            DataController.RemoveString(DATA_TAG_HASH + n);
            DataController.RemoveFloat(DATA_TAG_TIME + n);
            popularItems[i].catalogHash = "";
            popularItems[i].timeRemaining = 0f;
        }
        researchTimer = 0f;
        OnPopularItemChange?.Invoke();
        Print.Console("Popular Items Removed.");
    }

    // ---- research ------------------------------------------------------------------------

    /// <summary>Starts a run when none is running and an open space is free; each item already popular adds five seconds.</summary>
    public void ResearchPopularItems()
    {
        if (researchTimer > 0f || NumberOfAvailablePopularItemSpaces <= 0) return;
        var duration = SECONDS_FOR_EACH_RESEARCH * NumberOfUsedPopularItemSpaces + SECONDS_FOR_EACH_RESEARCH;
        researchTimerStartedAt = researchTimer = duration;
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (researchTimer > 0f)
        {
            researchTimer -= dt;
            if (researchTimer <= 0f)
            {
                researchTimer = 0f;
                CreateNewPopularItem();
            }
        }
        foreach (var space in popularItems)
        {
            if (!space.IsUsed) continue;
            space.timeRemaining -= dt;
            if (space.timeRemaining > 0f) continue;
            space.timeRemaining = 0f;
            Print.Console("Popular item '" + space.catalogHash + "' has expired");
            space.catalogHash = "";
            OnPopularItemChange?.Invoke();
        }
    }

    private bool IsPopular(string hash) => popularItems.Any(p => p.catalogHash == hash);

    private void CreateNewPopularItem()
    {
        // While a pack is on, its unlocked recipes are preferred.
        var packItems = (ContentPackController.SharedInstance?.CurrentPackManager?.GetPackBakedItems() ?? [])
            .Where(i => i.IsRecipeUnlocked && !IsPopular(i.hashName)).ToList();
        BakedItem? found = null;
        for (var draw = 0; draw < MAX_DRAWS && found == null; draw++)
        {
            var candidate = packItems.Count > 0 && Runtime.Random.Value < PACK_ITEM_CHANCE
                ? packItems[Runtime.Random.Range(0, packItems.Count)]
                : Catalog.GetRandom<BakedItem>();
            if (candidate != null && candidate.IsRecipeUnlocked && !IsPopular(candidate.hashName)) found = candidate;
        }
        if (found == null)
        {
            Print.Warning("Unable to add new popular item!");
            return;
        }
        var target = popularItems.FirstOrDefault(p => !p.IsUsed && p.IsOpen);
        if (target == null)
        {
            Print.Warning("No popular item spaces available!");
            return;
        }
        target.catalogHash = found.hashName;
        target.timeRemaining = POPULAR_TIME_STEP_SECONDS * Runtime.Random.Range(POPULAR_TIME_MIN_STEPS, POPULAR_TIME_MAX_STEPS + 1);
        OnPopularItemChange?.Invoke();
        SoundManager.PlaySound(SoundKeys.discover);

        if (objPopupFinancePopular is { activeInHierarchy: true }) DisplayPopularItemInfo(found);
        else newlyDiscoveredPopularItem = found;

        if (Achievements.Instance is { } achievements)
        {
            achievements.numberOfTimesResearchingPopularItems++;
            Achievements.SaveStats();
        }
    }

    // ---- popups --------------------------------------------------------------------------

    public void DisplayPopularItemInfo(PopularItem popularItem) =>
        DisplayPopularItemInfo(Catalog.Get<BakedItem>(popularItem.catalogHash));

    public void DisplayPopularItemInfo(BakedItem? bakedItem)
    {
        if (bakedItem == null)
        {
            Print.Warning("BakedItem is null");
            return;
        }
        var popups = PopupManager.SharedInstance;
        if (popups == null)
        {
            Print.Warning(name + ": no popup manager to show the research result.");
            return;
        }
        var icon = OrderArt.SharedInstance?.IconFor(bakedItem);
        popups.Display(PopupTemplateName.SimpleImage,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", OpenPopularPage)],
            ["Research Complete!", "You've learned\n<size=110%><b>" + bakedItem.itemName + "</b></size>\nis popular."],
            icon == null ? null : [icon]);
    }

    private void OpenPopularPage() => objPopupFinancePopular?.SetActive(true);
}
