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
        if (!manager.sounds.Exists(l => l.hashName == track && l.audioSource?.Clip != null)) return;
        if (!SoundManager.IsPlaying(track)) SoundManager.PlaySound(track);
    }
}
