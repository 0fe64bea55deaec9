/*
 * Checks which frame a SpriteAnimator shows, second by second, for its sequence types, state
 * changes and incomplete set-ups. The constructor builds an inactive object with an Image and an
 * animator; a test adds states, names the default one and then activates the object, so the
 * animator does not start without them. Watch steps the runtime and collects sprite names, which
 * makes expectations plain strings such as "a0 a1 a2".
 */
using QTB_TK.Game.SpriteAnimator;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.FX;

public class SpriteAnimatorTests
{
    private readonly Runtime rt = new();
    private readonly Image image;
    private readonly SpriteAnimator animator;
    private readonly Texture texture;

    public SpriteAnimatorTests()
    {
        texture = new Texture("frames", 8, 8);
        var o = rt.ActiveScene.Create("flame");
        o.SetActive(false);
        image = o.AddComponent<Image>();
        animator = o.AddComponent<SpriteAnimator>();
        animator.sprite.image = image;
        // At speed 1 a step of one second moves the animation on by one frame, which Watch relies
        // on.
        animator.speed = 1f;
    }

    private List<Sprite> Frames(string prefix, int n) =>
        Enumerable.Range(0, n).Select(i => new Sprite($"{prefix}{i}", texture, new Rect(0, 0, 8, 8))).ToList();

    private SpriteAnimation State(string name, SequenceType type, int frames, bool loop = true, string next = "") =>
        new() { name = name, sprites = Frames(name, frames), sequenceType = type, loop = loop, nextStateName = next };

    /// <summary>The frame shown at each of the next n seconds.</summary>
    private List<string> Watch(int seconds)
    {
        // The current frame is read before any step, so Watch(n) steps n − 1 times and a following
        // read starts on the last frame shown. A missing sprite is listed as "-".
        var shown = new List<string> { image.sprite?.name ?? "-" };
        for (var i = 1; i < seconds; i++)
        {
            rt.Step(1f);
            shown.Add(image.sprite?.name ?? "-");
        }
        return shown;
    }

    [Theory]
    [InlineData(SequenceType.Forward, "a0 a1 a2 a0 a1 a2")]
    [InlineData(SequenceType.Backward, "a2 a1 a0 a2 a1 a0")]
    [InlineData(SequenceType.PingPong, "a0 a1 a2 a2 a1 a0")]
    public void Ordered_states_show_their_frames_in_order(SequenceType type, string expected)
    {
        animator.animations.Add(State("a", type, 3));
        animator.defaultStateName = "a";
        animator.SceneObject.SetActive(true);
        Assert.Equal(expected, string.Join(' ', Watch(6)));
    }

    [Fact]
    public void A_random_state_shows_every_frame_once_per_cycle()
    {
        animator.animations.Add(State("r", SequenceType.Random, 4));
        animator.defaultStateName = "r";
        animator.SceneObject.SetActive(true);
        // Eight readings cover two cycles of four. Four distinct names in each half mean that no
        // frame is repeated or left out within a cycle; the order is not checked.
        var shown = Watch(8);
        Assert.Equal(4, shown.Take(4).Distinct().Count());
        Assert.Equal(4, shown.Skip(4).Distinct().Count());
    }

    [Fact]
    public void Another_state_waits_for_the_end_of_the_cycle_unless_forced()
    {
        animator.animations.Add(State("idle", SequenceType.Forward, 3));
        animator.animations.Add(State("walk", SequenceType.Forward, 2));
        animator.defaultStateName = "idle";
        animator.SceneObject.SetActive(true);
        rt.Step(1f);
        // Asked for at idle1, walk has to wait until idle2 has been shown. The forced Play further
        // down changes the image without any step.
        animator.Play("walk", false);
        Assert.Equal("idle1 idle2 walk0 walk1 walk0", string.Join(' ', Watch(5)));
        animator.Play("idle", true);
        Assert.Equal("idle0", image.sprite!.name);
    }

    [Fact]
    public void A_finished_state_moves_to_its_next_and_single_frames_step_with_next()
    {
        animator.animations.Add(State("open", SequenceType.Forward, 2, loop: false, next: "shut"));
        animator.animations.Add(State("shut", SequenceType.Single, 3));
        animator.defaultStateName = "open";
        animator.SceneObject.SetActive(true);
        Assert.Equal("open0 open1 shut0 shut0", string.Join(' ', Watch(4)));
        Assert.False(animator.isPlaying);
        // A Single state does not move with time, so Next has to change it: shut1, shut2, then
        // round to shut0.
        animator.Next(false);
        Assert.Equal("shut1", image.sprite!.name);
        animator.Next(false);
        animator.Next(false);
        Assert.Equal("shut0", image.sprite!.name);
    }

    [Fact]
    public void Unknown_states_and_empty_lists_only_warn()
    {
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        animator.SceneObject.SetActive(true);
        Assert.Null(animator.GetDefaultSprite());
        animator.Play("nope", true);
        animator.animations.Add(new SpriteAnimation { name = "empty", loop = true });
        Assert.Null(animator.GetDefaultSprite());
        animator.Play("empty", true);
        // Five seconds on a state without sprites must neither throw nor add more warnings, as the
        // whole list is compared below.
        for (var i = 0; i < 10; i++) rt.Step(0.5f);
        Assert.Equal(new[] { "No animations have been set!", "Unable to find state: nope", "No sprites have been set inside animation!" }, log.Warnings);
    }

    [Fact]
    public void Shuffle_keeps_every_element()
    {
        var list = Enumerable.Range(0, 20).ToList();
        // Shuffles in place; sorting afterwards shows that no number was lost or doubled, whatever
        // the order.
        SpriteAnimator.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
    }
}
