/*
 * Draws two families of treat icons on a canvas whose coordinates run from 0 to 256. Specialty
 * picks one painter from the words in the icon's name and hands cakes to CakeArt, while
 * DippedApple draws one shape whose coat and toppings depend on such words. Painting goes from
 * back to front, starting with the ground shadow, so a later call covers an earlier one. The
 * scatter helpers share the caller's rng, so the order of those calls is part of the result.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>The specialties (brownies, cinnamon bun, pretzels, tiered cakes) and the dipped apples.</summary>
internal static class TreatArt
{
    public static void Specialty(SKCanvas c, Flavour f, Rng rng)
    {
        IconName n = f.Name;
        // The first match wins, and a name that matches nothing here is drawn as a pretzel.
        if (n.Has("brownie"))
        {
            Brownie(c, n, rng);
        }
        else if (n.Has("cake_wedding"))
        {
            CakeArt.Tiered(c, rng, true);
        }
        else if (n.Has("cake_baby"))
        {
            CakeArt.Tiered(c, rng, false);
        }
        else if (n.Has("cinnamonbun"))
        {
            CinnamonBun(c);
        }
        else
        {
            Pretzel(c, n, rng);
        }
    }

    private static void Brownie(SKCanvas c, IconName n, Rng rng)
    {
        Ink.GroundShadow(c, 128, 226, 230, 24);
        // The second piece is drawn over the first: they span x 22 to 146 and 110 to 234, so they
        // overlap by 36.
        foreach ((float x, float y) in new[] { (22f, 120f), (110f, 96f) })
        {
            using SKPath side = Ink.RoundRect(x, y + 26, 124, 74, 12);
            Ink.Body(c, side, new SKColor(0x7A, 0x46, 0x30), new SKColor(0x52, 0x2E, 0x22), Ink.Line, false);
            using SKPath top = Ink.RoundRect(x, y, 124, 44, 14);
            // "frosted" is tested here apart from the topping chain below, so a name with both
            // "candy" and "frosted" gets the dark top with candy dots.
            SKColor topColour = n.Has("frosted") ? new SKColor(0x4A, 0x28, 0x1E) : new SKColor(0x8A, 0x54, 0x3A);
            Ink.Body(c, top, Palette.Lighten(topColour, 0.1f), topColour);
            c.Save();
            // Toppings are clipped to the top slab so that none spill onto the side. The matching
            // Restore must come before the next piece, or the clips would intersect.
            c.ClipPath(top, SKClipOperation.Intersect, true);
            if (n.Has("candy"))
            {
                Decor.Dots(c, rng, x + 62, y + 22, 48, 14, [Palette.Warning, Palette.Blue, Palette.Butter, Palette.Leaf], 6, 9, 4);
            }
            else if (n.Has("coconut"))
            {
                Decor.Seeds(c, rng, x + 62, y + 22, 52, 16, Palette.White, 22, 7);
            }
            else if (n.Has("frosted"))
            {
                Decor.Sprinkles(c, rng, x + 62, y + 22, 50, 14, [Palette.Strawberry, Palette.White, Palette.Butter], 10, 12, 5);
            }
            else
            {
                using var crack = new SKPath();
                crack.MoveTo(x + 24, y + 20);
                crack.LineTo(x + 54, y + 28);
                crack.LineTo(x + 90, y + 16);
                Ink.Stroke(c, crack, 4, new SKColor(0xB0, 0x78, 0x56));
            }
            c.Restore();
        }
    }

    private static void CinnamonBun(SKCanvas c)
    {
        Ink.GroundShadow(c, 128, 222, 220, 24);
        SKColor dough = new(0xE8, 0xAE, 0x64);
        using SKPath bun = Ink.Oval(128, 130, 104, 84);
        Ink.Body(c, bun, Palette.Lighten(dough, 0.12f), Palette.Darken(dough, 0.16f));
        using var spiral = new SKPath();
        spiral.MoveTo(128, 130);
        // The last point has i = 59: the angle is 18.88 radians, about three turns, and the radius
        // 85.55. With half the stroke added that is about 92 across, inside the bun's 104, so no
        // clip is needed. The factor 0.8 flattens the spiral to match the 104 by 84 oval.
        for (int i = 1; i < 60; i++)
        {
            float a = i * 0.32f, r = i * 1.45f;
            spiral.LineTo(128 + r * MathF.Cos(a), 130 + r * 0.8f * MathF.Sin(a));
        }
        Ink.Stroke(c, spiral, 12, new SKColor(0x9A, 0x5A, 0x30));
        Decor.Drizzle(c, 48, 208, 110, 22, Palette.White, 10, 6);
        // Repeated after the icing so that the edge lies on top of it.
        Ink.Outline(c, bun);
    }

    private static void Pretzel(SKCanvas c, IconName n, Rng rng)
    {
        Ink.GroundShadow(c, 128, 226, 220, 24);
        using var knot = new SKPath();
        // The curve is symmetric about x = 128: a point at x on one half has its twin at 256 - x,
        // so move them in pairs.
        knot.MoveTo(70, 196);
        knot.CubicTo(100, 150, 200, 120, 200, 80);
        knot.CubicTo(200, 36, 140, 36, 128, 84);
        knot.CubicTo(116, 36, 56, 36, 56, 80);
        knot.CubicTo(56, 120, 156, 150, 186, 196);
        SKColor bake = new(0xB8, 0x6A, 0x30);
        // One path stroked three times, widest first: 52 under 28 leaves a 12 wide outline on each
        // side, and the 10 wide pass is the shine.
        Ink.Stroke(c, knot, 52, Palette.Outline);
        Ink.Stroke(c, knot, 28, bake);
        Ink.Stroke(c, knot, 10, Palette.Lighten(bake, 0.3f));
        if (n.Has("chocolate"))
        {
            c.Save();
            // Only the part from y = 130 down is coated. The stroke is 30 wide against 28 for the
            // dough, so no baked edge shows beside it.
            c.ClipRect(new SKRect(0, 130, 256, 256));
            Ink.Stroke(c, knot, 30, Palette.DarkChocolate);
            c.Restore();
            Decor.Sprinkles(c, rng, 128, 176, 60, 18, [Palette.White, Palette.Strawberry], 10, 10, 5);
        }
        else if (n.Has("cinnamonsugar"))
        {
            using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 28 };
            using SKPath thick = paint.GetFillPath(knot);
            c.Save();
            c.ClipPath(thick, SKClipOperation.Intersect, true);
            Decor.Dust(c, rng, 128, 120, 90, 90, 120, new SKColor(0xFF, 0xF0, 0xD8));
            Decor.Dust(c, rng, 128, 120, 90, 90, 60, new SKColor(0x8A, 0x4A, 0x26));
            c.Restore();
        }
        else
        {
            Decor.Dots(c, rng, 128, 110, 80, 70, [Palette.White], 14, 4, 0);
        }
    }

    public static void DippedApple(SKCanvas c, Flavour f, Rng rng)
    {
        IconName n = f.Name;
        Ink.GroundShadow(c, 128, 228, 190, 22);
        using SKPath stick = Ink.RoundRect(118, 14, 20, 90, 8);
        Ink.Body(c, stick, new SKColor(0xE8, 0xCA, 0x96), Ink.ThinLine, false);
        using var apple = new SKPath();
        apple.AddCircle(98, 140, 72);
        apple.AddCircle(158, 140, 72);
        using SKPath body = apple.Simplify() ?? new SKPath(apple);
        Ink.Fill(c, body, Palette.Lighten(Palette.Cherry, 0.15f), Palette.Darken(Palette.Cherry, 0.1f));
        SKColor coat = n.Has("caramel") ? new SKColor(0xD0, 0x84, 0x3A) : n.Has("ghost") ? Palette.White
            : n.Has("double") ? Palette.DarkChocolate : Palette.Chocolate;
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using SKPath dip = Decor.DripShape(0, 256, 256, 118, rng, 5, 26);
        using var flip = new SKPath();
        // Mirrors the shape about y = 160, so y becomes 320 - y: 256 moves to 64 and 118 to 202.
        dip.Transform(SKMatrix.CreateScale(1, -1, 0, 160), flip);
        Ink.Fill(c, flip, Palette.Lighten(coat, 0.15f), Palette.Darken(coat, 0.1f));
        Ink.Outline(c, flip, 5, Palette.WithAlpha(Palette.Outline, 0x90));
        if (n.Has("double"))
        {
            Decor.Drizzle(c, 40, 216, 170, 12, Palette.Cream, 8, 7);
        }
        if (n.Has("candypieces"))
        {
            Decor.Dots(c, rng, 128, 180, 80, 26, [Palette.Warning, Palette.Blue, Palette.Butter, Palette.Leaf], 10, 10, 4);
        }
        if (n.Has("sprinkles"))
        {
            Decor.Sprinkles(c, rng, 128, 180, 84, 28, [Palette.Pumpkin, Palette.Purple, Palette.White], 22, 14, 6);
        }
        c.Restore();
        // Done after Restore, since the body clip would cut away the outer half of the outline.
        Ink.Highlight(c, body);
        Ink.Outline(c, body);
        Motifs.Leaf(c, 158, 62, 40, Palette.Leaf, 50);
        if (n.Has("ghost"))
        {
            using SKPath eyes = Ink.Oval(104, 160, 10, 15);
            eyes.AddOval(new SKRect(142, 145, 162, 175));
            eyes.AddOval(new SKRect(118, 180, 138, 206));
            Ink.Fill(c, eyes, Palette.Outline);
        }
    }
}
