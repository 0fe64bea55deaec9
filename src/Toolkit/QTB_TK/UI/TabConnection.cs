namespace QTB_TK.UI;

/// <summary>
/// One tab of a tab bar. Screens that filter by something derive from this and add the value
/// the tab stands for (a product category, a theme category).
/// </summary>
public class TabConnection
{
    public TabButton? tabButton;

    public TabConnection() { }

    public TabConnection(TabButton? tabButton) => this.tabButton = tabButton;
}
