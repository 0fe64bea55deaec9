namespace Sugarcrumb.Platform.Services;

/// <summary>
/// Test web service: answers from a handler (default: every request fails to connect), at once.
/// Every request is recorded.
/// </summary>
public sealed class FakeWeb : IWeb
{
    public Func<FakeWebRequest, (WebResult result, long status, string text)> Handler { get; set; } =
        _ => (WebResult.ConnectionError, 0, "");

    public List<FakeWebRequest> Requests { get; } = new();

    public WebOperation Get(string url, TimeSpan timeout) => Answer(new FakeWebRequest("GET", url, Array.Empty<KeyValuePair<string, string>>()));

    public WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        Answer(new FakeWebRequest("POST", url, fields.ToArray()));

    private WebOperation Answer(FakeWebRequest request)
    {
        Requests.Add(request);
        var op = new WebOperation(request.url);
        var (result, status, text) = Handler(request);
        op.Complete(result, status, text, result == WebResult.Success ? "" : "fake " + result);
        return op;
    }
}
