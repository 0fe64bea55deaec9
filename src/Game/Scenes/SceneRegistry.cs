using Sugarcrumb.Platform;

/// <summary>Every scene of the game, registered with a runtime by name.</summary>
public static class SceneRegistry
{
    public const string GAME_SCENE = "game";
    public const string PRELOADER_SCENE = "preloader";
    public const string SPLASH_SCENE = "splash";

    /// <summary>The scene a start without content bundles opens: the game on its stand-in art.</summary>
    public static string FirstScene => GAME_SCENE;

    /// <summary>
    /// The scene a start opens: with content to read, the splash (or the preloader straight
    /// away when the splash is skipped); without, the game.
    /// </summary>
    public static string StartScene(bool contentAvailable, bool skipSplash = false) =>
        !contentAvailable ? GAME_SCENE : skipSplash ? PRELOADER_SCENE : SPLASH_SCENE;

    public static void RegisterAll(Runtime runtime)
    {
        runtime.RegisterScene(GAME_SCENE, GameSceneBuilder.Stages);
        // The start-up scenes load on while the player looks at another window.
        runtime.RegisterScene(PRELOADER_SCENE, scene =>
        {
            scene.RunsInBackground = true;
            PreloaderSceneBuilder.Build(scene);
        });
        runtime.RegisterScene(SPLASH_SCENE, scene =>
        {
            scene.RunsInBackground = true;
            SplashSceneBuilder.Build(scene);
        });
    }
}
