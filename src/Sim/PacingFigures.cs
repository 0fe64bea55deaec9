namespace Sugarcrumb.Sim;

/// <summary>
/// How one seed's game paced over the first hours, read from its timeline. A figure the run was
/// too short to show (no upgrade bought, the hour not reached) is null and fails.
/// </summary>
public sealed record PacingFigures(
    int Seed,
    int? FirstUpgradeMinute,
    int LongestQuietMinutes,
    int? LevelAtOneHour,
    int? LevelAtEightHours,
    int LongestStuckMinutes,
    double LostPercent)
{
    public bool FirstUpgradePasses => FirstUpgradeMinute is <= Pacing.FIRST_UPGRADE_BY;
    public bool QuietPasses => LongestQuietMinutes <= Pacing.LONGEST_QUIET;
    public bool LevelAtOneHourPasses => LevelAtOneHour is >= Pacing.LEVEL_AT_ONE_HOUR_MIN and <= Pacing.LEVEL_AT_ONE_HOUR_MAX;
    public bool LevelAtEightHoursPasses => LevelAtEightHours is >= Pacing.LEVEL_AT_EIGHT_HOURS_MIN and <= Pacing.LEVEL_AT_EIGHT_HOURS_MAX;
    public bool StuckPasses => LongestStuckMinutes <= Pacing.LONGEST_STUCK;
    public bool LostPasses => LostPercent < Pacing.LOST_PERCENT_BELOW;

    public bool AllPass => FirstUpgradePasses && QuietPasses && LevelAtOneHourPasses && LevelAtEightHoursPasses && StuckPasses && LostPasses;
}
