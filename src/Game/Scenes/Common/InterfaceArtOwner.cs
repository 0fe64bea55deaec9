using Sugarcrumb.Platform;

/// <summary>Frees the scene's drawn interface textures when the scene goes.</summary>
public sealed class InterfaceArtOwner : Component
{
    public InterfaceSprites? sprites;

    protected override void OnDestroy()
    {
        sprites?.Release(Runtime.Graphics);
        sprites = null;
    }
}
