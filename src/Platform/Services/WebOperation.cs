namespace Sugarcrumb.Platform.Services;

/// <summary>
/// One web request in flight. The main thread polls <see cref="IsDone"/> from a timed sequence;
/// the result fields are written once, before <see cref="IsDone"/> turns true.
/// </summary>
public sealed class WebOperation
{
    private volatile bool isDone;

    public WebOperation(string url)
    {
        Url = url;
    }

    public string Url { get; }
    public bool IsDone => isDone;
    public WebResult Result { get; private set; } = WebResult.InProgress;
    public long StatusCode { get; private set; }
    public string Text { get; private set; } = "";
    public string Error { get; private set; } = "";

    public void Complete(WebResult result, long statusCode, string text, string error)
    {
        if (isDone) return;
        Result = result;
        StatusCode = statusCode;
        Text = text;
        Error = error;
        isDone = true;
    }
}
