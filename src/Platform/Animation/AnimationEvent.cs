namespace Sugarcrumb.Platform.Animation;

/// <summary>An action a state runs when its clock passes <see cref="time"/> (a popup's "finished" call).</summary>
public sealed record AnimationEvent(float time, Action<SceneObject> action);
