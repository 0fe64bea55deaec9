/*
 * Sets up a playable game for the recipe book tests and offers the helpers they drive it with. The
 * constructor starts a headless Runtime on its own file store and clock, loads the game scene and
 * adds a TestOven. Tests prepare recipes and stock, open the book on that oven, press screens
 * through the pointer input and read the state back through properties that look up the game's
 * static instances on each use. OpenBook, CloseBook and Click run frames themselves; after other
 * changes a test calls Step or Seconds.
 */
using System.Numerics;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.RecipeBook;

/// <summary>An oven as the recipe book sees it: empty until a bake starts.</summary>
internal sealed class TestOven : Component, IRecipeBookOven
{
    /// <summary>
    /// Tests set this directly to make the oven busy, which leaves the started list untouched.
    /// </summary>
    public BakedItem? BakingItem { get; set; }
    public readonly List<BakedItem> started = new();

    /// <summary>
    /// A bake never ends by itself here: the oven stays occupied until a test sets BakingItem back
    /// to null.
    /// </summary>
    public void StartBaking(BakedItem bakedItem)
    {
        started.Add(bakedItem);
        BakingItem = bakedItem;
    }
}

/// <summary>
/// A new game in the real game scene on a headless runtime, with an oven to bake in and the
/// real pointer input to press the kitchen's screens with.
/// </summary>
internal sealed class KitchenWorld
{
    public readonly Runtime rt;
    public readonly MemoryLog log = new();
    public readonly TestOven oven;

    public KitchenWorld()
    {
        rt = new Runtime(new RuntimeServices { Files = new MemoryFiles(), WallClock = new ManualWallClock() });
        rt.Log.AddSink(log);
        SceneRegistry.RegisterAll(rt);
        rt.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        Step(3);
        var ovenObject = new SceneObject("TestOven");
        oven = ovenObject.AddComponent(new TestOven());
        rt.ActiveScene.Add(ovenObject);
    }

    public GameController Game => GameController.SharedInstance!;
    public POPUP_CookBook Book => Game.cookBook!;
    public POPUP_IngredientShop Shop => Game.ingredientShop!;
    public PopupManager Popups => PopupManager.SharedInstance!;
    public InventorySystem Pantry => global::Inventory.Pantry!;
    public InventorySystem Bakery => global::Inventory.Bakery!;

    /// <summary>
    /// Returns the record the game itself uses, so a test can change it and see the effect on
    /// screen. An unknown hash fails at once with its name.
    /// </summary>
    public static T Record<T>(string hash) where T : CatalogObject => global::QTB_TK.Data.Catalog.Catalog.Get<T>(hash) ?? throw new InvalidOperationException(hash + " is not in the catalog.");

    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) rt.Step(seconds);
    }

    /// <summary>
    /// Rounds up to whole frames of 0.1 seconds, so 0.25 seconds run 3 frames.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / 0.1f));

    /// <summary>Locks every recipe, then unlocks the given ones.</summary>
    public void OnlyUnlocked(params string[] hashes)
    {
        // Every level is reset first, so recipes that a new game starts with don't slip into the
        // list.
        foreach (var item in global::QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>()) item!.RecipeLevel = 0;
        foreach (var hash in hashes) Record<BakedItem>(hash).RecipeLevel = 1;
        RecipeList.shouldUpdateRecipeList = true;
    }

    public void EmptyPantry()
    {
        // Walks over a copy, because removing a whole stack can change the inventory's list during
        // the loop.
        foreach (var stack in Pantry.inventory.ToArray()) Pantry.Remove(stack, true, stack.quantity);
    }

    public static void GiveCard(string hash) => DataController.SetBool("Upgrade" + hash, true);

    public void OpenBook()
    {
        Book.Open(oven);
        Step(5);
    }

    public void CloseBook()
    {
        Book.ButtonClosePopup();
        Seconds(1.5f);
    }

    /// <summary>The book's recipe rows, top to bottom.</summary>
    public List<RecipeBar> RecipeRows() => Rows<RecipeBar>(Book.recipeList!.scrollRect!);

    /// <summary>
    /// Fillers are told by name, as they carry no RecipeBar that RecipeRows could find.
    /// </summary>
    public int FillerRows() => Book.recipeList!.scrollRect!.content!.SceneObject.Children.Count(c => c.name == "RecipeBarFiller");

    public List<IngredientBar> IngredientRows() => Rows<IngredientBar>(Book.ingredientsScrollRect!);

    /// <summary>
    /// Children without a T give null, which OfType drops; the rest keep their order on screen.
    /// </summary>
    public static List<T> Rows<T>(ScrollRect list) where T : class =>
        list.content!.SceneObject.Children.Select(c => c.GetComponent<T>()).OfType<T>().ToList();

    /// <summary>Clicks the middle of an object as the player would.</summary>
    public void Click(SceneObject target)
    {
        // The layout is rebuilt first, so the click lands where the object is now and not where it
        // was before the last change.
        rt.RebuildLayout();
        var point = target.Transform.WorldRect.center * rt.CanvasScale;
        rt.Input.SetPointer(point, true);
        // The press needs a frame of its own before the release, or the input would never see the
        // button held down.
        rt.Step(0.02f);
        rt.Input.SetPointer(point, false);
        Step(3);
    }

    public void Click(string objectName) =>
        Click(rt.FindObject(objectName) ?? throw new InvalidOperationException($"'{objectName}' is not on screen."));

    /// <summary>The texts of the popup manager's popup on screen, or none.</summary>
    public IReadOnlyList<string> PopupTexts()
    {
        Step(2);
        var popup = Popups.activePopupObject?.GetComponent<PopupData>();
        return popup == null ? [] : popup.textObjects.Select(t => t.text).ToList();
    }

    /// <summary>
    /// Whole cents keep comparisons exact: 3 dollars and 25 cents give 325.
    /// </summary>
    public int Cents => PlayerDataController.SharedInstance!.playerMoney.dollars * 100 + PlayerDataController.SharedInstance!.playerMoney.cents;

}
