/*
 * Builds the UI tree of the order windows in code and hands back references to the parts that
 * other code drives. Build makes one stretched root, then calls a builder for each piece. The
 * three popups share a hidden shell from Window, which brings the card and the enter and exit
 * animation; each builder then fills its shell, adds the behaviour component and connects the
 * buttons to it. That order matters, because the button listeners are methods of the component
 * instance. The class keeps no state between calls, and positions count downwards from the top, so
 * offsets from a bottom edge are negative.
 */
using System.Numerics;
using QTB_TK.Device;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The shop floor's order windows, on the right-hand side so the shelves stay tappable: the
/// order popup, the printed receipt with its complete-order and cancel buttons, the thank-you
/// popup, the rush-hour ribbon low over the counter and the cash-register figure.
/// </summary>
public static class OrderWindowsBuilder
{
    /// <summary>
    /// Shared by the three popups. Labels and the wide button take their widths from it, but the
    /// order popup's icon grid and its two buttons use fixed numbers that only suit 460, so check
    /// those when changing it.
    /// </summary>
    public const float WINDOW_WIDTH = 460;
    /// <summary>How far the windows keep in from the screen's right edge.</summary>
    public const float RIGHT_MARGIN = 150;
    /// <summary>
    /// Distance from the parent's top edge to a window's top edge; windows are pinned by their top
    /// right corner, so a taller one grows downwards.
    /// </summary>
    public const float TOP = 150;
    /// <summary>
    /// Length of the growing-in; the fade takes only 60% of it, so a window is fully opaque after
    /// 0.15 seconds while it is still settling to size.
    /// </summary>
    public const float ENTER_SECONDS = 0.25f;
    /// <summary>
    /// Also the moment at which the exit state switches the window off, so the shrink and the
    /// hiding stay in step.
    /// </summary>
    public const float EXIT_SECONDS = 0.2f;

    /// <summary>
    /// Distance from one receipt entry to the next. Icons and labels are 8 less, 58 high, which
    /// leaves a gap of 8 between entries.
    /// </summary>
    private const float LINE_HEIGHT = 66;

    /// <summary>
    /// The ribbon's time label gets what the title and margins leave of this width, so a narrower
    /// ribbon shrinks that label first.
    /// </summary>
    private static readonly Vector2 RushBannerSize = new(740, 72);
    /// <summary>The rush-hour ribbon's middle, up from the screen's bottom edge: over the counter's front, clear of the view buttons.</summary>
    private const float RUSH_BANNER_ABOVE_BOTTOM = 196;
    /// <summary>
    /// Where the entries begin on the receipt, less 4: their tops lie at 146, 212, 278 and 344. The
    /// customer header ends at 130, so it stays clear of the first entry.
    /// </summary>
    private const float RECEIPT_HEADER = 150;

    // A receipt entry: its icon at the left, the name after it, the price against the right edge;
    // the name takes what the widest price leaves of the line.
    public const float LINE_NAME_LEFT = 98;
    /// <summary>
    /// Inset from the window's right edge, so prices end at 460 - 36 = 424.
    /// </summary>
    public const float LINE_PRICE_RIGHT = 36;
    /// <summary>
    /// Width of a price label before its text shrinks; it does not narrow for short prices, but
    /// ReceiptLines measures the printed text and gives the spare room to the names.
    /// </summary>
    public const float LINE_PRICE_WIDTH = 170;
    /// <summary>
    /// Also passed to ReceiptLines as its gap, so the starting layout and the refitted one keep the
    /// same distance.
    /// </summary>
    public const float LINE_GAP = 12;
    /// <summary>
    /// 460 - 36 - 170 - 12 - 98 = 144, the room left beside a price that fills its label.
    /// ReceiptLines widens it for shorter prices: with a widest price of 80 the names get 424 - 80
    /// - 12 - 98 = 234.
    /// </summary>
    public const float LINE_NAME_WIDTH = WINDOW_WIDTH - LINE_PRICE_RIGHT - LINE_PRICE_WIDTH - LINE_GAP - LINE_NAME_LEFT;
    /// <summary>
    /// Handed to ReceiptLines as well, which resets every label to this size before measuring, so
    /// both must start from the same number.
    /// </summary>
    private const float LINE_FONT_SIZE = 26;
    /// <summary>
    /// The floor for shrinking; a name still too long at this size is cut short by ReceiptLines.
    /// </summary>
    private const float LINE_MIN_FONT_SIZE = 18;

    /// <summary>
    /// ShopFloorServiceBuilder copies these into the bakery controller's customerDialogueOptions,
    /// so changing the controller's collection leaves this array as it is.
    /// </summary>
    public static readonly string[] THANK_YOU_LINES =
    [
        "Thank you so much!", "This smells wonderful!", "See you tomorrow!", "My family will love these.",
        "Best bakery in town!", "Keep the change... in the jar!", "Mmm, still warm!", "What a treat!",
    ];

    /// <summary>
    /// Copied in the same way into customerDialogueCancelOptions, the counterpart for cancelled
    /// orders.
    /// </summary>
    public static readonly string[] CANCEL_LINES =
    [
        "Oh well, maybe next time.", "I'll come back later.", "Never mind, thanks anyway.", "Hmm, not today then.",
    ];

    /// <summary>
    /// What the caller needs to connect the windows to the bakery controller. The two texts are the
    /// labels themselves, not the ribbon or register around them, and cashRegisterText may be the
    /// very one passed to Build.
    /// </summary>
    public readonly record struct Built(OrderPopup orderPopup, OrderReceipt receipt, OrderCompletePopup completePopup, Text rushHourText, Text cashRegisterText);

    /// <summary>
    /// Adds everything under one new root inside the parent, so each call creates another full set.
    /// When cashRegisterText is given, no register is built and that text is returned unchanged.
    /// </summary>
    public static Built Build(SceneObject parent, InterfaceSprites sprites, OrderArt art, Text? cashRegisterText = null)
    {
        var root = parent.AddChild("OrderWindows");
        root.Transform.Stretch();
        var receipt = BuildReceipt(root, sprites, art);
        var popup = BuildOrderPopup(root, sprites, art);
        var complete = BuildCompletePopup(root, sprites, art);
        // Linked only here, since the thank-you popup does not exist yet while the receipt is
        // being built.
        receipt.orderCompletePopup = complete;
        var rush = BuildRushBanner(root, sprites);
        // The shop floor's own register shows the figure when it has one.
        var register = cashRegisterText ?? BuildCashRegister(root, sprites);
        return new Built(popup, receipt, complete, rush, register);
    }

    /// <summary>Windows grow in and shrink away; the end of the shrink hides them.</summary>
    private static AnimatorController WindowAnimation(Action<SceneObject>? onEnter = null)
    {
        // Enter leads on to Shown by itself, while Exit waits for the popup manager's trigger.
        // Each window gets a controller of its own, because onEnter differs between them.
        var controller = new AnimatorController { defaultState = "Enter" };
        var enter = controller.AddState("Enter")
            .With(Tween.Scale(0.85f, 1f, ENTER_SECONDS, Ease.OutBack))
            .With(Tween.Fade(0f, 1f, ENTER_SECONDS * 0.6f))
            .Then("Shown");
        // Runs at time 0 of Enter, so the callback starts together with the growing-in rather than
        // after it.
        if (onEnter != null) enter.On(0f, onEnter);
        // Zero-length tweens pin full size and full opacity for as long as the window rests in
        // this state.
        controller.AddState("Shown").With(Tween.Scale(1f, 1f, 0f)).With(Tween.Fade(1f, 1f, 0f));
        controller.AddState("Exit")
            .With(Tween.Scale(1f, 0.85f, EXIT_SECONDS, Ease.InQuad))
            .With(Tween.Fade(1f, 0f, EXIT_SECONDS))
            .On(EXIT_SECONDS, o => o.SetActive(false));
        // Registered on the controller rather than on a single state; the trigger name comes from
        // PopupManager, so the code that closes a window must fire that same name.
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, "Exit");
        return controller;
    }

    /// <summary>
    /// The shell common to the popups. It comes back inactive, so callers add their contents while
    /// it is hidden, and the window appears only once something activates it. onEnter is passed on
    /// to the enter animation.
    /// </summary>
    private static SceneObject Window(SceneObject root, string name, float height, InterfaceSprites sprites, Action<SceneObject>? onEnter = null)
    {
        var obj = root.AddChild(name);
        obj.Transform.Place(new Vector2(1, 0), new Vector2(-RIGHT_MARGIN, TOP), new Vector2(WINDOW_WIDTH, height), new Vector2(1, 0));
        // Lets the fade tweens act on the whole window, children included, instead of on one
        // image.
        obj.AddComponent(new CanvasGroup());
        obj.AddComponent(new Animator { controller = WindowAnimation(onEnter) });
        // The shadow takes no touches, and its insets of 10 and 12 are matched by equal negative
        // ones, so it keeps the card's size and is only shifted right and down.
        var shadow = obj.AddChild("Shadow").AddComponent(new Image { sprite = sprites.shadow, type = ImageType.Sliced, color = BakeryPalette.outline.WithAlpha(0.4f), raycastTarget = false });
        shadow.Transform.Stretch(10, 12, -10, -12);
        obj.AddChild("Card").AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, opaque = true }).Transform.Stretch();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Touches pass through labels, so a caption never takes the press meant for the button under
    /// it. The caller still has to place the label.
    /// </summary>
    private static Text Label(SceneObject parent, string name, float size, bool bold, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = parent.AddChild(name).AddComponent(new Text { fontSize = size, bold = bold, color = color, alignment = alignment, raycastTarget = false });
        return text;
    }

    /// <summary>
    /// The anchor doubles as the pivot, so position is the offset of the button's matching corner
    /// or edge: anchor (1, 1) with (-30, -30) sits 30 in from the right and bottom. The caller adds
    /// the listener.
    /// </summary>
    private static Button AddButton(SceneObject parent, string name, string caption, Color background, Color captionColour, InterfaceSprites sprites, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(anchor, position, size, anchor);
        var image = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = background });
        var button = obj.AddComponent(new Button { targetGraphic = image });
        var label = Label(obj, "Caption", 36, true, captionColour);
        label.text = caption;
        // The bottom inset is 4 larger than the top one, which lifts the caption 2 above the
        // button's middle.
        label.Transform.Stretch(8, 4, 8, 8);
        return button;
    }

    /// <summary>One entry's name or price: a single line that shrinks to fit, level with the entry's icon.</summary>
    private static Text LineLabel(SceneObject parent, string name, bool bold, TextAnchor alignment, Vector2 anchor, Vector2 position, float width)
    {
        var label = Label(parent, name, LINE_FONT_SIZE, bold, BakeryPalette.outline, alignment);
        // With wrapping off, a long text has to shrink instead of running on to a second line and
        // into the next entry.
        label.wrap = false;
        // Names and prices are shown literally, so characters that look like markup are not
        // interpreted.
        label.richText = false;
        // ReceiptLines depends on this: it reads the size each label shrank to and gives the
        // smallest to the whole column, so one name that needs 20 puts all names at 20.
        label.autoSize = true;
        label.minFontSize = LINE_MIN_FONT_SIZE;
        label.Transform.Place(anchor, position, new Vector2(width, LINE_HEIGHT - 8), anchor);
        return label;
    }

    /// <summary>
    /// Builds an item picture with three overlays, a strike-through line, a cross and a check,
    /// which ReceiptIcon receives as objects to switch. The overlays scale with size: at 140 the
    /// line is 154 long and the marks are 70 wide, at 58 they are about 64 and 29.
    /// </summary>
    private static ReceiptIcon Icon(SceneObject parent, string name, OrderArt art, Vector2 anchor, Vector2 position, float size)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(anchor, position, new Vector2(size, size), anchor);
        obj.AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        var line = obj.AddChild("Line").AddComponent(new Image { color = BakeryPalette.warningRed, raycastTarget = false });
        line.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 1.1f, 6));
        line.Transform.localRotation = -20f;
        var cross = obj.AddChild("Cross").AddComponent(new Image { sprite = art.cross, raycastTarget = false });
        // Cross and check share this spot, reaching 6 beyond the icon's top right corner, so they
        // are meant to be shown one at a time.
        cross.Transform.Place(new Vector2(1, 1), new Vector2(6, 6), new Vector2(size * 0.5f, size * 0.5f), new Vector2(1, 1));
        var check = obj.AddChild("Check").AddComponent(new Image { sprite = art.check, raycastTarget = false });
        check.Transform.Place(new Vector2(1, 1), new Vector2(6, 6), new Vector2(size * 0.5f, size * 0.5f), new Vector2(1, 1));
        var icon = obj.AddComponent(new ReceiptIcon { objCheck = check.SceneObject, objCross = cross.SceneObject, objLine = line.SceneObject });
        // Starts from an empty icon with both flags false, and the object is then hidden, so
        // unused places of an order show nothing.
        icon.SetIcon(null, false, false);
        obj.SetActive(false);
        return icon;
    }

    // ---- order popup ---------------------------------------------------------------------

    private static OrderPopup BuildOrderPopup(SceneObject root, InterfaceSprites sprites, OrderArt art)
    {
        // Tall enough for two rows of wishes above BACK and SERVE.
        var obj = Window(root, "OrderPopup", 620, sprites);
        // Who is asking, then what they ask for: the name under "I would like..." read as the order.
        var name = Label(obj, "CustomerName", 42, true, BakeryPalette.outline);
        name.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(WINDOW_WIDTH - 60, 56), new Vector2(0.5f, 0));
        // One line above the title: a long name shrinks rather than wrapping over it.
        name.wrap = false;
        // Shrinks from 42 down to 22 at the least to stay within the 400 wide label.
        name.autoSize = true;
        name.minFontSize = 22;
        var title = Label(obj, "Title", 34, false, BakeryPalette.cocoa);
        title.text = "I would like...";
        title.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(WINDOW_WIDTH - 60, 44), new Vector2(0.5f, 0));

        // Four places, matching the four icon and quantity fields of OrderPopup; changing the
        // count means changing that component too.
        var icons = new ReceiptIcon[4];
        var quantities = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var column = i % 2;
            var row = i / 2;
            // Fills row by row: i = 0 to 3 gives (60, 150), (250, 150), (60, 310) and (250, 310).
            // With icons of 140 the lower row ends at 450, which is 40 above the buttons' top edge
            // at 490.
            var position = new Vector2(60 + column * 190, 150 + row * 160);
            icons[i] = Icon(obj, "Item" + (i + 1), art, Vector2.Zero, position, 140);
            // A child of the icon, so the quantity is hidden and shown together with it; the white
            // outline keeps the figure readable on top of the picture.
            var quantity = Label(icons[i].SceneObject, "Quantity", 40, true, BakeryPalette.outline);
            quantity.outlineColor = Color.white;
            quantity.outlineWidth = 3;
            quantity.Transform.Place(new Vector2(0, 1), new Vector2(-6, 4), new Vector2(90, 50), new Vector2(0, 1));
            quantities[i] = quantity;
        }
        // Created before the buttons because their listeners are bound to this instance.
        var popup = obj.AddComponent(new OrderPopup
        {
            customerName = name,
            receiptIcon1 = icons[0], receiptIcon2 = icons[1], receiptIcon3 = icons[2], receiptIcon4 = icons[3],
            quantityText1 = quantities[0], quantityText2 = quantities[1], quantityText3 = quantities[2], quantityText4 = quantities[3],
        });
        // BACK and SERVE take 180 + 200 plus a margin of 30 on each side, which leaves 20 between
        // them in the 460 wide window.
        var back = AddButton(obj, ObjectNames.Orders.BACK, "BACK", BakeryPalette.cream, BakeryPalette.cocoa, sprites, new Vector2(0, 1), new Vector2(30, -30), new Vector2(180, 100));
        back.onClick.AddListener(popup.ButtonClose);
        back.SceneObject.AddComponent<BackControl>();
        AddButton(obj, ObjectNames.Orders.ACCEPT, "SERVE", BakeryPalette.moneyGreen, Color.white, sprites, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(200, 100))
            .onClick.AddListener(popup.ButtonAccept);
        return popup;
    }

    // ---- receipt -------------------------------------------------------------------------

    private static OrderReceipt BuildReceipt(SceneObject root, InterfaceSprites sprites, OrderArt art)
    {
        // Declared before the window because the enter callback captures the variable, not its
        // value. It is null while the shell is built and holds the component by the time the
        // window is first shown.
        OrderReceipt? receipt = null;
        // Built at the height for four entries, the most this layout has labels for.
        var obj = Window(root, "OrderReceipt", OrderReceipt.HEIGHT_4_ITEMS, sprites, _ => receipt?.PlayPrinting());
        // The paper: white with a torn-looking coloured band at the top.
        var paper = obj.AddChild("Paper").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = Color.white, raycastTarget = false });
        // The paper stops 150 above the bottom edge: the total, which starts at 160, lies on it,
        // and the complete button, reaching up to 130, lies below it.
        paper.Transform.Stretch(18, 18, 18, 150);
        var band = obj.AddChild("Band").AddComponent(new Image { color = BakeryPalette.strawberry, raycastTarget = false });
        band.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(WINDOW_WIDTH - 48, 10), new Vector2(0.5f, 0));

        var info = Label(obj, "CustomerInfo", 28, true, BakeryPalette.outline, TextAnchor.UpperLeft);
        // Stops short of the X; a long customer name shrinks the header rather than running under it.
        info.Transform.Place(new Vector2(0, 0), new Vector2(40, 50), new Vector2(WINDOW_WIDTH - 150, 80));
        // The label spans 40 to 350 and the X begins at 364, so shrinking down to 16 is what keeps
        // a long header clear of the button.
        info.wrap = false;
        info.autoSize = true;
        info.minFontSize = 16;
        // The receipt prints into two hidden texts; each entry then gets a name and a price label of its own.
        var order = Label(obj, "OrderText", 26, false, BakeryPalette.outline, TextAnchor.UpperLeft);
        var prices = Label(obj, "PricesText", 26, true, BakeryPalette.outline, TextAnchor.UpperRight);
        // Only the objects are hidden; OrderReceipt and ReceiptLines still hold both texts, one
        // writing them and the other copying their lines to the visible labels.
        order.SceneObject.SetActive(false);
        prices.SceneObject.SetActive(false);
        var icons = new ReceiptIcon[4];
        var names = new Text[4];
        var amounts = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var y = RECEIPT_HEADER + i * LINE_HEIGHT - 4;
            // Each icon spans 34 to 92, which leaves 6 before the name at 98.
            icons[i] = Icon(obj, "Line" + (i + 1), art, Vector2.Zero, new Vector2(34, y), LINE_HEIGHT - 8);
            names[i] = LineLabel(obj, "ItemName" + (i + 1), false, TextAnchor.MiddleLeft, Vector2.Zero, new Vector2(LINE_NAME_LEFT, y), LINE_NAME_WIDTH);
            amounts[i] = LineLabel(obj, "ItemPrice" + (i + 1), true, TextAnchor.MiddleRight, new Vector2(1, 0), new Vector2(-LINE_PRICE_RIGHT, y), LINE_PRICE_WIDTH);
        }
        // Sits on the window itself rather than on the hidden texts, so its LateUpdate can run
        // while the receipt is showing. Both arrays must keep the entry order, since line i of
        // each text goes to label i.
        obj.AddComponent(new ReceiptLines { orderSource = order, priceSource = prices, names = names, prices = amounts, fontSize = LINE_FONT_SIZE, gap = LINE_GAP });

        var totalCaption = Label(obj, "TotalCaption", 34, true, BakeryPalette.cocoa, TextAnchor.MiddleLeft);
        totalCaption.text = "TOTAL";
        totalCaption.Transform.Place(new Vector2(0, 1), new Vector2(40, -160), new Vector2(180, 60), new Vector2(0, 1));
        var total = Label(obj, "TotalPrice", 40, true, BakeryPalette.moneyGreen, TextAnchor.MiddleRight);
        total.Transform.Place(new Vector2(1, 1), new Vector2(-36, -160), new Vector2(220, 60), new Vector2(1, 1));

        // Assigning the captured variable is what gives the enter callback a receipt to print; the
        // cancel and complete buttons below need the instance too.
        receipt = obj.AddComponent(new OrderReceipt
        {
            customerInfoText = info, orderText = order, pricesText = prices, totalPriceText = total,
            receiptIcon1 = icons[0], receiptIcon2 = icons[1], receiptIcon3 = icons[2], receiptIcon4 = icons[3],
        });
        var cancel = AddButton(obj, ObjectNames.Orders.CANCEL, "X", BakeryPalette.warningRed, Color.white, sprites, new Vector2(1, 0), new Vector2(-24, 34), new Vector2(72, 72));
        cancel.onClick.AddListener(receipt.CancelOrder);

        var complete = AddButton(obj, ObjectNames.Orders.COMPLETE, "COMPLETE ORDER", BakeryPalette.moneyGreen, Color.white, sprites, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(WINDOW_WIDTH - 60, 100));
        var completeButton = complete.SceneObject.AddComponent(new BUTTON_CompleteOrder { orderReceipt = receipt });
        complete.onClick.AddListener(completeButton.ButtonPress);
        // Starts hidden and is handed to the receipt as objCompleteOrder, which leaves it to the
        // receipt when the button appears.
        complete.SceneObject.SetActive(false);
        receipt.objCompleteOrder = complete.SceneObject;
        return receipt;
    }

    // ---- thank-you -----------------------------------------------------------------------

    private static OrderCompletePopup BuildCompletePopup(SceneObject root, InterfaceSprites sprites, OrderArt art)
    {
        // No buttons are drawn on this one, so the height only has to hold the portrait and name
        // above the customer's line.
        var obj = Window(root, "OrderCompletePopup", 330, sprites);
        var heart = obj.AddChild("Heart").AddComponent(new Image { sprite = art.bubble, color = BakeryPalette.butter, raycastTarget = false });
        heart.Transform.Place(new Vector2(0, 0), new Vector2(30, 30), new Vector2(110, 110));
        var portrait = heart.SceneObject.AddChild("Portrait").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        // Negative insets let the portrait reach 6 past the bubble at each side and 10 above it,
        // while it stops 2 short of the bottom.
        portrait.Transform.Stretch(-6, -10, -6, 2);
        // Hidden until there is a picture to show, so that no blank image covers the bubble.
        portrait.SceneObject.SetActive(false);
        var name = Label(obj, "CustomerName", 38, true, BakeryPalette.cocoa, TextAnchor.MiddleLeft);
        name.minFontSize = 20;
        name.Transform.Place(Vector2.Zero, new Vector2(160, 50), new Vector2(WINDOW_WIDTH - 190, 70));
        var dialogue = Label(obj, "Dialogue", 34, false, BakeryPalette.outline);
        // Begins at 160, below the bubble that ends at 140, and takes the rest of the card less a
        // margin of 40.
        dialogue.Transform.Stretch(40, 160, 40, 40);
        // nameFontSize records the label's starting size of 38, so the component knows the full
        // size whatever the label is set to later.
        var popup = obj.AddComponent(new OrderCompletePopup { customerName = name, nameFontSize = name.fontSize, customerDialogue = dialogue, portrait = portrait, portraitBack = heart });
        // Tapping the card closes it early; the tip still goes to the jar.
        obj.AddComponent(new Button()).onClick.AddListener(popup.ButtonCancel);
        return popup;
    }

    // ---- banner and register -------------------------------------------------------------

    /// <summary>
    /// A slim ribbon low over the counter's front, above the view buttons and lined up with them:
    /// below every display slot, so it never hides goods or their order arrows for the minutes it is up.
    /// </summary>
    private static Text BuildRushBanner(SceneObject root, InterfaceSprites sprites)
    {
        var banner = root.AddChild("RushHourBanner");
        // Placed by its centre, so scaling works evenly around the middle. With a height of 72 the
        // ribbon covers 160 to 232 above the bottom edge.
        banner.Transform.Place(new Vector2(0.5f, 1), new Vector2(-GameSceneBuilder.NAV_SHIFT_LEFT, -RUSH_BANNER_ABOVE_BOTTOM), RushBannerSize, new Vector2(0.5f, 0.5f));
        // Lets touches through to the shop behind, and gives the fades one opacity for the whole
        // ribbon.
        banner.AddComponent(new CanvasGroup { blocksRaycasts = false });
        var controller = new AnimatorController { defaultState = "Enter" };
        controller.AddState("Enter").With(Tween.Scale(0.7f, 1f, 0.35f, Ease.OutBack)).With(Tween.Fade(0f, 1f, 0.2f)).Then("Shown");
        controller.AddState("Shown").With(Tween.Scale(1f, 1f, 0f)).With(Tween.Fade(1f, 1f, 0f));
        // Slower than the windows' exit and without their closing step: it ends transparent at 0.9
        // scale, and the object stays active.
        controller.AddState("Exit").With(Tween.Fade(1f, 0f, 0.6f)).With(Tween.Scale(1f, 0.9f, 0.6f));
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, "Exit");
        banner.AddComponent(new Animator { controller = controller });
        banner.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.butter, raycastTarget = false });
        // One line: the title at the left, the time left beside it.
        var title = Label(banner, "Title", 38, true, BakeryPalette.warningRed);
        title.text = "RUSH HOUR!";
        title.Transform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(250, 56), new Vector2(0, 0.5f));
        var text = Label(banner, "RushHourText", 28, true, BakeryPalette.cocoa);
        text.autoSize = true;
        text.minFontSize = 18;
        text.wrap = false;
        // 740 - 250 - 64 = 426, where 64 is the margin of 24 at both ends plus 16 between the
        // labels: the title ends at 274 and this one starts at 290.
        text.Transform.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(RushBannerSize.X - 250 - 64, 56), new Vector2(1, 0.5f));
        banner.SetActive(false);
        // Callers get the label, not the ribbon, so the ribbon has to be reached through the
        // label's parent.
        return text;
    }

    /// <summary>
    /// The fallback for a shop floor without a register text of its own. Unlike the popups it is
    /// left active, so the figure shows at once.
    /// </summary>
    private static Text BuildCashRegister(SceneObject root, InterfaceSprites sprites)
    {
        var register = root.AddChild("CashRegister");
        register.Transform.Place(new Vector2(1, 1), new Vector2(-RIGHT_MARGIN, -170), new Vector2(260, 90), new Vector2(1, 1));
        register.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.outline, raycastTarget = false });
        var text = Label(register, "Figure", 48, true, BakeryPalette.mint, TextAnchor.MiddleRight);
        // A figure to show until the first amount is written.
        text.text = "0.00";
        text.Transform.Stretch(16, 8, 24, 8);
        return text;
    }
}
