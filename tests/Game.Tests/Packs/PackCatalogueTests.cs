/*
 * Checks the content pack catalogue and the features panel of a single pack through a hosted
 * game's real popups. Tests about seasons fix the wall clock, open the catalogue through Opened
 * and compare which pack is featured with the order of the rest. Others measure world rectangles,
 * or tap through from an entry or the level bar to a panel and read the controller's active pack.
 * Popups and panels need a few steps after a call before their contents are read.
 */
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;
using DLC = ContentPackController.DLC;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackCatalogueTests
{
    private static ContentPackController Packs => ContentPackController.SharedInstance!;

    /// <summary>
    /// SpecifyKind only labels the date as UTC and shifts no hours. The fixed clock keeps the
    /// featured pack independent of the day the tests run.
    /// </summary>
    private static GameHost On(DateTime utc) => new(new GameHostOptions { WallClock = new ManualWallClock(DateTime.SpecifyKind(utc, DateTimeKind.Utc)) });

    /// <summary>
    /// Opens the catalogue, lets five steps pass and reads the packs from the entry objects
    /// themselves. The listed packs come in child order, so the tests compare the order on display;
    /// the featured pack is not among them.
    /// </summary>
    private static (DLC featured, DLC[] listed) Opened(GameHost f)
    {
        var catalogue = f.Game.popupPremiumContent!;
        catalogue.OpenPremiumContent();
        f.Step(5);
        var listed = catalogue.otherUpgradesScrollRect!.content!.SceneObject.Children
            .Select(c => c.GetComponent<PremiumUpgrade>()!.dlc).ToArray();
        return (catalogue.featuredPremiumUpgrade!.dlc, listed);
    }

    [Fact]
    public void Out_of_every_season_the_first_pack_is_featured_and_the_others_follow_in_order()
    {
        var f = On(new DateTime(2026, 7, 1, 12, 0, 0));
        var (featured, listed) = Opened(f);
        Assert.Equal(DLC.Halloween, featured);
        Assert.Equal([DLC.Christmas, DLC.Spring], listed);
        Assert.Equal(POPUP_PremiumContent.MARKER_FREE, f.Game.popupPremiumContent!.featuredPremiumUpgrade!.markerText!.text);
    }

    [Fact]
    public void The_pack_in_season_is_featured_and_the_others_keep_their_order()
    {
        var f = On(new DateTime(2026, 12, 20, 12, 0, 0));
        var (featured, listed) = Opened(f);
        // Christmas is lifted out of the order Halloween, Christmas, Spring, and the two left
        // close up without being sorted again.
        Assert.Equal(DLC.Christmas, featured);
        Assert.Equal([DLC.Halloween, DLC.Spring], listed);
        Assert.Equal(POPUP_PremiumContent.MARKER_IN_SEASON, f.Game.popupPremiumContent!.featuredPremiumUpgrade!.markerText!.text);
    }

    [Fact]
    public void Every_entry_s_marker_sits_in_the_lower_half_of_its_picture_clear_of_the_pack_s_name_banner()
    {
        var f = On(new DateTime(2026, 12, 20, 12, 0, 0));
        Opened(f);
        var catalogue = f.Game.popupPremiumContent!;
        var entries = catalogue.otherUpgradesScrollRect!.content!.SceneObject.Children.Select(c => c.GetComponent<PremiumUpgrade>()!)
            .Prepend(catalogue.featuredPremiumUpgrade!).ToList();
        Assert.Equal(3, entries.Count);
        foreach (var entry in entries)
        {
            var picture = entry.image!.Transform.WorldRect;
            var marker = entry.objUnlocked!.Transform.WorldRect;
            Assert.True(entry.objUnlocked.activeInHierarchy, entry.dlc.ToString());
            // World y grows downwards, so y is the marker's top edge and yMax its bottom. For a
            // picture from 0 to 100 the top must be at 50 or more and the bottom at 110 or less,
            // as a 10 unit overhang is allowed.
            Assert.True(marker.y >= picture.center.Y && marker.yMax <= picture.yMax + 10, entry.dlc + " marker at " + marker);
        }
    }

    [Fact]
    public void Both_listed_packs_show_whole_with_their_names_inside_the_list_and_the_card()
    {
        var f = On(new DateTime(2026, 7, 1, 12, 0, 0));
        Opened(f);
        var list = f.Game.popupPremiumContent!.otherUpgradesScrollRect!;
        var view = list.ViewRect.WorldRect;
        var card = list.SceneObject.Parent!.Transform.WorldRect;
        // The list's visible area must end within the card; otherwise a name could lie inside the
        // list and still hang out of the card.
        Assert.True(view.yMax <= card.yMax, "list ends at " + view.yMax + " below the card's " + card.yMax);
        foreach (var entry in list.content!.SceneObject.Children.Select(c => c.GetComponent<PremiumUpgrade>()!))
        {
            var name = entry.nameText!.Transform.WorldRect;
            // Either edge of the name may stray half a unit past the visible list.
            Assert.True(name.y >= view.y - 0.5f && name.yMax <= view.yMax + 0.5f, entry.dlc + " name at " + name + ", list " + view);
        }
    }

    [Fact]
    public void An_entry_opens_its_pack_s_features_panel_and_ACTIVATE_there_switches_the_pack_over()
    {
        var f = new GameHost();
        // Another pack is on first, so ACTIVATE has to replace a running pack and not merely fill
        // an empty place.
        Packs.Activate(DLC.Christmas);
        f.Seconds(1);
        // Activation leaves a popup up, which is closed before the catalogue opens.
        f.DismissPopup();
        Opened(f);
        f.Tap(ObjectNames.Packs.Entry(DLC.Halloween));
        f.Step(5);
        var panel = f.Find(ObjectNames.Packs.Features(DLC.Halloween));
        Assert.Equal(PremiumPackFeatures.ACTIVATE, panel.GetComponent<PremiumPackFeatures>()!.activateText!.text);

        f.Tap(f.Find(ObjectNames.Packs.ACTIVATE));
        f.Seconds(2);
        Assert.False(panel.activeInHierarchy, "the toggle closes the panel");
        Assert.Equal(DLC.Halloween, Packs.ActivePack!.product);

        f.Game.OpenPackDLC(DLC.Halloween);
        f.Step(5);
        // The same panel object is read again after reopening, so its label and button colour must
        // follow the state at each opening and not only at the first.
        var features = panel.GetComponent<PremiumPackFeatures>()!;
        Assert.Equal(PremiumPackFeatures.DEACTIVATE, features.activateText!.text);
        Assert.Equal(BakeryPalette.warningRed, ((Image)features.buttonActivate!.targetGraphic!).color);
    }

    [Fact]
    public void A_features_panel_opened_twice_lists_each_feature_once_in_each_container()
    {
        var f = new GameHost();
        var features = f.Game.packDLC_Spring!.GetComponent<PremiumPackFeatures>()!;
        // Two rounds of opening and closing, then a third opening below. If an opening added
        // entries without clearing the earlier ones, the containers would hold three times the
        // feature count.
        for (var i = 0; i < 2; i++)
        {
            f.Game.OpenPackDLC(DLC.Spring);
            f.Step(5);
            f.Game.packDLC_Spring!.SetActive(false);
            f.Step(1);
        }
        f.Game.OpenPackDLC(DLC.Spring);
        f.Step(1);
        Assert.Equal(features.packFeatures.Count, features.smallContainer!.Children.Count);
        Assert.Equal(features.packFeatures.Count, features.largeContainer!.Children.Count);
    }

    [Fact]
    public void A_panel_without_its_toggle_ignores_a_press()
    {
        var f = new GameHost();
        var features = f.Game.packDLC_Spring!.GetComponent<PremiumPackFeatures>()!;
        features.buttonActivate = null;
        // With no button the press must neither throw nor switch the pack on.
        features.ButtonPressActivateToggle();
        f.Seconds(1);
        Assert.Null(Packs.ActivePack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_bar_s_YES_opens_the_catalogue_or_the_active_pack_s_panel(bool packOn)
    {
        var f = new GameHost();
        if (packOn)
        {
            Packs.Activate(DLC.Spring);
            f.Seconds(1);
            f.DismissPopup();
        }
        f.Tap(ObjectNames.LevelUp.LEVEL_BAR);
        f.Step(5);
        Assert.Contains(packOn ? "You currently have the content pack <b>Spring</b> active." : "content packs are available", string.Join(" ", f.PopupTexts()));
        f.AnswerPopup("YES");
        f.Step(5);
        // The two checks are opposites: with a pack on, YES leads to its panel and the catalogue
        // stays shut; with none on it is the other way round.
        Assert.Equal(!packOn, f.Game.popupPremiumContent!.SceneObject.activeInHierarchy);
        Assert.Equal(packOn, f.Game.packDLC_Spring!.activeInHierarchy);
    }
}
