using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Marks a slot whose goods stand above its bottom edge: the plate of a cake stand or the sheet
/// of a tray over the shelf's plank, where the slot's label hangs. Goods without one stand on the
/// slot's bottom edge. A slot with a generated tray also dresses it for what stands on it: a tin
/// for muffins and cupcakes, a rack for donuts, a board for the specialties.
/// </summary>
public sealed class SlotSurface : Component
{
    /// <summary>How far above the slot's bottom edge the goods stand.</summary>
    public float lift;

    /// <summary>The slot's tray picture, and what it shows while the slot is empty.</summary>
    public Image? tray;
    public Sprite? plainTray;

    /// <summary>The generated tray for a tray product's family.</summary>
    public static string TrayName(SlotItem item) => "Display_Tray_" + (item as BakedItem)?.category switch
    {
        BakedItem.Categories.Muffin => "Muffins",
        BakedItem.Categories.Cupcake => "Cupcakes",
        BakedItem.Categories.Donut => "Donuts",
        BakedItem.Categories.Specialty or BakedItem.Categories.Pies => "Specialties",
        _ => "Cookies",
    };

    /// <summary>Shows the named tray under the goods; null (or a tray the atlas lacks) brings back the plain one.</summary>
    public void Dress(string? trayName)
    {
        if (tray == null) return;
        var sprite = trayName == null ? null : AssetManager.GetSprite(ShopFloorViewBuilder.DISPLAYS_ATLAS, trayName);
        tray.sprite = sprite ?? plainTray;
    }
}
