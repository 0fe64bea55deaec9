namespace Sugarcrumb.Platform.Services;

/// <summary>How a streamed download ended: the result, the HTTP status, the bytes written and, on failure, why.</summary>
public sealed record WebDownload(WebResult Result, long StatusCode, long Bytes, string Error);
