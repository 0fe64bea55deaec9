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
    public static TutorialActiveCache? Current
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            var instances = Runtime.Current.Instances;
            if (instances.TryGetValue(typeof(TutorialActiveCache), out var found)) return (TutorialActiveCache)found;
            var cache = new TutorialActiveCache();
            instances[typeof(TutorialActiveCache)] = cache;
            return cache;
        }
    }
}
