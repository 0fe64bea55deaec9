using System.Collections;
using System.Numerics;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI;

/// <summary>
/// Opens a scroll view at a chosen element (or at a fixed content position). It waits for the
/// end of the frame first, because before that the list's layout has not been built.
/// </summary>
public sealed class ScrollDefault : Component
{
    /// <summary>Scroll along x (else y).</summary>
    public bool horizontal = true;
    public ScrollRect? scrollRect;
    public RectTransform? scrollToObject;

    /// <summary>The content's anchored position when no element is set.</summary>
    public Vector2 contentPos;

    /// <summary>The content's anchored position after the last snap that kept it.</summary>
    public Vector2 savedOffset;

    protected override void OnEnable() => StartSequence(InitAtEndOfFrame());

    private IEnumerator InitAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Init();
    }

    public void Init()
    {
        if (scrollRect?.content is not { } content)
        {
            Print.Warning("Unable to scroll as references are not set!");
            return;
        }
        if (scrollToObject != null) SnapTo(scrollToObject, true);
        else content.anchoredPosition = contentPos;
    }

    public void Refresh() => Init();

    public void ChangeScrollToObject(RectTransform rt)
    {
        scrollToObject = rt;
        Init();
    }

    /// <summary>
    /// Moves the content along the scroll axis so that the target's pivot sits at the scroll
    /// view's origin; the other axis stays where it is.
    /// </summary>
    public void SnapTo(RectTransform target, bool updateSavedOffset)
    {
        if (scrollRect?.content is not { } content)
        {
            Print.Warning("Unable to scroll as references are not set!");
            return;
        }
        Runtime.RebuildLayout();

        var view = scrollRect.Transform;
        var targetInView = view.InverseTransformPoint(target.Position);
        var move = horizontal ? new Vector2(-targetInView.X, 0f) : new Vector2(0f, -targetInView.Y);
        var viewToContentParent = view.LocalToWorld * (content.Parent?.WorldToLocal ?? Matrix3x2.Identity);
        content.anchoredPosition += Vector2.TransformNormal(move, viewToContentParent);

        if (updateSavedOffset) savedOffset = content.anchoredPosition;
    }
}
