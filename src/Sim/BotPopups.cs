using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot's answer to whatever is left up between its intents: a message is answered with its
/// main button, a finished batch goes to the bakery, an announcement is acknowledged, a level-up
/// gets a family, and any other screen is closed.
/// </summary>
internal sealed class BotPopups
{
    /// <summary>Rounds of answering at most, so popups that keep coming cannot hold the bot.</summary>
    private const int MAX_ROUNDS = 10;

    /// <summary>The buttons that answer a screen, best first.</summary>
    private static readonly string[] Answers =
    [
        ObjectNames.Kitchen.MOVE_TO_BAKERY, ObjectNames.Popups.OKAY, ObjectNames.Popups.CLOSE, ObjectNames.ShopFloor.CLOSE_SNACKS, ObjectNames.Orders.BACK,
    ];

    /// <summary>Frames an answered screen is given to go away (a level-up card may stay for another choice).</summary>
    private const int CLOSE_FRAMES = 10;

    private readonly Bot bot;
    private List<SceneObject>? screens;

    /// <summary>Where the turn of the families stands, for choices the kitchen's batches do not settle.</summary>
    private int nextCategory;

    public BotPopups(Bot bot)
    {
        this.bot = bot;
    }

    public int LevelUpChoices { get; private set; }

    /// <summary>The game's full-screen screens and the shop floor's snack window; they are all built with the scene, hidden.</summary>
    private List<SceneObject> Screens => screens ??= bot.Runtime.AllObjects()
        .Where(o => o.tag == GameController.POPUP_TAG || o.name == ObjectNames.ShopFloor.SNACK_WINDOW).ToList();

    private static SceneObject? Message =>
        PopupManager.SharedInstance?.activePopupObject is { IsDestroyed: false, activeInHierarchy: true } popup ? popup : null;

    public bool MessageShown => Message != null;

    public bool AnyShown => Message != null || Screens.Any(BotScreen.IsShown);

    public IEnumerable<BotFrame> Answer()
    {
        for (var round = 0; round < MAX_ROUNDS && AnyShown; round++)
        {
            // Look first: a screen that is still growing in, or already shrinking away, takes no tap.
            yield return BotFrame.Look;
            var target = Choose();
            if (target == null)
            {
                foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
                continue;
            }
            foreach (var f in AnswerWith(target)) yield return f;
        }
    }

    /// <summary>Taps one answer (found by <see cref="Covering"/> or <see cref="Choose"/>).</summary>
    public IEnumerable<BotFrame> AnswerWith(SceneObject button)
    {
        var popup = Message is { } message && button.IsDescendantOf(message) ? message : Screens.FirstOrDefault(button.IsDescendantOf);
        bot.Note("answers " + (popup == null ? "" : BotScreen.Caption(popup) + " with ") + BotScreen.Caption(button));
        var levelUp = button.name.StartsWith(ObjectNames.LevelUp.CATEGORY_PREFIX, StringComparison.Ordinal);
        foreach (var f in bot.Tap(button, answerCovering: false)) yield return f;
        if (levelUp && bot.Ok) LevelUpChoices++;
        // Screens shrink away before they hide; a second answer meanwhile would be wasted.
        for (var i = 0; i < CLOSE_FRAMES && popup != null && BotScreen.IsShown(popup); i++) yield return BotFrame.Idle;
    }

    /// <summary>The answer to a popup that has come up over <paramref name="target"/>, if one has.</summary>
    public SceneObject? Covering(SceneObject target)
    {
        bool Outside(SceneObject root) => root != target && !target.IsDescendantOf(root);
        if (Message is { } message) return Outside(message) ? MessageButton() : null;
        if (Screens.Where(r => BotScreen.IsShown(r) && Outside(r)).Select(AnswerFor).FirstOrDefault(b => b != null) is { } answer) return answer;
        // Any other window over the target (the release notes, say) is left by its closing or paging button.
        var cover = bot.Runtime.Pointer.Raycast(bot.Screen.Centre(target))?.SceneObject?.Root;
        if (cover == null || !Outside(cover)) return null;
        return cover.GetComponentsInChildren<Sugarcrumb.Platform.UI.Button>().Select(b => b.SceneObject)
            .FirstOrDefault(b => CloseCaptions.Contains(b.GetComponentInChildren<Sugarcrumb.Platform.UI.Text>()?.text.Trim().ToUpperInvariant() ?? "") && bot.Screen.CanTap(b));
    }

    /// <summary>Captions that close or page through a window without choosing anything.</summary>
    private static readonly HashSet<string> CloseCaptions = ["CLOSE", "OK", "OKAY", "CONTINUE", "DONE", "NEXT", "GOT IT", "X"];

    /// <summary>Answers the message on top only, leaving the screens under it as they are.</summary>
    public IEnumerable<BotFrame> AnswerMessage()
    {
        // The message grows in; look once it stands.
        foreach (var f in bot.Wait(Bot.SETTLE_SECONDS)) yield return f;
        yield return BotFrame.Look;
        if (MessageButton() is not { } button) yield break;
        foreach (var f in AnswerWith(button)) yield return f;
        foreach (var f in bot.WaitUntil(() => Message == null, "the message to close")) yield return f;
    }

    /// <summary>The message's button to tap: the main one is the second slot; a lone button may be either.</summary>
    private SceneObject? MessageButton() =>
        Message?.GetComponent<PopupData>()?.buttonObjects.Select(b => b.buttonObject).OfType<SceneObject>().Reverse()
            .FirstOrDefault(b => bot.Screen.CanTap(b));

    /// <summary>The message's button with this caption, if it can be tapped now.</summary>
    public SceneObject? MessageButtonCaptioned(string caption) =>
        Message?.GetComponent<PopupData>()?.buttonObjects.Select(b => b.buttonObject).OfType<SceneObject>()
            .FirstOrDefault(b => string.Equals(b.GetComponentInChildren<Sugarcrumb.Platform.UI.Text>()?.text.Trim(), caption, StringComparison.OrdinalIgnoreCase) && bot.Screen.CanTap(b));

    /// <summary>The button to tap now: the message on top first, then the screens from the top down.</summary>
    private SceneObject? Choose()
    {
        if (Message != null) return MessageButton();
        return Screens.Where(BotScreen.IsShown).Reverse().Select(AnswerFor).FirstOrDefault(b => b != null);
    }

    /// <summary>The button that answers one screen, if it can be tapped now.</summary>
    private SceneObject? AnswerFor(SceneObject root)
    {
        if (Category(root) is { } category) return category;
        foreach (var name in Answers)
            if (BotScreen.Shown(root, name) is { } button && bot.Screen.CanTap(button)) return button;
        return null;
    }

    private static bool IsComplete(SceneObject family) =>
        BotScreen.Shown(family, ObjectNames.LevelUp.FAMILY_FILL)?.GetComponent<Sugarcrumb.Platform.UI.Image>() is { fillAmount: >= 1f };

    /// <summary>
    /// The level-up card's family to take: the one the kitchen has baked most in, so the shop's
    /// best sellers gain their recipes and stars first; with no batch yet, the families in turn.
    /// A family whose bar is full has every recipe at three stars and gives nothing more.
    /// </summary>
    private SceneObject? Category(SceneObject root)
    {
        var families = root.SelfAndDescendants()
            .Where(o => o.activeInHierarchy && o.name.StartsWith(ObjectNames.LevelUp.CATEGORY_PREFIX, StringComparison.Ordinal) && !IsComplete(o)).ToList();
        var baked = bot.BatchesByFamily;
        var order = Enumerable.Range(0, families.Count).Select(i => families[(nextCategory + i) % families.Count])
            .OrderByDescending(f => Enum.TryParse<BakedItem.Categories>(f.name[ObjectNames.LevelUp.CATEGORY_PREFIX.Length..], out var c) ? baked.GetValueOrDefault(c) : 0)
            .ToList();
        var family = order.FirstOrDefault(bot.Screen.CanTap);
        if (family != null) nextCategory = (families.IndexOf(family) + 1) % families.Count;
        return family;
    }
}
