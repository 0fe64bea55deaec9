using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.RecipeBook;

/// <summary>
/// The kitchen's screens as their tests play them: the recipe book opened on a test oven that is
/// empty until a bake starts, the ingredient shop, the pantry and the recipes unlocked.
/// </summary>
internal static class CookBookSteps
{
    public static GameHost Start()
    {
        var host = new GameHost(new GameHostOptions { Files = new MemoryFiles() });
        host.Runtime.ActiveScene.Add(new SceneObject(nameof(TestOven))).AddComponent(new TestOven());
        return host;
    }

    public static List<T> Rows<T>(ScrollRect list) where T : class =>
        list.content!.SceneObject.Children.Select(c => c.GetComponent<T>()).OfType<T>().ToList();

    extension(GameHost host)
    {
        /// <summary>The oven the book is opened on.</summary>
        public TestOven BookOven => host.Runtime.Find<TestOven>()!;

        public POPUP_CookBook Book => GameController.SharedInstance!.cookBook!;
        public POPUP_IngredientShop Shop => GameController.SharedInstance!.ingredientShop!;
        public InventorySystem Pantry => global::Inventory.Pantry!;
        public InventorySystem Bakery => global::Inventory.Bakery!;

        public int Cents => host.Player.playerMoney.dollars * 100 + host.Player.playerMoney.cents;

        /// <summary>Locks every recipe, then unlocks the given ones.</summary>
        public void OnlyUnlocked(params string[] hashes)
        {
            foreach (var item in QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>()) item!.RecipeLevel = 0;
            foreach (var hash in hashes) GameHost.Record<BakedItem>(hash).RecipeLevel = 1;
            RecipeList.shouldUpdateRecipeList = true;
        }

        public void EmptyPantry()
        {
            foreach (var stack in host.Pantry.inventory.ToArray()) host.Pantry.Remove(stack, true, stack.quantity);
        }

        public void OpenBook()
        {
            host.Book.Open(host.BookOven);
            host.Step(5);
        }

        public void CloseBook()
        {
            host.Book.ButtonClosePopup();
            host.Seconds(1.5f);
        }

        /// <summary>The book's recipe rows, top to bottom.</summary>
        public List<RecipeBar> RecipeRows() => Rows<RecipeBar>(host.Book.recipeList!.scrollRect!);

        public int FillerRows() => host.Book.recipeList!.scrollRect!.content!.SceneObject.Children.Count(c => c.name == "RecipeBarFiller");

        public List<IngredientBar> IngredientRows() => Rows<IngredientBar>(host.Book.ingredientsScrollRect!);
    }
}
