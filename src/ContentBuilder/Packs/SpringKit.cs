/*
 * Builds the list of sprite definitions for the spring pack, pairing a name, a pixel size and a
 * drawing delegate for each picture. Sprites is the single entry point: it mixes pictures drawn by
 * the private methods here with lists fetched from EggArt, PackShopArt and DecorationArt. The
 * drawing methods share no mutable state; each paints back to front in its own pixel coordinates,
 * with y growing downwards, so the order of calls decides what covers what. LemonTree and
 * SittingBunny also serve as parts of the promo scene, where the canvas is moved and scaled first.
 * Random scatter comes from an Rng created inside each drawing with a fixed seed name.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>The Spring pack's pictures: the promo, the flower token, the butterfly location icon, the
/// egg hunt's egg layers and patterns (<see cref="EggArt"/>) with a finished egg, the lemon tree with and
/// without lemons and a single lemon, and the decorations (bunting, flower pots, a bunny, butterflies,
/// an egg basket).</summary>
internal static class SpringKit
{
    public const string Atlas = "Spring";
    public const int TreeWidth = 448;
    /// <summary>
    /// LemonTree takes its centre from TreeWidth, but its heights are fixed numbers, with the pot
    /// ending at y 664. Changing this value alone resizes the sprite without moving the tree inside
    /// it.
    /// </summary>
    public const int TreeHeight = 672;

    private static readonly SKColor Terracotta = new(0xD8, 0x7A, 0x4E);
    private static readonly SKColor Grass = new(0x7C, 0xC8, 0x5E);
    private static readonly SKColor Lemon = new(0xFF, 0xDE, 0x4A);
    /// <summary>
    /// Callers index this with a remainder, so colours can be added or dropped, but an empty array
    /// would make that remainder divide by zero.
    /// </summary>
    private static readonly SKColor[] Pastels = [Palette.Strawberry, Palette.Mint, Palette.Butter, Palette.Sky, Palette.Purple];

    /// <summary>
    /// The metal and the emblem repeat what the Spring_Token sprite passes to PackArt.Token. Change
    /// both places together to keep the coin and the shop's emblem alike.
    /// </summary>
    private static readonly PackShopStyle Shop = new(Palette.Mint, Palette.Strawberry, Palette.Mint, (k, x, y, s) => Motifs.Flower(k, x, y, s * 0.95f, Palette.Strawberry, Palette.Butter, 5), (k, x, y, s) => Motifs.Egg(k, x, y, s, Palette.Sky, Palette.Strawberry));

    /// <summary>
    /// The fonts are captured by the promo's delegate, the only one here that needs them, for its
    /// product icons and ribbon text. The hand-drawn pieces come in three kinds that differ in
    /// pivot: plain, standing (bottom centre) and hanging (top centre).
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts)
    {
        var list = new List<SpriteDef>
        {
            PackArt.Piece(Atlas, "Spring_Promo", PackArt.PromoWidth, PackArt.PromoHeight, c => Promo(c, fonts)),
            PackArt.Piece(Atlas, "Spring_Token", PackArt.TokenSize, PackArt.TokenSize,
                c => PackArt.Token(c, Palette.Mint, (k, x, y, s) => Motifs.Flower(k, x, y, s * 0.95f, Palette.Strawberry, Palette.Butter, 5))),
            PackArt.Piece(Atlas, "Spring_LocationIcon", PackArt.LocationIconSize, PackArt.LocationIconSize,
                c => PackArt.LocationIcon(c, Palette.Strawberry, Motifs.Butterfly)),
            PackArt.Piece(Atlas, "Spring_Egg", 256, 256, c =>
            {
                Ink.GroundShadow(c, 128, 236, 130, 18);
                EggArt.Egg(c, 0, "Zigzag", 128, 124, 1.05f, -12, Palette.Sky, Palette.Strawberry);
            }),
        };
        list.AddRange(EggArt.Sprites(Atlas));
        // Both tree sprites share one size and one drawing up to the crown, so swapping one for
        // the other leaves pot, trunk and pivot in place.
        list.Add(PackArt.Standing(Atlas, "Spring_LemonTree", TreeWidth, TreeHeight, c => LemonTree(c, false)));
        list.Add(PackArt.Standing(Atlas, "Spring_LemonTree_Lemons", TreeWidth, TreeHeight, c => LemonTree(c, true)));
        list.Add(PackArt.Piece(Atlas, "Spring_Lemon", 128, 128, c =>
        {
            Ink.GroundShadow(c, 64, 114, 84, 12);
            LemonFruit(c, 62, 66, 100, -18, true);
        }));
        list.Add(PackArt.Wallpaper(Atlas, "Spring_Wallpaper", Palette.Lighten(Palette.Mint, 0.75f), Palette.Lighten(Palette.Butter, 0.55f), (k, x, y, s) => Motifs.Flower(k, x, y, s, Palette.Strawberry, Palette.Butter, 5)));
        // The cord runs from x 24 to 744 and hangs lowest at y 40 + 36 = 76. The middle flag of
        // the nine adds 110, so its tip is at y 186, inside the height of 224.
        list.Add(PackArt.Hanging(Atlas, "Spring_Decor_Bunting", 768, 224, c => PackArt.Bunting(c, 24, 744, 40, 36, Pastels, 9, 110)));
        list.Add(PackArt.Standing(Atlas, "Spring_Decor_FlowerPot_Tulips", 224, 320, c => FlowerPot(c, true)));
        list.Add(PackArt.Standing(Atlas, "Spring_Decor_FlowerPot_Daisies", 224, 320, c => FlowerPot(c, false)));
        list.Add(PackArt.Standing(Atlas, "Spring_Decor_Bunny", 224, 288, SittingBunny));
        list.Add(PackArt.Piece(Atlas, "Spring_Decor_Butterflies", 288, 224, Butterflies));
        list.Add(PackArt.Standing(Atlas, "Spring_Decor_EggBasket", 288, 256, EggBasket));
        list.AddRange(PackShopArt.Sprites(Atlas, Shop));
        list.AddRange(DecorationArt.Sprites(DecorationKits.Spring));
        return list;
    }

    /// <summary>A lemon with a little leaf, tilted by <paramref name="degrees"/>.</summary>
    private static void LemonFruit(SKCanvas c, float cx, float cy, float s, float degrees, bool leaf)
    {
        // Moving the origin to the lemon's centre makes the tilt turn it in place, and lets the
        // points below be given as fractions of r.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        // The outline is a tenth of the size, held between 6 and 12: a lemon of 100 gets 10, one
        // of 64 gets 6.4, and anything under 60 stays at 6.
        float r = s / 2, lw = Math.Clamp(s * 0.1f, 6f, 12f);
        // Drawn before the fruit, which then covers the part of the leaf that overlaps it.
        if (leaf)
        {
            Motifs.Leaf(c, r * 0.35f, -r * 0.62f, r * 0.8f, Palette.Leaf, 40);
        }
        using SKPath fruit = Ink.Smooth([new(-r, 0), new(-r * 0.7f, -r * 0.62f), new(0, -r * 0.72f), new(r * 0.7f, -r * 0.62f),
            new(r, 0), new(r * 0.7f, r * 0.62f), new(0, r * 0.72f), new(-r * 0.7f, r * 0.62f)], 0.9f);
        // The end bumps overlap the body and stick out to 1.07 r. Simplify merges the three shapes
        // so that the outline follows the outer edge only; if it returns null, a copy is used, so
        // each using still disposes its own path.
        fruit.AddCircle(-r * 0.95f, 0, r * 0.12f);
        fruit.AddCircle(r * 0.95f, 0, r * 0.12f);
        using SKPath whole = fruit.Simplify() ?? new SKPath(fruit);
        Ink.Body(c, whole, Palette.Lighten(Lemon, 0.3f), Palette.Darken(Lemon, 0.12f), lw);
        c.Restore();
    }

    /// <summary>
    /// Takes the y of the top and bottom edges and half the width at the top; the base narrows to
    /// 78% of that. Call it after drawing stems or a trunk: the rim spans top - 8 to top + 28 and
    /// hides their lower ends.
    /// </summary>
    private static void Pot(SKCanvas c, float cx, float top, float bottom, float halfTop)
    {
        float halfBottom = halfTop * 0.78f;
        using SKPath pot = Ink.Smooth([new(cx - halfTop, top), new(cx + halfTop, top), new(cx + halfBottom, bottom), new(cx - halfBottom, bottom)], 0.12f);
        Ink.Body(c, pot, Terracotta);
        using SKPath rim = Ink.RoundRect(cx - halfTop - 10, top - 8, halfTop * 2 + 20, 36, 10);
        Ink.Body(c, rim, Palette.Lighten(Terracotta, 0.08f));
        using SKPath soil = Ink.Oval(cx, top - 6, halfTop - 4, 8);
        Ink.Fill(c, soil, Palette.DarkChocolate);
    }

    private static void LemonTree(SKCanvas c, bool lemons)
    {
        const float cx = TreeWidth / 2f;
        Ink.GroundShadow(c, cx, 654, 260, 28);
        using var trunk = new SKPath();
        trunk.MoveTo(cx - 22, 560);
        trunk.QuadTo(cx - 10, 440, cx - 30, 330);
        trunk.LineTo(cx + 14, 330);
        trunk.QuadTo(cx + 20, 450, cx + 22, 560);
        trunk.Close();
        Ink.Body(c, trunk, Palette.Chocolate, Ink.Line, false);
        // A wide dark line under a narrow coloured one makes an outlined branch: widths 20 and 8
        // leave 6 of outline on each side. The stems in FlowerPot are made the same way.
        Ink.Line2(c, cx - 12, 420, cx - 70, 350, 20, Palette.Outline);
        Ink.Line2(c, cx - 12, 420, cx - 70, 350, 8, Palette.Chocolate);
        Pot(c, cx, 560, 664, 120);
        // Created afresh with the same name and used before the two variants part, so the crown
        // gets the same input with and without lemons.
        var rng = new Rng("Spring_LemonTree");
        ViewArt.Foliage(c, rng, cx, 250, 200, 200, Palette.Leaf, 11);
        if (!lemons)
        {
            // A separate generator keeps the blossom positions independent of how many numbers
            // Foliage draws.
            var blossom = new Rng("Spring_LemonTree_Blossom");
            for (int i = 0; i < 9; i++)
            {
                // Steps of 2.4 radians, close to the golden angle of 137.5 degrees, keep
                // successive blossoms apart, while d varies from 60 to 150. For i = 1 and d = 100
                // the flower lands near (147, 314), around a crown centre of (224, 250).
                float a = i * 2.4f, d = 60 + blossom.Range(0, 90);
                Motifs.Flower(c, cx + MathF.Cos(a) * d * 1.05f, 250 + MathF.Sin(a) * d * 0.95f, 30, Palette.White, Palette.Butter, 5);
            }
            return;
        }
        (float x, float y, float tilt)[] at =
        [
            (-120, 190, -20), (-40, 130, 10), (60, 160, -15), (130, 230, 20), (-90, 290, 15),
            (10, 260, -25), (100, 330, -10), (-20, 360, 20), (-150, 340, -30), (150, 120, 25),
        ];
        // x is an offset from the trunk's centre, but y is measured from the top of the sprite and
        // then lowered by 20: the first entry lands at (104, 210).
        foreach ((float x, float y, float tilt) in at)
        {
            LemonFruit(c, cx + x, y + 20, 64, tilt, false);
        }
    }

    private static void FlowerPot(SKCanvas c, bool tulips)
    {
        Ink.GroundShadow(c, 112, 306, 170, 20);
        // Needs one colour for each position in the array below, since both are read with the same
        // index.
        SKColor[] heads = tulips ? [Palette.Strawberry, Palette.Butter, Palette.Purple] : [Palette.White, Palette.White, Palette.Butter];
        (float x, float y)[] at = [(60, 110), (112, 70), (164, 104)];
        for (int i = 0; i < at.Length; i++)
        {
            (float x, float y) = at[i];
            if (tulips)
            {
                Motifs.Tulip(c, x, y, 96, heads[i]);
                // Each stem leans 60% of the way to the middle, so one starting at x 60 ends at
                // 91.2. All end at y 216, behind the pot's rim, which covers 206 to 242.
                Ink.Line2(c, x, y + 46, x + (112 - x) * 0.6f, 216, 18, Palette.Outline);
                Ink.Line2(c, x, y + 46, x + (112 - x) * 0.6f, 216, 7, Palette.Leaf);
            }
            else
            {
                Ink.Line2(c, x, y, x + (112 - x) * 0.6f, 216, 18, Palette.Outline);
                Ink.Line2(c, x, y, x + (112 - x) * 0.6f, 216, 7, Palette.Leaf);
                // The 0.3 is half of the stem's 0.6, which puts the leaf 16 to the right of the
                // stem's midpoint and roughly halfway down.
                Motifs.Leaf(c, x + (112 - x) * 0.3f + 16, y + 60, 40, Palette.Leaf, 50);
                // The third daisy has Butter petals, so it takes a Pumpkin centre; a Butter one
                // would not stand out.
                Motifs.Flower(c, x, y, 84, heads[i], i == 2 ? Palette.Pumpkin : Palette.Butter, 8);
            }
        }
        Pot(c, 112, 214, 304, 78);
        using SKPath band = Ink.RoundRect(40, 246, 144, 20, 8);
        Ink.Fill(c, band, Palette.WithAlpha(Palette.Cream, 0x90));
    }

    private static void SittingBunny(SKCanvas c)
    {
        Ink.GroundShadow(c, 112, 276, 180, 22);
        using SKPath tail = Ink.Circle(184, 218, 22);
        Ink.Body(c, tail, Palette.White, 9f);
        using SKPath body = Ink.Oval(112, 206, 76, 66);
        Ink.Body(c, body, Palette.White, new SKColor(0xEC, 0xE6, 0xEA));
        using SKPath belly = Ink.Oval(112, 222, 40, 40);
        Ink.Fill(c, belly, Palette.Cream);
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath foot = Ink.Oval(112 + side * 46, 262, 30, 16);
            Ink.Body(c, foot, Palette.White, 9f);
            using SKPath pad = Ink.Oval(112 + side * 46, 262, 12, 7);
            Ink.Fill(c, pad, Palette.Lighten(Palette.Strawberry, 0.3f));
        }
        // The head goes on after the body so that it overlaps the shoulders, and the flower after
        // the head so that it sits on top.
        Motifs.Bunny(c, 112, 92, 168);
        Motifs.Flower(c, 150, 60, 40, Palette.Butter, Palette.Pumpkin, 5);
    }

    private static void Butterflies(SKCanvas c)
    {
        using var trail = new SKPath();
        trail.MoveTo(30, 190);
        trail.CubicTo(80, 120, 130, 220, 180, 150);
        // Round caps add half the stroke width at each end, so the 10 on, 12 off pattern shows as
        // dashes about 15 long with gaps of 7.
        using var dash = SKPathEffect.CreateDash([10, 12], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = Palette.WithAlpha(Palette.Outline, 0x80), PathEffect = dash };
        c.DrawPath(trail, paint);
        c.Save();
        // Turns about the butterfly's own centre, so it tilts without moving. The Save and Restore
        // pair keeps this turn from adding to the next one.
        c.RotateDegrees(-15, 200, 90);
        Motifs.Butterfly(c, 200, 90, 150);
        c.Restore();
        c.Save();
        c.RotateDegrees(20, 74, 84);
        Motifs.Butterfly(c, 74, 84, 90);
        c.Restore();
    }

    /// <summary>
    /// Layers run from handle to eggs, grass, basket, rim and bow, so the grass overlaps the eggs
    /// and the basket front hides the lower ends of both.
    /// </summary>
    private static void EggBasket(SKCanvas c)
    {
        Ink.GroundShadow(c, 144, 244, 240, 22);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(44, 16, 244, 216), 180, 180);
        Ink.Stroke(c, handle, 30, Palette.Outline);
        Ink.Stroke(c, handle, 16, new SKColor(0xD8, 0xA0, 0x5C));
        EggArt.Egg(c, 0, "Dots", 96, 120, 0.5f, 10, Palette.Strawberry, Palette.White);
        EggArt.Egg(c, 2, "Zigzag", 150, 104, 0.52f, -8, Palette.Sky, Palette.Butter);
        EggArt.Egg(c, 1, "Stripes", 196, 124, 0.48f, 15, Palette.Butter, Palette.Purple);
        var rng = new Rng("Spring_Decor_EggBasket");
        using var blades = new SKPath();
        // Sixteen blades start at y 152, behind the rim, with tips between y 114 and 130. Each
        // takes two random numbers, x before y, so an extra draw would shift every later blade.
        for (float x = 36; x < 254; x += 14)
        {
            blades.MoveTo(x, 152);
            blades.LineTo(x + rng.Range(-10, 10), 122 + rng.Range(-8, 8));
        }
        // All blades share one path, so the full dark layer lies beneath the full green layer and
        // no outline cuts across a neighbouring blade.
        Ink.Stroke(c, blades, 10, Palette.Outline);
        Ink.Stroke(c, blades, 5, Grass);
        using SKPath basket = Ink.Smooth([new(24, 146), new(264, 146), new(236, 240), new(52, 240)], 0.2f);
        Ink.Fill(c, basket, Palette.Lighten(new SKColor(0xD8, 0xA0, 0x5C), 0.1f), new SKColor(0xB8, 0x80, 0x44));
        c.Save();
        // Keeps the weave lines, which run past the sides, inside the basket. The clip must be
        // restored before the outline is drawn, or the outer half of that stroke would be cut off.
        c.ClipPath(basket, SKClipOperation.Intersect, true);
        for (float y = 170; y < 240; y += 24)
        {
            Ink.Line2(c, 20, y, 268, y, 5, new SKColor(0x9A, 0x64, 0x34));
        }
        for (float x = 40; x < 268; x += 28)
        {
            Ink.Line2(c, x, 146, x - 6, 240, 4, new SKColor(0x9A, 0x64, 0x34).WithAlpha(0x90));
        }
        c.Restore();
        Ink.Highlight(c, basket);
        Ink.Outline(c, basket, Ink.Line);
        using SKPath rim = Ink.RoundRect(16, 136, 256, 26, 12);
        Ink.Body(c, rim, new SKColor(0xD8, 0xA0, 0x5C));
        Bow(c, 58, 190);
    }

    private static void Bow(SKCanvas c, float cx, float cy)
    {
        // Both loops start at the centre point, and the knot drawn afterwards covers where they
        // meet.
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath loop = Ink.Smooth([new(cx, cy), new(cx + side * 26, cy - 16), new(cx + side * 28, cy + 12)], 0.6f);
            Ink.Body(c, loop, Palette.Strawberry, 7f);
        }
        using SKPath knot = Ink.Circle(cx, cy, 8);
        Ink.Body(c, knot, Palette.Strawberry, 7f);
    }

    /// <summary>
    /// Paints sky, hills, tree, flowers, bunny, eggs, treats and ribbon in that order, all inside
    /// the card's rounded clip.
    /// </summary>
    private static void Promo(SKCanvas c, FontBook fonts) => PackArt.PromoCard(c, k =>
    {
        ViewArt.Gradient(k, 0, 0, PackArt.PromoWidth, PackArt.PromoHeight, Palette.Sky, Palette.Lighten(Palette.Sky, 0.7f));
        ViewArt.Glow(k, 130, 110, 130, Palette.Butter, 0x80);
        using (SKPath sun = Ink.Circle(130, 110, 70))
        {
            Ink.Body(k, sun, Palette.Lighten(Palette.Butter, 0.3f), Palette.Butter);
        }
        foreach ((float x, float y, float s) in new[] { (330f, 90f, 1f), (1000f, 70f, 0.8f) })
        {
            using var cloud = new SKPath();
            // One oval and two circles, scaled by s about (x, y), are merged so that the cloud is
            // outlined as a single puff.
            cloud.AddOval(new SKRect(x - 90 * s, y, x + 90 * s, y + 56 * s));
            cloud.AddCircle(x - 30 * s, y + 8 * s, 40 * s);
            cloud.AddCircle(x + 30 * s, y, 50 * s);
            using SKPath puff = cloud.Simplify() ?? new SKPath(cloud);
            Ink.Fill(k, puff, Palette.White, Palette.Lighten(Palette.Sky, 0.6f));
            Ink.Outline(k, puff, 8, Palette.Darken(Palette.Sky, 0.15f));
        }
        PackArt.Hills(k, 400, 30, 0.3f, Palette.Lighten(Grass, 0.2f), Grass);
        PackArt.Hills(k, 480, 16, 2.0f, Grass, Palette.Darken(Grass, 0.15f));
        k.Save();
        // At 0.7 scale the trunk's centre falls at x 1037 and the pot's bottom at y 575, within
        // the 600 high picture.
        k.Translate(880, 110);
        k.Scale(0.7f);
        LemonTree(k, true);
        k.Restore();
        var rng = new Rng("Spring_Promo");
        for (int i = 0; i < 16; i++)
        {
            // Each flower draws x, y and then size from the one generator, so changing the order
            // or number of draws rearranges the meadow.
            float x = rng.Range(30, 1170), y = rng.Range(500, 580);
            Motifs.Flower(k, x, y, rng.Range(26, 38), Pastels[i % Pastels.Length], Palette.Butter, 5);
        }
        k.Save();
        k.Translate(30, 300);
        k.Scale(0.9f);
        SittingBunny(k);
        k.Restore();
        EggArt.Egg(k, 0, "Zigzag", 260, 520, 0.5f, -10, Palette.Sky, Palette.Strawberry);
        EggArt.Egg(k, 1, "Dots", 330, 540, 0.42f, 12, Palette.Butter, Palette.Purple);
        EggArt.Egg(k, 2, "Flowers", 900, 545, 0.46f, 6, Palette.Strawberry, Palette.White);
        // Later icons cover earlier ones: the cupcake reaches x 495 and overlaps the cake, which
        // starts at 475, and the donut stands in front of both.
        PackArt.Product(k, fonts, "spring_cake_easterbunny", 590, 440, 230);
        PackArt.Product(k, fonts, "spring_cupcake_butterflies", 410, 460, 170);
        PackArt.Product(k, fonts, "spring_cookie_chick", 780, 520, 130);
        PackArt.Product(k, fonts, "spring_donut_springegg", 500, 555, 110);
        Motifs.Butterfly(k, 800, 250, 80);
        Motifs.Butterfly(k, 260, 230, 64);
        Motifs.Bee(k, 870, 360, 56);
        // The band spans x 400 to 840, and the tails reach 70 further on each side.
        PackArt.Ribbon(k, fonts, "SPRING", 620, 130, 440, Palette.Strawberry);
    });
}
