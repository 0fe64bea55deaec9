/*
 * Checks where layout groups, grids and size fitters put their children, and the preferred sizes
 * they report. The usual path is to build a container and children, run a frame so that layout
 * happens, then compare world rectangles and sizes. The tests at the end call LayoutUtility
 * directly and need no frame. Y grows downwards here, so "upper" alignments have the small values.
 * Most children carry deliberately wrong starting positions or sizes, which makes an untouched
 * child stand out.
 */
using System.Numerics;
using Sugarcrumb.Platform.UI;
using static Sugarcrumb.Platform.Tests.UI.UiInput;

namespace Sugarcrumb.Platform.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Two decimals are enough to tell the layouts apart and let 33.333 match a third of 100.
    /// </summary>
    private static void AssertNear(float expected, float actual) => Assert.Equal(expected, actual, 2);

    /// <summary>
    /// Compares the world rectangle, so the result does not depend on the object's pivot.
    /// </summary>
    private static void AssertTopLeft(SceneObject o, float x, float y)
    {
        var r = o.Transform.WorldRect;
        AssertNear(x, r.x);
        AssertNear(y, r.y);
    }

    /// <summary>
    /// The three counted children take 50 + 30 + 40 plus two gaps of 8, so 136. "b" starts 58 below
    /// the top of that block. Padding is 20 above and 5 below, which leaves 475: the block starts
    /// at 20 when upper, at 20 + (475 - 136) / 2 = 189.5 in the middle and at 359 when lower.
    /// Adding 58 gives the expected y. Horizontally "b" is aligned by its own width of 120 within
    /// the inner 280.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 78f)]
    [InlineData(TextAnchor.MiddleCenter, 90f, 247.5f)]
    [InlineData(TextAnchor.LowerRight, 170f, 417f)]
    public void Vertical_list_stacks_with_padding_spacing_and_alignment(TextAnchor alignment, float x, float y)
    {
        var rt = new Runtime();
        var list = Root(rt, "list", Vector2.Zero, new Vector2(300, 500));
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.padding = new Padding(10, 20, 10, 5);
        group.spacing = 8;
        group.childAlignment = alignment;

        Child(list, "a", new Vector2(400, 400), new Vector2(100, 50));
        // The inactive child and the one that ignores layout are both 500 high, so counting either
        // by mistake would shift "b" and spoil the preferred height.
        Child(list, "hidden", Vector2.Zero, new Vector2(100, 500)).SetActive(false);
        var floating = Child(list, "floating", new Vector2(3, 4), new Vector2(100, 500));
        floating.AddComponent<LayoutElement>().ignoreLayout = true;
        var b = Child(list, "b", Vector2.Zero, new Vector2(120, 30));
        b.Transform.pivot = new Vector2(0.5f, 0.5f); // any pivot: the rectangle is what gets placed
        Child(list, "c", Vector2.Zero, new Vector2(80, 40));

        rt.Step(FRAME);

        AssertTopLeft(b, x, y);
        Assert.Equal(new Vector2(120, 30), b.Transform.Size);
        AssertTopLeft(floating, 3, 4);
        // Content plus vertical padding of 20 + 5; the width below is that of the widest child,
        // 120, plus 10 on each side.
        Assert.Equal(136f + 25f, group.preferredHeight, 3);
        Assert.Equal(120f + 20f, group.preferredWidth, 3);
    }

    /// <summary>
    /// Each child has a minimum of 20 and a preferred height of 50. With 300 there are 150 to
    /// spare, shared 0 : 1 : 2 as 0, 50 and 100. With 100 the children go the same fraction from
    /// minimum to preferred, (100 - 60) / (150 - 60), which gives 20 + 30 * 0.444 = 33.333. With 40
    /// even the minimums do not fit, and the list overflows.
    /// </summary>
    [Theory]
    [InlineData(300f, 50f, 100f, 150f)] // room to spare goes to the flexible children, 1 : 2
    [InlineData(100f, 33.333f, 33.333f, 33.333f)] // short of room: all shrink alike towards their minimum
    [InlineData(40f, 20f, 20f, 20f)] // never below the minimum
    public void Controlled_heights_shrink_to_minimum_and_share_spare_room(float height, float a, float b, float c)
    {
        var rt = new Runtime();
        var list = Root(rt, "list", Vector2.Zero, new Vector2(200, height));
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.childControlHeight = true;
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        var children = new[] { (0f, "a"), (1f, "b"), (2f, "c") }.Select(p =>
        {
            var o = Child(list, p.Item2, Vector2.Zero, new Vector2(10, 10));
            var e = o.AddComponent<LayoutElement>();
            e.minHeight = 20;
            e.preferredHeight = 50;
            e.flexibleHeight = p.Item1;
            return o;
        }).ToArray();

        rt.Step(FRAME);

        AssertNear(a, children[0].Transform.Size.Y);
        AssertNear(b, children[1].Transform.Size.Y);
        AssertNear(c, children[2].Transform.Size.Y);
        // Without spacing the second child begins exactly where the first ends, so its y equals
        // the first child's height.
        AssertNear(a, children[1].Transform.WorldRect.y);
        Assert.All(children, o => Assert.Equal(200f, o.Transform.Size.X, 3));
    }

    /// <summary>
    /// The slots become 140 and 160 wide. "a" is centred at (140 - 40) / 2 = 50 and "b" at 140 +
    /// (160 - 60) / 2 = 190. Both are centred vertically at (100 - 20) / 2 = 40.
    /// </summary>
    [Fact]
    public void Forced_expansion_without_size_control_spreads_slots_and_keeps_sizes()
    {
        var rt = new Runtime();
        var row = Root(rt, "row", Vector2.Zero, new Vector2(300, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = true;
        group.childAlignment = TextAnchor.MiddleCenter;
        var a = Child(row, "a", Vector2.Zero, new Vector2(40, 20));
        var b = Child(row, "b", Vector2.Zero, new Vector2(60, 20));

        rt.Step(FRAME);

        // 200 spare units: each slot grows by 100, and each child is centred in its slot.
        Assert.Equal(new Vector2(40, 20), a.Transform.Size);
        AssertTopLeft(a, 50, 40);
        AssertTopLeft(b, 140 + 50, 40);
    }

    [Fact]
    public void Fitter_grows_a_list_and_the_group_lays_out_in_the_new_size_the_same_frame()
    {
        var rt = new Runtime();
        var list = Root(rt, "list", Vector2.Zero, new Vector2(200, 10));
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.padding = new Padding(0, 5, 0, 5);
        group.spacing = 10;
        group.childAlignment = TextAnchor.MiddleCenter;
        // Controlled heights: laid out in the old, too small rectangle they would shrink to their minimum.
        group.childControlHeight = true;
        list.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        void AddItem(int i)
        {
            var e = Child(list, "item" + i, Vector2.Zero, new Vector2(100, 10)).AddComponent<LayoutElement>();
            e.minHeight = 20;
            e.preferredHeight = 40;
        }
        for (var i = 0; i < 3; i++) AddItem(i);

        rt.Step(FRAME);
        // Three items of 40, two gaps of 10 and padding of 5 at each end make 150. The width stays
        // at 200 because only the vertical fit is set.
        Assert.Equal(150f, list.Transform.Size.Y, 3);
        Assert.Equal(200f, list.Transform.Size.X, 3);
        Assert.Equal(40f, list.Children[2].Transform.Size.Y, 3);
        // Each item advances by 50, so the third starts at 5 + 100 = 105. It is centred at (200 -
        // 100) / 2 = 50.
        AssertTopLeft(list.Children[2], 50, 105);

        // An item added after the first layout must be picked up in the next frame, growing the
        // list by 40 + 10.
        AddItem(3);
        rt.Step(FRAME);
        Assert.Equal(200f, list.Transform.Size.Y, 3);
        AssertTopLeft(list.Children[3], 50, 155);
    }

    [Fact]
    public void Nested_rows_report_their_preferred_height_and_are_laid_out_in_their_final_size()
    {
        var rt = new Runtime();
        var list = Root(rt, "list", Vector2.Zero, new Vector2(400, 10));
        var outer = list.AddComponent<VerticalLayoutGroup>();
        outer.childControlHeight = true;
        outer.childControlWidth = true;
        outer.childForceExpandWidth = true;
        list.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

        // Overwritten on each pass, so the check at the end looks at the second row, whose
        // position also depends on the height of the first.
        SceneObject? small = null;
        for (var i = 0; i < 2; i++)
        {
            var row = Child(list, "row" + i, Vector2.Zero, new Vector2(10, 10));
            var inner = row.AddComponent<HorizontalLayoutGroup>();
            inner.padding = new Padding(4);
            inner.childAlignment = TextAnchor.MiddleRight;
            small = Child(row, "small", Vector2.Zero, new Vector2(60, 30));
            Child(row, "tall", Vector2.Zero, new Vector2(60, 45));
        }

        rt.Step(FRAME);

        // A row's preferred height is its tallest child, 45, plus padding of 4 above and below.
        // The rows start only 10 by 10, so the inner groups must wait for the outer one to size
        // them before placing their own children.
        Assert.Equal(2 * (45f + 8f), list.Transform.Size.Y, 3);
        // Right-aligned in a 400-wide row and centred in its 53-tall one.
        AssertTopLeft(small!, 400 - 4 - 120, 53 + 4 + 7.5f);
    }

    /// <summary>
    /// The check follows the seventh cell, index 6, with a pitch of 110 by 55. At 330 wide three
    /// columns fit, so it opens the third row at y 110; at 319 only two fit and it opens the fourth
    /// at 165. With four fixed columns it is third in the second row, at (220, 55). With two fixed
    /// rows, filled downwards, it opens the fourth column at x 330. Starting from the lower right
    /// mirrors the four by two block, turning column 2, row 1 into column 1, row 0.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, GridAxis.Horizontal, GridCorner.UpperLeft, 330f, 0f, 110f)]
    [InlineData(GridConstraint.Flexible, GridAxis.Horizontal, GridCorner.UpperLeft, 320f, 0f, 110f)] // three cells fit exactly
    [InlineData(GridConstraint.Flexible, GridAxis.Horizontal, GridCorner.UpperLeft, 319f, 0f, 165f)] // only two do
    [InlineData(GridConstraint.FixedColumnCount, GridAxis.Horizontal, GridCorner.UpperLeft, 1000f, 220f, 55f)]
    [InlineData(GridConstraint.FixedRowCount, GridAxis.Vertical, GridCorner.UpperLeft, 1000f, 330f, 0f)]
    [InlineData(GridConstraint.FixedColumnCount, GridAxis.Horizontal, GridCorner.LowerRight, 1000f, 110f, 0f)] // mirrored: the first cell is bottom-right
    public void Grid_wraps_cells_into_lines(GridConstraint constraint, GridAxis axis, GridCorner corner, float width, float lastX, float lastY)
    {
        var rt = new Runtime();
        var grid = Root(rt, "grid", Vector2.Zero, new Vector2(width, 600));
        var g = grid.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 5);
        g.constraint = constraint;
        // The count is also set for the flexible cases, where the expected two and three columns
        // show that it has no effect.
        g.constraintCount = constraint == GridConstraint.FixedRowCount ? 2 : 4;
        g.startAxis = axis;
        g.startCorner = corner;
        for (var i = 0; i < 7; i++) Child(grid, "cell" + i, Vector2.Zero, new Vector2(10, 10));

        rt.Step(FRAME);

        AssertTopLeft(grid.Children[6], lastX, lastY);
        Assert.All(grid.Children, c => Assert.Equal(new Vector2(100, 50), c.Transform.Size));
    }

    /// <summary>
    /// At 330 wide there are three columns, so 7 cells need three rows and 10 need four. The height
    /// is the padding of 20, the rows of 50 and a gap of 5 between rows: 180, then 235.
    /// </summary>
    [Fact]
    public void Grid_with_a_fitter_grows_a_row_at_a_time()
    {
        var rt = new Runtime();
        var grid = Root(rt, "grid", Vector2.Zero, new Vector2(330, 0));
        var g = grid.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 5);
        g.padding = new Padding(0, 10, 0, 10);
        grid.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 7; i++) Child(grid, "cell" + i, Vector2.Zero, new Vector2(10, 10));

        rt.Step(FRAME);
        Assert.Equal(20 + 3 * 50 + 2 * 5f, grid.Transform.Size.Y, 3);

        for (var i = 7; i < 10; i++) Child(grid, "cell" + i, Vector2.Zero, new Vector2(10, 10));
        rt.Step(FRAME);
        Assert.Equal(20 + 4 * 50 + 3 * 5f, grid.Transform.Size.Y, 3);
    }

    /// <summary>
    /// Negative values mean "not set". A minimum above the preferred size wins, so 70 with a
    /// minimum of 90 gives 90.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, 33f)] // nothing set: the current size
    [InlineData(70f, -1f, 70f)]
    [InlineData(70f, 90f, 90f)] // never below the minimum
    [InlineData(float.NaN, -1f, 33f)] // a broken value counts as unset
    public void Preferred_size_comes_from_the_layout_element_else_the_rectangle(float preferred, float min, float expected)
    {
        var rt = new Runtime();
        var o = Root(rt, "o", Vector2.Zero, new Vector2(33, 33));
        var e = o.AddComponent<LayoutElement>();
        e.preferredWidth = preferred;
        e.minWidth = min;

        Assert.Equal(expected, LayoutUtility.GetPreferredSize(o, 0));
    }

    [Fact]
    public void A_layout_element_overrides_a_nested_group()
    {
        var rt = new Runtime();
        var row = Root(rt, "row", Vector2.Zero, new Vector2(10, 10));
        row.AddComponent<HorizontalLayoutGroup>();
        Child(row, "a", Vector2.Zero, new Vector2(60, 30));
        // The width comes from the child of 60, not from the row's own rectangle of 10.
        Assert.Equal(60f, LayoutUtility.GetPreferredSize(row, 0));

        var e = row.AddComponent<LayoutElement>();
        e.preferredWidth = 25;
        Assert.Equal(60f, LayoutUtility.GetPreferredSize(row, 0)); // the group's minimum still holds
        // Zero counts as a set value, unlike a negative one, so it replaces the group's minimum of
        // 60 and lets the preferred 25 through.
        e.minWidth = 0;
        Assert.Equal(25f, LayoutUtility.GetPreferredSize(row, 0));
        // The element sets nothing for the height, so that axis still comes from the group: the
        // child's 30.
        Assert.Equal(30f, LayoutUtility.GetPreferredSize(row, 1));
    }
}
