/*
 * Told when a drag starts, later than the press that IInitializePotentialDragHandler reports.
 */
namespace Sugarcrumb.Platform.UI;

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
