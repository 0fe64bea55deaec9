using Sugarcrumb.Platform.Services;

namespace QTB_TK.Audio;

/// <summary>A source's volume and pitch from before a one-off override, so the next play can undo it.</summary>
public sealed class SavedAudioSettings
{
    public readonly IAudioSource audioSource;
    public readonly float volume;
    public readonly float pitch;

    public SavedAudioSettings(IAudioSource audioSource)
    {
        this.audioSource = audioSource;
        volume = audioSource.Volume;
        pitch = audioSource.Pitch;
    }

    public void Restore()
    {
        audioSource.Volume = volume;
        audioSource.Pitch = pitch;
    }
}
