using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.UI.PopupManagerSystem;

public sealed partial class PopupManager
{
    /// <summary>
    /// One queued popup request; <see cref="images"/> is null for templates without pictures and
    /// <see cref="style"/> null for the template's own colours.
    /// </summary>
    public readonly record struct PopupContent(
        PopupTemplateName templateName,
        IReadOnlyList<PopupButton> buttons,
        IReadOnlyList<string> texts,
        IReadOnlyList<Sprite>? images,
        Style_PopupBG.Style? style = null);
}
