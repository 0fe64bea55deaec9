using QTB_TK.Data;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

/// <summary>
/// One themed part of the bakery: its themes in display order, the theme in use and the one the
/// customise screen is trying out. <see cref="groupHashName"/> is also the profile key that keeps the choice.
/// </summary>
public sealed class ThemeGroup
{
    public const string DEFAULT_THEME = "default";

    public string groupHashName = "";
    public string descName = "";
    public List<ThemeData> themeList = new();
    public ThemeData? currentTheme;
    public ThemeData? currentThemePreview;

    public string DescName => string.IsNullOrEmpty(descName) ? groupHashName : descName;

    /// <summary>The device preference an older game kept the choice under, before it moved to the save.</summary>
    public string OldPreferenceKey => DataController.DataPrefix + "_" + groupHashName;

    public void LoadTheme()
    {
        var prefs = Runtime.Current.Preferences;
        var old = OldPreferenceKey;
        if (prefs.HasKey(old))
        {
            Print.Console("Migrating datakey for " + groupHashName);
            DataController.SetString(groupHashName, prefs.GetString(old));
            prefs.DeleteKey(old);
        }
        SelectTheme(DataController.GetString(groupHashName, DEFAULT_THEME), false);
    }

    public void SelectTheme(string hash, bool preview)
    {
        if (string.IsNullOrEmpty(hash))
        {
            Print.Error("Theme hash is null");
            return;
        }
        var theme = themeList.Find(t => t.hashName == hash);
        if (theme != null) SelectTheme(theme, preview);
    }

    public void SelectTheme(ThemeData theme, bool preview)
    {
        if (preview) currentThemePreview = theme;
        else currentTheme = theme;
    }

    public void SaveTheme(bool setPreviewAsCurrent)
    {
        if (setPreviewAsCurrent) SetPreviewAsCurrent();
        if (currentTheme == null)
        {
            Print.Error(groupHashName + ": Unable to save theme as current theme is null.");
            return;
        }
        DataController.SetString(groupHashName, currentTheme.hashName);
        Print.Console("Saved theme (" + groupHashName + ") as '" + currentTheme.hashName + "'");
    }

    public ThemeData? CurrentTheme(bool preview) => preview ? currentThemePreview : currentTheme;

    public bool isPreviewSameAsCurrent()
    {
        if (currentTheme == null || currentThemePreview == null)
        {
            Print.Warning("Unable to compare themes as one or both is null");
            return false;
        }
        return currentTheme.hashName == currentThemePreview.hashName;
    }

    public void ResetPreview() => currentThemePreview = currentTheme;

    public void SetPreviewAsCurrent() => currentTheme = currentThemePreview;

    /// <summary>Frees the sprites of every theme that is neither in use nor being tried out.</summary>
    public void ReleaseIfNotActive()
    {
        foreach (var theme in themeList)
            if (theme.hashName != currentTheme?.hashName && theme.hashName != currentThemePreview?.hashName)
                theme.ReleaseSprites();
    }
}
