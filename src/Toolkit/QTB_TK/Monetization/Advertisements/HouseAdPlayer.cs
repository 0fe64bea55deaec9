using System.Globalization;
using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.Monetization.Advertisements;

/// <summary>
/// One house advert on screen: the promotion over everything else, a countdown to the reward
/// and a close control. Closing before the countdown ends skips the advert; reaching the end
/// completes it. Either way it reports once and removes itself.
/// </summary>
public sealed class HouseAdPlayer : Component
{
    /// <summary>Above every view, popup, pause overlay and fade.</summary>
    public const int SORTING_ORDER = 20000;

    public const string CLOSE_CAPTION = "SKIP";

    public float remaining;

    /// <summary>Held while the application is in the background.</summary>
    public bool paused;

    public Text? countdownText;

    private Action<HouseAdShowResult>? onEnd;

    /// <summary>Builds the advert screen in the runtime's lasting scene, so loading a scene cannot cut it short.</summary>
    public static HouseAdPlayer Present(Runtime runtime, float seconds, Prefab? creative, Action<HouseAdShowResult> onEnd)
    {
        var root = new SceneObject("HouseAdvert");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        // Swallows every press, so nothing under the advert can be touched.
        root.AddComponent(new Image { color = Color.Hex("#2E1B19").WithAlpha(0.96f) });

        var stage = root.AddChild("Creative");
        stage.Transform.Stretch(120, 140, 120, 80);
        if (creative != null) creative.Build().SetParent(stage);

        var header = root.AddChild("Header").AddComponent(new Text { text = "ADVERTISEMENT", fontSize = 36, bold = true, color = Color.Hex("#FFF4E0").WithAlpha(0.7f), alignment = TextAnchor.MiddleLeft });
        header.Transform.Place(Vector2.Zero, new Vector2(60, 30), new Vector2(600, 80), Vector2.Zero);

        var countdown = root.AddChild("Countdown").AddComponent(new Text { fontSize = 36, bold = true, color = Color.Hex("#FFD56B"), alignment = TextAnchor.MiddleRight });
        countdown.Transform.Place(new Vector2(1, 0), new Vector2(-300, 30), new Vector2(520, 80), new Vector2(1, 0));

        var close = root.AddChild("BUTTON_CloseAdvert");
        close.Transform.Place(new Vector2(1, 0), new Vector2(-50, 24), new Vector2(200, 92), new Vector2(1, 0));
        var closeImage = close.AddComponent(new Image { color = Color.Hex("#FFF4E0") });
        var button = close.AddComponent(new Button { targetGraphic = closeImage });
        var caption = close.AddChild("Caption").AddComponent(new Text { text = CLOSE_CAPTION, fontSize = 38, bold = true, color = Color.Hex("#4A2C2A") });
        caption.Transform.Stretch();

        var player = root.AddComponent(new HouseAdPlayer { remaining = Math.Max(0.1f, seconds), countdownText = countdown, onEnd = onEnd });
        button.onClick.AddListener(player.ButtonClose);
        player.ShowCountdown();
        runtime.PersistentScene.Add(root);
        return player;
    }

    /// <summary>The close control: before the end this is a skip.</summary>
    public void ButtonClose() => End(remaining > 0f ? HouseAdShowResult.Skipped : HouseAdShowResult.Completed);

    protected override void Update()
    {
        if (paused) return;
        remaining -= Clock.DeltaTime;
        if (remaining <= 0f)
        {
            remaining = 0f;
            End(HouseAdShowResult.Completed);
            return;
        }
        ShowCountdown();
    }

    protected override void OnDestroy()
    {
        // Taken away by anything else (the game closing): the advert was not watched.
        End(HouseAdShowResult.Skipped);
    }

    private void ShowCountdown()
    {
        if (countdownText != null)
            countdownText.text = "Reward in " + ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
    }

    private void End(HouseAdShowResult result)
    {
        if (onEnd is not { } report) return;
        onEnd = null;
        report(result);
        if (!SceneObject.IsDestroyed) Runtime.Destroy(SceneObject);
    }
}
