using Sugarcrumb.Platform;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot in the active pack's shop: when the pack's tokens cover the next recipe it presses
/// the pack HUD, UNLOCK RECIPE and BUY; once two recipes have been unlocked that way and a
/// decoration is affordable, it buys the cheapest one (its card, BUY, BUY), which shows it in
/// the bakery. It reads the prices from the window and leaves by its close button.
/// </summary>
internal sealed class BotPackShop
{
    /// <summary>Recipe unlocks before the bot thinks of a decoration.</summary>
    private const int UNLOCKS_BEFORE_DECOR = 2;

    /// <summary>A visit that went wrong is not tried again for this long.</summary>
    private const float RETRY_SECONDS = 60f;

    private readonly Bot bot;
    private double tryAt;

    public BotPackShop(Bot bot)
    {
        this.bot = bot;
    }

    public int RecipesUnlocked { get; private set; }
    public int ItemsBought { get; private set; }

    private static ContentPackManager? Manager => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull;

    private static int Tokens => Manager?.packCurrency.Amount ?? 0;

    private static bool CanUnlock => Manager is { } m && m.CurrentLevel < m.MaxLevel && Tokens >= m.XPtoLevelUp;

    private static ShopItem? Decor => Manager?.ShopItems.Where(i => i.CurrentStatus == ShopItem.Status.Locked && i.cost <= Tokens && i.hasPrerequisites())
        .OrderBy(i => i.cost).FirstOrDefault();

    private bool WantsDecor => ItemsBought == 0 && RecipesUnlocked >= UNLOCKS_BEFORE_DECOR && Decor != null;

    public IEnumerable<BotFrame> Work()
    {
        if (bot.Now < tryAt || Manager == null || bot.Popups.AnyShown) yield break;
        if (!WantsDecor && !CanUnlock) yield break;
        tryAt = bot.Now + RETRY_SECONDS;
        var hud = bot.Runtime.Find<ContentPackHUD>()?.mainButton?.SceneObject;
        if (hud == null || !BotScreen.IsShown(hud)) yield break;
        foreach (var f in bot.Tap(hud)) yield return f;
        if (!bot.Ok) yield break;
        SceneObject? window = null;
        foreach (var f in bot.WaitUntil(() => (window = bot.Runtime.Find<POPUP_ContentPackShop>()?.SceneObject) is { } w && BotScreen.IsShown(w), "the pack shop")) yield return f;
        if (!bot.Ok || window == null) yield break;
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;

        if (WantsDecor) foreach (var f in BuyDecor(window)) yield return f;
        else foreach (var f in Unlock(window)) yield return f;

        // An unlock closes the window itself; otherwise it is closed here.
        foreach (var f in bot.Popups.Answer()) yield return f;
        if (BotScreen.IsShown(window) && BotScreen.Shown(window, ObjectNames.Popups.CLOSE) is { } close)
            foreach (var f in bot.Tap(close)) yield return f;
        foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(window), "the pack shop to close")) yield return f;
    }

    private IEnumerable<BotFrame> Unlock(SceneObject window)
    {
        if (BotScreen.Shown(window, ContentPackShopBuilder.UNLOCK) is not { } unlock) yield break;
        var level = Manager?.CurrentLevel ?? 0;
        bot.Note("unlocks a pack recipe for " + Manager?.XPtoLevelUp + " tokens");
        foreach (var f in bot.Tap(unlock)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in Confirm("BUY")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => (Manager?.CurrentLevel ?? 0) > level, "the pack recipe")) yield return f;
        if (bot.Ok) RecipesUnlocked++;
        // The new recipe's announcement follows.
        foreach (var f in bot.Wait(1f)) yield return f;
    }

    private IEnumerable<BotFrame> BuyDecor(SceneObject window)
    {
        if (Decor is not { } item) yield break;
        var card = window.GetComponentsInChildren<ContentPackShopItemCard>().FirstOrDefault(c => c.shopItemRef == item)?.SceneObject;
        if (card == null) yield break;
        foreach (var f in bot.ScrollIntoView(card, window.GetComponent<POPUP_ContentPackShop>()?.shopItemScrollRect)) yield return f;
        bot.Note("buys and shows " + item.itemName + " for " + item.cost + " tokens");
        foreach (var f in bot.Tap(card)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in Confirm("BUY")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in Confirm("BUY")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => item.CurrentStatus == ShopItem.Status.Activated, "the decoration to show")) yield return f;
        if (bot.Ok) ItemsBought++;
    }

    /// <summary>Waits for the message and presses its button captioned <paramref name="caption"/>.</summary>
    private IEnumerable<BotFrame> Confirm(string caption)
    {
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the " + caption + " question")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        yield return BotFrame.Look;
        if (bot.Popups.MessageButtonCaptioned(caption) is not { } button)
        {
            bot.Note("finds no " + caption + " to press");
            bot.Fail();
            foreach (var f in bot.Popups.AnswerMessage()) yield return f;
            yield break;
        }
        foreach (var f in bot.Popups.AnswerWith(button)) yield return f;
    }
}
