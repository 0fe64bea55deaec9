using Sugarcrumb.Platform;

/// <summary>Every scene of the game, registered with a runtime by name.</summary>
public static class SceneRegistry
{
    public const string GAME_SCENE = "game";
    public const string PRELOADER_SCENE = "preloader";

    /// <summary>The scene a start without content bundles opens: the game on its stand-in art.</summary>
    public static string FirstScene => GAME_SCENE;

    /// <summary>The scene a start opens: the preloader when there is content to read, else the game straight away.</summary>
    public static string StartScene(bool contentAvailable) => contentAvailable ? PRELOADER_SCENE : GAME_SCENE;

    public static void RegisterAll(Runtime runtime)
    {
        runtime.RegisterScene(GAME_SCENE, GameSceneBuilder.Build);
        runtime.RegisterScene(PRELOADER_SCENE, PreloaderSceneBuilder.Build);
    }
}
