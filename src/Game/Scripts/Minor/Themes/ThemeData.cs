using System.Text.Json.Serialization;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// One theme of a part of the bakery: the swatch the customise screen shows, the names of its
/// sprites (one per picture position) in the Themes atlas, and whether every player owns it.
/// Hash names repeat across parts ("default" in each), so a theme is found by its part and hash.
/// </summary>
public sealed partial class ThemeData : CatalogObject
{
    public const string THEMES_ATLAS_ADDRESS = "Themes";

    public ThemeController.ThemeCategory category;
    public bool alwaysUnlocked;

    /// <summary>The name of the swatch sprite in the Themes atlas.</summary>
    public string icon = "";

    public List<string> spriteRefs = new();

    /// <summary>Sprites given directly (a content pack's wallpaper); used instead of <see cref="spriteRefs"/> when not empty.</summary>
    [JsonIgnore]
    public List<Sprite> loadedSprites = new();

    [JsonIgnore]
    public readonly Dictionary<string, SpriteAssetLink> loadedSpriteAssets = new(StringComparer.Ordinal);

    // The links still loading, kept apart so a callback that asks for another sprite cannot upset the walk over them.
    private readonly List<SpriteAssetLink> loading = new();

    /// <summary>The profile flag that records the player owns this theme ("Walls_polkadots_unlocked").</summary>
    public string UnlockKey => category + "_" + hashName + "_unlocked";

    public bool IsUnlocked => alwaysUnlocked || DataController.GetBool(UnlockKey);

    public void UnlockTheme()
    {
        DataController.SetBool(UnlockKey, true);
        Print.Console("Theme " + hashName + " has been unlocked.");
    }

    public void LockTheme()
    {
        if (alwaysUnlocked) return;
        if (!IsUnlocked)
        {
            Print.Warning("Theme " + hashName + " was already locked.");
            return;
        }
        DataController.RemoveBool(UnlockKey);
        Print.Console("Theme " + hashName + " has been locked.");
    }

    /// <summary>Delivers the sprite at <paramref name="spriteIndex"/> to <paramref name="callback"/>: at once when it is loaded, else when its load ends.</summary>
    public void RequestSprite(int spriteIndex, Action<Sprite?>? callback)
    {
        if (loadedSprites.Count > 0)
        {
            callback?.Invoke(loadedSprites[Clamp(spriteIndex, loadedSprites.Count)]);
            return;
        }
        if (spriteRefs.Count == 0)
        {
            Print.Warning("Sprite ref count is 0");
            return;
        }
        RequestNamed(spriteRefs[Clamp(spriteIndex, spriteRefs.Count)], callback);
    }

    /// <summary>The theme's swatch for the customise screen, loaded and released like its pieces.</summary>
    public void RequestIcon(Action<Sprite?>? callback) => RequestNamed(icon, callback);

    public void ReleaseSprites()
    {
        foreach (var link in loadedSpriteAssets.Values) link.Release();
        loadedSpriteAssets.Clear();
        loading.Clear();
    }

    /// <summary>Moves every running load on; the controller calls it each frame.</summary>
    public void PollLoads()
    {
        var i = 0;
        while (i < loading.Count)
        {
            var link = loading[i];
            link.Poll();
            if (!link.isLoaded && link.asyncHandle != null)
            {
                i++;
                continue;
            }
            // Its callbacks may have released this theme's sprites, list and all.
            var at = loading.IndexOf(link);
            if (at >= 0) loading.RemoveAt(at);
        }
    }

    private void RequestNamed(string name, Action<Sprite?>? callback)
    {
        if (!loadedSpriteAssets.TryGetValue(name, out var link))
        {
            link = new SpriteAssetLink { spriteName = name };
            if (callback != null) link.callbacks.Add(callback);
            loadedSpriteAssets[name] = link;
            Print.Console("Requested Sprite: <b>'" + name + "'</b>");
            link.Load();
            if (!link.isLoaded && link.asyncHandle != null) loading.Add(link);
            return;
        }
        if (!link.isLoaded)
        {
            if (callback != null) link.callbacks.Add(callback);
            return;
        }
        callback?.Invoke(link.sprite);
    }

    private int Clamp(int index, int count)
    {
        if (index < count) return Math.Max(index, 0);
        Print.Warning("SpriteIndex:" + index + " is greater than '" + hashName + "' sprites.Count-1. Adjusting to " + (count - 1));
        return count - 1;
    }
}
