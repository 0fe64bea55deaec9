using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The look of the bakery's eight themed parts: per part the authored themes, the one in use and
/// the one the customise screen is trying out. Saves the choices, tells every themed picture to
/// redraw when they change (<see cref="OnThemeChange"/>, true for the customise screen's own
/// pictures), and frees theme sprites no longer shown. A content pack's wallpaper may stand in
/// for the walls for a while.
/// </summary>
public sealed partial class ThemeController : StaticInstance<ThemeController>
{
    public ThemeGroup Walls = new() { groupHashName = "theme_walls", descName = "Walls" };
    public ThemeGroup Lights = new() { groupHashName = "theme_lights", descName = "Lights" };
    public ThemeGroup CounterTops = new() { groupHashName = "theme_countertops", descName = "Counter Tops" };
    public ThemeGroup FrontPanels = new() { groupHashName = "theme_frontpanels", descName = "Front Panels" };
    public ThemeGroup Doors = new() { groupHashName = "theme_doors", descName = "Doors" };
    public ThemeGroup Awnings = new() { groupHashName = "theme_awnings", descName = "Awnings" };
    public ThemeGroup Windows = new() { groupHashName = "theme_windows", descName = "Windows" };
    public ThemeGroup Buildings = new() { groupHashName = "theme_buildings", descName = "Buildings" };

    public ThemeData? overrideTheme_Walls;

    private bool initialised;

    /// <summary>Raised with true when the customise screen's pictures should redraw, false for the bakery's own.</summary>
    public event Action<bool>? OnThemeChange;

    /// <summary>The scene's controller, its themes loaded on first use (a picture may ask before it wakes).</summary>
    public static ThemeController? SharedInstance
    {
        get
        {
            var controller = Instance;
            if (controller is { initialised: false }) controller.InitCurrentThemes();
            return controller;
        }
    }

    public bool HasOverride_Walls => overrideTheme_Walls != null;

    /// <summary>The eight groups in category order, Walls first.</summary>
    public IEnumerable<ThemeGroup> Groups => [Walls, Lights, CounterTops, FrontPanels, Doors, Awnings, Windows, Buildings];

    protected override void Awake()
    {
        base.Awake();
        if (!initialised) InitCurrentThemes();
    }

    protected override void Update()
    {
        PollGroup(Walls);
        PollGroup(Lights);
        PollGroup(CounterTops);
        PollGroup(FrontPanels);
        PollGroup(Doors);
        PollGroup(Awnings);
        PollGroup(Windows);
        PollGroup(Buildings);
    }

    /// <summary>Fills each group with its part's authored themes, then loads every saved choice.</summary>
    public void InitCurrentThemes()
    {
        initialised = true;
        foreach (var group in Groups) group.themeList.Clear();
        foreach (var theme in AuthoredThemes())
            GetThemeGroup(theme.category)?.themeList.Add(theme);
        foreach (var group in Groups) group.LoadTheme();
    }

    public ThemeGroup? GetThemeGroup(ThemeCategory themeCategory) => themeCategory switch
    {
        ThemeCategory.Walls => Walls,
        ThemeCategory.Lights => Lights,
        ThemeCategory.CounterTops => CounterTops,
        ThemeCategory.FrontPanels => FrontPanels,
        ThemeCategory.Doors => Doors,
        ThemeCategory.Awnings => Awnings,
        ThemeCategory.Windows => Windows,
        ThemeCategory.Buildings => Buildings,
        _ => null,
    };

    /// <summary>The theme a picture of the part shows; for the walls a wallpaper override wins, in the preview too.</summary>
    public ThemeData? GetTheme(ThemeCategory themeCategory, bool preview)
    {
        if (themeCategory == ThemeCategory.Walls && overrideTheme_Walls != null) return overrideTheme_Walls;
        return GetThemeGroup(themeCategory)?.CurrentTheme(preview);
    }

    public bool HasAvailableToUnlock(ThemeCategory themeCategory) =>
        GetThemeGroup(themeCategory)?.themeList.Exists(t => !t.IsUnlocked) ?? false;

    public ThemeData? GetRandomLockedTheme(ThemeCategory themeCategory)
    {
        var locked = GetThemeGroup(themeCategory)?.themeList.FindAll(t => !t.IsUnlocked) ?? [];
        if (locked.Count == 0)
        {
            Print.Warning("No more themes available for category " + themeCategory);
            return null;
        }
        return locked[Runtime.Random.Range(0, locked.Count)];
    }

    /// <summary>Saves one side's four parts (taking their previews first when asked) and redraws the bakery.</summary>
    public void Save(CustomizeBakery.CustomizeType customizeType, bool setFromPreview)
    {
        switch (customizeType)
        {
            case CustomizeBakery.CustomizeType.Outside:
                Doors.SaveTheme(setFromPreview);
                Awnings.SaveTheme(setFromPreview);
                Windows.SaveTheme(setFromPreview);
                Buildings.SaveTheme(setFromPreview);
                break;
            case CustomizeBakery.CustomizeType.Inside:
                Walls.SaveTheme(setFromPreview);
                Lights.SaveTheme(setFromPreview);
                CounterTops.SaveTheme(setFromPreview);
                FrontPanels.SaveTheme(setFromPreview);
                break;
            default:
                Print.Warning("Unable to determine Customize Type.. Inside or Outside?");
                break;
        }
        OnThemeChange?.Invoke(false);
    }

    public void UpdateThemes(bool preview) => OnThemeChange?.Invoke(preview);

    /// <summary>Puts a content pack's wallpaper on the walls until it is taken off.</summary>
    public void ActivateOverride_Walls(List<Sprite> sprites)
    {
        if (sprites.Count == 0) return;
        Print.Console("Activating Wallpaper Theme Override...");
        overrideTheme_Walls = new ThemeData { hashName = "override", category = ThemeCategory.Walls, loadedSprites = sprites };
        OnThemeChange?.Invoke(false);
    }

    public void DeactivateOverride_Walls()
    {
        Print.Console("Deactivating Wallpaper Theme Override...");
        overrideTheme_Walls = null;
        OnThemeChange?.Invoke(false);
    }

    public void ReleaseIfNotActive()
    {
        foreach (var group in Groups) group.ReleaseIfNotActive();
    }

    /// <summary>The theme of a part with the given hash name, from the catalog; null when there is none.</summary>
    public static ThemeData? FindTheme(ThemeCategory themeCategory, string hash) =>
        Catalog.Get<ThemeData>(themeCategory.ToString(), hash);

    // Every theme record of the catalog in authored order; none (and no warning) in a game without them.
    private static IEnumerable<ThemeData> AuthoredThemes()
    {
        if (Catalog.SharedInstance is not { } catalog) yield break;
        var tag = typeof(ThemeData).FullName;
        foreach (var category in catalog.categories)
        {
            if (category.typeTag != tag) continue;
            foreach (var asset in category.items)
                if (asset.catalogObject is ThemeData theme) yield return theme;
        }
    }

    private static void PollGroup(ThemeGroup group)
    {
        foreach (var theme in group.themeList) theme.PollLoads();
    }
}
