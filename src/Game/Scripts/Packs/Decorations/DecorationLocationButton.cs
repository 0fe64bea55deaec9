/*
 * Turns a held press into uncovering a decoration group. Init hands over the icon, the group and
 * its saved record, and the pointer handlers only set isPressed and start the hold sound. Step
 * does the rest each frame: it raises or drains timer, and Refresh derives the ring, icon size and
 * sound pitch from it. When timer reaches the limit, Activate shows the group, marks the record,
 * asks for a save and destroys this button.
 */
using System.Numerics;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The pulsing badge over a group not yet uncovered. Held for <see cref="TIME_TO_ACTIVATE"/>
/// seconds it uncovers the group for good; let go early, its ring drains at half speed and a new
/// hold carries on from there. At rest it calls for attention now and then.
/// </summary>
public sealed class DecorationLocationButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float TIME_TO_ACTIVATE = 0.8f;
    public const float ICON_MIN_SCALE = 0.75f;
    public const string TRIGGER_ENTRY = "Entry";
    public const string TRIGGER_ALERT = "Alert";

    /// <summary>
    /// Seconds of timer lost per second after release: a hold let go at 0.4 takes 0.8 seconds to
    /// drain.
    /// </summary>
    private const float DRAIN_RATE = 0.5f;
    private const float PITCH_START = 0.9f, PITCH_END = 1.3f;
    private const float ALERT_MIN = 1f, ALERT_MAX = 10f;

    public SceneObject? objLoading;
    public Image? icon;
    public Image? bar;
    public DecorationGroup? linkedObject;
    public DecorationData.DecorationGroupData? groupData;
    /// <summary>
    /// Seconds of hold built up, from 0 to TIME_TO_ACTIVATE; it survives a release, which lets a
    /// new hold carry on.
    /// </summary>
    public float timer;
    public bool isPressed;
    public float alertTimer = 1f;
    public Animator? animator;
    public IAudioSource? incrementSoundLoop;

    /// <summary>
    /// Set once by Activate; it stops Step and a second Activate from running on a button already
    /// finished.
    /// </summary>
    private bool activated;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        objLoading?.SetActive(false);
        SetIconScale(ICON_MIN_SCALE);
        alertTimer = NextAlert();
    }

    public void Init(Sprite? iconSprite, DecorationGroup? linked, DecorationData.DecorationGroupData? record)
    {
        linkedObject = linked;
        groupData = record;
        // A null sprite leaves the icon as it is, and the anchor supplies the picture once it can
        // be found.
        if (iconSprite != null && icon != null)
        {
            icon.sprite = iconSprite;
            icon.Enabled = true;
        }
        animator?.SetTrigger(TRIGGER_ENTRY);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => OnPointerDown();

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => OnPointerUp();

    public void OnPointerDown()
    {
        // The click sounds only for the first press when a second pointer comes down during a
        // hold.
        if (!isPressed) SoundManager.PlaySound(SoundKeys.button);
        SoundManager.PlaySound(SoundKeys.xp_loop, -1, PITCH_START);
        incrementSoundLoop = SoundManager.GetAudio(SoundKeys.xp_loop);
        isPressed = true;
    }

    /// <summary>
    /// Only clears the flag; Step drains the ring and stops the sound later.
    /// </summary>
    public void OnPointerUp() => isPressed = false;

    protected override void Update() => Step(Clock.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (activated) return;
        if (isPressed)
        {
            timer += dt;
            if (timer >= TIME_TO_ACTIVATE)
            {
                // Cuts off the overshoot of the last frame, so Fill reads exactly 1.
                timer = TIME_TO_ACTIVATE;
                Activate();
                return;
            }
            if (objLoading is { ActiveSelf: false }) objLoading.SetActive(true);
            Refresh();
        }
        else if (timer > 0)
        {
            timer = Math.Max(0f, timer - DRAIN_RATE * dt);
            Refresh();
        }
        else
        {
            // True only on the first frame at rest after a hold, so the ring is hidden and the
            // icon reset once.
            if (objLoading is { ActiveSelf: true })
            {
                objLoading.SetActive(false);
                SetIconScale(ICON_MIN_SCALE);
            }
            // The sound plays on through the drain with its pitch falling, and stops only here,
            // when timer is back at 0.
            StopHoldSound();
            alertTimer -= dt;
            if (alertTimer <= 0)
            {
                alertTimer = NextAlert();
                animator?.SetTrigger(TRIGGER_ALERT);
            }
        }
    }

    /// <summary>The ring's fill, from 0 to 1 over the hold.</summary>
    public float Fill => Math.Clamp(timer / TIME_TO_ACTIVATE, 0f, 1f);

    /// <summary>
    /// At timer 0.4 the fill is 0.5, which gives an icon scale of 0.875 and a pitch of 1.1.
    /// </summary>
    private void Refresh()
    {
        var fill = Fill;
        if (bar != null) bar.fillAmount = fill;
        SetIconScale(fill * (1f - ICON_MIN_SCALE) + ICON_MIN_SCALE);
        if (incrementSoundLoop != null) incrementSoundLoop.Pitch = PITCH_START + fill * (PITCH_END - PITCH_START);
    }

    /// <summary>Uncovers the group for good, with the "tap to change" notice when it has options to change to.</summary>
    public void Activate()
    {
        if (activated) return;
        activated = true;
        if (linkedObject != null)
        {
            var group = linkedObject.SceneObject;
            // Shown before PlayAnim, so the group's animation is triggered on an active object.
            group.SetActive(true);
            // With one child there is nothing to change to, and NextOption would ignore the tap.
            if (group.Children.Count > 1 && group.Parent is { } parent)
            {
                var template = ContentPackController.SharedInstance?.objPrefabDecorCycleFeatureNotice;
                if (template != null && Runtime.Instantiate(template, parent) is { } notice)
                    notice.Transform.anchoredPosition = group.Transform.anchoredPosition;
            }
            linkedObject.PlayAnim();
        }
        else Print.Warning(name + ": no group to uncover.");
        // Written before TriggerSave so that the save includes it.
        if (groupData != null) groupData.IsUnlocked = true;
        PlayerDataController.SharedInstance?.TriggerSave();
        SoundManager.PlaySound(SoundKeys.discover);
        // Step returns early from now on, so its own stop would not be reached.
        StopHoldSound();
        Runtime.Destroy(SceneObject);
    }

    private void StopHoldSound()
    {
        if (incrementSoundLoop == null) return;
        if (incrementSoundLoop.IsPlaying) incrementSoundLoop.Stop();
        incrementSoundLoop = null;
    }

    private void SetIconScale(float scale)
    {
        if (icon != null) icon.Transform.localScale = new Vector2(scale, scale);
    }

    /// <summary>
    /// Picks a new random wait of 1 to 10 seconds, so several badges do not pulse in step.
    /// </summary>
    private float NextAlert() => Runtime.Random.Range(ALERT_MIN, ALERT_MAX);
}
