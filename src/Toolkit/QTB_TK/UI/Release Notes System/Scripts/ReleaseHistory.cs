using System.Text.Json;
using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.UI.ReleaseNotesSystem;

/// <summary>
/// Every release's notes, oldest first; the last is the newest. Authored as a JSON record whose
/// pictures are named "atlas/sprite" and looked up when the record is read.
/// </summary>
public sealed class ReleaseHistory
{
    public List<ReleaseInfo> releases = new();

    /// <summary>
    /// Reads a history record. Null, with the reason, when the text is not one; a release or a
    /// feature of the wrong shape is left out, and a picture that cannot be found stays empty.
    /// </summary>
    public static ReleaseHistory? Parse(string json, Func<string, Sprite?> findSprite, out string error)
    {
        error = "";
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("releases", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = "The release history has no list of releases.";
                return null;
            }
            var history = new ReleaseHistory();
            foreach (var release in list.EnumerateArray())
                if (release.ValueKind == JsonValueKind.Object) history.releases.Add(ReadRelease(release, findSprite));
            return history;
        }
        catch (JsonException e)
        {
            error = "The release history is not readable: " + e.Message;
            return null;
        }
    }

    private static ReleaseInfo ReadRelease(JsonElement release, Func<string, Sprite?> findSprite)
    {
        var info = new ReleaseInfo
        {
            releaseName = Text(release, "releaseName"),
            promoImage = Picture(release, "promoImage", findSprite),
            readMoreLink = Text(release, "readMoreLink"),
        };
        if (release.TryGetProperty("featureList", out var features) && features.ValueKind == JsonValueKind.Array)
            foreach (var feature in features.EnumerateArray())
                if (feature.ValueKind == JsonValueKind.Object)
                    info.featureList.Add(new Feature { title = Text(feature, "title"), text = Text(feature, "text"), icon = Picture(feature, "icon", findSprite) });
        return info;
    }

    private static string Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    private static Sprite? Picture(JsonElement element, string name, Func<string, Sprite?> findSprite)
    {
        var reference = Text(element, name);
        return reference.Length == 0 ? null : findSprite(reference);
    }
}
