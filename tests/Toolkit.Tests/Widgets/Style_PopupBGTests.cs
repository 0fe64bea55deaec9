/*
 * Checks that recolouring a popup background works part by part, so an image that was never
 * assigned is logged and does not stop the others from getting their colours.
 */
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Toolkit.Tests.Widgets;

public class Style_PopupBGTests
{
    [Fact]
    public void AMissingPartIsSkippedAndTheRestRecoloured()
    {
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        var bg = rt.ActiveScene.Create("PopupBG");
        var main = new SceneObject("Main", bg).AddComponent<Image>();
        var pattern = new SceneObject("Pattern", bg).AddComponent<Image>();
        var style = bg.AddComponent(new Style_PopupBG { main = main, pattern = pattern });
        var cream = Color.Hex("#FFF1DC");
        var rose = Color.Hex("#F2A7B5");

        // Black is the stroke colour and has no image to go to; rose comes after it, so the
        // pattern shows that work continues past the gap.
        style.SetStyle(new Style_PopupBG.Style(cream, Color.black, rose));

        Assert.Equal(cream, main.color);
        Assert.Equal(rose, pattern.color);
        Assert.True(log.Contains("PopupBG: no stroke image to colour"));
    }
}
