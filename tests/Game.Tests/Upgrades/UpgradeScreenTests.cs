/*
 * Plays the upgrade screen as a player would and checks the list, the detail panel, the popups,
 * the money and the menu badge. A test starts a host through MenuSteps, sets level, money and
 * owned upgrades, opens the screen, then taps a tile or presses the panel's button and reads the
 * result from the UpgradeManager's lists and the scene. Level and ownership are usually set before
 * opening, because tiles and panel are brought up to date when the screen opens. A purchase takes
 * two stages, the button and then the popup's BUY, and the conditions are checked at both.
 */
using QTB_TK.Data;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Upgrades;

public sealed class UpgradeScreenTests
{
    /// <summary>
    /// Destroyed children are left out because they can still be listed under the content object
    /// after the tiles have been rebuilt.
    /// </summary>
    private static List<UpgradeButton> Tiles(GameHost w) =>
        w.Manager.scrollRect!.content!.SceneObject.Children.Where(c => !c.IsDestroyed)
            .Select(c => c.GetComponent<UpgradeButton>()!).ToList();

    private static bool BadgeShown(GameHost w) => w.Find("BUTTON_Menu_Upgrades").Find("Badge")!.ActiveSelf;

    [Fact]
    public void Tiles_run_owned_then_buyable_then_out_of_reach_each_by_level_with_their_marks()
    {
        var w = MenuSteps.Start();
        w.SetLevel(10);
        MenuSteps.Own("upgrade_tipjar", "upgrade_kitchenexpansion1");
        w.OpenUpgrades();

        // The expected order: 0 for owned, 1 for within reach at level 10, 2 for a higher level.
        // Ownership is asked first, so an owned upgrade is in group 0 whatever its level. Money
        // and prerequisites play no part, so group 1 can hold upgrades whose purchase would still
        // be refused.
        int Group(Upgrade u) => u.isUnlocked ? 0 : u.minLevel <= 10 ? 1 : 2;
        var list = w.Manager.upgradeList;
        Assert.Equal(64, list.Count);
        for (var i = 1; i < list.Count; i++)
        {
            Assert.True(Group(list[i - 1]) <= Group(list[i]), list[i].hashName);
            // Levels are compared only inside a group, since they may drop where a new group
            // begins. Equal levels may stand in either order.
            if (Group(list[i - 1]) == Group(list[i])) Assert.True(list[i - 1].minLevel <= list[i].minLevel, list[i].hashName);
        }
        Assert.Equal(list.Count(u => Group(u) == 1), w.Manager.numberOfAvailableUpgrades);
        Assert.Equal(list.First(u => Group(u) == 1).hashName, w.Manager.selectedUpgrade!.hashName);

        var tiles = Tiles(w);
        Assert.Equal(list.Select(u => u.hashName), tiles.Select(t => t.upgradeRef!.hashName));
        foreach (var tile in tiles)
        {
            var group = Group(tile.upgradeRef!);
            Assert.Equal(group == 0, tile.objCheckmark!.ActiveSelf);
            Assert.Equal(group == 2, tile.objLockSymbol!.ActiveSelf);
            Assert.Same(group switch { 0 => tile.bgCompleted, 1 => tile.bgAvailable, _ => tile.bgLocked }, tile.bg!.sprite);
            Assert.Equal("LEVEL " + tile.upgradeRef!.minLevel, tile.levelText!.text);
            Assert.Equal(w.Manager.IsUpgradeSelected(tile.upgradeRef), tile.objSelected!.ActiveSelf);
        }
    }

    [Fact]
    public void Pressing_a_tile_shows_its_upgrade_in_the_panel_in_the_look_of_its_state()
    {
        var w = MenuSteps.Start();
        w.SetLevel(10);
        MenuSteps.Own("upgrade_tipjar");
        w.OpenUpgrades();
        var bar = w.Manager.upgradeBarSelected!;
        // Cut to whole dollars because the panel's label is expected as "$" and the number without
        // cents.
        var gold = (int)MenuSteps.Upgrade("upgrade_goldmembership").basePrice.getMoneyValue();

        (string hash, Func<UpgradeBar, object?> bg, Text shown, string text)[] cases =
        [
            ("upgrade_tipjar", b => b.BG_COMPLETE, bar.completeText!, "OWNED"),
            ("upgrade_goldmembership", b => b.BG_AVAILABLE, bar.availableText!, "$" + gold),
            ("upgrade_bakeryexpansion1", b => b.BG_LOCKED, bar.unlockText!, "AVAILABLE AT LEVEL 12"),
        ];
        foreach (var (hash, bg, shown, text) in cases)
        {
            w.TapTile(hash);
            Assert.True(bar.IsLoaded(MenuSteps.Upgrade(hash)));
            Assert.Same(bg(bar), bar.background!.sprite);
            Assert.Equal(text, shown.text);
            // Exactly one of the three labels may be active: a label left over from the previously
            // selected tile would fail here, as the cases run through the same panel.
            foreach (var label in new[] { bar.completeText!, bar.availableText!, bar.unlockText! })
                Assert.Equal(label == shown, label.SceneObject.ActiveSelf);
            Assert.Equal("LEVEL " + MenuSteps.Upgrade(hash).minLevel, bar.levelRequiredText!.text);
            Assert.Single(Tiles(w), t => t.objSelected!.ActiveSelf);
        }
    }

    [Fact]
    public void With_nothing_buyable_the_first_out_of_reach_is_selected_and_with_everything_owned_the_last_owned()
    {
        var w = MenuSteps.Start();
        w.OpenUpgrades();
        // On a new profile nothing is within reach, and the list is sorted by level, so the first
        // entry is one that needs level 2.
        Assert.Equal(2, w.Manager.selectedUpgrade!.minLevel);
        Assert.Equal(0, w.Manager.numberOfAvailableUpgrades);

        // Loops over a copy, so the loop does not depend on the manager leaving its list alone
        // while upgrades are being unlocked.
        foreach (var u in w.Manager.upgradeList.ToList()) UpgradeManager.Unlock(u, true);
        w.SetLevel(200);
        // Init has to run again, as the screen has been open since before the unlocking and the
        // new level.
        w.Manager.Init(false);
        w.Step(2);
        Assert.Equal(w.Manager.upgradeList.Max(u => u.minLevel), w.Manager.selectedUpgrade!.minLevel);
        Assert.Same(w.Manager.upgradeList[^1], w.Manager.selectedUpgrade);
        // Long enough for the badge's five-second look to come round, so a hidden badge is an
        // up-to-date answer.
        w.Step(60);
        Assert.False(BadgeShown(w));
    }

    /// <summary>
    /// Each row holds the upgrade, the player's level, the upgrades owned beforehand and the texts
    /// expected in the popup. The player has $500 in every row.
    /// </summary>
    public static TheoryData<string, int, string[], string[]> Refusals => new()
    {
        // Owned already.
        { "upgrade_tipjar", 10, ["upgrade_tipjar"], ["Tip Jar", "(A jar on the counter: happy customers leave tips.) has already been unlocked\n"] },
        // The level is too low, and a prerequisite is missing as well: the level is what is said.
        { "upgrade_bakeryexpansion1", 10, [], ["Bakery Expansion I", "Knock through to the shop next door: more floor space and a second wall of shelves.\n\nRequires Level 12\n"] },
        // Every prerequisite is listed, the owned one too.
        { "upgrade_poster_weddingcake", 40, ["upgrade_poster_cake"], ["", "You need to unlock these first:\n\n* Cake Poster\n* Bakery Expansion II"] },
        // Not enough money: $500 of $1,000.
        { "upgrade_kitchenexpansion2", 22, ["upgrade_kitchenexpansion1"], ["Not enough money!", "You need an additional\n<color=#42BA32><size=130%>$500.00</size></color>\nto purchase this upgrade."] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Every_refusal_is_a_popup_and_nothing_is_charged(string hash, int level, string[] owned, string[] texts)
    {
        var w = MenuSteps.Start();
        w.SetLevel(level);
        w.SetMoney(500);
        MenuSteps.Own(owned);
        w.OpenUpgrades();
        if (owned.Contains(hash))
        {
            // An owned upgrade has no button to press; a press that arrives anyway is still refused.
            w.TapTile(hash);
            w.Manager.UpgradeActivate();
        }
        else w.Activate(hash);

        var expected = texts.ToList();
        // The title is taken from the catalog whenever it is an upgrade's name, so renaming an
        // upgrade does not break the test. The other texts are compared as they are written in the
        // row.
        if (texts[0].Length > 0 && texts[0] != "Not enough money!") expected[0] = MenuSteps.Upgrade(hash).upgradeName;
        Assert.Equal(expected, w.PopupTexts());
        Assert.Equal(["OKAY"], w.PopupButtons());
        w.AnswerPopup("OKAY");
        Assert.Equal(500, w.Player.playerMoney.dollars);
        // Ownership must be what it was before the press: true only for the row that starts with
        // the upgrade owned.
        Assert.Equal(owned.Contains(hash), MenuSteps.Owned(hash));
    }

    /// <summary>
    /// The catalog's own record is changed, so the screen sees the added prerequisites. The known
    /// one is listed by its display name although it is owned; the missing one has no record to
    /// take a name from and is listed by its hash. Owning the known one is not enough for
    /// HasPrerequisites.
    /// </summary>
    [Fact]
    public void A_prerequisite_the_catalog_lacks_is_named_in_the_refusal_and_keeps_the_upgrade_from_sale()
    {
        var w = MenuSteps.Start();
        w.SetLevel(40);
        w.SetMoney(500);
        MenuSteps.Own(["upgrade_poster_cake"]);
        var tipJar = MenuSteps.Upgrade("upgrade_tipjar");
        tipJar.prerequisiteUpgrades.Add(MenuSteps.Upgrade("upgrade_poster_cake"));
        tipJar.unknownPrerequisites.Add("upgrade_gone");
        w.OpenUpgrades();

        w.Activate("upgrade_tipjar");

        Assert.Equal(["", "You need to unlock these first:\n\n* Cake Poster\n* upgrade_gone"], w.PopupTexts());
        Assert.False(UpgradeManager.HasPrerequisites(tipJar));
    }

    [Fact]
    public void Buying_charges_once_and_every_object_switched_by_the_upgrade_changes_at_once()
    {
        var w = MenuSteps.Start();
        w.SetLevel(2);
        w.SetMoney(500);
        var tipJar = MenuSteps.Upgrade("upgrade_tipjar");
        // Something the tip jar replaces, standing in the shop floor's view.
        var view = w.Runtime.FindObject("VIEW_bakery", includeInactive: true)!;
        var holder = new SceneObject("TestUpgradeEnable", view);
        var replaced = new SceneObject("ReplacedByTipJar", holder);
        // With reverse set the object is active until the upgrade is owned, the opposite of an
        // ordinary pair.
        holder.AddComponent(new UpgradeEnable { pairs = [new EnablePair { enableObject = replaced, necessaryUpgrade = tipJar, reverse = true }] });
        w.Step(2);
        Assert.True(replaced.ActiveSelf);
        // Gathers the objects that the game's own scene ties to the tip jar. Inactive ones are
        // included because the search may have to look under objects that are switched off before
        // the purchase.
        var jars = w.Runtime.FindAll<UpgradeEnable>(includeInactive: true).SelectMany(e => e.pairs)
            .Where(p => p.necessaryUpgrade == tipJar && !p.reverse).Select(p => p.enableObject!).ToList();
        Assert.NotEmpty(jars);
        Assert.All(jars, j => Assert.False(j.ActiveSelf));

        var price = (int)tipJar.basePrice.getMoneyValue();
        w.OpenUpgrades();
        w.Activate("upgrade_tipjar");
        Assert.Equal([tipJar.upgradeName, tipJar.upgradeDesc + "\n\nCost: <color=#42BA32><size=130%>$" + price + "</size></color>"], w.PopupTexts());
        Assert.Equal(["CANCEL", "BUY"], w.PopupButtons());
        w.AnswerPopup("CANCEL");
        Assert.False(tipJar.isUnlocked);
        Assert.Equal(500, w.Player.playerMoney.dollars);

        // The tile is still selected after CANCEL, so the button alone opens the popup again.
        w.Tap("BUTTON_UpgradeActivate");
        w.AnswerPopup("BUY");
        Assert.True(tipJar.isUnlocked);
        Assert.Equal(500 - price, w.Player.playerMoney.dollars);
        Assert.Contains("Unlocking Upgrade: " + tipJar.upgradeName, w.Log.Messages);
        Assert.False(replaced.ActiveSelf);
        Assert.All(jars, j => Assert.True(j.ActiveSelf));
        // The other assertions cover what changes at once on the open screen; this flag asks for
        // another refresh the next time it is enabled.
        Assert.True(w.Manager.nextTimeRefreshOnEnable);
        Assert.True(w.Manager.upgradeBarSelected!.completeText!.SceneObject.ActiveSelf);
        Assert.True(Tiles(w).Single(t => t.upgradeRef == tipJar).objCheckmark!.ActiveSelf);

        // A confirmation arriving twice must not charge twice.
        w.Manager.ConfirmUnlock();
        Assert.Equal(500 - price, w.Player.playerMoney.dollars);
    }

    [Fact]
    public void The_buy_button_says_whether_the_money_pays_as_the_money_changes_and_an_owned_upgrade_has_no_button()
    {
        var w = MenuSteps.Start();
        w.SetLevel(10);
        w.SetMoney(100);
        MenuSteps.Own("upgrade_tipjar");
        w.OpenUpgrades();
        var bar = w.Manager.upgradeBarSelected!;

        // The panel is given two steps to notice the changed money, since SetMoney does not tell
        // it directly.
        void AssertLook(bool affordable)
        {
            w.Step(2);
            Assert.Equal(affordable, bar.ShowsAffordable);
            Assert.Equal(affordable ? bar.affordableFace : bar.tooDearFace, bar.actionFace!.color);
            Assert.Equal(affordable ? bar.affordablePrice : bar.tooDearPrice, bar.availableText!.color);
            // Still pressable when too dear: the press says why it cannot be bought.
            Assert.True(bar.actionButton!.interactable);
        }

        var gold = (int)MenuSteps.Upgrade("upgrade_goldmembership").basePrice.getMoneyValue();
        w.TapTile("upgrade_goldmembership");
        Assert.Equal("$" + gold, bar.availableText!.text);
        AssertLook(affordable: false);
        // The limit itself counts as enough: exactly the price is affordable and one dollar less
        // is not.
        w.SetMoney(gold);
        AssertLook(affordable: true);
        w.SetMoney(gold - 1);
        AssertLook(affordable: false);

        w.TapTile("upgrade_tipjar");
        w.Step(2);
        Assert.Equal(UpgradeBar.OWNED, bar.completeText!.text);
        Assert.True(bar.completeText.SceneObject.ActiveSelf);
        // The button's face is made fully transparent and stops reacting, but its object can still
        // be found and tapped. The tap below must therefore open no popup.
        Assert.Equal(0f, bar.actionFace!.color.a);
        Assert.False(bar.actionButton!.interactable);
        w.Tap(ObjectNames.Upgrades.ACTIVATE);
        Assert.False(w.Popups.HasPopups);

        // Back to one for sale, the button comes back in the look of the money.
        w.TapTile("upgrade_goldmembership");
        AssertLook(affordable: false);
    }

    /// <summary>
    /// $200 is enough when the popup opens, as its BUY button shows. The money then falls to one
    /// dollar below the price, so the confirmation has to check it again; otherwise the upgrade
    /// would be sold for more than the player has.
    /// </summary>
    [Fact]
    public void Money_spent_while_the_buy_popup_is_up_is_caught_at_the_confirmation()
    {
        var w = MenuSteps.Start();
        w.SetLevel(2);
        w.SetMoney(200);
        var price = (int)MenuSteps.Upgrade("upgrade_tipjar").basePrice.getMoneyValue();
        w.OpenUpgrades();
        w.Activate("upgrade_tipjar");
        Assert.Equal("BUY", w.PopupButtons()[^1]);
        w.SetMoney(price - 1);
        w.AnswerPopup("BUY");
        Assert.Equal("Not enough money!", w.PopupTexts()[0]);
        Assert.False(MenuSteps.Owned("upgrade_tipjar"));
        Assert.Equal(price - 1, w.Player.playerMoney.dollars);
    }

    /// <summary>
    /// The guide's step is completed by the purchase and not by opening the screen, which is why it
    /// is checked on both sides of the buying.
    /// </summary>
    [Fact]
    public void Buying_market_research_completes_the_step_its_guide_waits_for()
    {
        var w = MenuSteps.Start();
        w.SetLevel(5);
        w.SetMoney(1000);
        MenuSteps.Own("upgrade_class_business1");
        w.OpenUpgrades();
        Assert.False(BakeryController.IsGuideComplete(w.Manager.guideMarketResearch));
        w.Activate("upgrade_class_marketresearch1");
        w.AnswerPopup("BUY");
        Assert.True(BakeryController.IsGuideComplete(w.Manager.guideMarketResearch));
        // Past level 4 the hint at the upgrades menu is done once the screen opens.
        Assert.True(BakeryController.IsGuideComplete(w.Manager.guideFirstUpgrade));
    }

    [Fact]
    public void A_level_gained_while_the_screen_was_shut_shows_on_its_tiles_and_panel_when_it_opens_again()
    {
        var w = MenuSteps.Start();
        w.OpenUpgrades();
        var bar = w.Manager.upgradeBarSelected!;
        Assert.Equal("AVAILABLE AT LEVEL 2", bar.unlockText!.text);
        // Escape closes the screen, so the level changes while the manager is inactive. Only the
        // reopening can bring the panel from "available at level 2" to a price and take the locks
        // off the level 2 tiles.
        w.PressKey(Key.Escape);
        Assert.False(w.Manager.IsActiveAndEnabled);
        w.SetLevel(2);

        w.OpenUpgrades();
        var atTwo = MenuSteps.Upgrade(w.Manager.selectedUpgrade!.hashName);
        Assert.Equal(2, atTwo.minLevel);
        Assert.True(bar.availableText!.SceneObject.ActiveSelf);
        Assert.False(bar.unlockText.SceneObject.ActiveSelf);
        Assert.All(Tiles(w).Where(t => t.upgradeRef!.minLevel <= 2), t => Assert.False(t.objLockSymbol!.ActiveSelf));
    }

    /// <summary>
    /// Two routes lead to the badge: experience that causes a level-up notifies it, and a timer
    /// looks every five seconds for changes that were not announced.
    /// </summary>
    [Fact]
    public void The_badge_follows_a_level_up_within_a_frame_and_otherwise_looks_every_five_seconds()
    {
        var w = MenuSteps.Start();
        w.Step(60);
        Assert.False(BadgeShown(w));

        // A level-up through experience tells the badge.
        w.Player.playerLevel.AddXP(w.Player.playerLevel.xpCap());
        // Steps the runtime directly with very short times: nothing may show after 0.02 seconds,
        // and the badge must be there once 0.06 have passed.
        w.Runtime.Step(0.02f);
        Assert.False(BadgeShown(w));
        w.Runtime.Step(0.04f);
        Assert.True(BadgeShown(w));
        var text = w.Find("BUTTON_Menu_Upgrades").Find("Badge/Count")!.GetComponent<Text>()!;
        var atTwo = w.Manager.upgradeList.Count(u => u.minLevel <= 2).ToString();
        Assert.Equal(atTwo, text.text);

        // A level set without telling anyone shows at the next five-second look.
        w.Player.playerLevel.level = 10;
        // After 45 steps the next look is still to come, so the old count stands; the 10 further
        // steps carry the time past it.
        w.Step(45);
        Assert.Equal(atTwo, text.text);
        w.Step(10);
        Assert.Equal(w.Manager.upgradeList.Count(u => u.minLevel <= 10).ToString(), text.text);
    }
}
