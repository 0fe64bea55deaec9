using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The customer queue on the left edge of the shop floor: a column of customer cards (portrait
/// with its patience ring, and a speech bubble showing what they want), the open-bakery button
/// under it, and the animation that slides the column away while an order window is up.
/// </summary>
public static class QueuePanelBuilder
{
    /// <summary>Five can queue at most (four waiting when the fifth comes in).</summary>
    public const int POOL_SIZE = 5;

    public const float PANEL_WIDTH = 300;
    public const float CARD_HEIGHT = 146;
    public const float CARD_SPACING = 10;
    public const float SLIDE_SECONDS = 0.25f;

    /// <summary>How far the card of a customer giving up swings either way, and how long a swing takes.</summary>
    public const float SHAKE_DEGREES = 7f;
    public const float SHAKE_SWING_SECONDS = 0.07f;

    private const float PANEL_TOP = 150;
    private const float PANEL_LEFT = 20;
    /// <summary>
    /// Far enough left to clear the edge: a panel standing at x 20 goes to 20 - 360 = -340, so its
    /// right side ends at -40.
    /// </summary>
    private const float HIDDEN_SHIFT = -(PANEL_WIDTH + 60);

    public readonly record struct Built(Animator panel, List<Customer> customers, SceneObject openButton);

    /// <summary>
    /// Builds into the shop floor's queue area; without one, straight onto the view at the left edge.
    /// </summary>
    public static Built Build(SceneObject parent, bool fillParent, InterfaceSprites sprites, OrderArt art)
    {
        var panel = parent.AddChild("CustomerQueue");
        var shown = fillParent ? Vector2.Zero : new Vector2(PANEL_LEFT, PANEL_TOP);
        if (fillParent) panel.Transform.Stretch();
        else panel.Transform.Place(Vector2.Zero, shown, new Vector2(PANEL_WIDTH, POOL_SIZE * (CARD_HEIGHT + CARD_SPACING)));
        var hidden = shown + new Vector2(HIDDEN_SHIFT, 0);
        var animator = panel.AddComponent(new Animator { controller = PanelAnimation(shown, hidden) });

        var column = panel.AddChild("Customers");
        column.Transform.Stretch();
        column.AddComponent(new VerticalLayoutGroup { spacing = CARD_SPACING, childAlignment = TextAnchor.UpperLeft, childControlWidth = true, childForceExpandWidth = true });
        var customers = new List<Customer>();
        for (var i = 0; i < POOL_SIZE; i++) customers.Add(BuildCustomer(column, i + 1, sprites, art));

        var open = BuildOpenButton(parent, fillParent, sprites);
        // Hidden until the controller first shows it on the shop floor.
        panel.SetActive(false);
        return new Built(animator, customers, open);
    }

    private static AnimatorController PanelAnimation(Vector2 shown, Vector2 hidden)
    {
        var controller = new AnimatorController { defaultState = "Off" };
        // Zero length with both ends off screen: the panel starts out of sight without a slide.
        controller.AddState("Off").With(Tween.Move(hidden, hidden, 0f));
        controller.AddState("Shown").With(Tween.Move(hidden, shown, SLIDE_SECONDS, Ease.OutQuad));
        controller.AddState("Hidden").With(Tween.Move(shown, hidden, SLIDE_SECONDS, Ease.InQuad));
        controller.OnBool(BakeryController.SHOW_BOOL, true, "Shown");
        // Limited to a panel that has been shown. If Off could come here too, a false bool would
        // start this tween at the shown position and flash the column on screen.
        controller.OnBool(BakeryController.SHOW_BOOL, false, "Hidden", from: "Shown");
        return controller;
    }

    private static Customer BuildCustomer(SceneObject column, int number, InterfaceSprites sprites, OrderArt art)
    {
        var obj = column.AddChild("Customer" + number);
        obj.Transform.sizeDelta = new Vector2(PANEL_WIDTH, CARD_HEIGHT);
        obj.AddComponent(new LayoutElement { preferredHeight = CARD_HEIGHT, minHeight = CARD_HEIGHT });
        obj.AddComponent(new CanvasGroup());
        var card = obj.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, color = Color.white });
        obj.AddComponent(new Animator { controller = CustomerAnimation() });

        // The portrait: ring behind, then face, hair, features and headwear.
        var portrait = obj.AddChild("Portrait");
        portrait.Transform.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(118, 118), new Vector2(0, 0.5f));
        var track = AssetManager.GetSprite(CustomerPortrait.ATLAS, "Customer_PatienceRing_Track");
        var generatedRing = AssetManager.GetSprite(CustomerPortrait.ATLAS, "Customer_PatienceRing");
        AddImage(portrait, "RingTrack", track ?? art.ring, track != null ? Color.white : BakeryPalette.cocoa.WithAlpha(0.15f), 0);
        var ring = AddImage(portrait, "PatienceRing", generatedRing ?? art.ring, BakeryPalette.warningRed, 0);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0f;
        var face = AddImage(portrait, "Face", art.face, OrderArt.SKIN_TONES[0], 14);
        var hair = AddImage(portrait, "Hair", art.hair[0], OrderArt.HAIR_COLOURS[0], 14);
        var features = AddImage(portrait, "Features", art.features, Color.white, 14);
        var headwear = AddImage(portrait, "Headwear", art.headwear[0], OrderArt.HAT_COLOURS[0], 6);
        // The generated visitor stands in the ring, head and shoulders showing.
        var look = AddImage(portrait, "Look", null, Color.white, 10);
        look.preserveAspect = true;
        look.SceneObject.SetActive(false);

        // The bubble with what they want, or three dots while they think.
        var bubble = obj.AddChild("Bubble");
        bubble.Transform.Place(new Vector2(1, 0.5f), new Vector2(-14, -4), new Vector2(126, 126), new Vector2(1, 0.5f));
        var thinkBubble = AssetManager.GetSprite(CustomerPortrait.ATLAS, "Customer_ThinkBubble");
        bubble.AddComponent(new Image { sprite = thinkBubble ?? art.bubble, preserveAspect = thinkBubble != null, raycastTarget = false });
        var icon = AddImage(bubble, "Icon", null, Color.white, 22);
        icon.preserveAspect = true;
        icon.Transform.anchoredPosition = new Vector2(0, -6);
        icon.SceneObject.SetActive(false);
        var thinking = AddImage(bubble, "Thinking", art.thinking, Color.white, 22).SceneObject;
        thinking.Transform.anchoredPosition = new Vector2(0, -6);

        obj.AddComponent(new CustomerPortrait { look = look, face = face, hair = hair, features = features, headwear = headwear });
        var customer = obj.AddComponent(new Customer { icon = icon, thinkingIndicator = thinking, patienceIndicator = ring });
        obj.AddComponent(new Button { targetGraphic = card }).onClick.AddListener(customer.ButtonServeCustomer);
        obj.SetActive(false);
        return customer;
    }

    /// <summary>
    /// Covers the parent less the inset on all four sides. The sprite may be null for a picture
    /// chosen later; those callers switch the object off meanwhile.
    /// </summary>
    private static Image AddImage(SceneObject parent, string name, Sugarcrumb.Platform.Drawing.Sprite? sprite, Color color, float inset)
    {
        var image = parent.AddChild(name).AddComponent(new Image { sprite = sprite, color = color, raycastTarget = false });
        image.Transform.Stretch(inset, inset, inset, inset);
        return image;
    }

    /// <summary>Customers grow into the queue and fade out of it; the controller hides them when the fade is done.</summary>
    private static AnimatorController CustomerAnimation()
    {
        var controller = new AnimatorController { defaultState = "Entry" };
        controller.AddState("Entry")
            .With(Tween.Scale(0.6f, 1f, 0.3f, Ease.OutBack))
            .With(Tween.Fade(0f, 1f, 0.2f))
            .With(Tween.Rotate(0f, 0f, 0f))
            .Then("Waiting");
        controller.AddState("Waiting").With(Tween.Scale(1f, 1f, 0f)).With(Tween.Fade(1f, 1f, 0f)).With(Tween.Rotate(0f, 0f, 0f));
        controller.AddState("Exit")
            .With(Tween.Scale(1f, 0.8f, 0.4f, Ease.InQuad))
            .With(Tween.Fade(1f, 0f, 0.4f));
        controller.OnTrigger(PopupManager.EXIT_TRIGGER, "Exit");

        // Giving up: a quick shake of the head, then the card fades away. A card still growing in
        // is shown whole for it, so the shake is seen.
        float[] swings = [0f, -SHAKE_DEGREES, SHAKE_DEGREES, -SHAKE_DEGREES * 0.6f, SHAKE_DEGREES * 0.3f, 0f];
        for (var i = 1; i < swings.Length; i++)
        {
            var swing = controller.AddState(ShakeState(i)).With(Tween.Rotate(swings[i - 1], swings[i], SHAKE_SWING_SECONDS, Ease.OutQuad));
            if (i == 1) swing.With(Tween.Scale(1f, 1f, 0f)).With(Tween.Fade(1f, 1f, 0f));
            swing.Then(i + 1 < swings.Length ? ShakeState(i + 1) : "GiveUpFade");
        }
        controller.AddState("GiveUpFade")
            .With(Tween.Scale(1f, 0.85f, 0.35f, Ease.InQuad))
            .With(Tween.Fade(1f, 0f, 0.35f));
        controller.OnTrigger(Customer.GIVE_UP_TRIGGER, Customer.GIVE_UP_TRIGGER);
        return controller;
    }

    private static string ShakeState(int swing) =>
        swing == 1 ? Customer.GIVE_UP_TRIGGER : Customer.GIVE_UP_TRIGGER + swing.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static SceneObject BuildOpenButton(SceneObject parent, bool fillParent, InterfaceSprites sprites)
    {
        var obj = parent.AddChild(ObjectNames.ShopFloor.OPEN_BAKERY);
        if (fillParent) obj.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(280, 110), new Vector2(0.5f, 0f));
        else obj.Transform.Place(Vector2.Zero, new Vector2(PANEL_LEFT + 10, PANEL_TOP + 20), new Vector2(280, 110));
        var image = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.moneyGreen });
        var button = obj.AddComponent(new Button { targetGraphic = image });
        button.onClick.AddListener(() => BakeryController.SharedInstance?.OpenBakery());
        var label = obj.AddChild("Caption").AddComponent(new Text { text = "OPEN BAKERY", fontSize = 38, display = true, autoSize = true, minFontSize = 24, color = Color.white, raycastTarget = false });
        label.Transform.Stretch(10, 6, 10, 10);
        obj.SetActive(false);
        return obj;
    }
}
