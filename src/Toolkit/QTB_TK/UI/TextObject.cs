using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI;

/// <summary>
/// A label reference that may point at either of the two label slots a screen was authored with
/// (<see cref="text_ui"/> for basic labels, <see cref="text_mp"/> for advanced ones), so code that
/// fills popups and buttons need not care which one a screen uses. The basic slot wins when both
/// are set; a label that has been destroyed counts as unset.
/// </summary>
public sealed class TextObject
{
    private const string BOTH_NULL_WARNING = "TextObject both references are null.";

    public Text? text_ui;
    public Text? text_mp;

    public TextObject() { }

    public TextObject(Text? text_ui, Text? text_mp = null)
    {
        this.text_ui = text_ui;
        this.text_mp = text_mp;
    }

    public bool IsNull => Target == null;

    public string text
    {
        get
        {
            if (Target is { } label) return label.text;
            Print.Warning(BOTH_NULL_WARNING);
            return "";
        }
        set
        {
            if (Target is { } label) label.text = value ?? "";
            else Print.Warning(BOTH_NULL_WARNING);
        }
    }

    public Color color
    {
        get
        {
            if (Target is { } label) return label.color;
            Print.Warning(BOTH_NULL_WARNING);
            return Color.black;
        }
        set
        {
            if (Target is { } label) label.color = value;
            else Print.Warning(BOTH_NULL_WARNING);
        }
    }

    // A label destroyed with its screen counts as unset.
    private Text? Target => Live(text_ui) ?? Live(text_mp);

    private static Text? Live(Text? label) => label is { IsDestroyed: false } ? label : null;
}
