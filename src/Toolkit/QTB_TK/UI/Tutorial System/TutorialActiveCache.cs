using Sugarcrumb.Platform;

namespace QTB_TK.UI.Tutorial;

/// <summary>
/// The remembered copy of the stored tutorial-active flag. It belongs to the running game (the
/// current runtime), so two games in one process never read each other's flag.
/// </summary>
internal sealed class TutorialActiveCache
{
    public bool activeStatus;

    /// <summary>Set when the stored flag may differ from <see cref="activeStatus"/>, so it is read again.</summary>
    public bool activeStatusChanged = true;

    /// <summary>The current runtime's cache, or null when there is no runtime.</summary>
    public static TutorialActiveCache? Current => Runtime.HasCurrent ? Runtime.Current.Local<TutorialActiveCache>() : null;
}
