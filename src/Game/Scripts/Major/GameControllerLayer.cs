using QTB_TK.Audio;
using QTB_TK.Data.Catalog;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the game scene's controllers into it: the catalog (filled from the authored records),
/// the inventories, the time system, the statistics, the player data and the game controller,
/// with the pause overlay the game controller shows. Built after the popup layer, so the game
/// controller finds the popups it hides when it wakes.
/// </summary>
public static class GameControllerLayer
{
    /// <summary>Above the popups: while the game is paused nothing under the overlay may be touched.</summary>
    public const int PAUSE_SORTING_ORDER = 1500;

    public const float PAUSE_OVERLAY_ALPHA = 0.6f;

    /// <summary>
    /// The recipes a new game starts with. Level 1 pays for one recipe step, so one recipe: a
    /// quick bake, so the first sale comes soon. (A second one would lift a new game to level 2.)
    /// </summary>
    public static readonly string[] STARTING_RECIPES = ["cookie_sugar"];

    public static GameController Build(Scene scene)
    {
        var root = new SceneObject("Controllers");
        var catalog = root.AddChild(nameof(Catalog)).AddComponent<Catalog>();
        CatalogContent.Fill(catalog, scene.Runtime.Content.Records);
        var inventory = Inventory.Build(root);
        root.AddChild(nameof(TimeSystem)).AddComponent<TimeSystem>();
        var sound = root.AddChild(nameof(SoundManager));
        sound.AddComponent<SoundManager>();
        sound.AddComponent<BackgroundMusic>();
        root.AddChild(nameof(Achievements)).AddComponent(new Achievements { achievements = AchievementList.Build() });
        root.AddChild(nameof(PlayerDataController)).AddComponent<PlayerDataController>();
        root.AddChild(nameof(ThemeController)).AddComponent<ThemeController>();
        var controller = root.AddChild(nameof(GameController)).AddComponent(new GameController { objPaused = BuildPauseOverlay(scene) });
        // In the scene before the controller wakes, which hides every popup.
        KitchenPopupsBuilder.Build(scene, controller, inventory._pantry);
        var bakery = ShopFloorServiceBuilder.Build(scene, root);
        KitchenDoorwayBuilder.Build(scene, bakery);
        ShopFloorGuidesBuilder.Build(scene, bakery);
        KitchenGuidesBuilder.Build(scene, controller);
        scene.Add(root);
        // Records resolve their ingredients through the scene's catalog, so only once it is in the scene.
        controller.bakedItemsUnlockedAtStart = StartingRecipes();
        LevelUpBuilder.Build(scene, controller);
        FinanceBuilder.Build(scene, controller);
        return controller;
    }

    private static List<BakedItem> StartingRecipes()
    {
        var recipes = new List<BakedItem>();
        foreach (var hash in STARTING_RECIPES)
            if (Catalog.Get<BakedItem>(hash) is { } recipe) recipes.Add(recipe);
        return recipes;
    }

    private static SceneObject BuildPauseOverlay(Scene scene)
    {
        var overlay = new SceneObject("PausedOverlay");
        overlay.Transform.Stretch();
        overlay.AddComponent(new Canvas { sortingOrder = PAUSE_SORTING_ORDER });
        overlay.AddComponent(new Image { color = BakeryPalette.outline.WithAlpha(PAUSE_OVERLAY_ALPHA) });
        var label = overlay.AddChild("Label").AddComponent(new Text { text = "PAUSED", fontSize = 96, bold = true, color = BakeryPalette.cream });
        label.Transform.Stretch();
        overlay.SetActive(false);
        scene.Add(overlay);
        return overlay;
    }
}
