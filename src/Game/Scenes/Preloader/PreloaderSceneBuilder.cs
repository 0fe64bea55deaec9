/*
 * Lays out the start-up screen in code and wires its pieces to the components that run it. Build
 * first sets up the check for an asset manager, then grows one canvas tree and hands its images,
 * labels and objects to AssetDownloader, PreloaderBarFill and PreloaderArt. Progress passes
 * through an invisible filled image: the downloader holds it as its progress bar, and
 * PreloaderBarFill reads its fill amount to size the visible strip. PreloaderArt later puts loaded
 * sprites on the same images that start with drawn ones. The canvas joins the scene last, once
 * these references are set.
 */
using System.Numerics;
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the preloader scene: the logo, the title over the progress bar and the size under it,
/// the download button for a big update, the error card with its retry button, and the version
/// in the corner; the asset downloader drives them, and the asset manager is made here if the
/// run has none yet.
/// </summary>
public static class PreloaderSceneBuilder
{
    public const string DOWNLOAD_CAPTION = "DOWNLOAD";
    public const string RETRY_CAPTION = "RETRY";

    private static readonly Vector2 BarSize = new(960, 64);
    private const float BAR_INSET = 10;
    /// <summary>
    /// Offset from the screen's centre, positive being down. The loading text sits at 230 - 90 =
    /// 140, the size line at 305, and the download button and error card at 430, so changing this
    /// moves the whole group.
    /// </summary>
    private const float BAR_Y = 230;
    private static readonly Vector2 ButtonSize = new(380, 120);
    private static readonly Vector2 ErrorPanelSize = new(1120, 330);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var sprites = InterfaceSprites.Create(runtime.Graphics);
        // The same settings go to the asset manager and the downloader, and their logo position
        // places both the written title and the logo.
        var settings = GameProjectSettings.Create();

        var checker = scene.Create("AssetManagerChecker");
        checker.AddComponent(new AssetManagerChecker
        {
            assetManagerTemplate = new Prefab("AssetManager", () =>
            {
                // Made inside the delegate, so a manager comes into being when the prefab is
                // instantiated and not while the scene is laid out.
                var obj = new SceneObject("AssetManager");
                obj.AddComponent(new AssetManager { projectSettings = settings });
                return obj;
            }),
        });

        var canvas = new SceneObject("PreloaderCanvas");
        canvas.Transform.Stretch();
        canvas.AddComponent(new Canvas { sortingOrder = 0 });
        canvas.AddComponent(new InterfaceArtOwner { sprites = sprites });
        canvas.AddChild("Background").AddComponent(new Image { color = BakeryPalette.cream, raycastTarget = false }).Transform.Stretch();

        // The written title stands in for the logo until the interface art has loaded.
        var writtenTitle = Label(canvas, "ProductTitle", runtime.App.ProductName, 120, bold: true, BakeryPalette.cocoa);
        writtenTitle.display = true;
        writtenTitle.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -settings.preloaderLogoVerticalPos), new Vector2(1600, 300), new Vector2(0.5f, 0.5f));
        var logoObj = canvas.AddChild("ProductLogo");
        logoObj.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -settings.preloaderLogoVerticalPos), new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        // Clear because it has no sprite yet and would show as a plain white square. PreloaderArt
        // turns it white when it applies the loaded logo and switches off the written title in the
        // same spot.
        var logo = logoObj.AddComponent(new Image { color = Color.clear, raycastTarget = false });

        var title = Label(canvas, "LoadingText", "", 56, bold: true, BakeryPalette.cocoa);
        title.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BAR_Y - 90), new Vector2(1400, 80), new Vector2(0.5f, 0.5f));

        var barObj = canvas.AddChild("ProgressBar");
        barObj.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BAR_Y), BarSize, new Vector2(0.5f, 0.5f));
        var barBack = barObj.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.butter, raycastTarget = false });
        var progressObj = barObj.AddChild("Progress");
        progressObj.Transform.Stretch(BAR_INSET, BAR_INSET, BAR_INSET, BAR_INSET);
        // Must stay clear, or it would draw a second bar over the inner area that the visible
        // strip uses.
        var progress = progressObj.AddComponent(new Image { type = ImageType.Filled, fillAmount = 0, color = Color.clear, raycastTarget = false });
        var fillObj = barObj.AddChild("Fill");
        var fullWidth = BarSize.X - 2 * BAR_INSET;
        // Anchor and pivot are both at the left middle, so a growing width extends the strip to
        // the right only. The zero width is a placeholder that PreloaderBarFill overwrites; it
        // leaves the height set here, 64 - 20 = 44, alone.
        fillObj.Transform.Place(new Vector2(0, 0.5f), new Vector2(BAR_INSET, 0), new Vector2(0, BarSize.Y - 2 * BAR_INSET), new Vector2(0, 0.5f));
        var fill = fillObj.AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.strawberry, raycastTarget = false });
        // The minimum width equals the strip's height, 44, which leaves just room for the two
        // round ends. With a full width of 940, half progress gives 44 + 896 * 0.5 = 492; at zero
        // the strip is hidden instead of showing 44.
        barObj.AddComponent(new PreloaderBarFill { progress = progress, fill = fill, fullWidth = fullWidth, minimumWidth = BarSize.Y - 2 * BAR_INSET });

        var info = Label(canvas, "BarInfoText", "", 40, bold: false, BakeryPalette.cocoa);
        info.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BAR_Y + 75), new Vector2(1200, 60), new Vector2(0.5f, 0.5f));

        var version = Label(canvas, "VersionText", "", 32, bold: false, BakeryPalette.cocoa.WithAlpha(0.7f));
        version.alignment = TextAnchor.LowerRight;
        version.Transform.Place(Vector2.One, new Vector2(-40, -30), new Vector2(600, 50));

        var (continueObj, downloadButton, downloadImage) = AddButton(canvas, "ButtonStartDownload", DOWNLOAD_CAPTION, sprites, BakeryPalette.moneyGreen, Color.white);
        // Shares its centre with the error card below, so the two are meant to take turns. Neither
        // is hidden here; the downloader receives both objects.
        continueObj.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BAR_Y + 200), ButtonSize, new Vector2(0.5f, 0.5f));

        var errorObj = canvas.AddChild("ErrorPanel");
        errorObj.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BAR_Y + 200), ErrorPanelSize, new Vector2(0.5f, 0.5f));
        var errorPanel = errorObj.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced });
        var errorText = Label(errorObj, "ErrorText", "", 44, bold: true, BakeryPalette.warningRed);
        // The bottom inset of 330 - 130 = 200 leaves the text a strip from 30 to 130 down the
        // card. The retry button, 120 high and 40 above the card's lower edge, starts at 170, so
        // the two don't touch.
        errorText.Transform.Stretch(40, 30, 40, ErrorPanelSize.Y - 130);
        var (retryObj, retryButton, retryImage) = AddButton(errorObj, "ButtonRetry", RETRY_CAPTION, sprites, BakeryPalette.butter, BakeryPalette.cocoa);
        retryObj.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), ButtonSize, new Vector2(0.5f, 1f));

        var downloader = canvas.AddComponent(new AssetDownloader
        {
            projectSettings = settings,
            productLogo = logo,
            progressBar = progress,
            versionText = version,
            loadingText = title,
            errorText = errorText,
            barInfoText = info,
            errorObj = errorObj,
            continueObj = continueObj,
            retryBtn = retryButton,
        });
        // The listeners can only be added now, since they are methods of the downloader, which
        // itself needed the finished controls.
        downloadButton.onClick.AddListener(downloader.ButtonStartDownload);
        retryButton.onClick.AddListener(downloader.Retry);

        // Takes the visible strip as barFill, not the progress image: dressing an image also sets
        // its colour to white, which would make the invisible one show.
        canvas.AddComponent(new PreloaderArt
        {
            downloader = downloader,
            writtenTitle = writtenTitle,
            barBack = barBack,
            barFill = fill,
            errorPanel = errorPanel,
            downloadButton = downloadImage,
            retryButton = retryImage,
        });
        scene.Add(canvas);
    }

    /// <summary>
    /// Ignores raycasts, so a caption lying over a button doesn't take the press meant for it.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string text, float size, bool bold, Color color) =>
        parent.AddChild(name).AddComponent(new Text { text = text, fontSize = size, bold = bold, color = color, alignment = TextAnchor.MiddleCenter, wrap = true, raycastTarget = false });

    /// <summary>
    /// Returns three handles because each has its own user: the object is positioned or shown, the
    /// button takes the listener, and the image gets new art from PreloaderArt. The tint suits the
    /// drawn sprite only and becomes white with the loaded one, while the caption keeps its colour.
    /// </summary>
    private static (SceneObject obj, Button button, Image image) AddButton(SceneObject parent, string name, string caption, InterfaceSprites sprites, Color tint, Color captionColor)
    {
        var obj = parent.AddChild(name);
        var image = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = tint });
        var button = obj.AddComponent(new Button { targetGraphic = image });
        // The larger bottom inset, 14 against 8, lifts the caption 3 units above the button's
        // middle.
        Label(obj, "Caption", caption, 48, bold: true, captionColor).Transform.Stretch(16, 8, 16, 14);
        return (obj, button, image);
    }
}
