using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.FX;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the splash scene: the logo (a written title until the interface art is at hand) that
/// also takes the hidden clear-cache taps, the server's notice on a card with its continue
/// button, the note that the cache was cleared, and the fade to the preloader.
/// </summary>
public static class SplashSceneBuilder
{
    /// <summary>The game's id on the notice endpoint.</summary>
    public const string PROJECT_TAG = "sugarcrumb_bakery";

    public const string CONTINUE_CAPTION = "CONTINUE";
    public const string CACHE_CLEARED_NOTICE = "Downloaded content cleared.\nIt is downloaded again when the game starts.";

    /// <summary>Above the middle, leaving the lower part of the screen for the notice.</summary>
    public const float LOGO_HEIGHT = 140f;

    private static readonly Vector2 LogoArea = new(1600, 300);
    private static readonly Vector2 NoticeSize = new(1240, 560);
    private static readonly Vector2 ButtonSize = new(380, 120);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var sprites = InterfaceSprites.Create(runtime.Graphics);
        var settings = GameProjectSettings.Create();
        settings.projectTag = PROJECT_TAG;
        settings.splashLogoVerticalPos = LOGO_HEIGHT;
        // The interface atlas is only there when a run comes back to the splash; otherwise the title stands in.
        settings.logo = AssetManager.GetSprite(PreloaderArt.UI_ATLAS, PreloaderArt.LOGO_SPRITE);

        var canvas = new SceneObject("SplashCanvas");
        canvas.Transform.Stretch();
        canvas.AddComponent(new Canvas { sortingOrder = 0 });
        canvas.AddComponent(new InterfaceArtOwner { sprites = sprites });
        canvas.AddChild("Background").AddComponent(new Image { color = BakeryPalette.cream, raycastTarget = false }).Transform.Stretch();

        var logoObj = canvas.AddChild("ProductLogo");
        logoObj.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -LOGO_HEIGHT), LogoArea, new Vector2(0.5f, 0.5f));
        var logo = logoObj.AddComponent(new Image { color = settings.logo != null ? Color.white : Color.clear });
        // No press look: the taps are a secret.
        var logoButton = logoObj.AddComponent(new Button { targetGraphic = logo, pressedScale = 1f, pressedColor = Color.white });
        if (settings.logo == null)
            Label(logoObj, "ProductTitle", runtime.App.ProductName, 120, bold: true, BakeryPalette.cocoa).Transform.Stretch();

        var cacheNotice = Label(canvas, "ClearCacheNotice", CACHE_CLEARED_NOTICE, 40, bold: false, BakeryPalette.cocoa);
        cacheNotice.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1400, 120), new Vector2(0.5f, 1f));

        var notice = canvas.AddChild("Notification");
        notice.Transform.Stretch();
        notice.AddComponent(new Image { color = BakeryPalette.outline.WithAlpha(0.5f) });
        var card = notice.AddChild("Card");
        card.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 240), NoticeSize, new Vector2(0.5f, 0.5f));
        card.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced });
        var message = Label(card, "MessageText", "", 44, bold: false, BakeryPalette.outline);
        message.Transform.Stretch(60, 40, 60, ButtonSize.Y + 60);
        var continueObj = card.AddChild("ButtonContinue");
        continueObj.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), ButtonSize, new Vector2(0.5f, 1f));
        var continueImage = continueObj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.moneyGreen });
        var continueButton = continueObj.AddComponent(new Button { targetGraphic = continueImage });
        Label(continueObj, "Caption", CONTINUE_CAPTION, 48, bold: true, Color.white).Transform.Stretch(16, 8, 16, 14);

        // Last child, so it covers everything else while it darkens.
        var fade = canvas.AddChild("FadeOut");
        fade.AddComponent(new Fade { fromColor = BakeryPalette.cream.WithAlpha(0f), toColor = BakeryPalette.cream, duration = SplashController.FADE_SECONDS, deleteWhenDone = false });

        var controller = canvas.AddComponent(new SplashController
        {
            projectSettings = settings,
            productLogo = logo,
            objNotification = notice,
            objClearCacheNotice = cacheNotice.SceneObject,
            messageText = message,
            objFadeOut = fade,
        });
        logoButton.onClick.AddListener(controller.ButtonLogoTouch);
        continueButton.onClick.AddListener(controller.ButtonContinue);
        scene.Add(canvas);
    }

    private static Text Label(SceneObject parent, string name, string text, float size, bool bold, Color color) =>
        parent.AddChild(name).AddComponent(new Text { text = text, fontSize = size, bold = bold, color = color, alignment = TextAnchor.MiddleCenter, wrap = true, raycastTarget = false });
}
