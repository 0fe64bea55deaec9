namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>The look of one popup button; a profiled theme is styled by the profile of the same name.</summary>
public enum ButtonThemes
{
    /// <summary>The slot is hidden.</summary>
    None = 0,

    /// <summary>Shown with its caption, keeping the template's own look.</summary>
    Unprofiled = 1,

    Inactive = 2,
    Negative = 3,
    Normal = 4,
    Positive = 5,
}
