using System.Numerics;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.Core;

/// <summary>
/// A frame of a settled scene allocates nothing: garbage made every frame brings collections,
/// and those show as the frame benchmark's slow frames.
/// </summary>
public class FrameAllocationTests
{
    private const float FRAME = 1 / 60f;

    [Fact]
    public void Stepping_a_scene_while_dragging_a_scroll_view_allocates_nothing()
    {
        var rt = new Runtime();
        var scrolled = 0;

        // Drawn above the list although it comes first: the canvas order is sorted every frame.
        var banner = rt.ActiveScene.Create("banner");
        banner.AddComponent<Canvas>().sortingOrder = 2;
        banner.AddComponent<CanvasGroup>().alpha = 0.5f;
        string[] sameWords = ["Open " + 9, "Open " + 9];
        var title = Label(banner, sameWords[0]);

        var view = rt.ActiveScene.Create("view");
        view.AddComponent<Canvas>().sortingOrder = 1;
        view.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        var content = new SceneObject("content", view);
        content.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 100));
        content.AddComponent<VerticalLayoutGroup>();
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 20; i++)
        {
            Label(content, "Croissant " + i);
            new SceneObject("icon " + i, content).AddComponent<Image>();
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content.Transform;
        scroll.horizontal = false;
        scroll.onValueChanged.AddListener(_ => scrolled++);

        rt.Step(FRAME);
        for (var i = 0; i < 30; i++) Frame(rt, title, sameWords, i);

        // Four stretches of 30 frames, and the quietest counts: on a loaded machine a single
        // stretch once showed a few kilobytes that no frame makes (the .NET runtime's own work on
        // this thread, such as moving a method to its optimised build, comes at any moment).
        // Garbage that a frame makes shows in every stretch.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 4; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 30 + stretch * 30; i < 60 + stretch * 30; i++) Frame(rt, title, sameWords, i);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.NotNull(rt.Pointer.DragTarget);
        Assert.True(scrolled > 100, "the measured frames should have scrolled the list");
        Assert.Equal("Open 9", rt.DrawList.Texts.Last());
    }

    /// <summary>One frame of a drag up and down the list, the title given equal words as another string.</summary>
    private static void Frame(Runtime rt, Text title, string[] sameWords, int i)
    {
        title.text = sameWords[i % 2];
        rt.Input.SetPointer(new Vector2(300, 350 - 200 * MathF.Abs(MathF.Sin(i * 0.1f))), true);
        rt.Step(FRAME);
    }

    private static Text Label(SceneObject parent, string words)
    {
        var o = new SceneObject(words, parent);
        o.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 40));
        var text = o.AddComponent<Text>();
        text.text = words;
        return text;
    }
}
