using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the content pack controller into the game scene with the three packs, the layer its
/// HUD is made in (over the views, under the fade) and the layer of its shop window (over the
/// menu screens), the templates of the packs' decorations, the Spring egg hunt, then the catalogue and the features panels.
/// </summary>
public static class ContentPacksBuilder
{
    public const int HUD_SORTING_ORDER = 400;
    public const int SHOP_SORTING_ORDER = 840;

    public static ContentPackController Build(Scene scene, GameController game, InterfaceSprites sprites)
    {
        var hud = Layer(scene, ObjectNames.Packs.HUD_CONTAINER, HUD_SORTING_ORDER);
        var shop = Layer(scene, ObjectNames.Packs.SHOP_CONTAINER, SHOP_SORTING_ORDER);
        var obj = new SceneObject(ObjectNames.Packs.CONTROLLER);
        var controller = obj.AddComponent(new ContentPackController
        {
            contentPacks = SeasonalPacks.Build(),
            hudContainer = hud,
            contentPackShopContainer = shop,
        });
        DecorationBuilder.Equip(controller, sprites);
        scene.Add(obj);
        EggHuntBuilder.Build(scene);
        PackCatalogueBuilder.Build(scene, game);
        return controller;
    }

    private static SceneObject Layer(Scene scene, string name, int sortingOrder)
    {
        var layer = new SceneObject(name);
        layer.Transform.Stretch();
        layer.AddComponent(new Canvas { sortingOrder = sortingOrder });
        scene.Add(layer);
        return layer;
    }
}
