namespace Sugarcrumb.Platform.Services;

/// <summary>The audio device: clips, voices and a mixer with two levels in decibels.</summary>
public interface IAudio
{
    /// <summary>True when there is no device and everything is silent.</summary>
    bool IsSilent { get; }

    /// <summary>Loads a 16-bit PCM WAV file.</summary>
    AudioClip LoadClip(string name, byte[] wav);

    IAudioSource CreateSource();

    /// <summary>Mixer level of a group; 0 dB is full volume, -80 dB is silence.</summary>
    void SetGroupVolume(AudioGroup group, float decibels);

    float GetGroupVolume(AudioGroup group);

    /// <summary>Called once a frame with real elapsed seconds.</summary>
    void Update(float unscaledDeltaTime);
}
