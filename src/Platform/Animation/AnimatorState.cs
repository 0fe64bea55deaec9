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

    /// <summary>The state's running time: <see cref="length"/> stretched to cover every tween and event.</summary>
    public float Length
    {
        get
        {
            // Read every frame by the animator, so plain loops rather than LINQ (no garbage).
            // Comparisons rather than MathF.Max so a NaN time is ignored instead of spreading.
            var longest = length > 0f ? length : 0f;
            for (var i = 0; i < tweens.Count; i++)
                if (tweens[i].EndTime > longest) longest = tweens[i].EndTime;
            for (var i = 0; i < events.Count; i++)
                if (events[i].time > longest) longest = events[i].time;
            return longest;
        }
    }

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
