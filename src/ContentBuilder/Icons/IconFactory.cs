using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Turns a catalog key into its icon sprite: the words of the name pick the kind, the atlas,
/// the colours and the decorations.</summary>
internal static class IconFactory
{
    public const int Size = 256;

    public static SpriteDef Create(string key, FontBook fonts)
    {
        var name = new IconName(key);
        return new SpriteDef(key, name.Atlas, Size, Size, c => Draw(c, name, fonts)) { Params = "icon:" + key };
    }

    public static void Draw(SKCanvas c, IconName name, FontBook fonts)
    {
        using SKPath p = Ink.Circle(128, 120, 90);
        Ink.GroundShadow(c, 128, 226, 180);
        Ink.Body(c, p, Palette.Strawberry);
        _ = fonts;
    }
}
