using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The pieces of a first-time hint: a cream speech bubble with a line of advice, and a hand
/// that bobs towards what it points at. A hint never takes a tap: every piece lets presses
/// through to the control under it.
/// </summary>
public static class GuideMarkers
{
    public const float BOB_DISTANCE = 10f;
    public const float BOB_HALF_SECONDS = 0.5f;
    public const float TEXT_SIZE = 30f;

    public static readonly Vector2 HandSize = new(96, 118);

    /// <summary>The hint's own object, filling <paramref name="parent"/>; its pieces go under it before <see cref="Attach"/>.</summary>
    public static SceneObject Holder(SceneObject parent, string name)
    {
        var holder = parent.AddChild(name);
        holder.Transform.Stretch();
        return holder;
    }

    /// <summary>
    /// Makes the holder a hint with its pieces, hidden until the hint decides. The holder stays
    /// active, so the hint can be found and looked at again whenever a step is done.
    /// </summary>
    public static GuideIndicator Attach(SceneObject holder, string hash, string requiredHash, SceneObject content, SceneObject? arrow = null, bool active = true)
    {
        content.SetActive(false);
        arrow?.SetActive(false);
        return holder.AddComponent(new GuideIndicator { hashName = hash, requiredHash = requiredHash, content = content, arrow = arrow, active = active });
    }

    /// <summary>A bubble with the advice, placed at an anchor of its parent.</summary>
    public static SceneObject Bubble(SceneObject parent, string text, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot, InterfaceSprites sprites)
    {
        var bubble = parent.AddChild("Bubble");
        bubble.Transform.Place(anchor, position, size, pivot);
        bubble.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, color = BakeryPalette.cream, raycastTarget = false });
        var label = bubble.AddChild("Text").AddComponent(new Text
        {
            text = text,
            fontSize = TEXT_SIZE,
            bold = true,
            color = BakeryPalette.cocoa,
            autoSize = true,
            minFontSize = 18,
        });
        label.Transform.Stretch(18, 10, 18, 14);
        return bubble;
    }

    /// <summary>
    /// A hand at an anchor of its parent, pointing <paramref name="pointing"/> degrees clockwise
    /// from straight up (90 points right, 180 down), and bobbing along that line.
    /// </summary>
    public static SceneObject Hand(SceneObject parent, string name, Vector2 anchor, Vector2 position, float pointing, InterfaceSprites sprites)
    {
        var hand = parent.AddChild(name);
        hand.Transform.Place(anchor, position, HandSize, new Vector2(0.5f, 0.5f));
        // The drawn hand points up; the stand-in arrow points right.
        var generated = KitchenArt.GeneratedUI("UI_Guide_Hand");
        hand.Transform.localRotation = generated != null ? pointing : pointing - 90f;
        hand.AddComponent(new Image { sprite = generated ?? sprites.arrowRight, preserveAspect = true, raycastTarget = false });
        var radians = pointing * MathF.PI / 180f;
        // Screen y grows downwards, so "up" is a negative y.
        var along = new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * BOB_DISTANCE;
        hand.AddComponent(new Animator { controller = Bob(position - along, position + along) });
        return hand;
    }

    private static AnimatorController Bob(Vector2 back, Vector2 forward)
    {
        var controller = new AnimatorController();
        controller.AddState("Bob")
            .With(Tween.Move(back, forward, BOB_HALF_SECONDS, Ease.OutQuad))
            .With(Tween.Move(forward, back, BOB_HALF_SECONDS, Ease.InQuad, BOB_HALF_SECONDS))
            .Looping();
        return controller;
    }
}
