using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The pieces the packs' free decorations are made with: the places in the street and on the
/// shop floor that can hold them, the pulsing location button with its hold ring, the bounce a
/// group gives when it changes, and the "tap to change" notice.
/// </summary>
public static class DecorationBuilder
{
    public const string ANCHOR_PREFIX = "DecorAnchor_";
    public const string LOCATION_BUTTON = "DecorationLocationButton";
    public const string NOTICE = "DecorCycleFeatureNotice";
    public const string NOTICE_TEXT = "Tap to change!";

    public static readonly Vector2 ButtonSize = new(120, 120);
    private static readonly Vector2 NoticeSize = new(250, 64);

    /// <summary>A place for decorations at <paramref name="at"/> (from the parent's top-left).</summary>
    public static DecorationAnchor AddAnchor(SceneObject parent, string anchorID, Vector2 at)
    {
        var obj = parent.AddChild(ANCHOR_PREFIX + anchorID);
        obj.Transform.Place(Vector2.Zero, at, Vector2.Zero, Vector2.Zero);
        return obj.AddComponent(new DecorationAnchor { anchorID = anchorID });
    }

    /// <summary>Gives the controller the templates its packs' decorations are made with.</summary>
    public static void Equip(ContentPackController controller, InterfaceSprites sprites)
    {
        controller.objPrefabDecorationLocationButton = LocationButton();
        controller.decorationAnimatorController = GroupBounce();
        controller.objPrefabDecorCycleFeatureNotice = Notice(sprites);
    }

    // Centred on the group's place: the icon over its ring, which fills as the button is held.
    private static Prefab LocationButton() => new(LOCATION_BUTTON, () =>
    {
        var root = new SceneObject(LOCATION_BUTTON);
        root.Transform.Place(Vector2.Zero, Vector2.Zero, ButtonSize, new Vector2(0.5f, 0.5f));
        var pulse = root.AddChild("Pulse");
        pulse.Transform.Stretch();
        var loading = pulse.AddChild("Loading");
        loading.Transform.Stretch(-14, -14, -14, -14);
        var track = loading.AddChild("Track");
        track.Transform.Stretch();
        track.AddComponent(new Image { color = new Color(1, 1, 1, 0.55f), raycastTarget = false, preserveAspect = true, Enabled = false });
        var barObject = loading.AddChild("Bar");
        barObject.Transform.Stretch();
        var bar = barObject.AddComponent(new Image { type = ImageType.Filled, fillMethod = FillMethod.Radial360, fillAmount = 0, raycastTarget = false, preserveAspect = true, color = BakeryPalette.butter, Enabled = false });
        var iconObject = pulse.AddChild("Icon");
        iconObject.Transform.Stretch();
        var icon = iconObject.AddComponent(new Image { preserveAspect = true, Enabled = false });
        root.AddComponent(new Animator { controller = ButtonPulse() });
        root.AddComponent(new DecorationLocationButton { objLoading = loading, icon = icon, bar = bar });
        return root;
    });

    // It pops in, breathes while it waits, and now and then gives a little wiggle.
    private static AnimatorController ButtonPulse()
    {
        var c = new AnimatorController();
        c.AddState("Idle").With(Tween.Scale(1f, 1.08f, 0.6f, Ease.OutQuad, target: "Pulse")).Then("IdleBack");
        c.AddState("IdleBack").With(Tween.Scale(1.08f, 1f, 0.6f, Ease.OutQuad, target: "Pulse")).Then("Idle");
        c.AddState(DecorationLocationButton.TRIGGER_ENTRY).With(Tween.Scale(0.2f, 1f, 0.35f, Ease.OutBack, target: "Pulse")).Then("Idle");
        c.AddState(DecorationLocationButton.TRIGGER_ALERT)
            .With(Tween.Rotate(0f, 14f, 0.1f, Ease.OutQuad, target: "Pulse"))
            .With(Tween.Rotate(14f, -14f, 0.2f, Ease.OutQuad, delay: 0.1f, target: "Pulse"))
            .With(Tween.Rotate(-14f, 0f, 0.1f, Ease.InQuad, delay: 0.3f, target: "Pulse")).Then("Idle");
        c.defaultState = "Idle";
        c.OnTrigger(DecorationLocationButton.TRIGGER_ENTRY, DecorationLocationButton.TRIGGER_ENTRY);
        c.OnTrigger(DecorationLocationButton.TRIGGER_ALERT, DecorationLocationButton.TRIGGER_ALERT);
        return c;
    }

    // A group squashes and springs back as it shows, or changes to, an option.
    private static AnimatorController GroupBounce()
    {
        var c = new AnimatorController();
        c.AddState("Rest").With(Tween.Scale(1f, 1f, 0f));
        c.AddState(DecorationGroup.TRIGGER).With(Tween.Scale(0.85f, 1f, 0.3f, Ease.OutBack)).Then("Rest");
        c.defaultState = "Rest";
        c.OnTrigger(DecorationGroup.TRIGGER, DecorationGroup.TRIGGER);
        return c;
    }

    // A card over the group saying it can be tapped; it fades as it leaves.
    private static Prefab Notice(InterfaceSprites sprites) => new(NOTICE, () =>
    {
        var root = new SceneObject(NOTICE);
        root.Transform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var card = root.AddChild("Card");
        card.Transform.Place(Vector2.Zero, new Vector2(-NoticeSize.X / 2f, -NoticeSize.Y - 10), NoticeSize, Vector2.Zero);
        card.AddComponent(new CanvasGroup { blocksRaycasts = false });
        card.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, color = BakeryPalette.cream, raycastTarget = false });
        var label = PopupKit.Label(card.AddChild("Text"), NOTICE_TEXT, 30, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        label.Transform.Stretch(12, 6, 12, 6);
        var c = new AnimatorController();
        c.AddState("In").With(Tween.Scale(0.4f, 1f, 0.3f, Ease.OutBack, target: "Card"));
        c.AddState(DecorCycleFeatureNotice.TRIGGER_EXIT)
            .With(Tween.Fade(1f, 0f, 0.3f, Ease.InQuad, target: "Card"))
            .On(0.3f, o => o.GetComponent<DecorCycleFeatureNotice>()?.Delete());
        c.defaultState = "In";
        c.OnTrigger(DecorCycleFeatureNotice.TRIGGER_EXIT, DecorCycleFeatureNotice.TRIGGER_EXIT);
        root.AddComponent(new Animator { controller = c });
        root.AddComponent(new DecorCycleFeatureNotice());
        return root;
    });
}
