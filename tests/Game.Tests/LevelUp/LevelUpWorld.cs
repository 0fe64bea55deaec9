/*
 * Starts the real game scene on a runtime with in-memory files and a manually set wall clock, then
 * lets tests drive it frame by frame. The constructor registers the scenes, loads the game scene
 * and steps it, after which the accessors read the game's shared instances. Presses go through
 * pointer input at a position worked out from the layout, so a control has to be where the player
 * would hit it. State can also be set straight in the level, the recipes or the saved upgrade
 * flags to reach a starting point quickly.
 */
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.LevelUp;

/// <summary>A new game in the real game scene, pressed through the real pointer input.</summary>
internal sealed class LevelUpWorld
{
    public readonly Runtime rt;
    public readonly MemoryLog log = new();

    public LevelUpWorld()
    {
        rt = new Runtime(new RuntimeServices { Files = new MemoryFiles(), WallClock = new ManualWallClock() });
        rt.Log.AddSink(log);
        SceneRegistry.RegisterAll(rt);
        rt.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        Step(3);
    }

    public GameController Game => GameController.SharedInstance!;
    public LevelUpFlow Flow => Game.uiLevel!;
    public Level Level => PlayerDataController.SharedInstance!.playerLevel;
    public Money Money => PlayerDataController.SharedInstance!.playerMoney;
    public PopupManager Popups => PopupManager.SharedInstance!;
    public SceneObject Card => Flow.Popup_LevelUp!;
    public POPUP_NewRecipe NewRecipe => Game.popupNewRecipe!;

    public static T Record<T>(string hash) where T : CatalogObject => global::QTB_TK.Data.Catalog.Catalog.Get<T>(hash) ?? throw new InvalidOperationException(hash);

    public static IEnumerable<BakedItem> Recipes(BakedItem.Categories category = BakedItem.Categories.Undefined) =>
        global::QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>().OfType<BakedItem>().Where(r => category == BakedItem.Categories.Undefined || r.category == category);

    public static int Unlocked => BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, true, true);

    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) rt.Step(seconds);
    }

    /// <summary>
    /// Rounds up to whole 0.1 second frames: 0.25 seconds gives 2.5, so three frames run.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / 0.1f));

    public void Click(string objectName)
    {
        var target = rt.FindObject(objectName) ?? throw new InvalidOperationException($"'{objectName}' is not on screen.");
        rt.RebuildLayout();
        // The layout rectangle is scaled from canvas units to the pointer's units; the layout is
        // rebuilt first so the rectangle is current.
        var point = target.Transform.WorldRect.center * rt.CanvasScale;
        rt.Input.SetPointer(point, true);
        // One short frame sees the pointer down before the release; without it the press would be
        // overwritten unseen.
        rt.Step(0.02f);
        rt.Input.SetPointer(point, false);
        Step(3);
    }

    public void ClickPopupButton(string caption)
    {
        // Single throws unless exactly one active button bears the caption, so a missing or
        // doubled button fails here.
        var slot = Popups.activePopupObject!.GetComponent<PopupData>()!.buttonObjects
            .Single(b => b.buttonObject!.ActiveSelf && b.text!.text == caption);
        rt.RebuildLayout();
        var point = slot.buttonObject!.Transform.WorldRect.center * rt.CanvasScale;
        rt.Input.SetPointer(point, true);
        rt.Step(0.02f);
        rt.Input.SetPointer(point, false);
        Step(5);
    }

    /// <summary>The texts of the popup manager's popup on screen, or none.</summary>
    public IReadOnlyList<string> PopupTexts()
    {
        Step(2);
        var popup = Popups.activePopupObject?.GetComponent<PopupData>();
        return popup == null ? [] : popup.textObjects.Select(t => t.text).ToList();
    }

    /// <summary>Sets the level directly, as a loaded save would, without a level-up.</summary>
    public void SetLevel(int level)
    {
        Level.level = level;
        Level.experience = 0;
    }

    public static void SetAllStars(int stars, BakedItem.Categories category = BakedItem.Categories.Undefined)
    {
        foreach (var recipe in Recipes(category)) recipe.RecipeLevel = stars;
    }

    public static void Own(string upgrade, bool owned = true) => DataController.SetBool("Upgrade" + upgrade, owned);
}
