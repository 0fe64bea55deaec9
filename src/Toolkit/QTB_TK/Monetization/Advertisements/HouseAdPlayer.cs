using System.Globalization;
using System.Numerics;
using QTB_TK.AssetManagement;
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

    /// <summary>The advert's full length, for the progress bar.</summary>
    public float length;

    public Text? countdownText;

    /// <summary>Stretches from the left of its track as the advert plays.</summary>
    public RectTransform? progressFill;

    private Action<HouseAdShowResult>? onEnd;

    // The interface atlas's pieces, when the content is loaded; plain shapes otherwise.
    private const string UI_ATLAS = "UI";

    private static readonly Color Backdrop = Color.Hex("#2E1B19");
    private static readonly Color Cream = Color.Hex("#FFF4E0");
    private static readonly Color Cocoa = Color.Hex("#4A2C2A");
    private static readonly Color Butter = Color.Hex("#FFD56B");

    /// <summary>Builds the advert screen in the runtime's lasting scene, so loading a scene cannot cut it short.</summary>
    public static HouseAdPlayer Present(Runtime runtime, float seconds, Prefab? creative, Action<HouseAdShowResult> onEnd)
    {
        var root = new SceneObject("HouseAdvert");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        // Opaque, so the game does not show through, and it swallows every press, so nothing under the advert can be touched.
        root.AddComponent(new Image { color = Backdrop });

        var stage = root.AddChild("Creative");
        stage.Transform.Stretch(120, 140, 120, 80);
        if (creative != null) creative.Build().SetParent(stage);

        var header = root.AddChild("Header").AddComponent(new Text { text = "ADVERTISEMENT", fontSize = 36, bold = true, color = Cream.WithAlpha(0.7f), alignment = TextAnchor.MiddleLeft });
        header.Transform.Place(Vector2.Zero, new Vector2(120, 30), new Vector2(600, 80), Vector2.Zero);

        var countdown = root.AddChild("Countdown").AddComponent(new Text { fontSize = 36, bold = true, color = Butter, alignment = TextAnchor.MiddleRight, wrap = false });
        countdown.Transform.Place(new Vector2(1, 0), new Vector2(-380, 30), new Vector2(420, 80), new Vector2(1, 0));

        var close = root.AddChild("BUTTON_CloseAdvert");
        close.Transform.Place(new Vector2(1, 0), new Vector2(-120, 22), new Vector2(220, 96), new Vector2(1, 0));
        var buttonSprite = AssetManager.GetSprite(UI_ATLAS, "UI_Button_Normal");
        var closeImage = close.AddComponent(new Image { sprite = buttonSprite, type = ImageType.Sliced, color = buttonSprite != null ? Color.white : Cream });
        var button = close.AddComponent(new Button { targetGraphic = closeImage });
        var caption = close.AddChild("Caption").AddComponent(new Text { text = CLOSE_CAPTION, fontSize = 38, bold = true, color = Cocoa, wrap = false });
        // The generated button's face sits a little above its bottom lip.
        caption.Transform.Stretch(0, 0, 0, buttonSprite != null ? 10 : 0);

        var player = root.AddComponent(new HouseAdPlayer { remaining = Math.Max(0.1f, seconds), countdownText = countdown, onEnd = onEnd });
        player.length = player.remaining;
        player.progressFill = ProgressBar(root);
        button.onClick.AddListener(player.ButtonClose);
        player.ShowCountdown();
        runtime.PersistentScene.Add(root);
        return player;
    }

    /// <summary>The bar under the promotion that fills as the advert plays; returns its fill.</summary>
    private static RectTransform ProgressBar(SceneObject root)
    {
        var back = AssetManager.GetSprite(UI_ATLAS, "UI_Bar_Back");
        var track = root.AddChild("Progress");
        track.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(1680, 40), new Vector2(0.5f, 1f));
        track.AddComponent(new Image { sprite = back, type = ImageType.Sliced, color = back != null ? Color.white : Cream.WithAlpha(0.2f), raycastTarget = false });
        var fillSprite = back != null ? AssetManager.GetSprite(UI_ATLAS, "UI_Bar_Fill_Butter") : null;
        var fill = track.AddChild("Fill");
        fill.Transform.Stretch(6, 6, 6, 6);
        fill.AddComponent(new Image { sprite = fillSprite, type = ImageType.Sliced, color = fillSprite != null ? Color.white : Butter, raycastTarget = false });
        return fill.Transform;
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
        if (progressFill == null) return;
        progressFill.anchorMax = new Vector2(Progress, 1f);
        // Until the fill is wider than its rounded ends it would draw inside out.
        progressFill.SceneObject.SetActive(Progress >= 0.03f);
    }

    /// <summary>How much of the advert has played, 0..1.</summary>
    public float Progress => length > 0f ? Math.Clamp(1f - remaining / length, 0f, 1f) : 1f;

    private void End(HouseAdShowResult result)
    {
        if (onEnd is not { } report) return;
        onEnd = null;
        report(result);
        if (!SceneObject.IsDestroyed) Runtime.Destroy(SceneObject);
    }
}
