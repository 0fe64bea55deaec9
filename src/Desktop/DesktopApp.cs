/*
 * Answers for the desktop host's version, screen size and network state, opens web links, and
 * holds two requests for other code to poll: quitting and a screenshot. A capture is stored by
 * CaptureScreenshot or RequestScreenshot and handed over once by TakeScreenshotRequest. Links that
 * can't be opened and screenshot names rejected with an ArgumentException are logged, not thrown
 * to the caller.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop;

/// <summary>The application and its device as the desktop host sees them.</summary>
public sealed class DesktopApp : IApp
{
    private readonly DataFolderFiles files;

    public DesktopApp(DataFolderFiles files, int width, int height)
    {
        this.files = files;
        ScreenWidth = width;
        ScreenHeight = height;
        Version = ReadVersion();
    }

    public string Version { get; }
    public string ProductName => "Sugarcrumb Bakery";
    public string Identifier => "com.sugarcrumb.bakery";
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>
    /// Capped before the cast so a huge figure can't overflow; 8 GiB gives 8192. A container limit
    /// can make this less than the installed memory.
    /// </summary>
    public int SystemMemoryMb => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public DeviceType DeviceType => DeviceType.Desktop;

    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public bool KeepScreenAwake { get; set; }
    public bool QuitRequested { get; private set; }

    // The capture the renderer owes; taken by the next drawn frame.
    private ScreenshotRequest? pendingScreenshot;

    public void SetScreenSize(int width, int height)
    {
        // A side of 0 or less becomes 1, so later divisions by the size don't meet a zero.
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        // Relative, malformed and null addresses fail TryCreate; the scheme test keeps file paths
        // and other schemes from reaching the shell, which could run them.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log(LogLevel.Warning, $"Not opening '{url}': only web links (http, https) are opened.");
            return false;
        }
        try
        {
            // Windows' shell picks the browser from the address itself; elsewhere a named opener
            // gets it as one argument, so it needs no quoting.
            var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            // Disposing frees only the handle; the started process keeps running.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e)
        {
            Log(LogLevel.Warning, $"Couldn't open '{url}': {e.Message}");
            return false;
        }
    }

    public void CaptureScreenshot(string fileName, int superSize)
    {
        try
        {
            RequestScreenshot(files.Resolve(fileName), superSize);
        }
        catch (ArgumentException e)
        {
            Log(LogLevel.Error, $"Screenshot not taken: {e.Message}");
        }
    }

    /// <summary>Queues a capture to any path (the --screenshot flag writes outside the data folder).</summary>
    public void RequestScreenshot(string fullPath, int superSize) =>
        pendingScreenshot = new ScreenshotRequest(fullPath, Math.Clamp(superSize, 1, 8));

    public bool HasScreenshotRequest => pendingScreenshot != null;

    public ScreenshotRequest? TakeScreenshotRequest()
    {
        // Cleared as it is taken, so one request gives one capture; a newer request replaces one
        // still waiting.
        var request = pendingScreenshot;
        pendingScreenshot = null;
        return request;
    }

    // The runtime is made after the app (it is one of its services), so its log is looked up when needed.
    private static void Log(LogLevel level, string text)
    {
        // Messages from before the runtime exists are dropped.
        if (Runtime.HasCurrent) Runtime.Current.Log.Write(level, text);
    }

    private static string ReadVersion()
    {
        var assembly = typeof(DesktopApp).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Build metadata is cut off: "1.4.2+abc" becomes "1.4.2".
            var plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
        var v = assembly.GetName().Version;
        // Build is -1 when undefined, so 2.1 reads "2.1.0".
        return v == null ? "0.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }
}
