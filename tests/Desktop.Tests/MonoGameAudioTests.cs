/*
 * Exercises MonoGameAudio through its public calls: loading clips, driving one voice and reading
 * back mixer gains. Each test opens its own device through OpenOrSkip, and the clips are generated
 * silence, so assertions rest on reported state and not on sound.
 */
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// The audio device path. The test settings choose OpenAL's null driver (ALSOFT_DRIVERS=null),
/// so these run without a sound card; where OpenAL cannot open even that they are skipped.
/// </summary>
public sealed class MonoGameAudioTests
{
    private const int SAMPLE_RATE = 22050;

    [SkippableFact]
    public void A_clip_plays_loops_pauses_and_stops_with_the_mixer_level_applied()
    {
        var audio = OpenOrSkip();

        var clip = audio.LoadClip("tick", TestWav.Silence(0.5f, SAMPLE_RATE, channels: 1, bits: 16));
        Assert.Equal(0.5f, clip.Length, 3);

        // Group volume is set in decibels and read back as linear gain: 10^(-6/20) is about 0.501.
        // The pan of -3 set below must read back as -1, the far left end of the range.
        audio.SetGroupVolume(AudioGroup.SoundEffects, -6f);
        using var voice = audio.CreateSource();
        voice.Clip = clip;
        voice.Loop = true;
        voice.Pitch = 2f;
        voice.Pan = -3f;
        voice.Play();
        audio.Update(0.016f);

        Assert.True(voice.IsPlaying);
        Assert.Equal(-1f, voice.Pan);
        Assert.Equal(0.501f, audio.GroupGain(AudioGroup.SoundEffects), 3);
        voice.Pause();
        Assert.True(voice.IsPlaying, "A paused voice still holds its clip.");
        voice.UnPause();
        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    /// <summary>
    /// Each row breaks one rule only: mono at 8 bits, then 16 bits with six channels.
    /// </summary>
    [SkippableTheory]
    [InlineData(1, 8)]
    [InlineData(6, 16)]
    public void Only_16_bit_mono_or_stereo_wav_is_loaded(int channels, int bits)
    {
        var audio = OpenOrSkip();

        Assert.Throws<FormatException>(() => audio.LoadClip("odd", TestWav.Silence(0.1f, SAMPLE_RATE, channels, bits)));
    }

    [SkippableFact]
    public void The_mixer_treats_minus_80_db_as_silence()
    {
        var audio = OpenOrSkip();

        // The decibel formula alone would give 0.0001 here, but the gain must be exactly 0.
        audio.SetGroupVolume(AudioGroup.Music, -80f);
        audio.SetGroupVolume(AudioGroup.SoundEffects, 0f);

        Assert.Equal(0f, audio.GroupGain(AudioGroup.Music));
        Assert.Equal(1f, audio.GroupGain(AudioGroup.SoundEffects));
    }

    private static MonoGameAudio OpenOrSkip()
    {
        var audio = MonoGameAudio.TryOpen();
        Skip.If(audio == null, "No audio device here, not even OpenAL's null driver (ALSOFT_DRIVERS=null).");
        return audio!;
    }
}
