using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Sim;

/// <summary>
/// Plays the game through its screen, as a player would: it looks at what is shown and taps
/// the game's buttons through the pointer, a frame at a time, and never calls into the game.
/// Its intents, in turn: answer whatever popup is up, empty and refill the ovens, mind the shop
/// floor, then the errands (a pending recipe step, research, snacks), then the upgrades. Every wait has a time-out, so a screen that does
/// not behave is logged and left, never waited on for ever.
/// </summary>
public sealed class Bot
{
    /// <summary>Screens grow in over 0.3 s and shrink away over 0.2 s; after a tap the bot lets them settle.</summary>
    public const float SETTLE_SECONDS = 0.5f;

    /// <summary>With nothing to do, the bot looks again this much later.</summary>
    public const float IDLE_SECONDS = 1f;

    /// <summary>The longest the bot waits for a screen it expects.</summary>
    public const float SCREEN_TIMEOUT_SECONDS = 5f;

    /// <summary>After no recipe could be afforded, the empty ovens wait this long before the next try.</summary>
    public const float UNAFFORDABLE_RETRY_SECONDS = 60f;

    private const string LOG_PREFIX = "bot: ";

    private readonly Runtime runtime;
    private readonly BotScreen screen;
    private readonly IEnumerator<BotFrame> plan;
    private readonly BotKitchen kitchen;
    private readonly BotShopFloor shopFloor;
    private readonly BotPopups popups;
    private readonly BotBusiness business;
    private readonly BotUpgrades upgrades;
    private readonly BotCustomise customise;
    private readonly BotPacks packs;
    private readonly BotChristmasTree christmasTree;
    private readonly BotCandyBowl candyBowl;
    private readonly BotSpring spring;
    private readonly BotDecorations decorations;
    private readonly BotPackShop packShop;

    /// <summary>Whether the last tap reached its button, or the last wait saw what it waited for.</summary>
    private bool ok;

    /// <summary>The game clock when the bot began; its own times count from there.</summary>
    private readonly double startedAt;

    /// <param name="pack">The seasonal pack the bot switches on and plays, if any.</param>
    public Bot(Runtime runtime, ContentPackController.DLC? pack = null)
    {
        this.runtime = runtime;
        startedAt = runtime.Clock.PreciseTime;
        screen = new BotScreen(runtime);
        kitchen = new BotKitchen(this);
        shopFloor = new BotShopFloor(this);
        popups = new BotPopups(this);
        business = new BotBusiness(this);
        upgrades = new BotUpgrades(this);
        customise = new BotCustomise(this);
        packs = new BotPacks(this, pack);
        christmasTree = new BotChristmasTree(this);
        candyBowl = new BotCandyBowl(this);
        spring = new BotSpring(this);
        decorations = new BotDecorations(this);
        packShop = new BotPackShop(this);
        plan = Play().GetEnumerator();
    }

    public int Taps { get; private set; }

    /// <summary>Taps the bot meant but could not make: the button was covered, gone or off screen.</summary>
    public int Misses { get; private set; }

    /// <summary>Waits that ran out.</summary>
    public int Timeouts { get; private set; }

    public int BatchesStarted => kitchen.BatchesStarted;
    public int BatchesCollected => kitchen.BatchesCollected;
    public int BagsBought => kitchen.BagsBought;
    internal IReadOnlyDictionary<BakedItem.Categories, int> BatchesByFamily => kitchen.BatchesByFamily;
    public int BulkBagsBought => kitchen.BulkBagsBought;
    public decimal TipsCollected => shopFloor.TipsCollected;
    public int OrdersCompleted => shopFloor.OrdersCompleted;
    public int OrdersCancelled => shopFloor.OrdersCancelled;
    public int LevelUpChoices => popups.LevelUpChoices;
    public int Researches => business.Researches;
    public int Restocks => business.Restocks;
    public int UpgradesBought => upgrades.Bought;
    public int ThemesResearched => customise.Researched;
    public int ThemesApplied => customise.Applied;
    public int SellingExperience => shopFloor.SellingExperience;
    public int PackTokensEarned => packs.TokensEarned;
    public int PackActivations => packs.Activations;
    public int PackRecipesBought => packShop.RecipesUnlocked;
    public int PackItemsBought => packShop.ItemsBought;
    internal BotChristmasTree ChristmasTree => christmasTree;
    internal BotCandyBowl CandyBowl => candyBowl;
    internal BotSpring Spring => spring;
    internal BotDecorations Decorations => decorations;

    internal Runtime Runtime => runtime;
    internal BotScreen Screen => screen;
    internal bool Ok => ok;
    internal BotPopups Popups => popups;
    internal BotUpgrades Upgrades => upgrades;
    /// <summary>Seconds since the bot began.</summary>
    internal double Now => runtime.Clock.PreciseTime - startedAt;

    /// <summary>Every this many minutes the bot writes where the bakery stands, for the curve of a long run.</summary>
    public const int PROGRESS_EVERY_MINUTES = 10;

    private int progressNoted;

    /// <summary>Called before every frame: moves the pointer for it. True when the frame must be drawn.</summary>
    public bool BeforeFrame()
    {
        if (Now >= (progressNoted + 1) * PROGRESS_EVERY_MINUTES * 60.0) NoteProgress(++progressNoted * PROGRESS_EVERY_MINUTES);
        plan.MoveNext();
        return plan.Current == BotFrame.Look;
    }

    private void NoteProgress(int minutes)
    {
        if (PlayerDataController.SharedInstance is not { } player) return;
        Note("after " + minutes + " min: " + player.playerMoney.getMoneyString() + " and " + player.tipJar.getMoneyString() + " in the jar, level " +
             player.playerLevel.level + ", " + UpgradesBought + " upgrades bought, " + OrdersCompleted + " orders, " + BatchesStarted + " batches");
    }

    private IEnumerable<BotFrame> Play()
    {
        // The scene's first frames lay it out and load the save.
        foreach (var f in Wait(IDLE_SECONDS)) yield return f;
        while (true)
        {
            var before = Taps;
            foreach (var f in popups.Answer()) yield return f;
            foreach (var f in packs.Work()) yield return f;
            foreach (var f in kitchen.Work()) yield return f;
            foreach (var f in shopFloor.Work()) yield return f;
            foreach (var f in christmasTree.Work()) yield return f;
            foreach (var f in candyBowl.Work()) yield return f;
            foreach (var f in spring.Work()) yield return f;
            foreach (var f in decorations.Work()) yield return f;
            foreach (var f in packShop.Work()) yield return f;
            foreach (var f in business.Work()) yield return f;
            foreach (var f in upgrades.Work()) yield return f;
            foreach (var f in customise.Work()) yield return f;
            if (Taps == before)
                foreach (var f in Wait(IDLE_SECONDS)) yield return f;
        }
    }

    // ---- the hands -----------------------------------------------------------------------

    /// <summary>
    /// A tap on the object (its centre, or its visible part when something overlaps it): pressed
    /// for one frame, released on the next, as a finger would. A popup that came up over the target is answered first (twice at most); the bot's
    /// answers to popups never answer further popups themselves.
    /// </summary>
    internal IEnumerable<BotFrame> Tap(SceneObject target, bool answerCovering = true)
    {
        const int MAX_ANSWERS = 2;
        var point = Vector2.Zero;
        for (var answered = 0; ; answered++)
        {
            yield return BotFrame.Look;
            if (screen.TapPoint(target) is { } reachable)
            {
                point = reachable;
                break;
            }
            if (!answerCovering || answered >= MAX_ANSWERS || popups.Covering(target) is not { } popup)
            {
                ok = false;
                Misses++;
                Note("could not reach " + BotScreen.Caption(target) + ": " + screen.WhatCovers(target));
                yield break;
            }
            foreach (var f in popups.AnswerWith(popup)) yield return f;
        }
        runtime.Input.SetPointer(point, true);
        yield return BotFrame.Look;
        // Something that came up during the press (a popup's dim) takes the release: no click.
        var interrupted = !screen.CanTap(target, point);
        var covering = interrupted ? screen.WhatCovers(target) : "";
        runtime.Input.SetPointer(point, false);
        yield return BotFrame.Idle;
        if (interrupted)
        {
            ok = false;
            Misses++;
            Note("tap on " + BotScreen.Caption(target) + " was cut short: " + covering);
            yield break;
        }
        Taps++;
        ok = true;
        foreach (var f in Wait(SETTLE_SECONDS)) yield return f;
    }

    /// <summary>A finger pressed on the object and held there for <paramref name="seconds"/>, then lifted.</summary>
    internal IEnumerable<BotFrame> Hold(SceneObject target, float seconds)
    {
        yield return BotFrame.Look;
        if (screen.PressPoint(target) is not { } point)
        {
            ok = false;
            Misses++;
            Note("could not reach " + BotScreen.Caption(target) + ": " + screen.WhatCovers(target));
            yield break;
        }
        runtime.Input.SetPointer(point, true);
        foreach (var f in Wait(seconds)) yield return f;
        runtime.Input.SetPointer(point, false);
        yield return BotFrame.Idle;
        Taps++;
        ok = true;
        foreach (var f in Wait(SETTLE_SECONDS)) yield return f;
    }

    /// <summary>A finger pressed at <paramref name="from"/>, slid to <paramref name="to"/> over a few frames and lifted.</summary>
    internal IEnumerable<BotFrame> Drag(Vector2 from, Vector2 to)
    {
        const int MOVE_FRAMES = 5;
        yield return BotFrame.Look;
        runtime.Input.SetPointer(from, true);
        yield return BotFrame.Idle;
        for (var i = 1; i <= MOVE_FRAMES; i++)
        {
            runtime.Input.SetPointer(Vector2.Lerp(from, to, i / (float)MOVE_FRAMES), true);
            yield return BotFrame.Idle;
        }
        runtime.Input.SetPointer(to, false);
        yield return BotFrame.Idle;
        foreach (var f in Wait(SETTLE_SECONDS)) yield return f;
    }

    internal void Fail() => ok = false;

    internal IEnumerable<BotFrame> Wait(float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / Simulation.FRAME_SECONDS - 1e-3f));
        for (var i = 0; i < frames; i++) yield return BotFrame.Idle;
    }

    /// <summary>Waits until <paramref name="done"/> holds; after the time-out logs what it waited for and goes on.</summary>
    internal IEnumerable<BotFrame> WaitUntil(Func<bool> done, string what, float timeout = SCREEN_TIMEOUT_SECONDS)
    {
        var end = Now + timeout;
        while (!done())
        {
            if (Now >= end)
            {
                ok = false;
                Timeouts++;
                Note("gave up waiting for " + what);
                yield break;
            }
            yield return BotFrame.Idle;
        }
        ok = true;
    }

    /// <summary>What the bot did or could not do, in the game's log (as a plain message, never a warning).</summary>
    internal void Note(string text) => runtime.Log.Message(LOG_PREFIX + text);

    // ---- moving between the views -------------------------------------------------------

    /// <summary>Shows a main view through its navigation button; true in <see cref="Ok"/> once it is up.</summary>
    internal IEnumerable<BotFrame> GoTo(string view)
    {
        var shown = screen.Named(ObjectNames.Views.Of(view));
        if (BotScreen.IsShown(shown))
        {
            ok = true;
            yield break;
        }
        var button = screen.Named(ObjectNames.Navigation.ButtonFor(view));
        if (button == null)
        {
            ok = false;
            yield break;
        }
        foreach (var f in Tap(button)) yield return f;
        if (!ok) yield break;
        foreach (var f in WaitUntil(() => BotScreen.IsShown(shown), "the " + view + " view")) yield return f;
        // The fade lightens again after the switch.
        foreach (var f in Wait(SETTLE_SECONDS)) yield return f;
    }

    /// <summary>
    /// Drags a vertical list until the whole object is inside its window; a few drags at most.
    /// A popup over it is left to the tap. <see cref="Ok"/> tells whether it got there.
    /// </summary>
    internal IEnumerable<BotFrame> ScrollIntoView(SceneObject target, ScrollRect? list)
    {
        const int MAX_DRAGS = 8;
        const float MAX_DRAG = 500f;
        if (list == null)
        {
            ok = false;
            yield break;
        }
        for (var attempt = 0; ; attempt++)
        {
            yield return BotFrame.Look;
            var (top, bottom) = Span(list.ViewRect.SceneObject);
            var (targetTop, targetBottom) = Span(target);
            if (targetTop >= top - 1 && targetBottom <= bottom + 1)
            {
                ok = true;
                yield break;
            }
            if (attempt >= MAX_DRAGS)
            {
                ok = false;
                Note("could not bring " + target.name + " into view");
                yield break;
            }
            var from = screen.Centre(list.ViewRect.SceneObject);
            var shift = Math.Clamp((top + bottom) / 2f - (targetTop + targetBottom) / 2f, -MAX_DRAG, MAX_DRAG);
            foreach (var f in Drag(from, from + new Vector2(0, shift))) yield return f;
            foreach (var f in WaitUntil(() => list.velocity.Length() < 5f, "the list to stop")) yield return f;
        }
    }

    /// <summary>The top and bottom of the object's rectangle in window pixels.</summary>
    private (float top, float bottom) Span(SceneObject obj)
    {
        var rect = obj.Transform.rect;
        var a = Vector2.Transform(rect.position, obj.Transform.LocalToWorld) * runtime.CanvasScale;
        var b = Vector2.Transform(rect.position + rect.size, obj.Transform.LocalToWorld) * runtime.CanvasScale;
        return (Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Drags a horizontal view until the object's centre is well inside the window; a few
    /// drags at most. <see cref="Ok"/> tells whether it got there.
    /// </summary>
    internal IEnumerable<BotFrame> BringIntoView(SceneObject target, ScrollRect? scroll)
    {
        const int MAX_DRAGS = 6;
        const float MARGIN = 200f;
        const float MAX_DRAG = 700f;
        var width = runtime.App.ScreenWidth;
        for (var attempt = 0; ; attempt++)
        {
            var x = screen.Centre(target).X;
            if (x >= MARGIN && x <= width - MARGIN)
            {
                ok = true;
                yield break;
            }
            if (scroll == null || attempt >= MAX_DRAGS)
            {
                ok = false;
                Note("could not bring " + target.name + " into view");
                yield break;
            }
            var view = scroll.ViewRect.SceneObject;
            var from = screen.Centre(view) + new Vector2(0, 120);
            var shift = Math.Clamp(width / 2f - x, -MAX_DRAG, MAX_DRAG);
            foreach (var f in Drag(from, from + new Vector2(shift, 0))) yield return f;
            // The view coasts after the finger lifts; measure once it rests.
            foreach (var f in WaitUntil(() => scroll.velocity.Length() < 5f, "the view to stop")) yield return f;
        }
    }
}
