using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>One tile of the upgrade screen: owned (tick), buyable, or out of reach (lock), with its level.</summary>
public sealed class UpgradeButton : Component
{
    public Sprite? bgCompleted;
    public Sprite? bgAvailable;
    public Sprite? bgLocked;
    public Image? icon;
    public Image? bg;
    public Text? levelText;
    public SceneObject? objSelected;
    public SceneObject? objCheckmark;
    public SceneObject? objLockSymbol;
    public Upgrade? upgradeRef;
    public UpgradeArt? art;

    private static UpgradeManager? Manager => GameController.SharedInstance?.upgradeManager ?? UpgradeManager.SharedInstance;

    public void Init(Upgrade upgrade)
    {
        upgradeRef = upgrade;
        // Named after its upgrade, so a tile can be found (and pressed) by what it sells.
        SceneObject.name = ObjectNames.Upgrades.Tile(upgrade.hashName);
        objSelected?.SetActive(false);
        objCheckmark?.SetActive(false);
        objLockSymbol?.SetActive(false);
        if (levelText != null) levelText.text = "LEVEL " + upgrade.minLevel;
        var level = PlayerDataController.SharedInstance?.playerLevel.level ?? 1;
        if (upgrade.isUnlocked)
        {
            SetBackground(bgCompleted);
            objCheckmark?.SetActive(true);
        }
        else if (level < upgrade.minLevel)
        {
            SetBackground(bgLocked);
            objLockSymbol?.SetActive(true);
        }
        else
        {
            SetBackground(bgAvailable);
        }
        if (icon != null && art != null) icon.sprite = art.IconFor(upgrade);
        UpdateSelected();
    }

    public void UpdateSelected() => objSelected?.SetActive(Manager?.IsUpgradeSelected(upgradeRef) ?? false);

    /// <summary>The tile's press: select its upgrade and show it in the detail panel.</summary>
    public void ButtonPress()
    {
        if (upgradeRef == null) return;
        Manager?.UpgradeSelected(upgradeRef);
    }

    private void SetBackground(Sprite? sprite)
    {
        if (bg != null) bg.sprite = sprite;
    }
}
