namespace Sugarcrumb.Platform.Content;

/// <summary>Where a content operation stands.</summary>
public enum ContentStatus
{
    InProgress,
    Succeeded,
    Failed,

    /// <summary>Given up by its owner before it finished.</summary>
    Released,
}
