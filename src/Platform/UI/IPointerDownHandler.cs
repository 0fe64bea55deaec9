/*
 * Button implements this to shrink while held, remembering its scale.
 */
namespace Sugarcrumb.Platform.UI;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
