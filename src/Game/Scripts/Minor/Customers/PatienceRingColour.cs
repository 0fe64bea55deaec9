using Sugarcrumb.Platform;

/// <summary>
/// The patience ring's colour by how much of the last wait is used up (0..1): amber while there
/// is time, warming through orange to red as it runs out.
/// </summary>
public static class PatienceRingColour
{
    public static readonly Color Amber = Color.Hex("#F5A623");

    /// <summary>Amber until this share of the wait is used…</summary>
    public const float AMBER_UNTIL = 0.4f;
    /// <summary>…and fully red from this share on.</summary>
    public const float RED_FROM = 0.75f;

    public static Color At(float used) =>
        Color.Lerp(Amber, BakeryPalette.warningRed, (used - AMBER_UNTIL) / (RED_FROM - AMBER_UNTIL));
}
