using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

/// <summary>The looks of the four profiled button themes. The button art itself is near-white, so the tint is the colour.</summary>
public static class PopupButtonProfiles
{
    public static List<ButtonProfile> Create() =>
    [
        Profile(ButtonThemes.Positive, BakeryPalette.moneyGreen, Color.white),
        Profile(ButtonThemes.Negative, BakeryPalette.warningRed, Color.white),
        Profile(ButtonThemes.Normal, BakeryPalette.cream, BakeryPalette.cocoa),
        Profile(ButtonThemes.Inactive, BakeryPalette.inactiveGrey, Color.Hex("#6F6862")),
    ];

    private static ButtonProfile Profile(ButtonThemes theme, Color background, Color caption) =>
        new() { profileName = theme.ToString(), bgColor = background, textColor = caption };
}
