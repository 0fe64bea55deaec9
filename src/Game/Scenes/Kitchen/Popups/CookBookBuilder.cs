/*
 * Builds the recipe book's object tree and hands the popup component its references. Build makes
 * the POPUP_CookBook object first, so that the helpers can bind buttons to its methods and store
 * texts, images and panels in its fields, and attaches it to the screen's root only at the end,
 * when the wiring is complete. Parts that depend on the player's state, such as the empty-list
 * message, the bonus and the scroll cue, start inactive. Positions are fixed numbers that must fit
 * the card size.
 */
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The recipe book's screen: family tabs over the recipe list on the left; the chosen recipe
/// with its stars, batch, bake time, experience, ingredients and bake button on the right.
/// </summary>
public static class CookBookBuilder
{
    /// <summary>
    /// The left column spans 40 to 1020 and the details 1046 to 1680, leaving a margin of 40 on the
    /// right.
    /// </summary>
    private static readonly Vector2 CardSize = new(1720, 980);

    // The ingredient list is exactly three rows tall, so a row is either whole or below the fold,
    // where a cue between the list and the bake button says so.
    private const int INGREDIENT_ROWS = 3;
    /// <summary>
    /// Used both by the list itself and by the height calculation, which must agree for three rows
    /// to fit exactly.
    /// </summary>
    private const float INGREDIENT_SPACING = 8;
    /// <summary>
    /// The header above starts at 320 and is 36 tall, so the list begins right under it.
    /// </summary>
    private const float INGREDIENTS_TOP = 356;
    private const float BAKE_TOP = 720;
    /// <summary>
    /// Three rows have two gaps, so the height is three row heights plus 16. It must stay below
    /// 360, the space left above the bake button after the cue's margins, or the cue gets no
    /// height; rows can therefore be at most 114 tall.
    /// </summary>
    private static float IngredientsHeight => INGREDIENT_ROWS * KitchenRowTemplates.INGREDIENT_ROW_HEIGHT + (INGREDIENT_ROWS - 1) * INGREDIENT_SPACING;

    public static POPUP_CookBook Build(SceneObject parent, PopupKit kit)
    {
        var screen = kit.BuildScreen(parent, ObjectNames.CookBook.BOOK, CardSize, hideAfterExit: false);
        var card = screen.card;
        // Not attached to any object yet: the helpers below still fill its fields.
        var book = new POPUP_CookBook
        {
            icons = kit.icons,
            enabledStarSprite = kit.icons.starOn,
            disabledStarSprite = kit.icons.starOff,
            stylePopupBG = screen.style,
            fadeAnimator = screen.fade,
            popupAnimator = screen.popup,
            ingredientBarTemplate = KitchenRowTemplates.IngredientBar(kit),
        };

        PopupKit.Title(PopupKit.At(card, "Title", 48, 26, 700, 84), "RECIPE BOOK", 60);
        kit.CloseButton(card, book.ButtonClosePopup);
        var swap = PopupKit.FromRight(card, ObjectNames.CookBook.SWAP_BOOK, 148, 28, 300, 96);
        kit.Button(swap, "TURN BOOK", BakeryPalette.butter, BakeryPalette.cocoa, book.ButtonSwapCookbook, 34);
        // Hidden at first; the book keeps the reference so that it can show the button.
        swap.SetActive(false);
        book.objButtonSwapBook = swap;

        book.tabController = FamilyTabsBuilder.Build(card, kit, 40, 128, 980, 84, 7, 22, keepOneSelected: true);
        book.recipeList = BuildList(card, kit, book);
        BuildDetails(card, kit, book);

        // Attached last, so the component joins the root with its fields and handlers in place.
        return screen.root.AddComponent(book);
    }

    /// <summary>
    /// The list needs the book for its back reference, while the book gets the finished list from
    /// the caller. The row templates are made here and passed on for the list to use.
    /// </summary>
    private static RecipeList BuildList(SceneObject card, PopupKit kit, POPUP_CookBook book)
    {
        var obj = PopupKit.At(card, "RecipeList", 40, 230, 980, 700);
        var scroll = PopupKit.List(obj, 12);
        // Same size as the list and placed over it, so it covers the whole area when shown.
        var message = PopupKit.At(obj, "NoRecipesMessage", 0, 0, 980, 700);
        kit.Panel(message, BakeryPalette.panel);
        PopupKit.Label(message.AddChild("Text"), "No recipes in this family yet.\nLevel up to unlock more!", 40, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter)
            .Transform.Stretch(40, 40, 40, 40);
        message.SetActive(false);
        return obj.AddComponent(new RecipeList
        {
            cookBook = book,
            sortingMode = RecipeList.SortingMode.InventoryCountLowToHigh,
            rowTemplate = KitchenRowTemplates.RecipeBar(kit),
            fillerRowTemplate = KitchenRowTemplates.FillerRow(kit),
            scrollRect = scroll,
            noRecipesMessage = message,
        });
    }

    /// <summary>
    /// The contents go into a child of the coloured panel, and only that child is given to the book
    /// as objDetails. Hiding it leaves the empty panel standing in the layout.
    /// </summary>
    private static void BuildDetails(SceneObject card, PopupKit kit, POPUP_CookBook book)
    {
        var holder = PopupKit.At(card, "Selected", 1046, 128, 634, 812);
        kit.Panel(holder, BakeryPalette.panel);
        var panel = holder.AddChild("Details");
        panel.Transform.Stretch();
        book.objDetails = panel;
        book.icon = PopupKit.Picture(PopupKit.At(panel, "Icon", 20, 20, 170, 170));
        book.titleText = PopupKit.Label(PopupKit.At(panel, "Title", 206, 20, 410, 104), "", 42, true);
        var stars = kit.Stars(panel, 206, 130, 56);
        (book.star1, book.star2, book.star3) = (stars[0], stars[1], stars[2]);
        book.bonusCurrencyIcon = PopupKit.Picture(PopupKit.At(panel, "BonusCurrencyIcon", 410, 130, 56, 56));
        book.bonusCurrencyText = PopupKit.Label(PopupKit.At(panel, "BonusCurrency", 472, 130, 140, 56), "", 32, true, BakeryPalette.moneyGreen);
        // Icon and text are separate objects, so both have to be switched on to show a bonus.
        book.bonusCurrencyIcon.SceneObject.SetActive(false);
        book.bonusCurrencyText.SceneObject.SetActive(false);

        // The boxes start at 20, 222 and 424; a width of 190 leaves gaps of 12 and ends the last
        // at 614, level with the ingredients header and bake button.
        var makes = Stat(panel, kit, "Makes", 20, "MAKES");
        book.makesQuantityText = PopupKit.Label(PopupKit.At(makes, "Value", 0, 44, 190, 60), "", 44, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var time = Stat(panel, kit, "BakeTime", 222, "BAKE TIME");
        // Right-aligned up to 110, with the unit starting at 116, so number and unit read as one
        // whatever the number's length.
        book.bakeTimeText = PopupKit.Label(PopupKit.At(time, "Value", 0, 44, 110, 60), "", 44, true, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        book.bakeTimeScaleText = PopupKit.Label(PopupKit.At(time, "Unit", 116, 52, 74, 48), "", 26, true, BakeryPalette.cocoa);
        var xp = Stat(panel, kit, "Experience", 424, "EXPERIENCE");
        book.experienceText = PopupKit.Label(PopupKit.At(xp, "Value", 0, 44, 190, 60), "", 44, true, BakeryPalette.moneyGreen, TextAnchor.MiddleCenter);

        PopupKit.Label(PopupKit.At(panel, "IngredientsHeader", 20, 320, 594, 36), "INGREDIENTS  (tap one to buy more)", 26, true);
        var ingredients = PopupKit.At(panel, "Ingredients", 14, INGREDIENTS_TOP, 606, IngredientsHeight);
        book.ingredientsScrollRect = PopupKit.List(ingredients, INGREDIENT_SPACING);
        MoreBelowCue(panel, kit, book.ingredientsScrollRect);

        // The button and the "missing" plate share one rectangle and both start active. The book
        // holds both references to switch between them; the plate has no click handler.
        var ready = PopupKit.At(panel, ObjectNames.CookBook.BAKE, 20, BAKE_TOP, 594, 84);
        kit.Button(ready, "BAKE!", BakeryPalette.moneyGreen, Color.white, book.ButtonBakeSelected, 44);
        var notReady = PopupKit.At(panel, "BUTTON_NotReady", 20, BAKE_TOP, 594, 84);
        kit.Plate(notReady, "MISSING INGREDIENTS", BakeryPalette.inactiveGrey, StateColours.inactiveText, 34);
        book.buttonReadyToBake = ready;
        book.buttonNotReadyToBake = notReady;
    }

    /// <summary>A small tab between the list and the bake button while more rows wait below.</summary>
    private static void MoreBelowCue(SceneObject panel, PopupKit kit, ScrollRect scroll)
    {
        // Centred on the panel: half of 634 less half of the cue's 180 gives 227. The height is
        // the space between list and button less 2 at each end.
        var cue = PopupKit.At(panel, "MoreBelow", 317 - 90, INGREDIENTS_TOP + IngredientsHeight + 2, 180, BAKE_TOP - INGREDIENTS_TOP - IngredientsHeight - 4);
        // Takes no raycasts, so the cue does not catch taps.
        cue.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = BakeryPalette.cocoa, raycastTarget = false });
        PopupKit.Label(cue.AddChild("Caption"), "MORE \u25BC", 20, true, Color.white, TextAnchor.MiddleCenter).Transform.Stretch(8, 0, 8, 0);
        cue.SetActive(false);
        // Sits on the panel rather than on the cue, so it does not depend on an object that starts
        // inactive.
        panel.AddComponent(new ScrollMoreCue { scroll = scroll, cue = cue });
    }

    /// <summary>
    /// Makes a captioned box and returns it for the caller to add the value. The caption ends at 8
    /// + 36 = 44, where the values begin, and the box is 110 tall.
    /// </summary>
    private static SceneObject Stat(SceneObject panel, PopupKit kit, string name, float x, string caption)
    {
        var box = PopupKit.At(panel, name, x, 206, 190, 110);
        kit.Panel(box, BakeryPalette.cream);
        PopupKit.Label(PopupKit.At(box, "Caption", 0, 8, 190, 36), caption, 22, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        return box;
    }
}
