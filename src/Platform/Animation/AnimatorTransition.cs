namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// Moves to <see cref="to"/> when its condition holds: a trigger was set (and is consumed), or
/// a boolean has a value. <see cref="from"/> null means from any state (never from <see cref="to"/> itself).
/// With both a trigger and a boolean, both must hold; with neither, it never fires. The first
/// transition in the controller's list that can fire wins; one is taken per frame at most.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, string? trigger = null, string? boolName = null, bool boolValue = true);
