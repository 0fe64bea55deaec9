/*
 * Tests DesktopApp's link filter, screenshot requests and product details without opening a
 * window. xUnit builds a new instance for each test case, so each has its own app, log and
 * randomly named data folder, and Dispose clears that folder away. Refusals are read from the
 * MemoryLog that the constructor adds as a sink.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Desktop.Tests;

public sealed class DesktopAppTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "sugarcrumb-app-" + Guid.NewGuid().ToString("N"));
    private readonly DesktopApp app;
    private readonly MemoryLog log = new();

    public DesktopAppTests()
    {
        app = new DesktopApp(new DataFolderFiles(root), 1280, 720);
        new Runtime().Log.AddSink(log);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:baker@example.com")]
    [InlineData("not a link")]
    [InlineData("")]
    public void Only_web_links_are_opened(string url)
    {
        Assert.False(app.OpenUrl(url));

        Assert.Equal($"Not opening '{url}': only web links (http, https) are opened.", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_screenshot_is_written_inside_the_data_folder_at_a_sane_size()
    {
        app.CaptureScreenshot("Screenshot_1280_1.png", 3);
        // Taking a request also clears it, so this must come before the second capture; the last
        // Take then finds null.
        var request = app.TakeScreenshotRequest();
        app.CaptureScreenshot("big.png", 1000);

        Assert.Equal(new ScreenshotRequest(Path.Combine(root, "Screenshot_1280_1.png"), 3), request);
        // A requested scale of 1000 is cut down to 8.
        Assert.Equal(8, app.TakeScreenshotRequest()!.superSize);
        Assert.Null(app.TakeScreenshotRequest());
    }

    /// <summary>
    /// The second name is absolute: Path.Combine would drop the data folder in front of it.
    /// </summary>
    [Theory]
    [InlineData("../outside.png")]
    [InlineData("/tmp/outside.png")]
    public void A_screenshot_name_leaving_the_data_folder_is_refused(string name)
    {
        app.CaptureScreenshot(name, 1);

        Assert.Null(app.TakeScreenshotRequest());
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_app_reports_the_product_and_the_assembly_version()
    {
        Assert.Equal("Sugarcrumb Bakery", app.ProductName);
        Assert.Equal("com.sugarcrumb.bakery", app.Identifier);
        Assert.Matches(@"^\d+\.\d+\.\d+$", app.Version);
        Assert.Equal(DeviceType.Desktop, app.DeviceType);
        Assert.True(app.SystemMemoryMb > 0);
    }

    public void Dispose()
    {
        // Deleting a missing folder throws, and a test may not have created it.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
