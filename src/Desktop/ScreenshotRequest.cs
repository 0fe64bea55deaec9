namespace Sugarcrumb.Desktop;

/// <summary>A PNG to write from the next drawn frame, at superSize times the window size.</summary>
public sealed record ScreenshotRequest(string path, int superSize);
