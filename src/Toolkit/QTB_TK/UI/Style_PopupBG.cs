using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI;

/// <summary>
/// A popup background that can be recoloured as a whole: its main fill, its outline and its
/// pattern. The outline is its own image (a frame drawn behind the fill), so recolouring it is
/// colouring that image.
/// </summary>
public sealed partial class Style_PopupBG : Component
{
    public Image? main;
    public Image? stroke;
    public Image? pattern;

    public void SetStyle(Style style)
    {
        Colour(main, style.colorMain, "main");
        Colour(stroke, style.colorStroke, "stroke");
        Colour(pattern, style.colorPattern, "pattern");
    }

    private void Colour(Image? image, Color color, string part)
    {
        if (image == null)
        {
            Print.Warning(name + ": no " + part + " image to colour");
            return;
        }
        image.color = color;
    }
}
