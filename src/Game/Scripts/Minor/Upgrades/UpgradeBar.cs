using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The detail panel of the selected upgrade, in one of three looks: owned, buyable (with its
/// price) or out of reach (with the level it opens at). Its button asks the manager to buy.
/// </summary>
public sealed class UpgradeBar : Component
{
    public Sprite? BG_COMPLETE;
    public Sprite? BG_AVAILABLE;
    public Sprite? BG_LOCKED;

    public Color colorCompleteLight = StateColours.completeLight;
    public Color colorCompleteDark = StateColours.completeDark;
    public Color colorAvailableLight = StateColours.availableLight;
    public Color colorAvailableDark = StateColours.availableDark;
    public Color colorLockedLight = StateColours.lockedLight;
    public Color colorLockedDark = StateColours.lockedDark;

    public Image? background;
    public Image? icon;
    public Text? titleText;
    public Text? descText;
    public Text? levelRequiredText;
    public Text? completeText;
    public Text? availableText;
    public Text? unlockText;

    /// <summary>The title's band; it takes the look's dark colour so the light title reads on it.</summary>
    public Image? titleBand;

    public Upgrade? upgradeRef;
    public UpgradeArt? art;

    public void Init(Upgrade upgrade)
    {
        upgradeRef = upgrade;
        Show(completeText, false);
        Show(availableText, false);
        Show(unlockText, false);
        SetText(titleText, upgrade.upgradeName);
        SetText(descText, upgrade.upgradeDesc);
        SetText(levelRequiredText, "LEVEL " + upgrade.minLevel);
        var level = PlayerDataController.SharedInstance?.playerLevel.level ?? 1;
        if (upgrade.isUnlocked)
        {
            Look(BG_COMPLETE, colorCompleteLight, colorCompleteDark);
            Show(completeText, true);
        }
        else if (level < upgrade.minLevel)
        {
            Look(BG_LOCKED, colorLockedLight, colorLockedDark);
            Show(unlockText, true);
            SetText(unlockText, "AVAILABLE AT LEVEL " + upgrade.minLevel);
        }
        else
        {
            Look(BG_AVAILABLE, colorAvailableLight, colorAvailableDark);
            Show(availableText, true);
            SetText(availableText, upgrade.basePrice.getMoneyString(false));
        }
        if (icon != null && art != null) icon.sprite = art.IconFor(upgrade);
    }

    public bool IsLoaded(Upgrade? upgrade) => upgrade != null && upgradeRef != null && upgradeRef.hashName == upgrade.hashName;

    public void ButtonPress()
    {
        SoundManager.PlaySound(SoundKeys.button);
        (GameController.SharedInstance?.upgradeManager ?? UpgradeManager.SharedInstance)?.UpgradeActivate();
    }

    private void Look(Sprite? sprite, Color light, Color dark)
    {
        if (background != null) background.sprite = sprite;
        if (titleBand != null) titleBand.color = dark;
        if (titleText != null) titleText.color = light;
        if (descText != null) descText.color = dark;
        if (levelRequiredText != null) levelRequiredText.color = dark;
    }

    private static void Show(Text? label, bool shown) => label?.SceneObject.SetActive(shown);

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
