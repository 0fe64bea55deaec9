using Sugarcrumb.Platform;

/// <summary>Frees the scene's drawn effect pieces when the scene goes.</summary>
public sealed class EffectArtOwner : Component
{
    public EffectSprites? sprites;

    protected override void OnDestroy()
    {
        sprites?.Release(Runtime.Graphics);
        sprites = null;
    }
}
