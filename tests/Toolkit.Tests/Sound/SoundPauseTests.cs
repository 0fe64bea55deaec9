/*
 * Checks that a change of PauseController.IsPaused reaches the mixer groups on the next runtime
 * step: -80 on pausing, and on resuming the levels computed from the volumes stored in
 * SoundManager.
 */
using QTB_TK.Audio;
using QTB_TK.Game;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Sound;

public class SoundPauseTests
{
    [Fact]
    public void PausingSilencesBothLevelsOnceAndResumingRestoresTheStoredOnes()
    {
        var w = new SoundWorld();
        SoundManager.MusicVolume = 0.5f;
        SoundManager.SFXVolume = 0.25f;
        w.rt.Step(0.1f);

        PauseController.IsPaused = true;
        w.rt.Step(0.1f);
        Assert.Equal(-80f, w.rt.Audio.GetGroupVolume(AudioGroup.Music));
        Assert.Equal(-80f, w.rt.Audio.GetGroupVolume(AudioGroup.SoundEffects));

        // Written once: a level set while paused is not overwritten every frame.
        w.rt.Audio.SetGroupVolume(AudioGroup.Music, -20f);
        w.rt.Step(0.1f);
        Assert.Equal(-20f, w.rt.Audio.GetGroupVolume(AudioGroup.Music));

        PauseController.IsPaused = false;
        w.rt.Step(0.1f);
        // MathF.Log is the natural logarithm, so 0.5 gives about -13.86 and 0.25 about -27.73; the
        // -20 written during the pause must be gone.
        Assert.Equal(20f * MathF.Log(0.5f), w.rt.Audio.GetGroupVolume(AudioGroup.Music), 4);
        Assert.Equal(20f * MathF.Log(0.25f), w.rt.Audio.GetGroupVolume(AudioGroup.SoundEffects), 4);
    }
}
