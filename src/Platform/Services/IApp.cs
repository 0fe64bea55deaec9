namespace Sugarcrumb.Platform.Services;

/// <summary>What the application and its device offer the game.</summary>
public interface IApp
{
    string Version { get; }
    string ProductName { get; }
    string Identifier { get; }

    /// <summary>Window size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    int SystemMemoryMb { get; }
    DeviceType DeviceType { get; }
    NetworkReachability Reachability { get; }
    bool KeepScreenAwake { get; set; }

    /// <summary>True once <see cref="Quit"/> was called; the host closes at the end of the frame.</summary>
    bool QuitRequested { get; }

    void Quit();
    /// <summary>Opens the link in the system browser; false when no program could be started for it.</summary>
    bool OpenUrl(string url);

    /// <summary>Saves the next drawn frame as a PNG in the data folder, at superSize times the window size.</summary>
    void CaptureScreenshot(string fileName, int superSize);
}
