using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>A decoration's pictures, which stop taking touches while a customer is served so they never cover the serving controls.</summary>
public sealed class ImageClickThroughSwitch : Component
{
    public readonly List<Image> images = new();

    public void RaycastTarget(bool rt)
    {
        foreach (var image in images) image.raycastTarget = rt;
    }
}
