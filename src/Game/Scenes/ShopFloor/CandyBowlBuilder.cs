using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the candy bowl that stands on the shop floor while the Halloween pack is on: the pumpkin
/// bowl in three layers (its inside, the candy pile that sinks and rises, its carved front), the
/// refill button shown while it is empty and the token notice over it. Pressing the bowl rustles it
/// or offers a refill. The pictures come from the pack's atlas once the bowl is first shown.
/// </summary>
public static class CandyBowlBuilder
{
    public const string BOWL = "CandyBowl";
    public const string BOWL_BUTTON = "BUTTON_CandyBowl";
    public const string RESTOCK = "BUTTON_RestockCandy";
    public const string PILE = "CandyPile";
    public const string ATLAS = "Halloween";

    // The bowl's drawing in its own units, and the height it stands at.
    private const float ART_WIDTH = 416, ART_HEIGHT = 320;
    public const float HEIGHT = 250;
    private const float SCALE = HEIGHT / ART_HEIGHT;
    public const float WIDTH = ART_WIDTH * SCALE;

    // How far the heap sinks from full to nearly empty: the last few pieces sit below the rim.
    public const float PILE_DROP = 30;
    private const int FILL_STAGES = 3;

    /// <param name="room">What the bowl stands in, whose top-left is the origin.</param>
    /// <param name="x">The bowl's left edge.</param>
    /// <param name="foot">Where its base stands on the floor.</param>
    public static CandyBowl Build(SceneObject room, InterfaceSprites sprites, float x, float foot)
    {
        var root = room.AddChild(BOWL);
        root.Transform.Place(Vector2.Zero, new Vector2(x, foot - HEIGHT), new Vector2(WIDTH, HEIGHT), Vector2.Zero);
        var pictures = root.AddComponent(new PackPictures { atlas = ATLAS });

        // The bowl wobbles from its base when a customer dips in.
        var wobble = root.AddChild("Wobble");
        wobble.Transform.Place(Vector2.Zero, new Vector2(WIDTH / 2f, HEIGHT), new Vector2(WIDTH, HEIGHT), new Vector2(0.5f, 1f));
        var animator = wobble.AddComponent(new Animator { controller = Wobble() });

        var back = Layer(wobble, "Back");
        pictures.pictures.Add((back.AddComponent(new Image { preserveAspect = true, raycastTarget = false }), "Halloween_CandyBowl_Back"));
        var pile = Layer(wobble, PILE);
        var stages = new List<SceneObject>();
        for (var i = 1; i <= FILL_STAGES; i++)
        {
            var stage = Layer(pile, "Fill" + i);
            pictures.pictures.Add((stage.AddComponent(new Image { preserveAspect = true, raycastTarget = false }), "Halloween_CandyBowl_Fill" + i));
            stages.Add(stage);
        }
        var front = Layer(wobble, "Front");
        var frontImage = front.AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        pictures.pictures.Add((frontImage, "Halloween_CandyBowl"));
        // Presses land on the pumpkin and its heap, not the bare corners of its picture.
        var hit = wobble.AddChild(BOWL_BUTTON);
        hit.Transform.Place(Vector2.Zero, new Vector2(WIDTH * 0.08f, HEIGHT * 0.05f), new Vector2(WIDTH * 0.84f, HEIGHT * 0.9f), Vector2.Zero);
        hit.AddComponent(new Image { color = Color.clear });
        var bowlButton = hit.AddComponent(new Button { targetGraphic = frontImage, pressedScale = 1f });

        var restock = Restock(root, sprites, pictures);
        var (notice, tokenIcon, amountText) = Notice(root);

        var bowl = root.AddComponent(new CandyBowl
        {
            highestPosition = 0,
            lowestPosition = -PILE_DROP,
            objCandy = pile,
            pileStages = stages,
            objButtonAddMoreCandy = restock.SceneObject,
            objIncreaseNotification = notice,
            currencyIcon = tokenIcon,
            currencyAmountText = amountText,
            animator = animator,
        });
        bowlButton.onClick.AddListener(bowl.TouchCandyBowl);
        restock.onClick.AddListener(bowl.ButtonAddCandy);
        pictures.onDressed = () => bowl.iconCandy = QTB_TK.AssetManagement.AssetManager.GetSprite(ATLAS, "Halloween_Candy");
        return bowl;
    }

    // A layer of the bowl's drawing over its whole size.
    private static SceneObject Layer(SceneObject parent, string name)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(WIDTH, HEIGHT), Vector2.Zero);
        return obj;
    }

    // The empty bowl's call to refill: a cream button with a wrapped sweet and its caption.
    private static Button Restock(SceneObject root, InterfaceSprites sprites, PackPictures pictures)
    {
        var obj = root.AddChild(RESTOCK);
        obj.Transform.Place(Vector2.Zero, new Vector2(WIDTH / 2f, -70), new Vector2(200, 200), new Vector2(0.5f, 0.5f));
        var plate = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.cream });
        var button = obj.AddComponent(new Button { targetGraphic = plate });
        var icon = obj.AddChild("Icon");
        icon.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(128, 128), new Vector2(0.5f, 0));
        pictures.pictures.Add((icon.AddComponent(new Image { preserveAspect = true, raycastTarget = false }), "Halloween_Candy"));
        var caption = PopupKit.Label(obj.AddChild("Caption"), "REFILL", 34, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        caption.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(184, 50), new Vector2(0.5f, 1));
        var bob = new AnimatorController();
        bob.AddState("Pulse").With(Tween.Scale(1f, 1.06f, 0.6f, Ease.OutQuad)).Then("Back");
        bob.AddState("Back").With(Tween.Scale(1.06f, 1f, 0.6f, Ease.InQuad)).Then("Pulse");
        obj.AddComponent(new Animator { controller = bob });
        obj.SetActive(false);
        return button;
    }

    // "+1" with the token rising over the bowl, shown as a customer takes a piece.
    private static (SceneObject notice, Image icon, Text amount) Notice(SceneObject root)
    {
        var start = new Vector2(WIDTH * 0.55f, -20);
        var notice = root.AddChild("TokenNotice");
        notice.Transform.Place(Vector2.Zero, start, new Vector2(170, 76), Vector2.Zero);
        var icon = notice.AddChild("Token");
        icon.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(76, 76), Vector2.Zero);
        var image = icon.AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        var text = PopupKit.Label(notice.AddChild("Amount"), "+1", 52, true, Color.white, TextAnchor.MiddleLeft);
        text.outlineColor = BakeryPalette.outline;
        text.outlineWidth = 4;
        text.Transform.Place(Vector2.Zero, new Vector2(84, 0), new Vector2(86, 76), Vector2.Zero);
        var rise = new AnimatorController();
        rise.AddState("Rise").With(Tween.Move(start, start - new Vector2(0, 60), CandyBowl.NOTICE_SECONDS, Ease.OutQuad))
            .With(Tween.Fade(1f, 0f, 0.4f, Ease.InQuad, delay: CandyBowl.NOTICE_SECONDS - 0.4f));
        notice.AddComponent(new Animator { controller = rise });
        notice.SetActive(false);
        return (notice, image, text);
    }

    // A customer dipping in tips the bowl a little and it rocks back.
    private static AnimatorController Wobble()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle").With(Tween.Rotate(0f, 0f, 0f));
        controller.AddState(CandyBowl.TRIGGER_TAKE).With(Tween.Rotate(0f, -3f, 0.1f, Ease.OutQuad)).Then("Settle");
        controller.AddState("Settle").With(Tween.Rotate(-3f, 0f, 0.45f, Ease.OutBack)).Then("Idle");
        controller.OnTrigger(CandyBowl.TRIGGER_TAKE, CandyBowl.TRIGGER_TAKE);
        return controller;
    }
}
