using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The shop floor's decorations: the lights hanging from the ceiling where no shelf is under
/// them, and the plants and posters the player buys as upgrades, each hidden until its upgrade
/// is bought. The posters hang in a gallery between the fridge and the front door, the plants
/// stand where their upgrade says: the ivy on the kitchen window's sill, the ZZ plant by the
/// kitchen doorway, the Swiss cheese plant under the posters and the snake plant by the door.
/// </summary>
public static class ShopFloorDecorBuilder
{
    /// <summary>Where the gallery wall starts, and how wide it is.</summary>
    public const float GALLERY_X = 4020;
    public const float GALLERY_WIDTH = 780;

    private static readonly Vector2 PosterSize = new(140, 175);
    private const float POSTER_GAP = 20;
    private const float POSTER_TOP = 190;
    private const float POSTER_ROW_GAP = 15;

    /// <summary>The gallery's posters, top row first: five above, four between them below.</summary>
    private static readonly (string upgrade, string sprite, string caption, Color colour)[] Posters =
    [
        ("upgrade_poster_cake", "Shop_Poster_Cake", "CAKES", BakeryPalette.strawberry),
        ("upgrade_poster_cookies", "Shop_Poster_Cookies", "COOKIES", BakeryPalette.butter),
        ("upgrade_poster_cupcakes", "Shop_Poster_Cupcakes", "CUPCAKES", BakeryPalette.mint),
        ("upgrade_poster_donuts", "Shop_Poster_Donuts", "DONUTS", BakeryPalette.sky),
        ("upgrade_poster_muffins", "Shop_Poster_Muffins", "MUFFINS", BakeryPalette.strawberry),
        ("upgrade_poster_pie", "Shop_Poster_Pie", "PIES", BakeryPalette.butter),
        ("upgrade_poster_pretzel", "Shop_Poster_Pretzel", "PRETZELS", BakeryPalette.mint),
        ("upgrade_poster_snacks", "Shop_Poster_Snacks", "SNACKS", BakeryPalette.sky),
        ("upgrade_poster_weddingcake", "Shop_Poster_WeddingCake", "WEDDINGS", BakeryPalette.cream),
    ];

    private const int TOP_ROW = 5;

    /// <summary>
    /// What hangs in three of the posters' places until those posters are bought, so the wall
    /// reads as a shop's from the first day: a specials board in the middle of the top row, the
    /// first dollar and a plant shelf at the ends of the lower one.
    /// </summary>
    private static readonly (int slot, string sprite)[] WallPieces =
    [
        (2, "Shop_Gallery_Specials"),
        (5, "Shop_Gallery_FirstDollar"),
        (8, "Shop_Gallery_PlantShelf"),
    ];

    /// <summary>Plants stand with their pot's foot on this line, a little out from the skirting.</summary>
    private const float PLANT_FOOT = ShopFloorViewBuilder.FLOOR_TOP + 40;

    /// <summary>Each plant, where it stands (its left edge and foot) and how big it is.</summary>
    private static readonly (string upgrade, string sprite, Vector2 at, Vector2 size)[] Plants =
    [
        // On the kitchen window's sill, trailing down its frame.
        ("upgrade_plant_ivy", "Shop_Plant_Ivy", new Vector2(612, 458), new Vector2(110, 165)),
        // By the kitchen doorway, which it doesn't mind the heat of.
        ("upgrade_plant_zz", "Shop_Plant_Zz", new Vector2(420, PLANT_FOOT), new Vector2(150, 225)),
        // Under the gallery's lower row, right of where a pack's attraction stands.
        ("upgrade_plant_swisscheese", "Shop_Plant_SwissCheese", new Vector2(ShopFloorViewBuilder.ATTRACTION_X + CandyBowlBuilder.WIDTH + 10, PLANT_FOOT), new Vector2(150, 225)),
        // In the corner by the front door.
        ("upgrade_plant_snake", "Shop_Plant_Snake", new Vector2(GALLERY_X + GALLERY_WIDTH + 30, PLANT_FOOT), new Vector2(150, 225)),
    ];

    /// <summary>The ceiling lights' centres: over the kitchen window, the gallery and the front door.</summary>
    private static readonly float[] Lights = [565, GALLERY_X + GALLERY_WIDTH / 2f, ShopFloorViewBuilder.FRONT_DOOR_X + 100];
    private static readonly Vector2 LightSize = new(110, 176);
    private const float LIGHT_TOP = 10;

    public static void Build(SceneObject content, ShopFloorUpgrades upgrades, InterfaceSprites sprites)
    {
        BuildLights(content);
        BuildGallery(content, upgrades, sprites);
        foreach (var (upgrade, spriteName, at, size) in Plants)
        {
            var plant = Standing(content, "Plant_" + spriteName["Shop_Plant_".Length..], at, size);
            if (ShopFloorViewBuilder.ShopArt(spriteName) is { } art) ShopFloorViewBuilder.Dress(plant, art);
            else DrawPlant(plant, size, sprites);
            upgrades.Gate(plant, upgrade);
        }
    }

    private static void BuildLights(SceneObject content)
    {
        if (ShopFloorViewBuilder.ShopArt("Shop_Light") is not { } light) return;
        for (var i = 0; i < Lights.Length; i++)
            ShopFloorViewBuilder.Picture(content, "Light" + (i + 1), Lights[i] - LightSize.X / 2f, LIGHT_TOP, LightSize.X, LightSize.Y, light);
    }

    private static void BuildGallery(SceneObject content, ShopFloorUpgrades upgrades, InterfaceSprites sprites)
    {
        var gallery = ShopFloorViewBuilder.Box(content, "Gallery", GALLERY_X, POSTER_TOP, GALLERY_WIDTH, 2 * PosterSize.Y + POSTER_ROW_GAP, Color.clear);
        for (var i = 0; i < Posters.Length; i++)
        {
            var (upgrade, spriteName, caption, colour) = Posters[i];
            var (x, y) = SlotAt(i);
            var name = "Poster_" + spriteName["Shop_Poster_".Length..];
            SceneObject poster;
            if (ShopFloorViewBuilder.ShopArt(spriteName) is { } art)
            {
                poster = ShopFloorViewBuilder.Picture(gallery, name, x, y, PosterSize.X, PosterSize.Y, art);
                Cycle(poster, name, i);
            }
            else poster = DrawPoster(gallery, name, x, y, caption, colour, sprites);
            upgrades.Gate(poster, upgrade);
        }
        foreach (var (slot, spriteName) in WallPieces)
        {
            if (ShopFloorViewBuilder.ShopArt(spriteName) is not { } art) continue;
            var (x, y) = SlotAt(slot);
            var piece = ShopFloorViewBuilder.Picture(gallery, "Wall_" + spriteName["Shop_Gallery_".Length..], x, y, PosterSize.X, PosterSize.Y, art);
            upgrades.GateUntil(piece, Posters[slot].upgrade);
        }
    }

    /// <summary>A poster place's corner in the gallery; the lower row sits between the posters above it.</summary>
    private static (float x, float y) SlotAt(int slot)
    {
        var step = PosterSize.X + POSTER_GAP;
        return slot >= TOP_ROW ? (step / 2f + (slot - TOP_ROW) * step, PosterSize.Y + POSTER_ROW_GAP) : (slot * step, 0f);
    }

    /// <summary>
    /// A tap on a hung poster shows the next poster the player owns, starting from its own, so
    /// the gallery can be rearranged; each frame keeps its choice.
    /// </summary>
    private static void Cycle(SceneObject poster, string name, int own)
    {
        var image = poster.GetComponent<Image>()!;
        image.raycastTarget = true;
        var entries = new List<ImageCycleObject>();
        for (var k = 0; k < Posters.Length; k++)
        {
            var (upgrade, spriteName, _, _) = Posters[(own + k) % Posters.Length];
            if (ShopFloorViewBuilder.ShopArt(spriteName) is { } art) entries.Add(new ImageCycleObject { sprite = art, upgradeHash = upgrade });
        }
        var cycle = poster.AddComponent(new ImageCycle { imageID = name, mainImage = image, imageCycleObjects = entries });
        poster.AddComponent(new Button { targetGraphic = image, pressedScale = 0.97f }).onClick.AddListener(cycle.CycleImage);
    }

    /// <summary>An empty holder standing on its foot: its box reaches up from <paramref name="foot"/>'s line.</summary>
    private static SceneObject Standing(SceneObject content, string name, Vector2 foot, Vector2 size) =>
        ShopFloorViewBuilder.Box(content, name, foot.X, foot.Y - size.Y, size.X, size.Y, Color.clear);

    private static SceneObject DrawPoster(SceneObject gallery, string name, float x, float y, string caption, Color colour, InterfaceSprites sprites)
    {
        var poster = Shape(gallery, name, x, y, PosterSize.X, PosterSize.Y, BakeryPalette.cocoa, sprites.block);
        Shape(poster, "Picture", 10, 10, PosterSize.X - 20, PosterSize.Y - 20, colour, sprites.block);
        var label = poster.AddChild("Caption").AddComponent(new Text { text = caption, fontSize = 22, bold = true, color = BakeryPalette.cocoa, autoSize = true, minFontSize = 12 });
        label.Transform.Stretch(14, PosterSize.Y - 56, 14, 14);
        return poster;
    }

    private static void DrawPlant(SceneObject plant, Vector2 size, InterfaceSprites sprites)
    {
        var pot = size.Y * 0.3f;
        Shape(plant, "Leaves", 0, 0, size.X, size.Y - pot + 10, BakeryPalette.mint, sprites.block);
        Shape(plant, "Pot", size.X * 0.2f, size.Y - pot, size.X * 0.6f, pot, Color.Hex("#D9804A"), sprites.block);
    }

    private static SceneObject Shape(SceneObject parent, string name, float x, float y, float width, float height, Color colour, Sprite sprite)
    {
        var obj = ShopFloorViewBuilder.Box(parent, name, x, y, width, height, colour);
        var image = obj.GetComponent<Image>()!;
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        return obj;
    }
}
