using System.Numerics;
using QTB_TK.DebugUtility;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The hints that walk a new player through the kitchen half of the first sale, before the
/// shop floor's hints take over: go to the kitchen, tap an oven, buy what the recipe lacks,
/// bake, tap the oven once the batch is ready, move it to the bakery and take it to the shop.
/// Starting the first bake is one step, hinted at the KITCHEN button on the shop floor, at
/// the first oven while the book is shut, and at the book's BAKE! button once it can bake;
/// collecting the batch is hinted at its oven, and at the KITCHEN button should it finish while
/// the player waits on the shop floor.
/// </summary>
public static class KitchenGuidesBuilder
{
    public const string GUIDE_BUY_INGREDIENTS = "buyingredients";
    public const string GUIDE_COLLECT_BATCH = "collectbatch";
    public const string GUIDE_MOVE_BATCH = "movebatch";
    public const string GUIDE_TO_SHOP = "batchtoshop";

    public const string KITCHEN_TEXT = "Nothing to sell yet!\nBake in the kitchen first";
    public const string OVEN_TEXT = "Tap an oven to bake";
    public const string INGREDIENT_TEXT = "Tap an ingredient to buy it";
    public const string BAKE_TEXT = "You have it all!\nTap BAKE!";
    public const string READY_TEXT = "Ready! Tap the oven to collect it";
    public const string BATCH_READY_TEXT = "Your first batch is ready!\nCollect it in the kitchen";
    public const string MOVE_TEXT = "Put the batch out in the bakery";
    public const string SHOP_TEXT = "Now take your batch\nto the shop to sell it";

    // Hands sit just off the control they point at.
    private const float HAND_GAP = 6;
    private static readonly Vector2 BubbleSize = new(300, 110);
    private static readonly Vector2 WideBubbleSize = new(440, 120);

    public static void Build(Scene scene, GameController game)
    {
        var runtime = scene.Runtime;
        if (runtime.Find<InterfaceArtOwner>(includeInactive: true)?.sprites is not { } sprites)
        {
            Print.Warning("The kitchen's hints have no art to be drawn with; they are left out.");
            return;
        }
        var book = game.cookBook;
        // A player who has served a customer has baked and brought the batch out long ago.
        scene.Add(new SceneObject("KitchenGuidesCatchUp")).AddComponent(new GuideCatchUp
        {
            laterStep = BakeryController.GUIDE_CUSTOMERS,
            steps = [POPUP_CookBook.GUIDE_SPEEDUP, GUIDE_BUY_INGREDIENTS, GUIDE_COLLECT_BATCH, GUIDE_MOVE_BATCH, GUIDE_TO_SHOP],
        });
        var ovens = runtime.Find<KitchenController>(includeInactive: true)?.ovens ?? [];
        if (runtime.FindObject(ObjectNames.Navigation.KITCHEN, includeInactive: true) is { } kitchenButton)
        {
            NavigationGuide(kitchenButton, ObjectNames.Guides.GO_TO_KITCHEN, POPUP_CookBook.GUIDE_SPEEDUP, BakeryController.GUIDE_MOVE_TO_BAKERY, KITCHEN_TEXT,
                () => InState(MainStateKeys.bakery), null, sprites);
            // The first batch finishing while the player waits on the shop floor.
            NavigationGuide(kitchenButton, ObjectNames.Guides.BATCH_READY, GUIDE_COLLECT_BATCH, POPUP_CookBook.GUIDE_SPEEDUP, BATCH_READY_TEXT,
                () => InState(MainStateKeys.bakery) && FirstFinished(ovens) != null, null, sprites);
        }
        if (runtime.FindObject(ObjectNames.Navigation.SHOP, includeInactive: true) is { } shopButton)
            // Beside the hand, not above it: above the SHOP button stands the lower oven's timer.
            NavigationGuide(shopButton, ObjectNames.Guides.BATCH_TO_SHOP, GUIDE_TO_SHOP, GUIDE_MOVE_BATCH, SHOP_TEXT,
                () => InState(MainStateKeys.kitchen), MainStateKeys.bakery, sprites, bubbleBeside: true);

        var transfer = runtime.Find<POPUP_FromOvenToBakery>(includeInactive: true);
        if (ovens.FirstOrDefault() is { } first) OvenGuide(first, book, sprites);
        foreach (var oven in ovens) ReadyGuide(oven, ovens, transfer, sprites);
        if (book != null) BookGuides(book, sprites);
        if (transfer?.SceneObject.Find("Card/Buttons/" + ObjectNames.Kitchen.MOVE_TO_BAKERY)?.GetComponent<Button>() is { } move) MoveGuide(move, sprites);
    }

    private static bool InState(MainStateKeys state) => MainStateController.SharedInstance?.isState(state) ?? false;

    /// <summary>
    /// Above a button of the bottom bar, in one view only (the street has hints of its own): a
    /// hand pointing down at it and the advice above it, or up to its right with
    /// <paramref name="bubbleBeside"/>. With <paramref name="doneIn"/>, reaching that view is the
    /// step, whichever way the player goes.
    /// </summary>
    private static void NavigationGuide(SceneObject button, string name, string hash, string requiredHash, string text, Func<bool> shownWhile, MainStateKeys? doneIn, InterfaceSprites sprites, bool bubbleBeside = false)
    {
        var holder = GuideMarkers.Holder(button, name);
        var marker = holder.AddChild("Marker");
        marker.Transform.Stretch();
        var hand = GuideMarkers.HandSize;
        GuideMarkers.Hand(marker, "Hand", new Vector2(0.5f, 0), new Vector2(0, -(hand.Y / 2f + HAND_GAP)), 180f, sprites);
        if (bubbleBeside)
            GuideMarkers.Bubble(marker, text, new Vector2(0.5f, 0), new Vector2(hand.X / 2f + HAND_GAP, -(hand.Y + HAND_GAP)), WideBubbleSize, new Vector2(0, 1), sprites);
        else
            GuideMarkers.Bubble(marker, text, new Vector2(0.5f, 0), new Vector2(0, -(hand.Y + 2 * HAND_GAP)), WideBubbleSize, new Vector2(0.5f, 1), sprites);
        var guide = GuideMarkers.Attach(holder, hash, requiredHash, marker, active: false);
        holder.AddComponent(new GuideCondition
        {
            guide = guide,
            shownWhile = shownWhile,
            doneWhen = doneIn is { } view ? () => InState(view) : null,
        });
    }

    /// <summary>
    /// Over the first oven while it is free and the book is shut: tap it to choose a recipe. Above
    /// it, since beside it stand its timer and the first locked bay's padlock.
    /// </summary>
    private static void OvenGuide(Oven oven, POPUP_CookBook? book, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(oven.SceneObject, ObjectNames.Guides.TAP_OVEN);
        var marker = TopHint(holder, OVEN_TEXT, BubbleSize, sprites);
        var guide = GuideMarkers.Attach(holder, POPUP_CookBook.GUIDE_SPEEDUP, BakeryController.GUIDE_MOVE_TO_BAKERY, marker, active: false);
        holder.AddComponent(new GuideCondition
        {
            guide = guide,
            shownWhile = () => oven.isAvailable && book is not { SceneObject.ActiveSelf: true },
        });
    }

    /// <summary>
    /// Over the bubble of an oven whose batch is done, the first such oven only; tapping a
    /// finished oven is the step. (The oven empties itself as it hands the batch over, so
    /// either it is still done or the transfer popup is up, whichever listener runs first.)
    /// </summary>
    private static void ReadyGuide(Oven oven, Oven[] ovens, POPUP_FromOvenToBakery? transfer, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(oven.SceneObject, ObjectNames.Guides.COLLECT_BATCH);
        var marker = holder.AddChild("Marker");
        marker.Transform.Stretch();
        var hand = GuideMarkers.HandSize;
        var bubbleTop = new Vector2(KitchenViewBuilder.BubbleSize.X / 2f, -KitchenViewBuilder.BubbleSize.Y / 2f);
        var handAt = bubbleTop - new Vector2(0, hand.Y / 2f + HAND_GAP);
        GuideMarkers.Hand(marker, "Hand", new Vector2(1, 0.5f), handAt, 180f, sprites);
        GuideMarkers.Bubble(marker, READY_TEXT, new Vector2(1, 0.5f), handAt + new Vector2(hand.X / 2f + HAND_GAP, 0), BubbleSize, new Vector2(0, 0.5f), sprites);
        var guide = GuideMarkers.Attach(holder, GUIDE_COLLECT_BATCH, POPUP_CookBook.GUIDE_SPEEDUP, marker, active: false);
        holder.AddComponent(new GuideCondition { guide = guide, shownWhile = () => FirstFinished(ovens) == oven });
        oven.GetComponent<Button>()?.onClick.AddListener(() =>
        {
            if (oven.isDoneBaking || transfer is { SceneObject.ActiveSelf: true }) guide.TriggerComplete();
        });
    }

    private static Oven? FirstFinished(Oven[] ovens)
    {
        foreach (var oven in ovens)
            if (oven.isDoneBaking) return oven;
        return null;
    }

    /// <summary>
    /// In the recipe book: at the top ingredient row, where a missing one always stands, while
    /// the recipe lacks something; then at the BAKE! button, which shows once it lacks nothing.
    /// </summary>
    private static void BookGuides(POPUP_CookBook book, InterfaceSprites sprites)
    {
        if (book.ingredientsScrollRect is { } list)
        {
            var holder = list.SceneObject.AddChild(ObjectNames.Guides.BUY_INGREDIENTS);
            holder.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(list.Transform.sizeDelta.X, KitchenRowTemplates.INGREDIENT_ROW_HEIGHT), Vector2.Zero);
            var marker = LeftHint(holder, INGREDIENT_TEXT, sprites);
            book.guideIngredients = GuideMarkers.Attach(holder, GUIDE_BUY_INGREDIENTS, BakeryController.GUIDE_MOVE_TO_BAKERY, marker);
            // The hand goes with the top row as the list scrolls, and away with it.
            holder.AddComponent(new GuideRowFollower { list = list, group = marker.AddComponent<CanvasGroup>() });
        }
        if (book.buttonReadyToBake is { } bake)
        {
            var holder = GuideMarkers.Holder(bake, ObjectNames.Guides.BAKE);
            GuideMarkers.Attach(holder, POPUP_CookBook.GUIDE_SPEEDUP, GUIDE_BUY_INGREDIENTS, LeftHint(holder, BAKE_TEXT, sprites));
        }
    }

    /// <summary>Beside the transfer popup's only button; moving the batch is the step.</summary>
    private static void MoveGuide(Button move, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(move.SceneObject, ObjectNames.Guides.MOVE_BATCH);
        var guide = GuideMarkers.Attach(holder, GUIDE_MOVE_BATCH, GUIDE_COLLECT_BATCH, SideHint(holder, MOVE_TEXT, BubbleSize, sprites));
        move.onClick.AddListener(guide.TriggerComplete);
    }

    /// <summary>To the right of what the holder covers: a hand pointing back at it, and the advice beyond.</summary>
    private static SceneObject SideHint(SceneObject holder, string text, Vector2 size, InterfaceSprites sprites)
    {
        var marker = holder.AddChild("Marker");
        marker.Transform.Stretch();
        var hand = GuideMarkers.HandSize;
        GuideMarkers.Hand(marker, "Hand", new Vector2(1, 0.5f), new Vector2(hand.Y / 2f + HAND_GAP, 0), 270f, sprites);
        GuideMarkers.Bubble(marker, text, new Vector2(1, 0.5f), new Vector2(hand.Y + 2 * HAND_GAP, 0), size, new Vector2(0, 0.5f), sprites);
        return marker;
    }

    /// <summary>Above what the holder covers: a hand pointing down at it, and the advice up to its right.</summary>
    private static SceneObject TopHint(SceneObject holder, string text, Vector2 size, InterfaceSprites sprites)
    {
        var marker = holder.AddChild("Marker");
        marker.Transform.Stretch();
        var hand = GuideMarkers.HandSize;
        GuideMarkers.Hand(marker, "Hand", new Vector2(0.5f, 0), new Vector2(0, -(hand.Y / 2f + HAND_GAP)), 180f, sprites);
        GuideMarkers.Bubble(marker, text, new Vector2(0.5f, 0), new Vector2(hand.X / 2f + HAND_GAP, -(hand.Y + HAND_GAP)), size, Vector2.Zero, sprites);
        return marker;
    }

    /// <summary>To the left of what the holder covers: a hand pointing at it, and the advice before it.</summary>
    private static SceneObject LeftHint(SceneObject holder, string text, InterfaceSprites sprites)
    {
        var marker = holder.AddChild("Marker");
        marker.Transform.Stretch();
        var hand = GuideMarkers.HandSize;
        GuideMarkers.Hand(marker, "Hand", new Vector2(0, 0.5f), new Vector2(-(hand.Y / 2f + HAND_GAP), 0), 90f, sprites);
        GuideMarkers.Bubble(marker, text, new Vector2(0, 0.5f), new Vector2(-(hand.Y + 2 * HAND_GAP), 0), BubbleSize, new Vector2(1, 0.5f), sprites);
        return marker;
    }
}
