using System.Numerics;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The recipe book's screen: family tabs over the recipe list on the left; the chosen recipe
/// with its stars, batch, bake time, experience, ingredients and bake button on the right.
/// </summary>
public static class CookBookBuilder
{
    private static readonly Vector2 CardSize = new(1720, 980);

    private static readonly (BakedItem.Categories category, string caption)[] Tabs =
    [
        (BakedItem.Categories.Cake, "CAKES"), (BakedItem.Categories.Cookie, "COOKIES"), (BakedItem.Categories.Muffin, "MUFFINS"),
        (BakedItem.Categories.Cupcake, "CUPCAKES"), (BakedItem.Categories.Donut, "DONUTS"), (BakedItem.Categories.Bread, "BREAD"),
        (BakedItem.Categories.Pies, "PIES"), (BakedItem.Categories.Specialty, "SPECIAL"),
    ];

    public static POPUP_CookBook Build(SceneObject parent, PopupKit kit)
    {
        var screen = kit.BuildScreen(parent, ObjectNames.CookBook.BOOK, CardSize, hideAfterExit: false);
        var card = screen.card;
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

        PopupKit.Label(PopupKit.At(card, "Title", 48, 26, 700, 84), "RECIPE BOOK", 60, true);
        kit.CloseButton(card, book.ButtonClosePopup);
        var swap = PopupKit.FromRight(card, ObjectNames.CookBook.SWAP_BOOK, 148, 28, 300, 96);
        kit.Button(swap, "TURN BOOK", BakeryPalette.butter, BakeryPalette.cocoa, book.ButtonSwapCookbook, 34);
        swap.SetActive(false);
        book.objButtonSwapBook = swap;

        book.tabController = BuildTabs(card, kit);
        book.recipeList = BuildList(card, kit, book);
        BuildDetails(card, kit, book);

        return screen.root.AddComponent(book);
    }

    private static TabControllerBakedItemCategories BuildTabs(SceneObject card, PopupKit kit)
    {
        var bar = PopupKit.At(card, "Tabs", 40, 128, 980, 84);
        var controller = new TabControllerBakedItemCategories();
        var connections = new List<TabConnectionBakedItemCategories>();
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (category, caption) = Tabs[i];
            var obj = PopupKit.At(bar, ObjectNames.CookBook.Tab(category), i * 123, 0, 116, 84);
            var image = obj.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = BakeryPalette.cream });
            var states = new AnimatorController();
            states.AddState("Normal").With(Tween.Tint(BakeryPalette.butter, BakeryPalette.cream, 0.12f));
            states.AddState(TabButton.SELECTED_PARAM).With(Tween.Tint(BakeryPalette.cream, BakeryPalette.butter, 0.12f));
            states.OnBool(TabButton.SELECTED_PARAM, true, TabButton.SELECTED_PARAM, "Normal");
            states.OnBool(TabButton.SELECTED_PARAM, false, "Normal", TabButton.SELECTED_PARAM);
            var animator = obj.AddComponent(new Animator { controller = states });
            var tab = obj.AddComponent(new TabButton { animator = animator });
            var button = obj.AddComponent(new Button { targetGraphic = image });
            button.onClick.AddListener(() => tab.ButtonPress());
            // A tab that has just been selected clicks and refreshes here; a deselected one did in its press.
            button.onClick.AddListener(() =>
            {
                if (tab.isSelected) tab.ButtonSound();
            });
            var label = PopupKit.Label(obj.AddChild("Caption"), caption, 22, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
            // One line: a long family name shrinks rather than breaks.
            label.wrap = false;
            label.Transform.Stretch(6, 4, 6, 8);
            connections.Add(new TabConnectionBakedItemCategories(tab, category));
        }
        controller.tabConnections = connections.ToArray();
        return bar.AddComponent(controller);
    }

    private static RecipeList BuildList(SceneObject card, PopupKit kit, POPUP_CookBook book)
    {
        var obj = PopupKit.At(card, "RecipeList", 40, 230, 980, 700);
        var scroll = PopupKit.List(obj, 12);
        var message = PopupKit.At(obj, "NoRecipesMessage", 0, 0, 980, 700);
        kit.Panel(message, Color.Hex("#FFF9EF"));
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

    private static void BuildDetails(SceneObject card, PopupKit kit, POPUP_CookBook book)
    {
        var panel = PopupKit.At(card, "Selected", 1046, 128, 634, 812);
        kit.Panel(panel, Color.Hex("#FFF9EF"));
        book.icon = PopupKit.Picture(PopupKit.At(panel, "Icon", 20, 20, 170, 170));
        book.titleText = PopupKit.Label(PopupKit.At(panel, "Title", 206, 20, 410, 104), "", 42, true);
        var stars = kit.Stars(panel, 206, 130, 56);
        (book.star1, book.star2, book.star3) = (stars[0], stars[1], stars[2]);
        book.bonusCurrencyIcon = PopupKit.Picture(PopupKit.At(panel, "BonusCurrencyIcon", 410, 130, 56, 56));
        book.bonusCurrencyText = PopupKit.Label(PopupKit.At(panel, "BonusCurrency", 472, 130, 140, 56), "", 32, true, BakeryPalette.moneyGreen);
        book.bonusCurrencyIcon.SceneObject.SetActive(false);
        book.bonusCurrencyText.SceneObject.SetActive(false);

        var makes = Stat(panel, kit, "Makes", 20, "MAKES");
        book.makesQuantityText = PopupKit.Label(PopupKit.At(makes, "Value", 0, 44, 190, 60), "", 44, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var time = Stat(panel, kit, "BakeTime", 222, "BAKE TIME");
        book.bakeTimeText = PopupKit.Label(PopupKit.At(time, "Value", 0, 44, 110, 60), "", 44, true, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        book.bakeTimeScaleText = PopupKit.Label(PopupKit.At(time, "Unit", 116, 52, 74, 48), "", 26, true, BakeryPalette.cocoa);
        var xp = Stat(panel, kit, "Experience", 424, "EXPERIENCE");
        book.experienceText = PopupKit.Label(PopupKit.At(xp, "Value", 0, 44, 190, 60), "", 44, true, BakeryPalette.moneyGreen, TextAnchor.MiddleCenter);

        PopupKit.Label(PopupKit.At(panel, "IngredientsHeader", 20, 330, 594, 44), "INGREDIENTS  (tap one to buy more)", 26, true);
        book.ingredientsScrollRect = PopupKit.List(PopupKit.At(panel, "Ingredients", 14, 378, 606, 316), 8);

        var ready = PopupKit.At(panel, ObjectNames.CookBook.BAKE, 20, 706, 594, 92);
        kit.Button(ready, "BAKE!", BakeryPalette.moneyGreen, Color.white, book.ButtonBakeSelected, 44);
        var notReady = PopupKit.At(panel, "BUTTON_NotReady", 20, 706, 594, 92);
        kit.Plate(notReady, "MISSING INGREDIENTS", BakeryPalette.inactiveGrey, Color.Hex("#6F6862"), 34);
        book.buttonReadyToBake = ready;
        book.buttonNotReadyToBake = notReady;
    }

    private static SceneObject Stat(SceneObject panel, PopupKit kit, string name, float x, string caption)
    {
        var box = PopupKit.At(panel, name, x, 206, 190, 110);
        kit.Panel(box, BakeryPalette.cream);
        PopupKit.Label(PopupKit.At(box, "Caption", 0, 8, 190, 36), caption, 22, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        return box;
    }
}
