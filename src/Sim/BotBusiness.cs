using Sugarcrumb.Platform;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot's occasional errands, each only once its button exists: a recipe step still to be
/// taken (the level bar's "new recipe" button), research of the popular items on the business
/// page, and restocking empty snack places.
/// </summary>
internal sealed class BotBusiness
{
    /// <summary>The business page is looked at this often; research takes a while anyway.</summary>
    public const float RESEARCH_EVERY_SECONDS = 300f;

    /// <summary>A restock that was refused (too dear, nothing offered) is tried again this much later.</summary>
    public const float RESTOCK_RETRY_SECONDS = 120f;

    private readonly Bot bot;
    private BUTTON_Restock[]? restockButtons;
    private double researchAt = RESEARCH_EVERY_SECONDS;
    private double restockAt;

    public BotBusiness(Bot bot)
    {
        this.bot = bot;
    }

    public int Researches { get; private set; }
    public int Restocks { get; private set; }

    private BUTTON_Restock[] RestockButtons => restockButtons ??= bot.Runtime.FindAll<BUTTON_Restock>(includeInactive: true).ToArray();

    public IEnumerable<BotFrame> Work()
    {
        if (bot.Screen.Named(ObjectNames.LevelUp.RECIPE_CATCH_UP) is { } catchUp && BotScreen.IsShown(catchUp))
        {
            bot.Note("takes a pending recipe step");
            foreach (var f in bot.Tap(catchUp)) yield return f;
            // The level-up card that opens is answered with the other popups.
            foreach (var f in bot.Popups.Answer()) yield return f;
        }
        if (bot.Now >= researchAt)
        {
            researchAt = bot.Now + RESEARCH_EVERY_SECONDS;
            foreach (var f in Research()) yield return f;
        }
        if (bot.Now >= restockAt && BotScreen.IsShown(bot.Screen.Named(ObjectNames.Views.BAKERY)))
            foreach (var f in Restock()) yield return f;
    }

    private IEnumerable<BotFrame> Research()
    {
        if (bot.Screen.Named(ObjectNames.Menu.BUSINESS) is not { } open || !BotScreen.IsShown(open)) yield break;
        foreach (var f in bot.Tap(open)) yield return f;
        if (!bot.Ok) yield break;
        var page = bot.Screen.Named(ObjectNames.Business.RESEARCH);
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(page), "the business page")) yield return f;
        yield return BotFrame.Look;
        // The button is greyed out while research runs or cannot be paid for.
        if (page != null && bot.Screen.CanTap(page))
        {
            bot.Note("researches the popular items");
            foreach (var f in bot.Tap(page)) yield return f;
            if (bot.Ok) Researches++;
        }
        foreach (var f in bot.Popups.Answer()) yield return f;
    }

    /// <summary>An empty snack place shows its restock button: the snack in the middle of the window is bought.</summary>
    private IEnumerable<BotFrame> Restock()
    {
        var button = RestockButtons.Select(r => BotScreen.Shown(r.SceneObject, ObjectNames.ShopFloor.RESTOCK_FACE)).FirstOrDefault(b => b != null);
        if (button == null) yield break;
        restockAt = bot.Now + RESTOCK_RETRY_SECONDS;
        foreach (var f in bot.BringIntoView(button, bot.Screen.Named(ObjectNames.Views.BAKERY)?.GetComponent<Sugarcrumb.Platform.UI.ScrollRect>())) yield return f;
        foreach (var f in bot.Tap(button)) yield return f;
        if (!bot.Ok) yield break;
        var window = bot.Screen.Named(ObjectNames.ShopFloor.SNACK_WINDOW);
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(window), "the snack window")) yield return f;
        // The window grows in before its cards take taps.
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        yield return BotFrame.Look;
        var card = window?.GetComponentsInChildren<SnackBar>()
            .Where(s => BotScreen.IsShown(s.availableText?.SceneObject) && bot.Screen.CanTap(s.SceneObject))
            .OrderByDescending(s => s.Transform.localScale.X).FirstOrDefault();
        if (card != null)
        {
            bot.Note("restocks " + (card.titleText?.text ?? "a snack"));
            foreach (var f in bot.Tap(card.SceneObject)) yield return f;
            // The purchase is confirmed in a message.
            foreach (var f in bot.Popups.AnswerMessage()) yield return f;
            if (bot.Ok) Restocks++;
        }
        else
        {
            bot.Note("the snack window offers nothing to buy");
        }
        if (BotScreen.Shown(window, ObjectNames.ShopFloor.CLOSE_SNACKS) is { } close)
            foreach (var f in bot.Tap(close)) yield return f;
    }
}
