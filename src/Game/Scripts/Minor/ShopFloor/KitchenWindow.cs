using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The window from the shop floor into the kitchen: frosted over while it snows, clear
/// otherwise. It looks each time the shop floor is entered.
/// </summary>
public sealed class KitchenWindow : Component
{
    public Image? windowImage;
    public Sprite? windowNormal;
    public Sprite? windowWinter;

    protected override void OnEnable()
    {
        if (windowImage == null) return;
        var snowing = FXController.SharedInstance?.currentWeather == FXController.Weather.Snow;
        // Without a winter picture the window stays as it is in any weather.
        var picture = snowing && windowWinter != null ? windowWinter : windowNormal;
        if (picture != null) windowImage.sprite = picture;
    }
}
