using QTB_TK.AssetManagement;
using QTB_TK.Audio;
using Sugarcrumb.Platform;

/// <summary>
/// Starts the shop's music loop once the content has handed its sounds to the sound manager
/// (they arrive a few frames after the scene opens), and keeps it going; while a pack with a loop
/// of its own is on, that loop plays instead.
/// </summary>
public sealed class BackgroundMusic : Component
{
    public const string MAIN_THEME = "music_main";

    /// <summary>The loop playing, or waiting for its sound.</summary>
    public string Track { get; private set; } = MAIN_THEME;

    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    protected override void Update()
    {
        if (SoundManager.Instance is not { } manager) return;
        // The loops are loaded only once asked for; the shop's stays for when the pack goes.
        var packTrack = ContentPackController.SharedInstance?.CurrentPackManager?.musicTrack;
        Ask(MAIN_THEME);
        if (packTrack is { Length: > 0 }) Ask(packTrack);
        // An active pack with a loop of its own plays it once its sound has arrived; otherwise the shop's.
        var wanted = packTrack is { Length: > 0 } && HasTrack(manager, packTrack) ? packTrack : MAIN_THEME;
        if (wanted != Track)
        {
            SoundManager.StopSound(Track);
            Track = wanted;
        }
        if (!HasTrack(manager, Track)) return;
        if (!SoundManager.IsPlaying(Track)) SoundManager.PlaySound(Track);
    }

    // Each loop is asked for once: the asset manager, made before any scene with music, keeps it.
    private void Ask(string track)
    {
        if (asked.Add(track)) AssetManager.Instance?.RequestMusic(track);
    }

    // A plain loop: a lambda here would capture this component and allocate every frame.
    private static bool HasTrack(SoundManager manager, string name)
    {
        foreach (var link in manager.sounds)
            if (link != null && link.hashName == name && link.audioSource?.Clip != null) return true;
        return false;
    }
}
