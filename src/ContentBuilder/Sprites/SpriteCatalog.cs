using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using ContentBuilder.Packs;
using ContentBuilder.Themes;
using ContentBuilder.Views;

namespace ContentBuilder.Sprites;

/// <summary>Every atlas the game loads, in a fixed order. The main game's atlases carry "Main" (and
/// "Preload" for what the preloader warms); each content pack's atlas (its products and its own art) carries the pack's name.</summary>
internal static class SpriteCatalog
{
    public static IReadOnlyList<AtlasGroup> Groups(FontBook fonts)
    {
        var icons = CatalogKeys.All.Select(k => IconFactory.Create(k, fonts)).ToList();
        List<SpriteDef> Icons(string atlas) => icons.Where(s => s.Atlas == atlas).ToList();
        return
        [
            new AtlasGroup("UI", ["Main", "Preload", "UI"], UiKit.Sprites(fonts)),
            new AtlasGroup(ThemeKit.Atlas, ["Main", "Themes"], ThemeKit.Sprites()),
            new AtlasGroup(StreetKit.Atlas, ["Main", "Preload", "Views"], StreetKit.Sprites(fonts)),
            new AtlasGroup(ShopKit.Atlas, ["Main", "Preload", "Views"], ShopKit.Sprites(fonts)),
            new AtlasGroup(KitchenKit.Atlas, ["Main", "Preload", "Views"], KitchenKit.Sprites(fonts)),
            new AtlasGroup(DisplayKit.Atlas, ["Main", "Preload", "Views"], DisplayKit.Sprites(fonts)),
            new AtlasGroup(CustomerKit.Atlas, ["Main", "Preload", "Views"], [.. CustomerKit.Sprites(), .. WalkerKit.Sprites()]),
            new AtlasGroup("Products", ["Main", "Preload", "Icons"], Icons("Products")),
            new AtlasGroup("Ingredients", ["Main", "Preload", "Icons"], Icons("Ingredients")),
            new AtlasGroup("Upgrades", ["Main", "Preload", "Icons"], Icons("Upgrades")),
            new AtlasGroup("Halloween", ["Halloween", "Icons"], [.. Icons("Halloween"), .. HalloweenKit.Sprites(fonts)]),
            new AtlasGroup("Christmas", ["Christmas", "Icons"], [.. Icons("Christmas"), .. ChristmasKit.Sprites(fonts)]),
            new AtlasGroup("Spring", ["Spring", "Icons"], [.. Icons("Spring"), .. SpringKit.Sprites(fonts)]),
        ];
    }
}
