using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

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

    /// <summary>A uniform number in [minimum, maximum).</summary>
    public static double NextDouble(this IRandom random, double minimum, double maximum) =>
        minimum + (maximum - minimum) * random.NextDouble();
}
