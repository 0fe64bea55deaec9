/*
 * Checks a wrapper that treats two optional text labels as one. Reads and writes go to the first
 * label if it is usable, otherwise to the second. With neither, writes are dropped, reads give
 * defaults and each access logs a warning.
 */
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Toolkit.Tests.Widgets;

public class TextObjectTests
{
    private const string BOTH_NULL = "TextObject both references are null.";

    /// <summary>
    /// The last case sets both labels: the first wins and the second must keep its old text.
    /// </summary>
    [Theory]
    [InlineData(true, false, "ui")]
    [InlineData(false, true, "mp")]
    [InlineData(true, true, "ui")]
    public void ReadsAndWritesTheLabelThatIsSet(bool withUi, bool withMp, string written)
    {
        var rt = new Runtime();
        var ui = rt.ActiveScene.Create("ui").AddComponent(new Text { text = "old ui" });
        var mp = rt.ActiveScene.Create("mp").AddComponent(new Text { text = "old mp" });
        var label = new TextObject(withUi ? ui : null, withMp ? mp : null);
        var target = written == "ui" ? ui : mp;
        var other = written == "ui" ? mp : ui;

        label.text = "$5.00";
        label.color = Color.white;

        Assert.Equal("$5.00", label.text);
        Assert.Equal("$5.00", target.text);
        Assert.Equal(Color.white, target.color);
        Assert.Equal(Color.white, label.color);
        // Both starting texts begin with "old", so one check covers whichever label was not the
        // target.
        Assert.StartsWith("old", other.text);
        Assert.False(label.IsNull);
    }

    [Fact]
    public void WithNeitherLabelItWarnsAndGivesDefaults()
    {
        var rt = new Runtime();
        var log = new MemoryLog();
        rt.Log.AddSink(log);
        var label = new TextObject();

        label.text = "lost";
        label.color = Color.white;

        Assert.True(label.IsNull);
        Assert.Equal("", label.text);
        Assert.Equal(new Color(0, 0, 0, 1), label.color);
        // Two writes and two reads give one warning each; asking IsNull adds none.
        Assert.Equal(4, log.Count(BOTH_NULL));
    }

    [Fact]
    public void ADestroyedLabelCountsAsUnset()
    {
        var rt = new Runtime();
        var ui = rt.ActiveScene.Create("ui").AddComponent(new Text { text = "gone" });
        var mp = rt.ActiveScene.Create("mp").AddComponent(new Text { text = "kept" });
        var label = new TextObject(ui, mp);

        // The wrapper still holds a reference to the destroyed label, so a plain null test would
        // choose it; it has to be passed over for the second one.
        rt.DestroyImmediate(ui.SceneObject);

        Assert.Equal("kept", label.text);
    }
}
