using QTB_TK.DebugUtility;

/// <summary>
/// The six web addresses of the settings screen. Each has a default and can be changed for a
/// build through an environment variable (SUGARCRUMB_LINK_TWITTER and so on); an address that
/// is not a plain http or https one is never opened.
/// </summary>
public sealed class SettingsLinks
{
    public const string ENV_PREFIX = "SUGARCRUMB_LINK_";

    public string twitter = "https://twitter.com/sugarcrumbgames";
    public string instagram = "https://www.instagram.com/sugarcrumbgames";
    public string facebook = "https://www.facebook.com/sugarcrumbgames";
    public string website = "https://www.sugarcrumb.games/bakery";
    public string feedback = "https://www.sugarcrumb.games/contact";
    public string privacyPolicy = "https://www.sugarcrumb.games/privacy";

    /// <summary>The defaults, each replaced by its environment variable when that is a usable address.</summary>
    public static SettingsLinks FromEnvironment(Func<string, string?>? read = null)
    {
        read ??= Environment.GetEnvironmentVariable;
        var links = new SettingsLinks();
        links.twitter = Pick(read, "TWITTER", links.twitter);
        links.instagram = Pick(read, "INSTAGRAM", links.instagram);
        links.facebook = Pick(read, "FACEBOOK", links.facebook);
        links.website = Pick(read, "WEBSITE", links.website);
        links.feedback = Pick(read, "FEEDBACK", links.feedback);
        links.privacyPolicy = Pick(read, "PRIVACY", links.privacyPolicy);
        return links;
    }

    /// <summary>Only absolute http and https addresses go to the browser.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static string Pick(Func<string, string?> read, string name, string fallback)
    {
        var value = read(ENV_PREFIX + name)?.Trim();
        if (string.IsNullOrEmpty(value)) return fallback;
        if (IsWebAddress(value)) return value;
        Print.Warning("Settings: " + ENV_PREFIX + name + " is not an http or https address; the default link is used.");
        return fallback;
    }
}
