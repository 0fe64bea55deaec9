namespace Sugarcrumb.Game.Tests.Packs;

public class PackProgressTests
{
    [Theory]
    // balance, price, level, max level, bar fill, ready
    [InlineData(0, 40, 0, 12, 0f, false)]
    [InlineData(39, 40, 0, 12, 0.975f, false)]
    [InlineData(40, 40, 0, 12, 1f, true)]        // exactly the price is enough
    [InlineData(500, 80, 1, 12, 1f, true)]       // the bar stops full
    [InlineData(500, 80, 12, 12, 1f, false)]     // every recipe unlocked: never ready
    [InlineData(500, 0, 0, 0, 0f, false)]        // a pack without recipes has nothing to buy
    public void The_bar_and_the_cue_follow_the_balance_and_the_price(int balance, int price, int level, int max, float fill, bool ready)
    {
        var p = new PackProgress(balance, price, level, max);
        Assert.Equal(fill, p.Fill, 3);
        Assert.Equal(ready, p.IsReady);
    }

    [Theory]
    [InlineData(0, 12, false)]
    [InlineData(11, 12, false)]
    [InlineData(12, 12, true)]
    [InlineData(13, 12, true)]
    [InlineData(0, 0, true)]
    public void The_top_is_every_recipe_level_unlocked(int level, int max, bool top) =>
        Assert.Equal(top, new PackProgress(0, 40, level, max).IsMaxLevel);
}
