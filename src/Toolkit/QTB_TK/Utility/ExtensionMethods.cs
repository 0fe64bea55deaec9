using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.Utility;

public static class ExtensionMethods
{
    /// <summary>Children with this tag survive <see cref="RemoveChildren"/> (headers and templates inside generated lists).</summary>
    public const string NO_DELETE_TAG = "NoDelete";

    /// <summary>Maps a value from one range onto another, linearly and without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>Destroys every direct child (at the end of the frame) except those tagged "NoDelete".</summary>
    public static void RemoveChildren(this RectTransform transform)
    {
        var obj = transform.SceneObject;
        var runtime = obj.Runtime ?? Runtime.Current;
        foreach (var child in obj.Children.ToArray())
            if (child.tag != NO_DELETE_TAG) runtime.Destroy(child);
    }

    /// <summary>
    /// Scrolls so that <paramref name="child"/> sits at the view's origin, moved by
    /// <paramref name="offset"/>: on each axis the view scrolls, the content's anchored position
    /// becomes the content's position minus the child's (both in the view's space) minus the
    /// offset. The offsets were first written for a y-up layout, where a positive y leaves the
    /// child that far below the origin; our y points down, so y is added to keep that meaning.
    /// </summary>
    public static void ScrollToChild(this ScrollRect scrollRect, RectTransform child, Vector2 offset)
    {
        var content = scrollRect.content;
        if (content == null) return;
        scrollRect.Rebuild();
        var view = scrollRect.ViewRect;
        var gap = view.InverseTransformPoint(content.Position) - view.InverseTransformPoint(child.Position);
        var position = content.anchoredPosition;
        if (scrollRect.horizontal) position.X = gap.X - offset.X;
        if (scrollRect.vertical) position.Y = gap.Y + offset.Y;
        content.anchoredPosition = position;
    }

    /// <summary>A uniform number in [minimum, maximum).</summary>
    public static double NextDouble(this IRandom random, double minimum, double maximum) =>
        minimum + (maximum - minimum) * random.NextDouble();
}
