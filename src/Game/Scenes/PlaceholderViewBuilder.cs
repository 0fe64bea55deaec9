/*
 * Draws a wide view as a horizontally scrolling strip, from the label, width, band colours and
 * blocks that Describe returns for a state name. Build nests content in a masked viewport, wires
 * both into the ScrollRect, then adds the bands, the blocks and the repeated label to the content.
 * Positions count from the content's top left corner with y growing downwards. The bands come
 * first because the blocks and labels have to lie over them.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Stand-in drawings for the three wide views until their real art and controllers arrive: two
/// colour bands (sky or wall above, pavement or floor below), a big label and a few blocks for
/// the furniture, so scrolling and switching can be seen and tested.
/// </summary>
public static class PlaceholderViewBuilder
{
    /// <summary>
    /// Each width sets both the scroll range and the space that the blocks in Describe are laid out
    /// in, so narrowing a view means moving its furniture. The street's last block, the planter,
    /// ends at 5200 of 5760.
    /// </summary>
    public const float OUTSIDE_WIDTH = 5760;
    public const float BAKERY_WIDTH = 3840;
    public const float KITCHEN_WIDTH = 3840;

    /// <summary>
    /// The y at which the upper band ends and the lower one begins. Furniture may cross it: the
    /// street's building runs from 300 to 740 and so stands 20 units into the pavement.
    /// </summary>
    private const float HORIZON = 720;

    /// <summary>
    /// One piece of furniture; x and y are its top left corner within the content.
    /// </summary>
    private readonly record struct Block(string name, float x, float y, float width, float height, Color color);

    /// <summary>Builds the view's scroll view: a full-screen masked viewport over content as wide as the view.</summary>
    public static ScrollRect Build(SceneObject parent, string stateName, PlaceholderSprites sprites)
    {
        var (label, width, upper, lower, blocks) = Describe(stateName);
        var view = parent.AddChild("VIEW_" + stateName);
        view.Transform.Stretch();
        var scroll = view.AddComponent(new ScrollRect { horizontal = true, vertical = false, movementType = MovementType.Elastic });

        var viewport = view.AddChild("Viewport");
        viewport.Transform.Stretch();
        // Clips the content, which is wider than the viewport, to the visible area.
        viewport.AddComponent<Mask>();
        // Clear but pressable, so a drag anywhere on the view scrolls it.
        viewport.AddComponent(new Image { color = Color.clear });

        var content = viewport.AddChild("Content");
        // Both anchors lie on the viewport's left edge, from top to bottom: the height follows the
        // viewport and the width is the view's own. The left pivot makes the x position the offset
        // of the content's left edge, so scrolling right makes it negative.
        content.Transform.anchorMin = Vector2.Zero;
        content.Transform.anchorMax = new Vector2(0, 1);
        content.Transform.pivot = new Vector2(0, 0.5f);
        content.Transform.sizeDelta = new Vector2(width, 0);
        // Open in the middle of the view.
        content.Transform.anchoredPosition = new Vector2(-(width - Runtime.REFERENCE_SIZE.X) / 2f, 0);
        scroll.viewport = viewport.Transform;
        scroll.content = content.Transform;

        Band(content, "Upper", 0, HORIZON, upper);
        // The lower band takes what is left of the reference height, so the two bands meet without
        // a gap.
        Band(content, "Lower", HORIZON, Runtime.REFERENCE_SIZE.Y - HORIZON, lower);
        foreach (var block in blocks)
        {
            var obj = content.AddChild(block.name);
            obj.Transform.Place(Vector2.Zero, new Vector2(block.x, block.y), new Vector2(block.width, block.height));
            obj.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = block.color, raycastTarget = false });
        }
        // A label in the middle of every screen's width that fits, counted out from the opening
        // position, so whichever part of the view is shown says what it stands for.
        const float LABEL_WIDTH = 1600;
        var screen = Runtime.REFERENCE_SIZE.X;
        // Taking whole screens off the middle gives the leftmost centre that isn't negative. With
        // a screen of 1920, a view 5760 wide starts at 2880 - 1920 = 960 and gets labels at 960,
        // 2880 and 4800.
        for (var centre = width / 2f - MathF.Floor(width / 2f / screen) * screen; centre < width; centre += screen)
        {
            // Labels that would stick out of the content are left out. With the same screen, a
            // view 3840 wide starts at centre 0, where the label would begin at -800, so only the
            // one at 1920 is made.
            if (centre - LABEL_WIDTH / 2f < 0 || centre + LABEL_WIDTH / 2f > width) continue;
            var text = content.AddChild("Label").AddComponent(new Text { text = label, fontSize = 84, bold = true, color = BakeryPalette.cocoa.WithAlpha(0.55f) });
            text.Transform.Place(Vector2.Zero, new Vector2(centre, 150), new Vector2(LABEL_WIDTH, 120), new Vector2(0.5f, 0f));
        }
        return scroll;
    }

    private static void Band(SceneObject content, string name, float top, float height, Color color)
    {
        var band = content.AddChild(name);
        // Anchored along the content's whole top edge with no extra width, so a band is as wide as
        // the view, and its top and height are plain distances from above.
        band.Transform.anchorMin = new Vector2(0, 0);
        band.Transform.anchorMax = new Vector2(1, 0);
        band.Transform.pivot = Vector2.Zero;
        band.Transform.anchoredPosition = new Vector2(0, top);
        band.Transform.sizeDelta = new Vector2(0, height);
        band.AddComponent(new Image { color = color, raycastTarget = false });
    }

    /// <summary>
    /// Names other than "outside" and "kitchen" give the shop floor, so a mistyped state shows that
    /// view and raises no error. Block order matters where pieces overlap: the awning follows the
    /// building and the oven windows follow the ovens, so they are added on top.
    /// </summary>
    private static (string label, float width, Color upper, Color lower, Block[] blocks) Describe(string stateName) => stateName switch
    {
        "outside" => ("STREET — placeholder", OUTSIDE_WIDTH, BakeryPalette.sky, Color.Hex("#CFC6BA"),
        [
            new("Building", 2080, 300, 1600, 440, BakeryPalette.cream),
            new("Awning", 2040, 300, 1680, 110, BakeryPalette.strawberry),
            new("WindowLeft", 2200, 460, 420, 220, BakeryPalette.sky),
            new("Door", 2720, 440, 320, 300, BakeryPalette.cocoa),
            new("WindowRight", 3140, 460, 420, 220, BakeryPalette.sky),
            new("Sign", 3080, 560, 120, 90, BakeryPalette.butter),
            new("LampLeft", 1200, 380, 40, 360, BakeryPalette.outline),
            new("LampRight", 4520, 380, 40, 360, BakeryPalette.outline),
            new("Bench", 680, 640, 360, 110, BakeryPalette.mint),
            new("Planter", 4900, 620, 300, 130, BakeryPalette.moneyGreen),
        ]),
        "kitchen" => ("KITCHEN — placeholder", KITCHEN_WIDTH, Color.Hex("#D8EFE8"), Color.Hex("#E8D9C8"),
        [
            new("OvenStation1", 400, 340, 380, 520, Color.Hex("#C9C3BD")),
            new("OvenStation2", 1000, 340, 380, 520, Color.Hex("#C9C3BD")),
            new("OvenStation3", 1600, 340, 380, 520, Color.Hex("#C9C3BD")),
            new("OvenWindow1", 460, 420, 260, 140, BakeryPalette.butter),
            new("OvenWindow2", 1060, 420, 260, 140, BakeryPalette.butter),
            new("OvenWindow3", 1660, 420, 260, 140, BakeryPalette.butter),
            new("Television", 2260, 300, 420, 260, BakeryPalette.outline),
            new("Pantry", 2900, 300, 560, 560, BakeryPalette.mint),
            new("DoorToShop", 3560, 360, 220, 500, BakeryPalette.cocoa),
        ]),
        _ => ("SHOP FLOOR — placeholder", BAKERY_WIDTH, Color.Hex("#FBE3C0"), Color.Hex("#C99B77"),
        [
            new("KitchenDoor", 120, 340, 260, 520, BakeryPalette.cocoa),
            new("ShelfTop", 600, 300, 1500, 60, BakeryPalette.mint),
            new("ShelfBottom", 600, 520, 1500, 60, BakeryPalette.mint),
            new("CakeStand", 2300, 360, 300, 300, BakeryPalette.strawberry),
            new("BreadRack", 2760, 300, 420, 420, BakeryPalette.butter),
            new("Counter", 900, 760, 1900, 220, BakeryPalette.strawberry),
            new("Register", 1100, 660, 260, 120, BakeryPalette.moneyGreen),
            new("FrontDoor", 3460, 340, 260, 520, BakeryPalette.cocoa),
        ]),
    };
}
