/*
 * Follows the background music as a pack comes and goes. The test registers the main theme and
 * later the pack's loop by hand, which lets it choose when the loop arrives: the theme plays until
 * then, the loop replaces it, and the theme returns once the pack is off.
 */
using QTB_TK.Audio;
using Sugarcrumb.Platform.Services;
using DLC = ContentPackController.DLC;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackMusicTests
{
    [Theory]
    [InlineData(DLC.Christmas, "music_christmas")]
    [InlineData(DLC.Halloween, "music_halloween")]
    [InlineData(DLC.Spring, "music_spring")]
    public void A_pack_plays_its_own_loop_once_it_arrives_names_it_in_the_credits_and_the_shop_s_comes_back_after(DLC pack, string loop)
    {
        var w = new GameHost();
        var sounds = SoundManager.Instance!;
        sounds.AddSound(BackgroundMusic.MAIN_THEME, new AudioClip("main", 10f), loop: true);
        w.Step(2);
        Assert.True(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));

        // The pack's loop arrives with the pack's sounds, a little after the pack: the shop's plays on till then.
        ContentPackController.SharedInstance!.Activate(pack);
        // Three seconds go by with the pack on but its loop not yet registered, so a switch made
        // too early would leave silence and fail here.
        w.Seconds(3);
        Assert.True(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));
        sounds.AddSound(loop, new AudioClip(loop, 10f), loop: true);
        w.Step(2);
        Assert.True(SoundManager.IsPlaying(loop));
        Assert.False(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));
        Assert.Contains(pack + " music", ContentPackController.SharedInstance!.CurrentPackManager!.musicCredit);

        ContentPackController.SharedInstance!.DeactivateActive();
        w.Seconds(2);
        Assert.False(SoundManager.IsPlaying(loop));
        Assert.True(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));
    }
}
