using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>A place for a present under a Christmas tree: the wrapped box shown there and the picture it opens to.</summary>
public sealed class PresentObject
{
    public SceneObject? pObj;
    public Sprite? icon;
}
