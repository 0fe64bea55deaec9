using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot redecorating now and then: once there is money to spare beyond the upgrade it saves
/// for, it opens the customise screen (the inside and the outside in turn, going out to the
/// street for the outside), picks the first part whose research button is lit, pays for the
/// research, waits out the run and its result, then tries the new swatch and applies it. Everything is done through the
/// screen's buttons and read from what it shows.
/// </summary>
internal sealed class BotCustomise
{
    /// <summary>The bot thinks of redecorating no more often than this.</summary>
    public const float LOOK_EVERY_SECONDS = 600f;

    /// <summary>Money that must be left after the research is paid beyond the upgrade being saved for, so the ovens and upgrades come first.</summary>
    public const float SPARE_MONEY = 150f;

    /// <summary>The run takes about 4 seconds; its result comes half a second later.</summary>
    private const float RESEARCH_TIMEOUT_SECONDS = 8f;

    private readonly Bot bot;
    private double lookAt = LOOK_EVERY_SECONDS;
    private bool outsideNext;

    /// <summary>The sides with nothing left to research.</summary>
    private readonly HashSet<bool> exhausted = new();

    public BotCustomise(Bot bot)
    {
        this.bot = bot;
    }

    public int Researched { get; private set; }
    public int Applied { get; private set; }

    private static float Money => PlayerDataController.SharedInstance?.playerMoney.getMoneyValue() ?? 0f;

    public IEnumerable<BotFrame> Work()
    {
        if (bot.Now < lookAt || exhausted.Count == 2) yield break;
        // Decor comes last: never out of the saving for the next upgrade.
        if (Money < GameController.CUSTOMIZE_RESEARCH_COST + SPARE_MONEY + bot.Upgrades.SavingFor) yield break;
        if (bot.Screen.Named(ObjectNames.Menu.CUSTOMISE) is not { } open || !BotScreen.IsShown(open)) yield break;
        lookAt = bot.Now + LOOK_EVERY_SECONDS;
        var outside = outsideNext && !exhausted.Contains(true) || exhausted.Contains(false);
        outsideNext = !outside;

        // The chooser offers the side of the view the player is in.
        foreach (var f in bot.GoTo(outside ? nameof(QTB_TK.Game.StateController.MainStateKeys.outside) : nameof(QTB_TK.Game.StateController.MainStateKeys.bakery))) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(open)) yield return f;
        if (!bot.Ok) yield break;
        var option = bot.Screen.Named(outside ? ObjectNames.Customise.OPTION_OUTSIDE : ObjectNames.Customise.OPTION_INSIDE);
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(option), "the customise chooser")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        if (option!.GetComponentInChildren<Button>()?.SceneObject is not { } choose) yield break;
        foreach (var f in bot.Tap(choose)) yield return f;
        if (!bot.Ok) yield break;
        var window = bot.Screen.Named(outside ? ObjectNames.Customise.OUTSIDE : ObjectNames.Customise.INSIDE);
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(window), "the customise screen")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;

        foreach (var f in Redecorate(window!, outside)) yield return f;
        // Whatever is left up (the screen after a refusal) is closed.
        foreach (var f in bot.Popups.Answer()) yield return f;
    }

    private IEnumerable<BotFrame> Redecorate(SceneObject window, bool outside)
    {
        var research = BotScreen.Shown(window, ObjectNames.Customise.RESEARCH);
        var tabs = window.SelfAndDescendants().Where(o => o.name.StartsWith(ObjectNames.Customise.TAB_PREFIX, StringComparison.Ordinal)).ToList();
        SceneObject? tab = null;
        foreach (var candidate in tabs)
        {
            if (candidate.GetComponent<QTB_TK.UI.TabButton>() is not { isSelected: true })
            {
                foreach (var f in bot.Tap(candidate)) yield return f;
                if (!bot.Ok) yield break;
            }
            yield return BotFrame.Look;
            if (research != null && research.GetComponent<Button>() is { } button && button.IsInteractable() && bot.Screen.CanTap(research))
            {
                tab = candidate;
                break;
            }
        }
        if (tab == null || research == null)
        {
            bot.Note("finds nothing left to research " + (outside ? "outside" : "inside"));
            exhausted.Add(outside);
            yield break;
        }
        var before = Swatches(window).Select(s => s.name).ToHashSet();
        bot.Note("researches decor for " + BarText(window).ToLowerInvariant());
        foreach (var f in bot.Tap(research)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the research question")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        yield return BotFrame.Look;
        if (bot.Popups.MessageButtonCaptioned("YES") is not { } yes)
        {
            bot.Note("the research was refused");
            foreach (var f in bot.Popups.AnswerMessage()) yield return f;
            yield break;
        }
        foreach (var f in bot.Popups.AnswerWith(yes)) yield return f;
        // The run fills the bar; its end brings the result's message.
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the research to complete", RESEARCH_TIMEOUT_SECONDS)) yield return f;
        if (!bot.Ok) yield break;
        Researched++;
        foreach (var f in bot.Popups.AnswerMessage()) yield return f;
        yield return BotFrame.Look;

        var added = Swatches(window).FirstOrDefault(s => !before.Contains(s.name));
        if (added == null)
        {
            bot.Note("sees no new swatch after the research");
            yield break;
        }
        foreach (var f in bot.Tap(added)) yield return f;
        if (!bot.Ok) yield break;
        var apply = BotScreen.Shown(window, ObjectNames.Customise.APPLY);
        if (apply == null) yield break;
        foreach (var f in bot.Tap(apply)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the apply question")) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        yield return BotFrame.Look;
        if (bot.Popups.MessageButtonCaptioned("APPLY") is not { } confirm) yield break;
        bot.Note("applies " + added.name[ObjectNames.Customise.SWATCH_PREFIX.Length..]);
        foreach (var f in bot.Popups.AnswerWith(confirm)) yield return f;
        foreach (var f in bot.WaitUntil(() => !BotScreen.IsShown(window), "the customise screen to close")) yield return f;
        if (bot.Ok) Applied++;
    }

    private static List<SceneObject> Swatches(SceneObject window) =>
        window.SelfAndDescendants().Where(o => o.activeInHierarchy && !o.IsDestroyed && o.name.StartsWith(ObjectNames.Customise.SWATCH_PREFIX, StringComparison.Ordinal)).ToList();

    private static string BarText(SceneObject window) =>
        BotScreen.Shown(window, ObjectNames.Customise.RESEARCH_BAR)?.GetComponentInChildren<Text>()?.text ?? "";
}
