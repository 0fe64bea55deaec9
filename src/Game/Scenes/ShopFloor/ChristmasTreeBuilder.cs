using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the Christmas tree that stands on the shop floor while the Christmas pack is on: the
/// decorated tree (pressing it sways it or offers a restock), a candy cane on each of its hooks,
/// places for presents round its tub, the restock button shown while it is bare and the token
/// notice over it. The pictures come from the pack's atlas once the tree is first shown.
/// </summary>
public static class ChristmasTreeBuilder
{
    public const string TREE = "ChristmasTree";
    public const string TREE_BUTTON = "BUTTON_ChristmasTree";
    public const string RESTOCK = "BUTTON_RestockCandycanes";
    public const string PRESENT_PREFIX = "BUTTON_Present";
    public const string CANE_PREFIX = "Candycane";
    public const string ATLAS = "Christmas";

    // Short enough to stand under the poster gallery on the shop floor.
    public const float HEIGHT = 325;

    // The tree's drawing in its own units (the hooks below are given in them).
    private const float ART_WIDTH = 640, ART_HEIGHT = 896;
    private const float SCALE = HEIGHT / ART_HEIGHT;
    public const float WIDTH = ART_WIDTH * SCALE;

    // Where the canes hang, in the drawing's units; the cane's hook is this far into its picture.
    private static readonly Vector2[] Hooks =
    [
        new(292, 186), new(352, 214),
        new(236, 336), new(330, 366), new(408, 330),
        new(184, 516), new(282, 546), new(378, 512), new(458, 548),
        new(124, 700), new(226, 726), new(344, 700), new(450, 730), new(528, 692),
    ];
    private static readonly Vector2 CaneSize = new(64, 128);
    private static readonly Vector2 CaneHook = new(28, 10);

    // Present places round the tub: picture, size and the middle of its bottom edge, in the drawing's units.
    private static readonly (string sprite, Vector2 size, Vector2 foot)[] Presents =
    [
        ("Christmas_Present_Red", new(192, 176), new(112, 892)),
        ("Christmas_Present_Green", new(160, 208), new(500, 892)),
        ("Christmas_Present_Blue", new(224, 144), new(232, 934)),
        ("Christmas_Present_Gold", new(176, 176), new(420, 936)),
        ("Christmas_Present_Pink", new(144, 144), new(322, 962)),
    ];

    private static readonly string[] Messages =
    [
        "Merry Christmas! Your cakes made my week.",
        "For the best bakery in town!",
        "Thanks for the candy cane!",
        "Happy holidays from a regular.",
        "Your gingerbread is the talk of our street.",
        "A little something for the busy bakers.",
    ];

    /// <param name="room">The shop floor's room, whose top-left is the origin.</param>
    /// <param name="x">The tree's left edge.</param>
    /// <param name="foot">Where its tub stands on the floor.</param>
    public static ChristmasTree Build(SceneObject room, InterfaceSprites sprites, float x, float foot)
    {
        var root = room.AddChild(TREE);
        root.Transform.Place(Vector2.Zero, new Vector2(x, foot - HEIGHT), new Vector2(WIDTH, HEIGHT), Vector2.Zero);
        var pictures = root.AddComponent(new PackPictures { atlas = ATLAS });

        // Tree and canes sway together from the tub.
        var sway = root.AddChild("Sway");
        sway.Transform.Place(Vector2.Zero, new Vector2(WIDTH / 2f, HEIGHT), new Vector2(WIDTH, HEIGHT), new Vector2(0.5f, 1f));
        var animator = sway.AddComponent(new Animator { controller = Sway() });

        var treeObj = At(sway, "Tree", Vector2.Zero, new Vector2(ART_WIDTH, ART_HEIGHT));
        var treeImage = treeObj.AddComponent(new Image { preserveAspect = true, color = Color.white, raycastTarget = false });
        pictures.pictures.Add((treeImage, "Christmas_Tree_Decorated"));
        // Only the tree itself takes presses, not the bare corners of its picture (the wall and the posters show there).
        var hit = At(sway, TREE_BUTTON, new Vector2(110, 90), new Vector2(420, 780));
        hit.AddComponent(new Image { color = Color.clear });
        var treeButton = hit.AddComponent(new Button { targetGraphic = treeImage, pressedScale = 1f });

        var canes = new List<SceneObject>();
        for (var i = 0; i < Hooks.Length; i++)
        {
            var cane = At(sway, CANE_PREFIX + (i + 1), Hooks[i] - CaneHook, CaneSize);
            var image = cane.AddComponent(new Image { preserveAspect = true, raycastTarget = false });
            pictures.pictures.Add((image, "Christmas_CandyCane"));
            canes.Add(cane);
        }

        var presents = new List<PresentObject>();
        var presentButtons = new List<(Button, SceneObject)>();
        for (var i = 0; i < Presents.Length; i++)
        {
            var (sprite, size, foot2) = Presents[i];
            var box = At(root, PRESENT_PREFIX + (i + 1), foot2 - new Vector2(size.X / 2f, size.Y), size);
            var image = box.AddComponent(new Image { preserveAspect = true });
            pictures.pictures.Add((image, sprite));
            presentButtons.Add((box.AddComponent(new Button { targetGraphic = image }), box));
            presents.Add(new PresentObject { pObj = box });
            box.SetActive(false);
        }

        var restock = AttractionControlsBuilder.Restock(root, RESTOCK, centre: new Vector2(WIDTH / 2f, HEIGHT * 0.46f), size: 230, iconSize: 150, iconLift: 14,
            captionSize: new Vector2(210, 52), captionDrop: 12, picture: "Christmas_CandyCanes", caption: "RESTOCK", sprites, pictures);
        var (notice, tokenIcon, amountText) = AttractionControlsBuilder.Notice(root, place: new Vector2(WIDTH * 0.62f, 20), from: new Vector2(WIDTH * 0.62f, 40), to: new Vector2(WIDTH * 0.62f, -10));

        var tree = root.AddComponent(new ChristmasTree
        {
            candycaneObjects = canes,
            presentObjects = presents,
            presentMessages = [.. Messages],
            objButtonAddMoreCandycanes = restock.SceneObject,
            objIncreaseNotification = notice,
            currencyIcon = tokenIcon,
            currencyAmountText = amountText,
            animator = animator,
        });
        treeButton.onClick.AddListener(tree.TouchTree);
        restock.onClick.AddListener(tree.ButtonAddCandycanes);
        foreach (var (button, box) in presentButtons) button.onClick.AddListener(() => tree.ButtonTouchPresent(box));
        pictures.onDressed = () =>
        {
            tree.iconCandy = AtlasSprite("Christmas_CandyCanes");
            for (var i = 0; i < presents.Count; i++) presents[i].icon = AtlasSprite(Presents[i].sprite);
        };
        return tree;
    }

    private static Sugarcrumb.Platform.Drawing.Sprite? AtlasSprite(string name) => QTB_TK.AssetManagement.AssetManager.GetSprite(ATLAS, name);

    /// <summary>A child placed in the drawing's units from the tree's top-left corner.</summary>
    private static SceneObject At(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(Vector2.Zero, position * SCALE, size * SCALE, Vector2.Zero);
        return obj;
    }

    // A customer taking a cane tugs the tree: a lean away and a springy settle.
    private static AnimatorController Sway()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle").With(Tween.Rotate(0f, 0f, 0f));
        controller.AddState(ChristmasTree.TRIGGER_TAKE).With(Tween.Rotate(0f, 2.5f, 0.12f, Ease.OutQuad)).Then("Settle");
        controller.AddState("Settle").With(Tween.Rotate(2.5f, 0f, 0.5f, Ease.OutBack)).Then("Idle");
        controller.OnTrigger(ChristmasTree.TRIGGER_TAKE, ChristmasTree.TRIGGER_TAKE);
        return controller;
    }
}
