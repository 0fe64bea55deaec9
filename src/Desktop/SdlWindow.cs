using System.Runtime.InteropServices;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The little the host asks of SDL beyond MonoGame. The pointer position SDL keeps from our
/// window's own motion events: MonoGame reads the position from the desktop-wide pointer state,
/// which on X11 stops following the pointer while a button is held (press-and-drag froze where
/// it began). And the keyboard focus, taken when the player clicks a paused window, which
/// without a window manager nothing else would give it. Where SDL cannot be called this way,
/// each call says so and the host does without.
/// </summary>
internal static class SdlWindow
{
    private const string SDL = "SDL2";
    private static bool unavailable = !OperatingSystem.IsLinux();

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
    private static extern void SDL_RaiseWindow(IntPtr window);

    [DllImport(SDL)]
    private static extern int SDL_SetWindowInputFocus(IntPtr window);

    [DllImport(SDL)]
    private static extern uint SDL_GetMouseState(out int x, out int y);
}
