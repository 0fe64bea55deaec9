namespace QTB_TK.AssetManagement;

/// <summary>
/// The base address of the game's content on the cloud content service: release builds read the
/// production bucket's active release, development builds with the development switch the
/// development bucket's latest release.
/// </summary>
public static class ContentServiceEndpoint
{
    private const int UUID_LENGTH = 36;

    public static bool IsProduction(ContentServiceSettings settings) => !(settings.developmentBuild && settings.isDev);

    /// <summary>Empty unless the host is an http(s) address and the ids it needs are 36-character UUIDs.</summary>
    public static string RemoteContentURL(ContentServiceSettings settings)
    {
        var production = IsProduction(settings);
        var bucket = production ? settings.productionBucketId : settings.developmentBucketId;
        if (!Uri.TryCreate(settings.host, UriKind.Absolute, out var host) || (host.Scheme != Uri.UriSchemeHttps && host.Scheme != Uri.UriSchemeHttp))
            return "";
        if (!IsId(settings.projectId) || !IsId(settings.environmentId) || !IsId(bucket)) return "";
        var release = production ? "active" : "latest";
        return $"{settings.host.TrimEnd('/')}/projects/{settings.projectId}/environments/{settings.environmentId}/buckets/{bucket}/releases/{release}/content/";
    }

    private static bool IsId(string id) => id.Length == UUID_LENGTH && Guid.TryParseExact(id, "D", out _);
}
