/*
 * Button implements this to raise onClick while it is interactable.
 */
namespace Sugarcrumb.Platform.UI;

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
