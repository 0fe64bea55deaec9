namespace Sugarcrumb.Platform.Services;

/// <summary>HTTP(S) GET and URL-encoded form POST, completed asynchronously.</summary>
public interface IWeb
{
    WebOperation Get(string url, TimeSpan timeout);
    WebOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout);
}
