using Sugarcrumb.Platform.Drawing;

/// <summary>One line of what a pack brings, as its features panel lists it.</summary>
public sealed class PackFeature
{
    public string title = "";
    public string desc = "";

    /// <summary>The atlas and sprite of the feature's icon.</summary>
    public string iconAtlas = "";
    public string iconName = "";

    public Sprite? icon => PackSprites.Get(iconAtlas, iconName);
}
