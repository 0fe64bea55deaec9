/*
 * Plays the Spring egg hunt in a hosted game: eggs turn up at their places, give currency when
 * pressed and go when the pack is switched off. WithSpring prepares the shop floor, and the
 * lookups search inactive objects too, so a hunt that has been switched off can still be
 * inspected. The style tests need no pack: they queue values in the host's Draws, which makes each
 * random choice of ApplyRandomStyle known beforehand.
 */
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Packs;

public class SpringPackTests
{
    /// <summary>The shop floor with the Spring pack switched on and its welcome answered.</summary>
    internal static GameHost WithSpring(MemoryFiles? files = null)
    {
        var w = ShopSteps.Start(files: files);
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Spring);
        w.Step(5);
        while (w.Popup() != null) w.DismissPopup();
        w.ShowView("bakery");
        w.Step(3);
        return w;
    }

    /// <summary>
    /// Usable only while a pack is on: after DeactivateActive the ActivePack is null and this
    /// throws.
    /// </summary>
    private static ContentPackManager Pack => ContentPackController.SharedInstance!.ActivePack!.ContentPackManager!;

    private static SpawnController Hunt(GameHost w) => w.Runtime.Find<SpawnController>(includeInactive: true)!;

    private static List<SpawnObjectEgg> Eggs(GameHost w) => w.Runtime.FindAll<SpawnObjectEgg>(includeInactive: true).ToList();

    [Fact]
    public void Eggs_hide_in_the_bakery_only_while_Spring_is_on_and_switching_it_off_empties_their_places()
    {
        var w = WithSpring();
        Assert.True(Hunt(w).IsActiveAndEnabled);
        var places = w.Runtime.FindAll<SpawnAnchor>(includeInactive: true).Select(a => a.name).ToList();
        Assert.Contains(places, p => p.StartsWith(EggHuntBuilder.ANCHOR_PREFIX + "Shop"));
        Assert.Contains(places, p => p.StartsWith(EggHuntBuilder.ANCHOR_PREFIX + "Street"));
        // Long enough for one egg to appear and too short for a second, which Single would reject.
        w.Seconds(31);
        Assert.Single(Eggs(w));

        ContentPackController.SharedInstance!.DeactivateActive();
        w.Seconds(2);
        Assert.Empty(Eggs(w));
        Assert.False(Hunt(w).SceneObject.activeInHierarchy);
    }

    [Fact]
    public void A_double_tap_finds_the_egg_once_for_one_token_and_the_egg_goes()
    {
        var w = WithSpring();
        w.Seconds(31);
        var egg = Eggs(w).Single();
        var before = Pack.packCurrency.Amount;

        egg.ButtonPress();
        egg.ButtonPress();
        Assert.True(egg.objIncreaseNotification!.ActiveSelf);
        Assert.Equal("+1", egg.currencyAmountText!.text);
        // Two presses come before any time passes and a third after the egg has gone, so both a
        // quick repeat and a late tap must leave the total at one token.
        w.Seconds(2);
        egg.ButtonPress();

        Assert.Equal(before + 1, Pack.packCurrency.Amount);
        Assert.True(egg.SceneObject.IsDestroyed);
        Assert.Empty(Hunt(w).spawnObjects);
    }

    [Fact]
    public void An_egg_found_with_no_pack_on_gives_nothing_and_says_so()
    {
        var w = WithSpring();
        w.Seconds(31);
        var egg = Eggs(w).Single();
        ContentPackController.SharedInstance!.DeactivateActive();
        w.Seconds(2);
        // The egg was looked up before the pack went off, so its reward can still be requested
        // when no manager is there to take it.
        egg.GiveCurrency();
        Assert.True(w.Log.Contains("Wanted to give +1 credits but Content Pack Manager is null!"));
    }

    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), AlmostRed = new(1, 0.00001f, 0);

    /// <summary>
    /// A draw times the list's length picks the entry. In the third row 0.0 picks Red, 0.4 of three
    /// colours is 1.2 and picks AlmostRed, which is refused, and 0.9 is 2.7 and picks Blue.
    /// </summary>
    public static TheoryData<Color[], double[], Color, Color> Styles => new()
    {
        // Shape, pattern, then line draws: the line is drawn again while it matches the shape.
        { [Red, Blue], [0.0, 0.0, 0.0, 0.0, 0.0, 0.9], Red, Blue },
        { [Red, Blue], [0.9, 0.0, 0.0], Blue, Red },
        // A colour within the tolerance counts as the same.
        { [Red, AlmostRed, Blue], [0.0, 0.0, 0.4, 0.9], Red, Blue },
        // With one colour only, the draws give up rather than run for ever.
        { [Red, Red], [], Red, Red },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_line_colour_is_never_the_shape_colour_when_there_is_another(Color[] colours, double[] draws, Color shape, Color line)
    {
        var w = ShopSteps.Start();
        var egg = new SceneObject("Egg").AddComponent(new SpawnObjectEgg { colors = [.. colours], patterns = ["Dots"] });
        w.Draws.Enqueue(draws);
        egg.ApplyRandomStyle();
        Assert.Equal((shape, line), (egg.ShapeColor, egg.LineColor));
    }

    /// <summary>
    /// The draw runs from minRotation to maxRotation: 0.3 gives -15 + 0.3 * 30 = -6, which is
    /// nearer to 0 than to -15, while 0.99 gives 14.7 and takes the cut at 15.
    /// </summary>
    [Theory]
    [InlineData(0.0, -15)]
    [InlineData(0.3, 0)]
    [InlineData(0.5, 0)]
    [InlineData(0.99, 15)]
    public void The_pattern_takes_the_cut_nearest_its_tilt(double tiltDraw, int cut)
    {
        var w = ShopSteps.Start();
        var egg = new SceneObject("Egg").AddComponent(new SpawnObjectEgg
        {
            shape = "Round", colors = [Red, Blue], patterns = ["Dots"], patternTilts = [-15, 0, 15], minRotation = -15, maxRotation = 15,
        });
        // Red, the only pattern and Blue use up the first three draws without a redraw, so the
        // fourth is the tilt.
        w.Draws.Enqueue(0.0, 0.0, 0.9, tiltDraw);
        egg.ApplyRandomStyle();
        Assert.Equal("Spring_EggPattern_Round_Dots_" + cut, egg.PatternSprite);
    }
}
