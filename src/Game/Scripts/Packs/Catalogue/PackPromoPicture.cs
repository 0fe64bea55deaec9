using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>Shows a pack's promo picture on a panel each time it opens, loading the pack's atlas first when needed.</summary>
public sealed class PackPromoPicture : Component
{
    public ContentPackController.DLC dlc;
    public Image? image;

    protected override void OnEnable()
    {
        if (image == null || ContentPackController.SharedInstance?.contentPacks.FirstOrDefault(p => p.product == dlc) is not { } pack) return;
        image.Enabled = pack.promoGraphic != null;
        pack.RequestPromoGraphic(() =>
        {
            if (image.IsDestroyed) return;
            image.sprite = pack.promoGraphic;
            image.Enabled = image.sprite != null;
        });
    }
}
