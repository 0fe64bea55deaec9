namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Something that knows how big it would like to be: layout groups read it from their children
/// and content-size fitters from their own object. A negative value means "no opinion".
/// Preferred sizes are read on demand, so a value may depend on the current rectangle (a
/// wrapping text's height on its width).
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float minHeight { get; }
    float preferredWidth { get; }
    float preferredHeight { get; }

    /// <summary>Share of the leftover space this element takes, relative to its siblings.</summary>
    float flexibleWidth { get; }

    float flexibleHeight { get; }
}
