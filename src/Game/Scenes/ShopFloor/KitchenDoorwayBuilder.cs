using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Ties the shop floor's glimpses of the kitchen to it: the doorway's four oven markers to the
/// first two oven stations, and the kitchen window to the weather.
/// </summary>
public static class KitchenDoorwayBuilder
{
    public const string WINTER_WINDOW_SPRITE = "Shop_KitchenWindow_Winter";

    /// <summary>The markers' names, in the order of the ovens they stand for: station one top and bottom, then station two.</summary>
    public static readonly string[] MARKER_NAMES =
    [
        ObjectNames.ShopFloor.FIRST_OVEN_TOP_MARKER, ObjectNames.ShopFloor.FIRST_OVEN_BOTTOM_MARKER,
        ObjectNames.ShopFloor.SECOND_OVEN_TOP_MARKER, ObjectNames.ShopFloor.SECOND_OVEN_BOTTOM_MARKER,
    ];

    public static void Build(Scene scene, BakeryController bakery)
    {
        var runtime = scene.Runtime;
        var ovens = KitchenController.SharedInstance?.ovens ?? [];
        // Oven numbers count from 1, top oven first, station by station.
        for (var i = 0; i < MARKER_NAMES.Length; i++)
            bakery.Doorway.Add(new DoorwayMarker(runtime.FindObject(MARKER_NAMES[i], includeInactive: true), Oven(ovens, i + 1)));
        if (bakery.Doorway.All.Any(m => m.Marker == null || m.Oven == null))
            Print.Warning("The kitchen doorway is missing some of its oven markers or ovens; those stay dark.");

        var window = runtime.FindObject(ObjectNames.ShopFloor.KITCHEN_WINDOW, includeInactive: true)?.GetComponent<Image>();
        if (window == null)
        {
            Print.Warning("The shop floor has no kitchen window to dress for the weather.");
            return;
        }
        window.SceneObject.AddComponent(new KitchenWindow
        {
            windowImage = window,
            windowNormal = window.sprite,
            windowWinter = WinterPicture(),
        });
    }

    private static Oven? Oven(Oven[] ovens, int id) => ovens.FirstOrDefault(o => o.ovenID == id);

    // Without the shop's art there is no frosted picture, and the window stays clear.
    private static Sprite? WinterPicture() =>
        QTB_TK.AssetManagement.AssetManager.GetSprite(ShopFloorViewBuilder.SHOP_ATLAS, WINTER_WINDOW_SPRITE);
}
