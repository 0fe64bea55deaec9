using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// What the bot can see: objects by name, where they are on the window, and whether a tap there
/// would reach them. "Reach" is decided by the pointer's own raycast over the last drawn frame,
/// so anything drawn on top (a popup's dim, a card) stops the tap exactly as it would a finger.
/// </summary>
public sealed class BotScreen
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, SceneObject?> named = new();

    public BotScreen(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>
    /// A fixed part of the scene by name (one of <see cref="ObjectNames"/>, which a test checks
    /// against the built scene), shown or not; looked up once (even when missing), then remembered.
    /// </summary>
    public SceneObject? Named(string name)
    {
        if (named.TryGetValue(name, out var known) && known is not { IsDestroyed: true }) return known;
        var found = runtime.FindObject(name, includeInactive: true);
        named[name] = found;
        return found;
    }

    /// <summary>The first shown object of this name under <paramref name="root"/> (the root included), in tree order.</summary>
    public static SceneObject? Shown(SceneObject? root, string name) =>
        root == null || !root.activeInHierarchy ? null : FirstShown(root, name);

    // Hidden branches are skipped whole: nothing under a hidden object is shown. The bot asks this
    // on most of its frames, so it walks the tree in place.
    private static SceneObject? FirstShown(SceneObject obj, string name)
    {
        if (obj.name == name) return obj;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].activeInHierarchy && FirstShown(children[i], name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The first enabled component of type T on a shown object under <paramref name="root"/> (not
    /// the root itself) that <paramref name="match"/> accepts, in tree order, as a search of the
    /// whole scene would find it; only the root's shown branches are walked.
    /// </summary>
    public static T? FirstShownUnder<T>(SceneObject root, Func<T, bool> match) where T : Component
    {
        if (!IsShown(root)) return null;
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            if (FirstShownIn(children[i], match) is { } found) return found;
        return null;
    }

    private static T? FirstShownIn<T>(SceneObject obj, Func<T, bool> match) where T : Component
    {
        if (!obj.ActiveSelf) return null;
        if (!obj.IsDestroyed)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T c && !c.IsDestroyed && c.Enabled && match(c)) return c;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (FirstShownIn(children[i], match) is { } found) return found;
        return null;
    }

    public static bool IsShown(SceneObject? obj) => obj is { IsDestroyed: false, activeInHierarchy: true };

    /// <summary>The centre of the object's rectangle in window pixels.</summary>
    public Vector2 Centre(SceneObject obj) => Vector2.Transform(obj.Transform.rect.center, obj.Transform.LocalToWorld) * runtime.CanvasScale;

    /// <summary>
    /// Where a tap reaches the object: its centre, or else another point well inside it, as a
    /// finger would press the visible part of a button something overlaps; null when none does.
    /// </summary>
    public Vector2? TapPoint(SceneObject obj) => Spot(obj, CanTap);

    /// <summary>Where a finger pressed and held reaches the object's own press handler (a control held rather than clicked); null when none does.</summary>
    public Vector2? PressPoint(SceneObject obj) => Spot(obj, CanPress);

    private Vector2? Spot(SceneObject obj, Func<SceneObject, Vector2, bool> reaches)
    {
        var rect = obj.Transform.rect;
        foreach (var (u, v) in TapSpots)
        {
            var local = new Vector2(rect.x + u * rect.width, rect.y + v * rect.height);
            var point = Vector2.Transform(local, obj.Transform.LocalToWorld) * runtime.CanvasScale;
            if (reaches(obj, point)) return point;
        }
        return null;
    }

    private bool CanPress(SceneObject obj, Vector2 point)
    {
        if (!IsShown(obj) || !InWindow(point)) return false;
        var hit = runtime.Pointer.Raycast(point)?.SceneObject;
        PointerRouter.Handler<IPointerDownHandler>(hit, out var holder);
        return holder == obj;
    }

    private static readonly float[] Steps = [0.1f, 0.3f, 0.5f, 0.7f, 0.9f];

    /// <summary>The centre first, then the rest of a 5 by 5 grid over the object, from its middle out.</summary>
    private static readonly (float u, float v)[] TapSpots =
        [.. (from u in Steps from v in Steps select (u, v)).OrderBy(p => MathF.Abs(p.u - 0.5f) + MathF.Abs(p.v - 0.5f))];

    /// <summary>Whether a tap can reach the object's own pressable control (see <see cref="TapPoint"/>).</summary>
    public bool CanTap(SceneObject obj) => TapPoint(obj) != null;

    /// <summary>Whether a tap at <paramref name="point"/> reaches the object's own pressable control.</summary>

    public bool CanTap(SceneObject obj, Vector2 point)
    {
        if (!IsShown(obj) || !InWindow(point)) return false;
        var hit = runtime.Pointer.Raycast(point)?.SceneObject;
        var button = PointerRouter.Handler<IPointerClickHandler>(hit, out var holder) as Button;
        return holder == obj && (button == null || button.IsInteractable());
    }

    /// <summary>What a tap at the object's centre would reach instead, for the log.</summary>
    public string WhatCovers(SceneObject obj)
    {
        var point = Centre(obj);
        if (!IsShown(obj)) return "it is hidden";
        if (!InWindow(point)) return "it is off screen";
        var hit = runtime.Pointer.Raycast(point)?.SceneObject;
        return hit == null ? "nothing takes a tap there" : "the tap lands on " + hit.Path;
    }

    public bool InWindow(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < runtime.App.ScreenWidth && point.Y < runtime.App.ScreenHeight;

    /// <summary>A button's caption, for the log.</summary>
    public static string Caption(SceneObject obj) =>
        obj.GetComponentInChildren<Text>()?.text is { Length: > 0 } text ? obj.name + " '" + text.Replace('\n', ' ') + "'" : obj.name;
}
