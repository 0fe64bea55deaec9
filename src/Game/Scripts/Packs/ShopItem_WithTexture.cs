using Sugarcrumb.Platform.Drawing;

/// <summary>A shop item that covers the bakery's walls with its wallpaper while shown.</summary>
public sealed class ShopItem_WithTexture : ShopItem
{
    /// <summary>The wallpaper tiles by sprite name, in the item's atlas.</summary>
    public List<string> spriteTextureNames = new();

    public List<Sprite> spriteTextures => spriteTextureNames.Select(n => PackSprites.Get(iconAtlas, n)).OfType<Sprite>().ToList();

    public override void OnActivate()
    {
        base.OnActivate();
        ThemeController.SharedInstance?.ActivateOverride_Walls(spriteTextures);
    }

    public override void OnDeactivate()
    {
        ThemeController.SharedInstance?.DeactivateOverride_Walls();
        base.OnDeactivate();
    }
}
