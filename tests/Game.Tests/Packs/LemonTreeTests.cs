/*
 * Runs the lemon tree of the Spring pack inside a hosted game: when it stands in the shop, when it
 * ripens, what a harvest changes and what a restart keeps. Growth is kept in seconds as an integer
 * under TreeLemon.DATA_KEY. DataController and the pantry are reached through statics, so a test
 * builds its host before reading them. A restart is two hosts on one MemoryFiles, with
 * PauseAndClose between them.
 */
using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Packs;

public class LemonTreeTests
{
    private static TreeLemon Tree(GameHost w) => w.Runtime.Find<TreeLemon>(includeInactive: true)!;

    /// <summary>
    /// Counted afresh at each use, so a test copies it to a local before the harvest it wants to
    /// measure.
    /// </summary>
    private static int Juice => global::Inventory.Pantry!.Count("lemon_juice");

    [Fact]
    public void The_tree_stands_on_the_shop_floor_only_while_Spring_is_on()
    {
        var w = ShopSteps.Start();
        w.ShowView("bakery");
        w.Step(3);
        Assert.False(Tree(w).SceneObject.activeInHierarchy);
        w = SpringPackTests.WithSpring();
        Assert.True(Tree(w).SceneObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void The_tree_bears_lemons_after_thirty_one_minute_steps(int minutes, bool lemons)
    {
        var w = SpringPackTests.WithSpring();
        // The extra second lets the last minute step land. The stored count is still a whole
        // multiple of 60: 29 minutes give 1740, not yet ripe, and 30 give 1800.
        w.Seconds(minutes * 60f + 1f);
        var tree = Tree(w);
        Assert.Equal(lemons, tree.HasLemons);
        Assert.Equal(minutes * 60, DataController.GetInt(TreeLemon.DATA_KEY));
    }

    [Fact]
    public void Pressing_an_unripe_tree_does_nothing()
    {
        var w = SpringPackTests.WithSpring();
        w.Seconds(10 * 60f + 1f);
        var juice = Juice;
        Tree(w).CollectLemons();
        Assert.Null(w.Popup());
        Assert.Equal((juice, 600), (Juice, DataController.GetInt(TreeLemon.DATA_KEY)));
        Assert.Equal(0, ShopSteps.Stats.numberOfTimesLemonTreeHarvested);
    }

    [Fact]
    public void A_ripe_tree_makes_a_bottle_of_lemon_juice_for_the_pantry_and_starts_again()
    {
        var files = new MemoryFiles();
        var w = SpringPackTests.WithSpring(files);
        // Stored as ripe before closing, so the next host's tree reads it at start.
        DataController.SetInt(TreeLemon.DATA_KEY, TreeLemon.SECONDS_TO_LEMONS);
        w.PauseAndClose();
        w = SpringPackTests.WithSpring(files);
        var tree = Tree(w);
        Assert.True(tree.HasLemons);
        var juice = Juice;

        tree.CollectLemons();
        // The second press meets a bare tree; if it counted, the juice would rise by 128 and the
        // harvests to 2.
        tree.CollectLemons();

        // An 8 oz bottle: 16 ounces of 4 spoonfuls each.
        Assert.Equal(juice + 64, Juice);
        Assert.Equal(["You made Lemon Juice!", "You have collected lemons from your tree and made lemon juice,\nwell done!"], w.PopupTexts());
        Assert.Equal(1, ShopSteps.Stats.numberOfTimesLemonTreeHarvested);
        Assert.False(tree.HasLemons);
        Assert.False(DataController.HasKey(TreeLemon.DATA_KEY));
    }

    [Fact]
    public void Growth_carries_over_a_restart()
    {
        var files = new MemoryFiles();
        var w = SpringPackTests.WithSpring(files);
        w.Seconds(20 * 60f + 1f);
        w.PauseAndClose();

        w = SpringPackTests.WithSpring(files);
        Assert.Equal(1200, Tree(w).TimeCount);
        // 1200 + 540 = 1740 is one minute short of ripe; the next 60 seconds reach 1800.
        w.Seconds(9 * 60f + 1f);
        Assert.False(Tree(w).HasLemons);
        w.Seconds(60f);
        Assert.True(Tree(w).HasLemons);
    }
}
