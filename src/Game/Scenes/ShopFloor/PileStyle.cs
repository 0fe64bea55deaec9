/// <summary>How a display's pieces stand on their tray, stand or rack.</summary>
public enum PileStyle
{
    /// <summary>Flat goods heaped: a full bottom row on the tray, each row above nestled in the dips of the one below.</summary>
    Heap,

    /// <summary>Goods that stand up: a front row on the surface, the rows behind it raised a little and staggered.</summary>
    Rows,
}
