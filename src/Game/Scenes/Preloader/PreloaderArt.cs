using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The preloader starts on stand-in art, since it runs before the content is read. As soon as
/// the downloader has the catalog, this asks for the interface atlas and dresses the screen in
/// it: the logo replaces the written title, and the bar, panel and buttons take the real art.
/// If the atlas can't be had, the stand-ins simply stay.
/// </summary>
public sealed class PreloaderArt : Component
{
    public const string UI_ATLAS = "UI";
    public const string LOGO_SPRITE = "UI_Logo";

    public AssetDownloader? downloader;
    public Text? writtenTitle;
    public Image? barBack;
    public Image? barFill;
    public Image? errorPanel;
    public Image? downloadButton;
    public Image? retryButton;

    private bool requested;

    /// <summary>True once the interface atlas has dressed the screen.</summary>
    public bool Dressed { get; private set; }

    protected override void Update()
    {
        if (requested || Runtime.Content.Catalog == null || AssetManager.Instance is not { } manager) return;
        requested = true;
        manager.RequestAtlas(UI_ATLAS, Dress);
    }

    private void Dress(SpriteAtlas? atlas)
    {
        if (atlas == null || IsDestroyed) return;
        Use(barBack, atlas.GetSprite("UI_Bar_Back"));
        Use(barFill, atlas.GetSprite("UI_Bar_Fill_Strawberry"));
        Use(errorPanel, atlas.GetSprite("UI_Popup"));
        Use(downloadButton, atlas.GetSprite("UI_Button_Positive"));
        Use(retryButton, atlas.GetSprite("UI_Button_Normal"));
        if (atlas.GetSprite(LOGO_SPRITE) is { } logo && downloader != null)
        {
            downloader.projectSettings.logo = logo;
            downloader.ApplyLogo();
            if (downloader.productLogo != null) downloader.productLogo.color = Color.white;
            writtenTitle?.SceneObject.SetActive(false);
        }
        Dressed = true;
    }

    private static void Use(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }
}
