using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Upgrades show what they give: a bigger shop or kitchen, a class (chef's hat, briefcase,
/// research clipboard) with its level, shelves, fridge, basket, tip jar, plants, posters of the product
/// they advertise and the membership cards.</summary>
internal static class UpgradeArt
{
    public static void Upgrade(SKCanvas c, IconName n, Rng rng, FontBook fonts)
    {
        string r = n.Rest;
        if (n.Tier > 0)
        {
            TierBackdrop(c, n.Tier);
        }
        if (r.StartsWith("bakeryexpansion", StringComparison.Ordinal)) { Shop(c); Plus(c); }
        else if (r.StartsWith("kitchenexpansion", StringComparison.Ordinal)) { Oven(c); Plus(c); }
        else if (r.StartsWith("class_baking", StringComparison.Ordinal)) ChefHat(c);
        else if (r.StartsWith("class_business", StringComparison.Ordinal)) Briefcase(c);
        else if (r.StartsWith("class_marketresearch", StringComparison.Ordinal)) Research(c);
        else if (r.StartsWith("breadshelf", StringComparison.Ordinal)) BreadShelf(c);
        else if (r == "snackfridge") Fridge(c);
        else if (r == "snackbasket") Basket(c);
        else if (r == "tipjar") TipJar(c);
        else if (r.StartsWith("plant_", StringComparison.Ordinal)) Plant(c, r["plant_".Length..]);
        else if (r.StartsWith("poster_", StringComparison.Ordinal)) Poster(c, r["poster_".Length..], fonts);
        else Membership(c, r.StartsWith("gold", StringComparison.Ordinal), fonts);
        if (n.Tier > 0)
        {
            TierTrim(c, n.Tier, new Rng(n.Key + "/trim"));
            TierBadge(c, n.Tier, fonts);
        }
    }

    // Tiers come in threes: each three has its metal (bronze, silver, gold, ruby, diamond) and one to three
    // stars, so two tiers of a family never look alike; from the second three on, rays fan out behind the
    // picture, from the third a laurel wreath holds it and from the fourth sparkles fly around it.
    private static readonly SKColor[] Metals =
    [
        new(0xD8, 0x8A, 0x4A), new(0xB8, 0xC4, 0xD4), Palette.Gold, new(0xE8, 0x4A, 0x6A), new(0x7A, 0xD0, 0xF0),
    ];

    private static int Band(int tier) => Math.Min((tier - 1) / 3, Metals.Length - 1);

    private static void TierBackdrop(SKCanvas c, int tier)
    {
        int band = Band(tier);
        SKColor metal = Metals[band];
        if (band >= 3)
        {
            // Rays in the metal's colour fan out past the medallion.
            using var rays = new SKPath();
            const int count = 16;
            for (int i = 0; i < count; i++)
            {
                float a0 = i * 2 * MathF.PI / count, a1 = a0 + MathF.PI / count;
                rays.MoveTo(128, 124);
                rays.LineTo(128 + 128 * MathF.Cos(a0), 124 + 128 * MathF.Sin(a0));
                rays.LineTo(128 + 128 * MathF.Cos(a1), 124 + 128 * MathF.Sin(a1));
                rays.Close();
            }
            using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 124), 128,
                [metal.WithAlpha(0xD0), metal.WithAlpha(0)], [0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(rays, paint);
        }
        if (band >= 2)
        {
            // Leaves up both sides from the bottom.
            for (int side = -1; side <= 1; side += 2)
            {
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI / 2 + side * (0.4f + i * 0.36f);
                    float x = 128 + 104 * MathF.Cos(a), y = 126 + 100 * MathF.Sin(a);
                    float degrees = a * 180 / MathF.PI + side * 60;
                    Motifs.Leaf(c, x, y, 38 - i * 2, band >= 4 ? Palette.Gold : Palette.Leaf, degrees);
                }
            }
        }
        // The medallion: round for the first metals, scalloped from gold on.
        var edge = new List<SKPoint>();
        int points = band >= 2 ? 40 : 4;
        for (int i = 0; i < points * 2; i++)
        {
            float a = i * MathF.PI / points;
            float r = band >= 2 && i % 2 == 1 ? 88 : 94;
            edge.Add(new SKPoint(128 + r * MathF.Cos(a), 126 + r * MathF.Sin(a)));
        }
        using SKPath medal = band >= 2 ? Ink.Smooth(edge, 0.4f) : Ink.Circle(128, 126, 92);
        Ink.Body(c, medal, Palette.Lighten(metal, 0.35f), Palette.Darken(metal, 0.05f), Ink.ThinLine, false);
        using SKPath face = Ink.Circle(128, 126, 74);
        Ink.Fill(c, face, Palette.Lighten(metal, 0.6f), Palette.Lighten(metal, 0.25f));
        Ink.Outline(c, face, 4, Palette.Darken(metal, 0.2f));
    }

    private static void TierTrim(SKCanvas c, int tier, Rng rng)
    {
        int band = Band(tier);
        int stars = (tier - 1) % 3 + 1;
        for (int i = 0; i < stars; i++)
        {
            float x = 128 + (i - (stars - 1) / 2f) * 44;
            SmallStar(c, x, 24, 21, Metals[band]);
        }
        if (band >= 3)
        {
            for (int i = 0; i < 4 + band; i++)
            {
                float a = rng.Range(0, 2 * MathF.PI);
                float d = rng.Range(96, 116);
                Sparkle(c, 128 + d * MathF.Cos(a), 124 + d * MathF.Sin(a), rng.Range(7, 12));
            }
        }
    }

    private static void SmallStar(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.5f;
            if (i == 0) star.MoveTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            else star.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        star.Close();
        Ink.Body(c, star, Palette.Lighten(colour, 0.3f), Palette.Darken(colour, 0.1f), 5, false);
    }

    private static void Sparkle(SKCanvas c, float cx, float cy, float r)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx, cy, cx + r, cy);
        p.QuadTo(cx, cy, cx, cy + r);
        p.QuadTo(cx, cy, cx - r, cy);
        p.QuadTo(cx, cy, cx, cy - r);
        p.Close();
        Ink.Fill(c, p, Palette.White);
        Ink.Outline(c, p, 2.5f, Palette.Gold);
    }

    private static void TierBadge(SKCanvas c, int tier, FontBook fonts)
    {
        using SKPath disc = Ink.Circle(206, 206, 40);
        Ink.Body(c, disc, Palette.Butter);
        string text = tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Ink.Text(c, text, 206, 222, fonts.Display, text.Length > 1 ? 38 : 46, Palette.Cocoa);
    }

    private static void Plus(SKCanvas c)
    {
        using SKPath disc = Ink.Circle(52, 52, 38);
        Ink.Body(c, disc, Palette.Money);
        // Both bars cross at (52, 52) and reach 20 to each side, well inside the disc's radius of
        // 38.
        Ink.Line2(c, 52, 32, 52, 72, 12, Palette.White);
        Ink.Line2(c, 32, 52, 72, 52, 12, Palette.White);
    }

    private static void Shop(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 230, 22);
        using SKPath wall = Ink.RoundRect(36, 92, 184, 132, 10);
        Ink.Body(c, wall, Palette.Cream, new SKColor(0xF0, 0xD8, 0xB8));
        using SKPath awning = Ink.RoundRect(24, 70, 208, 44, 12);
        Ink.Fill(c, awning, Palette.Strawberry);
        c.Save();
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        using var stripe = new SKPaint { Color = Palette.White };
        // Stripes are 18 wide at a step of 36, so the gaps show the awning's own colour. The last
        // runs from x = 204 to 222, short of the awning's edge at 232. The clip trims the first
        // one to the rounded corners.
        for (int i = 0; i < 6; i++)
        {
            c.DrawRect(24 + i * 36, 70, 18, 44, stripe);
        }
        c.Restore();
        // The outline waits until the stripes are on, as they would paint over its inner half.
        Ink.Outline(c, awning);
        using SKPath door = Ink.RoundRect(108, 150, 44, 74, 8);
        Ink.Body(c, door, Palette.Cocoa, Ink.ThinLine, false);
        using SKPath win = Ink.RoundRect(54, 136, 42, 42, 8);
        // Both windows go into one path and are painted together. SKRect takes left, top, right
        // and bottom, whereas Ink.RoundRect takes x, y, width and height, so 164 to 206 is the
        // same 42 wide pane as the first.
        win.AddRoundRect(new SKRect(164, 136, 206, 178), 8, 8);
        Ink.Body(c, win, Palette.Sky, Ink.ThinLine);
        using SKPath sign = Ink.RoundRect(88, 30, 80, 34, 10);
        Ink.Body(c, sign, Palette.Butter, Ink.ThinLine, false);
    }

    private static void Oven(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 220, 22);
        using SKPath body = Ink.RoundRect(40, 52, 176, 172, 18);
        Ink.Body(c, body, new SKColor(0xE8, 0xEC, 0xF0), new SKColor(0xB8, 0xC0, 0xCC));
        using SKPath window = Ink.RoundRect(62, 106, 132, 92, 14);
        // Fill, highlight and outline are separate calls here so that the outline ends up above
        // the shine.
        Ink.Fill(c, window, new SKColor(0xF8, 0xA0, 0x40), new SKColor(0xC8, 0x50, 0x20));
        Ink.Highlight(c, window);
        Ink.Outline(c, window, Ink.ThinLine);
        Ink.Line2(c, 74, 92, 182, 92, 10, Palette.Outline);
        foreach (float x in new[] { 76f, 108f, 148f })
        {
            using SKPath knob = Ink.Circle(x, 72, 9);
            Ink.Fill(c, knob, Palette.Cocoa);
        }
        using SKPath light = Ink.Circle(182, 72, 8);
        Ink.Fill(c, light, Palette.Money);
    }

    private static void ChefHat(SKCanvas c)
    {
        Ink.GroundShadow(c, 120, 230, 190, 22);
        using var puff = new SKPath();
        puff.AddCircle(72, 104, 40);
        puff.AddCircle(120, 76, 50);
        puff.AddCircle(168, 104, 40);
        // The rectangle fills the space between and below the three circles, and reaches y = 160
        // so that the band, which starts at 150, covers its lower edge.
        puff.AddRect(new SKRect(60, 110, 180, 160));
        using SKPath hat = puff.Simplify() ?? new SKPath(puff);
        Ink.Body(c, hat, Palette.White, new SKColor(0xE4, 0xE8, 0xF0));
        using SKPath band = Ink.RoundRect(58, 150, 124, 54, 10);
        Ink.Body(c, band, Palette.White, new SKColor(0xD8, 0xDC, 0xE8));
        Ink.Line2(c, 86, 160, 86, 196, 5, new SKColor(0xC0, 0xC6, 0xD4));
        Ink.Line2(c, 120, 160, 120, 196, 5, new SKColor(0xC0, 0xC6, 0xD4));
        Ink.Line2(c, 154, 160, 154, 196, 5, new SKColor(0xC0, 0xC6, 0xD4));
    }

    private static void Briefcase(SKCanvas c)
    {
        Ink.GroundShadow(c, 120, 230, 210, 22);
        using var handle = new SKPath();
        handle.AddRoundRect(new SKRect(88, 50, 152, 96), 16, 16);
        // The wide dark stroke under the narrow one leaves a 7 wide border on each side. The
        // handle is a closed loop down to y = 96, and the bag, drawn next from y = 84, hides its
        // bottom so that an arch remains.
        Ink.Stroke(c, handle, 26, Palette.Outline);
        Ink.Stroke(c, handle, 12, Palette.Cocoa);
        using SKPath bag = Ink.RoundRect(26, 84, 188, 128, 18);
        Ink.Body(c, bag, new SKColor(0xA8, 0x64, 0x3C));
        Ink.Line2(c, 28, 130, 212, 130, 8, Palette.Darken(new SKColor(0xA8, 0x64, 0x3C), 0.3f));
        using SKPath clasp = Ink.RoundRect(104, 118, 32, 26, 6);
        Ink.Body(c, clasp, Palette.Gold, Ink.ThinLine, false);
    }

    private static void Research(SKCanvas c)
    {
        Ink.GroundShadow(c, 120, 230, 190, 22);
        using SKPath board = Ink.RoundRect(44, 36, 144, 184, 14);
        Ink.Body(c, board, new SKColor(0xC8, 0x8A, 0x50));
        using SKPath paper = Ink.RoundRect(60, 62, 112, 144, 6);
        Ink.Body(c, paper, Palette.White, Ink.ThinLine, false);
        using SKPath clip = Ink.RoundRect(88, 26, 56, 28, 8);
        Ink.Body(c, clip, Palette.Grey, Ink.ThinLine, false);
        // Bar heights. Each bar stands on y = 190, so its top is 190 minus the height: 76 puts the
        // last one at 114. The columns start at 72, 96, 120 and 144, and a fifth would end at 184,
        // past the paper's edge at 172. The index test below gives the last bar its own colour.
        float[] bars = [30, 56, 44, 76];
        for (int i = 0; i < bars.Length; i++)
        {
            using SKPath bar = Ink.RoundRect(72 + i * 24, 190 - bars[i], 16, bars[i], 4);
            Ink.Fill(c, bar, i == 3 ? Palette.Money : Palette.Sky);
        }
        using SKPath lens = Ink.Circle(170, 120, 34);
        // The handle starts 24 right of and 24 below the lens centre, about 34 away, which is the
        // lens radius. It is drawn first so that the lens covers the joint.
        Ink.Line2(c, 194, 144, 222, 172, 22, Palette.Outline);
        Ink.Line2(c, 194, 144, 222, 172, 10, Palette.Cocoa);
        // Partly transparent, at about 69 percent, so that the chart shows through the glass.
        Ink.Fill(c, lens, Palette.WithAlpha(Palette.Sky, 0xB0));
        Ink.Highlight(c, lens);
        Ink.Outline(c, lens);
    }

    private static void BreadShelf(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 230, 22);
        using SKPath frame = Ink.RoundRect(26, 30, 204, 196, 12);
        Ink.Body(c, frame, new SKColor(0xC8, 0x8A, 0x50));
        foreach (float y in new[] { 110f, 190f })
        {
            using SKPath shelf = Ink.RoundRect(34, y, 188, 14, 4);
            Ink.Body(c, shelf, new SKColor(0x9A, 0x5E, 0x36), Ink.ThinLine, false);
            for (int i = 0; i < 3; i++)
            {
                using var loaf = new SKPath();
                float x = 46 + i * 58;
                loaf.MoveTo(x, y);
                // With both control points 60 above the shelf, the loaf peaks at three quarters of
                // that, 45. The lower row therefore tops out at y = 145, clear of the upper shelf,
                // which ends at 124.
                loaf.CubicTo(x - 2, y - 60, x + 54, y - 60, x + 52, y);
                loaf.Close();
                Ink.Body(c, loaf, new SKColor(0xE0, 0x9A, 0x50), Ink.ThinLine);
                Ink.Line2(c, x + 16, y - 26, x + 36, y - 36, 6, Palette.Lighten(new SKColor(0xE0, 0x9A, 0x50), 0.5f));
            }
        }
    }

    private static void Fridge(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 190, 22);
        using SKPath body = Ink.RoundRect(50, 20, 156, 208, 20);
        Ink.Body(c, body, Palette.Lighten(Palette.Sky, 0.3f), Palette.Sky);
        using SKPath glass = Ink.RoundRect(68, 40, 120, 150, 12);
        Ink.Fill(c, glass, new SKColor(0xE8, 0xF6, 0xFC));
        SKColor[] drinks = [Palette.Warning, Palette.Butter, Palette.Leaf, Palette.Purple];
        foreach (float y in new[] { 56f, 124f })
        {
            for (int i = 0; i < 4; i++)
            {
                using SKPath can = Ink.RoundRect(76 + i * 28, y, 20, 48, 6);
                Ink.Body(c, can, drinks[(i + (int)y) % 4], 5f, false);
            }
        }
        Ink.Outline(c, glass, Ink.ThinLine);
        Ink.Line2(c, 196, 70, 196, 150, 10, Palette.Outline);
    }

    private static void Basket(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 230, 22);
        using var handle = new SKPath();
        // An arc from 180 degrees sweeping another 180 is the upper half of the oval, going
        // clockwise over the top.
        handle.AddArc(new SKRect(50, 30, 206, 180), 180, 180);
        Ink.Stroke(c, handle, 28, Palette.Outline);
        Ink.Stroke(c, handle, 14, new SKColor(0xC8, 0x8A, 0x50));
        using SKPath bagA = Ink.RoundRect(64, 70, 60, 80, 10);
        Ink.Body(c, bagA, Palette.Warning, Ink.ThinLine);
        using SKPath bagB = Ink.RoundRect(130, 80, 60, 70, 10);
        Ink.Body(c, bagB, Palette.Butter, Ink.ThinLine);
        using SKPath basket = Ink.Smooth([new SKPoint(30, 120), new SKPoint(226, 120), new SKPoint(204, 222), new SKPoint(52, 222)], 0.1f);
        Ink.Fill(c, basket, new SKColor(0xE0, 0xA8, 0x68), new SKColor(0xB8, 0x7A, 0x44));
        using var weave = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            weave.MoveTo(40, 142 + i * 22);
            weave.LineTo(216, 142 + i * 22);
        }
        // The uprights lean inwards with the basket's taper: the first goes from x = 56 to 62, the
        // last from 203 to 195.
        for (int i = 0; i < 8; i++)
        {
            weave.MoveTo(56 + i * 21, 124);
            weave.LineTo(62 + i * 19, 220);
        }
        c.Save();
        // The rows keep one length from x = 40 to 216 while the basket narrows downwards, so the
        // clip cuts off their ends.
        c.ClipPath(basket, SKClipOperation.Intersect, true);
        Ink.Stroke(c, weave, 5, new SKColor(0x9A, 0x62, 0x36));
        c.Restore();
        Ink.Outline(c, basket);
    }

    private static void TipJar(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 230, 180, 22);
        using SKPath jar = Ink.RoundRect(56, 58, 144, 168, 34);
        Ink.Fill(c, jar, Palette.WithAlpha(Palette.White, 0xC8));
        c.Save();
        // Holds the coins inside the jar's rounded corners. The highlight comes after them so that
        // they appear to lie behind the glass.
        c.ClipPath(jar, SKClipOperation.Intersect, true);
        Sprites.UiKit.Coin(c, 96, 196, 28);
        Sprites.UiKit.Coin(c, 156, 196, 28);
        Sprites.UiKit.Coin(c, 126, 176, 28);
        Sprites.UiKit.Coin(c, 100, 150, 26);
        c.Restore();
        Ink.Highlight(c, jar);
        Ink.Outline(c, jar);
        using SKPath rim = Ink.RoundRect(64, 40, 128, 30, 12);
        Ink.Body(c, rim, Palette.Cream);
        Sprites.UiKit.Heart(c, 160, 116, 26, Palette.Strawberry);
    }

    private static void Plant(SKCanvas c, string kind)
    {
        Ink.GroundShadow(c, 128, 230, 170, 22);
        // Every case draws its greenery first and calls Pot last, so the pot hides the lower ends
        // of stems and leaves. A kind not listed gets the leafy default.
        switch (kind)
        {
            case "ivy":
                for (int s = 0; s < 3; s++)
                {
                    // The factor s - 1 is -1, 0 or 1, which makes the outer vines trail away from
                    // the pot and the middle one hang straight. The vines start at x = 80, 128 and
                    // 176 and end at 30, 128 and 226.
                    float x = 80 + s * 48;
                    using var vine = new SKPath();
                    vine.MoveTo(x, 150);
                    vine.QuadTo(x + (s - 1) * 40, 190, x + (s - 1) * 50, 236);
                    Ink.Stroke(c, vine, 5, Palette.Darken(Palette.Leaf, 0.3f));
                    for (int i = 0; i < 3; i++)
                    {
                        Motifs.Leaf(c, x + (s - 1) * 18 * i, 170 + i * 22, 30, Palette.Leaf, (s - 1) * 40);
                    }
                }
                for (int i = 0; i < 5; i++)
                {
                    Motifs.Leaf(c, 74 + i * 27, 124 + (i % 2) * 12, 40, Palette.Leaf, -60 + i * 30);
                }
                // The narrower pot leaves the outer vines in view.
                Pot(c, 150, Palette.Strawberry, 0.75f);
                return;
            case "snake":
                for (int i = 0; i < 5; i++)
                {
                    float x = 84 + i * 22;
                    using SKPath blade = Ink.Smooth([new SKPoint(x - 12, 160), new SKPoint(x + (i - 2) * 6, 30 + Math.Abs(i - 2) * 22), new SKPoint(x + 12, 160)], 0.3f);
                    Ink.Body(c, blade, new SKColor(0x4E, 0x9A, 0x4A), Ink.ThinLine);
                    Ink.Line2(c, x, 150, x + (i - 2) * 4, 70 + Math.Abs(i - 2) * 22, 4, new SKColor(0xC8, 0xE0, 0x70));
                }
                Pot(c, 150, Palette.Sky, 1f);
                return;
            case "swisscheese":
                foreach ((float x, float y, float rot) in new[] { (80f, 90f, -30f), (168f, 84f, 30f), (124f, 60f, 0f) })
                {
                    c.Save();
                    c.RotateDegrees(rot, x, y);
                    using SKPath leaf = Ink.Oval(x, y, 44, 50);
                    leaf.AddCircle(x - 16, y - 8, 8, SKPathDirection.CounterClockwise);
                    leaf.AddCircle(x + 16, y + 10, 8, SKPathDirection.CounterClockwise);
                    // Under the even-odd rule a point inside a small circle lies within two
                    // outlines and stays unfilled, which makes the holes.
                    leaf.FillType = SKPathFillType.EvenOdd;
                    Ink.Body(c, leaf, new SKColor(0x3E, 0x9A, 0x4E));
                    c.Restore();
                    // Drawn after Restore because the stem must run to (128, 156) in unrotated
                    // coordinates.
                    Ink.Line2(c, x, y + 40, 128, 156, 7, Palette.Darken(Palette.Leaf, 0.3f));
                }
                Pot(c, 150, Palette.Butter, 1f);
                return;
            default:
                for (int s = 0; s < 3; s++)
                {
                    float x = 96 + s * 32, top = 40 + Math.Abs(s - 1) * 30;
                    Ink.Line2(c, 128, 156, x, top, 7, Palette.Darken(Palette.Leaf, 0.3f));
                    for (int i = 0; i < 4; i++)
                    {
                        // Places each pair of leaves on the straight stem, at 0.125, 0.375, 0.625
                        // and 0.875 of its length, so none sits on an end. For s = 0 and i = 3 the
                        // stem runs to (96, 70), and the pair is centred on (100, 80.75).
                        float t = (i + 0.5f) / 4;
                        float lx = 128 + (x - 128) * t, ly = 156 + (top - 156) * t;
                        Motifs.Leaf(c, lx - 14, ly, 28, new SKColor(0x2E, 0x8A, 0x44), -50);
                        Motifs.Leaf(c, lx + 14, ly, 28, new SKColor(0x2E, 0x8A, 0x44), 50);
                    }
                }
                Pot(c, 150, Palette.Mint, 1f);
                return;
        }
    }

    private static void Pot(SKCanvas c, float top, SKColor colour, float width)
    {
        float w = 120 * width;
        using SKPath pot = Ink.Smooth([new SKPoint(128 - w / 2, top), new SKPoint(128 + w / 2, top), new SKPoint(128 + w * 0.38f, 226), new SKPoint(128 - w * 0.38f, 226)], 0.1f);
        Ink.Body(c, pot, colour);
        using SKPath rim = Ink.RoundRect(128 - w / 2 - 8, top - 6, w + 16, 26, 8);
        Ink.Body(c, rim, Palette.Darken(colour, 0.1f), Ink.Line, false);
    }

    private static void Poster(SKCanvas c, string product, FontBook fonts)
    {
        // Maps the advertised product to the icon that stands for it. An unlisted product falls
        // back to the wedding cake.
        string key = product switch
        {
            "cake" => "cake_strawberry",
            "cookies" => "cookie_chocolatechip",
            "cupcakes" => "cupcake_strawberry",
            "donuts" => "donut_sprinkle",
            "muffins" => "muffin_blueberry",
            "pie" => "pie_cherry",
            "pretzel" => "specialty_pretzel",
            "snacks" => "soda_cola",
            _ => "specialty_cake_wedding",
        };
        Ink.GroundShadow(c, 128, 232, 200, 18);
        using SKPath frame = Ink.RoundRect(28, 16, 200, 216, 14);
        Ink.Body(c, frame, new SKColor(0xC8, 0x8A, 0x50));
        using SKPath paper = Ink.RoundRect(44, 32, 168, 184, 8);
        Ink.Fill(c, paper, Palette.Lighten(Palette.Sky, 0.45f), Palette.Lighten(Palette.Sky, 0.1f));
        c.Save();
        // Translate precedes Scale, so the offset is in full-size units. A 256 wide icon shrinks
        // to 140.8 and covers x 58 to about 199, inside the paper from 44 to 212.
        c.Translate(58, 40);
        c.Scale(0.55f);
        IconFactory.Draw(c, new IconName(key), fonts);
        c.Restore();
        using SKPath ribbon = Ink.RoundRect(52, 176, 152, 30, 8);
        Ink.Body(c, ribbon, Palette.Strawberry, Ink.ThinLine, false);
        Ink.Text(c, "SALE", 128, 200, fonts.Bold, 24, Palette.White);
        Ink.Outline(c, paper, 5, Palette.WithAlpha(Palette.Outline, 0x90));
    }

    private static void Membership(SKCanvas c, bool gold, FontBook fonts)
    {
        SKColor metal = gold ? Palette.Gold : new SKColor(0xC8, 0xD0, 0xDC);
        Ink.GroundShadow(c, 128, 222, 230, 22);
        c.Save();
        // A negative angle turns the card anticlockwise, raising its right side. The shadow was
        // drawn before this and stays level.
        c.RotateDegrees(-8, 128, 128);
        using SKPath card = Ink.RoundRect(22, 60, 212, 136, 20);
        Ink.Body(c, card, Palette.Lighten(metal, 0.35f), Palette.Darken(metal, 0.12f));
        Ink.Line2(c, 40, 164, 140, 164, 10, Palette.Darken(metal, 0.3f));
        // The longer word takes the smaller size so that it fits on the card.
        Ink.Text(c, gold ? "GOLD" : "PLATINUM", 128, 110, fonts.Bold, gold ? 36 : 28, Palette.Cocoa);
        Sprites.UiKit.Star(c, 190, 156, 26, gold ? Palette.Butter : Palette.White, true);
        c.Restore();
    }
}
