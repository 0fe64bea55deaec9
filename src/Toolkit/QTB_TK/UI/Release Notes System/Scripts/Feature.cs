using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.UI.ReleaseNotesSystem;

/// <summary>One line of news in a release: a headline, a sentence or two and a small picture.</summary>
public sealed class Feature
{
    public string title = "";
    public string text = "";
    public Sprite? icon;
}
