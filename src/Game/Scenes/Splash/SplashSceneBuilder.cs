using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.FX;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the splash scene: the logo (until the interface art is at hand, one put together from a
/// painted emblem, the name in the display face and a ribbon) that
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
    private static readonly Vector2 RibbonSize = new(560, 100);

    // The painted emblem sits over the name, a little into the logo's area.
    private const float EMBLEM_RAISE = -30f;
    private const float STAND_IN_DROP = 190f;
    private static readonly Color RibbonTail = Color.Hex("#A8241C");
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
        var owner = canvas.AddComponent(new InterfaceArtOwner { sprites = sprites });
        canvas.AddChild("Background").AddComponent(new Image { color = BakeryPalette.cream, raycastTarget = false }).Transform.Stretch();

        var logoObj = canvas.AddChild("ProductLogo");
        logoObj.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -LOGO_HEIGHT), LogoArea, new Vector2(0.5f, 0.5f));
        var logo = logoObj.AddComponent(new Image { color = settings.logo != null ? Color.white : Color.clear });
        // No press look: the taps are a secret.
        var logoButton = logoObj.AddComponent(new Button { targetGraphic = logo, pressedScale = 1f, pressedColor = Color.white });
        if (settings.logo == null) BuildStandInLogo(logoObj, runtime.App.ProductName, sprites, owner);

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

    // The name's last word goes on the ribbon ("Sugarcrumb" over "BAKERY"); a one-word name has no ribbon.
    private static void BuildStandInLogo(SceneObject logoObj, string productName, InterfaceSprites sprites, InterfaceArtOwner owner)
    {
        // The stand-in is taller than the logo's area: it sits lower, clear of the top.
        logoObj.Transform.anchoredPosition += new Vector2(0, STAND_IN_DROP);
        var emblem = SplashEmblem.Paint(owner.Runtime.Graphics);
        owner.textures.Add(emblem);
        var emblemObj = logoObj.AddChild("Emblem");
        emblemObj.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, -EMBLEM_RAISE), new Vector2(SplashEmblem.SIZE, SplashEmblem.SIZE), new Vector2(0.5f, 1f));
        emblemObj.AddComponent(new Image { sprite = new Sprite("splash_emblem", emblem, new Rect(0, 0, SplashEmblem.SIZE, SplashEmblem.SIZE)), raycastTarget = false });

        var split = productName.Trim().LastIndexOf(' ');
        var name = split > 0 ? productName[..split] : productName;
        var title = Label(logoObj, "ProductTitle", name, 170, bold: true, BakeryPalette.strawberry);
        title.display = true;
        title.wrap = false;
        title.autoSize = true;
        title.outlineColor = BakeryPalette.outline;
        title.outlineWidth = 9;
        title.Transform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(LogoArea.X, 190), new Vector2(0.5f, 0f));
        if (split <= 0) return;

        // The ribbon's folded tails, behind it and a little lower.
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = logoObj.AddChild("RibbonTail");
            tail.Transform.Place(new Vector2(0.5f, 0f), new Vector2(side * (RibbonSize.X / 2f + 20), 226), new Vector2(150, 84), new Vector2(0.5f, 0f));
            tail.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = RibbonTail, raycastTarget = false });
        }
        var ribbon = logoObj.AddChild("Ribbon");
        ribbon.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 200), RibbonSize, new Vector2(0.5f, 0f));
        ribbon.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.warningRed, raycastTarget = false });
        var word = Label(ribbon, "Word", productName[(split + 1)..].ToUpperInvariant(), 64, bold: true, BakeryPalette.cream);
        word.display = true;
        word.Transform.Stretch(20, 4, 20, 10);
    }

    private static Text Label(SceneObject parent, string name, string text, float size, bool bold, Color color) =>
        parent.AddChild(name).AddComponent(new Text { text = text, fontSize = size, bold = bold, color = color, alignment = TextAnchor.MiddleCenter, wrap = true, raycastTarget = false });
}
