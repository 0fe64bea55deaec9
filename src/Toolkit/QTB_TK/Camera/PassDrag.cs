using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.Camera;

/// <summary>
/// Hands drags on this object to a scroll view, so a control laid over the view (a tap target
/// on the street or the shop floor) does not stop the player scrolling past it.
/// </summary>
public sealed class PassDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? scrollRect;

    public void OnBeginDrag(PointerEventData e) => scrollRect?.OnBeginDrag(e);

    public void OnDrag(PointerEventData e) => scrollRect?.OnDrag(e);

    public void OnEndDrag(PointerEventData e) => scrollRect?.OnEndDrag(e);
}
