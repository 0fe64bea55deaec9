/*
 * Checks tab selection as a whole: the flags on the tabs, the flags on their animators, the
 * category the bar reports and the click sounds. Most tests use TabFixture, whose Tap presses a
 * tab and, if it was not selected before, also calls ButtonSound as the end of the selection
 * animation would. A press changes the selection and reports it through the bar, and muteSound
 * lets a tab skip its next click.
 */
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;

namespace Toolkit.Tests.Widgets;

public class TabTests
{
    [Fact]
    public void TappingATabSelectsItAndReportsItsCategory()
    {
        var f = new TabFixture();

        f.Tap(1);

        Assert.Equal([false, true, false], f.Selected);
        Assert.Equal([false, true, false], f.AnimatorFlags);
        Assert.Equal([2], f.categories);
        Assert.Same(f.bar.tabConnections[1], f.updates.Single());
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void TappingTheSelectedTabClearsTheFilter()
    {
        var f = new TabFixture();
        f.Tap(0);

        f.Tap(0);

        Assert.Equal([false, false, false], f.Selected);
        Assert.Equal([false, false, false], f.AnimatorFlags);
        Assert.Equal([1, 0], f.categories);
        Assert.Null(f.updates[^1]);
        // Tap does not call ButtonSound for a tab that was already selected, so the second click
        // comes from the press itself.
        Assert.Equal(2, f.Clicks);
    }

    [Fact]
    public void SelectingAnotherTabLeavesOnlyThatOneSelected()
    {
        var f = new TabFixture();
        f.Tap(0);

        f.Tap(2);

        Assert.Equal([false, false, true], f.Selected);
        Assert.Equal([false, false, true], f.AnimatorFlags);
        // One report per tap: the switch from 1 to 3 must not pass through a 0 for the tab being
        // deselected.
        Assert.Equal([1, 3], f.categories);
    }

    /// <summary>
    /// The two cases click by different routes: selecting clicks through ButtonSound, deselecting
    /// within the press. Suppression must silence both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASuppressedTapUpdatesTheListWithoutAClick(bool tabWasSelected)
    {
        var f = new TabFixture();
        if (tabWasSelected) f.Tap(0);
        var clicks = f.Clicks;

        f.Tap(0, suppressAudio: true);

        Assert.Equal(clicks, f.Clicks);
        Assert.Equal(tabWasSelected ? 0 : 1, f.categories[^1]);
        // The mute must not outlast the suppressed tap, or the next tap on this tab would lose its
        // click.
        Assert.False(f.tabs[0].muteSound);

        f.Tap(1);
        Assert.Equal(clicks + 1, f.Clicks);
    }

    [Fact]
    public void ATabThatComesBackSelectedMutesItsNextClick()
    {
        var f = new TabFixture();
        f.Tap(1);
        var clicks = f.Clicks;

        f.tabs[1].SceneObject.SetActive(false);
        f.tabs[1].SceneObject.SetActive(true);
        Assert.True(f.tabs[1].GetComponent<Animator>()!.GetBool("Selected"));
        // Stands for the selection animation playing again after reactivation. The user pressed
        // nothing, so it must make no click, and the filter stays at 2.
        f.tabs[1].ButtonSound();

        Assert.Equal(clicks, f.Clicks);
        Assert.Equal(2, f.categories[^1]);
    }

    [Fact]
    public void DisablingTheFiltersDeselectsEveryTabAndReportsNone()
    {
        var f = new TabFixture();
        f.Tap(2);
        // Drops the report from the tap, so the single 0 below can come only from
        // DisableTabFilters.
        f.categories.Clear();

        f.bar.DisableTabFilters();

        Assert.Equal([false, false, false], f.Selected);
        Assert.Equal([0], f.categories);
        Assert.Null(f.updates[^1]);
    }

    [Fact]
    public void ATabReadsItsAuthoredSelectionFromItsAnimator()
    {
        var rt = new Runtime();
        var obj = new SceneObject("Tab");
        // Set before the object enters the scene, since the tab takes its selection from the
        // animator at that point. It mutes itself too, so a tab that starts out selected does not
        // click.
        obj.AddComponent<Animator>().SetBool("Selected", true);
        var tab = obj.AddComponent<TabButton>();

        rt.ActiveScene.Add(obj);

        Assert.True(tab.isSelected);
        Assert.True(tab.muteSound);
    }

    [Fact]
    public void ATabWithoutAnAnimatorKeepsItsOwnFlag()
    {
        var f = new TabFixture();
        var obj = new SceneObject("Plain", f.bar.SceneObject);
        var plain = obj.AddComponent<TabButton>();
        // Set by hand because this tab is not among the bar's connections.
        plain.tabController = f.bar;

        plain.ButtonPress();

        Assert.True(plain.isSelected);
        plain.ButtonPress();
        Assert.False(plain.isSelected);
    }

    [Fact]
    public void SelectingATabWithoutABarWarns()
    {
        var f = new TabFixture();
        var loose = new SceneObject("Loose", f.bar.SceneObject).AddComponent<TabButton>();

        // With no bar the tab still flips its own flag; the missing controller leads to a warning,
        // and no category is reported.
        loose.ButtonPress();
        loose.ButtonSound();

        Assert.True(loose.isSelected);
        Assert.True(f.w.log.Contains("TabButton: TabController is null"));
        Assert.Empty(f.categories);
    }
}
