/*
 * Keeps the playback state of one clip without touching any sound output. Play rewinds and tells
 * the owner, Advance then moves the position on, and Dispose stops and leaves the owner. Pausing
 * leaves IsPlaying true, because the pause flag only holds back Advance.
 */
namespace Sugarcrumb.Platform.Services;

public sealed class SilentAudioSource : IAudioSource
{
    private readonly SilentAudio owner;
    private float position;
    private bool paused;

    internal SilentAudioSource(SilentAudio owner)
    {
        this.owner = owner;
    }

    public AudioClip? Clip { get; set; }
    public AudioGroup Group { get; set; } = AudioGroup.SoundEffects;
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public float Pan { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (Clip == null) return;
        position = 0;
        paused = false;
        IsPlaying = true;
        owner.Record(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        paused = false;
    }

    public void Pause()
    {
        if (IsPlaying) paused = true;
    }

    public void UnPause() => paused = false;

    internal void Advance(float dt)
    {
        if (!IsPlaying || paused || Clip == null) return;
        // The floor keeps time moving forward at zero or negative pitch, so a clip that does not
        // loop still ends.
        position += dt * MathF.Max(0.01f, Pitch);
        if (position >= Clip.Length)
        {
            // Keeps the overshoot: position 2.5 in a 2 second clip becomes 0.5. A zero length
            // would make the remainder NaN, so it ends instead.
            if (Loop && Clip.Length > 0) position %= Clip.Length;
            else IsPlaying = false;
        }
    }

    public void Dispose()
    {
        Stop();
        owner.Remove(this);
    }
}
