using System.Numerics;

/// <summary>
/// One decoration of a pack's shop as authored: its names, its group, its price, the socket it
/// goes into with the sprite and size it is drawn at, and the socket it brings for what hangs on it.
/// </summary>
public sealed record PackDecor(
    string hash, string name, string category, string desc, string group, int cost,
    string socket, string sprite, Vector2 size, string providesSocket = "");
