using System.Numerics;
using Sugarcrumb.Platform.Animation;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A pressable control: tinted and shrunk a little while held, clicked on release over it.
/// A button that is not interactable shows its disabled tint and ignores the pointer.
/// With <see cref="animationTriggers"/> set it also tells its animator each state it enters.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly UIEvent onClick = new();
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.85f, 0.85f, 0.85f, 1f);
    public Color disabledColor = new(0.75f, 0.75f, 0.75f, 0.6f);
    public float pressedScale = 0.95f;
    public ButtonAnimationTriggers? animationTriggers;
    public Animator? animator;

    private bool pressed;
    private Vector2 restScale = Vector2.One;
    private Color baseColor = Color.white;
    private bool tinting;
    private Color tinted;
    private string? firedTrigger;

    public bool IsPressed => pressed;

    /// <summary>Pressable now: interactable, enabled, and not inside a non-interactable group.</summary>
    public bool IsInteractable() => Interactivity.Allows(this, interactable);

    protected internal override void Awake()
    {
        targetGraphic ??= SceneObject.GetComponent<Graphic>();
        if (targetGraphic != null) baseColor = targetGraphic.color;
        animator ??= SceneObject.GetComponent<Animator>();
    }

    protected internal override void LateUpdate()
    {
        var animated = animationTriggers != null && animator != null;
        if (!animated && targetGraphic == null) return;
        // Asked once a frame: the answer climbs every parent, and the shop holds many buttons.
        var allowed = IsInteractable();
        if (animated) FireStateTrigger(allowed);
        if (targetGraphic == null) return;
        // The theme may recolour the graphic at any time, held or greyed out too: a colour other
        // than the one last tinted is the new base, so the tint never brings an old one back.
        if (!tinting || targetGraphic.color != tinted) baseColor = targetGraphic.color;
        var tint = !allowed ? disabledColor : pressed ? pressedColor : normalColor;
        tinting = tint != Color.white;
        targetGraphic.color = tinting ? baseColor * tint : baseColor;
        tinted = targetGraphic.color;
    }

    protected internal override void OnDisable()
    {
        // The animator drops its triggers when disabled; the state is told again on return.
        firedTrigger = null;
        if (pressed) Release();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        restScale = Transform.localScale;
        Transform.localScale = restScale * pressedScale;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (pressed) Release();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    /// <summary>Clicks the button from code (as a test or the bot would), if it is pressable.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    // Fires on a change of state or of the state's trigger name, so a look swapped while the
    // button rests in it is picked up at once.
    private void FireStateTrigger(bool allowed)
    {
        if (animationTriggers == null || animator == null) return;
        var trigger = !allowed ? animationTriggers.disabledTrigger
            : pressed ? animationTriggers.pressedTrigger
            : animationTriggers.normalTrigger;
        if (trigger == firedTrigger) return;
        if (firedTrigger != null) animator.ResetTrigger(firedTrigger);
        animator.SetTrigger(trigger);
        firedTrigger = trigger;
    }

    private void Release()
    {
        pressed = false;
        Transform.localScale = restScale;
    }
}
