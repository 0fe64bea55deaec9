using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The pack catalogue: the pack in season (else the first) as the large featured entry, the
/// others in a list below. Pressing an entry opens that pack's features panel; nothing is sold.
/// </summary>
public sealed class POPUP_PremiumContent : Component
{
    public Prefab? objPremiumUpgradeTemplate;
    public PremiumUpgrade? featuredPremiumUpgrade;
    public ScrollRect? otherUpgradesScrollRect;

    private bool isSetUp;
    private readonly List<PremiumUpgrade> entries = new();

    /// <summary>Shows the catalogue.</summary>
    public void OpenPremiumContent()
    {
        SoundManager.PlaySound(SoundKeys.button);
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (!isSetUp) SetupPremiumUpgrades();
        RefreshPictures();
    }

    /// <summary>Fills the featured entry and the list from the controller's packs, once.</summary>
    public void SetupPremiumUpgrades()
    {
        if (ContentPackController.SharedInstance is not { } controller) return;
        isSetUp = true;
        entries.Clear();
        var placed = new List<ContentPackController.DLC>();
        var inSeason = controller.contentPacks.FirstOrDefault(p => p.IsCalendarEventActive);
        if (inSeason != null && featuredPremiumUpgrade != null)
        {
            Fill(featuredPremiumUpgrade, inSeason);
            placed.Add(inSeason.product);
        }
        var content = otherUpgradesScrollRect?.content?.SceneObject;
        if (content != null)
            foreach (var child in content.Children.ToList()) Runtime.DestroyImmediate(child);
        foreach (var pack in controller.contentPacks)
        {
            if (placed.Contains(pack.product)) continue;
            if (featuredPremiumUpgrade is { dlc: not ContentPackController.DLC.Undefined } || featuredPremiumUpgrade == null)
            {
                if (content == null || objPremiumUpgradeTemplate == null) continue;
                var entry = Runtime.Instantiate(objPremiumUpgradeTemplate, content).GetComponent<PremiumUpgrade>();
                if (entry != null) Fill(entry, pack);
            }
            else
            {
                Fill(featuredPremiumUpgrade, pack);
                placed.Add(pack.product);
            }
        }
    }

    public const string MARKER_FREE = "FREE";
    public const string MARKER_IN_SEASON = "IN SEASON";

    private void Fill(PremiumUpgrade entry, ContentPackController.ContentPack pack)
    {
        entry.Init(pack.product, pack.promoGraphic, pack.OpenStorePopup);
        if (entry.markerText != null) entry.markerText.text = pack.IsCalendarEventActive ? MARKER_IN_SEASON : MARKER_FREE;
        entries.Add(entry);
    }

    // The promo pictures come with each pack's atlas; an entry shows its picture once it is in.
    private void RefreshPictures()
    {
        foreach (var entry in entries)
        {
            if (ContentPackController.SharedInstance?.contentPacks.FirstOrDefault(p => p.product == entry.dlc) is not { } pack) continue;
            pack.RequestPromoGraphic(() =>
            {
                if (!entry.IsDestroyed) entry.SetImage(pack.promoGraphic);
            });
        }
    }

    public void Close() => SceneObject.SetActive(false);
}
