using Sugarcrumb.Platform;

/// <summary>
/// Frees the drawn textures of a layer of screens when the scene goes: the interface pieces,
/// the item icons and the upgrade art, whichever the layer was built with.
/// </summary>
public sealed class PopupArtOwner : Component
{
    public InterfaceSprites? sprites;
    public ItemIcons? icons;
    public UpgradeArt? art;

    protected override void OnDestroy()
    {
        sprites?.Release(Runtime.Graphics);
        icons?.Release();
        art?.Release();
        sprites = null;
        icons = null;
        art = null;
    }
}
