using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the Spring pack's egg hunt: its controller, running only while the pack is on, with a
/// template for each egg shape, and the hiding places the bakery's views put where an egg can sit.
/// An egg is four layers of the pack's atlas (body, pattern, trim, outline), so a screen of eggs
/// draws together with the pack's other pictures.
/// </summary>
public static class EggHuntBuilder
{
    public const string ATLAS = "Spring";
    public const string HUNT = "EggHunt";
    public const string ANCHOR_PREFIX = "EggSpot_";
    public const string EGG_PREFIX = "Egg_";

    public static readonly Vector2 EggSize = new(84, 105);

    private const float FOUND_SECONDS = 1.1f;
    private const float GIVE_AT = 0.15f;

    // As drawn in the pack's atlas: the shapes, the patterns and the tilts each pattern is cut at.
    private static readonly string[] Shapes = ["Classic", "Round", "Tall"];
    private static readonly string[] Patterns = ["Zigzag", "Dots", "Stripes", "Waves", "Flowers", "Stars"];
    private static readonly int[] Tilts = [-15, 0, 15];

    private static readonly Color[] Colours =
    [
        BakeryPalette.strawberry, BakeryPalette.mint, BakeryPalette.butter, BakeryPalette.sky,
        Color.Hex("#C7A6EC"), Color.Hex("#FFB38A"), Color.white,
    ];

    /// <summary>Puts the hunt in the game scene, shown exactly while the Spring pack is on.</summary>
    public static SpawnController Build(Scene scene)
    {
        var gate = new SceneObject(HUNT);
        var hunt = gate.AddChild(nameof(SpawnController));
        var controller = hunt.AddComponent(new SpawnController { spawnTemplates = Shapes.Select(Egg).ToList() });
        gate.AddComponent(new PackAttraction { pack = ContentPackController.DLC.Spring, attraction = hunt });
        hunt.SetActive(false);
        scene.Add(gate);
        return controller;
    }

    /// <summary>Hiding places in a view, each where an egg's foot stands (from the parent's top-left).</summary>
    public static void AddAnchors(SceneObject parent, string place, IReadOnlyList<Vector2> feet)
    {
        for (var i = 0; i < feet.Count; i++)
        {
            var spot = parent.AddChild(ANCHOR_PREFIX + place + "_" + (i + 1));
            spot.Transform.Place(Vector2.Zero, feet[i], Vector2.Zero, Vector2.Zero);
            spot.AddComponent(new SpawnAnchor());
        }
    }

    private static Prefab Egg(string shape) => new(EGG_PREFIX + shape, () =>
    {
        var root = new SceneObject(EGG_PREFIX + shape);
        root.Transform.Place(Vector2.Zero, Vector2.Zero, EggSize, new Vector2(0.5f, 1f));
        // A little larger than the egg, so a quick tap at its edge still finds it.
        var hit = root.AddChild("Hit");
        hit.Transform.Stretch(-12, -12, -12, -8);
        hit.AddComponent(new Image { color = Color.clear });

        var body = root.AddChild("Body");
        body.Transform.Place(Vector2.Zero, new Vector2(EggSize.X / 2f, EggSize.Y), EggSize, new Vector2(0.5f, 1f));
        body.AddComponent(new CanvasGroup());
        var shapeImage = Layer(body, "Shape");
        var pattern = Layer(body, "Pattern");
        var line = Layer(body, "Line");
        var outline = Layer(body, "Outline");

        // "+1" with the token rising over the egg once it is found.
        var noticeFrom = new Vector2(EggSize.X / 2f - 70, -30);
        var (notice, icon, amount) = AttractionControlsBuilder.Notice(root, noticeFrom, noticeFrom, noticeFrom - new Vector2(0, 60),
            width: 140, height: 60, gap: 6, fontSize: 44, seconds: FOUND_SECONDS, fade: 0.35f);
        var egg = root.AddComponent(new SpawnObjectEgg
        {
            atlas = ATLAS,
            shape = shape,
            colors = [.. Colours],
            patterns = [.. Patterns],
            patternTilts = [.. Tilts],
            minRotation = Tilts[0],
            maxRotation = Tilts[^1],
            eggShape = shapeImage,
            eggPattern = pattern,
            eggLinework = line,
            eggOutline = outline,
            objIncreaseNotification = notice,
            currencyIcon = icon,
            currencyAmountText = amount,
        });
        root.AddComponent(new Animator { controller = Found() });
        var button = hit.AddComponent(new Button { targetGraphic = outline, pressedScale = 1f });
        button.onClick.AddListener(egg.ButtonPress);
        return root;
    });

    private static Image Layer(SceneObject body, string name)
    {
        var layer = body.AddChild(name);
        layer.Transform.Stretch();
        return layer.AddComponent(new Image { color = Color.white, raycastTarget = false, Enabled = false });
    }

    // An egg pops up in its hiding place; found, it hops, gives its token and fades as the "+1" rises.
    private static AnimatorController Found()
    {
        var controller = new AnimatorController();
        controller.AddState("Appear").With(Tween.Scale(0.2f, 1f, 0.35f, Ease.OutBack, target: "Body")).Then("Idle");
        controller.AddState("Idle").With(Tween.Scale(1f, 1f, 0f, target: "Body"));
        controller.AddState(SpawnObjectEgg.TRIGGER_PRESSED)
            .With(Tween.Scale(1f, 1.3f, GIVE_AT, Ease.OutQuad, target: "Body"))
            .With(Tween.Fade(1f, 0f, 0.3f, Ease.InQuad, delay: GIVE_AT, target: "Body"))
            .On(GIVE_AT, o => o.GetComponent<SpawnObjectEgg>()?.GiveCurrency())
            .On(FOUND_SECONDS, o => o.GetComponent<SpawnObjectEgg>()?.FinalStep());
        controller.OnTrigger(SpawnObjectEgg.TRIGGER_PRESSED, SpawnObjectEgg.TRIGGER_PRESSED);
        return controller;
    }
}
