namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A component that sizes or places rectangles (layout groups, size fitters). Before every
/// draw, and when layout is forced, controllers run children first, so a parent sees the
/// final sizes of its children.
/// </summary>
public interface ILayoutController
{
    void SetLayout();
}
