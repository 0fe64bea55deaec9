using System.Collections;
using System.Numerics;
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The upgrade screen: a tile per upgrade (owned first, then those the player's level allows,
/// then those still out of reach), the detail panel of the selected one, and buying. A purchase
/// re-enters the current view so that everything switched by upgrades is shown at once.
/// </summary>
public sealed class UpgradeManager : StaticInstance<UpgradeManager>
{
    /// <summary>Store key prefix of an upgrade's owned flag.</summary>
    public const string DATA_TAG_UPGRADE = "Upgrade";

    /// <summary>The guide pointing at the upgrades menu is done once the player is past this level.</summary>
    public const int GUIDE_FIRST_UPGRADE_LEVEL = 4;

    /// <summary>The tiles are laid out by then, so the selected one can be scrolled to.</summary>
    public const float SCROLL_DELAY = 0.01f;

    public static readonly Vector2 SCROLL_OFFSET = new(0, 250);

    public UpgradeBar? upgradeBarSelected;

    /// <summary>The market-research hint, and the step it waits for: buying market research.</summary>
    public const string GUIDE_MARKET_RESEARCH = "marketresearch";
    public const string GUIDE_MARKET_RESEARCH_STEP = "upgrademarketresearch";

    /// <summary>Guide ids: the hint at the upgrades menu, the step the market-research hint waits for, and that hint.</summary>
    public string guideFirstUpgrade = "firstupgrade";
    public string guideMarketResearch = GUIDE_MARKET_RESEARCH_STEP;
    public string guideMarketResearchHint = GUIDE_MARKET_RESEARCH;

    public Upgrade? upgradeMarketResearch;
    public Prefab? upgradeButtonTemplate;
    public ScrollRect? scrollRect;
    public UpgradeArt? art;

    public List<Upgrade> upgradeList = new();
    public int numberOfAvailableUpgrades;
    public int lastLevel;
    public Upgrade? selectedUpgrade;
    public bool nextTimeRefreshOnEnable;

    // The level the tiles were laid out at: a level gained while the screen was shut would
    // otherwise leave them showing as locked what the player may now buy.
    private int? tilesLevel;

    public static UpgradeManager? SharedInstance => Instance;

    private static int PlayerLevel => PlayerDataController.SharedInstance?.playerLevel.level ?? 1;

    protected override void Start() => Init(false);

    protected override void OnEnable()
    {
        if (PlayerLevel > GUIDE_FIRST_UPGRADE_LEVEL) BakeryController.CompleteGuide(guideFirstUpgrade);
        if (!nextTimeRefreshOnEnable && (tilesLevel ?? PlayerLevel) == PlayerLevel) return;
        nextTimeRefreshOnEnable = false;
        Init(false);
    }

    // ---- owning upgrades -----------------------------------------------------------------

    /// <summary>Stores the owned flag; the recipe book shows what upgrades change on its next refresh.</summary>
    public static void Unlock(Upgrade upgrade, bool unlock)
    {
        DataController.SetBool(DATA_TAG_UPGRADE + upgrade.hashName, unlock);
        POPUP_CookBook.ui_update_code++;
    }

    /// <summary>True when every upgrade needed first is owned (an upgrade needing none has them all); one the catalog lacks never is.</summary>
    public static bool HasPrerequisites(Upgrade upgrade) =>
        upgrade.unknownPrerequisites.Count == 0 && upgrade.prerequisiteUpgrades.All(p => p.isUnlocked);

    // ---- the list ------------------------------------------------------------------------

    public void Refresh() => Init(true);

    public void Init(bool keepSelected)
    {
        if (!keepSelected) selectedUpgrade = null;
        tilesLevel = PlayerLevel;
        GatherListOfUpgrades();
        if (scrollRect?.content is { } content)
        {
            content.RemoveChildren();
            if (upgradeButtonTemplate != null)
                foreach (var upgrade in upgradeList)
                    Runtime.Instantiate(upgradeButtonTemplate, content.SceneObject).GetComponent<UpgradeButton>()?.Init(upgrade);
        }
        if (IsActiveAndEnabled) StartSequence(ScrollToSelected());
        else UpdateUI();
    }

    private IEnumerator ScrollToSelected()
    {
        yield return Wait.Seconds(SCROLL_DELAY);
        if (scrollRect?.content is { } content && selectedUpgrade != null)
        {
            var tile = content.SceneObject.GetComponentsInChildren<UpgradeButton>()
                .FirstOrDefault(t => !t.SceneObject.IsDestroyed && IsUpgradeSelected(t.upgradeRef));
            if (tile != null) scrollRect.ScrollToChild(tile.Transform, SCROLL_OFFSET);
        }
        UpdateUI();
    }

    /// <summary>Owned first, then buyable at this level, then out of reach; each by level.</summary>
    private void GatherListOfUpgrades()
    {
        var level = PlayerLevel;
        var all = Catalog.GetAll<Upgrade>().OfType<Upgrade>().ToList();
        var unlocked = all.Where(u => u.isUnlocked).OrderBy(u => u.minLevel).ToList();
        var available = all.Where(u => !u.isUnlocked && level >= u.minLevel).OrderBy(u => u.minLevel).ToList();
        var locked = all.Where(u => !u.isUnlocked && level < u.minLevel).OrderBy(u => u.minLevel).ToList();
        numberOfAvailableUpgrades = available.Count;
        upgradeList = [.. unlocked, .. available, .. locked];
        selectedUpgrade ??= available.FirstOrDefault() ?? locked.FirstOrDefault() ?? unlocked.LastOrDefault();
    }

    /// <summary>The count of upgrades the player's level allows and that are not owned yet.</summary>
    public int getNumberOfAvailableUpgrades()
    {
        var level = PlayerLevel;
        if (upgradeList.Count > 0 && lastLevel == level) return numberOfAvailableUpgrades;
        lastLevel = level;
        GatherListOfUpgrades();
        return numberOfAvailableUpgrades;
    }

    // ---- selection -----------------------------------------------------------------------

    public void UpgradeSelected(Upgrade? upgrade)
    {
        selectedUpgrade = upgrade;
        UpdateUI();
    }

    public bool IsUpgradeSelected(Upgrade? upgrade) =>
        upgrade != null && selectedUpgrade != null && selectedUpgrade.hashName == upgrade.hashName;

    public void UpdateUI()
    {
        if (selectedUpgrade == null)
        {
            Print.Warning("Selected upgrade is null.");
            return;
        }
        upgradeBarSelected?.Init(selectedUpgrade);
        if (scrollRect?.content is not { } content) return;
        foreach (var tile in content.SceneObject.GetComponentsInChildren<UpgradeButton>(includeInactive: true)) tile.UpdateSelected();
    }

    // ---- buying --------------------------------------------------------------------------

    /// <summary>The detail panel's buy action: every reason not to sell is a popup, and nothing is charged.</summary>
    public void UpgradeActivate()
    {
        var upgrade = selectedUpgrade;
        if (upgrade == null)
        {
            Print.Error("Selected upgrade is null.");
            return;
        }
        if (upgrade.isUnlocked)
        {
            Tell(upgrade, upgrade.upgradeName, "(" + upgrade.upgradeDesc + ") has already been unlocked\n");
            return;
        }
        if (PlayerLevel < upgrade.minLevel)
        {
            Tell(upgrade, upgrade.upgradeName, upgrade.upgradeDesc + "\n\nRequires Level " + upgrade.minLevel + "\n");
            return;
        }
        if (!HasPrerequisites(upgrade))
        {
            var list = "You need to unlock these first:\n";
            foreach (var needed in upgrade.prerequisiteUpgrades) list += "\n* " + needed.upgradeName;
            // One the catalog lacks has no name of its own to show but its record's.
            foreach (var unknown in upgrade.unknownPrerequisites) list += "\n* " + unknown;
            Tell(upgrade, "", list);
            return;
        }
        if (!CanAfford(upgrade))
        {
            NotEnoughMoney(upgrade);
            return;
        }
        Show(upgrade,
            PopupButton.Choice("CANCEL", null, ButtonThemes.Positive, "BUY", ConfirmUnlock),
            upgrade.upgradeName,
            upgrade.upgradeDesc + "\n\nCost: " + GameController.TEXT_FORMAT_MONEYGREEN_OPEN + upgrade.basePrice.getMoneyString(false) + GameController.TEXT_FORMAT_MONEYGREEN_CLOSE);
    }

    public void ConfirmUnlock()
    {
        var upgrade = selectedUpgrade;
        var playerData = PlayerDataController.SharedInstance;
        if (upgrade == null || playerData == null)
        {
            Print.Error("Selected upgrade is null.");
            return;
        }
        // A second confirmation of the same purchase must not charge twice.
        if (upgrade.isUnlocked)
        {
            Print.Warning(name + ": " + upgrade.upgradeName + " is already unlocked; nothing is charged.");
            return;
        }
        if (!CanAfford(upgrade))
        {
            NotEnoughMoney(upgrade);
            return;
        }
        playerData.playerMoney.takeMoney(upgrade.basePrice);
        Unlock(upgrade, true);
        playerData.TriggerSave();
        if (upgradeMarketResearch != null && upgradeMarketResearch.hashName == upgrade.hashName)
            BakeryController.CompleteGuide(guideMarketResearch);
        (GameController.SharedInstance?.upgradeManager ?? this).Init(true);
        nextTimeRefreshOnEnable = true;
        Print.Console("Unlocking Upgrade: " + upgrade.upgradeName);
        SoundManager.PlaySound(SoundKeys.sell);
        FXController.SharedInstance?.PurchaseBurst();
        SlotManager.reSortSlots = true;
        // Everything that shows or hides with an upgrade looks again as its view comes back.
        if (MainStateController.SharedInstance is { } states && states.GetStateName() is { Length: > 0 } state) states.SetState(state);
    }

    /// <summary>Whether the money on the counter pays for the upgrade now.</summary>
    public static bool CanAfford(Upgrade upgrade) =>
        PlayerDataController.SharedInstance?.playerMoney.canAfford(upgrade.basePrice) ?? false;

    private static void NotEnoughMoney(Upgrade upgrade) =>
        GameController.SharedInstance?.PopupNotEnoughMoney(upgrade.basePrice, "to purchase this upgrade.");

    private void Tell(Upgrade upgrade, string title, string text) =>
        Show(upgrade, [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)], title, text);

    private void Show(Upgrade upgrade, PopupButton[] buttons, string title, string text)
    {
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the upgrade popup is not shown.");
            return;
        }
        Sprite[] images = art != null ? [art.IconFor(upgrade)] : [];
        popups.Display(PopupTemplateName.SimpleImage, buttons, [title, text], images);
    }
}
