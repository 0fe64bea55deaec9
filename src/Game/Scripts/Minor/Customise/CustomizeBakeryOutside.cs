/// <summary>The outside's customise screen: doors, awnings, windows and buildings.</summary>
public sealed class CustomizeBakeryOutside : CustomizeBakery
{
    public TabControllerCustomizeBakery? tabController;

    public CustomizeBakeryOutside()
    {
        customizeType = CustomizeType.Outside;
        selectedThemeType = ThemeController.ThemeCategory.Doors;
    }

    protected override TabControllerCustomizeBakery? TabBar => tabController;

    public override void ResetPreviews()
    {
        // Without a shared ThemeController the call does nothing.
        if (ThemeController.SharedInstance is not { } themes) return;
        // Resets just the four outside parts, so a preview on the walls or lights is left to the
        // inside screen's own ResetPreviews.
        themes.Doors.ResetPreview();
        themes.Awnings.ResetPreview();
        themes.Windows.ResetPreview();
        themes.Buildings.ResetPreview();
    }
}
