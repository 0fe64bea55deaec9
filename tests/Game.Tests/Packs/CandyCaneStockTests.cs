using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Packs;

public class CandyCaneStockTests
{
    private static string Shown(CandyCaneStock stock) =>
        new(Enumerable.Range(0, stock.Capacity).Select(i => stock.IsVisible(i) ? '|' : '.').ToArray());

    [Theory]
    // capacity, saved, random draws (unit values), canes shown after the restore
    [InlineData(6, 0, new double[0], "......")]
    [InlineData(6, -3, new double[0], "......")]           // a damaged count is an empty tree
    [InlineData(6, 6, new double[0], "||||||")]
    [InlineData(6, 9, new double[0], "||||||")]            // more saved than hooks shows them all
    [InlineData(6, 5, new[] { 0.5 }, "|||.||")]             // full, so the missing one is a random hook
    [InlineData(6, 4, new[] { 0.0, 0.0, 0.9 }, ".||||.")]   // a drawn hook already bare is drawn again
    [InlineData(6, 2, new[] { 0.0, 0.9, 0.2, 0.7 }, "..||..")] // the count before hiding decides: all four at random
    public void Restoring_shows_the_saved_count(int capacity, int saved, double[] draws, string shown)
    {
        var stock = new CandyCaneStock(capacity) { Saved = saved };
        stock.Restore(new ScriptedRandom(draws));
        Assert.Equal(shown, Shown(stock));
    }

    [Fact]
    public void Draws_that_keep_missing_take_the_first_cane_shown_instead()
    {
        var stock = new CandyCaneStock(6) { Saved = 4 };
        var random = new ScriptedRandom { Fallback = 0.9 };
        stock.Restore(random);
        Assert.Equal(".||||.", Shown(stock));
        Assert.Equal(1 + 1000, random.Draws);
    }

    [Fact]
    public void At_half_full_or_less_customers_take_from_the_top_down()
    {
        var stock = new CandyCaneStock(6) { Saved = 3 };
        stock.Restore(new ScriptedRandom(0.0, 0.4, 0.9));
        Assert.Equal(".|.||.", Shown(stock));
        // No draw is made now: the first cane still hanging goes.
        var random = new ScriptedRandom(0.99);
        stock.Take(1, random);
        Assert.Equal("...||.", Shown(stock));
        Assert.Equal(0, random.Draws);
        stock.Take(5, random);
        Assert.Equal("......", Shown(stock));
        Assert.Equal(0, stock.Saved);
    }

    [Fact]
    public void Twenty_customers_empty_a_full_tree_of_twenty_and_the_twenty_first_takes_nothing()
    {
        var random = new SeededRandom(3);
        var stock = new CandyCaneStock(20);
        stock.Fill();
        while (stock.ShowNext() >= 0) { }
        Assert.Equal(20, stock.VisibleCount);
        for (var served = 1; served <= 20; served++)
        {
            Assert.True(stock.Take(1, random));
            Assert.Equal(20 - served, stock.Saved);
            Assert.Equal(20 - served, stock.VisibleCount);
        }
        Assert.False(stock.Take(1, random));
        Assert.Equal(0, stock.Saved);
    }

    [Fact]
    public void A_fill_shows_in_list_order_and_stops_at_what_is_saved()
    {
        var stock = new CandyCaneStock(4);
        stock.Fill();
        Assert.Equal(0, stock.ShowNext());
        Assert.Equal(1, stock.ShowNext());
        // A customer served while the canes go up takes one of those already hanging.
        stock.Take(1, new ScriptedRandom(0.0));
        Assert.Equal(".|..", Shown(stock));
        Assert.Equal(0, stock.ShowNext());
        Assert.Equal(2, stock.ShowNext());
        Assert.Equal(-1, stock.ShowNext());
        Assert.Equal(3, stock.VisibleCount);
    }
}
