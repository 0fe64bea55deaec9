using System.Numerics;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// Writes tween values onto objects. A target that is missing, or lacks the component a
/// property needs, is skipped quietly: half-built popups are common and must not flood the log.
/// </summary>
internal static class TweenWriter
{
    public static void Apply(SceneObject owner, AnimatorState state, float stateTime)
    {
        var tweens = state.tweens;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween == null) continue;
            var target = ChildPath.Resolve(owner, tween.target);
            if (target == null || target.IsDestroyed) continue;
            Write(target, tween.property, tween.ValueAt(stateTime));
        }
    }

    private static void Write(SceneObject target, TweenProperty property, Vector4 value)
    {
        switch (property)
        {
            case TweenProperty.Scale:
                target.Transform.localScale = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Position:
                target.Transform.anchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Rotation:
                target.Transform.localRotation = value.X;
                break;
            case TweenProperty.Alpha:
                WriteAlpha(target, value.X);
                break;
            case TweenProperty.Color:
                var graphic = target.GetComponent<Graphic>();
                if (graphic != null) graphic.color = new Color(value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    // A group fades the whole subtree at once, so it wins over the object's own graphic.
    private static void WriteAlpha(SceneObject target, float alpha)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.alpha = alpha;
            return;
        }
        var graphic = target.GetComponent<Graphic>();
        if (graphic != null) graphic.color = graphic.color.WithAlpha(alpha);
    }
}
