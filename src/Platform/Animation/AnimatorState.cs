namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// A named state: tweens and events on a shared clock. A looping state starts over when its
/// length has passed; otherwise it holds its end values and, if <see cref="next"/> is set,
/// moves to that state.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name)
    {
        this.name = name;
    }

    public readonly string name;
    public readonly List<Tween> tweens = new();
    public readonly List<AnimationEvent> events = new();
    public bool loop;
    public string? next;

    /// <summary>Seconds; at least the end of the last tween or event.</summary>
    public float length;

    public float Length => MathF.Max(length, MathF.Max(tweens.Count == 0 ? 0 : tweens.Max(t => t.EndTime), events.Count == 0 ? 0 : events.Max(e => e.time)));

    public AnimatorState With(Tween tween)
    {
        tweens.Add(tween);
        return this;
    }

    public AnimatorState On(float time, Action<SceneObject> action)
    {
        events.Add(new AnimationEvent(time, action));
        return this;
    }

    public AnimatorState Then(string nextState)
    {
        next = nextState;
        return this;
    }

    public AnimatorState Looping()
    {
        loop = true;
        return this;
    }
}
