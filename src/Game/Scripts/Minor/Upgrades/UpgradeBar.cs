using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The detail panel of the selected upgrade, in one of three looks: owned, buyable (with its
/// price) or out of reach (with the level it opens at). Its button asks the manager to buy; it
/// is cream with a green price while the money pays for it and grey with a red price while not,
/// following the money, and an owned upgrade shows a plain OWNED mark with no button at all.
/// </summary>
public sealed class UpgradeBar : Component
{
    public const string OWNED = "OWNED";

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

    /// <summary>The buy button, its face and the colours of its price while the money pays for it or not.</summary>
    public Button? actionButton;
    public Image? actionFace;
    public Color affordableFace = BakeryPalette.cream;
    public Color affordablePrice = BakeryPalette.moneyGreen;
    public Color tooDearFace = BakeryPalette.inactiveGrey;
    public Color tooDearPrice = Color.Hex("#A8231A");

    /// <summary>
    /// Null until the first Init, then the upgrade drawn last; IsLoaded compares against it.
    /// </summary>
    public Upgrade? upgradeRef;
    public UpgradeArt? art;

    /// <summary>What the panel shows now: the upgrade is buyable and the money pays for it.</summary>
    public bool ShowsAffordable { get; private set; }

    public void Init(Upgrade upgrade)
    {
        upgradeRef = upgrade;
        Show(completeText, false);
        Show(availableText, false);
        Show(unlockText, false);
        ShowsAffordable = false;
        SetText(titleText, upgrade.upgradeName);
        SetText(descText, upgrade.upgradeDesc);
        SetText(levelRequiredText, "LEVEL " + upgrade.minLevel);
        var level = PlayerDataController.SharedInstance?.playerLevel.level ?? 1;
        if (upgrade.isUnlocked)
        {
            Look(BG_COMPLETE, colorCompleteLight, colorCompleteDark);
            Show(completeText, true);
            // Nothing left to press: the mark stands on the panel without a button's face.
            ButtonFace(Color.clear, false);
        }
        else if (level < upgrade.minLevel)
        {
            Look(BG_LOCKED, colorLockedLight, colorLockedDark);
            Show(unlockText, true);
            SetText(unlockText, "AVAILABLE AT LEVEL " + upgrade.minLevel);
            ButtonFace(tooDearFace, true);
        }
        else
        {
            Look(BG_AVAILABLE, colorAvailableLight, colorAvailableDark);
            Show(availableText, true);
            SetText(availableText, upgrade.basePrice.getMoneyString(false));
            ShowAffordable(UpgradeManager.CanAfford(upgrade));
        }
        if (icon != null && art != null) icon.sprite = art.IconFor(upgrade);
    }

    protected override void Update()
    {
        // The money changes while the screen is open (a sale, a tip): the button follows it.
        if (upgradeRef is { isUnlocked: false } upgrade && availableText is { SceneObject.ActiveSelf: true })
        {
            var affordable = UpgradeManager.CanAfford(upgrade);
            if (affordable != ShowsAffordable) ShowAffordable(affordable);
        }
    }

    /// <summary>
    /// Matches by hashName rather than by reference, so another object with the same hash counts as
    /// loaded. False for null and before the first Init.
    /// </summary>
    public bool IsLoaded(Upgrade? upgrade) => upgrade != null && upgradeRef != null && upgradeRef.hashName == upgrade.hashName;

    /// <summary>
    /// The press is forwarded in all three looks and carries no upgrade, so which one is meant is
    /// up to the manager.
    /// </summary>
    public void ButtonPress()
    {
        SoundManager.PlaySound(SoundKeys.button);
        (GameController.SharedInstance?.upgradeManager ?? UpgradeManager.SharedInstance)?.UpgradeActivate();
    }

    /// <summary>
    /// The dark colour goes on the title band as well as the description and level texts, and the
    /// light one only on the title, so each pair needs contrast.
    /// </summary>
    private void Look(Sprite? sprite, Color light, Color dark)
    {
        if (background != null) background.sprite = sprite;
        if (titleBand != null) titleBand.color = dark;
        if (titleText != null) titleText.color = light;
        if (descText != null) descText.color = dark;
        if (levelRequiredText != null) levelRequiredText.color = dark;
    }

    private void ShowAffordable(bool affordable)
    {
        ShowsAffordable = affordable;
        ButtonFace(affordable ? affordableFace : tooDearFace, true);
        if (availableText != null) availableText.color = affordable ? affordablePrice : tooDearPrice;
    }

    /// <summary>The button's face; still pressable when too dear, so the player hears why it cannot be bought.</summary>
    private void ButtonFace(Color color, bool pressable)
    {
        if (actionFace != null) actionFace.color = color;
        if (actionButton != null) actionButton.interactable = pressable;
    }

    private static void Show(Text? label, bool shown) => label?.SceneObject.SetActive(shown);

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
