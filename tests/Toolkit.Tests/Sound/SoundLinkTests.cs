/*
 * Checks the numeric ids that SoundLink derives from sound names. The hash multiplies by 31 and
 * adds the next character, so "Aa" gives 65 * 31 + 97 = 2112, and long names wrap around to
 * negative numbers. Within a manager, a name whose id is taken moves up to the next free one.
 */
using QTB_TK.Audio;

namespace Toolkit.Tests.Sound;

public class SoundLinkTests
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 97)]
    [InlineData("click", 94750088)]
    [InlineData("female_hmmbad", -397451440)]
    public void TheHashIsTheSameInEveryRun(string name, int hash) => Assert.Equal(hash, SoundLink.HashOf(name));

    [Fact]
    public void ACollidingNameMovesUpToTheNextFreeId()
    {
        var w = new SoundWorld();
        // "Aa", "BB" and "C#" share one hash.
        var aa = w.Add("Aa");
        var bb = w.Add("BB");
        var c = w.Add("C#");
        // Adding a known name again yields its existing id; it does not collide with itself and
        // move on to 2115.
        var again = w.Add("Aa");

        Assert.Equal(2112, aa.ID);
        Assert.Equal(2113, bb.ID);
        Assert.Equal(2114, c.ID);
        Assert.Equal(2112, again.ID);
        Assert.Equal(2113, bb.ID);
    }

    [Fact]
    public void ALinkOutsideAManagerKeepsItsHash()
    {
        // Without a manager there are no other links to compare with, so the plain hash stands.
        var link = new SoundLink("BB", null);
        Assert.Equal(2112, link.ID);
    }
}
