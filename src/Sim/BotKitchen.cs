using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot in the kitchen: finished batches go to the bakery, and an empty oven gets the least
/// stocked recipe the bot can afford, its missing ingredients bought in the ingredient shop
/// from the recipe book's own ingredient rows.
/// </summary>
internal sealed class BotKitchen
{
    /// <summary>Bags bought for one batch at most; a recipe has at most this many missing ingredients.</summary>
    private const int MAX_PURCHASES = 8;

    private readonly Bot bot;
    private Oven[]? ovens;
    private double fillAgainAt;

    public BotKitchen(Bot bot)
    {
        this.bot = bot;
    }

    public int BatchesStarted { get; private set; }
    public int BatchesCollected { get; private set; }

    private Oven[] Ovens => ovens ??= bot.Runtime.FindAll<Oven>(includeInactive: true).OrderBy(o => o.ovenID).ToArray();

    /// <summary>An oven whose station the kitchen has (stations come with the kitchen expansions).</summary>
    private static bool InKitchen(Oven oven) => oven.SceneObject.Parent?.Parent?.ActiveSelf ?? true;

    private bool ToCollect(Oven oven) => InKitchen(oven) && oven.isDoneBaking;

    private bool ToFill(Oven oven) => InKitchen(oven) && oven.isAvailable && oven.IsOvenWorking && bot.Now >= fillAgainAt;

    private SceneObject? Book => bot.Screen.Named(nameof(POPUP_CookBook));
    private SceneObject? IngredientShop => bot.Screen.Named(nameof(POPUP_IngredientShop));
    private SceneObject? Transfer => bot.Screen.Named("POPUP_FromOvenToBakery");
    private ScrollRect? View => bot.Screen.Named("VIEW_kitchen")?.GetComponent<ScrollRect>();

    public IEnumerable<BotFrame> Work()
    {
        if (!Ovens.Any(o => ToCollect(o) || ToFill(o))) yield break;
        foreach (var f in bot.GoTo("kitchen")) yield return f;
        if (!bot.Ok) yield break;

        foreach (var oven in Ovens.Where(ToCollect).ToList())
            foreach (var f in Collect(oven)) yield return f;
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
        if (BotScreen.Shown(Transfer, "BUTTON_MoveToBakery") is not { } move) yield break;
        foreach (var f in bot.Tap(move)) yield return f;
        if (!bot.Ok) yield break;
        BatchesCollected++;
        foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(Transfer), "the batch popup to close")) yield return f;
    }

    /// <summary>Opens the book on the empty oven and bakes; <see cref="Bot.Ok"/> is false when nothing could be baked.</summary>
    private IEnumerable<BotFrame> Fill(Oven oven)
    {
        foreach (var f in Open(oven)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(Book), "the recipe book")) yield return f;
        if (!bot.Ok) yield break;

        var tried = new HashSet<string>();
        var baked = false;
        while (!baked)
        {
            yield return BotFrame.Look;
            // The list is sorted by stock, lowest first; only the rows on the page can be tapped.
            var row = Book?.GetComponentsInChildren<RecipeBar>()
                .FirstOrDefault(r => r.assignedItem != null && !tried.Contains(r.assignedItem.itemHash) && bot.Screen.CanTap(r.SceneObject));
            if (row == null) break;
            tried.Add(row.assignedItem!.itemHash);
            foreach (var f in bot.Tap(row.SceneObject)) yield return f;
            if (!bot.Ok) continue;
            foreach (var f in BuyAndBake(oven)) yield return f;
            baked = bot.Ok;
        }
        if (baked)
        {
            BatchesStarted++;
            // The oven takes the batch a second after the book closes.
            foreach (var f in bot.WaitUntil(() => !oven.isAvailable, "the oven to start")) yield return f;
            foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(Book), "the recipe book to close")) yield return f;
            yield break;
        }

        bot.Note("can afford no recipe for oven " + oven.ovenID + "; tries again later");
        fillAgainAt = bot.Now + Bot.UNAFFORDABLE_RETRY_SECONDS;
        if (BotScreen.Shown(Book, "BUTTON_Close") is { } close)
            foreach (var f in bot.Tap(close)) yield return f;
        foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(Book), "the recipe book to close")) yield return f;
        bot.Fail();
    }

    /// <summary>With a recipe chosen in the book: buys what is missing, a bag at a time, then presses bake.</summary>
    private IEnumerable<BotFrame> BuyAndBake(Oven oven)
    {
        for (var purchase = 0; purchase <= MAX_PURCHASES; purchase++)
        {
            yield return BotFrame.Look;
            if (BotScreen.Shown(Book, "BUTTON_Bake") is { } bake)
            {
                bot.Note("bakes " + (POPUP_CookBook.selectedItem?.itemName ?? "?") + " in oven " + oven.ovenID);
                foreach (var f in bot.Tap(bake)) yield return f;
                yield break;
            }
            // Missing ingredients are listed first, marked with a cross.
            var missing = Book?.GetComponentsInChildren<IngredientBar>()
                .FirstOrDefault(b => BotScreen.IsShown(b.objCross) && bot.Screen.CanTap(b.SceneObject));
            if (missing == null) break;
            foreach (var f in bot.Tap(missing.SceneObject)) yield return f;
            if (!bot.Ok) break;
            foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(IngredientShop), "the ingredient shop")) yield return f;
            if (!bot.Ok) break;
            if (BotScreen.Shown(IngredientShop, "BUTTON_RegularBuy") is not { } buy) break;
            foreach (var f in bot.Tap(buy)) yield return f;
            if (!bot.Ok) break;
            if (PopupManager.SharedInstance?.isPopupActive == true)
            {
                // Not enough money: acknowledge, leave the shop, and try another recipe.
                bot.Note("cannot afford " + (missing.currentIngredientItem?.itemName ?? "an ingredient"));
                foreach (var f in bot.Popups.AnswerMessage()) yield return f;
                if (BotScreen.Shown(IngredientShop, "BUTTON_Close") is { } close)
                    foreach (var f in bot.Tap(close)) yield return f;
                foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(IngredientShop), "the ingredient shop to close")) yield return f;
                break;
            }
            foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(IngredientShop), "the ingredient shop to close")) yield return f;
        }
        bot.Fail();
    }
}
