using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// What an oven's window shows: the batch behind the glass while it is in, a little steam over
/// the door while it bakes, and a warm glow pulsing in the glass once it is done. The oven tells
/// it the state; none of it takes a tap.
/// </summary>
public sealed class OvenWindow : Component
{
    public Image? product;
    public SceneObject? steam;
    public SceneObject? readyGlow;

    private BakedItem? pictured;

    public void Show(BakedItem? item, bool done)
    {
        var inside = item != null;
        if (product != null)
        {
            if (inside && item != pictured) product.sprite = OrderArt.GeneratedIcon(item!) ?? KitchenArt.IconFor(item);
            pictured = item;
            product.SceneObject.SetActive(inside && product.sprite != null);
        }
        steam?.SetActive(inside && !done);
        readyGlow?.SetActive(inside && done);
    }
}
