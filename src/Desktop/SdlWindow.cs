using System.Runtime.InteropServices;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The little the host asks of SDL beyond MonoGame. The pointer position SDL keeps from our
/// window's own motion events: MonoGame reads the position from the desktop-wide pointer state,
/// which on X11 stops following the pointer while a button is held (press-and-drag froze where
/// it began). And the keyboard focus, taken when the player clicks a paused window, which
/// without a window manager nothing else would give it. Where SDL cannot be called this way,
/// each call says so and the host does without. And the window events that say its picture was
/// lost (exposed, shown again, resized), which MonoGame does not pass on, so a frame that would
/// otherwise not be drawn is drawn.
/// </summary>
internal static class SdlWindow
{
    private const string SDL = "SDL2";
    private const uint SDL_WINDOWEVENT = 0x200;
    // The event's kind sits after its type, timestamp and window id.
    private const int WINDOW_EVENT_KIND_OFFSET = 12;
    private const byte SHOWN = 1, EXPOSED = 3, RESIZED = 5, SIZE_CHANGED = 6, MAXIMIZED = 8, RESTORED = 9;
    private static bool unavailable = !OperatingSystem.IsLinux();
    private static int repaintAsked;
    // SDL keeps only the function pointer; the delegate behind it must live as long.
    private static EventFilter? eventWatch;

    static SdlWindow()
    {
        // MonoGame ships and loads the library under its Linux name; resolve ours to the same one.
        NativeLibrary.SetDllImportResolver(typeof(SdlWindow).Assembly, static (name, assembly, path) =>
            name == SDL && NativeLibrary.TryLoad("libSDL2-2.0.so.0", assembly, path, out var handle) ? handle : IntPtr.Zero);
    }

    /// <summary>The pointer in window coordinates when it is over (or captured by) the given window.</summary>
    public static bool TryGetPosition(IntPtr window, out int x, out int y)
    {
        x = y = 0;
        if (unavailable) return false;
        try
        {
            if (SDL_GetMouseFocus() != window) return false;
            SDL_GetMouseState(out x, out y);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    /// <summary>Asks for the keyboard focus for the window (the player clicked it); false when it cannot be asked.</summary>
    public static bool TryTakeFocus(IntPtr window)
    {
        if (unavailable) return false;
        try
        {
            SDL_RaiseWindow(window);
            return SDL_SetWindowInputFocus(window) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    /// <summary>The refresh rate of the display the window is on; 0 when unknown.</summary>
    public static int RefreshRate(IntPtr window)
    {
        if (unavailable) return 0;
        try
        {
            var display = SDL_GetWindowDisplayIndex(window);
            return display >= 0 && SDL_GetCurrentDisplayMode(display, out var mode) == 0 ? mode.refreshRate : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return 0;
        }
    }

    /// <summary>Starts listening for the window events that lose its picture; false when SDL cannot be asked.</summary>
    public static bool WatchForRepaints()
    {
        if (unavailable) return false;
        if (eventWatch != null) return true;
        try
        {
            eventWatch = OnEvent;
            SDL_AddEventWatch(eventWatch, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            eventWatch = null;
            unavailable = true;
            return false;
        }
    }

    /// <summary>Whether the window's picture was lost since the last time this was asked.</summary>
    public static bool TakeRepaintRequest() => Interlocked.Exchange(ref repaintAsked, 0) != 0;

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == SDL_WINDOWEVENT
            && Marshal.ReadByte(sdlEvent, WINDOW_EVENT_KIND_OFFSET) is SHOWN or EXPOSED or RESIZED or SIZE_CHANGED or MAXIMIZED or RESTORED)
            Volatile.Write(ref repaintAsked, 1);
        // An event watch's answer is ignored; the event goes on to MonoGame as before.
        return 1;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint format;
        public int width;
        public int height;
        public int refreshRate;
        public IntPtr driverData;
    }

    [DllImport(SDL)]
    private static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    [DllImport(SDL)]
    private static extern int SDL_GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [DllImport(SDL)]
    private static extern IntPtr SDL_GetMouseFocus();

    [DllImport(SDL)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(SDL)]
    private static extern void SDL_RaiseWindow(IntPtr window);

    [DllImport(SDL)]
    private static extern int SDL_SetWindowInputFocus(IntPtr window);

    [DllImport(SDL)]
    private static extern uint SDL_GetMouseState(out int x, out int y);
}
