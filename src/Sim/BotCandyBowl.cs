using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot and the Halloween candy bowl on the shop floor: once the bowl stands empty and the cash
/// can spare the candy, it scrolls to the bowl, taps REFILL and says YES. It counts its refills, the
/// pieces the customers take and how often the bowl is emptied.
/// </summary>
internal sealed class BotCandyBowl
{
    /// <summary>Cash kept back for ingredients beyond what the candy costs.</summary>
    private const decimal RESERVE = 100m;

    private readonly Bot bot;
    private CandyBowl? bowl;
    private int lastPieces;

    public BotCandyBowl(Bot bot)
    {
        this.bot = bot;
    }

    public int Refills { get; private set; }
    public int PiecesTaken { get; private set; }
    public int TimesEmptied { get; private set; }

    private ScrollRect? View => bot.Screen.Named(ObjectNames.Views.BAKERY)?.GetComponent<ScrollRect>();

    private static decimal Cash => PlayerDataController.SharedInstance?.playerMoney.ExactValue ?? 0m;

    public IEnumerable<BotFrame> Work()
    {
        bowl ??= bot.Runtime.Find<CandyBowl>(includeInactive: true);
        if (bowl == null) yield break;
        Count(bowl);
        if (!BotScreen.IsShown(bowl.SceneObject) || MainStateController.SharedInstance?.GetStateName() != nameof(MainStateKeys.bakery) || bot.Popups.AnyShown) yield break;
        if (bowl.objButtonAddMoreCandy is not { } refill || !BotScreen.IsShown(refill)) yield break;
        var cost = bowl.CostToFill.ExactValue;
        if (Cash < cost + RESERVE) yield break;

        foreach (var f in bot.BringIntoView(refill, View)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(refill)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the refill question")) yield return f;
        if (!bot.Ok) yield break;
        // Its main answer is YES.
        foreach (var f in bot.Popups.AnswerMessage()) yield return f;
        if (bowl.NumberOfPieces < bowl.maxNumberOfPieces) yield break;
        bot.Note("fills the candy bowl with " + bowl.maxNumberOfPieces + " pieces");
        Refills++;
        lastPieces = bowl.NumberOfPieces;
    }

    // Follows the saved count between looks: drops are pieces taken, a drop to nothing an emptied bowl.
    private void Count(CandyBowl watched)
    {
        var pieces = watched.NumberOfPieces;
        if (pieces < lastPieces)
        {
            PiecesTaken += lastPieces - pieces;
            if (pieces == 0) TimesEmptied++;
        }
        lastPieces = pieces;
    }
}
