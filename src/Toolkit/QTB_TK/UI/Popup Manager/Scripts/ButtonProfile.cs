using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>The style of one button theme: background picture and tint, caption colour.</summary>
public sealed class ButtonProfile
{
    /// <summary>The <see cref="ButtonThemes"/> member name this profile styles.</summary>
    public string profileName = "";

    /// <summary>Optional; without it the button keeps the template's picture.</summary>
    public Sprite? sprite;

    public Color bgColor = Color.white;
    public Color textColor = Color.black;
}
