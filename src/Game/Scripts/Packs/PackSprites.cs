using QTB_TK.AssetManagement;
using Sugarcrumb.Platform.Drawing;

/// <summary>A pack's pictures by name, from its atlas once that has loaded.</summary>
public static class PackSprites
{
    public static Sprite? Get(string atlas, string sprite) =>
        atlas.Length == 0 || sprite.Length == 0 ? null : AssetManager.GetSprite(atlas, sprite);
}
