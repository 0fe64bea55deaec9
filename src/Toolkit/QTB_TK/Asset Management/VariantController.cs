using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.AssetManagement;

/// <summary>
/// The graphics quality: which of the 1x, 2x and 4x art variants the game loads. The choice is a
/// device preference (0 until chosen), so it survives reinstalls of the content but not a cache clear.
/// </summary>
public static class VariantController
{
    /// <summary>Screen widths in pixels.</summary>
    public const int RESOLUTION_2X = 800;
    public const int RESOLUTION_4X = 1920;

    /// <summary>Platform preference, int: 0 = not chosen, 1, 2 or 4.</summary>
    public const string PPKEY_GRAPHIC_QUALITY = "GraphicQualityLevel";

    // A big-screen phone also needs the memory to hold 4x atlases.
    private const int HANDHELD_4X_MEMORY_MB = 1000;

    /// <summary>
    /// On the desktop 4 for a window at least 1920 wide and 2 below (4x art in a smaller window
    /// only costs memory); 4 on other devices off handhelds and on big handhelds with the memory
    /// for it, 1 on small handheld screens, else 2.
    /// </summary>
    public static int RecommendedQuality(IApp app)
    {
        if (app.DeviceType == DeviceType.Desktop) return app.ScreenWidth >= RESOLUTION_4X ? 4 : 2;
        if (app.DeviceType != DeviceType.Handheld || (app.ScreenWidth >= RESOLUTION_4X && app.SystemMemoryMb > HANDHELD_4X_MEMORY_MB))
            return 4;
        return app.ScreenWidth < RESOLUTION_2X ? 1 : 2;
    }

    public static int RecommendedQuality() => RecommendedQuality(Runtime.Current.App);

    /// <summary>The stored level; setting 0 or less forgets it, and only 1, 2 and 4 are accepted.</summary>
    public static int GraphicQualityLevel
    {
        get => Runtime.Current.Preferences.GetInt(PPKEY_GRAPHIC_QUALITY);
        set
        {
            var preferences = Runtime.Current.Preferences;
            if (value <= 0)
            {
                preferences.DeleteKey(PPKEY_GRAPHIC_QUALITY);
                preferences.Save();
                return;
            }
            if (value is not (1 or 2 or 4))
            {
                Print.Error("Graphic Quality must be either 4, 2 or 1");
                return;
            }
            if (preferences.HasKey(PPKEY_GRAPHIC_QUALITY) && preferences.GetInt(PPKEY_GRAPHIC_QUALITY) == value) return;
            Print.Console("Saving graphic quality level [" + value + "x]");
            preferences.SetInt(PPKEY_GRAPHIC_QUALITY, value);
            preferences.Save();
        }
    }

    /// <summary>The stored level as its variant text ("1x", "2x", "4x").</summary>
    public static string GraphicQuality => ConvertToString(GraphicQualityLevel);

    public static string ConvertToString(int level)
    {
        switch (level)
        {
            case 1: return "1x";
            case 2: return "2x";
            case 4: return "4x";
            default:
                Print.Console("Invalid graphic quality value requested, returning 4x");
                return "4x";
        }
    }

    /// <summary>On the first start (nothing stored yet) stores the recommended quality.</summary>
    public static void ChooseIfUnset()
    {
        if (GraphicQualityLevel != 0) return;
        var before = GraphicQuality;
        var recommended = RecommendedQuality();
        var after = ConvertToString(recommended);
        if (after != before) Print.Console("Changing graphic quality from " + before + " to " + after);
        GraphicQualityLevel = recommended;
    }
}
