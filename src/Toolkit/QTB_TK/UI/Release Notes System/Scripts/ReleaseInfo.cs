using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.UI.ReleaseNotesSystem;

/// <summary>One page of the release notes: the version, its picture, a link to more and its features.</summary>
public sealed class ReleaseInfo
{
    /// <summary>The version shown in the title.</summary>
    public string releaseName = "";
    public Sprite? promoImage;
    public string readMoreLink = "";
    public List<Feature> featureList = new();
}
