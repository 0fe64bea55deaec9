using System.Collections;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The rush hour: two minutes of faster arrivals every five minutes of open time (the first
/// sooner), with a banner counting it down and waving itself off when it ends.
/// </summary>
public sealed class RushHour
{
    /// <summary>The first rush hour comes sooner than the rest.</summary>
    public const float FIRST_RUSH_HOUR_AFTER = 150.0f;

    /// <summary>How long the banner stays up after a rush hour, for its exit animation.</summary>
    public const float RUSH_BANNER_HIDE_AFTER = 5.0f;

    private readonly Component host;
    private readonly Func<Text?> label;
    private float timer = FIRST_RUSH_HOUR_AFTER;
    /// <summary>The seconds the banner shows now (see <see cref="ShownSeconds"/>).</summary>
    private int shownSeconds = int.MinValue;
    private Sequence? bannerHide;

    /// <param name="host">Runs the banner's delayed hiding.</param>
    /// <param name="label">The banner's text, whose parent is the banner; asked each time, as the scene sets it.</param>
    public RushHour(Component host, Func<Text?> label)
    {
        this.host = host;
        this.label = label;
    }

    public bool IsOn { get; private set; }

    /// <summary>Seconds left in the rush hour, or to the next one.</summary>
    public float Timer => timer;

    private SceneObject? Banner => label()?.SceneObject.Parent;

    /// <summary>A frame: the rush counts down; between rushes the wait runs only while customers may come.</summary>
    public void Update(float dt, bool customersPaused)
    {
        if (IsOn)
        {
            timer -= dt;
            if (timer <= 0f)
            {
                SetText("");
                Stop();
            }
            else ShowTime();
            return;
        }
        if (customersPaused) return;
        timer -= dt;
        if (timer <= 0f) Start();
    }

    public void Start()
    {
        IsOn = true;
        timer = BakeryController.RUSH_HOUR_LENGTH;
        host.StopSequence(bannerHide);
        bannerHide = null;
        shownSeconds = int.MinValue;
        if (Banner is { } banner)
        {
            banner.SetActive(true);
            ShowTime();
        }
    }

    public void Stop()
    {
        IsOn = false;
        timer = BakeryController.TIME_BETWEEN_RUSH_HOURS;
        var banner = Banner;
        if (banner == null) return;
        banner.GetComponent<Animator>()?.SetTrigger(PopupManager.EXIT_TRIGGER);
        bannerHide = host.StartSequence(HideBannerLater(banner));
    }

    public void HideBanner() => Banner?.SetActive(false);

    /// <summary>The banner's line for the seconds left in a rush hour.</summary>
    public static string Text(float secondsLeft) => Line(ShownSeconds(secondsLeft));

    /// <summary>
    /// What the banner shows of the seconds left: the whole seconds, or 0 once the rush is over
    /// and -1 during its first seconds, which announce it instead.
    /// </summary>
    private static int ShownSeconds(float secondsLeft)
    {
        if (secondsLeft < 1f) return 0;
        if (secondsLeft >= BakeryController.RUSH_HOUR_LENGTH - 5f) return -1;
        return (int)MathF.Round(secondsLeft, MidpointRounding.ToEven);
    }

    private static string Line(int shownSeconds) => shownSeconds switch
    {
        0 => "RUSH HOUR COMPLETE",
        < 0 => "EXPECT MORE CUSTOMERS",
        _ => TimeSystem.secondsToTimeString(shownSeconds, 0, TimeStringType.Minimal).ToUpperInvariant() + " REMAINING",
    };

    /// <summary>Writes the banner's line only when what it shows changes, not every frame.</summary>
    private void ShowTime()
    {
        var shown = ShownSeconds(timer);
        if (shown == shownSeconds) return;
        shownSeconds = shown;
        SetText(Line(shown));
    }

    private void SetText(string text)
    {
        if (label() is { } l && l.text != text) l.text = text;
    }

    private IEnumerator HideBannerLater(SceneObject banner)
    {
        yield return Wait.Seconds(RUSH_BANNER_HIDE_AFTER);
        if (!IsOn) banner.SetActive(false);
        bannerHide = null;
    }
}
