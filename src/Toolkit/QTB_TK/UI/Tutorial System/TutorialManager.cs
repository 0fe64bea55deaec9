using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Utility;

namespace QTB_TK.UI.Tutorial;

/// <summary>
/// The scene's tutorial settings: the game level that hints compare their minimum against, and
/// the stored flag telling whether the tutorial is running. A game that has levels overrides
/// <see cref="Level"/>.
/// </summary>
public class TutorialManager : StaticInstance<TutorialManager>
{
    /// <summary>Profile key of the tutorial-active flag.</summary>
    public const string DATA_TAG_ACTIVE = "ActiveTutorial";

    /// <summary>The scene's tutorial manager, found on first use; null while the scene has none.</summary>
    public static TutorialManager? SharedInstance => Instance;

    /// <summary>The shared instance when it is a <typeparamref name="T"/>, otherwise null.</summary>
    public static T? SharedInstanceAs<T>() where T : TutorialManager => SharedInstance as T;

    /// <summary>Whether the tutorial is running; read from the store once per change.</summary>
    public static bool IsTutorialActive
    {
        get
        {
            if (TutorialActiveCache.Current is not { } cache) return false;
            // Until the store has loaded the flag is unknown, so it is read again next time.
            if (cache.activeStatusChanged && DataController.IsLoaded)
            {
                cache.activeStatus = DataController.GetBool(DATA_TAG_ACTIVE);
                cache.activeStatusChanged = false;
            }
            return cache.activeStatus;
        }
        set
        {
            DataController.SetBool(DATA_TAG_ACTIVE, value);
            if (TutorialActiveCache.Current is { } cache) cache.activeStatusChanged = true;
        }
    }

    /// <summary>The game level hints compare against.</summary>
    public virtual int Level
    {
        get
        {
            Print.Warning("Tutorial Manager: 'Level' has not been overridden!");
            return 0;
        }
    }
}
