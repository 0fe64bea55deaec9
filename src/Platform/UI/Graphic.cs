using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.UI;

/// <summary>Something drawn: an image or a text. Raycast targets take pointer events.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>Adds this graphic's items to the draw list.</summary>
    public abstract void Populate(in DrawContext context);
}
