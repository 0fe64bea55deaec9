using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Views;

/// <summary>
/// The pieces the rooms' lights are made of, drawn near-white so the game tints them: a string
/// bulb's glass, its glow and its bright core (in the Shop atlas, hung from the top of the cap),
/// and the kitchen's pendant lamp with the pool of light under it (in the Kitchen atlas).
/// </summary>
internal static class LightsKit
{
    private static readonly SKColor Cap = new(0x8A, 0x80, 0x7A);
    private static readonly SKColor GlassShade = new(0xE4, 0xE4, 0xE4);

    public static IEnumerable<SpriteDef> ShopSprites() =>
    [
        ViewArt.Piece(ShopKit.Atlas, "Shop_Bulb", 48, 72, Bulb) with { PivotY = 1f },
        ViewArt.Piece(ShopKit.Atlas, "Shop_Bulb_Glow", 160, 160, c => Soft(c, 160, 0.95f)),
        ViewArt.Piece(ShopKit.Atlas, "Shop_Bulb_Core", 48, 48, c => Soft(c, 48, 0.6f)),
    ];

    public static IEnumerable<SpriteDef> KitchenSprites() =>
    [
        ViewArt.Piece(KitchenKit.Atlas, "Kitchen_Lamp", 192, 256, Lamp) with { PivotY = 1f },
        ViewArt.Piece(KitchenKit.Atlas, "Kitchen_Lamp_Glow", 448, 384, LampGlow) with { PivotY = 1f },
    ];

    // A pear of glass under a little screw cap; the cap stays grey under any tint.
    private static void Bulb(SKCanvas c)
    {
        using SKPath glass = Ink.Oval(24, 44, 17, 23);
        Ink.Fill(c, glass, Palette.White, GlassShade);
        Ink.Outline(c, glass, 3f);
        using SKPath cap = Ink.RoundRect(15, 6, 18, 16, 4);
        Ink.Body(c, cap, Cap, 3f);
        using SKPath shine = Ink.Oval(17, 38, 4, 8);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0xD0));
    }

    // A round light fading from the middle: opaque within reach * radius.
    private static void Soft(SKCanvas c, int size, float reach)
    {
        float r = size / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [Palette.White, Palette.WithAlpha(Palette.White, 0x90), Palette.WithAlpha(Palette.White, 0)],
            [0f, reach * 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(r, r, r, paint);
    }

    // Its cord from the top edge, an enamel shade, and the bulb peeping out below.
    private static void Lamp(SKCanvas c)
    {
        Ink.Line2(c, 96, 0, 96, 120, 5f, Palette.Outline);
        using SKPath bulb = Ink.Circle(96, 206, 26);
        Ink.Fill(c, bulb, Palette.Cream, Palette.Butter);
        Ink.Outline(c, bulb, 4f);
        using var shade = new SKPath();
        shade.MoveTo(70, 118);
        shade.LineTo(122, 118);
        shade.CubicTo(150, 140, 184, 170, 186, 206);
        shade.LineTo(6, 206);
        shade.CubicTo(8, 170, 42, 140, 70, 118);
        shade.Close();
        Ink.Body(c, shade, Palette.Mint, Palette.Darken(Palette.Mint, 0.25f));
        using SKPath rim = Ink.RoundRect(2, 198, 188, 16, 8);
        Ink.Body(c, rim, Palette.Cream, 4f);
    }

    // A cone of light widening down from the shade, brightest at its top.
    private static void LampGlow(SKCanvas c)
    {
        using var cone = new SKPath();
        cone.MoveTo(150, 0);
        cone.LineTo(298, 0);
        cone.LineTo(448, 384);
        cone.LineTo(0, 384);
        cone.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 384),
            [Palette.WithAlpha(Palette.White, 0xC0), Palette.WithAlpha(Palette.White, 0)], SKShaderTileMode.Clamp);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
        c.DrawPath(cone, paint);
    }
}
