using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;

namespace QTB_TK.UI;

/// <summary>
/// One tab of a tab bar. Its selected look is the animator's "Selected" flag; without an
/// animator the flag is kept only in <see cref="selected"/>. Selecting does not click or refresh
/// the list by itself: the scene calls <see cref="ButtonSound"/> once the selection has shown.
/// </summary>
public sealed class TabButton : Component
{
    public const string SELECTED_PARAM = "Selected";

    /// <summary>Skip the next click sound (once).</summary>
    public bool muteSound;
    public Animator? animator;
    public bool selected;
    public TabController? tabController;

    public bool isSelected => selected;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        if (animator != null) selected = animator.GetBool(SELECTED_PARAM);
    }

    protected override void OnEnable()
    {
        animator?.SetBool(SELECTED_PARAM, selected);
        // A tab that comes back already selected replays its selection without a click.
        if (selected) muteSound = true;
    }

    /// <summary>The tab's click: toggles it, so pressing the selected tab clears the filter.</summary>
    public void ButtonPress(bool suppressAudio = false)
    {
        if (selected)
        {
            Deselect();
            if (suppressAudio) muteSound = true;
            ButtonSound();
        }
        else
        {
            Select();
            if (suppressAudio) muteSound = true;
        }
    }

    public void ButtonSound()
    {
        if (muteSound) muteSound = false;
        else SoundManager.PlaySound(SoundKeys.click);
        tabController?.TriggerUpdate();
    }

    public void Select()
    {
        SetSelected(true);
        if (tabController == null) Print.Warning("TabButton: TabController is null");
        else tabController.SelectTab(this);
    }

    public void Deselect() => SetSelected(false);

    private void SetSelected(bool value)
    {
        selected = value;
        animator?.SetBool(SELECTED_PARAM, value);
    }
}
