/*
 * Builds the sprite definitions for the customer portraits, the thinking bubble and the patience
 * ring, and paints them with Skia. Sprites pairs the looks with the poses and wraps Portrait in a
 * closure for each pair. Portrait paints back to front: hair behind, clothes, neck, waving arm,
 * then Head, which adds ears, skull, Face and front hair. The hair style string steers the
 * drawing, picking the hair shapes, the beard and the female details. Code that calls Head
 * directly has to call HairBehind first if it wants the hair at the back.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>The customers as queue portraits: six male and six female looks, each facing in (arriving,
/// waiting), waving goodbye (leaving served) and frowning with a tear (giving up), plus the thinking bubble and the patience ring (a white ring the
/// game fills radially and tints, over its darker track).</summary>
internal static class CustomerKit
{
    public const string Atlas = "Customers";
    /// <summary>
    /// Each value becomes a sprite name suffix, as in Customer_Male1_Sad. Sprites compares against
    /// the literals "Out" and "Sad", so a rename has to be made in both places; "In" matches
    /// neither and gives the neutral face.
    /// </summary>
    public static readonly string[] Poses = ["In", "Out", "Sad"];

    /// <summary>
    /// Canvas units, with y growing downwards. The portrait canvas is 288 wide, so its middle is
    /// 144; a head at 128 sits left of that and leaves room for the waving hand, which reaches x
    /// 278.
    /// </summary>
    private const float HeadX = 128, HeadY = 136, HeadR = 74;

    /// <summary>
    /// Looks refers to these by position, so reordering them changes the customers' skins, and a
    /// look's Skin has to stay within 0 to 5.
    /// </summary>
    private static readonly SKColor[] Skins =
    [
        new(0xF8, 0xD5, 0xB8), new(0xEE, 0xBE, 0x96), new(0xD4, 0x9A, 0x6E), new(0xB0, 0x76, 0x4E), new(0x8A, 0x58, 0x3A), new(0xF2, 0xC9, 0xA6),
    ];

    /// <summary>
    /// These have to stay above Looks. Static fields are initialised in textual order, so a Looks
    /// placed earlier would copy colours that are still at their default, fully transparent value.
    /// </summary>
    private static readonly SKColor Black = new(0x3A, 0x2C, 0x2A), Brown = new(0x7A, 0x4A, 0x2C), Blonde = new(0xF0, 0xC8, 0x6A),
        Ginger = new(0xD8, 0x72, 0x3A), Grey = new(0xC8, 0xC2, 0xC0), Auburn = new(0x9A, 0x3E, 0x30);

    /// <summary>Name, hair style, skin, hair colour and top colour of every look.</summary>
    public static readonly (string Name, string Hair, int Skin, SKColor HairColour, SKColor Top)[] Looks =
    [
        ("Customer_Male1", "short", 0, Brown, Palette.Sky),
        ("Customer_Male2", "spiky", 2, Black, Palette.Money),
        ("Customer_Male3", "beard", 1, Ginger, Palette.Cocoa),
        ("Customer_Male4", "curly", 4, Black, Palette.Butter),
        ("Customer_Male5", "cap", 3, Black, Palette.Warning),
        ("Customer_Male6", "quiff", 5, Grey, Palette.Purple),
        ("Customer_Female1", "long", 0, Blonde, Palette.Strawberry),
        ("Customer_Female2", "bob", 3, Black, Palette.Mint),
        ("Customer_Female3", "bun", 1, Auburn, Palette.Butter),
        ("Customer_Female4", "ponytail", 2, Brown, Palette.Blue),
        ("Customer_Female5", "curls", 4, Black, Palette.Pumpkin),
        ("Customer_Female6", "pigtails", 5, Ginger, Palette.Purple),
    ];

    /// <summary>
    /// Builds a new list on each call: 12 looks times 3 poses give 36 portraits, and the bubble,
    /// ring and track bring it to 39.
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites()
    {
        var list = new List<SpriteDef>();
        foreach (var look in Looks)
        {
            foreach (string pose in Poses)
            {
                // Declared inside the loop, so each closure below captures its own flags.
                // Variables shared across the loop would show the last pose's values to any
                // closure that runs afterwards. At most one of the two is true.
                bool waving = pose == "Out", sad = pose == "Sad";
                // The skin is looked up inside the closure, so a bad Skin index throws when that
                // portrait is drawn, not while the list is being built.
                list.Add(ViewArt.Piece(Atlas, look.Name + "_" + pose, 288, 320, c => Portrait(c, look.Hair, Skins[look.Skin], look.HairColour, look.Top, waving, sad)) with { PivotY = 0f });
            }
        }
        list.Add(ViewArt.Piece(Atlas, "Customer_ThinkBubble", 256, 240, ThinkBubble) with { PivotX = 0f, PivotY = 0f });
        // Ring and track go through the same method on equal canvases, so their shapes coincide
        // when one is laid over the other.
        list.Add(ViewArt.Piece(Atlas, "Customer_PatienceRing", 160, 160, c => Ring(c, Palette.White)));
        list.Add(ViewArt.Piece(Atlas, "Customer_PatienceRing_Track", 160, 160, c => Ring(c, Palette.Mix(Palette.Cocoa, Palette.Cream, 0.4f))));
        return list;
    }

    /// <summary>
    /// The torso runs down to y 330 on a canvas 320 high, so the bottom edge crops it and the
    /// shoulders appear to continue below the picture.
    /// </summary>
    private static void Portrait(SKCanvas c, string hair, SKColor skin, SKColor hairColour, SKColor top, bool waving, bool sad)
    {
        // Head repeats this list. A new female style has to be added to both, or the collar and
        // the face will disagree; a style missing from the list is drawn as male.
        bool female = hair is "long" or "bob" or "bun" or "ponytail" or "curls" or "pigtails";
        // Painted first so that the body, neck and head cover its inner parts. Drawn any later,
        // long hair would hide the shoulders.
        HairBehind(c, hair, hairColour);
        // Shoulders and top.
        using SKPath body = Ink.Smooth([new(40, 330), new(52, 250), new(HeadX, 226), new(204, 250), new(216, 330)], 0.6f);
        Ink.Body(c, body, Palette.Lighten(top, 0.15f), Palette.Darken(top, 0.12f));
        using SKPath collar = Ink.Smooth([new(100, 234), new(HeadX, 262), new(156, 234)], 0.4f);
        Ink.Body(c, collar, female ? Palette.Cream : Palette.White, Ink.ThinLine, false);
        using SKPath neck = Ink.RoundRect(HeadX - 24, 190, 48, 50, 20);
        // The neck spans y 190 to 240. It covers the middle of the collar, which shows below it
        // down to about 262, and its own top is hidden later by the head, whose chin is near y
        // 214.
        Ink.Body(c, neck, Palette.Darken(skin, 0.08f), Ink.ThinLine, false);
        if (waving)
        {
            using SKPath arm = Ink.Smooth([new(196, 300), new(206, 250), new(236, 150), new(262, 160), new(240, 262), new(226, 310)], 0.5f);
            Ink.Body(c, arm, Palette.Lighten(top, 0.1f), Palette.Darken(top, 0.15f));
            using SKPath hand = Ink.Circle(250, 132, 28);
            Ink.Body(c, hand, skin);
            for (int i = 0; i < 3; i++)
            {
                using var motion = new SKPath();
                // Each pass widens the oval by 2 and heightens it by 12 on every side around the
                // same centre (250, 120), so the arcs fan out upwards from the hand. Their alpha
                // fades with distance: 0xB0, 0x80, 0x50.
                motion.AddArc(new SKRect(214 - i * 2, 84 - i * 12, 286 + i * 2, 156 + i * 12), -70, 40);
                Ink.Stroke(c, motion, 5, Palette.Outline.WithAlpha((byte)(0xB0 - i * 0x30)));
            }
        }
        Head(c, hair, skin, hairColour, waving, sad);
    }

    /// <summary>The head centre and radius the portrait parts are drawn around, for whoever draws them elsewhere.</summary>
    public static readonly SKPoint HeadCentre = new(HeadX, HeadY);
    /// <summary>
    /// This is the horizontal radius. The skull is drawn 1.05 times as tall, so it reaches 77.7
    /// above and below the centre.
    /// </summary>
    public const float HeadRadius = HeadR;

    /// <summary>
    /// Takes an index into Looks, not into Skins: look 3 is Customer_Male4, whose Skin is 4, so the
    /// fifth skin colour comes back. An index outside Looks throws.
    /// </summary>
    public static SKColor SkinOf(int look) => Skins[Looks[look].Skin];

    /// <summary>Ears, head, face and the hair in front, around <see cref="HeadCentre"/>.</summary>
    public static void Head(SKCanvas c, string hair, SKColor skin, SKColor hairColour, bool happy, bool sad)
    {
        bool female = hair is "long" or "bob" or "bun" or "ponytail" or "curls" or "pigtails";
        using SKPath ears = new();
        // The ears are centred at x 58 and 198, just inside the skull's sides, and are painted
        // before it, so only their outer parts stay visible.
        ears.AddCircle(HeadX - HeadR + 4, HeadY + 10, 16);
        ears.AddCircle(HeadX + HeadR - 4, HeadY + 10, 16);
        Ink.Body(c, ears, skin, Ink.ThinLine, false);
        using SKPath head = Ink.Oval(HeadX, HeadY, HeadR, HeadR * 1.05f);
        Ink.Body(c, head, Palette.Lighten(skin, 0.12f), Palette.Darken(skin, 0.05f));
        // Only the "beard" style passes a colour; null tells Face to leave the beard out.
        Face(c, skin, happy, sad, female, hair == "beard" ? hairColour : null);
        HairFront(c, hair, hairColour);
    }

    /// <summary>
    /// The flags are tested separately. Happy wins over sad for eyes and mouth, but the brows look
    /// only at sad, so passing both would mix a smile with worried brows. Neither flag gives open
    /// eyes and a mild smile.
    /// </summary>
    private static void Face(SKCanvas c, SKColor skin, bool happy, bool sad, bool female, SKColor? beard)
    {
        using var cheeks = new SKPaint { IsAntialias = true, Color = Palette.Strawberry.WithAlpha(0x60) };
        c.DrawOval(HeadX - 42, HeadY + 28, 14, 9, cheeks);
        c.DrawOval(HeadX + 42, HeadY + 28, 14, 9, cheeks);
        if (happy)
        {
            foreach (float x in new[] { HeadX - 28, HeadX + 28 })
            {
                using var eye = new SKPath();
                // Skia measures angles clockwise from the right, so 200 to 340 degrees is the
                // upper part of the oval: an arch that reads as an eye closed in laughter.
                eye.AddArc(new SKRect(x - 12, HeadY - 2, x + 12, HeadY + 18), 200, 140);
                Ink.Stroke(c, eye, 7, Palette.Outline);
            }
        }
        else
        {
            using var eyes = new SKPaint { IsAntialias = true, Color = Palette.Outline };
            c.DrawOval(HeadX - 28, HeadY + 8, 8, 10, eyes);
            c.DrawOval(HeadX + 28, HeadY + 8, 8, 10, eyes);
            eyes.Color = Palette.White;
            // Both glints sit 3 to the right of their pupil's centre, at -25 for -28 and 31 for
            // 28. They are shifted, not mirrored, so the light seems to come from one side.
            c.DrawCircle(HeadX - 25, HeadY + 4, 3, eyes);
            c.DrawCircle(HeadX + 31, HeadY + 4, 3, eyes);
        }
        if (sad)
        {
            // Brows raised where they meet, the look of someone let down.
            var brow = female ? Palette.Outline : Palette.Darken(skin, 0.5f);
            Ink.Line2(c, HeadX - 42, HeadY - 8, HeadX - 16, HeadY - 20, female ? 4 : 6, brow);
            Ink.Line2(c, HeadX + 42, HeadY - 8, HeadX + 16, HeadY - 20, female ? 4 : 6, brow);
        }
        else if (female)
        {
            // Short lash strokes at the outer corners stand in for the brows that the male face
            // gets.
            Ink.Line2(c, HeadX - 38, HeadY - 6, HeadX - 30, HeadY - 10, 4, Palette.Outline);
            Ink.Line2(c, HeadX + 38, HeadY - 6, HeadX + 30, HeadY - 10, 4, Palette.Outline);
        }
        else
        {
            Ink.Line2(c, HeadX - 38, HeadY - 12, HeadX - 18, HeadY - 14, 6, Palette.Darken(skin, 0.5f));
            Ink.Line2(c, HeadX + 38, HeadY - 12, HeadX + 18, HeadY - 14, 6, Palette.Darken(skin, 0.5f));
        }
        // Painted before the mouth, which would otherwise disappear under it. The lowest point, 92
        // below the head centre, hangs past the chin at 77.7.
        if (beard is { } b)
        {
            using SKPath beardShape = Ink.Smooth([new(HeadX - 64, HeadY + 10), new(HeadX - 50, HeadY + 72), new(HeadX, HeadY + 92), new(HeadX + 50, HeadY + 72), new(HeadX + 64, HeadY + 10), new(HeadX, HeadY + 48)], 0.5f);
            Ink.Body(c, beardShape, b, Ink.ThinLine);
        }
        using var mouth = new SKPath();
        if (happy)
        {
            mouth.MoveTo(HeadX - 20, HeadY + 38);
            // The control point is not on the curve. A quadratic passes halfway towards it, so the
            // mouth is deepest at 52 below the head centre, midway between 38 and 66. Close adds
            // the straight upper lip.
            mouth.QuadTo(HeadX, HeadY + 66, HeadX + 20, HeadY + 38);
            mouth.Close();
            Ink.Fill(c, mouth, Palette.Cherry);
            Ink.Outline(c, mouth, 6);
        }
        else if (sad)
        {
            // A frown, and a tear on its way down one cheek.
            mouth.AddArc(new SKRect(HeadX - 20, HeadY + 40, HeadX + 20, HeadY + 64), 200, 140);
            Ink.Stroke(c, mouth, 6, Palette.Outline);
            using SKPath tear = Ink.Smooth([new(HeadX + 36, HeadY + 20), new(HeadX + 44, HeadY + 40), new(HeadX + 36, HeadY + 48), new(HeadX + 28, HeadY + 40)], 0.6f);
            Ink.Body(c, tear, Palette.Sky, Ink.ThinLine);
        }
        else
        {
            // Sweeping 20 to 160 degrees takes the lower part of the oval, which curves as a
            // smile; the frown above uses 200 to 340, the upper part.
            mouth.AddArc(new SKRect(HeadX - 18, HeadY + 26, HeadX + 18, HeadY + 48), 20, 140);
            Ink.Stroke(c, mouth, 6, Palette.Outline);
        }
        // The tint is translucent and goes on last, over whichever mouth was drawn, so the mouth
        // line still shows through.
        if (female)
        {
            using var lips = new SKPaint { IsAntialias = true, Color = Palette.Cherry.WithAlpha(0x50) };
            c.DrawOval(HeadX, HeadY + 44, 12, 5, lips);
        }
    }

    /// <summary>The hair that falls behind the shoulders, around <see cref="HeadCentre"/>.</summary>
    public static void HairBehind(SKCanvas c, string hair, SKColor colour)
    {
        // Styles without a case have nothing behind the head and fall through without drawing.
        switch (hair)
        {
            case "long":
                using (SKPath back = Ink.Smooth([new(HeadX - 84, 110), new(HeadX - 92, 270), new(HeadX + 92, 270), new(HeadX + 84, 110), new(HeadX, 50)], 0.6f))
                {
                    Ink.Body(c, back, colour);
                }
                break;
            case "ponytail":
                using (SKPath tail = Ink.Smooth([new(HeadX + 50, 80), new(HeadX + 112, 110), new(HeadX + 100, 230), new(HeadX + 70, 150)], 0.6f))
                {
                    Ink.Body(c, tail, colour);
                }
                break;
            case "pigtails":
                // The side multiplies the offset, mirroring the tails to x 32 and 224. With a
                // radius of 30 the left one ends 2 units from the canvas edge, so there is no room
                // to widen it.
                foreach (int side in new[] { -1, 1 })
                {
                    using SKPath tail = Ink.Oval(HeadX + side * 96, 170, 30, 52);
                    Ink.Body(c, tail, colour);
                }
                break;
            case "curls":
                using (var p = new SKPath())
                {
                    for (int i = 0; i < 12; i++)
                    {
                        // Twelve steps run from 0.95 to 2.05 pi, over the top of the head because
                        // y grows downwards. The ends pass slightly below the centre line, to
                        // about y 166, so the curls frame the ears. Simplify then merges the
                        // overlapping circles, so the outline follows only the outer edge; it
                        // returns null on failure, and a copy of the raw path is used instead.
                        float a = MathF.PI * (0.95f + i * 1.1f / 11);
                        p.AddCircle(HeadX + MathF.Cos(a) * 84, 150 + MathF.Sin(a) * 100, 30);
                    }
                    using SKPath curls = p.Simplify() ?? new SKPath(p);
                    Ink.Body(c, curls, colour);
                }
                break;
            case "bun":
                // The bun is centred at y 50, above the skull's top near 58, so the head painted
                // later hides its lower part.
                using (SKPath bun = Ink.Circle(HeadX, 50, 34))
                {
                    Ink.Body(c, bun, colour);
                }
                break;
        }
    }

    private static void HairFront(SKCanvas c, string hair, SKColor colour)
    {
        // The top of the skull, 136 - 77.7 = 58.3. Crown points are given relative to it, and
        // subtracting from t moves them up.
        float t = HeadY - HeadR * 1.05f;
        switch (hair)
        {
            case "spiky":
                // The points alternate above and below the skull's top to form the spikes, and the
                // last one dips to the hairline over the forehead.
                Draw(c, colour, [new(HeadX - 72, HeadY - 10), new(HeadX - 70, t + 10), new(HeadX - 50, t - 14), new(HeadX - 30, t + 4), new(HeadX - 6, t - 22), new(HeadX + 12, t + 2),
                    new(HeadX + 40, t - 16), new(HeadX + 52, t + 10), new(HeadX + 76, t + 4), new(HeadX + 72, HeadY - 10), new(HeadX, HeadY - 40)], 0.2f);
                break;
            case "beard":
                Draw(c, colour, [new(HeadX - 72, HeadY - 14), new(HeadX - 60, t + 4), new(HeadX + 60, t + 4), new(HeadX + 72, HeadY - 14), new(HeadX, HeadY - 44)], 0.6f);
                break;
            case "curly":
                using (var p = new SKPath())
                {
                    for (int i = 0; i < 9; i++)
                    {
                        // Nine circles from 1.05 to 1.95 pi stay above the arc's centre line, so
                        // the curls cap the head without falling over the cheeks. The fifth, at
                        // 1.5 pi, is the topmost.
                        float a = MathF.PI * (1.05f + i * 0.9f / 8);
                        p.AddCircle(HeadX + MathF.Cos(a) * 66, HeadY - 10 + MathF.Sin(a) * 74, 24);
                    }
                    using SKPath curls = p.Simplify() ?? new SKPath(p);
                    Ink.Body(c, curls, colour);
                }
                break;
            case "cap":
                // The cap takes its colour from the palette, whatever hair colour is passed in.
                // Peak and badge follow because they lie on top of the crown.
                Draw(c, Palette.Warning, [new(HeadX - 76, HeadY - 16), new(HeadX - 66, t - 4), new(HeadX + 66, t - 4), new(HeadX + 76, HeadY - 16)], 0.6f);
                using (SKPath peak = Ink.Smooth([new(HeadX - 20, HeadY - 24), new(HeadX + 110, HeadY - 30), new(HeadX + 104, HeadY - 6), new(HeadX - 10, HeadY - 6)], 0.5f))
                {
                    Ink.Body(c, peak, Palette.Darken(Palette.Warning, 0.1f), Ink.ThinLine);
                }
                using (SKPath badge = Ink.Circle(HeadX - 6, t + 30, 12))
                {
                    Ink.Body(c, badge, Palette.White, 5f);
                }
                break;
            case "quiff":
                Draw(c, colour, [new(HeadX - 74, HeadY - 2), new(HeadX - 70, t + 16), new(HeadX - 30, t - 14), new(HeadX + 40, t - 30), new(HeadX + 82, t + 6), new(HeadX + 76, HeadY - 2),
                    new(HeadX + 56, HeadY - 34), new(HeadX + 22, HeadY - 24), new(HeadX - 10, HeadY - 42), new(HeadX - 46, HeadY - 26)], 0.45f);
                break;
            case "long":
            case "ponytail":
                Draw(c, colour, [new(HeadX - 80, HeadY + 30), new(HeadX - 74, t - 2), new(HeadX + 74, t - 2), new(HeadX + 80, HeadY + 10), new(HeadX + 30, HeadY - 30), new(HeadX - 40, HeadY - 20)], 0.5f);
                break;
            case "bob":
                // The outline runs down both sides to 70 below the head centre and back up along
                // the inside, leaving an opening about 120 wide for the face.
                Draw(c, colour, [new(HeadX - 88, HeadY + 70), new(HeadX - 80, t - 6), new(HeadX + 80, t - 6), new(HeadX + 88, HeadY + 70), new(HeadX + 66, HeadY + 70), new(HeadX + 60, HeadY - 26), new(HeadX - 60, HeadY - 26), new(HeadX - 66, HeadY + 70)], 0.35f);
                break;
            case "curls":
                using (var p = new SKPath())
                {
                    for (int i = 0; i < 7; i++)
                    {
                        float a = MathF.PI * (1.1f + i * 0.8f / 6);
                        p.AddCircle(HeadX + MathF.Cos(a) * 62, HeadY - 14 + MathF.Sin(a) * 70, 24);
                    }
                    using SKPath curls = p.Simplify() ?? new SKPath(p);
                    Ink.Body(c, curls, colour);
                }
                break;
            case "pigtails":
            case "bun":
                Draw(c, colour, [new(HeadX - 76, HeadY), new(HeadX - 64, t), new(HeadX + 64, t), new(HeadX + 76, HeadY), new(HeadX + 40, HeadY - 34), new(HeadX - 40, HeadY - 34)], 0.5f);
                // The bows come last so that they lie over both the fringe and the inner tops of
                // the tails drawn by HairBehind.
                if (hair == "pigtails")
                {
                    foreach (int side in new[] { -1, 1 })
                    {
                        using SKPath bow = Ink.Circle(HeadX + side * 80, 124, 12);
                        Ink.Body(c, bow, Palette.Strawberry, 5f);
                    }
                }
                break;
            // "short" has no case of its own and is drawn here, as is any style name the switch
            // does not know.
            default:
                Draw(c, colour, [new(HeadX - 74, HeadY - 4), new(HeadX - 66, t + 4), new(HeadX + 66, t + 4), new(HeadX + 74, HeadY - 4), new(HeadX + 40, HeadY - 40), new(HeadX - 20, HeadY - 30)], 0.5f);
                break;
        }
    }

    private static void Draw(SKCanvas c, SKColor colour, SKPoint[] points, float roundness)
    {
        using SKPath p = Ink.Smooth(points, roundness);
        Ink.Body(c, p, colour);
    }

    private static void ThinkBubble(SKCanvas c)
    {
        using var p = new SKPath();
        // The oval fills the middle that the seven puffs around it leave open. Without it the
        // merged cloud could keep a hole.
        p.AddOval(new SKRect(48, 34, 244, 186));
        foreach ((float x, float y, float r) in new[] { (70f, 82f, 44f), (110f, 52f, 40f), (170f, 50f, 42f), (212f, 86f, 38f), (200f, 150f, 40f), (120f, 160f, 40f), (72f, 138f, 38f) })
        {
            p.AddCircle(x, y, r);
        }
        using SKPath cloud = p.Simplify() ?? new SKPath(p);
        Ink.DropShadow(c, cloud, 0, 6, 4);
        Ink.Body(c, cloud, Palette.White, Palette.Cream);
        using SKPath dot1 = Ink.Circle(40, 206, 14);
        using SKPath dot2 = Ink.Circle(18, 228, 8);
        // The two dots shrink towards the lower left corner, forming the trail that leads from the
        // cloud to the thinker.
        Ink.Body(c, dot1, Palette.White, Ink.ThinLine);
        Ink.Body(c, dot2, Palette.White, 6f);
    }

    private static void Ring(SKCanvas c, SKColor colour)
    {
        using var ring = new SKPath();
        // Bold, so its amber and red read at a glance down the queue.
        ring.AddCircle(80, 80, 74);
        ring.AddCircle(80, 80, 42);
        // With even-odd filling, the area inside both circles counts as outside, which leaves a
        // band 32 wide between radii 42 and 74. The default winding rule would fill the hole, as
        // both circles run the same way.
        ring.FillType = SKPathFillType.EvenOdd;
        Ink.Fill(c, ring, colour);
        Ink.Outline(c, ring, Ink.ThinLine);
    }
}
