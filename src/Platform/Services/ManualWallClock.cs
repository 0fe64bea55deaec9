namespace Sugarcrumb.Platform.Services;

/// <summary>A wall clock that only moves when told; local time is UTC plus <see cref="LocalOffset"/>.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime utcNow)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    }

    public ManualWallClock() : this(new DateTime(2026, 1, 15, 12, 0, 0, DateTimeKind.Utc)) { }

    public DateTime UtcNow { get; set; }
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;
}
