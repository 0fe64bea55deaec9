using Sugarcrumb.Platform;

/// <summary>
/// Moves the row of clouds slowly along the sky. The row is one tile wider than the street, so
/// shifting it back by a tile's width when it has drifted that far is never seen.
/// </summary>
public sealed class StreetCloudDrift : Component
{
    /// <summary>Canvas units per second; negative drifts left.</summary>
    public float speed = 12f;

    /// <summary>The width after which the clouds repeat.</summary>
    public float tileWidth = 1024f;

    private float startX;

    protected override void Awake() => startX = Transform.anchoredPosition.X;

    protected override void Update()
    {
        if (tileWidth <= 0f) return;
        var offset = Transform.anchoredPosition.X - startX + speed * Clock.DeltaTime;
        // Kept within one tile of the start, whichever way the wind blows.
        offset -= MathF.Floor(offset / tileWidth) * tileWidth;
        if (offset > 0f) offset -= tileWidth;
        Transform.anchoredPosition = Transform.anchoredPosition with { X = startX + offset };
    }
}
