using Sugarcrumb.Platform;

/// <summary>Every scene of the game, registered with a runtime by name.</summary>
public static class SceneRegistry
{
    public const string GAME_SCENE = "game";

    /// <summary>The scene a normal start opens.</summary>
    public static string FirstScene => GAME_SCENE;

    public static void RegisterAll(Runtime runtime)
    {
        runtime.RegisterScene(GAME_SCENE, GameSceneBuilder.Build);
    }
}
