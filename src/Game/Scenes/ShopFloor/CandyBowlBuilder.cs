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

        var restock = AttractionControlsBuilder.Restock(root, RESTOCK, centre: new Vector2(WIDTH / 2f, -70), size: 200, iconSize: 128, iconLift: 12,
            captionSize: new Vector2(184, 50), captionDrop: 10, picture: "Halloween_Candy", caption: "REFILL", sprites, pictures);
        var (notice, tokenIcon, amountText) = AttractionControlsBuilder.Notice(root, place: new Vector2(WIDTH * 0.55f, -20), from: new Vector2(WIDTH * 0.55f, -20), to: new Vector2(WIDTH * 0.55f, -80));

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
