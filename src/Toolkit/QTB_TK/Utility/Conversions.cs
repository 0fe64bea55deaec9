namespace QTB_TK.Utility.Conversions;

/// <summary>Unit conversions for sizes shown to the player.</summary>
public static class Conversions
{
    /// <summary>Decimal megabytes, as download sizes are quoted.</summary>
    public static float bytesToMB(long bytes) => (float)(bytes / 1_000_000d);
}
