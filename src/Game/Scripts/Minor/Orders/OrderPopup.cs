using System.Numerics;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// What the customer being served wants, and for each entry whether the shop can supply it.
/// Accepting it opens the receipt; while it is up the queue panel stays out of the way. It
/// stands at the screen's right, or at its left when that leaves more of the wanted goods in view.
/// </summary>
public sealed class OrderPopup : Component
{
    public Text? customerName;
    public ReceiptIcon? receiptIcon1;
    public ReceiptIcon? receiptIcon2;
    public ReceiptIcon? receiptIcon3;
    public ReceiptIcon? receiptIcon4;
    public Text? quantityText1;
    public Text? quantityText2;
    public Text? quantityText3;
    public Text? quantityText4;

    private bool suppressOrders;

    /// <summary>Where the popup was built to stand, from its parent's top-right corner.</summary>
    private Vector2? home;

    private ReceiptIcon?[] Icons => [receiptIcon1, receiptIcon2, receiptIcon3, receiptIcon4];
    private Text?[] QuantityTexts => [quantityText1, quantityText2, quantityText3, quantityText4];

    public void NewOrder(Customer customer)
    {
        if (customerName != null) customerName.text = customer.customerName;
        var icons = Icons;
        var quantities = QuantityTexts;
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i]?.SceneObject.SetActive(false);
            quantities[i]?.SceneObject.SetActive(false);
        }
        var line = 0;
        foreach (var entry in customer.order)
        {
            if (Inventory.SoldFrom(entry.item) is not { } inventory) continue;
            if (line >= icons.Length) break;
            var available = inventory.Has(entry);
            if (icons[line] is { } icon)
            {
                icon.SetIcon(OrderArt.SharedInstance?.IconFor(entry), available, !available);
                icon.SceneObject.SetActive(true);
            }
            if (quantities[line] is { } quantity)
            {
                quantity.text = entry.quantity > 1 ? entry.quantity + "x" : "";
                quantity.SceneObject.SetActive(true);
            }
            line++;
        }
        StandClearOf(WantedGoods(customer));
        SceneObject.SetActive(true);
    }

    /// <summary>The shelves showing what the customer asks for, in screen space.</summary>
    private static List<Rect> WantedGoods(Customer customer)
    {
        var goods = new List<Rect>();
        if (SlotManager.SharedInstance is not { } slots) return goods;
        foreach (var entry in customer.order)
            foreach (var display in slots.FindSlotObjects(entry.itemHash))
                if (display.SceneObject.activeInHierarchy) goods.Add(display.Transform.WorldRect);
        return goods;
    }

    /// <summary>
    /// Keeps the popup's own place unless that covers some of <paramref name="goods"/> and the
    /// mirrored place on the left covers fewer: the player should see what they are asked for.
    /// </summary>
    private void StandClearOf(IReadOnlyList<Rect> goods)
    {
        var t = Transform;
        if (t.Parent is not { } parent) return;
        var at = home ??= t.anchoredPosition;
        var frame = parent.WorldRect;
        var scale = parent.rect.width > 0 ? frame.width / parent.rect.width : 1f;
        var size = t.sizeDelta * scale;
        var right = new Rect(frame.xMax + at.X * scale - size.X, frame.y + at.Y * scale, size.X, size.Y);
        var left = right with { x = frame.x + (frame.xMax - right.xMax) };
        var onLeft = Covered(left, goods) < Covered(right, goods);
        t.anchoredPosition = onLeft ? at + new Vector2((left.x - right.x) / scale, 0) : at;
    }

    private static int Covered(Rect place, IReadOnlyList<Rect> goods)
    {
        var count = 0;
        foreach (var g in goods)
            if (place.Overlaps(g)) count++;
        return count;
    }

    protected override void OnEnable() => suppressOrders = false;

    protected override void OnDisable()
    {
        if (!suppressOrders) BakeryController.SharedInstance?.ShowCustomerPanel();
    }

    protected override void Update() => BakeryController.SharedInstance?.HideCustomerPanel();

    /// <summary>Closes the popup; with <paramref name="suppress"/> the queue panel stays hidden (the receipt follows).</summary>
    public void ButtonCancel(bool suppress)
    {
        suppressOrders = suppress;
        var animator = GetComponent<Animator>();
        if (animator != null) animator.SetTrigger(PopupManager.EXIT_TRIGGER);
        else SceneObject.SetActive(false);
    }

    /// <summary>The accept button: the receipt opens and the queue stays hidden behind it.</summary>
    public void ButtonAccept()
    {
        BakeryController.SharedInstance?.AcceptCustomerOrder();
        ButtonCancel(true);
    }

    /// <summary>The close button: back to the queue.</summary>
    public void ButtonClose() => ButtonCancel(false);
}
