using Sugarcrumb.Platform;

namespace QTB_TK.UI;

/// <summary>What a tab button talks to: its bar, which keeps at most one tab selected.</summary>
public abstract class TabController : Component
{
    /// <summary>Tells listeners which tab (if any) is now selected.</summary>
    public abstract void TriggerUpdate();

    /// <summary>Called by a tab that has just been selected, so the others can let go.</summary>
    public abstract void SelectTab(TabButton tabButton);
}
