using QTB_TK.Audio;
using Sugarcrumb.Platform;

/// <summary>
/// Starts the shop's music loop once the content has handed its sounds to the sound manager
/// (they arrive a few frames after the scene opens), and keeps it going.
/// </summary>
public sealed class BackgroundMusic : Component
{
    public const string MAIN_THEME = "music_main";

    public string track = MAIN_THEME;

    protected override void Update()
    {
        if (SoundManager.Instance is not { } manager) return;
        if (!HasTrack(manager)) return;
        if (!SoundManager.IsPlaying(track)) SoundManager.PlaySound(track);
    }

    // A plain loop: a lambda here would capture this component and allocate every frame.
    private bool HasTrack(SoundManager manager)
    {
        foreach (var link in manager.sounds)
            if (link != null && link.hashName == track && link.audioSource?.Clip != null) return true;
        return false;
    }
}
