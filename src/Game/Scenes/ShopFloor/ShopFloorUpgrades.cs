using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.UI;
using Sugarcrumb.Platform;

/// <summary>
/// Ties the shop floor's upgrade furniture (fridge, snack baskets, tip jar, extra shelves) and
/// decorations (plants, posters) to their upgrades. The view is built before the catalog is
/// filled, so the upgrades are looked up by hash name when the scene starts and handed to an
/// <see cref="UpgradeEnable"/> then; until that the furniture stays hidden.
/// </summary>
public sealed class ShopFloorUpgrades : Component
{
    public readonly List<(SceneObject obj, string upgradeHash)> gated = new();
    /// <summary>What shows until its upgrade is bought, then makes way for what the upgrade brings.</summary>
    public readonly List<(SceneObject obj, string upgradeHash)> replaced = new();
    public ScrollDefault? scrollDefault;

    /// <summary>Hides an object until its upgrade is bought.</summary>
    public void Gate(SceneObject obj, string upgradeHash)
    {
        obj.SetActive(false);
        gated.Add((obj, upgradeHash));
    }

    /// <summary>Shows an object until its upgrade is bought.</summary>
    public void GateUntil(SceneObject obj, string upgradeHash) => replaced.Add((obj, upgradeHash));

    protected override void Start()
    {
        var pairs = new List<EnablePair>();
        foreach (var (obj, hash) in gated)
        {
            var upgrade = Catalog.Get<Upgrade>(hash);
            if (upgrade == null)
            {
                Print.Warning(name + ": no upgrade '" + hash + "'; " + obj.name + " stays hidden.");
                continue;
            }
            pairs.Add(new EnablePair { enableObject = obj, necessaryUpgrade = upgrade });
        }
        foreach (var (obj, hash) in replaced)
            if (Catalog.Get<Upgrade>(hash) is { } upgrade) pairs.Add(new EnablePair { enableObject = obj, necessaryUpgrade = upgrade, reverse = true });
        SceneObject.AddComponent(new UpgradeEnable { pairs = pairs.ToArray(), scrollDefault = scrollDefault });
    }
}
