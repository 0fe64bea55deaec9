/*
 * Checks the SoundPlay component, which plays its own key when its object appears and plays
 * alternatives on request by index. Both tests add the needed sounds to a SoundWorld first and
 * then compare the clip names recorded by its silent audio.
 */
using QTB_TK.Audio;

namespace Toolkit.Tests.Sound;

public class SoundPlayTests
{
    [Theory]
    [InlineData(true, new[] { "popup" })]
    [InlineData(false, new string[0])]
    public void PlaysItsKeyOnAppearingOnlyWhenAsked(bool playOnAwake, string[] played)
    {
        var w = new SoundWorld();
        w.Add("popup");
        var obj = new Sugarcrumb.Platform.SceneObject("Popup");
        // The component is configured while the object is still outside the scene. Adding the
        // object is what triggers the sound, without a step, so fields set afterwards would come
        // too late.
        obj.AddComponent(new SoundPlay { soundKey = SoundKeys.popup, playOnAwake = playOnAwake });

        w.rt.ActiveScene.Add(obj);

        Assert.Equal(played, w.Audio.Played.Select(p => p.clip));
    }

    [Fact]
    public void AlternativesPlayByIndexAndAMissingOneWarns()
    {
        var w = new SoundWorld();
        w.Add("male_hmm");
        w.Add("female_hmm");
        var play = w.rt.ActiveScene.Create("Customer").AddComponent(new SoundPlay
        {
            alternativeKeys = { SoundKeys.male_hmm, SoundKeys.female_hmm },
        });

        // Indexes start at 0, so 1 picks the second key. Index 2 lies just past the end and -1
        // before the start; both log a warning with the object's name and play nothing.
        play.PlayAlternative(1);
        play.PlayAlternative(2);
        play.PlayAlternative(-1);

        Assert.Equal(["female_hmm"], w.Audio.Played.Select(p => p.clip));
        Assert.True(w.log.Contains("Customer: no alternative sound at index 2"));
        Assert.True(w.log.Contains("Customer: no alternative sound at index -1"));
    }
}
