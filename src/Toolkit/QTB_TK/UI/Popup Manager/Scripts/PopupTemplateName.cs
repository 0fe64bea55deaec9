namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>
/// The popup layouts. The template table is looked up by the member's name, so renaming a
/// member means renaming its template row too.
/// </summary>
public enum PopupTemplateName
{
    /// <summary>Texts: [message].</summary>
    Simple = 0,

    /// <summary>Texts: [title, message].</summary>
    SimpleTitle = 1,

    /// <summary>Texts: [title, message]; pictures: [an item icon or a reward].</summary>
    SimpleImage = 2,

    /// <summary>Texts: [title, message]; pictures: [large artwork].</summary>
    BigImage = 3,
}
