/*
 * Shows the player's level and experience in the top bar by redrawing from the player's current
 * data whenever that level object raises a change event. Subscription is tried on enable and again
 * shortly after start, since the data may not exist the first time. Disabling drops the
 * subscription, and each redraw that finds a player also triggers a save.
 */
using System.Collections;
using System.Globalization;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The level bar in the top bar: the level, the experience towards the next one and its fill.</summary>
public sealed class UI_Level : Component
{
    public const string MAX_LEVEL_TEXT = "MAX LEVEL";

    public Text? levelText;
    public Text? xpText;
    public Image? xpBar;

    /// <summary>
    /// The instance the handlers are attached to, kept so that they are removed from that same one;
    /// null means not subscribed.
    /// </summary>
    private Level? watched;

    protected override void Start() => StartSequence(RefreshSoon());

    protected override void OnEnable()
    {
        Watch();
        UpdateUI_LEVEL();
    }

    private void Watch()
    {
        // Both OnEnable and RefreshSoon come here; without this check the handlers would be
        // attached twice and OnDisable would remove them once.
        if (watched != null) return;
        watched = PlayerDataController.SharedInstance?.playerLevel;
        if (watched == null) return;
        watched.OnExperienceChange += UpdateUI_XP;
        watched.OnLevelChange += UpdateUI_LEVEL;
    }

    protected override void OnDisable()
    {
        if (watched != null)
        {
            watched.OnExperienceChange -= UpdateUI_XP;
            watched.OnLevelChange -= UpdateUI_LEVEL;
        }
        watched = null;
    }

    // The player's data is built and loaded after the bar; a moment later it is there.
    private IEnumerator RefreshSoon()
    {
        yield return Wait.Seconds(0.01f);
        Watch();
        UpdateUI_LEVEL();
    }

    /// <summary>
    /// The argument is ignored because the text and bar are rebuilt from the stored totals, so
    /// UpdateUI_LEVEL can pass 0.
    /// </summary>
    public void UpdateUI_XP(int xp)
    {
        if (PlayerDataController.SharedInstance is not { } player) return;
        var level = player.playerLevel;
        if (xpText != null) xpText.text = level.experience.ToString("N0", CultureInfo.InvariantCulture) + " / " + level.xpCap().ToString("N0", CultureInfo.InvariantCulture);
        if (xpBar != null) xpBar.fillAmount = Math.Clamp(level.xpPercent(), 0f, 1f);
        player.TriggerSave();
    }

    public void UpdateUI_LEVEL()
    {
        if (PlayerDataController.SharedInstance is not { } player) return;
        var level = player.playerLevel;
        if (levelText != null) levelText.text = level.level.ToString(CultureInfo.InvariantCulture);
        if (level.isMaxLevel())
        {
            if (xpText != null) xpText.text = MAX_LEVEL_TEXT;
            if (xpBar != null) xpBar.fillAmount = 1f;
        }
        else UpdateUI_XP(0);
        player.TriggerSave();
        // Hints waiting for this level come up now.
        GuideIndicator.UpdateAllIndicators();
    }
}
