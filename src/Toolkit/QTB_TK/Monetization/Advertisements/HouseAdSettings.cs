using System.Globalization;

namespace QTB_TK.Monetization.Advertisements;

/// <summary>
/// The settings of one house advert network. Each can be overridden by the installation with
/// SUGARCRUMB_ADS_{PRIMARY|SECONDARY}_{AVAILABLE|APP_ID|PLACEMENT_ID|FILL_RATE|SECONDS}, and a
/// test can change them on the network itself (switch it off, or give it no adverts).
/// </summary>
public sealed class HouseAdSettings
{
    public const string VARIABLE_PREFIX = "SUGARCRUMB_ADS_";

    /// <summary>False: the network cannot be reached; starting it and showing on it fail.</summary>
    public bool available = true;

    public string appId = "";
    public string placementId = "";

    /// <summary>Chance (0..1) that a load request finds an advert to show.</summary>
    public float fillRate = 1f;

    /// <summary>How long one promotion plays before its reward is earned.</summary>
    public float advertSeconds = 15f;

    /// <summary>The defaults for <paramref name="network"/> ("PRIMARY" or "SECONDARY"), then the installation's overrides.</summary>
    public static HouseAdSettings Configured(string network, string defaultAppId, string defaultPlacementId) =>
        FromVariables(network, defaultAppId, defaultPlacementId, Environment.GetEnvironmentVariable);

    public static HouseAdSettings FromVariables(string network, string defaultAppId, string defaultPlacementId, Func<string, string?> variable)
    {
        var settings = new HouseAdSettings { appId = defaultAppId, placementId = defaultPlacementId };
        string? Read(string name) => variable(VARIABLE_PREFIX + network + "_" + name)?.Trim() is { Length: > 0 } v ? v : null;

        if (Read("AVAILABLE") is { } available)
            settings.available = !(available.Equals("false", StringComparison.OrdinalIgnoreCase) || available == "0" || available.Equals("off", StringComparison.OrdinalIgnoreCase));
        if (Read("APP_ID") is { } appId) settings.appId = appId;
        if (Read("PLACEMENT_ID") is { } placementId) settings.placementId = placementId;
        // A number that does not read, or is out of range, keeps the default.
        if (Read("FILL_RATE") is { } fill && float.TryParse(fill, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && rate is >= 0f and <= 1f)
            settings.fillRate = rate;
        if (Read("SECONDS") is { } secs && float.TryParse(secs, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is > 0f and <= 120f)
            settings.advertSeconds = seconds;
        return settings;
    }
}
