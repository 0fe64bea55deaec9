/*
 * Outcome of a WebOperation, which holds InProgress until Complete replaces it.
 */
namespace Sugarcrumb.Platform.Services;

public enum WebResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
