/*
 * Button implements this to restore the scale saved at press.
 */
namespace Sugarcrumb.Platform.UI;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
