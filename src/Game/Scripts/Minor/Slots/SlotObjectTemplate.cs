using System.Numerics;
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The display template of a product on a slot: the pieces piled on the slot's bottom edge (see
/// <see cref="PiecePile"/>), the label under them, the order arrow above and the two price
/// badges. Each kind of slot shows up to its own number of pieces; a product with smaller
/// stacks shows one piece per unit it can hold.
/// </summary>
public static class SlotObjectTemplate
{
    public const string CONTENTS_NAME = "Contents";
    public const string ARROW_NAME = "Arrow";
    public const string SALE_NAME = "BadgeSale";
    public const string CLEARANCE_NAME = "BadgeClearance";

    /// <summary>How far the arrow's tip reaches into the top of the goods.</summary>
    private const float ARROW_OVERLAP = 6;

    /// <summary>The most pieces a display of this kind of slot shows.</summary>
    public static int Capacity(Slot.SlotType type) => type switch
    {
        Slot.SlotType.Tray => 12,
        Slot.SlotType.Cake => 3,
        Slot.SlotType.Bread => 8,
        Slot.SlotType.Fridge => 8,
        Slot.SlotType.SnackBasket => 10,
        _ => 1,
    };

    public static Prefab For(SlotItem item, Slot.SlotType slotType)
    {
        var pieces = Math.Clamp(item.inventoryStackLimit, 1, Capacity(slotType));
        return new Prefab("SlotObject_" + item.hashName, () => Build(item, pieces));
    }

    /// <summary>A detached display object with <paramref name="pieces"/> pieces of the item.</summary>
    public static SceneObject Build(SlotItem item, int pieces)
    {
        var art = SlotArt.Instance;
        var root = new SceneObject("SlotObject_" + item.hashName);
        root.Transform.Stretch();
        root.AddComponent<CanvasGroup>();
        // The whole slot is the tap target, not just the pieces.
        var hit = root.AddComponent(new Image { color = Color.clear });
        var slotObject = new SlotObject();

        var contents = root.AddChild(CONTENTS_NAME);
        // The pieces stand on the slot's bottom edge, the tray's surface; the label hangs on the shelf's edge below.
        contents.Transform.Stretch(6, 4, 6, 0);
        var tray = item.slotType == Slot.SlotType.Tray ? SlotSurface.TrayName(item) : null;
        var pile = contents.AddComponent(new PiecePile { style = PiecePile.StyleFor(item), capacity = pieces, trayName = tray });
        var (sprite, colour) = art?.Piece(item) ?? (null, SlotArt.PieceColour(item));
        for (var i = 0; i < pieces; i++)
        {
            var piece = contents.AddChild("Piece" + (i + 1));
            piece.AddComponent(new Image { sprite = sprite, color = colour, preserveAspect = true, raycastTarget = false });
        }

        var label = root.AddChild("Label");
        label.Transform.anchorMin = new Vector2(0, 1);
        label.Transform.anchorMax = new Vector2(1, 1);
        label.Transform.pivot = new Vector2(0.5f, 1);
        label.Transform.anchoredPosition = new Vector2(0, 34);
        label.Transform.sizeDelta = new Vector2(40, 40);
        var text = label.AddComponent(new Text
        {
            fontSize = 28,
            bold = true,
            color = BakeryPalette.outline,
            outlineColor = BakeryPalette.cream,
            outlineWidth = 3,
            wrap = false,
            autoSize = true,
            minFontSize = 18,
        });

        var arrow = root.AddChild(ARROW_NAME);
        arrow.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(64, 72), new Vector2(0.5f, 1));
        var arrowImage = arrow.AddChild("Image");
        arrowImage.Transform.Stretch();
        var generatedArrow = AssetManager.GetSprite(ShopFloorViewBuilder.DISPLAYS_ATLAS, "Display_SelectArrow");
        arrowImage.AddComponent(new Image { sprite = generatedArrow ?? art?.arrow, color = generatedArrow != null ? Color.white : BakeryPalette.warningRed, preserveAspect = true, raycastTarget = false });
        arrow.AddComponent(new Animator { controller = ArrowBob() });
        arrow.SetActive(false);

        var sale = Badge(root, SALE_NAME, "SALE", BakeryPalette.moneyGreen, art);
        var clearance = Badge(root, CLEARANCE_NAME, "CLEAR", BakeryPalette.warningRed, art);
        // The arrow points down at the top of the goods and the badges sit on their corner, wherever the goods stand in the slot.
        pile.marks.Add((arrow.Transform, new Vector2(0.5f, 0f), new Vector2(0, ARROW_OVERLAP)));
        pile.marks.Add((sale.Transform, Vector2.UnitX, Vector2.Zero));
        pile.marks.Add((clearance.Transform, Vector2.UnitX, Vector2.Zero));

        slotObject.containerContents = contents;
        slotObject.quantityText = text;
        slotObject.objSelectArrow = arrow;
        slotObject.objOnSale = sale;
        slotObject.objOnClearance = clearance;
        slotObject.animator = root.AddComponent(new Animator { controller = PutDownPickUp() });
        root.AddComponent(slotObject);
        root.AddComponent(new Button { targetGraphic = hit, pressedScale = 0.97f }).onClick.AddListener(slotObject.ButtonPress);
        return root;
    }

    private static SceneObject Badge(SceneObject root, string name, string caption, Color colour, SlotArt? art)
    {
        var badge = root.AddChild(name);
        badge.Transform.Place(new Vector2(1, 0), new Vector2(10, -10), new Vector2(78, 78), new Vector2(0.5f, 0.5f));
        badge.Transform.localRotation = 12f;
        badge.AddComponent(new Image { sprite = art?.badge, color = colour, raycastTarget = false });
        var text = badge.AddChild("Caption").AddComponent(new Text { text = caption, fontSize = 20, bold = true, color = BakeryPalette.cream, wrap = false });
        text.Transform.Stretch(4, 4, 4, 4);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>Goods settle onto the slot with a small bounce, and shrink away when taken off.</summary>
    private static AnimatorController PutDownPickUp()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle").With(Tween.Scale(1f, 1f, 0f)).With(Tween.Fade(1f, 1f, 0f));
        controller.AddState(SlotObject.PUT_DOWN_TRIGGER).With(Tween.Scale(1.25f, 1f, 0.35f, Ease.OutBack)).With(Tween.Fade(0f, 1f, 0.15f)).Then("Idle");
        controller.AddState(SlotObject.PICK_UP_TRIGGER).With(Tween.Scale(1f, 0.6f, 0.4f, Ease.InQuad)).With(Tween.Fade(1f, 0f, 0.4f));
        controller.OnTrigger(SlotObject.PUT_DOWN_TRIGGER, SlotObject.PUT_DOWN_TRIGGER);
        controller.OnTrigger(SlotObject.PICK_UP_TRIGGER, SlotObject.PICK_UP_TRIGGER);
        return controller;
    }

    private static AnimatorController ArrowBob()
    {
        var controller = new AnimatorController();
        controller.AddState("Bob")
            .With(Tween.Move(Vector2.Zero, new Vector2(0, -14), 0.45f, Ease.OutQuad, target: "Image"))
            .With(Tween.Move(new Vector2(0, -14), Vector2.Zero, 0.45f, Ease.InQuad, delay: 0.45f, target: "Image"))
            .Looping();
        return controller;
    }
}
