using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.RecipeBook;

/// <summary>An oven as the recipe book sees it: empty until a bake starts.</summary>
internal sealed class TestOven : Component, IRecipeBookOven
{
    public BakedItem? BakingItem { get; set; }
    public readonly List<BakedItem> started = new();

    public void StartBaking(BakedItem bakedItem)
    {
        started.Add(bakedItem);
        BakingItem = bakedItem;
    }
}
