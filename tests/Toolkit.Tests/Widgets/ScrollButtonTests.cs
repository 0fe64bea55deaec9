/*
 * Checks that an arrow button pages the scroll view belonging to the current main state, and that
 * its image follows that state. The constructor makes a state controller and one view for each
 * state key; Arrow then adds a button wired to three of those views. Tests set a state, press the
 * button and read the view's normalized position, or the content's offset in layout units. A state
 * has to be set before a press, or nothing moves.
 */
using System.Numerics;
using QTB_TK.Game.StateController;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Toolkit.Tests.Widgets;

public class ScrollButtonTests
{
    private readonly Runtime rt = new();
    private readonly MainStateController states;
    private readonly Dictionary<MainStateKeys, ScrollRect> views = new();

    public ScrollButtonTests()
    {
        // Each state object is named after an enum member, so SetState finds a state for every
        // key.
        states = rt.ActiveScene.Create("States").AddComponent(new MainStateController
        {
            stateObjects = Enum.GetNames<MainStateKeys>().Select(n => new StateObject { stateName = n }).ToArray(),
        });
        foreach (var key in Enum.GetValues<MainStateKeys>()) views[key] = View(key.ToString());
    }

    /// <summary>A full-screen view (1920 wide) over content 7320 wide: 5400 units can scroll past, so one page is a quarter of the way.</summary>
    private ScrollRect View(string name)
    {
        var view = rt.ActiveScene.Create("VIEW_" + name);
        var content = new SceneObject("Content", view);
        content.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(7320, 1080));
        // Horizontal and clamped, so a normalized position of 0 is the left end and 1 the right
        // end.
        return view.AddComponent(new ScrollRect { content = content.Transform, vertical = false, movementType = MovementType.Clamped });
    }

    /// <summary>
    /// The button gets all three views at once and chooses among them by state when pressed. The
    /// image is optional; most tests leave it null.
    /// </summary>
    private ScrollButton Arrow(bool left, Image? image = null) =>
        rt.ActiveScene.Create(left ? "Left" : "Right").AddComponent(new ScrollButton
        {
            LeftButton = left,
            bakeryScrollRect = views[MainStateKeys.bakery],
            kitchenScrollRect = views[MainStateKeys.kitchen],
            outsideScrollRect = views[MainStateKeys.outside],
            arrowImage = image,
        });

    /// <summary>
    /// A page is 0.25 here, so 0.9 would reach 1.15 and stops at 1, while 0.1 to the left would
    /// reach -0.15 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.25f)]
    [InlineData(false, 0.5f, 0.75f)]
    [InlineData(false, 0.9f, 1f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 0.5f, 0.25f)]
    [InlineData(true, 0.1f, 0f)]
    [InlineData(true, 0f, 0f)]
    public void APressPagesOneScreenAndStopsAtTheEnds(bool left, float start, float expected)
    {
        states.SetState(MainStateKeys.bakery);
        var view = views[MainStateKeys.bakery];
        view.horizontalNormalizedPosition = start;

        Arrow(left).ButtonPress();

        Assert.Equal(expected, view.horizontalNormalizedPosition, 4);
    }

    /// <summary>
    /// The page is fixed in layout units, so its normalized share depends on the content. At 3840
    /// wide, 1920 units can scroll and a page of 1350 is about 0.70; at 5760, 3840 can scroll and
    /// it is about 0.35.
    /// </summary>
    [Theory]
    [InlineData(3840f)]
    [InlineData(5760f)]
    public void APressMovesTheContentByOnePageOfLayout(float contentWidth)
    {
        states.SetState(MainStateKeys.kitchen);
        var view = views[MainStateKeys.kitchen];
        view.content!.sizeDelta = new Vector2(contentWidth, 1080);
        var before = view.content.anchoredPosition.X;

        Arrow(left: false).ButtonPress();

        // Negative because paging right shifts the content to the left.
        Assert.Equal(-ScrollButton.PAGE_WIDTH, view.content.anchoredPosition.X - before, 1);
    }

    [Fact]
    public void ContentThatFitsTheViewDoesNotMove()
    {
        states.SetState(MainStateKeys.kitchen);
        var view = views[MainStateKeys.kitchen];
        // As wide as the view, so the scrollable width is 0 and a page divided by it has no finite
        // value. The content must stay at 0 all the same.
        view.content!.sizeDelta = new Vector2(1920, 1080);

        Arrow(left: false).ButtonPress();

        Assert.Equal(0f, view.content.anchoredPosition.X);
    }

    [Theory]
    [InlineData(MainStateKeys.outside)]
    [InlineData(MainStateKeys.bakery)]
    [InlineData(MainStateKeys.kitchen)]
    public void OnlyTheCurrentViewMoves(MainStateKeys state)
    {
        states.SetState(state);

        Arrow(left: false).ButtonPress();

        // Checks the other views as well, so a press that moved more than the current one would
        // fail.
        foreach (var (key, view) in views)
            Assert.Equal(key == state ? 0.25f : 0f, view.horizontalNormalizedPosition, 4);
    }

    [Fact]
    public void WithoutAStateNothingMoves()
    {
        // SetState has not been called, so there is no current view to page.
        Arrow(left: false).ButtonPress();

        Assert.All(views.Values, v => Assert.Equal(0f, v.horizontalNormalizedPosition));
    }

    [Fact]
    public void TheArrowIsHiddenOnTheStreet()
    {
        var image = rt.ActiveScene.Create("Arrow").AddComponent<Image>();
        Arrow(left: true, image);

        states.SetState(MainStateKeys.outside);
        Assert.False(image.Enabled);

        // A second state shows that the image is switched back on, not just off once.
        states.SetState(MainStateKeys.kitchen);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void AnArrowBuiltBeforeTheStatesFollowsThemFromItsFirstFrame()
    {
        var early = new Runtime();
        var image = early.ActiveScene.Create("Arrow").AddComponent<Image>();
        // Added while no state controller exists, so the button cannot connect on being added; the
        // Step below gives it a first frame in which to do so. The state is set only after that
        // frame.
        early.ActiveScene.Create("Right").AddComponent(new ScrollButton { arrowImage = image });
        var later = early.ActiveScene.Create("States").AddComponent(new MainStateController
        {
            stateObjects = [new StateObject { stateName = "outside" }],
        });

        early.Step(0.016f);
        later.SetState(MainStateKeys.outside);

        Assert.False(image.Enabled);
    }
}
