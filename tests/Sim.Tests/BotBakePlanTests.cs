using Sugarcrumb.Platform;

namespace Sugarcrumb.Sim.Tests;

/// <summary>The bake plan's order on three made-up products of butter at $1 a unit, at one star.</summary>
public sealed class BotBakePlanTests
{
    private readonly Runtime runtime = new(new RuntimeServices());

    private static readonly IngredientItem Butter = new() { hashName = "butter", regularRate = 1f };

    /// <summary>12 pieces in 2 minutes, $0.20 profit a piece: the most profit a minute.</summary>
    private readonly BakedItem cookie = Product("cookie", Slot.SlotType.Tray, makes: 12, stack: 24, bakeTime: 240, units: 6);

    /// <summary>6 pieces in 5 minutes, $0.80 profit a piece.</summary>
    private readonly BakedItem muffin = Product("muffin", Slot.SlotType.Tray, makes: 6, stack: 12, bakeTime: 420, units: 12);

    /// <summary>One cake in 23 minutes, $8 profit: the dearest piece, the least profit a minute, a long bake.</summary>
    private readonly BakedItem cake = Product("cake", Slot.SlotType.Cake, makes: 1, stack: 3, bakeTime: 1500, units: 20);

    private static BakedItem Product(string name, Slot.SlotType slot, int makes, int stack, int bakeTime, int units)
    {
        var product = new BakedItem
        {
            hashName = name, itemName = name, slotType = slot, makesQuantity = makes, inventoryStackLimit = stack, bakeTime = bakeTime,
            MainRecipe = new Recipe { recipeSteps = { new RecipeStep { ingredient = Butter, quantity = units } } },
        };
        return product;
    }

    public static TheoryData<string, int[], int, int, float, bool, string, string> Cases => new()
    {
        // case, stock of cookie/muffin/cake, free tray and cake slots, money, quick only, popular → order
        { "nothing in stock: the most profit a minute first", [0, 0, 0], 2, 1, 100f, false, "", "cookie muffin cake" },
        { "a product with none left needs a free slot of its kind", [0, 0, 0], 2, 0, 100f, false, "", "cookie muffin" },
        { "while the other ovens are on long bakes, only quick bakes", [0, 0, 0], 2, 1, 100f, true, "", "cookie muffin" },
        { "bags the money does not reach leave the product out", [0, 0, 0], 2, 1, 15f, false, "", "cookie muffin" },
        { "an empty slot comes before one running low, before room in a stack", [12, 3, 0], 0, 1, 100f, false, "", "cake muffin cookie" },
        { "a full stack waits; a second one needs a free slot", [24, 12, 3], 0, 0, 100f, false, "", "" },
        { "a second stack goes where a slot is free", [13, 12, 3], 1, 0, 100f, false, "", "cookie muffin" },
        { "a popular product is wanted a step sooner", [12, 3, 1], 0, 0, 100f, false, "cookie", "cookie muffin cake" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_plan_fills_empty_slots_first_then_by_profit_a_minute(string _, int[] stock, int freeTrays, int freeCakeSlots, float money, bool quickOnly, string popular, string expected)
    {
        runtime.MakeCurrent();
        BakedItem[] products = [cookie, muffin, cake];
        foreach (var p in products) p.RecipeLevel = 1;
        var candidates = products.Select((p, i) => new BotBakePlan.Candidate(p, stock[i], MissingCost: p == cake ? 20f : 5f, Popular: p.hashName == popular));
        var free = new Dictionary<Slot.SlotType, int> { [Slot.SlotType.Tray] = freeTrays, [Slot.SlotType.Cake] = freeCakeSlots };
        var order = BotBakePlan.Rank(candidates, free, money, quickOnly);
        Assert.Equal(expected, string.Join(" ", order.Select(p => p.hashName)));
    }

    [Theory]
    // ovens, others on long bakes → quick bakes only
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(4, 1, false)]
    [InlineData(4, 2, true)]
    [InlineData(6, 2, false)]
    public void Half_the_ovens_stay_on_quick_bakes(int ovens, int othersOnLongBakes, bool quickOnly) =>
        Assert.Equal(quickOnly, BotBakePlan.QuickOnly(ovens, othersOnLongBakes));
}
