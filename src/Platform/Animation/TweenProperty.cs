namespace Sugarcrumb.Platform.Animation;

/// <summary>What a tween drives on the animated object.</summary>
public enum TweenProperty
{
    /// <summary>RectTransform.localScale (x, y).</summary>
    Scale,

    /// <summary>RectTransform.anchoredPosition (x, y).</summary>
    Position,

    /// <summary>The CanvasGroup's alpha if the object has one, else the alpha of its Graphic.</summary>
    Alpha,

    /// <summary>The colour of the object's Graphic (r, g, b, a).</summary>
    Color,

    /// <summary>RectTransform.localRotation in degrees (x).</summary>
    Rotation,
}
