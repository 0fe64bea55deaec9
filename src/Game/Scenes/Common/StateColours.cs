using Sugarcrumb.Platform;

/// <summary>
/// The colours that say what state a thing is in, the same on every screen: owned (green),
/// on offer (butter) or out of reach (grey), each as a strong tone for a tile, a light one for a
/// panel and a dark one for the words and bands on that panel; and the words on a greyed-out
/// button.
/// </summary>
public static class StateColours
{
    public static readonly Color complete = Color.Hex("#7CC36A");
    public static readonly Color completeLight = Color.Hex("#EAF6E2");
    public static readonly Color completeDark = Color.Hex("#3E7E34");

    public static readonly Color available = BakeryPalette.butter;
    public static readonly Color availableLight = Color.Hex("#FFF6DA");
    public static readonly Color availableDark = Color.Hex("#8A5A1E");

    public static readonly Color locked = BakeryPalette.inactiveGrey;
    public static readonly Color lockedLight = Color.Hex("#EFEBE7");
    public static readonly Color lockedDark = Color.Hex("#6F6760");

    /// <summary>The words on a button that cannot be pressed now, over <see cref="BakeryPalette.inactiveGrey"/>.</summary>
    public static readonly Color inactiveText = Color.Hex("#6F6862");
}
