using System.Numerics;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The hints that walk a new player through the first sale, one after the other, from where the
/// kitchen's hints leave off (the first batch brought to the shop floor): open the
/// bakery, tap the customer, serve the order, collect the goods from the shelves and complete the order; then,
/// a moment after the first customer is served, a word about the takings, which goes by itself.
/// </summary>
public static class ShopFloorGuidesBuilder
{
    public const string GUIDE_OPEN_BAKERY = "openbakery";
    public const string GUIDE_ACCEPT_ORDER = "acceptorder";
    public const string GUIDE_COLLECT_ORDER = "collectorder";
    public const string GUIDE_FIRST_SALE = "firstsale";

    /// <summary>How long the word about the first takings stays up before it is done.</summary>
    public const float FIRST_SALE_SECONDS = 8f;

    public const string OPEN_TEXT = "Open the bakery to let customers in";
    public const string CUSTOMER_TEXT = "Tap a customer\nto serve them";
    public const string COLLECT_TEXT = "Tap the goods they ordered on the shelves, then COMPLETE ORDER";
    public const string FIRST_SALE_TEXT = "Your first sale! Spend the takings on ingredients and upgrades";

    // Hands sit just off the control they point at.
    private const float HAND_GAP = 6;

    public static void Build(Scene scene, BakeryController bakery)
    {
        var runtime = scene.Runtime;
        if (runtime.Find<InterfaceArtOwner>(includeInactive: true)?.sprites is not { } sprites)
        {
            Print.Warning("The shop floor's hints have no art to be drawn with; they are left out.");
            return;
        }
        if (bakery.objButtonOpenBakery?.GetComponent<Button>() is { } open) OpenGuide(open, sprites);
        if (bakery.customerQueue.FirstOrDefault() is { } first) CustomerGuide(first.SceneObject, sprites);
        if (runtime.FindObject(ObjectNames.Orders.ACCEPT, includeInactive: true)?.GetComponent<Button>() is { } accept) AcceptGuide(accept, sprites);
        var complete = runtime.FindObject(ObjectNames.Orders.COMPLETE, includeInactive: true)?.GetComponent<Button>();
        if (bakery.orderReceipt is { } receipt)
        {
            CollectGuide(receipt, complete, sprites);
            if (runtime.Find<UI_Money>(includeInactive: true) is { } money)
            {
                receipt.guideFirstCustomer = FirstSaleGuide(money.SceneObject, sprites);
                // The next sale's money notice rises under the hint rather than over it.
                if (runtime.Find<FXController>(includeInactive: true) is { } fx) fx.moneyKeepClear = receipt.guideFirstCustomer.content;
            }
        }
    }

    /// <summary>
    /// Beside the OPEN BAKERY button, which a new game shows: no customer comes in while the door
    /// is shut. It waits for the first batch to be brought out of the kitchen, as an open bakery
    /// with nothing to sell brings nobody in. Pressing it is the step; opening by the sign outside
    /// hides the button, and the hint with it.
    /// </summary>
    private static void OpenGuide(Button open, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(open.SceneObject, ObjectNames.Guides.OPEN_BAKERY);
        var marker = SideHint(holder, OPEN_TEXT, sprites);
        var guide = GuideMarkers.Attach(holder, GUIDE_OPEN_BAKERY, KitchenGuidesBuilder.GUIDE_TO_SHOP, marker);
        open.onClick.AddListener(guide.TriggerComplete);
    }

    /// <summary>
    /// On the first card of the queue, which the first customer of a new game always takes: a
    /// hand pointing at it and the advice beside it. Tapping the customer is the step.
    /// </summary>
    private static void CustomerGuide(SceneObject card, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(card, ObjectNames.Guides.CUSTOMERS);
        GuideMarkers.Attach(holder, BakeryController.GUIDE_CUSTOMERS, BakeryController.GUIDE_MOVE_TO_BAKERY, SideHint(holder, CUSTOMER_TEXT, sprites));
    }

    /// <summary>To the right of what the holder covers: a hand pointing back at it, and the advice beyond.</summary>
    private static SceneObject SideHint(SceneObject holder, string text, InterfaceSprites sprites)
    {
        var marker = holder.AddChild("Marker");
        marker.Transform.Stretch();
        var hand = GuideMarkers.HandSize;
        GuideMarkers.Hand(marker, "Hand", new Vector2(1, 0.5f), new Vector2(hand.Y / 2f + HAND_GAP, 0), 270f, sprites);
        GuideMarkers.Bubble(marker, text, new Vector2(1, 0.5f), new Vector2(hand.Y + 2 * HAND_GAP, 0), new Vector2(300, 110), new Vector2(0, 0.5f), sprites);
        return marker;
    }

    /// <summary>A hand under the order popup's SERVE button; serving is the step.</summary>
    private static void AcceptGuide(Button accept, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(accept.SceneObject, ObjectNames.Guides.ACCEPT_ORDER);
        var hand = GuideMarkers.Hand(holder, "Hand", new Vector2(0.5f, 1), new Vector2(0, GuideMarkers.HandSize.Y / 2f + HAND_GAP), 0f, sprites);
        var guide = GuideMarkers.Attach(holder, GUIDE_ACCEPT_ORDER, BakeryController.GUIDE_CUSTOMERS, hand);
        accept.onClick.AddListener(guide.TriggerComplete);
    }

    /// <summary>
    /// Beside the receipt, the advice to collect the goods; under its COMPLETE ORDER button, which
    /// shows once everything is collected, a hand. Completing the order is the step.
    /// </summary>
    private static void CollectGuide(OrderReceipt receipt, Button? complete, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(receipt.SceneObject, ObjectNames.Guides.COLLECT_ORDER);
        // Low down, over the counter (the goods the view snaps to stand on the shelves above), and
        // reading on to the hand that points at the button from its left, clear of the menu under it.
        var inset = complete == null ? 0f : (OrderWindowsBuilder.WINDOW_WIDTH - complete.Transform.sizeDelta.X) / 2f;
        var reach = GuideMarkers.HandSize.Y + 2 * HAND_GAP;
        var bubble = GuideMarkers.Bubble(holder, COLLECT_TEXT, new Vector2(0, 1), new Vector2(inset - reach, 0), new Vector2(340, 150), new Vector2(1, 1), sprites);
        SceneObject? hand = null;
        if (complete != null) hand = GuideMarkers.Hand(complete.SceneObject, ObjectNames.Guides.COMPLETE_ORDER_HAND, new Vector2(0, 0.5f), new Vector2(-(GuideMarkers.HandSize.Y / 2f + HAND_GAP), 0), 90f, sprites);
        var guide = GuideMarkers.Attach(holder, GUIDE_COLLECT_ORDER, GUIDE_ACCEPT_ORDER, bubble, hand);
        complete?.onClick.AddListener(guide.TriggerComplete);
    }

    /// <summary>
    /// Under the cash in the top bar, off until the receipt switches it on after the first
    /// customer served; it is done once it has been up for a few seconds.
    /// </summary>
    private static GuideIndicator FirstSaleGuide(SceneObject money, InterfaceSprites sprites)
    {
        var holder = GuideMarkers.Holder(money, ObjectNames.Guides.FIRST_SALE);
        var marker = holder.AddChild("Marker");
        marker.Transform.Stretch();
        GuideMarkers.Hand(marker, "Hand", new Vector2(0, 1), new Vector2(200, GuideMarkers.HandSize.Y / 2f + HAND_GAP), 0f, sprites);
        GuideMarkers.Bubble(marker, FIRST_SALE_TEXT, new Vector2(0, 1), new Vector2(300, 24), new Vector2(440, 130), Vector2.Zero, sprites);
        var guide = GuideMarkers.Attach(holder, GUIDE_FIRST_SALE, "", marker, active: false);
        guide.delayTime = FIRST_SALE_SECONDS;
        guide.delayEvent.AddListener(guide.TriggerComplete);
        return guide;
    }
}
