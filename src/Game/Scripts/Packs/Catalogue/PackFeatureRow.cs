using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>One row of a features panel: the feature's icon, title and (on the large rows) its description.</summary>
public sealed class PackFeatureRow : Component
{
    public Image? icon;
    public Text? titleText;
    public Text? descText;

    public void Init(PackFeature packFeature)
    {
        if (icon != null)
        {
            icon.sprite = packFeature.icon;
            icon.Enabled = packFeature.icon != null;
        }
        if (titleText != null) titleText.text = packFeature.title;
        if (descText != null) descText.text = packFeature.desc;
    }
}
