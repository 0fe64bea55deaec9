/*
 * Builds a splash scene on a headless runtime so that tests can drive SplashController by game
 * time instead of real waiting. The constructor wires services, log, scene objects and controller
 * together; a test then calls RunTo with growing times and reads the objects, the log, the
 * preferences or NextSceneLoaded. The web service comes from the test, which thereby decides how
 * and when requests are answered.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.Splash;

/// <summary>A splash scene with its panels and a stand-in for the scene that follows it.</summary>
internal sealed class SplashFixture
{
    public const string SERVER = "http://127.0.0.1:5080";
    public const string NEXT_SCENE = "next";
    public const float STEP = 0.1f;

    public SplashFixture(IWeb web, string serverAddress = SERVER)
    {
        Runtime = new Runtime(new RuntimeServices { Web = web, Preferences = Prefs, App = App });
        Runtime.Log.AddSink(Log);
        // The following scene needs no content: it only has to be loadable by name, which is what
        // NextSceneLoaded compares.
        Runtime.RegisterScene(NEXT_SCENE, _ => { });
        var root = Runtime.ActiveScene.Create("Splash");
        Logo = root.AddChild("Logo").AddComponent<Image>();
        Notice = root.AddChild("Notice");
        Message = Notice.AddChild("Message").AddComponent<Text>();
        CacheNotice = root.AddChild("CacheNotice");
        FadeOut = root.AddChild("FadeOut");
        Controller = root.AddComponent(new SplashController
        {
            projectSettings = new ProjectSettings { projectTag = "bakery_tag", afterSplashScene = NEXT_SCENE },
            productLogo = Logo,
            objNotification = Notice,
            objClearCacheNotice = CacheNotice,
            messageText = Message,
            objFadeOut = FadeOut,
            serverAddress = serverAddress,
        });
    }

    public Runtime Runtime { get; }
    public MemoryPreferences Prefs { get; } = new();
    public HeadlessApp App { get; } = new() { Version = "0.1.0" };
    public MemoryLog Log { get; } = new();
    public Image Logo { get; }
    public SceneObject Notice { get; }
    public Text Message { get; }
    public SceneObject CacheNotice { get; }
    public SceneObject FadeOut { get; }
    public SplashController Controller { get; }

    /// <summary>Seconds of game time since the first frame.</summary>
    public double Elapsed { get; private set; }

    public bool NextSceneLoaded => Runtime.ActiveScene.Name == NEXT_SCENE;

    /// <summary>Runs frames of <see cref="STEP"/> until <paramref name="seconds"/> since the first frame.</summary>
    public void RunTo(double seconds)
    {
        // Half a step of slack absorbs the rounding that builds up in Elapsed. RunTo(0.1) runs one
        // frame: 0 + 0.05 is below 0.1, but 0.1 + 0.05 is not. A target already reached runs no
        // frame.
        while (Elapsed + STEP / 2 < seconds)
        {
            Runtime.Step(STEP);
            Elapsed += STEP;
        }
    }
}
