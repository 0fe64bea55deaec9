namespace Sugarcrumb.Platform.Content;

/// <summary>A content file could not be read: refused, missing, or cut off. The message is for the log.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message)
    {
    }

    public ContentException(string message, Exception inner) : base(message, inner)
    {
    }
}
