/*
 * Severity that decides a line's prefix, console stream and logger count.
 */
namespace Sugarcrumb.Platform.Logging;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}
