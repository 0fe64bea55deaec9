/*
 * Lets a component respond to scrolling, given the pointer event data.
 */
namespace Sugarcrumb.Platform.UI;

public interface IScrollHandler { void OnScroll(PointerEventData e); }
