using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot and a pack's free decorations in the view it stands in: a location button is scrolled
/// to and held until its group is uncovered, and each uncovered group with options is tapped once
/// to see its next one, each tried once. It counts the groups it uncovered and the times it changed one.
/// </summary>
internal sealed class BotDecorations
{
    // A little over the button's hold, so a frame's rounding never lets go just short of it.
    private const float HOLD_SECONDS = DecorationLocationButton.TIME_TO_ACTIVATE + 0.2f;

    private readonly Bot bot;
    // Each button and group is tried once, so one out of reach never holds the bot up.
    private readonly HashSet<DecorationLocationButton> held = new();
    private readonly HashSet<DecorationGroup> cycled = new();

    public BotDecorations(Bot bot)
    {
        this.bot = bot;
    }

    public int Uncovered { get; private set; }
    public int Cycled { get; private set; }

    public IEnumerable<BotFrame> Work()
    {
        if (bot.Popups.AnyShown || BakeryController.SharedInstance is { IsOrderWindowOpen: true }) yield break;
        var state = MainStateController.SharedInstance?.GetStateName();
        var view = state == nameof(MainStateKeys.bakery) ? ObjectNames.Views.BAKERY : state == nameof(MainStateKeys.outside) ? ObjectNames.Views.OUTSIDE : null;
        if (view == null || bot.Screen.Named(view) is not { } shown) yield break;
        var scroll = shown.GetComponent<ScrollRect>();

        var button = BotScreen.FirstShownUnder<DecorationLocationButton>(shown, b => !held.Contains(b));
        if (button != null)
        {
            held.Add(button);
            var group = button.linkedObject;
            foreach (var f in bot.BringIntoView(button.SceneObject, scroll)) yield return f;
            if (!bot.Ok || button.IsDestroyed) yield break;
            foreach (var f in bot.Hold(button.SceneObject, HOLD_SECONDS)) yield return f;
            if (!bot.Ok || group == null || !group.SceneObject.ActiveSelf) yield break;
            Uncovered++;
            bot.Note("uncovers the decorations at " + group.SceneObject.Parent?.name);
            yield break;
        }

        var next = BotScreen.FirstShownUnder<DecorationGroup>(shown, g => g.options.Count > 1 && !cycled.Contains(g));
        if (next == null) yield break;
        cycled.Add(next);
        var before = next.Index;
        var option = next.options[before];
        foreach (var f in bot.BringIntoView(option, scroll)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(option)) yield return f;
        if (!bot.Ok || next.Index == before) yield break;
        Cycled++;
        bot.Note("changes the decorations at " + next.SceneObject.Parent?.name);
    }
}
