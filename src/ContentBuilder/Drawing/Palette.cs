/*
 * Holds the fixed colours of the artwork and the arithmetic for shades of them. Lighten and Darken
 * are both a Mix towards a fixed end colour, and Mix blends each channel separately.
 */
using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>The house palette. Everything drawn picks its colours from here or mixes them.</summary>
internal static class Palette
{
    public static readonly SKColor Outline = new(0x4A, 0x2C, 0x2A);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    public static readonly SKColor Strawberry = new(0xF2, 0x8D, 0xA6);
    public static readonly SKColor Mint = new(0x8F, 0xD3, 0xC1);
    public static readonly SKColor Butter = new(0xFF, 0xD5, 0x6B);
    public static readonly SKColor Cocoa = new(0x6B, 0x3E, 0x2E);
    public static readonly SKColor Sky = new(0xA8, 0xD8, 0xF0);
    public static readonly SKColor Money = new(0x42, 0xBA, 0x32);
    public static readonly SKColor Warning = new(0xE8, 0x37, 0x2B);

    // Mixed from the palette for the things the eight base colours do not cover.
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Grey = new(0xB9, 0xB2, 0xAC);
    public static readonly SKColor Dough = new(0xE9, 0xB8, 0x72);
    public static readonly SKColor Crust = new(0xC9, 0x85, 0x45);
    public static readonly SKColor Chocolate = new(0x7A, 0x48, 0x30);
    public static readonly SKColor DarkChocolate = new(0x55, 0x30, 0x24);
    public static readonly SKColor Cherry = new(0xE0, 0x3A, 0x48);
    public static readonly SKColor Leaf = new(0x5C, 0xB8, 0x5A);
    public static readonly SKColor Pumpkin = new(0xF2, 0x8A, 0x2E);
    public static readonly SKColor Purple = new(0xA8, 0x7C, 0xD8);
    public static readonly SKColor Blue = new(0x5A, 0xA8, 0xE8);
    public static readonly SKColor Gold = new(0xF5, 0xB8, 0x2E);
    /// <summary>
    /// The only translucent colour here: the fourth value is alpha, 72 of 255, while the
    /// three-value colours are fully opaque.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3A, 0x2A, 0x34, 0x48);

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, White, amount);

    /// <summary>
    /// Mixes towards a very dark brown and not black, so shaded colours stay warm. White darkened
    /// by 0.12 gets red 255 + (42 - 255) * 0.12 = 229.44, rounded to 229.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0x2A, 0x16, 0x12), amount);

    /// <summary>
    /// t = 0 gives a and t = 1 gives b. Keep t within 0 to 1, because outside it a channel can
    /// leave 0 to 255 and the byte cast does not clamp. Alpha is blended too, so lightening a
    /// translucent colour also makes it more opaque.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the alpha and leaves red, green and blue alone. The call goes to SKColor's own
    /// method, not back to this one.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, byte alpha) => c.WithAlpha(alpha);
}
