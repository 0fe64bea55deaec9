using Sugarcrumb.Platform;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot and the seasonal packs: given a pack to play, it opens the pack catalogue from the
/// settings screen, picks the pack's entry and presses ACTIVATE, as a player would; the welcome
/// that follows is answered like any message. While the pack is on, the tokens it earns are
/// counted. Everything is done through the screens' buttons.
/// </summary>
internal sealed class BotPacks
{
    /// <summary>A switch-on that did not take is tried again this much later.</summary>
    public const float RETRY_SECONDS = 120f;

    private readonly Bot bot;
    private readonly ContentPackController.DLC? wanted;
    private double tryAt;
    private ContentPackManager? watched;

    public BotPacks(Bot bot, ContentPackController.DLC? wanted)
    {
        this.bot = bot;
        this.wanted = wanted;
    }

    public int TokensEarned { get; private set; }

    public int Activations { get; private set; }

    private static ContentPackController? Controller => ContentPackController.SharedInstance;

    private bool IsOn => wanted is { } dlc && Controller?.ActivePack?.product == dlc;

    public IEnumerable<BotFrame> Work()
    {
        Watch();
        if (wanted is not { } dlc || IsOn || bot.Now < tryAt) yield break;
        tryAt = bot.Now + RETRY_SECONDS;
        foreach (var f in SwitchOn(dlc)) yield return f;
    }

    /// <summary>Counts the tokens the active pack's balance gains.</summary>
    private void Watch()
    {
        var manager = Controller?.ActivePack?.ContentPackManagerOrNull;
        if (manager == watched) return;
        if (watched != null) watched.packCurrency.OnCurrencyChange -= Count;
        watched = manager;
        if (manager != null) manager.packCurrency.OnCurrencyChange += Count;
    }

    private void Count(int change)
    {
        if (change > 0) TokensEarned += change;
    }

    private IEnumerable<BotFrame> SwitchOn(ContentPackController.DLC dlc)
    {
        foreach (var f in Open(ObjectNames.Menu.SETTINGS, ObjectNames.Menu.SETTINGS_SCREEN)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in Open(ObjectNames.Packs.OPEN_CATALOGUE, ObjectNames.Packs.CATALOGUE)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in Open(ObjectNames.Packs.Entry(dlc), ObjectNames.Packs.Features(dlc))) yield return f;
        if (!bot.Ok) yield break;
        var panel = bot.Screen.Named(ObjectNames.Packs.Features(dlc));
        if (BotScreen.Shown(panel, ObjectNames.Packs.ACTIVATE) is not { } activate) yield break;
        bot.Note("switches the " + dlc + " pack on");
        foreach (var f in bot.Tap(activate)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => IsOn && Controller?.ActivePack?.isLoaded == true, "the " + dlc + " pack to load")) yield return f;
        if (bot.Ok) Activations++;
        // The catalogue under the panel, and the welcome, are left to the popups' answers.
        foreach (var f in bot.Popups.Answer()) yield return f;
    }

    /// <summary>Taps the button named <paramref name="button"/> and waits for the screen named <paramref name="screen"/>.</summary>
    private IEnumerable<BotFrame> Open(string button, string screen)
    {
        yield return BotFrame.Look;
        var target = bot.Screen.Named(button);
        if (target == null || !BotScreen.IsShown(target))
        {
            bot.Note("finds no " + button);
            bot.Fail();
            yield break;
        }
        foreach (var f in bot.Tap(target)) yield return f;
        if (!bot.Ok) yield break;
        var shown = bot.Screen.Named(screen);
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(shown), screen)) yield return f;
        if (!bot.Ok) yield break;
        // Screens grow in before their buttons take taps.
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
    }
}
