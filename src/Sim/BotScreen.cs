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

    /// <summary>A fixed part of the scene by name, shown or not; looked up once (even when missing), then remembered.</summary>
    public SceneObject? Named(string name)
    {
        if (named.TryGetValue(name, out var known) && known is not { IsDestroyed: true }) return known;
        var found = runtime.FindObject(name, includeInactive: true);
        named[name] = found;
        return found;
    }

    /// <summary>The first shown object of this name under <paramref name="root"/> (the root included).</summary>
    public static SceneObject? Shown(SceneObject? root, string name) =>
        root == null || !root.activeInHierarchy ? null : root.SelfAndDescendants().FirstOrDefault(o => o.name == name && o.activeInHierarchy);

    public static bool IsShown(SceneObject? obj) => obj is { IsDestroyed: false, activeInHierarchy: true };

    /// <summary>The centre of the object's rectangle in window pixels.</summary>
    public Vector2 Centre(SceneObject obj) => Vector2.Transform(obj.Transform.rect.center, obj.Transform.LocalToWorld) * runtime.CanvasScale;

    /// <summary>The pressable control a tap at the object's centre would reach, if it is the object's own.</summary>
    public bool CanTap(SceneObject obj) => CanTap(obj, Centre(obj));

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
