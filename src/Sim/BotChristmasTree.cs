using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot and the Christmas tree on the shop floor: once the tree stands bare and the cash can
/// spare the canes, it scrolls to the tree, taps RESTOCK and says YES; a present lying under the
/// tree is opened (the gift's OPEN and the tokens' OKAY are the usual answers). It counts the canes
/// it stocks, the canes the customers take and how often the tree is emptied.
/// </summary>
internal sealed class BotChristmasTree
{
    /// <summary>Cash kept back for ingredients beyond what the canes cost.</summary>
    private const decimal RESERVE = 100m;

    private readonly Bot bot;
    private ChristmasTree? tree;
    private int lastSaved;

    public BotChristmasTree(Bot bot)
    {
        this.bot = bot;
    }

    public int Restocks { get; private set; }
    public int CanesStocked { get; private set; }
    public int CanesTaken { get; private set; }
    public int TimesEmptied { get; private set; }
    public int PresentsOpened { get; private set; }

    private ScrollRect? View => bot.Screen.Named(ObjectNames.Views.BAKERY)?.GetComponent<ScrollRect>();

    private static decimal Cash => PlayerDataController.SharedInstance?.playerMoney.ExactValue ?? 0m;

    public IEnumerable<BotFrame> Work()
    {
        tree ??= bot.Runtime.Find<ChristmasTree>(includeInactive: true);
        if (tree == null) yield break;
        Count(tree);
        if (!BotScreen.IsShown(tree.SceneObject) || MainStateController.SharedInstance?.GetStateName() != nameof(MainStateKeys.bakery) || bot.Popups.AnyShown) yield break;

        if (tree.presentObjects.Select(p => p.pObj).FirstOrDefault(BotScreen.IsShown) is { } present)
        {
            foreach (var f in TapInView(present)) yield return f;
            if (!bot.Ok) yield break;
            bot.Note("opens a present under the tree");
            PresentsOpened++;
            foreach (var f in bot.Wait(1f)) yield return f;
            foreach (var f in bot.Popups.Answer()) yield return f;
            yield break;
        }

        if (tree.objButtonAddMoreCandycanes is not { } restock || !BotScreen.IsShown(restock)) yield break;
        var cost = tree.CostToFill.ExactValue;
        if (Cash < cost + RESERVE) yield break;
        foreach (var f in TapInView(restock)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the restock question")) yield return f;
        if (!bot.Ok) yield break;
        // Its main answer is YES.
        foreach (var f in bot.Popups.AnswerMessage()) yield return f;
        if (tree.NumberOfSavedCandycanes < tree.candycaneObjects.Count) yield break;
        bot.Note("stocks the Christmas tree with " + tree.candycaneObjects.Count + " candy canes");
        Restocks++;
        CanesStocked += tree.candycaneObjects.Count;
        lastSaved = tree.NumberOfSavedCandycanes;
    }

    private IEnumerable<BotFrame> TapInView(SceneObject target)
    {
        foreach (var f in bot.BringIntoView(target, View)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(target)) yield return f;
    }

    // Follows the saved count between looks: drops are canes taken, a drop to nothing an emptied tree.
    private void Count(ChristmasTree watched)
    {
        var saved = watched.NumberOfSavedCandycanes;
        if (saved < lastSaved)
        {
            CanesTaken += lastSaved - saved;
            if (saved == 0) TimesEmptied++;
        }
        lastSaved = saved;
    }
}
