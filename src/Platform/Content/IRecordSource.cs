namespace Sugarcrumb.Platform.Content;

/// <summary>The authored records the game ships with (catalog items, upgrades, release notes), read by file name.</summary>
public interface IRecordSource
{
    /// <summary>The record's text; null when there is none by that name. Only plain file names match.</summary>
    string? Read(string name);
}
