using Sugarcrumb.Platform;

namespace QTB_TK.DebugUtility;

/// <summary>
/// The game's log: messages, warnings and errors, each shown only while
/// <see cref="CurrentVerbosityLevel"/> is at least the line's verbosity. Lines go to the
/// runtime's log (the console and "Player.log").
/// </summary>
public static class Print
{
    /// <summary>The current game's level (each game has its own, starting at <see cref="Verbosity.Max"/>).</summary>
    public static Verbosity CurrentVerbosityLevel
    {
        get => Runtime.HasCurrent ? Runtime.Current.Local<Level>().verbosity : Verbosity.Max;
        set
        {
            if (Runtime.HasCurrent) Runtime.Current.Local<Level>().verbosity = value;
        }
    }

    public static void Console(string str, Verbosity v = Verbosity.Min)
    {
        if (Shown(v)) Runtime.Current.Log.Message(str);
    }

    public static void Warning(string str, Verbosity v = Verbosity.Min)
    {
        if (Shown(v)) Runtime.Current.Log.Warning(str);
    }

    public static void Error(string str, Verbosity v = Verbosity.Min)
    {
        if (Shown(v)) Runtime.Current.Log.Error(str);
    }

    private static bool Shown(Verbosity v) => Runtime.HasCurrent && CurrentVerbosityLevel >= v;

    private sealed class Level
    {
        public Verbosity verbosity = Verbosity.Max;
    }
}
