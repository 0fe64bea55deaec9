using Sugarcrumb.Platform;

namespace QTB_TK.UI;

public sealed partial class Style_PopupBG
{
    /// <summary>The three colours of a popup background.</summary>
    public readonly record struct Style(Color colorMain, Color colorStroke, Color colorPattern);
}
