using QTB_TK.Data.Catalog;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot in the kitchen: finished batches go to the bakery, a broken oven is paid to be fixed,
/// and an empty oven gets the recipe the bake plan ranks first (<see cref="BotBakePlan"/>). The
/// recipe is found in the book under its family's tab, scrolled to and chosen; its missing
/// ingredients are bought in the ingredient shop from the book's own ingredient rows, in the
/// biggest bag the wholesale cards allow for an ingredient the kitchen keeps running out of.
/// </summary>
internal sealed class BotKitchen
{
    /// <summary>Bags bought for one batch at most; a recipe has at most this many missing ingredients.</summary>
    private const int MAX_PURCHASES = 12;

    /// <summary>Recipes tried for one oven at most, best first, before it is left for a while.</summary>
    private const int MAX_TRIES = 3;

    /// <summary>Money a bulk bag must leave behind; below it the regular bag does.</summary>
    public const float BULK_RESERVE = 60f;

    /// <summary>Regular bags of an ingredient bought before the bot trusts it to use up a bulk bag.</summary>
    public const int BAGS_BEFORE_BULK = 2;

    /// <summary>Bags bought of each ingredient so far.</summary>
    private readonly Dictionary<string, int> bagsOf = new();

    private readonly Bot bot;
    private Oven[]? ovens;
    private double fillAgainAt;

    public BotKitchen(Bot bot)
    {
        this.bot = bot;
    }

    public int BatchesStarted { get; private set; }

    /// <summary>Batches started of each family: what the shop sells most.</summary>
    public IReadOnlyDictionary<BakedItem.Categories, int> BatchesByFamily => batchesByFamily;

    private readonly Dictionary<BakedItem.Categories, int> batchesByFamily = new();
    public int BatchesCollected { get; private set; }

    /// <summary>Bags bought in the ingredient shop, and how many of them were bulk bags.</summary>
    public int BagsBought { get; private set; }
    public int BulkBagsBought { get; private set; }

    private Oven[] Ovens => ovens ??= bot.Runtime.FindAll<Oven>(includeInactive: true).OrderBy(o => o.ovenID).ToArray();

    /// <summary>An oven whose station the kitchen has (stations come with the kitchen expansions).</summary>
    private static bool InKitchen(Oven oven) => oven.SceneObject.Parent?.Parent?.ActiveSelf ?? true;

    private bool ToCollect(Oven oven) => InKitchen(oven) && oven.isDoneBaking;

    private bool ToFill(Oven oven) => InKitchen(oven) && oven.isAvailable && oven.IsOvenWorking && bot.Now >= fillAgainAt;

    private static bool ToRepair(Oven oven) => InKitchen(oven) && oven.isAvailable && !oven.IsOvenWorking;

    /// <summary>Whether this oven must keep the shelves stocked, counting the others that are broken or on long bakes.</summary>
    private bool QuickOnly(Oven oven)
    {
        var others = Ovens.Where(o => o != oven && InKitchen(o)).ToList();
        var onLongBakes = others.Count(o => !o.IsOvenWorking || (!o.isAvailable && o.timeRemaining > BotBakePlan.QUICK_BAKE_SECONDS));
        return BotBakePlan.QuickOnly(others.Count + 1, onLongBakes);
    }


    private SceneObject? Book => bot.Screen.Named(ObjectNames.CookBook.BOOK);
    private SceneObject? IngredientShop => bot.Screen.Named(ObjectNames.CookBook.INGREDIENT_SHOP);
    private SceneObject? Transfer => bot.Screen.Named(ObjectNames.Kitchen.FROM_OVEN_TO_BAKERY);
    private ScrollRect? View => bot.Screen.Named(ObjectNames.Views.KITCHEN)?.GetComponent<ScrollRect>();
    private ScrollRect? RecipeRows => Book?.GetComponentInChildren<RecipeList>()?.scrollRect;

    private static float Money => PlayerDataController.SharedInstance?.playerMoney.getMoneyValue() ?? 0f;

    public IEnumerable<BotFrame> Work()
    {
        if (!Ovens.Any(o => ToCollect(o) || ToRepair(o) || ToFill(o))) yield break;
        foreach (var f in bot.GoTo(nameof(MainStateKeys.kitchen))) yield return f;
        if (!bot.Ok) yield break;

        foreach (var oven in Ovens.Where(ToCollect).ToList())
            foreach (var f in Collect(oven)) yield return f;
        foreach (var oven in Ovens.Where(ToRepair).ToList())
            foreach (var f in Repair(oven)) yield return f;
        foreach (var oven in Ovens.Where(ToFill).ToList())
        {
            foreach (var f in Fill(oven)) yield return f;
            if (!bot.Ok) break;
        }
    }

    private IEnumerable<BotFrame> Open(Oven oven)
    {
        foreach (var f in bot.BringIntoView(oven.SceneObject, View)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(oven.SceneObject)) yield return f;
    }

    private IEnumerable<BotFrame> Collect(Oven oven)
    {
        foreach (var f in Open(oven)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(Transfer), "the finished batch")) yield return f;
        if (!bot.Ok) yield break;
        if (BotScreen.Shown(Transfer, ObjectNames.Kitchen.MOVE_TO_BAKERY) is not { } move) yield break;
        foreach (var f in bot.Tap(move)) yield return f;
        if (!bot.Ok) yield break;
        BatchesCollected++;
        foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(Transfer), "the batch popup to close")) yield return f;
    }

    /// <summary>A broken oven's door shows what the repair costs; the bot pays it, as soon as it has the money.</summary>
    private IEnumerable<BotFrame> Repair(Oven oven)
    {
        if (Money < oven.CostToRepairOven.getMoneyValue()) yield break;
        foreach (var f in Open(oven)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the broken oven's message")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        yield return BotFrame.Look;
        if (bot.Popups.MessageButtonCaptioned("PAY TO FIX") is not { } pay)
        {
            foreach (var f in bot.Popups.AnswerMessage()) yield return f;
            yield break;
        }
        bot.Note("repairs oven " + oven.ovenID + " for " + oven.CostToRepairOven.getMoneyString());
        foreach (var f in bot.Popups.AnswerWith(pay)) yield return f;
        foreach (var f in bot.WaitUntil(() => !bot.Popups.MessageShown, "the repair message to close")) yield return f;
    }

    /// <summary>The plan's order for this moment: what is unlocked, what is in stock, what the bags would cost.</summary>
    private List<BakedItem> Plan(Oven oven)
    {
        var pantry = Inventory.Pantry;
        var popular = BusinessController.SharedInstance?.popularItems.Where(p => p.IsUsed).Select(p => p.catalogHash).ToHashSet() ?? [];
        // The active pack's recipes earn its tokens, so they are as wanted as the popular ones.
        var candidates = Recipes().Where(r => r.IsRecipeUnlocked)
            .Select(r => new BotBakePlan.Candidate(r, RecipeStock.TotalQuantity(r),
                BotBakePlan.Missing(r, pantry).Sum(m => RegularBags(m.ingredient, m.units) * RegularBagPrice(m.ingredient)),
                popular.Contains(r.hashName) || r.IsContentPackItem));
        return BotBakePlan.Rank(candidates, FreeSlots(), Money, QuickOnly(oven));
    }

    /// <summary>The main recipes, and the active pack's while one is on.</summary>
    private static IEnumerable<BakedItem> Recipes() =>
        Catalog.GetAll<BakedItem>().OfType<BakedItem>()
            .Concat(ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull?.GetPackBakedItems() ?? []);

    private static int RegularBags(IngredientItem ingredient, int units) =>
        (int)Math.Ceiling(units / (double)Math.Max(1, ingredient.regularOptionQuantity * ingredient.divisor));

    private static float RegularBagPrice(IngredientItem ingredient) =>
        POPUP_IngredientShop.BagPrice(ingredient, ingredient.regularOptionQuantity, ingredient.regularRate).getMoneyValue();

    /// <summary>Display slots of each kind that the shop floor has and that no product in stock holds.</summary>
    private Dictionary<Slot.SlotType, int> FreeSlots()
    {
        var slots = Slots.Where(Built);
        var stocked = Recipes().Where(r => r.IsRecipeUnlocked && RecipeStock.TotalQuantity(r) > 0).ToList();
        return slots.GroupBy(s => s.slotType).ToDictionary(g => g.Key, g => g.Count() - stocked.Count(r => r.slotType == g.Key));
    }

    private Slot[]? slots;
    private Slot[] Slots => slots ??= bot.Runtime.FindAll<Slot>(includeInactive: true).ToArray();

    /// <summary>A slot whose shelf the shop floor has (shelves come with the bakery expansions), shown or not.</summary>
    private static bool Built(Slot slot)
    {
        for (var o = slot.SceneObject; o != null && o.name != ObjectNames.Views.BAKERY; o = o.Parent)
            if (!o.ActiveSelf) return false;
        return true;
    }

    /// <summary>Opens the book on the empty oven and bakes; <see cref="Bot.Ok"/> is false when nothing could be baked.</summary>
    private IEnumerable<BotFrame> Fill(Oven oven)
    {
        var plan = Plan(oven).Take(MAX_TRIES).ToList();
        if (plan.Count == 0)
        {
            fillAgainAt = bot.Now + Bot.UNAFFORDABLE_RETRY_SECONDS;
            bot.Note("wants to bake nothing in oven " + oven.ovenID + " for now");
            bot.Fail();
            yield break;
        }
        foreach (var f in Open(oven)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(Book), "the recipe book")) yield return f;
        if (!bot.Ok) yield break;
        // The book grows in before its rows take taps.
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;

        var baked = false;
        foreach (var recipe in plan)
        {
            foreach (var f in Choose(recipe)) yield return f;
            if (!bot.Ok) continue;
            foreach (var f in BuyAndBake(oven)) yield return f;
            if (baked = bot.Ok) break;
        }
        if (baked)
        {
            BatchesStarted++;
            if (POPUP_CookBook.selectedItem is { } recipe) batchesByFamily[recipe.category] = batchesByFamily.GetValueOrDefault(recipe.category) + 1;
            // The oven takes the batch a second after the book closes.
            foreach (var f in bot.WaitUntil(() => !oven.isAvailable, "the oven to start")) yield return f;
            foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(Book), "the recipe book to close")) yield return f;
            yield break;
        }

        bot.Note("could bake none of " + string.Join(", ", plan.Select(r => r.itemName)) + " in oven " + oven.ovenID + "; tries again later");
        fillAgainAt = bot.Now + Bot.UNAFFORDABLE_RETRY_SECONDS;
        if (BotScreen.Shown(Book, ObjectNames.Popups.CLOSE) is { } close)
            foreach (var f in bot.Tap(close)) yield return f;
        foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(Book), "the recipe book to close")) yield return f;
        bot.Fail();
    }

    /// <summary>Shows the recipe's family, scrolls to its row and taps it; <see cref="Bot.Ok"/> once the book shows it.</summary>
    private IEnumerable<BotFrame> Choose(BakedItem recipe)
    {
        yield return BotFrame.Look;
        // A pack's recipes are in the pack's own book, behind the turn-the-book button.
        if (Book?.GetComponent<POPUP_CookBook>() is { } book && book.isDefaultCookbook == recipe.IsContentPackItem)
        {
            if (BotScreen.Shown(Book, ObjectNames.CookBook.SWAP_BOOK) is not { } swap)
            {
                bot.Note("finds no way to turn the book for " + recipe.itemName);
                bot.Fail();
                yield break;
            }
            foreach (var f in bot.Tap(swap)) yield return f;
            if (!bot.Ok) yield break;
            foreach (var f in bot.WaitUntil(() => book.isDefaultCookbook != recipe.IsContentPackItem && !book.isSwapping, "the book to turn")) yield return f;
            if (!bot.Ok) yield break;
            foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
            yield return BotFrame.Look;
        }
        if (BotScreen.Shown(Book, ObjectNames.CookBook.Tab(recipe.category)) is { } tab && tab.GetComponent<QTB_TK.UI.TabButton>() is { isSelected: false })
        {
            foreach (var f in bot.Tap(tab)) yield return f;
            if (!bot.Ok) yield break;
        }
        var row = Book?.GetComponentsInChildren<RecipeBar>().FirstOrDefault(r => r.assignedItem?.itemHash == recipe.hashName);
        if (row == null)
        {
            bot.Note("the recipe book does not list " + recipe.itemName);
            bot.Fail();
            yield break;
        }
        foreach (var f in bot.ScrollIntoView(row.SceneObject, RecipeRows)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(row.SceneObject)) yield return f;
        if (!bot.Ok) yield break;
        if (POPUP_CookBook.selectedItem != recipe)
        {
            bot.Note("the recipe book did not take " + recipe.itemName);
            bot.Fail();
        }
    }

    /// <summary>With a recipe chosen in the book: buys what is missing, a bag at a time, then presses bake.</summary>
    private IEnumerable<BotFrame> BuyAndBake(Oven oven)
    {
        for (var purchase = 0; purchase <= MAX_PURCHASES; purchase++)
        {
            yield return BotFrame.Look;
            if (BotScreen.Shown(Book, ObjectNames.CookBook.BAKE) is { } bake)
            {
                bot.Note("bakes " + (POPUP_CookBook.selectedItem?.itemName ?? "?") + " in oven " + oven.ovenID);
                foreach (var f in bot.Tap(bake)) yield return f;
                yield break;
            }
            // Missing ingredients are listed first, marked with a cross.
            var missing = Book?.GetComponentsInChildren<IngredientBar>()
                .FirstOrDefault(b => BotScreen.IsShown(b.objCross) && bot.Screen.CanTap(b.SceneObject));
            if (missing?.currentIngredientItem is not { } ingredient) break;
            foreach (var f in bot.Tap(missing.SceneObject)) yield return f;
            if (!bot.Ok) break;
            foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(IngredientShop), "the ingredient shop")) yield return f;
            if (!bot.Ok) break;
            // The shop grows in before its buttons take taps.
            foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
            yield return BotFrame.Look;
            var (buy, bulk) = BagButton(ingredient);
            if (buy == null) break;
            foreach (var f in bot.Tap(buy)) yield return f;
            if (!bot.Ok) break;
            if (PopupManager.SharedInstance?.isPopupActive == true)
            {
                // Not enough money: acknowledge, leave the shop, and try another recipe.
                bot.Note("cannot afford " + ingredient.itemName);
                foreach (var f in bot.Popups.AnswerMessage()) yield return f;
                if (BotScreen.Shown(IngredientShop, ObjectNames.Popups.CLOSE) is { } close)
                    foreach (var f in bot.Tap(close)) yield return f;
                foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(IngredientShop), "the ingredient shop to close")) yield return f;
                break;
            }
            BagsBought++;
            if (bulk) BulkBagsBought++;
            bagsOf[ingredient.hashName] = bagsOf.GetValueOrDefault(ingredient.hashName) + 1;
            foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(IngredientShop), "the ingredient shop to close")) yield return f;
        }
        bot.Fail();
    }

    /// <summary>
    /// The buy button of the biggest bag that the shop offers (the cards open the bulk bags) and
    /// that leaves <see cref="BULK_RESERVE"/> behind, for an ingredient the kitchen keeps running
    /// out of; the regular bag otherwise, so a bulk bag is never bought for a recipe tried once.
    /// </summary>
    private (SceneObject? button, bool bulk) BagButton(IngredientItem ingredient)
    {
        var regular = BotScreen.Shown(IngredientShop, ObjectNames.CookBook.REGULAR_BUY);
        if (bagsOf.GetValueOrDefault(ingredient.hashName) < BAGS_BEFORE_BULK) return (regular, false);
        var money = Money;
        (string name, int size, float rate)[] bulk =
        [
            (ObjectNames.CookBook.PLATINUM_BUY, ingredient.platinumOptionQuantity, ingredient.platinumRate),
            (ObjectNames.CookBook.GOLD_BUY, ingredient.goldOptionQuantity, ingredient.goldRate),
        ];
        foreach (var (name, size, rate) in bulk)
        {
            if (BotScreen.Shown(IngredientShop, name) is not { } button || !bot.Screen.CanTap(button)) continue;
            if (money - POPUP_IngredientShop.BagPrice(ingredient, size, rate).getMoneyValue() >= BULK_RESERVE) return (button, true);
        }
        return (regular, false);
    }
}
