/// <summary>
/// The kitchen doorway's busy markers: the shop floor's glimpse of the ovens, each lit exactly
/// while its oven bakes.
/// </summary>
public sealed class DoorwayMarkers
{
    private readonly List<DoorwayMarker> markers = new();

    public IReadOnlyList<DoorwayMarker> All => markers;

    public void Add(DoorwayMarker marker) => markers.Add(marker);

    public void HideAll()
    {
        foreach (var m in markers) m.Marker?.SetActive(false);
    }

    /// <summary>The kitchen's second tick for one oven: the markers standing for it follow it.</summary>
    public void Follow(Oven oven)
    {
        var baking = !oven.isAvailable && !oven.isDoneBaking;
        foreach (var m in markers)
            if (m.Oven == oven && m.Marker != null && m.Marker.ActiveSelf != baking) m.Marker.SetActive(baking);
    }
}
