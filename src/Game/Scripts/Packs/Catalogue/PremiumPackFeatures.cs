using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One pack's features panel: what the pack brings, rebuilt on every opening, and the
/// ACTIVATE / DEACTIVATE toggle that switches the pack on or off (every pack is free).
/// </summary>
public sealed class PremiumPackFeatures : Component
{
    public const string ACTIVATE = "ACTIVATE";
    public const string DEACTIVATE = "DEACTIVATE";

    public List<PackFeature> packFeatures = new();
    public ContentPackController.DLC dlc;

    public Prefab? featureRowTemplateSmall;
    public Prefab? featureRowTemplateLarge;
    public SceneObject? smallContainer;
    public SceneObject? largeContainer;

    public ScrollRect? scrollRect;
    public Button? closeButton;
    public Button? buttonActivate;
    public Text? activateText;

    /// <summary>The toggle's two looks: green to switch on, red to switch off.</summary>
    public Sprite? spriteButtonGreen;
    public Sprite? spriteButtonRed;
    public Color colorButtonGreen = Color.white;
    public Color colorButtonRed = Color.white;

    protected override void OnEnable() => UpdateUI();

    private bool IsThisPackActive => ContentPackController.SharedInstance?.ActivePack?.product == dlc;

    public void UpdateUI()
    {
        Clear(smallContainer);
        Clear(largeContainer);
        if (buttonActivate != null)
        {
            var active = IsThisPackActive;
            if (activateText != null) activateText.text = active ? DEACTIVATE : ACTIVATE;
            if (buttonActivate.targetGraphic is Image image)
            {
                var sprite = active ? spriteButtonRed : spriteButtonGreen;
                if (sprite != null) image.sprite = sprite;
                image.color = active ? colorButtonRed : colorButtonGreen;
            }
        }
        foreach (var feature in packFeatures) AddRow(featureRowTemplateSmall, smallContainer, feature);
        foreach (var feature in packFeatures) AddRow(featureRowTemplateLarge, largeContainer, feature);
    }

    private void AddRow(Prefab? template, SceneObject? container, PackFeature feature)
    {
        if (template == null || container == null) return;
        Runtime.Instantiate(template, container).GetComponent<PackFeatureRow>()?.Init(feature);
    }

    /// <summary>Switches this panel's pack on (swapping out another) or, when it is the one on, off; then closes.</summary>
    public void ButtonPressActivateToggle()
    {
        if (buttonActivate == null) return;
        if (ContentPackController.SharedInstance is { } controller)
        {
            if (IsThisPackActive) controller.DeactivateActive();
            else controller.Activate(dlc);
        }
        UpdateUI();
        GameController.SharedInstance?.upgradeManager?.SceneObject.SetActive(false);
        // The catalogue it was opened from has done its work too.
        GameController.SharedInstance?.popupPremiumContent?.Close();
        closeButton?.onClick.Invoke();
    }

    // At once, so a second opening in the same frame finds the containers empty.
    public void Clear(SceneObject? container)
    {
        if (container == null) return;
        foreach (var child in container.Children.ToList()) Runtime.DestroyImmediate(child);
    }
}
