using System.Diagnostics;

namespace QTB_TK.DebugUtility;

/// <summary>
/// Times a block for the log: <c>using (new Watch("Load inventory")) { ... }</c> logs
/// "Load inventory: 12". A developer aid, so it measures real time, not game time.
/// </summary>
public sealed class Watch : IDisposable
{
    private readonly string _text;
    private readonly Stopwatch _watch;

    public Watch(string text)
    {
        _text = text;
        _watch = Stopwatch.StartNew();
    }

    public void Dispose()
    {
        if (!_watch.IsRunning) return;
        _watch.Stop();
        Print.Console(string.Format("{0}: {1}", _text, _watch.ElapsedMilliseconds));
    }
}
