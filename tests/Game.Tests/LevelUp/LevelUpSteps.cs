using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.LevelUp;

/// <summary>Levelling up as its tests play it: a new game, its level and money, the recipes and upgrades it has.</summary>
internal static class LevelUpSteps
{
    public static GameHost Start() => new(new GameHostOptions { Files = new MemoryFiles() });

    public static IEnumerable<BakedItem> Recipes(BakedItem.Categories category = BakedItem.Categories.Undefined) =>
        QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>().OfType<BakedItem>().Where(r => category == BakedItem.Categories.Undefined || r.category == category);

    public static int Unlocked => BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, true, true);

    public static void SetAllStars(int stars, BakedItem.Categories category = BakedItem.Categories.Undefined)
    {
        foreach (var recipe in Recipes(category)) recipe.RecipeLevel = stars;
    }

    extension(GameHost host)
    {
        public LevelUpFlow Flow => GameController.SharedInstance!.uiLevel!;
        public Level Level => PlayerDataController.SharedInstance!.playerLevel;
        public Money Money => PlayerDataController.SharedInstance!.playerMoney;
        public SceneObject Card => GameController.SharedInstance!.uiLevel!.Popup_LevelUp!;
        public POPUP_NewRecipe NewRecipe => GameController.SharedInstance!.popupNewRecipe!;

        /// <summary>Sets the level directly, as a loaded save would, without a level-up.</summary>
        public void SetLevel(int level)
        {
            host.Level.level = level;
            host.Level.experience = 0;
        }
    }
}
