/*
 * Drives fades, dimming and random animation triggers by stepping a runtime with chosen times,
 * then compares colours, event counts and object lifetime with values worked out by hand. xUnit
 * builds a new instance of the class per test, so the rt field starts fresh. Handlers are
 * subscribed before time moves, so that no end event is missed.
 */
using QTB_TK.FX;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.FX;

public class FadeTests
{
    private readonly Runtime rt = new();

    [Fact]
    public void A_sprite_fade_replayed_backwards_returns_to_its_start_and_ends_again()
    {
        var o = rt.ActiveScene.Create("badge");
        var image = o.AddComponent<Image>();
        var fade = new FadeSprite { fromColor = Color.white, toColor = Color.clear, duration = 1f, deleteWhenDone = false };
        // The image and the handler are set before the fade joins its object, because the object
        // is already in the active scene and the fade runs without a call to Play.
        fade.sprite.image = image;
        var ends = 0;
        fade.OnFadeEnd += () => ends++;
        o.AddComponent(fade);

        rt.Step(0.5f);
        Assert.Equal(0.5f, image.color.a, 3);
        rt.Step(0.6f);
        Assert.Equal(Color.clear, image.color);
        Assert.Equal(1, ends);

        // Play(true) swaps the ends: the image starts at clear, and 0.25 s into the 1 s its alpha
        // is 0.25.
        fade.Play(true);
        Assert.Equal(Color.clear, image.color);
        rt.Step(0.25f);
        Assert.Equal(0.25f, image.color.a, 3);
        rt.Step(1f);
        Assert.Equal(Color.white, image.color);
        Assert.Equal(2, ends);
        Assert.False(o.IsDestroyed);
    }

    [Fact]
    public void A_screen_fade_ends_once_and_removes_itself_after_its_delay()
    {
        var o = new SceneObject("fade");
        var fade = o.AddComponent(new Fade { fromColor = Color.clear, toColor = Color.black, duration = 1f, deleteDelay = 2f });
        var ends = 0;
        fade.OnFadeEnd += () => ends++;
        rt.ActiveScene.Add(o);
        rt.Step(0.5f);
        Assert.Equal(0.5f, fade.color.a, 3);
        Assert.True(rt.DrawList.Count > 0);
        // Four steps bring the total to 0.5 + 2.4 = 2.9 s, just short of the 1 s fade plus the 2 s
        // delay. The next one reaches 3.5 s and destroys the object.
        for (var i = 0; i < 4; i++) rt.Step(0.6f);
        Assert.Equal(1, ends);
        Assert.False(o.IsDestroyed);
        rt.Step(0.6f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Dimming_turns_round_at_once_but_a_repeat_waits()
    {
        var o = rt.ActiveScene.Create("dim");
        var image = o.AddComponent<Image>();
        var dim = o.AddComponent(new DimBackground
        {
            fromColor = Color.clear,
            toColor = new Color(0, 0, 0, 0.8f),
            durationIn = 1f,
            durationOut = 1f,
        });
        var on = 0;
        var off = 0;
        dim.OnDimOn += () => on++;
        dim.OnDimOff += () => off++;

        rt.Step(0.5f);
        Assert.Equal(0.4f, image.color.a, 3);
        // Already dimming, so this must not restart it: at 0.75 s the alpha is 0.75 × 0.8 = 0.6,
        // where a restart from 0.4 would give 0.5.
        dim.TriggerDim();
        rt.Step(0.25f);
        Assert.Equal(0.6f, image.color.a, 3);

        dim.TriggerReverseDim();
        rt.Step(0.5f);
        // From 0.6 back towards 0 over one second: half-way.
        Assert.Equal(0.3f, image.color.a, 3);
        dim.TriggerReverseDim();
        rt.Step(0.6f);
        Assert.Equal(0f, image.color.a, 3);
        // OnDimOn stays at 0 because the dim was turned round at 0.6, before it reached 0.8.
        Assert.Equal((0, 1), (on, off));
        Assert.True(dim.IsIdle);
    }

    [Fact]
    public void Random_trigger_fires_its_trigger_after_each_drawn_delay()
    {
        // The delay is minTime + draw × (maxTime − minTime): 0.0 gives 1 s, and 0.5, drawn once
        // the trigger has fired, gives 1 + 0.5 × 2 = 2 s.
        var random = new Sugarcrumb.Platform.Services.ScriptedRandom(0.0, 0.5) { Fallback = 0.999 };
        var r = new Runtime(new RuntimeServices { Random = random });
        var o = r.ActiveScene.Create("customer");
        var animator = o.AddComponent<Sugarcrumb.Platform.Animation.Animator>();
        var trigger = o.AddComponent(new AnimationRandomTrigger { trigger = "blink", minTime = 1f, maxTime = 3f });
        Assert.Equal(1f, trigger.Delay);
        r.Step(0.5f);
        Assert.False(animator.IsTriggerSet("blink"));
        r.Step(0.6f);
        Assert.True(animator.IsTriggerSet("blink"));
        Assert.Equal(2f, trigger.Delay, 3);
    }
}
