using QTB_TK.AssetManagement;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The looks of the four profiled button themes. With the interface atlas loaded a theme uses
/// its generated button, already in its colour, so the tint stays white; without it (headless,
/// or before content) the near-white drawn button keeps the template and the tint is the colour.
/// </summary>
public static class PopupButtonProfiles
{
    private const string UI_ATLAS = "UI";

    public static List<ButtonProfile> Create() =>
    [
        Profile(ButtonThemes.Positive, BakeryPalette.moneyGreen, Color.white),
        Profile(ButtonThemes.Negative, BakeryPalette.warningRed, Color.white),
        Profile(ButtonThemes.Normal, BakeryPalette.cream, BakeryPalette.cocoa),
        Profile(ButtonThemes.Inactive, BakeryPalette.inactiveGrey, StateColours.inactiveText),
    ];

    /// <summary>The generated button art for a theme ("UI_Button_Positive"...); null when the atlas is not loaded.</summary>
    public static Sprite? GeneratedSprite(ButtonThemes theme) => AssetManager.GetSprite(UI_ATLAS, "UI_Button_" + theme);

    private static ButtonProfile Profile(ButtonThemes theme, Color background, Color caption)
    {
        var generated = GeneratedSprite(theme);
        return new() { profileName = theme.ToString(), sprite = generated, bgColor = generated != null ? Color.white : background, textColor = caption };
    }
}
