using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>The customers as the shop floor shows them, one figure per portrait look (same skin, hair and
/// top, so a visitor's card and figure match): the hair that falls behind, the body standing and at its two
/// steps (a slim, a round or a broad build, in trousers, a skirt or a dress), and the head waiting, pleased
/// and let down. Plus the heart and the tear a leaving customer shows, and the shadow under the feet.
/// The game lays the head over the body at <see cref="HeadCentre"/> and the feet at the body's bottom.</summary>
internal static class WalkerKit
{
    public const int BodyWidth = 208, BodyHeight = 272;
    public const int HeadWidth = 224, HeadHeight = 200;

    /// <summary>The hair behind shares the head picture's top and centre and reaches further down.</summary>
    public const int HairBackHeight = 260;

    /// <summary>The portrait's head, drawn this much smaller: about a third of the figure.</summary>
    private const float HeadScale = 0.9f;

    /// <summary>Where the head's centre falls on the head picture, and on the body's (above its top edge).</summary>
    private static readonly SKPoint HeadOnHead = new(HeadWidth / 2f, HeadHeight * 0.56f);
    private static readonly SKPoint HeadOnBody = new(BodyWidth / 2f, -30);

    private const float Cx = BodyWidth / 2f;
    private const float Hip = 150, Ankle = 240, Sole = 264;

    private enum Build { Slim, Round, Broad }

    private enum Bottoms { Trousers, Skirt, Dress }

    private static readonly SKColor Denim = new(0x5A, 0x78, 0xB0), Khaki = new(0xC8, 0xA8, 0x6E), Slate = new(0x70, 0x74, 0x80),
        Navy = new(0x3E, 0x4E, 0x7A), Brown = new(0x8A, 0x5A, 0x3C);

    /// <summary>Build, bottoms, their colour and the shoes of each portrait look, in <see cref="CustomerKit.Looks"/> order.</summary>
    private static readonly (Build Build, Bottoms Bottoms, SKColor Colour, SKColor Shoes)[] Figures =
    [
        (Build.Slim, Bottoms.Trousers, Denim, Palette.DarkChocolate),
        (Build.Broad, Bottoms.Trousers, Khaki, Palette.Chocolate),
        (Build.Round, Bottoms.Trousers, Slate, Palette.DarkChocolate),
        (Build.Slim, Bottoms.Trousers, Palette.Cocoa, Palette.White),
        (Build.Broad, Bottoms.Trousers, Navy, Palette.White),
        (Build.Round, Bottoms.Trousers, Brown, Palette.DarkChocolate),
        (Build.Slim, Bottoms.Skirt, Palette.Sky, Palette.Cherry),
        (Build.Slim, Bottoms.Dress, Palette.Mint, Palette.DarkChocolate),
        (Build.Round, Bottoms.Trousers, Palette.Cocoa, Palette.Chocolate),
        (Build.Slim, Bottoms.Trousers, Denim, Palette.White),
        (Build.Broad, Bottoms.Dress, Palette.Pumpkin, Palette.DarkChocolate),
        (Build.Slim, Bottoms.Skirt, Palette.Strawberry, Palette.Purple),
    ];

    public static IReadOnlyList<SpriteDef> Sprites()
    {
        var list = new List<SpriteDef>();
        for (int i = 0; i < CustomerKit.Looks.Length; i++)
        {
            int look = i;
            string name = CustomerKit.Looks[i].Name;
            if (CustomerKit.Looks[i].Hair is "long" or "ponytail" or "pigtails" or "curls" or "bun")
            {
                list.Add(ViewArt.Piece(CustomerKit.Atlas, name + "_HairBack", HeadWidth, HairBackHeight, c => HairBack(c, look)));
            }
            list.Add(ViewArt.Piece(CustomerKit.Atlas, name + "_Stand", BodyWidth, BodyHeight, c => Body(c, look, 0)) with { PivotY = 0f });
            list.Add(ViewArt.Piece(CustomerKit.Atlas, name + "_StepA", BodyWidth, BodyHeight, c => Body(c, look, 1)) with { PivotY = 0f });
            list.Add(ViewArt.Piece(CustomerKit.Atlas, name + "_StepB", BodyWidth, BodyHeight, c => Body(c, look, -1)) with { PivotY = 0f });
            list.Add(ViewArt.Piece(CustomerKit.Atlas, name + "_Head", HeadWidth, HeadHeight, c => Head(c, look, false, false)));
            list.Add(ViewArt.Piece(CustomerKit.Atlas, name + "_HeadPleased", HeadWidth, HeadHeight, c => Head(c, look, true, false)));
            list.Add(ViewArt.Piece(CustomerKit.Atlas, name + "_HeadLetDown", HeadWidth, HeadHeight, c => Head(c, look, false, true)));
        }
        list.Add(ViewArt.Piece(CustomerKit.Atlas, "Customer_Heart", 96, 96, Heart));
        list.Add(ViewArt.Piece(CustomerKit.Atlas, "Customer_Tear", 96, 96, Tear));
        list.Add(ViewArt.Piece(CustomerKit.Atlas, "Customer_FigureShadow", 200, 44, c => Ink.GroundShadow(c, 100, 22, 184, 30)));
        return list;
    }

    /// <summary>Moves the portrait's head drawing so its centre lands at <paramref name="at"/>, at the figure's size.</summary>
    private static void AroundHead(SKCanvas c, SKPoint at)
    {
        c.Translate(at.X - CustomerKit.HeadCentre.X * HeadScale, at.Y - CustomerKit.HeadCentre.Y * HeadScale);
        c.Scale(HeadScale);
    }

    private static void Head(SKCanvas c, int look, bool pleased, bool letDown)
    {
        var l = CustomerKit.Looks[look];
        AroundHead(c, HeadOnHead);
        CustomerKit.Head(c, l.Hair, CustomerKit.SkinOf(look), l.HairColour, pleased, letDown);
    }

    /// <summary>Long hair, tails and buns hang behind the body; a picture a little taller than the head's, the same centre.</summary>
    private static void HairBack(SKCanvas c, int look)
    {
        var l = CustomerKit.Looks[look];
        AroundHead(c, HeadOnHead);
        CustomerKit.HairBehind(c, l.Hair, l.HairColour);
    }

    /// <summary>The body, feet at the bottom; <paramref name="step"/> lifts the left foot (1) or the right (-1) and swings the arms against it.</summary>
    private static void Body(SKCanvas c, int look, int step)
    {
        var l = CustomerKit.Looks[look];
        var f = Figures[look];
        SKColor skin = CustomerKit.SkinOf(look);
        bool dress = f.Bottoms == Bottoms.Dress;
        SKColor top = l.Top;
        (float shoulder, float middle, float hip) = f.Build switch
        {
            Build.Round => (50f, 66f, 58f),
            Build.Broad => (62f, 54f, 50f),
            _ => (48f, 42f, 44f),
        };

        using (SKPath neck = Ink.RoundRect(Cx - 17, 0, 34, 40, 14))
        {
            Ink.Body(c, neck, Palette.Darken(skin, 0.08f), Ink.ThinLine, false);
        }

        // Legs and shoes: bare under a skirt or a dress, in the trousers' colour otherwise.
        SKColor legs = f.Bottoms == Bottoms.Trousers ? f.Colour : Palette.Darken(skin, 0.04f);
        foreach (int side in new[] { -1, 1 })
        {
            float lift = step == side ? 18f : 0f;
            float footX = Cx + side * 24;
            Limb(c, new SKPoint(Cx + side * 22, Hip - 10), new SKPoint(footX, Ankle - lift), f.Bottoms == Bottoms.Trousers ? 34 : 24, legs);
            using SKPath shoe = Ink.RoundRect(footX - 22 + side * 4, Ankle - 10 - lift, 44, 26, 12);
            Ink.Body(c, shoe, f.Shoes, Ink.ThinLine);
        }

        // Arms hang at the sides and swing against the steps.
        foreach (int side in new[] { -1, 1 })
        {
            float swing = step == 0 ? 0f : step == side ? 12f : -10f;
            var shoulderAt = new SKPoint(Cx + side * (shoulder - 10), 44);
            var hand = new SKPoint(Cx + side * (shoulder + 10 + (f.Build == Build.Round ? 8 : 0)), 146 - swing);
            Limb(c, shoulderAt, hand, 28, Palette.Darken(top, 0.05f));
            using SKPath palm = Ink.Circle(hand.X, hand.Y + 8, 15);
            Ink.Body(c, palm, skin, Ink.ThinLine, false);
        }

        // What is worn below the top: trousers' seat, or a skirt flaring out.
        if (f.Bottoms == Bottoms.Trousers)
        {
            using SKPath seat = Ink.RoundRect(Cx - hip + 4, Hip - 24, 2 * hip - 8, 50, 18);
            Ink.Body(c, seat, f.Colour, Ink.ThinLine, false);
        }
        else
        {
            SKColor skirt = dress ? top : f.Colour;
            using SKPath flare = Ink.Smooth([new(Cx - hip + 2, Hip - 24), new(Cx + hip - 2, Hip - 24), new(Cx + hip + 22, Hip + 56), new(Cx - hip - 22, Hip + 56)], 0.3f);
            Ink.Body(c, flare, Palette.Lighten(skirt, 0.1f), Palette.Darken(skirt, 0.12f), Ink.ThinLine);
            using SKPath hem = new();
            hem.MoveTo(Cx - hip - 12, Hip + 42);
            hem.LineTo(Cx + hip + 12, Hip + 42);
            Ink.Stroke(c, hem, 6, Palette.Lighten(skirt, 0.45f));
        }

        using (SKPath torso = Ink.Smooth([new(Cx - shoulder, 34), new(Cx, 22), new(Cx + shoulder, 34), new(Cx + middle, 96), new(Cx + hip, Hip + 2), new(Cx - hip, Hip + 2), new(Cx - middle, 96)], 0.45f))
        {
            Ink.Body(c, torso, Palette.Lighten(top, 0.15f), Palette.Darken(top, 0.12f), Ink.ThinLine);
        }
        Details(c, look, top, dress);
    }

    /// <summary>A little something on each top, so two of one colour still differ.</summary>
    private static void Details(SKCanvas c, int look, SKColor top, bool dress)
    {
        switch (look % 4)
        {
            case 0:
                using (SKPath collar = Ink.Smooth([new(Cx - 24, 26), new(Cx, 52), new(Cx + 24, 26)], 0.4f))
                {
                    Ink.Body(c, collar, Palette.White, Ink.ThinLine, false);
                }
                break;
            case 1:
                for (int i = 0; i < 3; i++)
                {
                    Ink.Line2(c, Cx - 40, 66 + i * 28, Cx + 40, 66 + i * 28, 10, Palette.Lighten(top, 0.5f));
                }
                break;
            case 2:
                for (int i = 0; i < 3; i++)
                {
                    using SKPath button = Ink.Circle(Cx, 60 + i * 28, 6);
                    Ink.Body(c, button, Palette.Cream, 4f, false);
                }
                break;
            default:
                using (SKPath pocket = Ink.RoundRect(Cx + 8, 72, 28, 24, 6))
                {
                    Ink.Body(c, pocket, Palette.Lighten(top, 0.3f), 5f, false);
                }
                break;
        }
        if (dress)
        {
            Ink.Line2(c, Cx - 40, Hip - 22, Cx + 40, Hip - 22, 8, Palette.Darken(top, 0.25f));
        }
    }

    /// <summary>An arm or a leg: a round-ended stroke with the outline around it.</summary>
    private static void Limb(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(from);
        path.LineTo(to);
        Ink.Stroke(c, path, width + 2 * Ink.ThinLine, Palette.Outline);
        Ink.Stroke(c, path, width, colour);
    }

    private static void Heart(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(48, 84);
        p.CubicTo(8, 58, 6, 30, 22, 20);
        p.CubicTo(34, 12, 46, 18, 48, 30);
        p.CubicTo(50, 18, 62, 12, 74, 20);
        p.CubicTo(90, 30, 88, 58, 48, 84);
        p.Close();
        Ink.DropShadow(c, p, 0, 4, 3);
        Ink.Body(c, p, Palette.Mix(Palette.Strawberry, Palette.Cherry, 0.45f), Palette.Cherry, Ink.ThinLine);
    }

    private static void Tear(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(48, 10);
        p.CubicTo(60, 34, 76, 48, 76, 62);
        p.CubicTo(76, 78, 64, 88, 48, 88);
        p.CubicTo(32, 88, 20, 78, 20, 62);
        p.CubicTo(20, 48, 36, 34, 48, 10);
        p.Close();
        Ink.DropShadow(c, p, 0, 4, 3);
        Ink.Body(c, p, Palette.Lighten(Palette.Sky, 0.3f), Palette.Blue, Ink.ThinLine);
    }
}
