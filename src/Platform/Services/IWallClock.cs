namespace Sugarcrumb.Platform.Services;

/// <summary>Every "now" of the game goes through this.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
