using System.Numerics;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the shop floor's service into the game scene: the bakery and business controllers and
/// the order art under the controllers' root, the customer queue in the shop floor's queue area,
/// the order windows over the shop view, and the waiting-customers badge on the way to the shop.
/// </summary>
public static class ShopFloorServiceBuilder
{
    public static BakeryController Build(Scene scene, SceneObject controllers)
    {
        var runtime = scene.Runtime;
        var art = controllers.AddChild(nameof(OrderArt)).AddComponent<OrderArt>();
        art.Build(runtime.Graphics);
        var sprites = runtime.Find<InterfaceArtOwner>(includeInactive: true)?.sprites ?? InterfaceSprites.Create(runtime.Graphics);

        var area = runtime.FindObject(ObjectNames.ShopFloor.QUEUE_AREA, includeInactive: true);
        var view = area?.GetComponentInParent<ScrollRect>()?.SceneObject ?? runtime.FindObject(ObjectNames.Views.BAKERY, includeInactive: true);
        var queueParent = area ?? view;

        var controller = new BakeryController();
        if (queueParent != null)
        {
            var queue = QueuePanelBuilder.Build(queueParent, fillParent: area != null, sprites, art);
            controller.customerOrders = queue.panel;
            controller.customerQueue = queue.customers;
            controller.objButtonOpenBakery = queue.openButton;
        }
        if (view != null)
        {
            var register = runtime.FindObject(ObjectNames.ShopFloor.CASH_REGISTER_TEXT, includeInactive: true)?.GetComponent<Text>();
            var windows = OrderWindowsBuilder.Build(view, sprites, art, register);
            controller.orderPopup = windows.orderPopup;
            controller.orderReceipt = windows.receipt;
            // The receipt eases the shop view back to where it opened once the goods are collected.
            windows.receipt.scrollDefault = view.GetComponent<ScrollDefault>();
            controller.orderCompletePopup = windows.completePopup;
            controller.rushHourText = windows.rushHourText;
            controller.cashRegisterText = windows.cashRegisterText;
        }
        controller.customerDialogueOptions = [.. OrderWindowsBuilder.THANK_YOU_LINES];
        controller.customerDialogueCancelOptions = [.. OrderWindowsBuilder.CANCEL_LINES];
        controllers.AddChild(nameof(BakeryController)).AddComponent(controller);
        controllers.AddChild(nameof(BusinessController)).AddComponent<BusinessController>();

        if (runtime.FindObject(ObjectNames.Navigation.SHOP, includeInactive: true) is { } shopButton) BuildBadge(shopButton, art);
        return controller;
    }

    /// <summary>A small red counter on the corner of the way to the shop floor.</summary>
    private static void BuildBadge(SceneObject parent, OrderArt art)
    {
        var holder = parent.AddChild("CustomersWaiting");
        holder.Transform.Stretch();
        var badge = holder.AddChild("Badge");
        badge.Transform.Place(new Vector2(1, 0), new Vector2(18, -18), new Vector2(64, 64), new Vector2(1, 0));
        badge.AddComponent(new Image { sprite = art.disc, color = BakeryPalette.warningRed, raycastTarget = false });
        var text = badge.AddChild("Count").AddComponent(new Text { fontSize = 34, bold = true, color = Color.white, raycastTarget = false });
        text.Transform.Stretch(4, 4, 4, 8);
        holder.AddComponent(new UI_CustomersInQueueText { objNotify = badge, notifyText = text });
    }
}
