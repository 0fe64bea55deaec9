namespace Sugarcrumb.Platform.Services;

/// <summary>
/// Audio without a device: voices keep time against the frame clock so the game behaves the
/// same, and every play is recorded for tests.
/// </summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<SilentAudioSource> sources = new();
    private readonly Dictionary<AudioGroup, float> levels = new() { [AudioGroup.Music] = 0f, [AudioGroup.SoundEffects] = 0f };

    public bool IsSilent => true;

    /// <summary>Every clip started, in order.</summary>
    public List<(string clip, AudioGroup group, float volume, float pitch, float pan)> Played { get; } = new();

    public AudioClip LoadClip(string name, byte[] wav) => new(name, WavInfo.Parse(wav).Length);

    public IAudioSource CreateSource()
    {
        var source = new SilentAudioSource(this);
        sources.Add(source);
        return source;
    }

    public void SetGroupVolume(AudioGroup group, float decibels) => levels[group] = decibels;
    public float GetGroupVolume(AudioGroup group) => levels[group];

    public void Update(float unscaledDeltaTime)
    {
        for (var i = sources.Count - 1; i >= 0; i--)
            sources[i].Advance(unscaledDeltaTime);
    }

    internal void Remove(SilentAudioSource source) => sources.Remove(source);

    internal void Record(SilentAudioSource source) =>
        Played.Add((source.Clip?.Name ?? "", source.Group, source.Volume, source.Pitch, source.Pan));
}
