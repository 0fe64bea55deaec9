using Sugarcrumb.Platform;

namespace QTB_TK.DebugUtility;

/// <summary>
/// The game's log: messages, warnings and errors, each shown only while
/// <see cref="CurrentVerbosityLevel"/> is at least the line's verbosity. Lines go to the
/// runtime's log (the console and "Player.log").
/// </summary>
public static class Print
{
    public static Verbosity CurrentVerbosityLevel { get; set; } = Verbosity.Max;

    public static void Console(string str, Verbosity v = Verbosity.Min)
    {
        if (CurrentVerbosityLevel >= v && Runtime.HasCurrent) Runtime.Current.Log.Message(str);
    }

    public static void Warning(string str, Verbosity v = Verbosity.Min)
    {
        if (CurrentVerbosityLevel >= v && Runtime.HasCurrent) Runtime.Current.Log.Warning(str);
    }

    public static void Error(string str, Verbosity v = Verbosity.Min)
    {
        if (CurrentVerbosityLevel >= v && Runtime.HasCurrent) Runtime.Current.Log.Error(str);
    }
}
