namespace QTB_TK.Monetization.Advertisements;

/// <summary>Who the game is made for, as the primary network is told at start.</summary>
public enum PrivacyMode
{
    NotForChildren = 0,
    ForChildren = 1,
    Mixed = 2,
}
