/*
 * Lets a component respond when a drag ends.
 */
namespace Sugarcrumb.Platform.UI;

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
