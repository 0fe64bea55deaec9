/*
 * Describes each kind of list row as a Prefab wrapping a function that builds the row from
 * nothing. Every run of such a function makes new objects and, where the row shows data, a new
 * component holding references to its labels and images; the sprites come from the kit and are
 * shared. Row, Fill and Bar are the common steps: a root of fixed height, a background over all of
 * it, and a progress fill.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The rows the kitchen's lists are made of, as templates the lists fill in.</summary>
public static class KitchenRowTemplates
{
    /// <summary>
    /// The children's positions are literals fitted to these heights, so a new height needs new
    /// positions. The icons show it: 13 + 104 + 13 = 130 here, 12 + 80 + 12 = 104 for ingredients
    /// and 8 + 68 + 8 = 84 for the pantry.
    /// </summary>
    public const float RECIPE_ROW_HEIGHT = 130;
    public const float INGREDIENT_ROW_HEIGHT = 104;
    public const float INVENTORY_ROW_HEIGHT = 84;

    private static readonly Color RowSelected = Color.Hex("#FFE6A3");

    /// <summary>A product or pantry row of the recipe book and the item picker; the whole row is the button.</summary>
    public static Prefab RecipeBar(PopupKit kit) => new("RecipeBar", () =>
    {
        var row = Row("RecipeBar", RECIPE_ROW_HEIGHT);
        var bar = new RecipeBar { icons = kit.icons, enabledStarSprite = kit.icons.starOn, disabledStarSprite = kit.icons.starOff };
        // Both backgrounds cover the whole row and are added before the icon and texts, which
        // keeps them behind. The bar holds the two objects so that it can switch between them.
        var unselected = Fill(row, "BG_Unselected");
        kit.Panel(unselected, BakeryPalette.panel);
        var selected = Fill(row, "BG_Selected");
        kit.Panel(selected, RowSelected);
        bar.BG_Unselected = unselected;
        bar.BG_Selected = selected;
        // A clear face over the backgrounds takes the press.
        var face = row.AddComponent(new Image { color = Color.clear });
        // Both button colours are clear, so a press never tints the face and hides the row under
        // it.
        row.AddComponent(new Button { targetGraphic = face, pressedColor = Color.clear, normalColor = Color.clear }).onClick.AddListener(bar.ButtonPress);

        bar.icon = PopupKit.Picture(PopupKit.At(row, "Icon", 16, 13, 104, 104));
        bar.titleText = PopupKit.Label(PopupKit.At(row, "Title", 136, 12, 440, 58), "", 34, true);
        var stars = kit.Stars(row, 136, 72, 44);
        (bar.star1, bar.star2, bar.star3) = (stars[0], stars[1], stars[2]);
        // Measured from the right edge, the price takes 24 to 224 and the stock begins at 230, so
        // widening the price by more than 6 would run into the stock.
        bar.quantityStockedText = PopupKit.Label(PopupKit.FromRight(row, "Stock", 230, 20, 130, 90), "", 36, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        bar.priceText = PopupKit.Label(PopupKit.FromRight(row, "Price", 24, 14, 200, 60), "", 38, true, BakeryPalette.moneyGreen, TextAnchor.MiddleRight);
        bar.eachText = PopupKit.Label(PopupKit.FromRight(row, "Each", 24, 76, 200, 40), "", 24, false, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        row.AddComponent(bar);
        return row;
    });

    /// <summary>An empty-looking row that fills the book's page when few recipes show.</summary>
    public static Prefab FillerRow(PopupKit kit) => new("RecipeBarFiller", () =>
    {
        var row = Row("RecipeBarFiller", RECIPE_ROW_HEIGHT);
        kit.Panel(Fill(row, "BG"), BakeryPalette.panel.WithAlpha(0.4f));
        return row;
    });

    /// <summary>An ingredient of the chosen recipe; tapping it opens the shop.</summary>
    public static Prefab IngredientBar(PopupKit kit) => new("IngredientBar", () =>
    {
        var row = Row("IngredientBar", INGREDIENT_ROW_HEIGHT);
        var bar = new IngredientBar { icons = kit.icons, spriteProgressNormal = kit.icons.barNormal, spriteProgressNotEnough = kit.icons.barShort };
        var face = kit.Panel(Fill(row, "BG"), BakeryPalette.panel);
        // The button is pressed through this panel's image, so the image has to accept touches.
        face.raycastTarget = true;
        row.AddComponent(new Button { targetGraphic = face }).onClick.AddListener(bar.ButtonPress);
        bar.icon = PopupKit.Picture(PopupKit.At(row, "Icon", 12, 12, 80, 80));
        bar.ingredientNameText = PopupKit.Label(PopupKit.At(row, "Name", 104, 8, 400, 42), "", 28, true);
        bar.quantityText = PopupKit.Label(PopupKit.At(row, "Have", 104, 50, 400, 30), "", 22);
        var track = PopupKit.At(row, "Track", 104, 82, 390, 12);
        track.AddComponent(new Image { color = BakeryPalette.track, raycastTarget = false });
        // Both bars span the whole track and differ only in how far they are filled. The needed
        // bar is added second and so draws over the total.
        bar.progressBarTotalQuantity = Bar(track, "TotalQuantity", BakeryPalette.mint);
        bar.progressBarQuantityNeeded = Bar(track, "QuantityNeeded", Color.white);
        // Check and cross share one rectangle. The bar gets both objects, so it can show the one
        // that applies.
        var check = PopupKit.FromRight(row, "Check", 18, 20, 64, 64);
        PopupKit.Picture(check).sprite = kit.icons.check;
        var cross = PopupKit.FromRight(row, "Cross", 18, 20, 64, 64);
        PopupKit.Picture(cross).sprite = kit.icons.cross;
        bar.objCheck = check;
        bar.objCross = cross;
        row.AddComponent(bar);
        return row;
    });

    /// <summary>A stack of the pantry list.</summary>
    public static Prefab InventoryRow(PopupKit kit) => new("InventoryItemPanel", () =>
    {
        // This row has no button, unlike the recipe and ingredient rows; it only displays a stack.
        var row = Row("InventoryItemPanel", INVENTORY_ROW_HEIGHT);
        kit.Panel(Fill(row, "BG"), BakeryPalette.panel);
        var panel = new InventoryItemPanel { icons = kit.icons };
        panel.icon = PopupKit.Picture(PopupKit.At(row, "Icon", 10, 8, 68, 68));
        panel.nameText = PopupKit.Label(PopupKit.At(row, "Name", 88, 6, 260, 40), "", 26, true);
        panel.quantityText = PopupKit.Label(PopupKit.At(row, "Quantity", 88, 44, 260, 32), "", 22);
        row.AddComponent(panel);
        return row;
    });

    /// <summary>The end of the pantry list: one empty place more.</summary>
    public static Prefab EmptyInventoryRow(PopupKit kit) => new("InventoryEmpty", () =>
    {
        // Uses the same height as a real stack, so the list keeps an even step down to its end.
        var row = Row("InventoryEmpty", INVENTORY_ROW_HEIGHT);
        kit.Panel(Fill(row, "BG"), BakeryPalette.panel.WithAlpha(0.4f));
        return row;
    });

    /// <summary>
    /// The width of 600 is only a starting size, as the layout element states a height and no
    /// width. Minimum and preferred height are equal, so the row asks for the same height even when
    /// space is short.
    /// </summary>
    private static SceneObject Row(string name, float height)
    {
        var row = new SceneObject(name);
        row.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, height), Vector2.Zero);
        row.AddComponent(new LayoutElement { preferredHeight = height, minHeight = height });
        return row;
    }

    /// <summary>
    /// Adds the background as the newest child, so call it before adding anything that must show in
    /// front.
    /// </summary>
    private static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Stretch();
        return obj;
    }

    /// <summary>
    /// The fill amount is left to the ingredient bar's component. Touches are turned off so that a
    /// tap on the progress bar still reaches the row's button.
    /// </summary>
    private static Image Bar(SceneObject track, string name, Color color)
    {
        var obj = track.AddChild(name);
        obj.Transform.Stretch();
        return obj.AddComponent(new Image { type = ImageType.Filled, fillMethod = FillMethod.Horizontal, color = color, raycastTarget = false });
    }
}
