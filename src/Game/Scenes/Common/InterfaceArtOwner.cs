using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>Frees the scene's drawn interface textures when the scene goes.</summary>
public sealed class InterfaceArtOwner : Component
{
    public InterfaceSprites? sprites;

    /// <summary>Other pictures the scene painted for itself.</summary>
    public readonly List<Texture> textures = new();

    protected override void OnDestroy()
    {
        sprites?.Release(Runtime.Graphics);
        sprites = null;
        foreach (var texture in textures) Runtime.Graphics.Release(texture);
        textures.Clear();
    }
}
