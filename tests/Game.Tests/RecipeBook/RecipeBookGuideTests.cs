/*
 * Checks when two first-time hints count as complete: the missing-ingredient hint in the recipe
 * book, and the step finished by starting a bake. Each test starts a game through CookBookSteps,
 * leaves one recipe unlocked, stocks the pantry from that recipe's own steps and then opens the
 * book. Completion is read by hash name through GuideIndicator.isComplete, and visibility from the
 * hint's content object.
 */
namespace Sugarcrumb.Game.Tests.RecipeBook;

/// <summary>The book's part in the first-time hints: the missing-ingredient hint and the first bake.</summary>
public class RecipeBookGuideTests
{
    private static bool Done(string hash) => GuideIndicator.isComplete(hash);

    [Fact]
    public void The_ingredient_hint_is_done_only_once_the_recipe_shown_lacks_nothing()
    {
        var w = CookBookSteps.Start();
        var cookie = GameHost.Record<BakedItem>("cookie_sugar");
        w.OnlyUnlocked("cookie_sugar");
        w.EmptyPantry();
        var steps = cookie.MainRecipe!.recipeSteps;
        // Skipping the first step leaves exactly one ingredient missing, so the hint depends on
        // that one alone.
        foreach (var step in steps.Skip(1)) w.Pantry.Add(step.ingredient!, step.quantity);
        w.OpenBook();
        var hint = w.Book.guideIngredients!;
        Assert.Equal(KitchenGuidesBuilder.GUIDE_BUY_INGREDIENTS, hint.hashName);
        Assert.True(hint.content!.activeInHierarchy);

        // Too little is still missing.
        w.Pantry.Add(steps[0].ingredient!, steps[0].quantity - 1);
        // The counter is raised and the game stepped after each pantry change, so the open book
        // refreshes before the checks.
        POPUP_CookBook.ui_update_code++;
        w.Step(2);
        Assert.False(Done(hint.hashName));

        // One unit lifts the stock from quantity - 1 to exactly quantity, the lowest amount that
        // completes the hint.
        w.Pantry.Add(steps[0].ingredient!, 1);
        POPUP_CookBook.ui_update_code++;
        w.Step(2);
        Assert.True(Done(hint.hashName));
        Assert.False(hint.content.activeInHierarchy);
        Assert.False(Done(POPUP_CookBook.GUIDE_SPEEDUP));
    }

    [Fact]
    public void A_recipe_that_can_be_baked_at_once_never_shows_the_ingredient_hint()
    {
        var w = CookBookSteps.Start();
        var cookie = GameHost.Record<BakedItem>("cookie_sugar");
        w.OnlyUnlocked("cookie_sugar");
        foreach (var step in cookie.MainRecipe!.recipeSteps) w.Pantry.Add(step.ingredient!, step.quantity);
        w.OpenBook();
        Assert.True(Done(KitchenGuidesBuilder.GUIDE_BUY_INGREDIENTS));
        Assert.False(w.Book.guideIngredients!.content!.activeInHierarchy);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void Only_a_bake_that_starts_is_the_first_bake_step(bool selected, bool oven, bool ovenBusy, bool done)
    {
        var w = CookBookSteps.Start();
        var cookie = GameHost.Record<BakedItem>("cookie_sugar");
        w.OnlyUnlocked("cookie_sugar");
        foreach (var step in cookie.MainRecipe!.recipeSteps) w.Pantry.Add(step.ingredient!, step.quantity);
        w.OpenBook();
        // Cleared after OpenBook, because opening the book chooses a recipe again.
        if (!selected) POPUP_CookBook.selectedItem = null;
        if (!oven) POPUP_CookBook.selectedOven = null;
        if (ovenBusy) w.BookOven.BakingItem = GameHost.Record<BakedItem>("cookie_oatmeal");

        w.Book.ButtonBakeSelected();
        Assert.Equal(done, Done(POPUP_CookBook.GUIDE_SPEEDUP));
        Assert.Equal(done, w.BookOven.started.Count == 1);
    }
}
