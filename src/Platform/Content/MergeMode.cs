namespace Sugarcrumb.Platform.Content;

/// <summary>How the keys of a location query combine.</summary>
public enum MergeMode
{
    /// <summary>Entries that carry any of the keys.</summary>
    Union,

    /// <summary>Entries that carry every one of the keys.</summary>
    Intersection,
}
