/*
 * Builds the level-up card on a canvas of its own and then extends the level bar that is already
 * in the scene. BuildPopup makes the card and calls BuildFamily for each entry of Families,
 * AddCelebration puts rays and confetti around it, and Build links the result to a LevelUpFlow on
 * the bar. The flow also takes the new-recipe popup from the controller, so the kitchen's popups
 * must be built before this runs.
 */
using System.Numerics;
using QTB_TK.Data.Catalog;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the level-up card into the scene, hidden, and gives the level bar its level-up side:
/// the flow that takes recipe steps, a tap on the bar for the level popup, and the recipe
/// catch-up button beside it that shows while a level's step is still to be taken.
/// </summary>
public static class LevelUpBuilder
{
    /// <summary>Under the kitchen's screens, so the new-recipe popup that follows a choice shows on top.</summary>
    public const int SORTING_ORDER = 780;

    /// <summary>
    /// How long the rays run. The confetti's longest life is the same 0.95 but is written
    /// separately, so change both to keep them ending together.
    /// </summary>
    public const float CELEBRATION_SECONDS = 0.95f;
    private static readonly Color RayColour = Color.Hex("#FFE9A6").WithAlpha(0.8f);

    /// <summary>
    /// These ids are looked up in the catalog when the flow is made, so they must match the ids of
    /// the upgrades there.
    /// </summary>
    public const string SNACK_FRIDGE_UPGRADE = "upgrade_snackfridge";
    public const string SNACK_BASKET_UPGRADE = "upgrade_snackbasket";

    private static readonly Vector2 CardSize = new(1440, 940);
    private static readonly Vector2 RowSize = new(640, 150);

    /// <summary>
    /// The order here is the order on the card, left to right and then down, and also the order of
    /// the popup's button array. A new family needs an entry here and a case in BuildPopup's
    /// switch, or its progress fill never reaches the popup.
    /// </summary>
    private static readonly (BakedItem.Categories category, string caption)[] Families =
    [
        (BakedItem.Categories.Cake, "CAKES"), (BakedItem.Categories.Cookie, "COOKIES"), (BakedItem.Categories.Muffin, "MUFFINS"),
        (BakedItem.Categories.Cupcake, "CUPCAKES"), (BakedItem.Categories.Donut, "DONUTS"), (BakedItem.Categories.Bread, "BREAD"),
        (BakedItem.Categories.Pies, "PIES"), (BakedItem.Categories.Specialty, "SPECIALTY"),
    ];

    /// <summary>
    /// The level bar must already exist when this is called, since it is searched for and not
    /// created.
    /// </summary>
    public static void Build(Scene scene, GameController controller)
    {
        var root = new SceneObject("LevelUpScreens");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var sprites = InterfaceSprites.Create(scene.Runtime.Graphics);
        var icons = ItemIcons.Create(scene.Runtime.Graphics);
        var upgradeArt = UpgradeArt.Create(scene.Runtime.Graphics);
        // The flow on the level bar uses the same icons and upgrade art, although the bar is not a
        // child of this root.
        root.AddComponent(new PopupArtOwner { sprites = sprites, icons = icons, art = upgradeArt });
        var pieces = EffectSprites.Create(scene.Runtime.Graphics);
        root.AddComponent(new EffectArtOwner { sprites = pieces });
        var kit = new PopupKit(sprites, icons);
        var popup = BuildPopup(root, kit);
        AddCelebration(popup, pieces);
        scene.Add(root);

        // Inactive objects are searched too, so a hidden bar is still found. Without a bar the
        // card stays in the scene, but no flow is made and the controller's uiLevel and
        // objRecipeCatchUp are left as they were.
        var bar = scene.Runtime.Find<UI_Level>(includeInactive: true)?.SceneObject;
        if (bar == null) return;
        var flow = bar.AddComponent(new LevelUpFlow
        {
            Popup_LevelUp = popup.SceneObject,
            Popup_NewRecipe = controller.popupNewRecipe?.SceneObject,
            upgradeSnackFridge = Catalog.Get<Upgrade>(SNACK_FRIDGE_UPGRADE),
            upgradeSnackBasket = Catalog.Get<Upgrade>(SNACK_BASKET_UPGRADE),
            upgradeArt = upgradeArt,
            icons = icons,
        });
        controller.uiLevel = flow;

        // A clear face over the whole bar takes the tap.
        var face = bar.AddChild(ObjectNames.LevelUp.LEVEL_BAR);
        face.Transform.Stretch();
        var faceImage = face.AddComponent(new Image { color = Color.clear });
        // Clear in both states, so a tap never paints over the level bar beneath.
        face.AddComponent(new Button { targetGraphic = faceImage, normalColor = Color.clear, pressedColor = Color.clear }).onClick.AddListener(flow.ButtonPressXPBar);

        var catchUp = bar.AddChild(ObjectNames.LevelUp.RECIPE_CATCH_UP);
        // Anchored to the middle of the bar's right edge with its own left edge as pivot, so the
        // button starts 16 beyond the bar and the tap face does not cover it.
        catchUp.Transform.Place(new Vector2(1, 0.5f), new Vector2(16, 0), new Vector2(250, 96), new Vector2(0, 0.5f));
        kit.Button(catchUp, "NEW RECIPE!", BakeryPalette.strawberry, Color.white, flow.PressedRecipeCatchUp, 32);
        // Starts hidden; the controller receives the object below so that it can be shown later.
        catchUp.SetActive(false);
        controller.objRecipeCatchUp = catchUp;
    }

    /// <summary>
    /// Returns the popup already attached to the screen's root, which AddCelebration relies on to
    /// find where the effects go.
    /// </summary>
    private static POPUP_LevelUp BuildPopup(SceneObject parent, PopupKit kit)
    {
        var screen = kit.BuildScreen(parent, nameof(POPUP_LevelUp), CardSize, hideAfterExit: true);
        var card = screen.card;
        var popup = new POPUP_LevelUp { barBG_Regular = kit.sprites.block, barProgress_Regular = kit.sprites.block };
        // The popup has no reference to the animators, so its exit event is what sets both of them
        // going.
        popup.exitEvent.AddListener(() =>
        {
            screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
            screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
        });

        PopupKit.Title(PopupKit.At(card, "Title", 40, 24, CardSize.X - 80, 90), "LEVEL UP!", 72, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        popup.reachedText = PopupKit.Label(PopupKit.At(card, "Reached", 40, 112, CardSize.X - 80, 60), "", 44, true, BakeryPalette.moneyGreen, TextAnchor.MiddleCenter);
        PopupKit.Label(PopupKit.At(card, "Choose", 40, 172, CardSize.X - 80, 50), "Pick a family for your new recipe or star:", 32, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);

        var buttons = new List<RecipeCategoryButton>();
        for (var i = 0; i < Families.Length; i++)
        {
            var (category, caption) = Families[i];
            // Two columns, filled row by row. Bread has i = 5, so column 1 and row 2: x = 56 + 688
            // = 744 and y = 240 + 2 * 166 = 572. The right column ends at 1384, which leaves the
            // same 56 as on the left. The fourth row ends at 888 of 940, so a ninth family would
            // not fit without a new layout.
            var x = 56 + (i % 2) * (RowSize.X + 48);
            var y = 240 + (i / 2) * (RowSize.Y + 16);
            var (button, fill, track, label) = BuildFamily(card, kit, category, caption, x, y);
            buttons.Add(button);
            // Each family has its own named field on the popup. Pies and Specialty also pass on
            // their track and caption, which the other families keep to themselves.
            switch (category)
            {
                case BakedItem.Categories.Cake: popup.progressBar_Cake = fill; break;
                case BakedItem.Categories.Cookie: popup.progressBar_Cookies = fill; break;
                case BakedItem.Categories.Muffin: popup.progressBar_Muffins = fill; break;
                case BakedItem.Categories.Cupcake: popup.progressBar_Cupcakes = fill; break;
                case BakedItem.Categories.Donut: popup.progressBar_Donuts = fill; break;
                case BakedItem.Categories.Bread: popup.progressBar_Bread = fill; break;
                case BakedItem.Categories.Pies:
                    (popup.progressBar_Pies, popup.bgBar_Pies, popup.textOutline_Pies) = (fill, track, label);
                    break;
                case BakedItem.Categories.Specialty:
                    (popup.progressBar_Specialty, popup.bgBar_Specialty, popup.textOutline_Specialty) = (fill, track, label);
                    break;
            }
        }
        popup.categoryButtons = buttons.ToArray();
        return screen.root.AddComponent(popup);
    }

    /// <summary>
    /// Rays behind the card, between it and the dim, and confetti thrown out from along its top
    /// edge, clear of its title, to rain down over it; neither takes a tap.
    /// </summary>
    private static void AddCelebration(POPUP_LevelUp popup, EffectSprites pieces)
    {
        var root = popup.SceneObject;
        var rays = root.AddChild("Rays");
        rays.Transform.Stretch();
        // Just above the dim, under the card.
        rays.SiblingIndex = 1;
        popup.rays = rays.AddComponent(new RayBurst { sprite = pieces.ray, color = RayColour, seconds = CELEBRATION_SECONDS });

        // Added last and left there, so the confetti draws over the card while the rays stay
        // behind it.
        var confetti = root.AddChild("Confetti");
        confetti.Transform.Stretch();
        popup.confetti = confetti.AddComponent(new ParticleBurst
        {
            sprites = [pieces.confetti, pieces.spark],
            colours = EffectsLayerBuilder.BurstColours,
            capacity = 160,
            minLife = 0.6f, maxLife = 0.95f,
            minSpeed = 500, maxSpeed = 1300,
            gravity = 1500,
            minSize = 22, maxSize = 40,
        });
        // Positions count from the centre with y growing downwards, so -470 is the card's top
        // edge. The confetti starts along x = -648 to 648, a little inside the card's half width
        // of 720.
        popup.confettiFrom = new Vector2(-CardSize.X * 0.45f, -CardSize.Y / 2f);
        popup.confettiTo = new Vector2(CardSize.X * 0.45f, -CardSize.Y / 2f);
    }

    /// <summary>One family's choice: the whole row is the button, with its picture, name and progress.</summary>
    private static (RecipeCategoryButton button, Image fill, Image track, Text label) BuildFamily(SceneObject card, PopupKit kit, BakedItem.Categories category, string caption, float x, float y)
    {
        // The object's name is derived from the category, so each row can be told apart by name.
        var row = PopupKit.At(card, ObjectNames.LevelUp.Category(category), x, y, RowSize.X, RowSize.Y);
        var face = row.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = BakeryPalette.panel });
        var categoryButton = row.AddComponent(new RecipeCategoryButton { category = category });
        row.AddComponent(new Button { targetGraphic = face }).onClick.AddListener(categoryButton.ButtonPress);

        var icon = PopupKit.Picture(PopupKit.At(row, "Icon", 18, 15, 120, 120));
        // This item is made only to ask for a picture and is not taken from the catalog; for cakes
        // its hashName is "family_Cake". FamilyPicture requests the icon when it is enabled and
        // the image has no sprite yet, so building the row paints nothing.
        row.AddComponent(new FamilyPicture { image = icon, icons = kit.icons, family = new BakedItem { category = category, itemName = caption, hashName = "family_" + category } });
        var label = PopupKit.Label(PopupKit.At(row, "Caption", 156, 18, RowSize.X - 180, 60), caption, 40, true);
        var trackObj = PopupKit.At(row, "Track", 156, 92, RowSize.X - 186, 32);
        var track = trackObj.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.track, raycastTarget = false });
        var fillObj = trackObj.AddChild(ObjectNames.LevelUp.FAMILY_FILL);
        // Inset by 4 on each side, so a rim of the track stays visible around even a full bar: the
        // 454 by 32 track holds a 446 by 24 fill.
        fillObj.Transform.Stretch(4, 4, 4, 4);
        // The image always covers that whole area, and progress shows through its fill amount,
        // which the popup controls. Touches are off here and on the track, leaving the row's face
        // to take the tap.
        var fill = fillObj.AddComponent(new Image { type = ImageType.Filled, fillMethod = FillMethod.Horizontal, color = BakeryPalette.mint, raycastTarget = false });
        return (categoryButton, fill, track, label);
    }
}
