/*
 * Checks the decorations a pack places in the shop and on the street: groups of options that start
 * covered behind location buttons, are uncovered by holding or activating the button, and then
 * cycle on a tap. Some tests build one group from a made-up record and step it by hand; others
 * start the shop with WithPack and inspect the groups and buttons found there. The chosen option
 * is stored under the record's IndexKey, where a missing key means the first option. Switching a
 * pack off must clear both the uncovered state and the chosen options.
 */
using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Group = DecorationData.DecorationGroupData;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackDecorationTests
{
    /// <summary>
    /// Closes the popups that activation brings until none is left, then ends with the bakery in
    /// view. Tests that pick buttons by activeInHierarchy rely on that view.
    /// </summary>
    private static GameHost WithPack(ContentPackController.DLC dlc)
    {
        var w = ShopSteps.Start();
        ContentPackController.SharedInstance!.Activate(dlc);
        w.Step(5);
        while (w.Popup() != null) w.DismissPopup();
        // Each view's places are dressed once the view is first shown.
        w.ShowView("outside");
        w.ShowView("bakery");
        w.Step(3);
        return w;
    }

    private static List<DecorationGroup> Groups(GameHost w) => w.Runtime.FindAll<DecorationGroup>(includeInactive: true).ToList();

    /// <summary>
    /// Returned as a list made up front, because activating a button takes it out of the scene
    /// while a test is still looping over the result.
    /// </summary>
    private static List<DecorationLocationButton> Buttons(GameHost w) => w.Runtime.FindAll<DecorationLocationButton>(includeInactive: true).ToList();

    /// <summary>
    /// The gid goes into the name as well, so an empty gid gives the "Test_" that the log messages
    /// are matched against.
    /// </summary>
    private static Group Record(string gid, int options) => new()
    {
        name = "Test_" + gid,
        gid = gid,
        decorations = Enumerable.Range(0, options).Select(i => new DecorationData.Decoration { name = "Option" + i }).ToList(),
    };

    /// <summary>A group built from a record as an anchor builds it: one child per option.</summary>
    private static DecorationGroup Build(Group record)
    {
        var obj = new SceneObject(record.name);
        foreach (var d in record.decorations) obj.AddChild(d.name).AddComponent(new Sugarcrumb.Platform.UI.Image());
        var group = obj.AddComponent(new DecorationGroup());
        group.Init(record);
        return group;
    }

    /// <summary>
    /// Gives the first option that is on, or -1 when none is, so expecting 0 also proves that
    /// something is showing.
    /// </summary>
    private static int Shown(DecorationGroup g) => g.options.FindIndex(o => o.ActiveSelf);

    /// <summary>
    /// One tap from index 2 of 3 wraps to 0, and 0 is kept as no key at all. The stored 7 and -4
    /// lie outside their ranges: the group falls back to 0 and drops the key without a tap. A
    /// single option stays at 0 however often it is tapped.
    /// </summary>
    [Theory]
    // options, stored index, taps, shown after, key kept
    [InlineData(1, 0, 3, 0, false)]
    [InlineData(3, 0, 1, 1, true)]
    [InlineData(3, 2, 1, 0, false)]
    [InlineData(3, 7, 0, 0, false)]
    [InlineData(2, -4, 0, 0, false)]
    public void A_group_shows_its_stored_option_and_a_tap_shows_the_next(int options, int stored, int taps, int shown, bool keyKept)
    {
        ShopSteps.Start();
        var record = Record("Cycle" + options + "_" + stored, options);
        // Must be stored before Build, since Init picks the option to show. Zero is not written
        // because a missing key already means it.
        if (stored != 0) DataController.SetInt(record.IndexKey, stored);
        var group = Build(record);
        // Build gives the options only an Image, so Init must have added the Button that takes the
        // tap.
        Assert.All(group.options, o => Assert.NotNull(o.GetComponent<Sugarcrumb.Platform.UI.Button>()));
        for (var i = 0; i < taps; i++) group.NextOption();
        Assert.Equal(shown, Shown(group));
        Assert.Equal(keyKept, DataController.HasKey(record.IndexKey));
    }

    [Fact]
    public void A_group_without_a_gid_warns_reads_uncovered_on_its_first_option_and_keeps_nothing()
    {
        var w = ShopSteps.Start();
        var record = Record("", 2);
        var group = Build(record);
        Assert.True(w.Log.Contains("Test_: DecorationGroup does not have a GID"));
        Assert.True(record.IsUnlocked);
        // Without a gid the cover cannot be put back: the record still reads as unlocked below.
        record.IsUnlocked = false;
        group.NextOption();
        Assert.True(record.IsUnlocked);
        Assert.Equal(0, Shown(group));
        Assert.True(w.Log.Contains("Test_ does not have a GID"));
        Assert.False(DataController.HasKey("DecorUnlocked", true));
    }

    [Fact]
    public void A_hold_let_go_at_half_way_drains_in_a_second_at_half_speed_and_a_new_hold_carries_on()
    {
        ShopSteps.Start();
        var record = Record("Hold", 2);
        var group = Build(record);
        var button = new SceneObject("Button").AddComponent(new DecorationLocationButton());
        button.Init(null, group, record);

        button.OnPointerDown();
        // Five steps of 0.1 fill the timer to 0.5. After letting go it drains at half speed: half
        // a second takes off 0.25, and the next half second brings it to exactly 0.
        for (var i = 0; i < 5; i++) button.Step(0.1f);
        button.OnPointerUp();
        button.Step(0.5f);
        Assert.Equal(0.25f, button.timer, 3);
        button.Step(0.5f);
        Assert.Equal(0f, button.timer);

        button.OnPointerDown();
        button.Step(0.3f);
        button.OnPointerUp();
        // 0.3 held less 0.1 drained leaves 0.2. Holding again adds 0.55 for 0.75, which is not
        // enough, and 0.1 more for 0.85, which uncovers the group. A hold that began again from
        // zero would have reached only 0.65.
        button.Step(0.2f);
        Assert.Equal(0.2f, button.timer, 3);
        button.OnPointerDown();
        button.Step(0.55f);
        Assert.False(record.IsUnlocked);
        button.Step(0.1f);
        Assert.True(record.IsUnlocked);
        Assert.True(group.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_pack_builds_its_groups_behind_location_buttons_on_the_street_and_the_shop_floor()
    {
        foreach (var dlc in new[] { ContentPackController.DLC.Halloween, ContentPackController.DLC.Christmas, ContentPackController.DLC.Spring })
        {
            var w = WithPack(dlc);
            var groups = Groups(w);
            // One group for each anchor id, covered at first and with a button of its own. Adding
            // an anchor id without data for one of the packs breaks this count.
            Assert.Equal(PackDecorations.AnchorIDs.Count(), groups.Count);
            Assert.True(groups.Count(g => g.options.Count > 1) >= 5);
            Assert.All(groups, g => Assert.False(g.SceneObject.ActiveSelf));
            Assert.Equal(groups.Count, Buttons(w).Count);
            Assert.DoesNotContain(w.Log.Errors, e => e.Contains("AnchorData"));
        }
    }

    [Fact]
    public void Uncovering_a_group_with_options_shows_it_with_the_notice_which_leaves_after_two_seconds()
    {
        var w = WithPack(ContentPackController.DLC.Halloween);
        // Needs more than one option, since only such a group brings the notice, and a button that
        // is active in the current view.
        var button = Buttons(w).First(b => b.linkedObject!.options.Count > 1 && b.SceneObject.activeInHierarchy);
        var group = button.linkedObject!;
        button.Activate();
        w.Step(1);
        Assert.True(group.SceneObject.ActiveSelf);
        Assert.Single(w.Runtime.FindAll<DecorCycleFeatureNotice>(includeInactive: true));
        // Three seconds leave a margin over the two that the notice stays.
        w.Seconds(3);
        Assert.Empty(w.Runtime.FindAll<DecorCycleFeatureNotice>(includeInactive: true));

        // With a single option there is nothing to cycle, so uncovering it must bring no notice.
        var single = Buttons(w).First(b => b.linkedObject!.options.Count == 1 && b.SceneObject.activeInHierarchy);
        single.Activate();
        w.Step(1);
        Assert.Empty(w.Runtime.FindAll<DecorCycleFeatureNotice>(includeInactive: true));
    }

    [Fact]
    public void An_anchor_missing_from_the_data_stays_empty_and_logs_once_per_build()
    {
        var w = ShopSteps.Start();
        var anchor = new SceneObject("Anchor").AddComponent(new DecorationAnchor { anchorID = "Nowhere" });
        var data = PackDecorations.For(ContentPackController.DLC.Spring);
        anchor.LoadData(data, false);
        Assert.Empty(anchor.SceneObject.Children);
        Assert.Equal(1, w.Log.Count("Unable to find AnchorData for ID: Nowhere"));
        // The failed lookup is not remembered: loading again logs again, taking the count to 2.
        anchor.LoadData(data, false);
        Assert.Equal(2, w.Log.Count("Unable to find AnchorData for ID: Nowhere"));
    }

    [Fact]
    public void Decorations_let_touches_through_while_a_customer_is_served()
    {
        var w = WithPack(ContentPackController.DLC.Spring);
        var anchor = w.Runtime.FindAll<DecorationAnchor>(includeInactive: true).First(a => a.imageClickThroughSwitches.Count > 0);
        var images = anchor.imageClickThroughSwitches.SelectMany(s => s.images).ToList();
        // Assert.All passes on an empty list, so this makes sure there are images to check.
        Assert.NotEmpty(images);
        anchor.HandleOnServingCustomerStatusChange(true);
        Assert.All(images, i => Assert.False(i.raycastTarget));
        anchor.HandleOnServingCustomerStatusChange(false);
        Assert.All(images, i => Assert.True(i.raycastTarget));
    }

    [Fact]
    public void A_pack_switched_off_and_on_again_out_of_sight_of_its_decorations_covers_them_again()
    {
        var w = WithPack(ContentPackController.DLC.Halloween);
        // Only the decorations in view are uncovered. The view then changes before the pack goes
        // off, so the reset must also reach decorations whose view is hidden.
        foreach (var button in Buttons(w).Where(b => b.SceneObject.activeInHierarchy)) button.Activate();
        w.Step(1);
        w.ShowView("outside");
        ContentPackController.SharedInstance!.DeactivateActive();
        w.Seconds(2);
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Halloween);
        w.Step(5);
        w.ShowView("bakery");

        var groups = Groups(w);
        Assert.Equal(PackDecorations.AnchorIDs.Count(), groups.Count);
        Assert.All(groups, g => Assert.False(g.SceneObject.ActiveSelf));
        Assert.Equal(groups.Count, Buttons(w).Count);
    }

    [Fact]
    public void Switching_a_pack_off_and_on_again_shows_every_decoration_covered_on_its_first_option()
    {
        var w = WithPack(ContentPackController.DLC.Christmas);
        foreach (var button in Buttons(w)) button.Activate();
        w.Step(1);
        // Moves groups with several options off their first one, so that an index is stored and
        // the key check at the end has something to prove.
        foreach (var group in Groups(w)) group.NextOption();
        Assert.Empty(Buttons(w));

        ContentPackController.SharedInstance!.DeactivateActive();
        w.Seconds(2);
        w.ShowView("outside");
        Assert.Empty(Groups(w));
        Assert.True(w.Log.Contains("Decorations have been reset."));
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Christmas);
        w.Step(5);
        w.ShowView("bakery");

        var groups = Groups(w);
        Assert.NotEmpty(groups);
        Assert.All(groups, g => Assert.False(g.SceneObject.ActiveSelf));
        // Being covered and showing the first option are separate: the group object is off, while
        // its option 0 is already set for the next uncovering.
        Assert.All(groups, g => Assert.Equal(0, Shown(g)));
        Assert.Equal(groups.Count, Buttons(w).Count);
        Assert.All(groups, g => Assert.False(DataController.HasKey(g.groupData!.IndexKey)));
    }
}
