/*
 * Walks a new game from a pantry without flour to a started bake: the book refuses the sugar
 * cookie, the flour row opens the shop, and the purchase makes the recipe ready. Each stage relies
 * on the state left by the one before, so their order matters.
 */
namespace Sugarcrumb.Game.Tests.RecipeBook;

public class KitchenRoadTests
{
    [Fact]
    public void A_new_game_buys_flour_in_the_shop_and_bakes_its_first_recipe_from_the_book()
    {
        var w = CookBookSteps.Start();
        var flour = GameHost.Record<IngredientItem>("flour");
        var cookie = GameHost.Record<BakedItem>("cookie_sugar");
        Assert.Equal(0, w.Pantry.Count("flour"));

        w.OpenBook();
        Assert.Same(cookie, POPUP_CookBook.selectedItem);
        Assert.True(w.Book.buttonNotReadyToBake!.ActiveSelf);
        Assert.False(w.Book.buttonReadyToBake!.ActiveSelf);
        var flourRow = w.IngredientRows()[0];
        Assert.Same(flour, flourRow.currentIngredientItem);

        // The missing flour's row opens the shop on flour.
        w.Tap(flourRow.SceneObject);
        Assert.True(w.Shop.SceneObject.activeInHierarchy);
        Assert.Same(flour, w.Shop.selectedIngredient);

        var before = w.Cents;
        var bag = POPUP_IngredientShop.BagPrice(flour, flour.regularOptionQuantity, flour.regularRate);
        w.Tap("BUTTON_RegularBuy");
        Assert.Equal(before - (bag.dollars * 100 + bag.cents), w.Cents);
        // The pantry counts in smaller units than the shop sells, so the bought quantity is
        // multiplied by the ingredient's divisor.
        Assert.Equal(flour.regularOptionQuantity * flour.divisor, w.Pantry.Count("flour"));
        Assert.Contains("Buy " + flour.regularOptionName + " of Flour for " + bag.getMoneyString(), w.Log.Messages);
        Assert.Equal(bag.getMoneyValue(), Achievements.Instance!.amountSpentOnIngredients, 3);
        w.Seconds(0.5f);
        Assert.False(w.Shop.SceneObject.activeInHierarchy);

        // The book has redrawn: everything is there now.
        Assert.True(w.Book.buttonReadyToBake!.ActiveSelf);
        // Taken before the tap, because baking removes the ingredients; each must then drop by
        // exactly its step's quantity.
        var pantryBefore = cookie.MainRecipe!.recipeSteps.ToDictionary(s => s.ingredient!.hashName, s => w.Pantry.Count(s.ingredient!.hashName));
        w.Tap("BUTTON_Bake");
        Assert.Equal([cookie], w.BookOven.started);
        foreach (var step in cookie.MainRecipe.recipeSteps)
            Assert.Equal(pantryBefore[step.ingredient!.hashName] - step.quantity, w.Pantry.Count(step.ingredient.hashName));
        // The bake starts with the tap, but the book needs this time to close.
        w.Seconds(1.2f);
        Assert.False(w.Book.SceneObject.activeInHierarchy);
        Assert.Empty(w.Log.Errors);
    }
}
