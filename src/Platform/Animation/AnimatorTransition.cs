namespace Sugarcrumb.Platform.Animation;

/// <summary>
/// Moves to <see cref="to"/> when its condition holds: a trigger was set (and is consumed), or
/// a boolean has a value. <see cref="from"/> null means from any state (never from <see cref="to"/> itself).
/// </summary>
public sealed record AnimatorTransition(string? from, string to, string? trigger = null, string? boolName = null, bool boolValue = true);
