using Sugarcrumb.Platform.Drawing;

/// <summary>
/// One picture of a tap-to-change picture, and the upgrade it needs, if any. The builder names
/// the upgrade by its hash; the picture finds the record once the catalog is filled.
/// </summary>
public sealed class ImageCycleObject
{
    public Sprite? sprite;
    public Upgrade? upgrade;
    public string upgradeHash = "";
}
