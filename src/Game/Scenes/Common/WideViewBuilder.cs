using System.Numerics;
using QTB_TK.UI.AspectRatio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The frame of a main view: a room wider than the screen that the player drags sideways. The
/// view fills the screen, its viewport masks the room, and the room's content (as wide as the
/// room, drawn at the reference screen's height) slides inside it, grown to fill the height of a
/// screen squarer than the reference one. The view's builder fills the content.
/// </summary>
public static class WideViewBuilder
{
    /// <summary>
    /// Adds the view under <paramref name="parent"/>. The content hangs from the viewport's left
    /// edge, at <paramref name="openingPosition"/> when the view opens; <paramref name="centred"/>
    /// hangs it from the middle instead, so its middle is mid-screen on any screen shape.
    /// <paramref name="sizedByView"/> leaves the content as tall as the viewport and its width
    /// and scale to the view's own sizing component, rather than growing it to cover the view.
    /// </summary>
    public static ScrollRect Build(SceneObject parent, string name, float width, Vector2 openingPosition = default, bool centred = false, bool inertia = true, bool sizedByView = false)
    {
        var view = parent.AddChild(name);
        view.Transform.Stretch();
        var scroll = view.AddComponent(new ScrollRect { horizontal = true, vertical = false, movementType = MovementType.Elastic, inertia = inertia });

        var viewport = view.AddChild("Viewport");
        viewport.Transform.Stretch();
        viewport.AddComponent<Mask>();
        // Clear but pressable, so a drag anywhere on the room scrolls it.
        viewport.AddComponent(new Image { color = Color.clear });

        var content = viewport.AddChild("Content");
        var edge = centred ? 0.5f : 0f;
        content.Transform.anchorMin = new Vector2(edge, 0.5f);
        content.Transform.anchorMax = new Vector2(edge, 0.5f);
        content.Transform.pivot = new Vector2(edge, 0.5f);
        content.Transform.sizeDelta = new Vector2(width, Runtime.REFERENCE_SIZE.Y);
        content.Transform.anchoredPosition = openingPosition;
        if (sizedByView)
        {
            content.Transform.anchorMin = new Vector2(edge, 0f);
            content.Transform.anchorMax = new Vector2(edge, 1f);
            content.Transform.sizeDelta = new Vector2(width, 0f);
        }
        else content.AddComponent(new ScaleToCover { authoredSize = content.Transform.sizeDelta });
        scroll.viewport = viewport.Transform;
        scroll.content = content.Transform;
        return scroll;
    }
}
