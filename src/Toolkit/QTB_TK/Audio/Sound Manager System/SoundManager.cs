using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.Audio;

/// <summary>
/// Plays the game's short sounds by name and drives the two mixer levels (music and sound
/// effects). The mixer is the runtime's audio service. A sound played with a one-off volume or
/// pitch gets its authored values back the next time it plays. While the game is paused both
/// levels are held at silence.
/// </summary>
public sealed class SoundManager : StaticInstance<SoundManager>
{
    public const string MUSIC_VOLUME_PARAM = "MusicVolume";
    public const string SFX_VOLUME_PARAM = "SoundEffectsVolume";

    /// <summary>The level the mixer treats as silent; written while the game is paused.</summary>
    public const float SILENT_DECIBELS = -80f;

    public List<SoundLink> sounds = new();

    private bool isPaused;
    private readonly List<SavedAudioSettings> savedAudioSettings = new();

    /// <summary>Linear music volume 0..1, kept in the device preferences (1 until set).</summary>
    public static float MusicVolume
    {
        get => ReadVolume(MUSIC_VOLUME_PARAM);
        set => WriteVolume(MUSIC_VOLUME_PARAM, value);
    }

    /// <summary>Linear sound-effects volume 0..1, kept in the device preferences (1 until set).</summary>
    public static float SFXVolume
    {
        get => ReadVolume(SFX_VOLUME_PARAM);
        set => WriteVolume(SFX_VOLUME_PARAM, value);
    }

    /// <summary>
    /// Sets a mixer level from a linear volume: 20 × ln(volume) decibels. Volume 0 gives negative
    /// infinity, which the audio service plays as silence.
    /// </summary>
    public static void SetVolume(string param, float volume)
    {
        if (!Runtime.HasCurrent) return;
        if (GroupOf(param) is not { } group)
        {
            Print.Warning("Unknown mixer parameter '" + param + "'");
            return;
        }
        Runtime.Current.Audio.SetGroupVolume(group, ToDecibels(volume));
    }

    /// <summary>20 × ln(volume) for a volume clamped to 0..1; negative infinity at 0.</summary>
    public static float ToDecibels(float volume)
    {
        var v = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        return v <= 0f ? float.NegativeInfinity : 20f * MathF.Log(v);
    }

    public static bool PlaySound(SoundKeys key, float volumeOverride = -1, float pitchOverride = -1) =>
        PlaySound(key.ToString(), volumeOverride, pitchOverride);

    /// <summary>
    /// Plays a sound from its start. A volume or pitch of 0 or more overrides the authored value
    /// until the same sound is played again; -1 leaves it alone.
    /// </summary>
    public static bool PlaySound(string name, float volumeOverride = -1, float pitchOverride = -1)
    {
        if (Instance is not { } manager) return NotFound(name);
        return manager.Play(name, volumeOverride, pitchOverride);
    }

    public static bool IsPlaying(SoundKeys key) => IsPlaying(key.ToString());

    public static bool IsPlaying(string name) => GetAudio(name)?.IsPlaying ?? false;

    public static bool StopSound(SoundKeys key) => StopSound(key.ToString());

    public static bool StopSound(string name)
    {
        if (GetAudio(name) is not { } source) return false;
        source.Stop();
        return true;
    }

    public static IAudioSource? GetAudio(SoundKeys key) => GetAudio(key.ToString());

    /// <summary>The voice of a named sound, or null (with a warning) when there is none.</summary>
    public static IAudioSource? GetAudio(string name)
    {
        var link = Instance?.Find(name);
        if (link == null)
        {
            NotFound(name);
            return null;
        }
        if (link.audioSource == null) Print.Warning("Sound link '" + name + "' has no audio source");
        return link.audioSource;
    }

    /// <summary>Registers a sound with a voice of its own, made from the runtime's audio service.</summary>
    public SoundLink AddSound(string hashName, AudioClip? clip, float volume = 1, float pitch = 1, bool loop = false,
        AudioGroup group = AudioGroup.SoundEffects)
    {
        var source = Runtime.Audio.CreateSource();
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = loop;
        source.Group = group;
        var link = new SoundLink(hashName, source) { registry = sounds };
        sounds.Add(link);
        return link;
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var link in sounds)
            if (link != null) link.registry = sounds;
    }

    protected override void Start() => LoadVolumes();

    protected override void Update()
    {
        var paused = PauseController.IsPaused;
        if (paused == isPaused) return;
        isPaused = paused;
        if (paused)
        {
            Runtime.Audio.SetGroupVolume(AudioGroup.Music, SILENT_DECIBELS);
            Runtime.Audio.SetGroupVolume(AudioGroup.SoundEffects, SILENT_DECIBELS);
        }
        else
        {
            LoadVolumes();
        }
    }

    protected override void OnDestroy()
    {
        // The voices were made for this manager's links and die with it.
        foreach (var link in sounds) link?.audioSource?.Dispose();
        base.OnDestroy();
    }

    private bool Play(string name, float volumeOverride, float pitchOverride)
    {
        var link = Find(name);
        if (link == null) return NotFound(name);
        if (link.audioSource is not { } source)
        {
            Print.Warning("Sound link '" + name + "' has no audio source");
            return false;
        }

        var saved = savedAudioSettings.FindIndex(s => s.audioSource == source);
        if (saved >= 0)
        {
            savedAudioSettings[saved].Restore();
            savedAudioSettings.RemoveAt(saved);
        }

        var overrideVolume = volumeOverride >= 0f;
        var overridePitch = pitchOverride >= 0f;
        if (overrideVolume || overridePitch)
        {
            savedAudioSettings.Add(new SavedAudioSettings(source));
            if (overrideVolume) source.Volume = volumeOverride;
            if (overridePitch) source.Pitch = pitchOverride;
        }

        source.Play();
        return true;
    }

    // A plain loop: a lambda would capture the name and allocate on every look-up.
    private SoundLink? Find(string name)
    {
        foreach (var link in sounds)
            if (link != null && link.hashName == name) return link;
        return null;
    }

    private static void LoadVolumes()
    {
        SetVolume(MUSIC_VOLUME_PARAM, MusicVolume);
        SetVolume(SFX_VOLUME_PARAM, SFXVolume);
    }

    private static bool NotFound(string name)
    {
        Print.Warning("Unable to find sound link '" + name + "'");
        return false;
    }

    private static AudioGroup? GroupOf(string param) => param switch
    {
        MUSIC_VOLUME_PARAM => AudioGroup.Music,
        SFX_VOLUME_PARAM => AudioGroup.SoundEffects,
        _ => null,
    };

    private static float ReadVolume(string key)
    {
        if (!Runtime.HasCurrent) return 1f;
        var v = Runtime.Current.Preferences.GetFloat(key, 1f);
        return float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);
    }

    private static void WriteVolume(string key, float value)
    {
        if (!Runtime.HasCurrent) return;
        Runtime.Current.Preferences.SetFloat(key, float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f));
    }
}
