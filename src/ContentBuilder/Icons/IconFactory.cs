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

    /// <summary>Draws the icon in a 256 x 256 box. Every scatter is seeded from the key, so an icon
    /// looks the same at every quality.</summary>
    public static void Draw(SKCanvas c, IconName name, FontBook fonts)
    {
        var rng = new Rng(name.Key);
        switch (name.Kind)
        {
            case "cake": CakeArt.Cake(c, new Flavour(name), rng); break;
            case "cupcake": CupcakeArt.Cupcake(c, new Flavour(name), rng); break;
            case "muffin": CupcakeArt.Muffin(c, new Flavour(name), rng); break;
            case "cookie": CookieArt.Cookie(c, new Flavour(name), rng); break;
            case "donut": DonutArt.Donut(c, new Flavour(name), rng); break;
            case "bread": BreadArt.Bread(c, new Flavour(name), rng); break;
            case "pie": PieArt.Pie(c, new Flavour(name), rng); break;
            case "specialty": TreatArt.Specialty(c, new Flavour(name), rng); break;
            case "dippedapple": TreatArt.DippedApple(c, new Flavour(name), rng); break;
            case "upgrade": UpgradeArt.Upgrade(c, name, rng, fonts); break;
            case "ingredient": IngredientArt.Ingredient(c, name, rng); break;
            default: SnackArt.Snack(c, name, rng); break;
        }
    }
}
