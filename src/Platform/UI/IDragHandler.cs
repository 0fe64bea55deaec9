/*
 * Takes the pointer's event data while a drag is under way.
 */
namespace Sugarcrumb.Platform.UI;

public interface IDragHandler { void OnDrag(PointerEventData e); }
