using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// A pressable control: tinted and shrunk a little while held, clicked on release over it.
/// A button that is not interactable shows its disabled tint and ignores the pointer.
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

    private bool pressed;
    private Vector2 restScale = Vector2.One;
    private Color baseColor = Color.white;
    private bool tinting;
    private Color tinted;

    public bool IsPressed => pressed;

    /// <summary>Pressable now: interactable, enabled, and not inside a non-interactable group.</summary>
    public bool IsInteractable() => Interactivity.Allows(this, interactable);

    protected internal override void Awake()
    {
        targetGraphic ??= SceneObject.GetComponent<Graphic>();
        if (targetGraphic != null) baseColor = targetGraphic.color;
    }

    protected internal override void LateUpdate()
    {
        if (targetGraphic == null) return;
        // The theme may recolour the graphic at any time, held or greyed out too: a colour other
        // than the one last tinted is the new base, so the tint never brings an old one back.
        if (!tinting || targetGraphic.color != tinted) baseColor = targetGraphic.color;
        var tint = !IsInteractable() ? disabledColor : pressed ? pressedColor : normalColor;
        tinting = tint != Color.white;
        targetGraphic.color = tinting ? baseColor * tint : baseColor;
        tinted = targetGraphic.color;
    }

    protected internal override void OnDisable()
    {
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

    private void Release()
    {
        pressed = false;
        Transform.localScale = restScale;
    }
}
