using QTB_TK.AssetManagement;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// Where the shop floor's display objects get their pictures: the product's own generated icon
/// when the atlases are loaded (it says which cake or cookie it is, where the generic display
/// piece only says "a cake"), else the display piece of its kind, else one of a few drawn shapes
/// tinted in the product's colour.
/// </summary>
public sealed class SlotArt : StaticInstance<SlotArt>
{
    public Sprite? round;
    public Sprite? cake;
    public Sprite? loaf;
    public Sprite? bottle;
    public Sprite? bag;
    public Sprite? arrow;
    public Sprite? badge;
    public Sprite? label;

    /// <summary>The picture of one piece of <paramref name="item"/> and the tint it wants; a null sprite draws a plain block.</summary>
    public (Sprite? sprite, Color tint) Piece(SlotItem item)
    {
        if (OrderArt.GeneratedIcon(item) is { } icon) return (icon, Color.white);
        if (AssetManager.GetSprite(ShopFloorViewBuilder.DISPLAYS_ATLAS, GenericPieceName(item)) is { } generic) return (generic, Color.white);
        return (PieceSprite(item), PieceColour(item));
    }

    /// <summary>The generated atlas's stand-in piece for a kind of product.</summary>
    public static string GenericPieceName(SlotItem item)
    {
        var key = item.hashName;
        if (item.slotType == Slot.SlotType.Cake) return key.StartsWith("pie", StringComparison.Ordinal) ? "Display_Piece_Pie" : "Display_Piece_Cake";
        if (item.slotType == Slot.SlotType.Bread) return "Display_Piece_Bread";
        if (item.slotType is Slot.SlotType.Fridge or Slot.SlotType.SnackBasket) return "Display_Piece_Snack";
        foreach (var (prefix, piece) in PiecesByPrefix)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return piece;
        return "Display_Piece_Specialty";
    }

    private static readonly (string prefix, string piece)[] PiecesByPrefix =
    [
        ("cookie", "Display_Piece_Cookie"), ("muffin", "Display_Piece_Muffin"), ("cupcake", "Display_Piece_Cupcake"), ("donut", "Display_Piece_Donut"),
    ];

    /// <summary>The drawn stand-in shape for one piece of <paramref name="item"/>.</summary>
    public Sprite? PieceSprite(SlotItem item) => item.slotType switch
    {
        Slot.SlotType.Cake => cake,
        Slot.SlotType.Bread => loaf,
        Slot.SlotType.Fridge => bottle,
        Slot.SlotType.SnackBasket => bag,
        _ => round,
    };

    /// <summary>The colour a product's name suggests: chocolate is brown, strawberry pink, and so on.</summary>
    public static Color PieceColour(SlotItem item)
    {
        var hash = item.hashName;
        foreach (var (word, colour) in NameColours)
            if (hash.Contains(word, StringComparison.OrdinalIgnoreCase)) return Color.Hex(colour);
        return item.slotType switch
        {
            Slot.SlotType.Bread => Color.Hex("#D9A05B"),
            Slot.SlotType.Fridge => Color.Hex("#BFE3F2"),
            Slot.SlotType.SnackBasket => Color.Hex("#F2C46D"),
            _ => Color.Hex("#E8B878"),
        };
    }

    // First match wins, so the more telling words come first ("chocolate_vanilla" is chocolate).
    private static readonly (string word, string colour)[] NameColours =
    [
        ("redvelvet", "#C8414B"), ("chocolate", "#7A4A32"), ("cocoa", "#7A4A32"), ("mocha", "#8A5A3C"),
        ("espresso", "#5E3A28"), ("cola", "#6B3A2A"), ("rootbeer", "#70402C"), ("strawberry", "#F28DA6"),
        ("pink", "#F5A3BA"), ("cherry", "#D9465A"), ("berry", "#B45A8C"), ("blue", "#7FB8E6"),
        ("purple", "#B58BD6"), ("grape", "#8C5BB0"), ("lemon", "#FFE27A"), ("yellow", "#FFD56B"),
        ("banana", "#F7DD86"), ("orange", "#F5A04A"), ("carrot", "#F08A3C"), ("pumpkin", "#E8833A"),
        ("green", "#8FD3C1"), ("kale", "#7DBF6A"), ("apple", "#B8D86A"), ("caramel", "#D69A4E"),
        ("maple", "#C98A45"), ("cinnamon", "#B8794A"), ("rye", "#9C6B44"), ("multigrain", "#A8784A"),
        ("sourdough", "#D7B083"), ("oatmeal", "#CFA56E"), ("snickerdoodle", "#E3C08E"), ("vanilla", "#FFF1C9"),
        ("white", "#FFF4E0"), ("glazed", "#F6D9A8"), ("powdered", "#FBF3E6"), ("water", "#CDEBF7"),
        ("coconut", "#F3E6D0"), ("popcorn", "#FFF0B8"), ("barbeque", "#C4623A"), ("saltvinegar", "#DDE8B0"),
        ("sugar", "#F7E1B5"),
    ];
}
