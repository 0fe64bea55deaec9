namespace Sugarcrumb.Platform.UI;

/// <summary>Told at the press, before any drag starts (a scroll view stops its glide here).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
