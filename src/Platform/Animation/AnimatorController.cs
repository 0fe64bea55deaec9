namespace Sugarcrumb.Platform.Animation;

/// <summary>The states and transitions of an animator; built in code, shareable between objects.</summary>
public sealed class AnimatorController
{
    public readonly List<AnimatorState> states = new();
    public readonly List<AnimatorTransition> transitions = new();

    /// <summary>The state entered when the animator becomes active; the first state when null.</summary>
    public string? defaultState;

    public AnimatorState AddState(string name)
    {
        var state = new AnimatorState(name);
        states.Add(state);
        return state;
    }

    public AnimatorController OnTrigger(string trigger, string to, string? from = null)
    {
        transitions.Add(new AnimatorTransition(from, to, trigger: trigger));
        return this;
    }

    public AnimatorController OnBool(string boolName, bool value, string to, string? from = null)
    {
        transitions.Add(new AnimatorTransition(from, to, boolName: boolName, boolValue: value));
        return this;
    }

    public AnimatorState? Find(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].name == name) return states[i];
        return null;
    }

    /// <summary><see cref="defaultState"/> if it names a state, else the first state; null when there are none.</summary>
    public AnimatorState? DefaultState =>
        (defaultState != null ? Find(defaultState) : null) ?? (states.Count > 0 ? states[0] : null);
}
