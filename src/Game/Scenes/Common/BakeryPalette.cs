using Sugarcrumb.Platform;

/// <summary>The game's colours, as the art direction names them.</summary>
public static class BakeryPalette
{
    public static readonly Color cream = Color.Hex("#FFF4E0");
    public static readonly Color strawberry = Color.Hex("#F28DA6");
    public static readonly Color mint = Color.Hex("#8FD3C1");
    public static readonly Color butter = Color.Hex("#FFD56B");
    public static readonly Color cocoa = Color.Hex("#6B3E2E");
    public static readonly Color sky = Color.Hex("#A8D8F0");
    public static readonly Color moneyGreen = Color.Hex("#42BA32");
    public static readonly Color warningRed = Color.Hex("#E8372B");

    /// <summary>Every outline is this dark cocoa.</summary>
    public static readonly Color outline = Color.Hex("#4A2C2A");

    public static readonly Color inactiveGrey = Color.Hex("#B9B1A8");

    /// <summary>The pale cream of a panel or a row inside a card.</summary>
    public static readonly Color panel = Color.Hex("#FFF9EF");

    /// <summary>The empty part of a progress bar or a slider.</summary>
    public static readonly Color track = Color.Hex("#E6D7C3");
}
