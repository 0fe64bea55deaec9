using QTB_TK.Audio;
using Sugarcrumb.Platform.Services;
using DLC = ContentPackController.DLC;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackMusicTests
{
    [Fact]
    public void A_pack_with_a_loop_of_its_own_plays_it_while_on_and_the_shop_s_comes_back_after()
    {
        var w = new GameHost();
        var sounds = SoundManager.Instance!;
        sounds.AddSound(BackgroundMusic.MAIN_THEME, new AudioClip("main", 10f), loop: true);
        w.Step(2);
        Assert.True(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));

        // Christmas has none of its own; Halloween's arrives with the pack's sounds, a little after the pack.
        ContentPackController.SharedInstance!.Activate(DLC.Christmas);
        w.Seconds(1);
        Assert.True(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));
        ContentPackController.SharedInstance!.Activate(DLC.Halloween);
        w.Seconds(3);
        Assert.True(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));
        sounds.AddSound("music_halloween", new AudioClip("halloween", 10f), loop: true);
        w.Step(2);
        Assert.True(SoundManager.IsPlaying("music_halloween"));
        Assert.False(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));

        ContentPackController.SharedInstance!.DeactivateActive();
        w.Seconds(2);
        Assert.False(SoundManager.IsPlaying("music_halloween"));
        Assert.True(SoundManager.IsPlaying(BackgroundMusic.MAIN_THEME));
    }
}
