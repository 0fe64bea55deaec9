namespace QTB_TK.Monetization.Advertisements;

/// <summary>How a shown house advert ended.</summary>
public enum HouseAdShowResult
{
    /// <summary>Watched to the end: the reward is earned.</summary>
    Completed,

    /// <summary>Closed before the end: no reward.</summary>
    Skipped,
}
