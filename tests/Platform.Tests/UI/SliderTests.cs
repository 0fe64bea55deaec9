/*
 * Checks how a Slider turns assigned values and pointer positions into its value. The first tests
 * set properties on a slider with no size and step no frames, so clamping, rounding and the change
 * event must work at the moment of assignment. The later ones place a slider on the canvas, step a
 * frame and use the UiInput gestures.
 */
using System.Numerics;
using Sugarcrumb.Platform.UI;
using static Sugarcrumb.Platform.Tests.UI.UiInput;

namespace Sugarcrumb.Platform.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// The whole numbers between 0.5 and 2.5 are 1 and 2, so 0.6 gives 1 and 2.5 gives 2. Positive
    /// infinity clamps to the maximum, whereas NaN is rejected.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.5f, 0.5f)]
    [InlineData(0f, 1f, false, 2f, 1f)]
    [InlineData(0f, 1f, false, -1f, 0f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0.5f, 2.5f, true, 0.6f, 1f)] // rounds to a whole number inside the range
    [InlineData(0.5f, 2.5f, true, 2.5f, 2f)]
    [InlineData(0.5f, 0.7f, true, 0.6f, 0.6f)] // no whole number in the range: stays inside it
    [InlineData(10f, 0f, false, 4f, 4f)] // limits given the wrong way round still clamp
    [InlineData(0f, 1f, false, float.NaN, 0.25f)] // a broken value keeps the old one
    [InlineData(0f, 1f, false, float.PositiveInfinity, 1f)]
    public void Values_are_clamped_and_rounded(float min, float max, bool whole, float input, float expected)
    {
        var slider = new Runtime().ActiveScene.Create("s").AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        // Gives the slider a known old value, which the NaN row expects to find unchanged. It is
        // set after the limits, so it goes through them too.
        slider.value = 0.25f;

        slider.value = input;

        Assert.Equal(expected, slider.value);
    }

    /// <summary>
    /// The comparison is made after clamping: 2 becomes 1 and is heard, then 3 also becomes 1 and
    /// is not. The 0.7 set without notifying is stored but never reaches the list.
    /// </summary>
    [Fact]
    public void The_event_fires_only_when_the_value_changes()
    {
        var slider = new Runtime().ActiveScene.Create("s").AddComponent<Slider>();
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        slider.value = 0.5f;
        slider.value = 0.5f;
        slider.SetValueWithoutNotify(0.7f);
        slider.value = 2f;
        slider.value = 3f; // clamped to the same maximum
        slider.normalizedValue = 0f;

        Assert.Equal(new[] { 0.5f, 1f, 0f }, heard);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f)]
    [InlineData(SliderDirection.TopToBottom, 0.25f)]
    [InlineData(SliderDirection.BottomToTop, 0.75f)]
    public void A_press_sets_the_value_under_the_pointer_and_the_handle_follows(SliderDirection direction, float expected)
    {
        var rt = new Runtime();
        var vertical = direction is SliderDirection.TopToBottom or SliderDirection.BottomToTop;
        // Index into a Vector2: 0 is x and 1 is y, so the same assertions serve both orientations.
        var axis = vertical ? 1 : 0;
        var o = Root(rt, "slider", new Vector2(100, 100), vertical ? new Vector2(20, 200) : new Vector2(200, 20));
        o.AddComponent<Image>();
        var slider = o.AddComponent<Slider>();
        slider.direction = direction;
        slider.fillRect = new SceneObject("fill", o).Transform;
        slider.handleRect = new SceneObject("handle", o).Transform;
        rt.Step(FRAME);

        // A quarter of the way from the slider's top-left corner.
        var quarter = vertical ? new Vector2(110, 150) : new Vector2(150, 110);
        Tap(rt, quarter);

        Assert.Equal(expected, slider.value, 3);
        // Anchors count from the top-left, so the handle sits at 0.25 in every direction, right
        // under the pointer. The fill's length follows the value instead: 0.75 in the two reversed
        // directions.
        Assert.Equal(0.25f, slider.handleRect.anchorMin[axis], 3);
        var fill = slider.fillRect;
        var fillSpan = fill.anchorMax[axis] - fill.anchorMin[axis];
        Assert.Equal(expected, fillSpan, 3);

        // Dragged past the end, the value stops at the limit.
        var beyond = vertical ? new Vector2(110, 900) : new Vector2(900, 110);
        Drag(rt, quarter, beyond);
        // The drag goes past the right or bottom end, which is the maximum for the two forward
        // directions and the minimum for the reversed ones.
        Assert.Equal(direction is SliderDirection.LeftToRight or SliderDirection.TopToBottom ? 1f : 0f, slider.value, 3);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var rt = new Runtime();
        var o = Root(rt, "slider", new Vector2(100, 100), new Vector2(200, 20));
        o.AddComponent<Image>();
        var slider = o.AddComponent<Slider>();
        slider.interactable = false;
        rt.Step(FRAME);

        // On an active slider this drag would end at (250 - 100) / 200 = 0.75, so a value of 0
        // shows that neither the press nor the movement got through.
        Drag(rt, new Vector2(150, 110), new Vector2(250, 110));

        Assert.Equal(0f, slider.value);
    }
}
