using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A picture that shows a part of the bakery in its theme: an image, 9-sliced as the theme pieces
/// of its part are, whose sprite the <see cref="ThemeSetter"/> loads from the part's theme.
/// </summary>
public static class ThemedPicture
{
    public static ThemeSetter Add(SceneObject obj, ThemeController.ThemeCategory category, bool sliced = false, bool raycastTarget = false)
    {
        obj.AddComponent(new Image { type = sliced ? ImageType.Sliced : ImageType.Simple, raycastTarget = raycastTarget });
        return obj.AddComponent(new ThemeSetter { themeType = category });
    }
}
