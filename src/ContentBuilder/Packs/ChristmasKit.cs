/*
 * Builds the sprite list of the Christmas atlas, pairing each name and size with a callback that
 * paints onto a canvas. Sprites puts the list together; the private methods paint in fixed sprite
 * units, from back to front, so the order of calls decides what covers what. Tree, HangingCane,
 * Present and Snowman serve their own sprites and are painted again, moved and scaled, by Promo,
 * so a change to one of them shows in both places. Scattered details come from an Rng constructed
 * with a fixed string, where an added or removed draw shifts the values that follow it.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>The Christmas pack's pictures: the promo, the snowflake token and location icon, the tree
/// (bare and decorated) with the candy canes that hang on it and the presents under it, the canes for
/// the restock popup, snow particles and the decorations (garland, lights, wreath, snowman, stocking,
/// gingerbread house).</summary>
internal static class ChristmasKit
{
    public const string Atlas = "Christmas";
    /// <summary>
    /// Tree takes its centre line, 320, from this width, but the tiers, baubles, swoops and
    /// CaneHooks are literal coordinates. Changing the width or height alone would not rescale
    /// them.
    /// </summary>
    public const int TreeWidth = 640;
    public const int TreeHeight = 896;

    /// <summary>Where the candy canes hang on the tree: hook points in units from the tree sprite's
    /// top-left corner (the cane sprite's pivot is its hook). Their count is the tree's capacity.</summary>
    public static readonly SKPoint[] CaneHooks =
    [
        new(292, 186), new(352, 214),
        new(236, 336), new(330, 366), new(408, 330),
        new(184, 516), new(282, 546), new(378, 512), new(458, 548),
        new(124, 700), new(226, 726), new(344, 700), new(450, 730), new(528, 692),
    ];

    /// <summary>The presents that can lie under the tree: name, size, paper and ribbon.</summary>
    public static readonly (string Name, int W, int H, SKColor Paper, SKColor Ribbon)[] Presents =
    [
        ("Red", 192, 176, Palette.Warning, Palette.Butter),
        ("Green", 160, 208, Palette.Leaf, Palette.Warning),
        ("Blue", 224, 144, Palette.Blue, Palette.White),
        ("Gold", 176, 176, Palette.Gold, Palette.Warning),
        ("Pink", 144, 144, Palette.Strawberry, Palette.White),
    ];

    /// <summary>Snow particle sizes (units); the flakes are drawn white for tinting and fading.</summary>
    public static readonly int[] SnowSizes = [24, 32, 48, 64];

    private static readonly SKColor Pine = new(0x3E, 0x9A, 0x4E);
    private static readonly SKColor NightSky = new(0x2E, 0x4A, 0x86);
    private static readonly SKColor Snow = new(0xF4, 0xF8, 0xFF);
    private static readonly SKColor SnowShade = new(0xC8, 0xDC, 0xF0);

    // The tree's four tiers, bottom first: top y, bottom y, half width at the bottom.
    private static readonly (float Top, float Bottom, float Half)[] Tiers =
        [(280, 790, 290), (170, 600, 230), (90, 420, 165), (40, 250, 105)];

    private static readonly PackShopStyle Shop = new(Palette.Warning, Palette.Leaf, Palette.Warning, (k, x, y, s) => Motifs.Snowflake(k, x, y, s * 1.05f), (k, x, y, s) => Motifs.Tree(k, x, y, s, Pine, true));

    /// <summary>
    /// Names are partly built from the tables: a new row in Presents or SnowSizes adds a sprite
    /// without further code here, and renaming a present renames its sprite too.
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts)
    {
        var list = new List<SpriteDef>
        {
            PackArt.Piece(Atlas, "Christmas_Promo", PackArt.PromoWidth, PackArt.PromoHeight, c => Promo(c, fonts)),
            PackArt.Piece(Atlas, "Christmas_Token", PackArt.TokenSize, PackArt.TokenSize,
                c => PackArt.Token(c, Palette.Warning, (k, x, y, s) => Motifs.Snowflake(k, x, y, s * 1.05f))),
            PackArt.Piece(Atlas, "Christmas_LocationIcon", PackArt.LocationIconSize, PackArt.LocationIconSize,
                c => PackArt.LocationIcon(c, Palette.Sky, (k, x, y, s) => Motifs.Snowflake(k, x, y, s, Palette.Lighten(Palette.Blue, 0.35f)))),
            PackArt.Standing(Atlas, "Christmas_Tree_Empty", TreeWidth, TreeHeight, c => Tree(c, false)),
            PackArt.Standing(Atlas, "Christmas_Tree_Decorated", TreeWidth, TreeHeight, c => Tree(c, true)),
            PackArt.Hanging(Atlas, "Christmas_CandyCane", 64, 128, c => HangingCane(c, 0, 0)),
            PackArt.Piece(Atlas, "Christmas_CandyCanes", 256, 256, CaneBundle),
        };
        foreach (var p in Presents)
        {
            // The foreach variable is new in each round, so each callback keeps its own present.
            list.Add(PackArt.Standing(Atlas, "Christmas_Present_" + p.Name, p.W, p.H, c => Present(c, p.W, p.H, p.Paper, p.Ribbon)));
        }
        for (int i = 0; i < SnowSizes.Length; i++)
        {
            // A for variable is shared by all rounds, so the callback must capture these copies.
            // One that captured i and ran after the loop would see 4, past the end of SnowSizes.
            // The name may use i because it is built at once: size 24 has kind 0 and becomes
            // Christmas_Snow1.
            int size = SnowSizes[i], kind = i;
            list.Add(PackArt.Piece(Atlas, "Christmas_Snow" + (i + 1), size, size, c => Flake(c, size, kind)));
        }
        list.Add(PackArt.Wallpaper(Atlas, "Christmas_Wallpaper", Palette.Lighten(Palette.Warning, 0.82f), Palette.Lighten(Palette.Leaf, 0.7f), (k, x, y, s) => Motifs.Snowflake(k, x, y, s, Palette.Warning)));
        list.Add(PackArt.Hanging(Atlas, "Christmas_Decor_Garland", 768, 224, Garland));
        list.Add(PackArt.Hanging(Atlas, "Christmas_Decor_Lights", 768, 160, Lights));
        list.Add(PackArt.Hanging(Atlas, "Christmas_Decor_Wreath", 256, 288, Wreath));
        list.Add(PackArt.Standing(Atlas, "Christmas_Decor_Snowman", 256, 352, Snowman));
        list.Add(PackArt.Hanging(Atlas, "Christmas_Decor_Stocking", 176, 256, Stocking));
        list.Add(PackArt.Standing(Atlas, "Christmas_Decor_GingerbreadHouse", 288, 288, GingerbreadHouse));
        list.AddRange(PackShopArt.Sprites(Atlas, Shop));
        list.AddRange(DecorationArt.Sprites(DecorationKits.Christmas));
        return list;
    }

    /// <summary>
    /// Walks the outline from the tip down the right flank, leftwards along a scalloped hem and
    /// back up the left flank. The flank midpoints lie on the straight line from tip to hem corner,
    /// so any curve there comes from the smoothing.
    /// </summary>
    private static SKPath Tier(float cx, float top, float bottom, float half)
    {
        var pts = new List<SKPoint> { new(cx, top), new(cx + half * 0.5f, top + (bottom - top) * 0.5f), new(cx + half, bottom) };
        const int scallops = 5;
        for (int i = 1; i < scallops; i++)
        {
            // x is the notch that ends scallop i, and the low point sits half a scallop to its
            // right. For the bottom tier (centre 320, half width 290, bottom 790) the first
            // scallop dips to 808 at x 552 and rises to 782 at x 494.
            float x = cx + half - i * half * 2 / scallops;
            pts.Add(new SKPoint(x + half / scallops, bottom + 18));
            pts.Add(new SKPoint(x, bottom - 8));
        }
        // The fifth scallop ends in the hem corner instead of a notch, so it is added outside the
        // loop; for the bottom tier it dips at x 88 and ends at x 30.
        pts.Add(new SKPoint(cx - half + half / scallops, bottom + 18));
        pts.Add(new SKPoint(cx - half, bottom));
        pts.Add(new SKPoint(cx - half * 0.5f, top + (bottom - top) * 0.5f));
        return Ink.Smooth(pts, 0.45f);
    }

    /// <summary>
    /// Both tree sprites and the promo come through here. The decorated tree is the bare one with
    /// more painted on top, so the two line up when one replaces the other.
    /// </summary>
    private static void Tree(SKCanvas c, bool decorated)
    {
        const float cx = TreeWidth / 2f;
        Ink.GroundShadow(c, cx, 872, 420, 36);
        using SKPath trunk = Ink.RoundRect(cx - 36, 760, 72, 80, 10);
        Ink.Body(c, trunk, Palette.Cocoa, Ink.Line, false);
        // A wooden tub with a red band.
        using SKPath tubRound = Ink.Smooth([new(cx - 124, 800), new(cx + 124, 800), new(cx + 100, 884), new(cx - 100, 884)], 0.15f);
        Ink.Body(c, tubRound, new SKColor(0xC9, 0x8A, 0x58));
        // A wide dark line under a narrower coloured one leaves an even border, here (18 - 8) / 2
        // = 5 units on each side. The same two-stroke trick outlines the canes, garland, arms and
        // icing below.
        Ink.Line2(c, cx - 116, 832, cx + 116, 832, 18, Palette.Outline);
        Ink.Line2(c, cx - 116, 832, cx + 116, 832, 8, Palette.Warning);
        // Tiers runs from the bottom up, so each higher tier's hem covers the tip of the one
        // below: the second ends at 600 while the first starts at 280. In reverse order the lower
        // tips would show over the hems.
        foreach ((float top, float bottom, float half) in Tiers)
        {
            using SKPath tier = Tier(cx, top, bottom, half);
            Ink.Fill(c, tier, Palette.Lighten(Pine, 0.22f), Palette.Darken(Pine, 0.22f));
            // The clip holds needles and snow inside the tier. It is lifted before the outline is
            // drawn, as it would otherwise cut away the outer half of that stroke.
            c.Save();
            c.ClipPath(tier, SKClipOperation.Intersect, true);
            // Needle strokes and a dusting of snow along the scalloped hem.
            var rng = new Rng("tier" + top);
            for (int i = 0; i < 14; i++)
            {
                // The half width grows evenly from 0 at the tip to its full value at the hem,
                // which keeps needle starts on the tier. In the bottom tier, y 535 is halfway
                // down, so the spread is 145 and x falls between 175 and 465.
                float y = rng.Range(top + 40, bottom - 10), spread = half * (y - top) / (bottom - top);
                float x = cx + rng.Range(-spread, spread);
                // Needles slope down and away from the centre line, 14 units to the left on the
                // left half and 14 to the right on the other.
                Ink.Line2(c, x, y, x + (x < cx ? -14 : 14), y + 18, 5, Palette.Darken(Pine, 0.35f).WithAlpha(0xA0));
            }
            using var hem = new SKPath();
            // The band is deliberately larger than the hem, 20 units wider at each side and deeper
            // than the scallops' low points, and leaves it to the clip to cut the snow to the
            // scalloped edge.
            hem.AddRect(new SKRect(cx - half - 20, bottom - 14, cx + half + 20, bottom + 30));
            Ink.Fill(c, hem, Palette.WithAlpha(Snow, 0x70));
            c.Restore();
            Ink.Highlight(c, tier, 0.7f);
            Ink.Outline(c, tier, Ink.Line);
        }
        if (!decorated)
        {
            return;
        }
        // Bead garlands swooping across each tier.
        (float y0, float y1, float x0, float x1)[] swoops = [(300, 330, 200, 440), (470, 500, 150, 500), (640, 680, 90, 560)];
        foreach ((float y0, float y1, float x0, float x1) in swoops)
        {
            using var bead = new SKPath();
            bead.MoveTo(x0, y0);
            // y1 only sets the pull of the curve; the garland ends at y0 - 10. The first one runs
            // from (200, 300) to (440, 290) with its control point at y 390, and so passes the
            // centre line at about y 342.
            bead.QuadTo(cx, y1 + 60, x1, y0 - 10);
            Ink.Stroke(c, bead, 14, Palette.Outline);
            // Dashes of 0.1 are almost points, and the round caps swell each into a bead 12
            // across. The beads repeat every 18.1 units, leaving gaps where the dark line beneath
            // shows.
            using var dots = SKPathEffect.CreateDash([0.1f, 18], 0);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Color = Palette.Gold, PathEffect = dots };
            c.DrawPath(bead, paint);
        }
        (float x, float y, SKColor col)[] baubles =
        [
            (356, 128, Palette.Warning), (268, 262, Palette.Sky), (390, 266, Palette.Butter), (196, 412, Palette.Strawberry),
            (450, 420, Palette.Warning), (330, 446, Palette.Purple), (128, 600, Palette.Butter), (240, 620, Palette.Warning),
            (416, 612, Palette.Sky), (520, 610, Palette.Strawberry), (172, 770, Palette.Sky), (290, 790, Palette.Strawberry),
            (400, 780, Palette.Butter), (500, 776, Palette.Warning),
        ];
        foreach ((float x, float y, SKColor col) in baubles)
        {
            Bauble(c, x, y, 20, col);
        }
        var lights = new Rng("Christmas_Tree_Lights");
        SKColor[] bulbs = [Palette.Butter, Palette.Strawberry, Palette.Sky, Palette.Mint];
        for (int i = 0; i < 22; i++)
        {
            (float top, float bottom, float half) = Tiers[i % Tiers.Length];
            // The factor 0.85 keeps the bulbs in from the slanted edge. Tiers and bulbs both have
            // four entries, so a tier's lights share one colour, and the 22 lights fall 6, 6, 5
            // and 5 from the bottom tier up.
            float y = lights.Range(top + 60, bottom - 20), spread = half * (y - top) / (bottom - top) * 0.85f;
            float x = cx + lights.Range(-spread, spread);
            ViewArt.Glow(c, x, y, 14, bulbs[i % bulbs.Length], 0xB0);
            using SKPath bulb = Ink.Circle(x, y, 6);
            Ink.Fill(c, bulb, Palette.Lighten(bulbs[i % bulbs.Length], 0.5f));
        }
        // Painted last so that the star covers the top tier's tip at y 40.
        ViewArt.Glow(c, cx, 40, 70, Palette.Butter, 0x90);
        UiKit.Star(c, cx, 44, 50, Palette.Gold, true);
    }

    /// <summary>
    /// The cap goes first because the ball hides its lower end. With r = 20 the cap spans y - 28 to
    /// y - 16 and the ball starts at y - 20, so 4 units are tucked under.
    /// </summary>
    private static void Bauble(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using SKPath cap = Ink.RoundRect(x - r * 0.35f, y - r - 8, r * 0.7f, 12, 3);
        Ink.Body(c, cap, Palette.Gold, 5f, false);
        using SKPath ball = Ink.Circle(x, y, r);
        Ink.Body(c, ball, colour, 7f);
        using SKPath glint = Ink.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.22f);
        Ink.Fill(c, glint, Palette.WithAlpha(Palette.White, 0xD0));
    }

    /// <summary>A cane hanging from its hook at (hx, hy), falling down and to the right.</summary>
    private static void HangingCane(SKCanvas c, float hx, float hy)
    {
        float w = 16;
        using var p = new SKPath();
        p.MoveTo(hx + 12, hy + 30);
        // The arc is the upper half of a circle of radius 16, entered at its left side. Since
        // false forbids a new contour, a short line from (hx + 12, hy + 30) up to hy + 24 joins it
        // and forms the cane's tip.
        p.ArcTo(new SKRect(hx + 12, hy + 8, hx + 44, hy + 40), 180, 180, false);
        p.LineTo(hx + 44, hy + 118);
        Ink.Stroke(c, p, w + 14, Palette.Outline);
        Ink.Stroke(c, p, w, Palette.White);
        // The red dashes, 10 long with gaps of 12, let the white stroke show between them. The
        // phase of 4 starts the pattern inside a dash, so the stripe at the tip is only 6 long.
        using var dash = SKPathEffect.CreateDash([10, 12], 4);
        using var stripes = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = Palette.Warning, PathEffect = dash };
        c.DrawPath(p, stripes);
        Ink.Line2(c, hx + 26, hy + 18, hx + 30, hy + 70, 4, Palette.WithAlpha(Palette.White, 0x90));
    }

    private static void CaneBundle(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 232, 180, 24);
        Motifs.CandyCane(c, 96, 124, 190);
        c.Save();
        // Mirrors about x = 128, so the cane given at x 96 lands at 160. The restore is needed
        // before the middle cane and the bow, which are placed in unmirrored coordinates.
        c.Scale(-1, 1, 128, 0);
        Motifs.CandyCane(c, 96, 130, 190);
        c.Restore();
        Motifs.CandyCane(c, 128, 136, 170);
        Bow(c, 128, 168, 44, Palette.Leaf);
    }

    private static void Bow(SKCanvas c, float cx, float cy, float s, SKColor colour)
    {
        // side flips the x offsets to give a matching pair of loops and tails. They all meet at
        // (cx, cy), where the knot, painted afterwards, hides the joins.
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath loop = Ink.Smooth([new(cx, cy), new(cx + side * s, cy - s * 0.6f), new(cx + side * s * 1.05f, cy + s * 0.45f)], 0.6f);
            Ink.Body(c, loop, colour, 8f);
            using var tail = new SKPath();
            tail.AddPoly([new(cx, cy), new(cx + side * s * 0.55f, cy + s * 1.1f), new(cx + side * s * 0.2f, cy + s * 1.0f)]);
            Ink.Body(c, tail, Palette.Darken(colour, 0.1f), 8f, false);
        }
        using SKPath knot = Ink.Circle(cx, cy, s * 0.26f);
        Ink.Body(c, knot, colour, 8f);
    }

    private static void Present(SKCanvas c, int w, int h, SKColor paper, SKColor ribbon)
    {
        // The lid is 26% of the height but at most 44, and top leaves room for the bow above it.
        // Red (192 by 176) would get 45.76 and is held to 44; its bow size is 42.24 and its lid
        // starts at about 44. Blue, 144 high, keeps 37.44.
        float lidH = MathF.Min(44, h * 0.26f), bowS = MathF.Min(w, h) * 0.24f, top = bowS * 0.9f + 6;
        Ink.GroundShadow(c, w / 2f, h - 10, w * 0.9f, 16);
        using SKPath box = Ink.RoundRect(18, top + lidH - 6, w - 36, h - top - lidH - 8, 8);
        Ink.Fill(c, box, Palette.Lighten(paper, 0.1f), Palette.Darken(paper, 0.18f));
        c.Save();
        c.ClipPath(box, SKClipOperation.Intersect, true);
        // x / 34 is a float division, so its remainder by 2 alternates between about 0.29 and
        // 1.29. The dots therefore drop by about 7 and 31 units in turn, which makes two staggered
        // rows; the clip trims those that cross the box edge.
        for (float x = 10; x < w; x += 34)
        {
            using SKPath dot = Ink.Circle(x, top + lidH + 26 + (x / 34 % 2) * 24, 6);
            Ink.Fill(c, dot, Palette.WithAlpha(Palette.White, 0x60));
        }
        c.Restore();
        Ink.Outline(c, box, Ink.Line);
        using SKPath lid = Ink.RoundRect(8, top, w - 16, lidH, 10);
        Ink.Body(c, lid, paper);
        // The ribbon is 14% of the width with a floor of 18. The narrowest present listed, 144
        // wide, gets 20.16, so the floor matters only for smaller ones.
        float rw = MathF.Max(18, w * 0.14f);
        using SKPath band = Ink.RoundRect(w / 2f - rw / 2, top - 2, rw, h - top - 8, 4);
        Ink.Body(c, band, ribbon, 8f, false);
        Bow(c, w / 2f, top + 4, bowS, ribbon);
    }

    private static void Flake(SKCanvas c, int size, int kind)
    {
        float mid = size / 2f;
        // Even kinds are soft round dots and odd kinds six-armed crystals. With the present
        // SnowSizes, 24 and 48 are dots while 32 and 64 are crystals; reordering that table
        // changes which size gets which shape.
        if (kind % 2 == 0)
        {
            ViewArt.Glow(c, mid, mid, mid * 0.8f, Palette.White, 0xB0);
            using SKPath dot = Ink.Circle(mid, mid, mid * 0.42f);
            Ink.Fill(c, dot, Palette.White, SnowShade);
            return;
        }
        using var p = new SKPath();
        // Each arm starts again from the middle, 60 degrees after the last. All six share one
        // path, so the shaded stroke lies wholly beneath the white one.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            p.MoveTo(mid, mid);
            p.LineTo(mid + MathF.Cos(a) * mid * 0.86f, mid + MathF.Sin(a) * mid * 0.86f);
        }
        Ink.Stroke(c, p, size * 0.2f, Palette.WithAlpha(SnowShade, 0xC0));
        Ink.Stroke(c, p, size * 0.1f, Palette.White);
    }

    private static void Garland(SKCanvas c)
    {
        using var rope = new SKPath();
        rope.MoveTo(24, 40);
        // The control point at y 190 pulls the middle of the rope down to y 115. The centre bow at
        // (384, 118) relies on that, so the two must be moved together.
        rope.QuadTo(384, 190, 744, 40);
        // Fluffy pine: a dark core, then tufts of needles fanning out all along the rope.
        Ink.Stroke(c, rope, 56, Palette.Outline);
        Ink.Stroke(c, rope, 42, Palette.Darken(Pine, 0.2f));
        using (var along = new SKPathMeasure(rope))
        {
            var rng = new Rng("Christmas_Decor_Garland");
            using var tufts = new SKPath();
            // A tuft every 9 units points in a random direction, starting 4 units off the rope.
            // The tufts are gathered in one path so that all their dark edges are laid down before
            // the green; stroked one by one, later edges would cut across earlier needles.
            for (float d = 0; d < along.Length; d += 9)
            {
                along.GetPosition(d, out SKPoint at);
                float a = rng.Range(0, MathF.PI * 2), len = rng.Range(16, 30);
                tufts.MoveTo(at.X + MathF.Cos(a) * 4, at.Y + MathF.Sin(a) * 4);
                tufts.LineTo(at.X + MathF.Cos(a) * len, at.Y + MathF.Sin(a) * len);
            }
            Ink.Stroke(c, tufts, 12, Palette.Outline);
            Ink.Stroke(c, tufts, 6, Pine);
            using var light = new SKPath();
            for (float d = 4; d < along.Length; d += 13)
            {
                along.GetPosition(d, out SKPoint at);
                // Canvas y grows downwards, so angles from -π to 0 point up and the pale needles
                // light just the top of the garland. They draw from the same rng as the tufts, so
                // changing the tuft count or step also changes them.
                float a = rng.Range(-MathF.PI, 0), len = rng.Range(10, 22);
                light.MoveTo(at.X, at.Y);
                light.LineTo(at.X + MathF.Cos(a) * len, at.Y + MathF.Sin(a) * len);
            }
            Ink.Stroke(c, light, 5, Palette.Lighten(Pine, 0.3f));
        }
        using var measure = new SKPathMeasure(rope);
        SKColor[] bulbs = [Palette.Butter, Palette.Warning, Palette.Sky, Palette.Strawberry];
        for (int i = 1; i < 12; i++)
        {
            // Stops 1 to 11 of 12 leave out the rope's two ends, where the bows go.
            measure.GetPosition(measure.Length * i / 12, out SKPoint at);
            // Stops 2, 6 and 10 carry baubles, and i / 4 gives 0, 1 and 2, hence butter, red and
            // sky. The other eight are small bulbs coloured by i % 4; as 2 never reaches that
            // branch, no small bulb is sky.
            if (i % 4 == 2)
            {
                Bauble(c, at.X, at.Y + 40, 18, bulbs[i / 4 % bulbs.Length]);
            }
            else
            {
                ViewArt.Glow(c, at.X, at.Y, 14, bulbs[i % bulbs.Length], 0xC0);
                using SKPath bulb = Ink.Circle(at.X, at.Y, 7);
                Ink.Fill(c, bulb, Palette.Lighten(bulbs[i % bulbs.Length], 0.5f));
            }
        }
        Bow(c, 40, 44, 34, Palette.Warning);
        Bow(c, 728, 44, 34, Palette.Warning);
        Bow(c, 384, 118, 38, Palette.Warning);
    }

    private static void Lights(SKCanvas c)
    {
        using var wire = new SKPath();
        wire.MoveTo(16, 24);
        // Two equal swags meet at (384, 24) in a single contour, so one measure spaces the bulbs
        // along both.
        wire.QuadTo(200, 100, 384, 24);
        wire.QuadTo(568, 100, 752, 24);
        Ink.Stroke(c, wire, 6, new SKColor(0x2E, 0x5A, 0x3A));
        using var measure = new SKPathMeasure(wire);
        SKColor[] bulbs = [Palette.Warning, Palette.Butter, Palette.Leaf, Palette.Blue, Palette.Strawberry];
        for (int i = 0; i < 14; i++)
        {
            // The half step puts each bulb in the middle of one of 14 equal lengths, which keeps
            // them off the wire's ends and off the peak between the swags, where bulbs 6 and 7 sit
            // on either side. Socket and bulb hang straight down whatever the slope of the wire.
            measure.GetPosition(measure.Length * (i + 0.5f) / 14, out SKPoint at);
            SKColor col = bulbs[i % bulbs.Length];
            ViewArt.Glow(c, at.X, at.Y + 40, 30, col, 0x70);
            using SKPath socket = Ink.RoundRect(at.X - 8, at.Y, 16, 16, 4);
            Ink.Body(c, socket, new SKColor(0x3E, 0x6A, 0x48), 5f, false);
            using SKPath bulb = Ink.Oval(at.X, at.Y + 38, 14, 22);
            Ink.Body(c, bulb, col, 7f);
        }
    }

    private static void Wreath(SKCanvas c)
    {
        Ink.Line2(c, 128, 0, 128, 40, 10, Palette.Warning);
        Motifs.Wreath(c, 128, 160, 232);
        Bow(c, 128, 60, 40, Palette.Warning);
        var rng = new Rng("Christmas_Decor_Wreath");
        for (int i = 0; i < 7; i++)
        {
            // Seven baubles stand about 51 degrees apart on a circle of radius 80, turned by 0.3
            // radians. As seven is odd, the alternating colours meet at the seam: 0 and 6 are
            // neighbours and both gold.
            float a = i * MathF.PI * 2 / 7 + 0.3f;
            Bauble(c, 128 + MathF.Cos(a) * 80, 160 + MathF.Sin(a) * 80, 11 + rng.Range(0, 4), i % 2 == 0 ? Palette.Gold : Palette.Cherry);
        }
    }

    private static void Snowman(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 334, 200, 26);
        // The arms come before the body so that it can cover their inner ends. The twig's start at
        // 96 units from the centre, y 147, lies on the arm's own line; moving the arm means moving
        // that point as well.
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = new SKPath();
            arm.MoveTo(128 + side * 56, 178);
            arm.LineTo(128 + side * 110, 136);
            arm.MoveTo(128 + side * 96, 147);
            arm.LineTo(128 + side * 104, 120);
            Ink.Stroke(c, arm, 14, Palette.Outline);
            Ink.Stroke(c, arm, 6, Palette.Cocoa);
        }
        Motifs.Snowman(c, 128, 200, 260);
        // Scarf tail and buttons over the snowman of the motifs.
        using SKPath tail = Ink.Smooth([new(144, 200), new(166, 200), new(172, 258), new(150, 262)], 0.3f);
        Ink.Body(c, tail, Palette.Warning, 7f, false);
        Ink.Line2(c, 154, 246, 172, 244, 4, Palette.Darken(Palette.Warning, 0.3f));
        for (int i = 0; i < 3; i++)
        {
            using SKPath button = Ink.Circle(128, 222 + i * 30, 7);
            Ink.Fill(c, button, Palette.Outline);
        }
    }

    private static void Stocking(SKCanvas c)
    {
        // The hanging loop starts at the sprite's top edge and ends at y 28, where the cuff
        // begins.
        Ink.Line2(c, 88, 0, 88, 28, 8, Palette.Outline);
        using var sock = new SKPath();
        // The contour goes down the back of the leg, round the foot to the toe on the left, and
        // returns to the ankle; Close draws the front of the leg.
        sock.MoveTo(40, 50);
        sock.LineTo(130, 50);
        sock.LineTo(130, 170);
        sock.CubicTo(130, 236, 30, 250, 22, 206);
        sock.CubicTo(16, 176, 50, 168, 64, 170);
        sock.LineTo(40, 150);
        sock.Close();
        Ink.Fill(c, sock, Palette.Lighten(Palette.Warning, 0.1f), Palette.Darken(Palette.Warning, 0.15f));
        c.Save();
        c.ClipPath(sock, SKClipOperation.Intersect, true);
        using SKPath heel = Ink.Oval(118, 218, 40, 34);
        // The toe patch joins the heel's path, so one fill colours both, and the clip trims the
        // ovals and the stripe to the sock.
        heel.AddOval(new SKRect(0, 180, 60, 250));
        Ink.Fill(c, heel, Palette.Cream);
        Ink.Line2(c, 30, 120, 140, 120, 14, Palette.Leaf);
        c.Restore();
        Ink.Highlight(c, sock);
        Ink.Outline(c, sock, Ink.Line);
        using SKPath cuff = Ink.RoundRect(28, 28, 116, 44, 16);
        // The cuff spans y 28 to 72 and hides the sock's flat top at 50, so it has to follow the
        // sock's outline.
        Ink.Body(c, cuff, Palette.White, Snow, Ink.Line);
        Motifs.Holly(c, 110, 50, 48);
    }

    private static void GingerbreadHouse(SKCanvas c)
    {
        SKColor ginger = new(0xC0, 0x78, 0x40);
        Ink.GroundShadow(c, 144, 272, 250, 26);
        using SKPath wall = Ink.RoundRect(40, 130, 208, 140, 10);
        Ink.Body(c, wall, ginger);
        using SKPath door = Ink.RoundRect(120, 196, 48, 74, 22);
        Ink.Body(c, door, Palette.Chocolate, 8f);
        foreach (float x in new[] { 64f, 188f })
        {
            using SKPath window = Ink.RoundRect(x, 168, 40, 40, 8);
            Ink.Body(c, window, Palette.Butter, 8f);
            Ink.Line2(c, x + 20, 170, x + 20, 206, 5, Palette.Outline);
        }
        using SKPath roof = Ink.Smooth([new(144, 30), new(276, 146), new(12, 146)], 0.12f);
        // The roof is painted after the wall because its base at y 146 overlaps the wall's top at
        // 130.
        Ink.Body(c, roof, Palette.Darken(ginger, 0.1f));
        using var icing = new SKPath();
        icing.MoveTo(22, 140);
        for (int i = 0; i < 8; i++)
        {
            // Eight drips of 31 units run from x 22 to 270, each starting where the last one
            // ended. The control point at y 168 makes them hang to y 154, below the eaves.
            float x0 = 22 + i * 31;
            icing.QuadTo(x0 + 15, 168, x0 + 31, 140);
        }
        Ink.Stroke(c, icing, 18, Palette.Outline);
        Ink.Stroke(c, icing, 10, Palette.White);
        using var ridge = new SKPath();
        ridge.MoveTo(30, 138);
        ridge.LineTo(144, 40);
        ridge.LineTo(258, 138);
        Ink.Stroke(c, ridge, 10, Palette.White);
        var rng = new Rng("Christmas_Decor_GingerbreadHouse");
        Decor.Dots(c, rng, 144, 100, 50, 26, [Palette.Warning, Palette.Leaf, Palette.Butter], 6, 8);
        Motifs.CandyCane(c, 30, 220, 70);
    }

    private static void Promo(SKCanvas c, FontBook fonts) => PackArt.PromoCard(c, k =>
    {
        ViewArt.Gradient(k, 0, 0, PackArt.PromoWidth, PackArt.PromoHeight, NightSky, new SKColor(0x7E, 0xA8, 0xDC));
        // One rng serves the twinkles and then the falling snow at the end, so a change to the
        // twinkles can move the flakes.
        var rng = new Rng("Christmas_Promo");
        PackArt.Twinkles(k, rng, 20, 20, 1160, 260, 20, Palette.WithAlpha(Palette.Butter, 0xB0));
        PackArt.Hills(k, 430, 24, 1.2f, Snow, SnowShade);
        PackArt.Hills(k, 500, 14, 3.0f, Palette.White, Snow);
        k.Save();
        k.Translate(60, 90);
        k.Scale(0.56f);
        Tree(k, true);
        // The hooks are in the tree's own units, so the canes must be painted before the restore.
        // The first hook, (292, 186), lands at about (223.5, 194) on the card.
        foreach (SKPoint hook in CaneHooks)
        {
            HangingCane(k, hook.X, hook.Y);
        }
        k.Restore();
        (string name, float x, float y)[] gifts = [("Red", 60, 500), ("Gold", 300, 510), ("Blue", 190, 536)];
        foreach ((string name, float x, float y) in gifts)
        {
            // The name must match an entry in Presents; First throws when there is none, so
            // renaming a present there means changing it here too.
            var p = Presents.First(g => g.Name == name);
            k.Save();
            // y is where the bottom of the present rests, so its scaled height is taken off first:
            // Red at 500 is 105.6 high and starts at 394.4.
            k.Translate(x, y - p.H * 0.6f);
            k.Scale(0.6f);
            Present(k, p.W, p.H, p.Paper, p.Ribbon);
            k.Restore();
        }
        k.Save();
        k.Translate(920, 214);
        k.Scale(0.98f);
        Snowman(k);
        k.Restore();
        PackArt.Product(k, fonts, "christmas_cake_gingerbreadvillage", 590, 440, 230);
        PackArt.Product(k, fonts, "christmas_cupcake_treefestive", 790, 470, 170);
        PackArt.Product(k, fonts, "christmas_cookie_gingerbreadman", 450, 520, 130);
        PackArt.Product(k, fonts, "christmas_donut_candystriped", 700, 545, 120);
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(0, PackArt.PromoWidth), y = rng.Range(0, PackArt.PromoHeight), s = rng.Range(8, 18);
            using SKPath flake = Ink.Circle(x, y, s / 2);
            Ink.Fill(k, flake, Palette.WithAlpha(Palette.White, 0xD0));
        }
        // The title ribbon follows the snow so that no flake lies over the lettering.
        PackArt.Ribbon(k, fonts, "CHRISTMAS", 660, 130, 540, Palette.Warning);
    });
}
