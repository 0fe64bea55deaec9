using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.AssetManagement;

/// <summary>
/// The settings the start-up scenes share: the game's id for the server, the logo and where the
/// splash and the preloader place it, which content labels to download and to preload, whether
/// the art comes in graphics-quality variants, atlases never to load, and the game scene to open.
/// </summary>
public sealed class ProjectSettings
{
    /// <summary>The game's id sent to the notification endpoint.</summary>
    public string projectTag = "";

    public Sprite? logo;
    public float splashLogoVerticalPos;
    public string afterSplashScene = "Preloader";
    public float preloaderLogoScale = 0.6f;
    public float preloaderLogoVerticalPos = 150f;
    public bool useVariantGraphics = true;

    /// <summary>The name of the main game scene.</summary>
    public string sceneRef = "";

    /// <summary>The content label every player downloads.</summary>
    public string downloadLabel = "";

    /// <summary>The content label of the sprite atlases the preloader loads before the game.</summary>
    public string preloadLabel = "";

    /// <summary>Atlas names (without their quality) that are never loaded.</summary>
    public List<string> blockedSpriteAtlases = new();
}
