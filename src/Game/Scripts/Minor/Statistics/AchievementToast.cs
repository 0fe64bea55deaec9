using System.Numerics;
using QTB_TK.Audio;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A short notice for each achievement unlocked: it slides in with a chime, stays a few seconds
/// and slides away, one after another when several come together. It stands under the top bar,
/// or over it, or low on the screen, wherever it covers no open popup's title or buttons, and
/// waits while there is no such place. It takes no presses, so a sale under it goes on untouched.
/// </summary>
public sealed class AchievementToast : Component
{
    public const string SOUND = "achievement";
    public const float SLIDE_SECONDS = 0.35f;
    public const float SHOWN_SECONDS = 3f;

    /// <summary>Its usual place: its top this far down the screen, under the top bar.</summary>
    public const float SHOWN_Y = 150f;

    /// <summary>The next place tried: over the top bar.</summary>
    public const float TOP_Y = 12f;

    /// <summary>The last: its bottom this far up from the screen's bottom, above the navigation.</summary>
    public const float BOTTOM_GAP = 150f;

    /// <summary>
    /// How often the places are looked at again. Longer than a popup takes to grow in, so one
    /// that opens with the unlock is seen at its full size.
    /// </summary>
    public const float CHECK_SECONDS = 0.35f;

    public SceneObject? panel;
    public Text? nameText;
    public Text? descriptionText;

    private readonly Queue<AchievementManager.Achievement> waiting = new();
    private Achievements? listening;
    private AchievementManager.Achievement? current;
    private float shownFor = -1;
    private float checkIn;
    private float spotY;

    /// <summary>Whether a notice is on the screen now.</summary>
    public bool IsShowing => shownFor >= 0;

    protected override void Start()
    {
        listening = Achievements.Instance;
        if (listening != null) listening.Unlocked += Show;
        panel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (listening != null) listening.Unlocked -= Show;
    }

    public void Show(AchievementManager.Achievement achievement) => waiting.Enqueue(achievement);

    protected override void Update()
    {
        if (panel == null) return;
        if (current == null)
        {
            if (!waiting.TryDequeue(out var next)) return;
            current = next;
            checkIn = CHECK_SECONDS;
        }
        // Unscaled: the notice leaves on time even while the game is paused.
        var dt = Clock.UnscaledDeltaTime;
        checkIn -= dt;
        if (checkIn <= 0)
        {
            checkIn = CHECK_SECONDS;
            var spot = ClearSpot();
            if (spot is { } y) spotY = y;
            else if (IsShowing)
            {
                // A popup opened under it: it goes, and comes back in full once there is room.
                panel.SetActive(false);
                shownFor = -1;
            }
            if (!IsShowing)
            {
                if (spot == null) return;
                if (nameText != null) nameText.text = current.name;
                if (descriptionText != null) descriptionText.text = current.desc;
                panel.SetActive(true);
                shownFor = 0;
                SoundManager.PlaySound(SOUND);
            }
        }
        if (!IsShowing) return;
        shownFor += dt;
        var total = SLIDE_SECONDS * 2 + SHOWN_SECONDS;
        if (shownFor >= total)
        {
            panel.SetActive(false);
            shownFor = -1;
            current = null;
            return;
        }
        var showing = Math.Min(Math.Min(shownFor, total - shownFor) / SLIDE_SECONDS, 1f);
        var eased = 1 - (1 - showing) * (1 - showing);
        var height = panel.Transform.sizeDelta.Y;
        // From above the screen to a place in its upper half, from below it to one in its lower half.
        var hiddenY = spotY < Transform.rect.height / 2 ? -height - 20 : Transform.rect.height + 20;
        panel.Transform.anchoredPosition = new Vector2(0, hiddenY + (spotY - hiddenY) * eased);
    }

    /// <summary>Where the notice's top may stand now: where it is if that is still clear, else the first clear place; null when none is.</summary>
    private float? ClearSpot()
    {
        if (panel == null) return null;
        var frame = Transform.WorldRect;
        var scale = Transform.rect.width > 0 ? frame.width / Transform.rect.width : 1f;
        var size = panel.Transform.sizeDelta;
        var guarded = PopupTitlesAndButtons.Find(Runtime, frame);
        bool Clear(float y)
        {
            var place = new Rect(frame.center.X - size.X * scale / 2, frame.y + y * scale, size.X * scale, size.Y * scale);
            foreach (var r in guarded)
                if (place.Overlaps(r)) return false;
            return true;
        }
        if (IsShowing && Clear(spotY)) return spotY;
        float[] places = [SHOWN_Y, TOP_Y, Transform.rect.height - BOTTOM_GAP - size.Y];
        foreach (var y in places)
            if (Clear(y)) return y;
        return null;
    }
}
