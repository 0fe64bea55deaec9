namespace Sugarcrumb.Platform.UI;

/// <summary>
/// An on/off switch flipped by a click. Its <see cref="graphic"/> (the check mark) is shown
/// only while it is on. In a <see cref="ToggleGroup"/>, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    public Graphic? graphic;
    public bool interactable = true;
    public readonly UIEvent<bool> onValueChanged = new();

    private bool on;
    private ToggleGroup? toggleGroup;

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (toggleGroup == value) return;
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            toggleGroup?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public bool IsInteractable() => Interactivity.Allows(this, interactable);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    protected internal override void OnEnable() => ShowGraphic();

    // Built in code, the check mark is usually wired after the toggle was enabled.
    protected internal override void Start() => ShowGraphic();

    protected internal override void OnDestroy() => group = null;

    /// <summary>Off whatever the group's rule says (the group clearing its toggles).</summary>
    internal void ForceOff(bool notify) => Apply(false, notify);

    private void Set(bool value, bool notify)
    {
        if (value == on)
        {
            ShowGraphic();
            return;
        }
        if (!value && toggleGroup != null && !toggleGroup.MaySwitchOff(this)) return;
        on = value;
        ShowGraphic();
        // The others go off before anyone hears of it, so every listener sees one toggle on.
        if (value) toggleGroup?.TurnOthersOff(this, notify);
        if (notify) onValueChanged.Invoke(on);
    }

    private void Apply(bool value, bool notify)
    {
        if (value == on) return;
        on = value;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.Enabled = on;
    }
}
