using Microsoft.Xna.Framework.Audio;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop;

/// <summary>The sound card through MonoGame: 16-bit PCM clips, voices, and the two mixer groups.</summary>
public sealed class MonoGameAudio : IAudio
{
    public const string NO_DEVICE_WARNING = "No audio device found; the game runs silent.";

    private readonly List<MonoGameAudioSource> sources = new();
    private readonly float[] levels = new float[Enum.GetValues<AudioGroup>().Length];

    private MonoGameAudio()
    {
    }

    /// <summary>Opens the device by playing nothing through it once; null when there is none.</summary>
    public static MonoGameAudio? TryOpen()
    {
        try
        {
            using var probe = new SoundEffect(new byte[4], 0, 4, 22050, AudioChannels.Mono, 0, 0);
            using var voice = probe.CreateInstance();
            voice.Volume = 0f;
            return new MonoGameAudio();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // NoAudioHardwareException, or a missing OpenAL library: either way there is no sound.
            return null;
        }
    }

    public bool IsSilent => false;

    public AudioClip LoadClip(string name, byte[] wav)
    {
        var info = WavInfo.Parse(wav);
        if (info.bitsPerSample != 16 || info.channels is < 1 or > 2)
            throw new FormatException($"{name}: only 16-bit mono or stereo PCM WAV is supported.");
        var usable = info.dataLength - info.dataLength % (2 * info.channels);
        var effect = new SoundEffect(wav, info.dataOffset, usable, info.sampleRate,
            info.channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo, 0, 0);
        effect.Name = name;
        return new AudioClip(name, info.Length, effect);
    }

    public IAudioSource CreateSource()
    {
        var source = new MonoGameAudioSource(this);
        sources.Add(source);
        return source;
    }

    // Minus infinity is how a volume of 0 arrives: it must stay silence, not become 0 dB.
    public void SetGroupVolume(AudioGroup group, float decibels) =>
        levels[(int)group] = float.IsNaN(decibels) ? 0f : MathF.Min(decibels, 0f);

    public float GetGroupVolume(AudioGroup group) => levels[(int)group];

    /// <summary>The group's level as a volume factor; -80 dB and below is silence.</summary>
    public float GroupGain(AudioGroup group)
    {
        var db = levels[(int)group];
        return db <= -80f ? 0f : MathF.Pow(10f, db / 20f);
    }

    public void Update(float unscaledDeltaTime)
    {
        // Mixer levels can change while a voice plays (the volume sliders).
        for (var i = 0; i < sources.Count; i++) sources[i].ApplyVolume();
    }

    internal void Remove(MonoGameAudioSource source) => sources.Remove(source);
}
