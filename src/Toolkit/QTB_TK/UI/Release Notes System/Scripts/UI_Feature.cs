using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI.ReleaseNotesSystem;

/// <summary>One feature's row in the release-notes window.</summary>
public sealed class UI_Feature : Component
{
    public Image? icon;
    public TextObject title = new();
    public TextObject text = new();

    public void Display(Feature feature)
    {
        title.text = feature.title;
        text.text = feature.text;
        if (icon == null) return;
        icon.sprite = feature.icon;
        // A feature without a picture leaves its place empty rather than a white square.
        icon.color = feature.icon != null ? Color.white : Color.clear;
    }
}
