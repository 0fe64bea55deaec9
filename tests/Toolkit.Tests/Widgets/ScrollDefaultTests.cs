/*
 * Checks how a scroll view is brought to a chosen element or a set position, both when it opens
 * and on request. The constructor lays out a view, a content row and ten items, and Add attaches
 * the component under test with its scroll view filled in. The opening scroll waits for the end of
 * a frame, so those tests call Step before reading the content's position, while SnapTo and
 * ChangeScrollToObject act at once.
 */
using System.Numerics;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Toolkit.Tests.Widgets;

public class ScrollDefaultTests
{
    private readonly Runtime rt = new();
    private readonly MemoryLog log = new();
    private readonly SceneObject view;
    private readonly RectTransform content;
    private readonly RectTransform[] items;

    /// <summary>A 1000 x 400 view (pivot at its left middle) over a row of ten 300-wide items.</summary>
    public ScrollDefaultTests()
    {
        rt.Log.AddSink(log);
        var root = rt.ActiveScene.Create("Screen");
        view = new SceneObject("View", root);
        // The pivot at the left middle makes the view's Position the point where a snapped item's
        // own pivot should land.
        view.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 400), pivotAt: new Vector2(0, 0.5f));
        var c = new SceneObject("Content", view);
        // Starts at y = 30 rather than 0, so a test can tell an axis left alone from one that was
        // reset.
        c.Transform.Place(new Vector2(0, 0.5f), new Vector2(0, 30), new Vector2(3000, 400));
        content = c.Transform;
        items = Enumerable.Range(0, 10).Select(i =>
        {
            var item = new SceneObject("Item" + i, c);
            item.Transform.Place(new Vector2(0, 0.5f), new Vector2(i * 300, 0), new Vector2(300, 400));
            return item.Transform;
        }).ToArray();
        // Unrestricted, because clamped content would stop at 1000 - 3000 = -2000, short of the
        // -2100 that item 7 needs.
        view.AddComponent(new ScrollRect { content = content, vertical = false, movementType = MovementType.Unrestricted });
    }

    /// <summary>
    /// Fills in the scroll view when none is given, so a test that wants it missing has to add the
    /// component directly.
    /// </summary>
    private ScrollDefault Add(ScrollDefault scroll)
    {
        scroll.scrollRect ??= view.GetComponent<ScrollRect>();
        return view.AddComponent(scroll);
    }

    [Fact]
    public void ItOpensAtTheElementOnceTheFrameHasEnded()
    {
        var scroll = Add(new ScrollDefault { scrollToObject = items[4] });
        Assert.Equal(new Vector2(0, 30), content.anchoredPosition);

        rt.Step(0.016f);

        // Item 4 now sits at the view's origin, its left middle; the other axis is untouched.
        Assert.Equal(view.Transform.Position.X, items[4].Position.X, 3);
        // Item 4 starts at 4 x 300 = 1200, so the content moves that far left.
        Assert.Equal(new Vector2(-1200, 30), content.anchoredPosition);
        Assert.Equal(content.anchoredPosition, scroll.savedOffset);
    }

    [Fact]
    public void WithoutAnElementTheContentGoesToItsSetPosition()
    {
        Add(new ScrollDefault { contentPos = new Vector2(-450, 0) });

        rt.Step(0.016f);

        // Both axes are taken from contentPos, so the starting y of 30 gives way to 0.
        Assert.Equal(new Vector2(-450, 0), content.anchoredPosition);
    }

    [Fact]
    public void SnappingVerticallyMovesOnlyY()
    {
        var scroll = Add(new ScrollDefault { horizontal = false });
        items[2].anchoredPosition = new Vector2(600, 120);

        // No frame has run, so the opening scroll has not interfered. The item's y of 120 gives
        // -120, replacing the starting 30 instead of adding to it, and its x of 600 is ignored.
        scroll.SnapTo(items[2], updateSavedOffset: false);

        Assert.Equal(new Vector2(0, -120), content.anchoredPosition);
        Assert.Equal(view.Transform.Position.Y, items[2].Position.Y, 3);
        Assert.Equal(Vector2.Zero, scroll.savedOffset);
    }

    [Fact]
    public void ChangingTheElementScrollsToItAtOnce()
    {
        var scroll = Add(new ScrollDefault { scrollToObject = items[1] });
        // Lets the opening scroll to item 1 finish first, so it cannot later override the change
        // to item 7 at 7 x 300 = 2100.
        rt.Step(0.016f);

        scroll.ChangeScrollToObject(items[7]);

        Assert.Equal(-2100, content.anchoredPosition.X, 3);
        Assert.Equal(content.anchoredPosition, scroll.savedOffset);
    }

    [Fact]
    public void WithoutAScrollViewItWarns()
    {
        var scroll = view.AddComponent(new ScrollDefault());

        rt.Step(0.016f);
        scroll.Refresh();

        // One warning comes from the opening scroll at the end of the frame, the other from
        // Refresh.
        Assert.Equal(2, log.Count("Unable to scroll as references are not set!"));
    }
}
