namespace Game.Tests.LevelReport;

/// <summary>
/// The level-report switch is one flag for the whole process; tests that turn it on run in this
/// collection, after and apart from every other test, so no other game sees it on.
/// </summary>
[CollectionDefinition(nameof(LevelReportSwitch), DisableParallelization = true)]
public sealed class LevelReportSwitch;
