/*
 * Builds the sprite list for the Halloween pack and holds the drawing code for its own pictures.
 * Sprites pairs names and sizes with drawing callbacks, then appends the shop sprites and the
 * decorations made from the Halloween kit. The candy bowl is split over BowlBack, Pile and
 * BowlFront, which share the mouth ellipse and one canvas size so that they line up when stacked
 * in that order; Promo stacks them the same way. Scattered details draw from an Rng created inside
 * the method with a fixed name, so no random state passes between pictures.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Sprites;
using ContentBuilder.Views;
using SkiaSharp;

namespace ContentBuilder.Packs;

/// <summary>The Halloween pack's pictures: the promo, the candy token, the ghost location icon, the
/// pumpkin candy bowl in three layers (back, fill, front) with its fill stages and the candy for the
/// restock popup, and the decorations (bunting, pumpkins, bats, a ghost, a cobweb, a cauldron).</summary>
internal static class HalloweenKit
{
    public const string Atlas = "Halloween";
    /// <summary>
    /// The bowl layers share this size and the mouth constants. The carved face in BowlFront uses
    /// fixed coordinates centred on 208, half this width, so a new width needs new face points as
    /// well.
    /// </summary>
    public const int BowlWidth = 416;
    public const int BowlHeight = 320;
    /// <summary>
    /// Pile lifts the heap by 30 per stage and adds lollipops only at this last one, so a higher
    /// count moves them to the new top stage and brings the heap nearer the canvas edge.
    /// </summary>
    public const int FillStages = 3;

    private static readonly SKColor Night = new(0x3E, 0x2A, 0x5C);
    private static readonly SKColor Dusk = new(0x8A, 0x5A, 0x9E);
    private static readonly SKColor Inside = new(0x8E, 0x3E, 0x14);

    // The bowl's opening: an ellipse across the pumpkin's top.
    private const float MouthX = BowlWidth / 2f, MouthY = 132, MouthRx = 178, MouthRy = 36;

    /// <summary>
    /// The candy corn is drawn 2 lower than asked, as on the token in Sprites; keep the two nudges
    /// alike if the motif should sit the same in both.
    /// </summary>
    private static readonly PackShopStyle Shop = new(Palette.Purple, Palette.Pumpkin, Palette.Purple, (k, x, y, s) => Motifs.CandyCorn(k, x, y + 2, s), (k, x, y, s) => Motifs.Pumpkin(k, x, y, s, true));

    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts)
    {
        var list = new List<SpriteDef>
        {
            PackArt.Piece(Atlas, "Halloween_Promo", PackArt.PromoWidth, PackArt.PromoHeight, c => Promo(c, fonts)),
            PackArt.Piece(Atlas, "Halloween_Token", PackArt.TokenSize, PackArt.TokenSize,
                c => PackArt.Token(c, Palette.Purple, (k, x, y, s) => Motifs.CandyCorn(k, x, y + 2, s))),
            PackArt.Piece(Atlas, "Halloween_LocationIcon", PackArt.LocationIconSize, PackArt.LocationIconSize,
                c => PackArt.LocationIcon(c, Palette.Purple, Motifs.Ghost)),
            PackArt.Piece(Atlas, "Halloween_Candy", 256, 256, CandyPicture),
            PackArt.Standing(Atlas, "Halloween_CandyBowl_Back", BowlWidth, BowlHeight, BowlBack),
        };
        for (int i = 1; i <= FillStages; i++)
        {
            // A for loop has one variable shared by its lambdas. Without this copy, a callback run
            // after the loop would see i as 4 instead of its own stage.
            int stage = i;
            list.Add(PackArt.Standing(Atlas, "Halloween_CandyBowl_Fill" + i, BowlWidth, BowlHeight, c => Pile(c, stage)));
        }
        // The front layer carries the bare bowl name, with no suffix, and belongs on top of the
        // back and the fill.
        list.Add(PackArt.Standing(Atlas, "Halloween_CandyBowl", BowlWidth, BowlHeight, BowlFront));
        list.Add(PackArt.Wallpaper(Atlas, "Halloween_Wallpaper", Palette.Lighten(Palette.Purple, 0.72f), Palette.Lighten(Palette.Pumpkin, 0.6f), (k, x, y, s) => Motifs.Pumpkin(k, x, y, s, true)));
        list.Add(PackArt.Hanging(Atlas, "Halloween_Decor_Bunting", 768, 224, c => PackArt.Bunting(c, 24, 744, 40, 36,
            [Palette.Pumpkin, Palette.Purple, new SKColor(0x4A, 0x3A, 0x58), Palette.Butter], 9, 110)));
        list.Add(PackArt.Standing(Atlas, "Halloween_Decor_Pumpkin", 256, 224, c => Pumpkins(c, false)));
        list.Add(PackArt.Standing(Atlas, "Halloween_Decor_JackOLantern", 256, 224, c => Pumpkins(c, true)));
        list.Add(PackArt.Piece(Atlas, "Halloween_Decor_Bats", 320, 224, Bats));
        list.Add(PackArt.Piece(Atlas, "Halloween_Decor_Ghost", 224, 256, FloatingGhost));
        // The web radiates from the top-left corner of its drawing, so the pivot from
        // PackArt.Piece is replaced with a corner one.
        list.Add(PackArt.Piece(Atlas, "Halloween_Decor_Cobweb", 256, 256, Cobweb) with { PivotX = 0f, PivotY = 1f });
        list.Add(PackArt.Standing(Atlas, "Halloween_Decor_Cauldron", 256, 256, Cauldron));
        list.AddRange(PackShopArt.Sprites(Atlas, Shop));
        list.AddRange(DecorationArt.Sprites(DecorationKits.Halloween));
        return list;
    }

    /// <summary>One wrapped sweet, tilted by <paramref name="degrees"/>.</summary>
    public static void WrappedCandy(SKCanvas c, float cx, float cy, float s, SKColor colour, float degrees)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        // Line width follows the size but stays between 4 and 10: a size of 58 gives about 5.2,
        // while 132 would give 11.9 and is held at 10.
        float lw = Math.Clamp(s * 0.09f, 4f, 10f);
        // The wrapper ends are mirrored through side and drawn before the body. They start at 0.28
        // of the size and the body reaches 0.34, so their inner edges are hidden.
        foreach (int side in new[] { -1, 1 })
        {
            using var twist = new SKPath();
            twist.MoveTo(side * s * 0.28f, 0);
            twist.LineTo(side * s * 0.56f, -s * 0.24f);
            twist.QuadTo(side * s * 0.5f, 0, side * s * 0.56f, s * 0.24f);
            twist.Close();
            Ink.Body(c, twist, Palette.Lighten(colour, 0.2f), lw, false);
        }
        using SKPath body = Ink.Oval(0, 0, s * 0.34f, s * 0.26f);
        Ink.Fill(c, body, Palette.Lighten(colour, 0.25f), Palette.Darken(colour, 0.1f));
        // This inner save holds only the clip. It is restored before the outline, which would
        // otherwise lose its outer half, while the outer save keeps the move and tilt until the
        // end.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The stripes run to 0.3 of the size, past the body's half height of 0.26, so the clip
        // cuts them flush with the edge.
        Ink.Line2(c, -s * 0.1f, -s * 0.3f, -s * 0.2f, s * 0.3f, s * 0.09f, Palette.WithAlpha(Palette.White, 0x90));
        Ink.Line2(c, s * 0.12f, -s * 0.3f, s * 0.02f, s * 0.3f, s * 0.09f, Palette.WithAlpha(Palette.White, 0x90));
        c.Restore();
        Ink.Highlight(c, body);
        Ink.Outline(c, body, lw);
        c.Restore();
    }

    /// <summary>
    /// The position is the centre of the head, and the tilt turns the stick around it. The stick
    /// reaches 0.9 of the size from there.
    /// </summary>
    private static void Lollipop(SKCanvas c, float cx, float cy, float s, SKColor colour, float degrees)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        float lw = Math.Clamp(s * 0.09f, 4f, 10f);
        // The stick gets its outline from a wider dark line beneath the white one, leaving lw on
        // each side. Both start at the centre, where the head covers them.
        Ink.Line2(c, 0, 0, 0, s * 0.9f, s * 0.12f + lw * 2, Palette.Outline);
        Ink.Line2(c, 0, 0, 0, s * 0.9f, s * 0.12f, Palette.White);
        using SKPath head = Ink.Circle(0, 0, s * 0.32f);
        Ink.Fill(c, head, Palette.Lighten(colour, 0.2f), colour);
        using var swirl = new SKPath();
        // Steps along a spiral of two and a half turns whose radius grows evenly with the angle,
        // ending just under 0.3 of the size so it stays inside the head's 0.32.
        for (float a = 0; a < MathF.PI * 5; a += 0.2f)
        {
            float r = s * 0.3f * a / (MathF.PI * 5);
            if (a == 0)
            {
                swirl.MoveTo(0, 0);
            }
            else
            {
                swirl.LineTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
        }
        Ink.Stroke(c, swirl, s * 0.06f, Palette.WithAlpha(Palette.White, 0xC0));
        Ink.Outline(c, head, lw);
        c.Restore();
    }

    /// <summary>
    /// Pile picks from this by a random fraction of its length, so adding, removing or moving a
    /// colour recolours the existing fill stages.
    /// </summary>
    private static readonly SKColor[] Sweets =
    [
        Palette.Pumpkin, Palette.Purple, Palette.Leaf, Palette.Strawberry, Palette.Butter, new SKColor(0x5A, 0x4A, 0x6E),
    ];

    private static void CandyPicture(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 226, 190, 24);
        // Drawn first so that the stick's lower end, near (148, 156) after the tilt, disappears
        // under the leaf-coloured candy.
        Lollipop(c, 176, 70, 100, Palette.Purple, 18);
        Motifs.CandyCorn(c, 70, 96, 88);
        WrappedCandy(c, 96, 170, 132, Palette.Pumpkin, -14);
        WrappedCandy(c, 176, 168, 100, Palette.Leaf, 22);
    }

    /// <summary>
    /// Merges two side lobes and a wider middle one into a single contour, so an outline follows
    /// only the outer edge and not the seams. Simplify returns null when it fails; the unmerged
    /// ovals are then used. The middle lobe runs slightly below bottom, by 2% of the height.
    /// </summary>
    private static SKPath PumpkinBody(float cx, float top, float bottom, float halfWidth)
    {
        float h = bottom - top;
        var p = new SKPath();
        p.AddOval(new SKRect(cx - halfWidth, top + h * 0.06f, cx - halfWidth * 0.1f, bottom));
        p.AddOval(new SKRect(cx + halfWidth * 0.1f, top + h * 0.06f, cx + halfWidth, bottom));
        p.AddOval(new SKRect(cx - halfWidth * 0.62f, top, cx + halfWidth * 0.62f, bottom + h * 0.02f));
        return p.Simplify() ?? p;
    }

    private static void BowlBack(SKCanvas c)
    {
        // The bowl's ground shadow belongs to this layer alone, because it must lie beneath the
        // fill and the front.
        Ink.GroundShadow(c, MouthX, 300, 340, 30);
        using SKPath mouth = Ink.Oval(MouthX, MouthY, MouthRx, MouthRy);
        Ink.Fill(c, mouth, Palette.Darken(Inside, 0.35f), Inside);
        Ink.Outline(c, mouth, Ink.Line);
    }

    private static void BowlFront(SKCanvas c)
    {
        using SKPath pumpkin = PumpkinBody(MouthX, 70, 304, 196);
        using var cut = new SKPath();
        // Removes everything above y 132 plus the mouth ellipse, so the front edge dips to 168 in
        // the middle and the candy shows above it. The rectangle spans the full width because the
        // pumpkin runs from 12 to 404. If a path operation fails, a copy stands in, so every using
        // still disposes a path of its own.
        cut.AddRect(new SKRect(0, 0, BowlWidth, MouthY));
        cut.AddOval(new SKRect(MouthX - MouthRx, MouthY - MouthRy, MouthX + MouthRx, MouthY + MouthRy));
        using SKPath cutAll = cut.Simplify() ?? new SKPath(cut);
        using SKPath body = pumpkin.Op(cutAll, SKPathOp.Difference) ?? new SKPath(pumpkin);
        Ink.Fill(c, body, Palette.Lighten(Palette.Pumpkin, 0.18f), Palette.Darken(Palette.Pumpkin, 0.15f));
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var ribs = new SKPath();
        // The ribs start at y 152, inside the opening, and the clip to the body trims them at its
        // edge. Each bows outward from the centre in proportion to dx.
        foreach (float dx in new[] { -0.62f, -0.3f, 0.3f, 0.62f })
        {
            ribs.MoveTo(MouthX + dx * 150, MouthY + 20);
            ribs.QuadTo(MouthX + dx * 196, 220, MouthX + dx * 150, 300);
        }
        Ink.Stroke(c, ribs, 7, Palette.Darken(Palette.Pumpkin, 0.28f));
        c.Restore();
        // A friendly carved face on the front.
        using var face = new SKPath();
        face.AddPoly([new(150, 214), new(186, 214), new(168, 182)]);
        face.AddPoly([new(230, 214), new(266, 214), new(248, 182)]);
        face.MoveTo(140, 236);
        face.LineTo(170, 248);
        face.LineTo(190, 238);
        face.LineTo(208, 252);
        face.LineTo(226, 238);
        face.LineTo(246, 248);
        face.LineTo(276, 236);
        face.QuadTo(208, 300, 140, 236);
        face.Close();
        Ink.Fill(c, face, Palette.Butter, Palette.Pumpkin);
        Ink.Outline(c, face, 7);
        Ink.Highlight(c, body, 0.9f);
        Ink.Outline(c, body, Ink.Line);
        // The rim's front lip.
        using var lip = new SKPath();
        // Starting at 0 degrees and sweeping 180 follows the lower half of the mouth ellipse, as y
        // grows downward. It is stroked last to cover the cut edge, 22 wide and then 10, which
        // leaves a dark border of 6 on both sides.
        lip.AddArc(new SKRect(MouthX - MouthRx, MouthY - MouthRy, MouthX + MouthRx, MouthY + MouthRy), 0, 180);
        Ink.Stroke(c, lip, 22, Palette.Outline);
        Ink.Stroke(c, lip, 10, Palette.Lighten(Palette.Pumpkin, 0.3f));
    }

    /// <summary>The candy heap for a fill stage (1 = a few pieces, <see cref="FillStages"/> = heaped).
    /// Its lower part hides behind the bowl's front.</summary>
    private static void Pile(SKCanvas c, int stage)
    {
        // This is a control height and not the real top: the curve rises three quarters of the way
        // from its base at y 152 towards peak - 6. Stage 1 gives a peak of 96 and a top near 105;
        // stage 3 gives 36 and a top near 60.
        float peak = MouthY - 6 - stage * 30;
        // Each call on rng takes the next value, so adding, dropping or reordering a draw below
        // changes the pieces that follow it. Promo repeats the heap of the last stage because it
        // uses the same name.
        var rng = new Rng("Halloween_CandyBowl_Fill" + stage);
        using var heap = new SKPath();
        heap.MoveTo(MouthX - MouthRx + 12, MouthY + 20);
        heap.CubicTo(MouthX - MouthRx + 30, peak - 6, MouthX + MouthRx - 30, peak - 6, MouthX + MouthRx - 12, MouthY + 20);
        heap.Close();
        Ink.Fill(c, heap, new SKColor(0x6E, 0x3A, 0x5E), new SKColor(0x4A, 0x28, 0x40));
        var spots = new List<(float X, float Y)>();
        // Rows go from the bottom up, so higher sweets are painted over lower ones. Stage 1 tries
        // y 146, 127 and 108; stage 3 tries six rows, down to 51, where the heap is already too
        // low to hold any.
        for (float y = MouthY + 14; y > peak + 4; y -= 19)
        {
            for (float x = MouthX - MouthRx + 34 + rng.Range(0, 16); x < MouthX + MouthRx - 30; x += rng.Range(34, 44))
            {
                // The test uses the row's own height and the shift of up to 6 comes after it, so a
                // piece may sit slightly outside the heap and break up its smooth edge.
                if (heap.Contains(x, y))
                {
                    spots.Add((x, y + rng.Range(-6, 6)));
                }
            }
        }
        foreach ((float x, float y) in spots)
        {
            float pick = rng.Next();
            // The modulo keeps the index in range should the fraction reach 1. The colour is drawn
            // even for candy corn, which does not use it, so each spot takes both values before
            // its kind is chosen: below 0.6 wrapped, below 0.85 candy corn, otherwise a ball.
            SKColor colour = Sweets[(int)(rng.Next() * Sweets.Length) % Sweets.Length];
            if (pick < 0.6f)
            {
                WrappedCandy(c, x, y, rng.Range(58, 70), colour, rng.Range(-40, 40));
            }
            else if (pick < 0.85f)
            {
                Motifs.CandyCorn(c, x, y, rng.Range(40, 50));
            }
            else
            {
                using SKPath ball = Ink.Circle(x, y, rng.Range(15, 19));
                Ink.Body(c, ball, colour, 6f);
            }
        }
        if (stage == FillStages)
        {
            Lollipop(c, MouthX + 40, peak + 4, 64, Palette.Strawberry, 16);
            Lollipop(c, MouthX - 70, peak + 22, 56, Palette.Leaf, -22);
        }
    }

    private static void Pumpkins(SKCanvas c, bool lit)
    {
        // The glow has to come before the pumpkins to stay behind them.
        if (lit)
        {
            ViewArt.Glow(c, 128, 130, 110, Palette.Butter, 0x60);
        }
        Ink.GroundShadow(c, 128, 208, 220, 22);
        Motifs.Pumpkin(c, 72, 160, 108, false);
        // The large pumpkin follows the small one because they overlap, and lit gives the face to
        // this one only.
        Motifs.Pumpkin(c, 140, 120, 168, lit);
        Motifs.Leaf(c, 214, 196, 52, new SKColor(0xE8, 0x7A, 0x2E), -30);
        Motifs.Leaf(c, 40, 204, 44, new SKColor(0xC8, 0x5A, 0x24), 40);
    }

    private static void Bats(SKCanvas c)
    {
        Motifs.Bat(c, 112, 96, 176);
        Motifs.Bat(c, 256, 60, 104);
        Motifs.Bat(c, 240, 178, 84);
    }

    /// <summary>
    /// Works in the fixed coordinates of a 224 by 256 canvas, so a caller placing it elsewhere must
    /// move and scale the canvas, as Promo does. The shadow at y 244 stays apart from the figure to
    /// make it float.
    /// </summary>
    private static void FloatingGhost(SKCanvas c)
    {
        ViewArt.Glow(c, 112, 120, 92, Palette.Lighten(Palette.Purple, 0.5f), 0x50);
        Ink.GroundShadow(c, 112, 244, 110, 14);
        Motifs.Ghost(c, 112, 118, 208);
        using SKPath cheeks = Ink.Oval(70, 132, 12, 7);
        cheeks.AddOval(new SKRect(134, 124, 158, 138));
        Ink.Fill(c, cheeks, Palette.WithAlpha(Palette.Strawberry, 0x90));
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath arm = Ink.Oval(112 + side * 74, 146, 16, 24);
            Ink.Body(c, arm, Palette.White, new SKColor(0xE6, 0xE4, 0xF0), 9f, false);
        }
    }

    // A web across the top-left corner with a little spider on its thread.
    private static void Cobweb(SKCanvas c)
    {
        using var web = new SKPath();
        const int spokes = 6;
        // Six gaps need seven spokes, hence the inclusive bound; they fan out every 15 degrees
        // over a quarter circle.
        for (int i = 0; i <= spokes; i++)
        {
            float a = i * MathF.PI / 2 / spokes;
            web.MoveTo(4, 4);
            web.LineTo(4 + MathF.Cos(a) * 240, 4 + MathF.Sin(a) * 240);
        }
        // Rings lie at 56, 112, 168 and 224, inside the spokes' length of 240. The control point
        // at 0.86 of the radius pulls each thread towards the corner, to about 0.93 of the radius
        // midway between spokes.
        for (int ring = 1; ring <= 4; ring++)
        {
            float r = ring * 56;
            for (int i = 0; i < spokes; i++)
            {
                float a0 = i * MathF.PI / 2 / spokes, a1 = (i + 1) * MathF.PI / 2 / spokes, am = (a0 + a1) / 2;
                SKPoint p0 = new(4 + MathF.Cos(a0) * r, 4 + MathF.Sin(a0) * r), p1 = new(4 + MathF.Cos(a1) * r, 4 + MathF.Sin(a1) * r);
                // Only the first segment moves the pen; the others continue from the previous end.
                // Without the move, a ring would be joined to the end of the one before.
                if (i == 0)
                {
                    web.MoveTo(p0);
                }
                web.QuadTo(4 + MathF.Cos(am) * r * 0.86f, 4 + MathF.Sin(am) * r * 0.86f, p1.X, p1.Y);
            }
        }
        // Spokes and rings share one path, so the see-through outline goes down in a single stroke
        // and does not darken where threads cross.
        Ink.Stroke(c, web, 9, Palette.WithAlpha(Palette.Outline, 0xB0));
        Ink.Stroke(c, web, 4, new SKColor(0xF4, 0xF2, 0xFA));
        // The thread starts about 220 from the corner, close to the outermost ring, so the spider
        // appears to hang from the web.
        Ink.Line2(c, 168, 150, 168, 196, 4, Palette.Outline);
        Motifs.Spider(c, 168, 210, 64);
    }

    private static void Cauldron(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 242, 200, 22);
        ViewArt.Glow(c, 128, 84, 70, Palette.Leaf, 0x70);
        Motifs.Cauldron(c, 128, 150, 210);
        var rng = new Rng("Halloween_Decor_Cauldron");
        for (int i = 0; i < 4; i++)
        {
            using SKPath bubble = Ink.Circle(96 + i * 22 + rng.Range(-6, 6), 70 - i % 2 * 28 - rng.Range(0, 10), 9 + rng.Range(0, 6));
            Ink.Body(c, bubble, Palette.Lighten(Palette.Leaf, 0.2f), 5, false);
        }
    }

    private static void Promo(SKCanvas c, FontBook fonts) => PackArt.PromoCard(c, k =>
    {
        // The scene is painted from far to near: sky, twinkles, moon, bats, hills, figures, bakes
        // and finally the ribbon. A new element belongs at its depth in this order.
        ViewArt.Gradient(k, 0, 0, PackArt.PromoWidth, PackArt.PromoHeight, Night, Dusk);
        var rng = new Rng("Halloween_Promo");
        PackArt.Twinkles(k, rng, 20, 20, 1160, 300, 28, Palette.WithAlpha(Palette.Butter, 0xC0));
        ViewArt.Glow(k, 190, 150, 150, Palette.Butter, 0x50);
        using (SKPath moon = Ink.Circle(190, 150, 92))
        {
            Ink.Body(k, moon, new SKColor(0xFF, 0xF0, 0xB8), new SKColor(0xF6, 0xD8, 0x84));
        }
        Motifs.Bat(k, 300, 110, 110);
        Motifs.Bat(k, 110, 250, 80);
        Motifs.Bat(k, 1020, 90, 96);
        PackArt.Hills(k, 400, 26, 0.6f, new SKColor(0x5A, 0x3E, 0x7A), new SKColor(0x46, 0x30, 0x62));
        PackArt.Hills(k, 470, 18, 2.4f, new SKColor(0x4A, 0x6A, 0x44), new SKColor(0x34, 0x4E, 0x30));
        // Pumpkin patch on the left, the ghost on the right, the candy bowl and bakes in the middle.
        Motifs.Pumpkin(k, 120, 500, 150, true);
        Motifs.Pumpkin(k, 240, 530, 96, false);
        Motifs.Pumpkin(k, 1100, 520, 120, false);
        k.Save();
        k.Translate(950, 250);
        // Move first, then scale: the ghost's own point (112, 118) lands near (1051, 356).
        k.Scale(0.9f);
        FloatingGhost(k);
        k.Restore();
        k.Save();
        // Centres the bowl on x 600 with its canvas bottom at y 560. The factors 0.42 and 0.84 are
        // half and all of the scale below, so the three numbers must change together.
        k.Translate(600 - BowlWidth * 0.42f, 560 - BowlHeight * 0.84f);
        k.Scale(0.84f);
        BowlBack(k);
        Pile(k, FillStages);
        BowlFront(k);
        k.Restore();
        PackArt.Product(k, fonts, "halloween_cupcake_ghost", 370, 470, 190);
        PackArt.Product(k, fonts, "halloween_cake_pumpkin_jackolantern", 850, 460, 210);
        PackArt.Product(k, fonts, "halloween_cookie_sugar_bat", 470, 540, 120);
        PackArt.Product(k, fonts, "halloween_dippedapple_caramel", 740, 545, 120);
        PackArt.Ribbon(k, fonts, "HALLOWEEN", 640, 130, 520, Palette.Pumpkin);
    });
}
