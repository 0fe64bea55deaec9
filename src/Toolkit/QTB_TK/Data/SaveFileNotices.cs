using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.Data;

/// <summary>
/// Save-file problems waiting to be shown to the player, one list per runtime. The loaders add
/// to it (at start-up, before any popup can be shown); the game controller takes them once its
/// popups are ready, and <see cref="OnNotice"/> tells anyone already listening.
/// </summary>
public static class SaveFileNotices
{
    public delegate void OnNoticeEvent(SaveFileNotice notice);

    private sealed class State
    {
        public readonly List<SaveFileNotice> pending = new();
        public OnNoticeEvent? onNotice;
    }

    public static event OnNoticeEvent? OnNotice
    {
        add => Current.onNotice += value;
        remove => Current.onNotice -= value;
    }

    public static IReadOnlyList<SaveFileNotice> Pending => Current.pending;

    public static void Add(SaveFileNotice notice)
    {
        Print.Warning(notice.Message);
        var state = Current;
        state.pending.Add(notice);
        state.onNotice?.Invoke(notice);
    }

    /// <summary>Hands over every pending notice and forgets them.</summary>
    public static IReadOnlyList<SaveFileNotice> Take()
    {
        var state = Current;
        var taken = state.pending.ToArray();
        state.pending.Clear();
        return taken;
    }

    private static State Current => Runtime.Current.Local<State>();
}
