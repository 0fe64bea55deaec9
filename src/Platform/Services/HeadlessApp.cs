namespace Sugarcrumb.Platform.Services;

/// <summary>The application as tests and the simulator see it: nothing leaves the process.</summary>
public sealed class HeadlessApp : IApp
{
    public string Version { get; set; } = "0.1.0";
    public string ProductName { get; set; } = "Sugarcrumb Bakery";
    public string Identifier { get; set; } = "com.sugarcrumb.bakery";
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    public int SystemMemoryMb { get; set; } = 8192;
    public DeviceType DeviceType { get; set; } = DeviceType.Desktop;
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public bool KeepScreenAwake { get; set; }
    public bool QuitRequested { get; private set; }
    public int QuitCount { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public List<(string file, int superSize)> Screenshots { get; } = new();

    /// <summary>
    /// Sets the flag and returns; the process keeps running, and two calls leave QuitCount at 2.
    /// </summary>
    public void Quit()
    {
        QuitRequested = true;
        QuitCount++;
    }

    /// <summary>Whether a browser takes the links opened; false plays a machine without one.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return HasBrowser;
    }

    public void CaptureScreenshot(string fileName, int superSize) => Screenshots.Add((fileName, superSize));
}
