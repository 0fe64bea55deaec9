using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.AssetManagement;

/// <summary>
/// Loads sprite atlases on request in the chosen graphics quality and keeps them loaded until
/// released; keeps the player's extra content download labels; and gives each scene's sound
/// manager the content's sounds. One per runtime, kept across scene loads. The loaded atlases
/// belong to the runtime rather than to this object, so a manager made again finds them.
/// </summary>
public sealed class AssetManager : PersistentSingleton<AssetManager>
{
    /// <summary>Platform preference string: the extra content labels, joined by '|'.</summary>
    public const string CONTENT_DOWNLOAD_LABELS_KEY = "ContentDownloadLabels";

    /// <summary>Labels of the content's sound effects and music loops.</summary>
    public const string SOUND_LABEL = "Sound";
    public const string MUSIC_LABEL = "Music";

    private const char LABEL_SEPARATOR = '|';

    public ProjectSettings projectSettings = new();

    // The content's sounds by name, loaded once per run; and which of them this scene's manager has been given.
    private readonly Dictionary<string, (bool music, ContentHandle<AudioClip> handle)> sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> soundsGiven = new(StringComparer.Ordinal);
    private Scene? soundsGivenTo;

    // The music loops asked for: only these are loaded (see RequestMusic); a new one has the content looked through again.
    private readonly HashSet<string> musicWanted = new(StringComparer.Ordinal);
    private bool musicToFind;

    /// <summary>Atlas name → its link, for this runtime.</summary>
    public static IReadOnlyDictionary<string, AtlasLink> loadedSpriteAtlases => Links(Runtime.Current);

    /// <summary>A sprite of an atlas that has already loaded (the preloaded ones, say); null otherwise.</summary>
    public static Sprite? GetSprite(string atlasName, string spriteName) =>
        Links(Runtime.Current).TryGetValue(atlasName, out var link) && link.isLoaded ? link.atlas?.GetSprite(spriteName) : null;

    protected override void Start()
    {
        Print.Console("System Memory: " + Runtime.App.SystemMemoryMb + " mb");
    }

    private readonly List<AtlasLink> waiting = new();

    protected override void Update()
    {
        // Polling may forget a failed link, so the waiting ones are gathered first (into a list
        // kept between frames, so a settled frame allocates nothing).
        waiting.Clear();
        foreach (var link in Links(Runtime).Values)
            if (!link.isLoaded) waiting.Add(link);
        foreach (var link in waiting) Poll(link);
        waiting.Clear();
        GiveSoundsToScene();
    }

    protected override void OnDestroy()
    {
        foreach (var (_, handle) in sounds.Values) handle.Release();
        sounds.Clear();
        base.OnDestroy();
    }

    // ---- atlases ------------------------------------------------------------------------

    /// <summary>
    /// Loads an atlas by name (without its quality) and calls back with it once loaded; at once
    /// when it already is. A failed load calls back with null and forgets the request, so a later
    /// one tries again.
    /// </summary>
    public void RequestAtlas(string atlasName, Action<SpriteAtlas?>? callback)
    {
        if (string.IsNullOrEmpty(atlasName))
        {
            Print.Warning("Atlas name is empty.");
            return;
        }
        if (projectSettings.blockedSpriteAtlases.Contains(atlasName))
        {
            Print.Warning("Requested atlas <b>" + atlasName + "</b> is blocked from loading from the project settings.");
            return;
        }
        var links = Links(Runtime);
        if (links.TryGetValue(atlasName, out var known))
        {
            if (known.isLoaded) callback?.Invoke(known.atlas);
            else known.callback += callback;
            return;
        }
        Print.Console("Requested SpriteAtlas: <b>'" + atlasName + "'</b>");
        var link = new AtlasLink { atlasName = atlasName, callback = callback };
        links[atlasName] = link;
        link.asyncHandle = Runtime.Content.LoadAtlas(AddressOf(atlasName));
        Poll(link);
    }

    /// <summary>The content address of an atlas: its name, with the quality variant when the art has variants.</summary>
    public string AddressOf(string atlasName) =>
        projectSettings.useVariantGraphics ? atlasName + "_" + VariantController.GraphicQuality : atlasName;

    public void ReleaseAtlas(string atlasName)
    {
        var links = Links(Runtime);
        if (!links.Remove(atlasName, out var link))
        {
            Print.Error("Unable to release atlas '" + atlasName + "' from loaded sprite atlases!");
            return;
        }
        var handle = link.asyncHandle;
        link.asyncHandle = null;
        link.atlas = null;
        link.isLoaded = false;
        try { handle?.Release(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The graphics device may already be gone (the window closing); the name is forgotten
            // all the same, so a later request loads the atlas afresh.
            Print.Warning("Unable to remove atlas: '" + atlasName + "'");
            Print.Console(atlasName + ": " + e.GetType().Name + ": " + e.Message);
            return;
        }
        Print.Console("Successfully released atlas: <b>'" + atlasName + "'</b>");
    }

    private void Poll(AtlasLink link)
    {
        var handle = link.asyncHandle;
        if (handle == null || !handle.IsDone) return;
        var waiting = link.callback;
        link.callback = null;
        if (handle.Status == ContentStatus.Succeeded)
        {
            link.atlas = handle.Result;
            link.isLoaded = true;
            Print.Console("Successfully loaded atlas: <b>'" + handle.Address + "'</b>");
            waiting?.Invoke(link.atlas);
            return;
        }
        // The handle has logged why; the requesters get nothing and a later request starts afresh.
        Links(Runtime).Remove(link.atlasName);
        handle.Release();
        link.asyncHandle = null;
        waiting?.Invoke(null);
    }

    private static Dictionary<string, AtlasLink> Links(Runtime runtime) => runtime.Local<AtlasLinks>().byName;

    // The atlases a game has asked for, by name: one table per runtime.
    private sealed class AtlasLinks
    {
        public readonly Dictionary<string, AtlasLink> byName = new(StringComparer.Ordinal);
    }

    // ---- content download labels ----------------------------------------------------------

    /// <summary>The extra content labels the player downloads, newest first.</summary>
    public static IReadOnlyList<string> ContentDownloadLabels => ReadLabels(Runtime.Current.Preferences);

    public static void AddContentDownloadLabel(string label)
    {
        if (string.IsNullOrWhiteSpace(label) || label.Contains(LABEL_SEPARATOR))
        {
            Print.Warning("Content download label '" + label + "' can't be stored: it is empty or holds '" + LABEL_SEPARATOR + "'.");
            return;
        }
        var preferences = Runtime.Current.Preferences;
        var labels = ReadLabels(preferences);
        if (labels.Contains(label))
        {
            Print.Warning("Content download label '" + label + "' already exists.");
            return;
        }
        labels.Insert(0, label);
        SaveLabels(preferences, labels);
    }

    public static void RemoveContentDownloadLabel(string label)
    {
        var preferences = Runtime.Current.Preferences;
        var labels = ReadLabels(preferences);
        if (labels.Count == 0)
        {
            Print.Warning("Unable to remove content download label '" + label + "' because no labels found.");
            return;
        }
        if (!labels.Remove(label))
        {
            Print.Warning("Content download label '" + label + "' isn't stored, so there is nothing to remove.");
            return;
        }
        if (labels.Count == 0)
        {
            Print.Console("No additional content download labels - clearing key...");
            preferences.DeleteKey(CONTENT_DOWNLOAD_LABELS_KEY);
            preferences.Save();
            return;
        }
        SaveLabels(preferences, labels);
    }

    private static List<string> ReadLabels(IPreferences preferences) =>
        preferences.GetString(CONTENT_DOWNLOAD_LABELS_KEY)
            .Split(LABEL_SEPARATOR, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Distinct(StringComparer.Ordinal)
            .ToList();

    private static void SaveLabels(IPreferences preferences, List<string> labels)
    {
        var value = string.Join(LABEL_SEPARATOR, labels);
        Print.Console("Saving content download labels as: " + value);
        preferences.SetString(CONTENT_DOWNLOAD_LABELS_KEY, value);
        preferences.Save();
    }

    // ---- sounds ---------------------------------------------------------------------------

    /// <summary>
    /// Loads the music loop of that name (its file's, without the extension) and gives it to the
    /// scene's sound manager as the sound effects are. Loops are loaded only once asked for: each
    /// is megabytes of samples, and of the packs' loops only the active pack's ever plays.
    /// Asking again costs nothing.
    /// </summary>
    public void RequestMusic(string name)
    {
        if (musicWanted.Add(name)) musicToFind = true;
    }

    /// <summary>The music loops asked for so far.</summary>
    public IReadOnlyCollection<string> MusicRequested => musicWanted;

    /// <summary>
    /// When a scene with a sound manager is up and the content catalog is loaded, every sound
    /// effect of the content and every music loop asked for is loaded (once per run) and added to
    /// that manager, named after its file, unless the manager already has a sound of that name.
    /// </summary>
    private void GiveSoundsToScene()
    {
        if (Runtime.Content.Catalog is not { } catalog || SoundManager.Instance is not { } manager) return;
        if (soundsGivenTo != Runtime.ActiveScene || musicToFind)
        {
            if (soundsGivenTo != Runtime.ActiveScene) soundsGiven.Clear();
            soundsGivenTo = Runtime.ActiveScene;
            musicToFind = false;
            foreach (var entry in catalog.Entries)
            {
                var music = entry.Labels.Contains(MUSIC_LABEL);
                if (!music && !entry.Labels.Contains(SOUND_LABEL)) continue;
                var name = Path.GetFileNameWithoutExtension(entry.File);
                if (music && !musicWanted.Contains(name)) continue;
                if (!sounds.ContainsKey(name)) sounds[name] = (music, Runtime.Content.LoadSound(entry.Address));
            }
        }
        // Once every loaded sound has been handed over, a frame has nothing to look at here.
        if (soundsGiven.Count == sounds.Count) return;
        foreach (var (name, (music, handle)) in sounds)
        {
            if (soundsGiven.Contains(name) || !handle.IsDone) continue;
            soundsGiven.Add(name);
            if (handle.Status != ContentStatus.Succeeded || Has(manager, name)) continue;
            manager.AddSound(name, handle.Result, loop: music, group: music ? AudioGroup.Music : AudioGroup.SoundEffects);
        }
    }

    private static bool Has(SoundManager manager, string name) =>
        manager.sounds.Any(l => l != null && l.hashName == name && l.audioSource?.Clip != null);
}
