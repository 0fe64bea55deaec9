namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Keeps at most one of its toggles on (tabs, a choice of options). Unless
/// <see cref="allowSwitchOff"/> is set, the one that is on cannot be clicked off, only replaced.
/// The group never turns a toggle on by itself.
/// </summary>
public sealed class ToggleGroup : Component
{
    public bool allowSwitchOff;

    private readonly List<Toggle> toggles = new();

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
                if (t.isOn) return t;
            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle != null;

    /// <summary>Turns every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray()) t.ForceOff(sendCallback);
    }

    internal void Register(Toggle toggle)
    {
        if (toggles.Contains(toggle)) return;
        toggles.Add(toggle);
        // A newcomer that is already on wins: the others go off quietly.
        if (toggle.isOn) TurnOthersOff(toggle, notify: false);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        foreach (var t in toggles.ToArray())
            if (t != keep && t.isOn) t.ForceOff(notify);
    }

    /// <summary>Whether a toggle that is on may go off now.</summary>
    internal bool MaySwitchOff(Toggle toggle)
    {
        if (allowSwitchOff) return true;
        foreach (var t in toggles)
            if (t != toggle && t.isOn) return true;
        return false;
    }

    protected internal override void OnDestroy()
    {
        foreach (var t in toggles.ToArray()) t.group = null;
    }
}
