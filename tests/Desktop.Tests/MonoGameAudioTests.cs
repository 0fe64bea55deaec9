using System.Buffers.Binary;
using Sugarcrumb.Platform.Services;
using Xunit.Abstractions;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>
/// The audio device path, where there is a device (OpenAL's null driver counts: run with
/// ALSOFT_DRIVERS=null); without one these say so and do nothing, as the game goes silent.
/// </summary>
public sealed class MonoGameAudioTests
{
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

        var clip = audio.LoadClip("tick", Wav(channels: 1, bits: 16, seconds: 0.5f));
        Assert.Equal(0.5f, clip.Length, 3);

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

    [Theory]
    [InlineData(1, 8)]
    [InlineData(6, 16)]
    public void Only_16_bit_mono_or_stereo_wav_is_loaded(int channels, int bits)
    {
        var audio = OpenOrSayWhy();
        if (audio == null) return;

        Assert.Throws<FormatException>(() => audio.LoadClip("odd", Wav(channels, bits, 0.1f)));
    }

    [Fact]
    public void The_mixer_treats_minus_80_db_as_silence()
    {
        var audio = OpenOrSayWhy();
        if (audio == null) return;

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

    private static byte[] Wav(int channels, int bits, float seconds)
    {
        const int rate = 22050;
        var frames = (int)(rate * seconds);
        var data = frames * channels * bits / 8;
        var wav = new byte[44 + data];
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), (short)bits);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data);
        return wav;
    }
}
