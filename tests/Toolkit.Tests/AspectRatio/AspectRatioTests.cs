/*
 * Checks the components that scale, move or hide objects by the screen's width divided by its
 * height. ScreenOf makes a runtime with a given headless screen size, and Started puts one
 * component on a new object, lets the test configure it and steps once. The result is then read
 * from the object's transform, or from the banner that the component was told to hide.
 */
using System.Numerics;
using QTB_TK.UI.AspectRatio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Toolkit.Tests.AspectRatio;

public sealed class AspectRatioTests
{
    /// <summary>
    /// The size is set before a component exists, so it is already in place when the component
    /// starts.
    /// </summary>
    private static Runtime ScreenOf(int width, int height)
    {
        var rt = new Runtime();
        var app = (HeadlessApp)rt.App;
        app.ScreenWidth = width;
        app.ScreenHeight = height;
        return rt;
    }

    /// <summary>Adds the component to a fresh object, lets it start, and hands back the object.</summary>
    private static SceneObject Started<T>(Runtime rt, Action<T>? author = null) where T : Component, new()
    {
        var obj = new SceneObject("target");
        // Scale and position start at unusual values, so an expected scale of 1 or a position at
        // the origin shows that the component really wrote it.
        obj.Transform.localScale = new Vector2(0.5f, 0.5f);
        obj.Transform.anchoredPosition = new Vector2(7, 7);
        var component = obj.AddComponent<T>();
        // Configuration comes before the object joins the scene, so the component starts with the
        // test's values instead of its defaults.
        author?.Invoke(component);
        rt.ActiveScene.Add(obj);
        rt.Step(0.1f);
        return obj;
    }

    [Theory]
    [InlineData(2170, 1000, 1f)]    // 19.5:9 takes "18:9" at distance 0.17
    [InlineData(1780, 1000, 0.9f)]  // takes "16:9"
    [InlineData(1920, 1080, 0.9f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(1250, 1000, 0.75f)]
    [InlineData(3000, 1000, 1f)]    // "18:9" is exactly 1 away: nothing wins, the scale resets to 1
    public void AspectRatioRescale_takes_the_scale_of_the_nearest_default_entry(int width, int height, float expected)
    {
        var obj = Started<AspectRatioRescale>(ScreenOf(width, height));

        Assert.Equal(new Vector2(expected, expected), obj.Transform.localScale);
    }

    /// <summary>
    /// For example 1400 by 1000 is 1.4, only 0.067 from 1.3333334, and takes that entry's scale of
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(1400, 1000, 0.8f)]  // nearest 1.3333334
    [InlineData(1600, 1000, 0.95f)]
    [InlineData(1780, 1000, 1f)]
    [InlineData(1250, 1000, 0.75f)]
    [InlineData(3000, 1000, 1f)]    // matches nothing
    public void RescaleForAspectRatio_takes_the_scale_of_the_nearest_default_ratio(int width, int height, float expected)
    {
        var obj = Started<RescaleForAspectRatio>(ScreenOf(width, height));

        Assert.Equal(new Vector2(expected, expected), obj.Transform.localScale);
    }

    [Fact]
    public void On_a_tie_the_earlier_entry_wins()
    {
        // 1500 by 1000 is 1.5, exactly 0.5 from both 1 and 2. A later entry has to be strictly
        // nearer to replace an earlier one, so 0.6 stays.
        var obj = Started<RescaleForAspectRatio>(ScreenOf(1500, 1000), c => c.aspectRatios =
        [
            new AspectRatioToScale { aspectratio = 1f, scale = 0.6f },
            new AspectRatioToScale { aspectratio = 2f, scale = 0.7f },
        ]);

        Assert.Equal(new Vector2(0.6f, 0.6f), obj.Transform.localScale);
    }

    [Theory]
    [InlineData(1920, 1080, 30f, -40f)] // "16:9"
    [InlineData(1024, 768, 10f, 20f)]   // "4:3"
    [InlineData(4000, 1000, 0f, 0f)]    // nothing near: back to the origin
    public void AspectRatioMove_places_the_object_at_the_nearest_entry_offset(int width, int height, float x, float y)
    {
        var obj = Started<AspectRatioMove>(ScreenOf(width, height), c =>
        {
            // Entry 1 serves the 4:3 case and entry 2 the 16:9 case. The third coordinate has no
            // place in the two-dimensional anchored position, so the 5 doesn't show up in the
            // expected values.
            c.aspectRatios[1]!.offset = new Vector3(10, 20, 5);
            c.aspectRatios[2]!.offset = new Vector3(30, -40, 5);
        });

        Assert.Equal(new Vector2(x, y), obj.Transform.anchoredPosition);
    }

    /// <summary>
    /// The limits lie 0.1 either side of 4:3, at about 1.433 and 1.233. With hideIfGreater, 1.44
    /// hides and 1.43 stays; without it, 1.2 hides and 1.25 stays.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, true, false)]
    [InlineData(1440, 1000, true, false)]  // just past 4:3 + 0.1
    [InlineData(1430, 1000, true, true)]
    [InlineData(1024, 768, true, true)]
    [InlineData(1200, 1000, false, false)] // below 4:3 - 0.1
    [InlineData(1250, 1000, false, true)]
    public void HideOnAspectRatio_hides_only_beyond_the_margin(int width, int height, bool hideIfGreater, bool stillShown)
    {
        // The banner is a separate object from the one carrying the component, so hiding it leaves
        // the component's own object active.
        var rt = ScreenOf(width, height);
        var banner = rt.ActiveScene.Create("banner");

        Started<HideOnAspectRatio>(rt, c =>
        {
            c.objToHide = banner;
            c.hideIfGreater = hideIfGreater;
        });

        Assert.Equal(stillShown, banner.ActiveSelf);
    }

    [Fact]
    public void HideOnAspectRatio_without_an_object_warns_and_carries_on()
    {
        var rt = ScreenOf(2000, 1000);
        var log = new MemoryLog();
        rt.Log.AddSink(log);

        // No configuration is given, so there is no object to hide; the warning begins with
        // "target", the name Started gives the carrying object.
        Started<HideOnAspectRatio>(rt);

        Assert.Equal(["target: no object to hide."], log.Warnings);
        Assert.Empty(log.Errors);
    }
}
