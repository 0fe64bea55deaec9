/*
 * Sets up the base screen for the inside and resets its four previews. The override message is
 * hidden on enable and on every tab change; only IsOverrideActive shows it again.
 */
using Sugarcrumb.Platform;

/// <summary>The inside's customise screen: walls, lights, counter tops and front panels; a content pack's wallpaper closes the walls tab.</summary>
public sealed class CustomizeBakeryInside : CustomizeBakery
{
    public TabControllerCustomizeBakery? tabController;
    public SceneObject? objWallpaperOverrideMessage;

    public CustomizeBakeryInside()
    {
        customizeType = CustomizeType.Inside;
        selectedThemeType = ThemeController.ThemeCategory.Walls;
    }

    protected override TabControllerCustomizeBakery? TabBar => tabController;

    protected override void OnEnable()
    {
        objWallpaperOverrideMessage?.SetActive(false);
        base.OnEnable();
    }

    public override void HandleOnTabUpdate(int category)
    {
        // Hidden before the base call, so a message that IsOverrideActive shows during that call
        // stays up.
        objWallpaperOverrideMessage?.SetActive(false);
        base.HandleOnTabUpdate(category);
    }

    public override bool IsOverrideActive()
    {
        var active = selectedThemeType == ThemeController.ThemeCategory.Walls && (ThemeController.SharedInstance?.HasOverride_Walls ?? false);
        // Asking has a side effect: a true answer also shows the message, while a false one leaves
        // it as it was.
        if (active) objWallpaperOverrideMessage?.SetActive(true);
        return active;
    }

    public override void ResetPreviews()
    {
        if (ThemeController.SharedInstance is not { } themes) return;
        themes.Walls.ResetPreview();
        themes.Lights.ResetPreview();
        themes.CounterTops.ResetPreview();
        themes.FrontPanels.ResetPreview();
    }
}
