/*
 * Plays and loads generated silent clips on a real or null OpenAL device and checks the voice's
 * state, the accepted formats and the group gains. Each test opens the audio first and returns
 * early when there is none, so a pass may mean that nothing was checked; the test output then says
 * so.
 */
using Sugarcrumb.Platform.Services;
using Xunit.Abstractions;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// The audio device path, where there is a device (OpenAL's null driver counts: run with
/// ALSOFT_DRIVERS=null); without one these say so and do nothing, as the game goes silent.
/// </summary>
public sealed class MonoGameAudioTests
{
    private const int SAMPLE_RATE = 22050;

    private readonly ITestOutputHelper output;

    public MonoGameAudioTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void A_clip_plays_loops_pauses_and_stops_with_the_mixer_level_applied()
    {
        var audio = OpenOrSayWhy();
        if (audio == null) return;

        var clip = audio.LoadClip("tick", TestWav.Silence(0.5f, SAMPLE_RATE, channels: 1, bits: 16));
        Assert.Equal(0.5f, clip.Length, 3);

        audio.SetGroupVolume(AudioGroup.SoundEffects, -6f);
        using var voice = audio.CreateSource();
        voice.Clip = clip;
        voice.Loop = true;
        // A rate of 2 is one octave up, the top of the device's range. The pan of -3 below is out
        // of range and reads back as -1.
        voice.Pitch = 2f;
        voice.Pan = -3f;
        voice.Play();
        audio.Update(0.016f);

        Assert.True(voice.IsPlaying);
        Assert.Equal(-1f, voice.Pan);
        // Decibels become a linear gain as 10^(dB/20): 10^(-6/20) is about 0.501.
        Assert.Equal(0.501f, audio.GroupGain(AudioGroup.SoundEffects), 3);
        voice.Pause();
        Assert.True(voice.IsPlaying, "A paused voice still holds its clip.");
        voice.UnPause();
        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    /// <summary>
    /// Each row breaks one rule only: the first has 8 bits with an allowed channel count, the
    /// second 16 bits with six channels.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(6, 16)]
    public void Only_16_bit_mono_or_stereo_wav_is_loaded(int channels, int bits)
    {
        var audio = OpenOrSayWhy();
        if (audio == null) return;

        Assert.Throws<FormatException>(() => audio.LoadClip("odd", TestWav.Silence(0.1f, SAMPLE_RATE, channels, bits)));
    }

    [Fact]
    public void The_mixer_treats_minus_80_db_as_silence()
    {
        var audio = OpenOrSayWhy();
        if (audio == null) return;

        // By the formula -80 dB would still be 0.0001, but the gain must be exactly 0.
        audio.SetGroupVolume(AudioGroup.Music, -80f);
        audio.SetGroupVolume(AudioGroup.SoundEffects, 0f);

        Assert.Equal(0f, audio.GroupGain(AudioGroup.Music));
        Assert.Equal(1f, audio.GroupGain(AudioGroup.SoundEffects));
    }

    private MonoGameAudio? OpenOrSayWhy()
    {
        var audio = MonoGameAudio.TryOpen();
        if (audio == null) output.WriteLine("Not run: no audio device here (set ALSOFT_DRIVERS=null to use OpenAL's null driver).");
        return audio;
    }
}
