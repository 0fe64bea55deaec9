/*
 * Plays lists of sprites on one picture through a single running sequence. Play and Next choose a
 * state and call Restart, which replaces the running sequence with a new Cycle; Cycle shows the
 * frames, then picks what follows. A queued state comes first, then looping, then the state's
 * nextStateName. The two index fields carry requests between them: when they differ, a switch is
 * waiting for the cycle to end.
 */
using System.Collections;
using QTB_TK.DebugUtility;
using QTB_TK.FX;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.Game.SpriteAnimator;

/// <summary>
/// Frame-by-frame animation of one picture with named states. A state asked for while another
/// plays (without force) starts when the current cycle ends.
/// </summary>
public sealed class SpriteAnimator : Component
{
    public SpriteSetter sprite = new();
    public string defaultStateName = "";

    /// <summary>Seconds per frame.</summary>
    public float speed = 0.1f;

    public List<SpriteAnimation> animations = new();
    /// <summary>
    /// True while a cycle shows its frames; it makes an unforced Play wait.
    /// </summary>
    public bool isPlaying;
    public int selectedAnimationIndex;
    /// <summary>
    /// Holds one request, so a later unforced Play replaces an earlier one. Equal to
    /// selectedAnimationIndex when nothing waits.
    /// </summary>
    public int nextAnimationIndex;
    public int singleFrameIndex;

    private Sequence? cycle;

    /// <summary>
    /// Null when the index is outside the list, as with index 0 and no animations.
    /// </summary>
    public SpriteAnimation? SelectedAnimation =>
        selectedAnimationIndex >= 0 && selectedAnimationIndex < animations.Count ? animations[selectedAnimationIndex] : null;

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(defaultStateName)) Play(defaultStateName, false);
    }

    public void Play(string stateName, bool force)
    {
        var index = animations.FindIndex(a => a.name == stateName);
        if (index < 0)
        {
            Print.Warning("Unable to find state: " + stateName);
            return;
        }
        // Stored before the force test, so that a refused request is still found by Cycle when it
        // ends.
        nextAnimationIndex = index;
        if (!force && isPlaying) return;
        var state = animations[index];
        singleFrameIndex = state.sequenceType == SequenceType.SingleRandom && state.sprites.Count > 0
            ? Runtime.Random.Range(0, state.sprites.Count)
            : 0;
        selectedAnimationIndex = index;
        Restart();
    }

    public void Next(bool force)
    {
        // A waiting switch wins over stepping the current state.
        if (nextAnimationIndex != selectedAnimationIndex) return;
        var state = SelectedAnimation;
        if (state == null) return;
        switch (state.sequenceType)
        {
            case SequenceType.Single:
                // Wraps after the last frame: three frames give 0, 1, 2, 0.
                singleFrameIndex = singleFrameIndex + 1 >= state.sprites.Count ? 0 : singleFrameIndex + 1;
                break;
            case SequenceType.SingleRandom:
                singleFrameIndex = state.sprites.Count > 0 ? Runtime.Random.Range(0, state.sprites.Count) : 0;
                break;
            default:
                if (!string.IsNullOrEmpty(state.nextStateName))
                {
                    Play(state.nextStateName, force);
                    return;
                }
                break;
        }
        Restart();
    }

    /// <summary>
    /// Leaves the last picture and both indexes as they are.
    /// </summary>
    public void Stop()
    {
        StopSequence(cycle);
        cycle = null;
        isPlaying = false;
    }

    /// <summary>
    /// Falls back to the first animation when the default name is not found. It also sets
    /// nextAnimationIndex, so calling it while another state plays queues the default.
    /// </summary>
    public Sprite? GetDefaultSprite()
    {
        if (animations.Count == 0)
        {
            Print.Warning("No animations have been set!");
            return null;
        }
        var index = animations.FindIndex(a => a.name == defaultStateName);
        if (index < 0) index = 0;
        nextAnimationIndex = index;
        var sprites = animations[index].sprites;
        if (sprites.Count == 0)
        {
            Print.Warning("No sprites have been set inside animation!");
            return null;
        }
        return sprites[0];
    }

    /// <summary>Shuffles a list in place, every order equally likely.</summary>
    public static void Shuffle<T>(IList<T> ts)
    {
        var random = Runtime.Current.Random;
        for (var i = 0; i < ts.Count - 1; i++)
        {
            // Picks from the places not yet settled, including i itself; three items give 3 × 2 =
            // 6 equally likely orders.
            var j = random.Range(i, ts.Count);
            (ts[i], ts[j]) = (ts[j], ts[i]);
        }
    }

    private void Restart()
    {
        // The old sequence must stop first, or two would set the picture in turn.
        StopSequence(cycle);
        cycle = IsActiveAndEnabled ? StartSequence(Cycle()) : null;
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            var state = SelectedAnimation;
            if (state == null) yield break;
            isPlaying = true;
            var frameTime = state.overrideSpeed > 0 ? state.overrideSpeed : speed;
            // Written into the state itself. The single-frame cases below do not wait, so looping
            // them would spin forever.
            if (state.sequenceType is SequenceType.Single or SequenceType.SingleRandom) state.loop = false;
            var frames = state.sprites;

            switch (state.sequenceType)
            {
                case SequenceType.Single:
                case SequenceType.SingleRandom:
                    sprite.SetSprite(frames.Count == 0 ? null : frames[singleFrameIndex >= 0 && singleFrameIndex < frames.Count ? singleFrameIndex : 0]);
                    break;
                case SequenceType.Random:
                    // Shuffles a copy, keeping the state's own frame order intact.
                    var order = new List<Sprite>(frames);
                    Shuffle(order);
                    foreach (var frame in order)
                    {
                        sprite.SetSprite(frame);
                        yield return Wait.Seconds(frameTime);
                    }
                    break;
                default:
                    // The count is taken once per cycle, so removing frames midway can leave an
                    // index past the end.
                    foreach (var index in FrameOrder(state.sequenceType, frames.Count))
                    {
                        sprite.SetSprite(frames[index]);
                        yield return Wait.Seconds(frameTime);
                    }
                    break;
            }

            isPlaying = false;
            if (nextAnimationIndex != selectedAnimationIndex)
            {
                selectedAnimationIndex = nextAnimationIndex;
                var next = animations[selectedAnimationIndex];
                // This switch bypasses Play, so the starting frame has to be chosen here as well.
                singleFrameIndex = next.sequenceType == SequenceType.SingleRandom && next.sprites.Count > 0
                    ? Runtime.Random.Range(0, next.sprites.Count)
                    : 0;
                continue;
            }
            if (state.loop)
            {
                // A looping state without frames would spin; give it one frame time between cycles.
                if (frames.Count == 0) yield return Wait.Seconds(MathF.Max(frameTime, 0.01f));
                continue;
            }
            if (!string.IsNullOrEmpty(state.nextStateName))
            {
                // Play reaches Restart, which stops whatever cycle holds; clearing it keeps this
                // sequence from stopping itself. isPlaying is already false, so the next state
                // starts rather than queues.
                cycle = null;
                Play(state.nextStateName, false);
            }
            yield break;
        }
    }

    private static IEnumerable<int> FrameOrder(SequenceType type, int count)
    {
        switch (type)
        {
            case SequenceType.Backward:
                for (var i = count - 1; i >= 0; i--) yield return i;
                break;
            case SequenceType.PingPong:
                for (var i = 0; i < count; i++) yield return i;
                // The turn repeats the last frame: three frames give 0, 1, 2, 2, 1, 0.
                for (var i = count - 1; i >= 0; i--) yield return i;
                break;
            default:
                for (var i = 0; i < count; i++) yield return i;
                break;
        }
    }
}
