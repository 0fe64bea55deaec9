using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;

namespace QTB_TK.AssetManagement;

/// <summary>
/// Where the content comes from. <see cref="contentLocation"/> (a folder or an http(s) address)
/// wins; otherwise the cloud content service is used when its host and ids are set. Each runtime
/// has its own settings, so a test can point its game at its own site.
/// </summary>
public sealed class ContentServiceSettings
{
    /// <summary>A source handed over ready-made (a tool's or a test's own); wins over every location.</summary>
    public IContentSource? source;

    /// <summary>A content folder or base address given by the host (the play command's --content).</summary>
    public string contentLocation = "";

    /// <summary>The cloud content service's base address, e.g. "https://content.example.com".</summary>
    public string host = "";

    public string projectId = "";
    public string developmentBucketId = "";
    public string productionBucketId = "";
    public string environmentId = "";

    /// <summary>A development build of the game.</summary>
    public bool developmentBuild;

    /// <summary>The development switch: with a development build, read the development bucket.</summary>
    public bool isDev;

    /// <summary>The runtime's settings, made empty on first use.</summary>
    public static ContentServiceSettings For(Runtime runtime) => runtime.Local<Held>().settings;

    public static void Use(Runtime runtime, ContentServiceSettings settings) => runtime.Local<Held>().settings = settings;

    /// <summary>
    /// The cloud ids from SUGARCRUMB_CONTENT_HOST, _PROJECT, _DEV_BUCKET, _PROD_BUCKET and
    /// _ENVIRONMENT; SUGARCRUMB_CONTENT_DEV=1 turns the development switch on.
    /// </summary>
    public static ContentServiceSettings FromEnvironment(Func<string, string?> environment) => new()
    {
        host = environment("SUGARCRUMB_CONTENT_HOST")?.Trim() ?? "",
        projectId = environment("SUGARCRUMB_CONTENT_PROJECT")?.Trim() ?? "",
        developmentBucketId = environment("SUGARCRUMB_CONTENT_DEV_BUCKET")?.Trim() ?? "",
        productionBucketId = environment("SUGARCRUMB_CONTENT_PROD_BUCKET")?.Trim() ?? "",
        environmentId = environment("SUGARCRUMB_CONTENT_ENVIRONMENT")?.Trim() ?? "",
        isDev = environment("SUGARCRUMB_CONTENT_DEV")?.Trim() == "1",
    };

    private sealed class Held
    {
        public ContentServiceSettings settings = new();
    }

    /// <summary>The location to read: the host's folder or address, else the cloud service's; empty when neither is set.</summary>
    public string Location => !string.IsNullOrWhiteSpace(contentLocation) ? contentLocation : ContentServiceEndpoint.RemoteContentURL(this);
}
