/*
 * Work is an iterator stepped frame by frame, and one pass does at most one job: an egg in the
 * current view goes first, and the lemon tree gets its turn only when no egg qualifies. Scrolls
 * and taps report through bot.Ok, which is read after each of them. A find or harvest is counted
 * only once the egg or tree itself shows that the tap took effect.
 */
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// The bot and the Spring pack's attractions: an egg hiding in the view it stands in is scrolled
/// to and tapped, and the lemon tree on the shop floor is picked once it bears lemons (its popup's
/// OKAY is the usual answer). It counts the eggs it found, the tokens they gave and the harvests.
/// </summary>
internal sealed class BotSpring
{
    private readonly Bot bot;
    private TreeLemon? tree;

    public BotSpring(Bot bot)
    {
        this.bot = bot;
    }

    public int EggsFound { get; private set; }
    public int EggTokens { get; private set; }
    public int LemonsHarvested { get; private set; }

    private static ContentPackManager? Pack => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull;

    public IEnumerable<BotFrame> Work()
    {
        if (bot.Popups.AnyShown || SpawnController.SharedInstance is not { IsActiveAndEnabled: true } hunt) yield break;
        var state = MainStateController.SharedInstance?.GetStateName();
        // Any state other than bakery or outside leaves the view null and ends the pass.
        var view = state == nameof(MainStateKeys.bakery) ? ObjectNames.Views.BAKERY : state == nameof(MainStateKeys.outside) ? ObjectNames.Views.OUTSIDE : null;
        if (view == null || bot.Screen.Named(view) is not { } shown) yield break;
        var scroll = shown.GetComponent<ScrollRect>();

        // A spawned object without an egg component yields null, which the pattern skips.
        if (hunt.spawnObjects.Select(r => r.spawned.GetComponent<SpawnObjectEgg>()).FirstOrDefault(e => e is { Pressed: false } && BotScreen.IsShown(e.SceneObject) && Under(e.SceneObject, shown)) is { } egg)
        {
            // Read before the tap so the gain is a difference: 12 before and 15 after adds 3,
            // while a drop adds 0.
            var before = Pack?.packCurrency.Amount ?? 0;
            foreach (var f in bot.BringIntoView(egg.SceneObject, scroll)) yield return f;
            // Scrolling spans frames, so the egg may be gone by now.
            if (!bot.Ok || egg.IsDestroyed) yield break;
            var button = egg.SceneObject.GetComponentInChildren<Button>()?.SceneObject ?? egg.SceneObject;
            foreach (var f in bot.Tap(button)) yield return f;
            if (!bot.Ok || !egg.Pressed) yield break;
            foreach (var f in bot.Wait(1f)) yield return f;
            EggsFound++;
            EggTokens += Math.Max(0, (Pack?.packCurrency.Amount ?? 0) - before);
            bot.Note("finds an egg in " + egg.SceneObject.Parent?.name);
            yield break;
        }

        if (state != nameof(MainStateKeys.bakery)) yield break;
        // A failed search leaves null and is repeated on a later pass.
        tree ??= bot.Runtime.Find<TreeLemon>(includeInactive: true);
        if (tree is not { HasLemons: true } || !BotScreen.IsShown(tree.SceneObject)) yield break;
        foreach (var f in bot.BringIntoView(tree.SceneObject, scroll)) yield return f;
        if (!bot.Ok) yield break;
        foreach (var f in bot.Tap(tree.SceneObject)) yield return f;
        // Lemons still on the tree mean the tap harvested nothing.
        if (!bot.Ok || tree.HasLemons) yield break;
        LemonsHarvested++;
        bot.Note("picks the lemon tree");
        foreach (var f in bot.WaitUntil(() => bot.Popups.MessageShown, "the lemon juice popup")) yield return f;
        foreach (var f in bot.Popups.Answer()) yield return f;
    }

    /// <summary>
    /// The walk starts at the parent, so an object is not under itself.
    /// </summary>
    private static bool Under(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
