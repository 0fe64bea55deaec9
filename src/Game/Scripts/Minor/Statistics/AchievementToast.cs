using System.Numerics;
using QTB_TK.Audio;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A short notice at the top of the screen for each achievement unlocked: it slides down with a
/// chime, stays a few seconds and slides away, one after another when several come together. It
/// takes no presses, so a sale under it goes on untouched.
/// </summary>
public sealed class AchievementToast : Component
{
    public const string SOUND = "achievement";
    public const float SLIDE_SECONDS = 0.35f;
    public const float SHOWN_SECONDS = 3f;
    public const float SHOWN_Y = 150f;

    public SceneObject? panel;
    public Text? nameText;
    public Text? descriptionText;

    private readonly Queue<AchievementManager.Achievement> waiting = new();
    private Achievements? listening;
    private float shownFor = -1;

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
        if (shownFor < 0)
        {
            if (!waiting.TryDequeue(out var next)) return;
            if (nameText != null) nameText.text = next.name;
            if (descriptionText != null) descriptionText.text = next.desc;
            panel.SetActive(true);
            shownFor = 0;
            SoundManager.PlaySound(SOUND);
        }
        // Unscaled: the notice leaves on time even while the game is paused.
        shownFor += Clock.UnscaledDeltaTime;
        var total = SLIDE_SECONDS * 2 + SHOWN_SECONDS;
        if (shownFor >= total)
        {
            panel.SetActive(false);
            shownFor = -1;
            return;
        }
        var showing = Math.Min(Math.Min(shownFor, total - shownFor) / SLIDE_SECONDS, 1f);
        var eased = 1 - (1 - showing) * (1 - showing);
        var hiddenY = -panel.Transform.sizeDelta.Y - 20;
        panel.Transform.anchoredPosition = new Vector2(0, hiddenY + (SHOWN_Y - hiddenY) * eased);
    }
}
