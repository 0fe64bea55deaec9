using System.Numerics;

/// <summary>
/// The way a customer figure walks on the shop floor, measured as a distance from the front
/// door: in through the door, forward to the lane in front of the counter, then along it to the
/// till. The queue stands along the lane, the first at the till and the rest behind, towards the
/// door. Further back (at the door) a figure is drawn a little smaller.
/// </summary>
public sealed class FigurePath
{
    /// <summary>How small a figure standing in the doorway is drawn, against one in the lane.</summary>
    public const float DOOR_SCALE = 0.85f;

    private readonly Vector2 door;
    private readonly Vector2 turn;
    private readonly Vector2 till;
    private readonly float firstGap;
    private readonly float spacing;
    private readonly float doorLeg;

    /// <param name="door">Where the feet stand in the doorway.</param>
    /// <param name="turn">Where the way in meets the lane, level with the till.</param>
    /// <param name="till">Where the first in the queue stands.</param>
    /// <param name="firstGap">From the first in the queue to the second, who waits clear of what stands beside the till.</param>
    /// <param name="spacing">Between the others.</param>
    public FigurePath(Vector2 door, Vector2 turn, Vector2 till, float firstGap, float spacing)
    {
        this.door = door;
        this.turn = turn;
        this.till = till;
        this.firstGap = firstGap;
        this.spacing = spacing;
        doorLeg = Vector2.Distance(door, turn);
        Length = doorLeg + Vector2.Distance(turn, till);
    }

    /// <summary>From the door to the till.</summary>
    public float Length { get; }

    /// <summary>The distance from the door of a place in the queue (0 is at the till); never nearer the door than the lane's start.</summary>
    public float PlaceDistance(int place)
    {
        var behind = place <= 0 ? 0f : firstGap + (place - 1) * spacing;
        return Math.Max(doorLeg, Length - behind);
    }

    /// <summary>Where the feet are at a distance from the door.</summary>
    public Vector2 At(float distance)
    {
        if (distance <= 0f) return door;
        if (distance < doorLeg) return Vector2.Lerp(door, turn, distance / doorLeg);
        var along = Length - doorLeg;
        return along <= 0f ? turn : Vector2.Lerp(turn, till, Math.Min(1f, (distance - doorLeg) / along));
    }

    /// <summary>The figure's scale at a distance from the door: smaller in the doorway, full size in the lane.</summary>
    public float Scale(float distance) =>
        doorLeg <= 0f ? 1f : DOOR_SCALE + (1f - DOOR_SCALE) * Math.Clamp(distance / doorLeg, 0f, 1f);
}
