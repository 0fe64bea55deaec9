/*
 * Pins the rules for the graphic quality level: what is recommended for a device, which values are
 * accepted, how the choice is stored and how it reads as variant text. VariantController is used
 * through static members, so a test first calls World to create a Runtime and then finds the
 * effects in that runtime's log and preferences. The recommendation test needs no runtime, because
 * it passes its HeadlessApp directly.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.AssetManagement;

public class VariantControllerTests
{
    private static (Runtime rt, MemoryLog log) World(HeadlessApp? app = null)
    {
        var rt = new Runtime(new RuntimeServices { App = app ?? new HeadlessApp() });
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        return (rt, log);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. A desktop goes from 2 to 4 at a width of 1920,
    /// whatever its memory, and consoles and unknown devices get 4 even at 640. A handheld at 1920
    /// gets 4 with 2000 MB but 2 with 1000 MB, and drops to 1 below a width of 800.
    /// </summary>
    [Theory]
    [InlineData(DeviceType.Desktop, 1920, 512, 4)]
    [InlineData(DeviceType.Desktop, 3840, 512, 4)]
    [InlineData(DeviceType.Desktop, 1919, 32000, 2)]
    [InlineData(DeviceType.Desktop, 720, 512, 2)]
    [InlineData(DeviceType.Console, 640, 512, 4)]
    [InlineData(DeviceType.Unknown, 640, 512, 4)]
    [InlineData(DeviceType.Handheld, 1920, 2000, 4)]
    [InlineData(DeviceType.Handheld, 1920, 1000, 2)]
    [InlineData(DeviceType.Handheld, 1919, 8000, 2)]
    [InlineData(DeviceType.Handheld, 1280, 2000, 2)]
    [InlineData(DeviceType.Handheld, 800, 2000, 2)]
    [InlineData(DeviceType.Handheld, 799, 2000, 1)]
    [InlineData(DeviceType.Handheld, 720, 2000, 1)]
    public void The_recommended_quality_follows_device_screen_and_memory(DeviceType device, int width, int memoryMb, int expected) =>
        Assert.Equal(expected, VariantController.RecommendedQuality(new HeadlessApp { DeviceType = device, ScreenWidth = width, SystemMemoryMb = memoryMb }));

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_quality_other_than_1_2_or_4_is_refused_and_the_stored_one_stays(int value)
    {
        var (rt, log) = World();
        // A valid level is stored first, so that a refusal can be told apart from a reset to 0.
        VariantController.GraphicQualityLevel = 2;

        VariantController.GraphicQualityLevel = value;

        Assert.Equal(2, VariantController.GraphicQualityLevel);
        Assert.Equal(["Graphic Quality must be either 4, 2 or 1"], log.Errors);
        Assert.Equal(2, rt.Preferences.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Zero_or_less_forgets_the_quality(int value)
    {
        var (rt, _) = World();
        VariantController.GraphicQualityLevel = 4;

        VariantController.GraphicQualityLevel = value;

        // The key itself is removed, not set to 0; the level then reads as 0 because nothing is
        // stored.
        Assert.False(rt.Preferences.HasKey(VariantController.PPKEY_GRAPHIC_QUALITY));
        Assert.Equal(0, VariantController.GraphicQualityLevel);
    }

    [Fact]
    public void A_new_quality_is_saved_with_one_log_line_and_setting_it_again_changes_nothing()
    {
        var (_, log) = World();

        VariantController.GraphicQualityLevel = 1;
        VariantController.GraphicQualityLevel = 1;

        // Two assignments but one line: setting the level it already has does not save again.
        Assert.Equal(1, log.Count("Saving graphic quality level [1x]"));
        Assert.Equal("1x", VariantController.GraphicQuality);
    }

    /// <summary>
    /// Zero, the level read when nothing is stored, also becomes 4x and is logged as invalid.
    /// </summary>
    [Theory]
    [InlineData(1, "1x", false)]
    [InlineData(2, "2x", false)]
    [InlineData(4, "4x", false)]
    [InlineData(0, "4x", true)]
    [InlineData(3, "4x", true)]
    [InlineData(-2, "4x", true)]
    public void Levels_read_as_their_variant_text_and_anything_else_as_4x(int level, string text, bool complains)
    {
        var (_, log) = World();

        Assert.Equal(text, VariantController.ConvertToString(level));
        Assert.Equal(complains, log.Contains("Invalid graphic quality value requested, returning 4x"));
    }

    [Fact]
    public void The_first_start_stores_the_recommended_quality_and_says_so_and_a_stored_choice_is_kept()
    {
        // A handheld 1280 wide with 2000 MB is recommended 2, which differs from the 4x that an
        // unset level reads as, so a change is logged.
        var (rt, log) = World(new HeadlessApp { DeviceType = DeviceType.Handheld, ScreenWidth = 1280, SystemMemoryMb = 2000 });

        VariantController.ChooseIfUnset();

        Assert.Equal(2, VariantController.GraphicQualityLevel);
        Assert.Contains("Changing graphic quality from 4x to 2x", log.Messages);

        // 1 is not the recommended level, so choosing again would overwrite it with 2 and be
        // noticed.
        VariantController.GraphicQualityLevel = 1;
        VariantController.ChooseIfUnset();
        Assert.Equal(1, rt.Preferences.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY));
    }
}
