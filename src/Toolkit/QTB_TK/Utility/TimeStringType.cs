namespace QTB_TK.Utility;

/// <summary>How <see cref="TimeSystem.secondsToTimeString"/> names its units.</summary>
public enum TimeStringType
{
    /// <summary>"1h 2m ".</summary>
    OneLetter = 0,

    /// <summary>"1 hr 2 mins ".</summary>
    Minimal = 1,

    /// <summary>"1 hour 2 minutes ".</summary>
    Full = 2,
}
