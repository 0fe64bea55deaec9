using Sugarcrumb.Platform;

/// <summary>Frees the scene's placeholder textures when the scene goes.</summary>
public sealed class PlaceholderArtOwner : Component
{
    public PlaceholderSprites? sprites;

    protected override void OnDestroy()
    {
        sprites?.Release(Runtime.Graphics);
        sprites = null;
    }
}
