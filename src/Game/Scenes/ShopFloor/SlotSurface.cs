using Sugarcrumb.Platform;

/// <summary>
/// Marks a slot whose goods stand above its bottom edge: the plate of a cake stand or the sheet
/// of a tray over the shelf's plank, where the slot's label hangs. Goods without one stand on the
/// slot's bottom edge.
/// </summary>
public sealed class SlotSurface : Component
{
    /// <summary>How far above the slot's bottom edge the goods stand.</summary>
    public float lift;
}
