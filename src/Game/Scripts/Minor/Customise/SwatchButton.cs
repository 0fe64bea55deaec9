using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>One owned theme in a customise screen's row: its swatch, on the marked background when it is the one in use. A press tries it out.</summary>
public sealed class SwatchButton : Component
{
    public Sprite? normalbg;
    public Sprite? selectedbg;
    public Image? icon;
    public Image? bg;
    public CustomizeBakery? customizeBakery;
    public ThemeData? theme;

    public void Init(CustomizeBakery customizeBakery, ThemeData theme)
    {
        this.customizeBakery = customizeBakery;
        this.theme = theme;
        // A picture with no sprite is drawn as a white rectangle: the icon stays clear until one comes.
        if (icon != null) icon.color = Color.clear;
        theme.RequestIcon(sprite =>
        {
            // A swatch rezzed again since may be showing another theme by now.
            if (icon == null || this.theme != theme) return;
            icon.sprite = sprite;
            icon.color = sprite != null ? Color.white : Color.clear;
        });
        if (bg != null) bg.sprite = customizeBakery.IsThemeActive(theme) ? selectedbg : normalbg;
    }

    public void ButtonPress()
    {
        if (customizeBakery != null && theme != null) customizeBakery.SwatchSelected(theme);
    }
}
