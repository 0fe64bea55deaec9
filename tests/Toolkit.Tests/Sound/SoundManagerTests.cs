/*
 * Exercises the static SoundManager calls: playing with temporary volume and pitch, querying and
 * stopping voices, and moving volumes between preferences and mixer. Each test first builds a
 * SoundWorld, because the static calls look for the manager in its scene, and then reads the plays
 * recorded by the silent audio. Volumes are kept as 0 to 1 in the preferences and reach the mixer
 * as decibels. Failed lookups warn and return false or null instead of throwing.
 */
using QTB_TK.Audio;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// A negative volume or pitch means that the authored value stays in force: (0.3, -1) plays at
    /// volume 0.3 and the authored pitch 1.1.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.99f, 0.04f, 0.99f)]
    [InlineData(0.3f, -1f, 0.3f, 1.1f)]
    [InlineData(-1f, 0.5f, 0.7f, 0.5f)]
    public void OverrideLastsUntilTheSameSoundPlaysAgain(float volume, float pitch, float playedVolume, float playedPitch)
    {
        var w = new SoundWorld();
        w.Add("customer", volume: 0.7f, pitch: 1.1f);

        Assert.True(SoundManager.PlaySound(SoundKeys.customer, volume, pitch));
        Assert.True(SoundManager.PlaySound(SoundKeys.customer));

        Assert.Equal(2, w.Audio.Played.Count);
        Assert.Equal((playedVolume, playedPitch), (w.Audio.Played[0].volume, w.Audio.Played[0].pitch));
        Assert.Equal((0.7f, 1.1f), (w.Audio.Played[1].volume, w.Audio.Played[1].pitch));
    }

    [Fact]
    public void TwoOverridesInARowStillRestoreTheAuthoredValues()
    {
        var w = new SoundWorld();
        var link = w.Add("bell", volume: 0.8f, pitch: 1f);

        SoundManager.PlaySound("bell", 0.1f, 0.5f);
        // The second override must not mistake the first one's 0.1 and 0.5 for the authored
        // values, or the plain play below would restore those.
        SoundManager.PlaySound("bell", 0.2f, 2f);
        SoundManager.PlaySound("bell");

        Assert.Equal((0.2f, 2f), (w.Audio.Played[1].volume, w.Audio.Played[1].pitch));
        Assert.Equal((0.8f, 1f), (w.Audio.Played[2].volume, w.Audio.Played[2].pitch));
        // The source itself is back to its authored values, not just the recorded play.
        Assert.Equal((0.8f, 1f), (link.audioSource!.Volume, link.audioSource.Pitch));
    }

    [Fact]
    public void AnOverrideOfOneSoundLeavesAnotherAlone()
    {
        var w = new SoundWorld();
        w.Add("bell", volume: 0.8f);
        w.Add("sell", volume: 0.6f);

        SoundManager.PlaySound("bell", 0.1f);
        SoundManager.PlaySound("sell");

        Assert.Equal(0.6f, w.Audio.Played[1].volume);
        // Restoring is tied to the same sound playing again, so the bell keeps its 0.1 while
        // another sound plays.
        Assert.Equal(0.1f, SoundManager.GetAudio("bell")!.Volume);
    }

    [Fact]
    public void PlayIsPlayingAndStopWorkOnTheNamedVoice()
    {
        var w = new SoundWorld();
        w.Add("xp_loop", loop: true, seconds: 0.2f);
        w.Add("woosh", seconds: 0.2f);

        SoundManager.PlaySound(SoundKeys.xp_loop);
        SoundManager.PlaySound(SoundKeys.woosh);
        // Half a second in total, well past the 0.2 s clips: the looping voice is still playing
        // and the other has ended by itself.
        for (var i = 0; i < 5; i++) w.rt.Step(0.1f);

        Assert.True(SoundManager.IsPlaying(SoundKeys.xp_loop));
        Assert.False(SoundManager.IsPlaying(SoundKeys.woosh));
        Assert.True(SoundManager.StopSound(SoundKeys.xp_loop));
        Assert.False(SoundManager.IsPlaying(SoundKeys.xp_loop));
        Assert.Equal(AudioGroup.SoundEffects, SoundManager.GetAudio(SoundKeys.xp_loop)!.Group);
    }

    /// <summary>
    /// The calls are wrapped in delegates so that they run inside the test, after its SoundWorld
    /// exists, and not while the data is being listed.
    /// </summary>
    public static TheoryData<string, Func<object?>, object?> UnknownNameCalls => new()
    {
        { "PlaySound", () => SoundManager.PlaySound("nope"), false },
        { "PlaySound with override", () => SoundManager.PlaySound("nope", 0.5f, 0.5f), false },
        { "IsPlaying", () => SoundManager.IsPlaying("nope"), false },
        { "StopSound", () => SoundManager.StopSound("nope"), false },
        { "GetAudio", () => SoundManager.GetAudio("nope"), null },
    };

    [Theory]
    [MemberData(nameof(UnknownNameCalls))]
    public void AnUnknownNameOnlyWarns(string call, Func<object?> run, object? expected)
    {
        var w = new SoundWorld();
        // One known sound makes this a failed lookup among existing links, not a search in an
        // empty manager.
        w.Add("bell");

        Assert.Equal(expected, run());
        Assert.True(w.log.Contains("Unable to find sound link 'nope'"), call);
        Assert.Empty(w.Audio.Played);
    }

    [Fact]
    public void WithoutAManagerInTheSceneASoundIsNotFound()
    {
        var w = new SoundWorld();
        // Removes the manager at once, so the lookup has nowhere to search and must take the same
        // warning path as an unknown name.
        w.rt.DestroyImmediate(w.manager.SceneObject);

        Assert.False(SoundManager.PlaySound(SoundKeys.click));
        Assert.True(w.log.Contains("Unable to find sound link 'click'"));
    }

    [Fact]
    public void StartLoadsTheStoredVolumesIntoTheMixer()
    {
        var w = new SoundWorld();
        // Stored before the first step, since that step runs the manager's start, which copies the
        // levels to the mixer.
        SoundManager.MusicVolume = 0.5f;
        SoundManager.SFXVolume = 0f;

        w.rt.Step(0.1f);

        Assert.Equal(20f * MathF.Log(0.5f), w.rt.Audio.GetGroupVolume(AudioGroup.Music), 4);
        Assert.Equal(float.NegativeInfinity, w.rt.Audio.GetGroupVolume(AudioGroup.SoundEffects));
    }

    /// <summary>
    /// The level is 20 * ln(volume), not the usual base-10 logarithm: 0.5 gives -13.86, where base
    /// 10 would give -6.02. Zero, negative values and NaN become negative infinity, and values
    /// above 1 are limited to 0 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -13.862944f)]
    [InlineData(0.1f, -46.0517f)]
    [InlineData(0f, float.NegativeInfinity)]
    [InlineData(-0.5f, float.NegativeInfinity)]
    [InlineData(float.NaN, float.NegativeInfinity)]
    [InlineData(3f, 0f)]
    public void SetVolumeWritesTwentyTimesTheNaturalLog(float volume, float decibels)
    {
        var w = new SoundWorld();

        SoundManager.SetVolume(SoundManager.SFX_VOLUME_PARAM, volume);
        SoundManager.SetVolume(SoundManager.MUSIC_VOLUME_PARAM, volume);

        Assert.Equal(decibels, w.rt.Audio.GetGroupVolume(AudioGroup.SoundEffects), 3);
        Assert.Equal(decibels, w.rt.Audio.GetGroupVolume(AudioGroup.Music), 3);
    }

    [Fact]
    public void AnUnknownMixerParameterWarnsAndChangesNothing()
    {
        var w = new SoundWorld();

        SoundManager.SetVolume("Master", 0f);

        Assert.True(w.log.Contains("Unknown mixer parameter 'Master'"));
        Assert.Equal(0f, w.rt.Audio.GetGroupVolume(AudioGroup.Music));
        Assert.Equal(0f, w.rt.Audio.GetGroupVolume(AudioGroup.SoundEffects));
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void VolumesAreKeptClampedInThePreferences(float set, float stored)
    {
        var w = new SoundWorld();
        // Nothing has been stored yet, so both volumes default to full.
        Assert.Equal(1f, SoundManager.MusicVolume);
        Assert.Equal(1f, SoundManager.SFXVolume);

        SoundManager.MusicVolume = set;
        SoundManager.SFXVolume = set;

        Assert.Equal(stored, SoundManager.MusicVolume);
        // Reads the preferences directly to show that the clamping happens on writing, not just on
        // reading.
        Assert.Equal(stored, w.rt.Preferences.GetFloat("MusicVolume"));
        Assert.Equal(stored, w.rt.Preferences.GetFloat("SoundEffectsVolume"));
    }

    [Fact]
    public void ABadStoredVolumeIsReadClamped()
    {
        var w = new SoundWorld();
        // Bypasses the setter, so the clamp being tested is the one in the getter.
        w.rt.Preferences.SetFloat("SoundEffectsVolume", 7f);

        Assert.Equal(1f, SoundManager.SFXVolume);
    }

    [Fact]
    public void TheKeysNameTheSoundsTheManagerLooksUp()
    {
        var w = new SoundWorld();
        foreach (var key in Enum.GetValues<SoundKeys>()) w.Add(key.ToString());

        foreach (var key in Enum.GetValues<SoundKeys>()) Assert.True(SoundManager.PlaySound(key), key.ToString());

        // GetValues and GetNames sort an enum the same way, so the order of plays matches the list
        // of names.
        Assert.Equal(Enum.GetNames<SoundKeys>(), w.Audio.Played.Select(p => p.clip));
        // These numbers are not the links' name hashes: "click" hashes to 94750088. A key finds
        // its sound by name, and the enum's own values are pinned here separately.
        Assert.Equal(-549136618, (int)SoundKeys.click);
        Assert.Equal(2014996939, (int)SoundKeys.xp_loop);
    }
}
