using Sugarcrumb.Platform;

namespace QTB_TK.UI;

/// <summary>
/// A tab bar over a list of connections. At most one tab is selected; pressing the selected tab
/// again clears the selection, which listeners read as "no filter".
/// A screen that filters by a value derives with its own connection type and overrides
/// <see cref="TabUpdated"/> to raise its own event with that value.
/// </summary>
public class TabController<T> : TabController where T : TabConnection
{
    public delegate void OnTabUpdateEvent(T? selected);

    /// <summary>Raised by <see cref="TriggerUpdate"/> with the selected connection, or null when none is.</summary>
    public event OnTabUpdateEvent? OnTabUpdate;

    public T[] tabConnections = [];

    /// <summary>The first connection, in array order, whose tab is selected.</summary>
    public T? SelectedConnection
    {
        get
        {
            foreach (var connection in tabConnections)
                if (connection?.tabButton is { isSelected: true }) return connection;
            return null;
        }
    }

    protected override void OnEnable()
    {
        foreach (var connection in tabConnections)
            if (connection?.tabButton is { } button) button.tabController = this;
    }

    public override void TriggerUpdate()
    {
        var selected = SelectedConnection;
        OnTabUpdate?.Invoke(selected);
        TabUpdated(selected);
    }

    public override void SelectTab(TabButton tabButton)
    {
        foreach (var connection in tabConnections)
            if (connection?.tabButton is { isSelected: true } other && other != tabButton) other.Deselect();
    }

    /// <summary>Clears every tab, then tells listeners that nothing is selected.</summary>
    public void DisableTabFilters()
    {
        foreach (var connection in tabConnections)
            if (connection?.tabButton is { isSelected: true } button) button.Deselect();
        TriggerUpdate();
    }

    /// <summary>Runs after <see cref="OnTabUpdate"/> on every update; derived bars raise their own events here.</summary>
    protected virtual void TabUpdated(T? selected) { }
}
