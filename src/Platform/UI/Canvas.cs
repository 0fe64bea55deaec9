namespace Sugarcrumb.Platform.UI;

/// <summary>On a root object: draws it (and takes its pointer events) in order of <see cref="sortingOrder"/>.</summary>
public sealed class Canvas : Component
{
    public int sortingOrder;
}
