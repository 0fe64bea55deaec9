using Sugarcrumb.Platform;

/// <summary>Frees the kitchen screens' drawn textures when the scene goes.</summary>
public sealed class KitchenPopupArtOwner : Component
{
    public InterfaceSprites? sprites;
    public ItemIcons? icons;

    protected override void OnDestroy()
    {
        sprites?.Release(Runtime.Graphics);
        icons?.Release();
        sprites = null;
        icons = null;
    }
}
