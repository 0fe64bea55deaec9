namespace Sugarcrumb.Platform.UI;

/// <summary>The corner of a grid the first cell goes in.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
