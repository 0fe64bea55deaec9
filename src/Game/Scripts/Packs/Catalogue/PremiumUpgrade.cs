using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>One entry of the pack catalogue: the pack's picture, which opens its features panel when pressed.</summary>
public sealed class PremiumUpgrade : Component
{
    public SceneObject? objUnlocked;

    /// <summary>The marker's caption: the pack is free, or in season.</summary>
    public Text? markerText;
    public Image? image;

    /// <summary>The entry's button, named after the pack once filled, so it can be found by it.</summary>
    public SceneObject? button;

    /// <summary>The pack's name under its picture, for when the picture has not loaded.</summary>
    public Text? nameText;

    public ContentPackController.DLC dlc;
    public Action? callback;

    protected override void Awake() => objUnlocked?.SetActive(false);

    protected override void OnEnable()
    {
        if (dlc != ContentPackController.DLC.Undefined) objUnlocked?.SetActive(true);
    }

    public void Init(ContentPackController.DLC dlc, Sprite? imageSprite, Action? callback)
    {
        this.callback = callback;
        this.dlc = dlc;
        SetImage(imageSprite);
        if (nameText != null) nameText.text = dlc.ToString();
        if (button != null) button.name = ObjectNames.Packs.Entry(dlc);
        objUnlocked?.SetActive(true);
    }

    public void SetImage(Sprite? imageSprite)
    {
        if (image == null) return;
        image.sprite = imageSprite;
        image.Enabled = imageSprite != null;
    }

    public void ButtonPress() => callback?.Invoke();
}
