using Sugarcrumb.Platform;

/// <summary>Frees the drawn textures of the upgrade and settings screens when the scene goes.</summary>
public sealed class MenuScreensArtOwner : Component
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
