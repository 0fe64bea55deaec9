/*
 * Turns a Kit, which is only colours and motif delegates, into sprite definitions. Sprites walks
 * the kit and hands PackArt.Piece a name, a size and a callback for each piece; the callback draws
 * on the canvas it is given, and nothing is shared between pieces. The drawing methods own the
 * layout (cords, threads, boxes, positions and sizes) and call the motifs to fill it. They paint
 * from back to front, so the order of calls inside them decides what covers what.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>
/// The free decorations each pack dresses the bakery in, named "Pack_Deco_*": garlands strung
/// along a sagging cord, charms hanging on a thread, paper lanterns, clusters of figures standing
/// together and planter boxes, each filled with the pack's own motifs; and the location button's hold ring.
/// </summary>
internal static class DecorationArt
{
    public const int GarlandWidth = 960, GarlandHeight = 120;
    private const int CharmWidth = 160, CharmHeight = 200;
    private const int ClusterWidth = 320, ClusterHeight = 200;
    private const int LanternWidth = 160, LanternHeight = 220;

    /// <summary>A motif drawn centred at (x, y), about s across.</summary>
    public delegate void Motif(SKCanvas c, float x, float y, float s);

    /// <summary>One pack's decorations: its colours and which motifs fill each piece.</summary>
    public sealed record Kit(
        string Atlas, SKColor Cord, SKColor Lantern, SKColor Box,
        (string name, Motif[] motifs)[] Garlands, (string name, Motif motif)[] Charms,
        (string name, Motif[] motifs)[] Clusters, Motif LanternMotif, Motif[] BoxMotifs);

    /// <summary>
    /// Runs lazily, as the result is enumerated. Entry names end up in sprite names, as in
    /// "Halloween_Deco_Charm_Bat", so they must differ within one list of the kit. Each motif array
    /// needs at least one entry, because the drawing methods take an index modulo its length.
    /// </summary>
    public static IEnumerable<SpriteDef> Sprites(Kit kit)
    {
        var a = kit.Atlas;
        yield return PackArt.Piece(a, a + "_LocationRing", PackArt.LocationIconSize, PackArt.LocationIconSize, Ring);
        foreach (var (name, motifs) in kit.Garlands)
            yield return PackArt.Piece(a, a + "_Deco_Garland_" + name, GarlandWidth, GarlandHeight, c => Garland(c, kit.Cord, motifs));
        foreach (var (name, motif) in kit.Charms)
            yield return PackArt.Piece(a, a + "_Deco_Charm_" + name, CharmWidth, CharmHeight, c => Charm(c, kit.Cord, motif));
        foreach (var (name, motifs) in kit.Clusters)
            yield return PackArt.Piece(a, a + "_Deco_Cluster_" + name, ClusterWidth, ClusterHeight, c => Cluster(c, motifs));
        yield return PackArt.Piece(a, a + "_Deco_Lantern", LanternWidth, LanternHeight, c => Lantern(c, kit.Lantern, kit.LanternMotif));
        yield return PackArt.Piece(a, a + "_Deco_Box", ClusterWidth, ClusterHeight, c => Box(c, kit.Box, kit.BoxMotifs));
    }

    // A white ring the button's bar fills round; tinted in the game.
    private static void Ring(SKCanvas c)
    {
        const float mid = PackArt.LocationIconSize / 2f;
        using var ring = new SKPath();
        // The two circles lie 16 apart. Even-odd filling turns the inner one into a hole; with the
        // default winding rule both would fill as one solid disc.
        ring.AddCircle(mid, mid, mid - 6);
        ring.AddCircle(mid, mid, mid - 22);
        ring.FillType = SKPathFillType.EvenOdd;
        Ink.Fill(c, ring, Palette.White);
    }

    private static void Garland(SKCanvas c, SKColor cord, Motif[] motifs)
    {
        const float x0 = 16, x1 = GarlandWidth - 16, y = 18, sag = 22, s = 64;
        using var line = new SKPath();
        line.MoveTo(x0, y);
        line.QuadTo((x0 + x1) / 2, y + sag * 2, x1, y);
        Ink.Stroke(c, line, 7, Palette.Outline);
        Ink.Stroke(c, line, 3, cord);
        const int count = 11;
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count;
            // Repeats the cord's curve: a control point 2 * sag below the ends gives a drop of 4 *
            // sag * t * (1 - t), and x is linear in t because the control point is midway. At i =
            // 5, t is 0.5 and py is 40, so the motif is centred at 86 and ends near 118 of the 120
            // available. Changing the curve means changing this line too.
            float px = x0 + (x1 - x0) * t, py = y + 4 * sag * t * (1 - t);
            Ink.Line2(c, px, py, px, py + 14, 4, Palette.Outline);
            motifs[i % motifs.Length](c, px, py + 14 + s / 2f, s);
        }
        using SKPath hooks = Ink.Circle(x0, y, 9);
        hooks.AddCircle(x1, y, 9);
        Ink.Fill(c, hooks, Palette.Outline);
    }

    private static void Charm(SKCanvas c, SKColor cord, Motif motif)
    {
        const float mid = CharmWidth / 2f;
        Ink.Line2(c, mid, 4, mid, 70, 6, Palette.Outline);
        Ink.Line2(c, mid, 4, mid, 70, 2.5f, cord);
        using SKPath hook = Ink.Circle(mid, 8, 8);
        Ink.Fill(c, hook, Palette.Outline);
        motif(c, mid, 132, 112);
    }

    // Three figures together on the ground, the middle one largest and in front.
    private static void Cluster(SKCanvas c, Motif[] motifs)
    {
        Ink.GroundShadow(c, ClusterWidth / 2f, ClusterHeight - 14, ClusterWidth - 40, 18);
        // The sides go first so the middle figure overlaps them. The modulo lets short arrays
        // work: one motif fills all three places, and with two the second stands left and the
        // first stands in the middle and on the right.
        motifs[1 % motifs.Length](c, 74, 128, 110);
        motifs[2 % motifs.Length](c, ClusterWidth - 74, 128, 110);
        motifs[0](c, ClusterWidth / 2f, 110, 150);
    }

    private static void Lantern(SKCanvas c, SKColor colour, Motif motif)
    {
        const float mid = LanternWidth / 2f;
        ViewArt.Glow(c, mid, 124, 78, Palette.Lighten(colour, 0.5f), 0x70);
        Ink.Line2(c, mid, 2, mid, 30, 6, Palette.Outline);
        using var top = Ink.RoundRect(mid - 30, 28, 60, 18, 6);
        Ink.Body(c, top, Palette.Cocoa, 6f, false);
        using var body = Ink.Oval(mid, 122, 62, 74);
        Ink.Body(c, body, Palette.Lighten(colour, 0.25f), colour, 8f);
        // For i = 0 the rib is straight; the outer two bow away from it, from 34 at the ends to 46
        // halfway down.
        for (int i = -1; i <= 1; i++)
        {
            using var rib = new SKPath();
            rib.MoveTo(mid + i * 34, 56);
            rib.QuadTo(mid + i * 58, 122, mid + i * 34, 188);
            Ink.Stroke(c, rib, 3, Palette.Darken(colour, 0.25f));
        }
        motif(c, mid, 122, 58);
        using var bottom = Ink.RoundRect(mid - 26, 192, 52, 16, 6);
        Ink.Body(c, bottom, Palette.Cocoa, 6f, false);
    }

    // A planter box with the pack's figures growing out of it.
    private static void Box(SKCanvas c, SKColor colour, Motif[] motifs)
    {
        const int count = 5;
        for (int i = 0; i < count; i++)
        {
            // Spreads the centres from 48 to 272 in steps of 56. Odd ones sit 16 lower, and the
            // box and rim are drawn afterwards to hide the lower ends.
            float x = 48 + i * (ClusterWidth - 96) / (count - 1f);
            motifs[i % motifs.Length](c, x, i % 2 == 0 ? 78 : 94, 92);
        }
        using var box = Ink.RoundRect(18, 118, ClusterWidth - 36, 70, 12);
        Ink.Body(c, box, Palette.Lighten(colour, 0.15f), Palette.Darken(colour, 0.1f));
        using var rim = Ink.RoundRect(10, 110, ClusterWidth - 20, 22, 8);
        Ink.Body(c, rim, Palette.Lighten(colour, 0.3f), 8f, false);
    }
}
