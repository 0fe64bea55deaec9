namespace Sugarcrumb.Platform.Services;

/// <summary>One voice: plays one clip at a time with its own volume, pitch and pan.</summary>
public interface IAudioSource : IDisposable
{
    AudioClip? Clip { get; set; }
    AudioGroup Group { get; set; }

    /// <summary>0..1.</summary>
    float Volume { get; set; }

    /// <summary>Playback rate, 1 = normal (0.5 is an octave down, 2 an octave up).</summary>
    float Pitch { get; set; }

    /// <summary>-1 left .. 1 right.</summary>
    float Pan { get; set; }

    bool Loop { get; set; }
    bool IsPlaying { get; }

    void Play();
    void Stop();
    void Pause();
    void UnPause();
}
