namespace Sugarcrumb.Platform.UI;

public enum GridConstraint
{
    /// <summary>As many cells per line as fit the group's rectangle.</summary>
    Flexible,

    FixedColumnCount,
    FixedRowCount,
}
