using System.Numerics;
using QTB_TK.Device;
using QTB_TK.Game.StateController;
using QTB_TK.UI.Survey;
using QTB_TK.Monetization.Advertisements;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the game scene: the three wide views under the main state machine, the fade between
/// them, the navigation bar (a button per view, flanked by the scroll arrows), the back key and
/// its close-the-game question, the keys that scroll, and the popup layer on top.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>
    /// Must match one of the state names registered in Build, which come from MainStateKeys; as
    /// plain text it would not follow a rename there.
    /// </summary>
    public const string STARTING_STATE = "bakery";

    /// <summary>The fade sits above the views and the heads-up display, below popups.</summary>
    public const int FADE_SORTING_ORDER = 500;

    private const float TOP_BAR_HEIGHT = 110;
    /// <summary>The view buttons' row sits this far left of the screen's middle.</summary>
    public const float NAV_SHIFT_LEFT = 110;
    private const float NAV_SPACING = 30;
    private static readonly Vector2 NavButtonSize = new(250, 100);

    private const float NAV_BOTTOM = 30;
    /// <summary>
    /// Three buttons of 250 and two gaps of 30 make 810. The 3 has to follow the number of buttons
    /// BuildNavigation adds, since the arrows are also placed from this width.
    /// </summary>
    private static float NavRowWidth => 3 * NavButtonSize.X + 2 * NAV_SPACING;

    // The scroll arrows flank the view buttons at the bottom of the screen, where no view keeps
    // anything to tap: clear of the customer queue, the goods, the doors, the ovens and the
    // pantry, and of the menu buttons in the corner.
    private const float ARROW_WIDTH = 72;
    private const float ARROW_GAP = 24;

    /// <summary>The shop floor, unless the host asked for another view by its name.</summary>
    public static string FirstView(Runtime runtime) =>
        Enum.TryParse<MainStateKeys>(runtime.Local<StartOverrides>().view, out var view) && Enum.IsDefined(view) ? view.ToString() : STARTING_STATE;

    /// <summary>The build a layer at a time, so the preloader's bar moves while the scene is made.</summary>
    public static SceneBuild Stages()
    {
        var parts = new Parts();
        return new SceneBuild()
            .Then(parts.Canvas)
            .Then(parts.Street)
            .Then(parts.ShopFloor)
            .Then(parts.Kitchen)
            .Then(parts.Frame)
            .Then(parts.Effects)
            .Then(parts.Popups)
            .Then(parts.Controller);
    }

    /// <summary>What one build's layers hand on to the next.</summary>
    private sealed class Parts
    {
        private InterfaceSprites sprites = null!;
        private EffectSprites pieces = null!;
        private SceneObject canvas = null!;
        private KitchenArt art = null!;
        private SceneObject views = null!;
        private ScrollRect outside = null!;
        private ScrollRect bakery = null!;
        private ScrollRect kitchen = null!;
        private readonly SceneObject snackLayer = new("SnackLayer");
        private POPUP_CurrentlyBaking currentlyBaking = null!;
        private POPUP_FromOvenToBakery fromOvenToBakery = null!;
        private FXController effects = null!;

        public void Canvas(Scene scene)
        {
            var runtime = scene.Runtime;
            sprites = InterfaceSprites.Create(runtime.Graphics);

            canvas = new SceneObject("GameCanvas");
            canvas.Transform.Stretch();
            canvas.AddComponent(new Canvas { sortingOrder = 0 });
            canvas.AddComponent(new InterfaceArtOwner { sprites = sprites });
            art = KitchenArt.Create(canvas, runtime.Graphics);
            pieces = EffectSprites.Create(runtime.Graphics);
            canvas.AddComponent(new EffectArtOwner { sprites = pieces });

            views = canvas.AddChild("Views");
            views.Transform.Stretch();
        }

        public void Street(Scene scene) => outside = StreetViewBuilder.Build(views, sprites);

        public void ShopFloor(Scene scene) => bakery = ShopFloorViewBuilder.Build(views, snackLayer, sprites);

        public void Kitchen(Scene scene) => kitchen = KitchenViewBuilder.Build(views, canvas, sprites, art, pieces);

        public void Frame(Scene scene)
        {
            var states = canvas.AddComponent(new MainStateController
            {
                startingStateName = FirstView(scene.Runtime),
                stateObjects =
                [
                    new StateObject { stateName = nameof(MainStateKeys.outside), objects = [outside.SceneObject] },
                    new StateObject { stateName = nameof(MainStateKeys.bakery), objects = [bakery.SceneObject] },
                    new StateObject { stateName = nameof(MainStateKeys.kitchen), objects = [kitchen.SceneObject] },
                ],
            });

            BuildTopBar(canvas, sprites, art);
            BuildArrow(canvas, left: true, outside, bakery, kitchen, sprites);
            BuildArrow(canvas, left: false, outside, bakery, kitchen, sprites);

            var switcher = BuildFade(scene, states);
            BuildNavigation(canvas, switcher, sprites);
            scene.Add(canvas);
            scene.Add(snackLayer);

            var listener = new SceneObject("HardwareListener");
            listener.AddComponent<HardwareListener>();
            listener.AddComponent<TakeScreenshot>();
            listener.AddComponent<KeyboardScroll>();
            scene.Add(listener);
            scene.Add(new SceneObject(nameof(StoreIntegration))).AddComponent<StoreIntegration>();
            var responder = new SceneObject("HardwareEventResponder");
            responder.AddComponent<HardwareEventResponder>();
            scene.Add(responder);
        }

        public void Effects(Scene scene)
        {
            var runtime = scene.Runtime;
            effects = EffectsLayerBuilder.Build(scene, sprites, pieces);
            effects.snowParticles = runtime.FindObject(ObjectNames.Street.SNOW, includeInactive: true)?.GetComponent<SnowParticles>();
            currentlyBaking = OvenPopupBuilder.BuildCurrentlyBaking(scene, sprites, art);
            fromOvenToBakery = OvenPopupBuilder.BuildFromOvenToBakery(scene, sprites, art);
            // The advert manager outlives the scene; the promotion it shows is this scene's art.
            var adverts = AdvertManager.Instance ?? scene.Add(new SceneObject(nameof(AdvertManager))).AddComponent<AdvertManager>();
            adverts.creative = AdvertCreativeBuilder.Build(sprites, art);
        }

        public void Popups(Scene scene)
        {
            PopupLayerBuilder.Build(scene, sprites);
            ReleaseNotesLayerBuilder.Build(scene, sprites);
            // The survey's popups go first, so its controller finds them when it wakes.
            var survey = new SceneObject("SurveyController");
            survey.AddComponent<SurveyPopups_MQ3>();
            survey.AddComponent<SurveyController>();
            scene.Add(survey);
        }

        public void Controller(Scene scene)
        {
            var game = GameControllerLayer.Build(scene);
            game.currentlyBaking = currentlyBaking;
            game.fromOvenToBakery = fromOvenToBakery;
            KitchenViewBuilder.ResolveUpgrades(kitchen);
            // A sale's coins leave from the till's screen.
            effects.till = scene.Runtime.Find<BakeryController>(includeInactive: true)?.cashRegisterText?.Transform;
            MenuButtonsBuilder.Build(scene, canvas, game);
            ContentPacksBuilder.Build(scene, game, sprites);
        }
    }

    private static void BuildTopBar(SceneObject canvas, InterfaceSprites sprites, KitchenArt art)
    {
        var bar = canvas.AddChild("TopBar");
        bar.Transform.anchorMin = Vector2.Zero;
        bar.Transform.anchorMax = new Vector2(1, 0);
        bar.Transform.pivot = new Vector2(0.5f, 0);
        bar.Transform.anchoredPosition = new Vector2(0, -20);
        bar.Transform.sizeDelta = new Vector2(-40, TOP_BAR_HEIGHT + 20);
        bar.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, color = Color.white.WithAlpha(0.9f) });
        TopBarBuilder.Build(bar, sprites, art);
    }

    private static void BuildArrow(SceneObject canvas, bool left, ScrollRect outside, ScrollRect bakery, ScrollRect kitchen, InterfaceSprites sprites)
    {
        var obj = canvas.AddChild(left ? ObjectNames.Navigation.SCROLL_LEFT : ObjectNames.Navigation.SCROLL_RIGHT);
        var sprite = left ? sprites.arrowLeft : sprites.arrowRight;
        var size = new Vector2(ARROW_WIDTH, ARROW_WIDTH * sprite.NativeSize.Y / sprite.NativeSize.X);
        var reach = NavRowWidth / 2f + ARROW_GAP + ARROW_WIDTH / 2f;
        obj.Transform.Place(new Vector2(0.5f, 1f), new Vector2(-NAV_SHIFT_LEFT + (left ? -reach : reach), -(NAV_BOTTOM + NavButtonSize.Y / 2f)), size, new Vector2(0.5f, 0.5f));
        var image = obj.AddComponent(new Image { sprite = sprite });
        obj.AddComponent(new Button { targetGraphic = image });
        var arrow = obj.AddComponent(new ScrollButton
        {
            LeftButton = left,
            outsideScrollRect = outside,
            bakeryScrollRect = bakery,
            kitchenScrollRect = kitchen,
            arrowImage = image,
        });
        obj.GetComponent<Button>()!.onClick.AddListener(arrow.ButtonPress);
    }

    private static ViewFadeSwitcher BuildFade(Scene scene, MainStateController states)
    {
        var fade = new SceneObject("ViewFade");
        fade.Transform.Stretch();
        fade.AddComponent(new Canvas { sortingOrder = FADE_SORTING_ORDER });
        // Starts fully transparent and takes no taps, so the views below stay usable while no fade
        // is running.
        fade.AddComponent(new Image { color = BakeryPalette.outline.WithAlpha(0f), raycastTarget = false });
        fade.AddComponent(new Animator { controller = ViewFadeSwitcher.FadeAnimation() });
        var switcher = fade.AddComponent(new ViewFadeSwitcher { stateController = states });
        scene.Add(fade);
        return switcher;
    }

    private static void BuildNavigation(SceneObject canvas, ViewFadeSwitcher switcher, InterfaceSprites sprites)
    {
        var row = canvas.AddChild(ObjectNames.Navigation.BAR);
        // A little left of centre, so the menu row in the bottom-right corner never touches it.
        row.Transform.Place(new Vector2(0.5f, 1f), new Vector2(-NAV_SHIFT_LEFT, -NAV_BOTTOM), new Vector2(NavRowWidth, NavButtonSize.Y));
        row.AddComponent(new HorizontalLayoutGroup { childAlignment = TextAnchor.MiddleCenter, spacing = NAV_SPACING });
        AddNavButton(row, ObjectNames.Navigation.STREET, "STREET", nameof(MainStateKeys.outside), switcher, sprites);
        AddNavButton(row, ObjectNames.Navigation.SHOP, "SHOP", nameof(MainStateKeys.bakery), switcher, sprites);
        AddNavButton(row, ObjectNames.Navigation.KITCHEN, "KITCHEN", nameof(MainStateKeys.kitchen), switcher, sprites);
    }

    private static void AddNavButton(SceneObject row, string name, string caption, string stateName, ViewFadeSwitcher switcher, InterfaceSprites sprites)
    {
        var obj = row.AddChild(name);
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, NavButtonSize);
        var image = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = ChoiceMark.otherFace });
        obj.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(() => switcher.SwitchTo(stateName));
        var label = obj.AddChild("Caption").AddComponent(new Text { text = caption, fontSize = 40, bold = true, color = ChoiceMark.otherCaption });
        label.Transform.Stretch(10, 6, 10, 12);
        // The button of the view on screen is marked, so the bar says where the player is.
        var states = switcher.stateController;
        obj.AddComponent(new ChoiceMark { face = image, caption = label, isChosen = () => states != null && states.isState(stateName) });
    }
}
