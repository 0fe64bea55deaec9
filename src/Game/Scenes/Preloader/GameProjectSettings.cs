using QTB_TK.AssetManagement;

/// <summary>This game's start-up settings: the labels the content builder gives its bundles and the scenes to open.</summary>
public static class GameProjectSettings
{
    /// <summary>Every bundle of the main game.</summary>
    public const string DOWNLOAD_LABEL = "Main";

    /// <summary>The atlases the game shows from its first frame.</summary>
    public const string PRELOAD_LABEL = "Preload";

    public static ProjectSettings Create() => new()
    {
        afterSplashScene = SceneRegistry.PRELOADER_SCENE,
        sceneRef = SceneRegistry.GAME_SCENE,
        downloadLabel = DOWNLOAD_LABEL,
        preloadLabel = PRELOAD_LABEL,
    };
}
