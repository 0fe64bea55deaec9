using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot at the upgrade screen. While the menu button's badge says something can be bought, it
/// opens the screen now and then, reads the tiles, and buys what it wants most and can pay for
/// while keeping a reserve for ingredients: the tile is scrolled to and tapped, the detail
/// panel's button pressed and the purchase confirmed. What it saw is remembered, so the screen
/// is opened again only once the money might reach the next wish or the level has changed.
/// </summary>
internal sealed class BotUpgrades
{
    /// <summary>Money left after a purchase, so the ovens can still be filled.</summary>
    public const float CASH_RESERVE = 80f;

    /// <summary>A lesser upgrade costing at most this share of the one saved for is bought on the way.</summary>
    public const float SMALL_SHARE = 0.2f;

    /// <summary>The screen is looked at no more often than this.</summary>
    public const float LOOK_EVERY_SECONDS = 60f;

    /// <summary>Purchases in one visit at most.</summary>
    private const int MAX_PURCHASES = 4;

    /// <summary>
    /// What the bot wants, most wanted first, in groups of equal want (the cheaper of a group
    /// first): a name ending in a digit is that one upgrade, any other the start of a series'
    /// names. First what pays at once: the first business class (sales earn experience), the
    /// tip jar (tips are kept), the first market research (most customers then ask for a
    /// popular product), the first kitchen expansion (more ovens), the gold card (cheaper
    /// ingredients), the first bakery expansion (more shelves); then the classes, the further
    /// expansions and the rest, and the decorations last.
    /// </summary>
    private static readonly string[][] Wishes =
    [
        ["upgrade_class_business1"],
        ["upgrade_tipjar"],
        ["upgrade_class_marketresearch1"],
        ["upgrade_kitchenexpansion1"],
        ["upgrade_goldmembership"],
        ["upgrade_bakeryexpansion1"],
        ["upgrade_snackbasket"],
        ["upgrade_class_business", "upgrade_class_baking"],
        ["upgrade_kitchenexpansion", "upgrade_bakeryexpansion"],
        ["upgrade_snackfridge", "upgrade_breadshelf"],
        ["upgrade_class_marketresearch", "upgrade_platinummembership"],
        ["upgrade_poster", "upgrade_plant"],
    ];

    private readonly Bot bot;
    private double lookAt;

    /// <summary>From the last visit: the badge's count then, and the money the most wanted upgrade left unbought needs.</summary>
    private string seenBadge = "";
    private float moneyNeeded;

    public BotUpgrades(Bot bot)
    {
        this.bot = bot;
    }

    public int Bought { get; private set; }

    /// <summary>The price of the upgrade the bot saves for, as the last visit saw it; 0 when nothing is left to want.</summary>
    public float SavingFor { get; private set; }

    private SceneObject? MenuButton => bot.Screen.Named(ObjectNames.Menu.UPGRADES);
    private SceneObject? Window => bot.Screen.Named(ObjectNames.Upgrades.SCREEN);
    private SceneObject? Badge => BotScreen.Shown(MenuButton, ObjectNames.Menu.BADGE);
    private string BadgeCount
    {
        get
        {
            // Asked on most frames: the badge's label is looked up once per badge.
            if (Badge is not { } badge) return "";
            if (badge != badgeShown)
            {
                badgeShown = badge;
                badgeLabel = badge.GetComponentInChildren<Text>();
            }
            return badgeLabel?.text ?? "";
        }
    }

    private SceneObject? badgeShown;
    private Text? badgeLabel;

    /// <summary>The money shown on the bakery's counter.</summary>
    private static float Money => PlayerDataController.SharedInstance?.playerMoney.getMoneyValue() ?? 0f;

    private static int Level => PlayerDataController.SharedInstance?.playerLevel.level ?? 1;

    private ScrollRect? Grid => Window?.GetComponentsInChildren<ScrollRect>(includeInactive: true).FirstOrDefault();

    public IEnumerable<BotFrame> Work()
    {
        if (bot.Now < lookAt || Badge == null || MenuButton is not { } open || !BotScreen.IsShown(open)) yield break;
        if (BadgeCount == seenBadge && Money < moneyNeeded) yield break;
        lookAt = bot.Now + LOOK_EVERY_SECONDS;
        seenBadge = BadgeCount;

        foreach (var f in bot.Tap(open)) yield return f;
        if (!bot.Ok) yield break;
        var window = Window;
        foreach (var f in bot.WaitUntil(() => BotScreen.IsShown(window), "the upgrade screen")) yield return f;
        if (!bot.Ok) yield break;
        // The card grows in before its tiles stand still.
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;

        for (var purchase = 0; purchase < MAX_PURCHASES; purchase++)
        {
            yield return BotFrame.Look;
            if (Choose() is not { } wish) break;
            foreach (var f in Buy(wish)) yield return f;
            if (!bot.Ok) break;
        }
        // The screen is closed with the other screens left up.
        foreach (var f in bot.Popups.Answer()) yield return f;
    }

    /// <summary>
    /// The tile to buy now, or none. The most wanted upgrade that the level (or the next one) and
    /// its prerequisites allow is saved for; a lesser one is bought when that saving is not
    /// touched, or when it costs only a small share of what is being saved for.
    /// </summary>
    private UpgradeButton? Choose()
    {
        var level = Level;
        var tiles = Grid?.content?.SceneObject.GetComponentsInChildren<UpgradeButton>()
            .Where(t => t.upgradeRef is { isUnlocked: false } u && u.minLevel <= level + 1 && UpgradeManager.HasPrerequisites(u) && Rank(u) < Wishes.Length)
            .OrderBy(t => Rank(t.upgradeRef!)).ThenBy(t => Price(t.upgradeRef!)).ToList() ?? [];
        moneyNeeded = float.MaxValue;
        SavingFor = 0f;
        if (tiles.Count == 0) return null;
        var money = Money;
        var saving = Price(tiles[0].upgradeRef!);
        SavingFor = saving;
        // What the money must reach before the next visit can buy something.
        moneyNeeded = tiles.Select(t => t == tiles[0] ? saving : Price(t.upgradeRef!) + (IsSmall(t) ? 0f : saving)).Min() + CASH_RESERVE;
        var buyable = tiles.Where(t => t.upgradeRef!.minLevel <= level).ToList();
        if (buyable.FirstOrDefault() is { } first && first == tiles[0] && money >= saving + CASH_RESERVE) return first;
        return buyable.FirstOrDefault(t => t != tiles[0] && money - Price(t.upgradeRef!) >= (IsSmall(t) ? 0f : saving) + CASH_RESERVE);

        bool IsSmall(UpgradeButton t) => Price(t.upgradeRef!) <= SMALL_SHARE * saving;
    }

    /// <summary>The price of the cheapest upgrade the bot wants that <paramref name="level"/> and its prerequisites allow now; 0 when none is left.</summary>
    public static float CheapestWanted(int level) =>
        Catalog.GetAll<Upgrade>().OfType<Upgrade>()
            .Where(u => !u.isUnlocked && u.minLevel <= level && UpgradeManager.HasPrerequisites(u) && Rank(u) < Wishes.Length)
            .Select(Price).DefaultIfEmpty(0f).Min();

    private static int Rank(Upgrade upgrade)
    {
        var i = Array.FindIndex(Wishes, group => group.Any(w => char.IsDigit(w[^1]) ? upgrade.hashName == w : upgrade.hashName.StartsWith(w, StringComparison.Ordinal)));
        return i < 0 ? Wishes.Length : i;
    }

    private static float Price(Upgrade upgrade) => upgrade.basePrice.getMoneyValue();

    /// <summary>Scrolls to the tile, selects it, presses the panel's button and confirms; <see cref="Bot.Ok"/> says whether it was bought.</summary>
    private IEnumerable<BotFrame> Buy(UpgradeButton wish)
    {
        var upgrade = wish.upgradeRef!;
        var name = ObjectNames.Upgrades.Tile(upgrade.hashName);
        var tile = wish.SceneObject;
        foreach (var f in bot.ScrollIntoView(tile, Grid)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(tile)) yield return f;
        if (!bot.Ok) yield break;
        var activate = BotScreen.Shown(Window, ObjectNames.Upgrades.ACTIVATE);
        if (activate == null || activate.GetComponentInParent<UpgradeBar>() is not { } panel || !panel.IsLoaded(upgrade))
        {
            bot.Note("the upgrade panel does not show " + name);
            bot.Fail();
            yield break;
        }
        bot.Note("buys " + upgrade.upgradeName + " for " + upgrade.basePrice.getMoneyString(false));
        foreach (var f in bot.Tap(activate)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the purchase to be confirmed")) yield return f;
        if (!bot.Ok) yield break;
        // The question grows in; it is answered once it stands.
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        yield return BotFrame.Look;
        if (bot.Popups.MessageButtonCaptioned("BUY") is { } confirm)
        {
            foreach (var f in bot.Popups.AnswerWith(confirm)) yield return f;
            foreach (var f in bot.WaitUntil(() => !bot.Popups.MessageShown, "the confirmation to close")) yield return f;
        }
        else
        {
            // A refusal (too dear, something needed first) is acknowledged.
            bot.Note("the purchase of " + upgrade.upgradeName + " was refused");
            foreach (var f in bot.Popups.AnswerMessage()) yield return f;
        }
        // The screen rebuilds its tiles after a purchase.
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        if (!upgrade.isUnlocked)
        {
            bot.Fail();
            yield break;
        }
        Bought++;
    }
}
