using Sugarcrumb.Platform;

/// <summary>Frees the shop floor's drawn textures when the scene goes.</summary>
public sealed class ShopFloorArtOwner : Component
{
    public ShopFloorSprites? sprites;

    protected override void OnDestroy()
    {
        sprites?.Release(Runtime.Graphics);
        sprites = null;
    }
}
