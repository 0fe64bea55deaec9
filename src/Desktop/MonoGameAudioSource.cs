/*
 * Keeps a voice's settings in fields and copies them to a sound instance that exists only from the
 * first Play until the clip changes or the source is disposed. Settings made before Play are
 * therefore kept and applied there. The heard volume also depends on the owner's group level,
 * which the owner reapplies through ApplyVolume on each Update.
 */
using Microsoft.Xna.Framework.Audio;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop;

/// <summary>One voice over a MonoGame sound instance, made anew whenever the clip changes.</summary>
public sealed class MonoGameAudioSource : IAudioSource
{
    private readonly MonoGameAudio owner;
    private SoundEffectInstance? instance;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float pan;
    private bool loop;

    internal MonoGameAudioSource(MonoGameAudio owner)
    {
        this.owner = owner;
    }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            // Setting the same clip again leaves a playing voice alone; a different one cuts it
            // off.
            if (ReferenceEquals(clip, value)) return;
            DropInstance();
            clip = value;
        }
    }

    /// <summary>
    /// A change is heard at the next ApplyVolume.
    /// </summary>
    public AudioGroup Group { get; set; } = AudioGroup.SoundEffects;

    public float Volume
    {
        get => volume;
        set
        {
            // NaN and infinities become silence, since Clamp would let NaN through.
            volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) ? value : 1f;
            // Rate 2 becomes 1 octave and 0.5 becomes -1; the field keeps the unclamped rate.
            if (instance != null) instance.Pitch = Octaves(pitch);
        }
    }

    public float Pan
    {
        get => pan;
        set
        {
            pan = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);
            if (instance != null) instance.Pan = pan;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            // A playing voice cannot change looping; the next Play makes a fresh one.
            if (instance != null && instance.State == SoundState.Stopped) DropInstance();
        }
    }

    public bool IsPlaying => instance != null && instance.State != SoundState.Stopped;

    public void Play()
    {
        // Without a usable clip nothing starts.
        if (clip?.Native is not SoundEffect effect) return;
        try
        {
            // Looping must be set before an instance first plays, so a changed flag needs a new
            // one.
            if (instance == null || instance.IsLooped != loop)
            {
                DropInstance();
                instance = effect.CreateInstance();
                instance.IsLooped = loop;
            }
            // Stopping first makes a repeated Play restart from the beginning instead of carrying
            // on.
            instance.Stop();
            instance.Pitch = Octaves(pitch);
            instance.Pan = pan;
            ApplyVolume();
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Too many voices at once: this one sound is dropped, as on a phone.
        }
    }

    public void Stop() => instance?.Stop();

    public void Pause()
    {
        if (instance?.State == SoundState.Playing) instance.Pause();
    }

    public void UnPause()
    {
        // Only a paused voice resumes, so a stopped one stays stopped.
        if (instance?.State == SoundState.Paused) instance.Resume();
    }

    internal void ApplyVolume()
    {
        // Volume 0.5 in a group at -20 dB (gain 0.1) plays at 0.05.
        if (instance != null) instance.Volume = Math.Clamp(volume * owner.GroupGain(Group), 0f, 1f);
    }

    /// <summary>MonoGame pitch is in octaves (-1..1); ours is a playback rate.</summary>
    public static float Octaves(float rate) => rate <= 0f ? -1f : Math.Clamp(MathF.Log2(rate), -1f, 1f);

    private void DropInstance()
    {
        instance?.Dispose();
        instance = null;
    }

    public void Dispose()
    {
        // The instance goes first, then the owner drops the source from the list it updates.
        DropInstance();
        owner.Remove(this);
    }
}
