/*
 * Rebuilds one frame's draw list and pointer targets from the scene tree. Build gathers and sorts
 * the roots, brings their layout up to date, then has Visit descend each tree, parent before
 * children, so later siblings and deeper objects land on top. Transform, size, pivot, clip, alpha
 * and raycast permission travel down as value arguments, so a change made at one object reaches
 * its subtree but not its siblings. Hidden items are dropped last, because what covers an item is
 * known only once everything above it is listed.
 */
using System.Numerics;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Drawing;

/// <summary>Walks the active objects in draw order and fills the draw list and the raycast targets.</summary>
internal static class DrawListBuilder
{
    public static void Build(Runtime runtime, DrawList list)
    {
        list.Clear();
        list.ScreenWidth = runtime.App.ScreenWidth;
        list.ScreenHeight = runtime.App.ScreenHeight;
        runtime.Pointer.ClearTargets();

        var ordered = runtime.rootOrder;
        ordered.Clear();
        ordered.AddRange(runtime.ActiveScene.Roots);
        // Added after the active scene's roots, so at equal sorting order the persistent ones draw
        // on top.
        ordered.AddRange(runtime.PersistentScene.Roots);
        SortByCanvasOrder(ordered);

        foreach (var root in ordered) LayoutRebuilder.Rebuild(root);

        var screen = Matrix3x2.CreateScale(runtime.CanvasScale);
        foreach (var root in ordered)
        {
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            Visit(runtime, list, root, screen, root.Transform.ParentSize, Vector2.Zero, DrawContext.NO_CLIP, 1f, true);
        }
        HiddenItems.Remove(list);
    }

    /// <summary>
    /// A stable insertion sort, done in place every frame: roots are few and mostly in order
    /// already. Roots without a canvas sort at 0; equal orders keep their scene order.
    /// </summary>
    private static void SortByCanvasOrder(List<SceneObject> roots)
    {
        for (var i = 1; i < roots.Count; i++)
        {
            var root = roots[i];
            var order = SortingOrder(root);
            var j = i - 1;
            // The strict comparison keeps ties in order: with 0, 5, 0 the last root moves past the
            // 5 and stops behind the first 0.
            for (; j >= 0 && SortingOrder(roots[j]) > order; j--) roots[j + 1] = roots[j];
            roots[j + 1] = root;
        }
    }

    private static int SortingOrder(SceneObject root) => root.GetComponent<Canvas>()?.sortingOrder ?? 0;

    private static void Visit(Runtime runtime, DrawList list, SceneObject obj, Matrix3x2 parentToScreen, Vector2 parentSize, Vector2 parentPivot, Rect clip, float alpha, bool raycasts)
    {
        var transform = obj.Transform;
        var toScreen = transform.LocalMatrixIn(parentSize, parentPivot) * parentToScreen;
        var size = transform.SizeIn(parentSize);
        // The object's own space has its origin at the pivot: a 200 by 100 object with pivot (0.5,
        // 0.5) gets (-100, -50, 200, 100).
        var rect = new Rect(-transform.pivot.X * size.X, -transform.pivot.Y * size.Y, size.X, size.Y);
        var components = obj.Components;
        Mask? mask = null;
        // Runs to the end before anything is drawn, so a group or mask also affects graphics
        // listed before it on the same object.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.alpha;
                    raycasts &= group.blocksRaycasts;
                    break;
                case Mask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
            }
        }
        if (mask != null)
        {
            var bounds = RectTransform.Bounds(rect, toScreen);
            // Nested masks only narrow the clip.
            clip = clip == DrawContext.NO_CLIP ? bounds : clip.Intersect(bounds);
        }
        if (alpha <= 0f) raycasts = false;

        var context = new DrawContext { list = list, owner = obj, toScreen = toScreen, rect = rect, scale = runtime.CanvasScale, clip = clip, alpha = alpha };
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
            if (alpha > 0f)
            {
                // A graphic that throws is reported and the walk goes on; items it had already
                // added stay in the list.
                try { graphic.Populate(context); }
                catch (Exception e) { runtime.Report(graphic, "Populate", e); }
            }
            if (raycasts && graphic.raycastTarget) runtime.Pointer.AddTarget(graphic, toScreen, clip);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
                Visit(runtime, list, child, toScreen, size, transform.pivot, clip, alpha, raycasts);
        }
    }
}
