/*
 * Compares the upgrade records in the catalog with the UpgradeEnable pairs found in the built
 * scene. Pairs indexes the switched objects by upgrade hash, and Records picks out the hashes a
 * test cares about. The tests then buy upgrades with GameHost.Own, enter the view again so that
 * its objects are switched, and read which of them are active.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Game.Tests.Kitchen;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>The objects the upgrades bring into the rooms, read against the upgrade records.</summary>
public class UpgradeObjectsTests
{
    /// <summary>Classes and wholesale cards change the rules only; every other upgrade shows in a room.</summary>
    private static bool ShowsInARoom(Upgrade upgrade) =>
        !upgrade.hashName.StartsWith("upgrade_class_", StringComparison.Ordinal) && !upgrade.hashName.EndsWith("membership", StringComparison.Ordinal);

    /// <summary>
    /// Goes by the hash prefix, so a new plant or poster record joins the purchase test by its name
    /// alone, and the expected count there has to follow.
    /// </summary>
    private static bool IsDecoration(string hash) =>
        hash.StartsWith("upgrade_plant_", StringComparison.Ordinal) || hash.StartsWith("upgrade_poster_", StringComparison.Ordinal);

    private static List<string> Records(Func<Upgrade, bool> which) =>
        QTB_TK.Data.Catalog.Catalog.GetAll<Upgrade>().OfType<Upgrade>().Where(which).Select(u => u.hashName).ToList();

    /// <summary>Every upgrade-switched object of the game scene, by the hash of its upgrade.</summary>
    private static ILookup<string, EnablePair> Pairs(Runtime rt) =>
        rt.FindAll<UpgradeEnable>(includeInactive: true).SelectMany(e => e.pairs)
            .Where(p => p.necessaryUpgrade != null && p.enableObject != null)
            .ToLookup(p => p.necessaryUpgrade!.hashName);

    [Fact]
    public void Every_upgrade_record_that_shows_in_a_room_switches_an_object_of_the_built_scene()
    {
        var w = ShopSteps.Start();
        var pairs = Pairs(w.Runtime);
        var shown = Records(ShowsInARoom);
        // The records are read: the furniture, the stations and the decorations are all among them.
        Assert.Contains("upgrade_tipjar", shown);
        Assert.Contains("upgrade_kitchenexpansion3", shown);
        Assert.Contains("upgrade_poster_weddingcake", shown);
        // One lookup entry is enough: a record without one could be bought and change nothing the
        // player sees.
        Assert.All(shown, hash => Assert.True(pairs.Contains(hash), hash + " brings nothing into the shop or the kitchen"));
        Assert.DoesNotContain(w.Log.Warnings, m => m.Contains("stays hidden"));
    }

    [Fact]
    public void Each_plant_and_poster_appears_on_the_shop_floor_when_it_is_bought_and_not_before()
    {
        var w = ShopSteps.Start();
        var pairs = Pairs(w.Runtime);
        var decorations = Records(u => IsDecoration(u.hashName));
        // A fixed count catches a prefix that stops matching, which would leave the loop with
        // nothing to buy.
        Assert.Equal(13, decorations.Count);
        var bought = new List<string>();
        foreach (var hash in decorations)
        {
            GameHost.Own(hash);
            bought.Add(hash);
            // Owning an upgrade does not by itself show its object here; the view is entered again
            // first and given frames to switch it.
            w.States.SetState(MainStateKeys.bakery);
            w.Step(2);
            // All the decorations are checked after each purchase, 13 times 13 in total, so one
            // that appears too early is caught as well as one that fails to appear. A hash without
            // pairs gives an empty group and passes here; the test of the records covers that
            // case.
            foreach (var other in decorations)
                Assert.All(pairs[other], p => Assert.True(p.enableObject!.activeInHierarchy == bought.Contains(other), other + " after buying " + hash));
        }
    }

    [Fact]
    public void An_empty_kitchen_bay_names_the_upgrade_that_opens_it_and_goes_once_that_is_bought()
    {
        var world = KitchenSteps.Start();
        // Range(2, 3) yields 2, 3 and 4, so bays[0] is EmptyBay2. The same index picks the
        // matching entry of EXPANSION_UPGRADES, whose order must follow the bays.
        var bays = Enumerable.Range(2, 3).Select(n => world.Runtime.FindObject("EmptyBay" + n, includeInactive: true)!).ToList();
        var names = KitchenViewBuilder.EXPANSION_UPGRADES.Select(h => QTB_TK.Data.Catalog.Catalog.Get<Upgrade>(h)!.upgradeName).ToList();
        for (var i = 0; i < bays.Count; i++)
        {
            Assert.True(bays[i].activeInHierarchy);
            Assert.Equal(KitchenViewBuilder.BayCaption(names[i]), bays[i].Find(ObjectNames.Kitchen.BAY_CAPTION)!.GetComponent<Sugarcrumb.Platform.UI.Text>()!.text);
        }
        Assert.Contains("KITCHEN EXPANSION I", KitchenViewBuilder.BayCaption(names[0]));

        GameHost.Own(KitchenViewBuilder.EXPANSION_UPGRADES[0]);
        // The kitchen is entered again so that the purchase takes effect: the first bay gives way
        // to OvenStation2, while the other two must stay.
        world.EnterKitchen();
        Assert.False(bays[0].activeInHierarchy);
        Assert.True(world.Runtime.FindObject("OvenStation2")!.activeInHierarchy);
        Assert.True(bays[1].activeInHierarchy);
        Assert.True(bays[2].activeInHierarchy);
    }
}
