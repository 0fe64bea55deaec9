/*
 * Checks that a button is disabled when its delay component enters the scene and enabled again
 * once the delay has run out. Make builds the pair on one object, and the tests step the runtime
 * and read interactable or the captured log. The delay length is never set here, so the numbers
 * rest on the component's default of 0.5 seconds.
 */
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.UI;

namespace Toolkit.Tests.Widgets;

public class ButtonEnableDelayTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the runtime and log start empty every
    /// time.
    /// </summary>
    private readonly Runtime rt = new();
    private readonly MemoryLog log = new();

    public ButtonEnableDelayTests() => rt.Log.AddSink(log);

    private (Button button, ButtonEnableDelay delay) Make(bool debug = false)
    {
        var obj = new SceneObject("BUTTON_Continue");
        var button = obj.AddComponent<Button>();
        var delay = obj.AddComponent(new ButtonEnableDelay { showDebugMessages = debug });
        rt.ActiveScene.Add(obj);
        return (button, delay);
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, true)]
    public void TheButtonWakesUpAfterTheDelay(float elapsed, bool pressable)
    {
        var (button, _) = Make();
        Assert.False(button.interactable);

        rt.Step(elapsed);

        Assert.Equal(pressable, button.interactable);
    }

    [Fact]
    public void ATriggerBeforeTheEndStartsTheFullDelayOver()
    {
        var (button, delay) = Make();
        rt.Step(0.3f);

        delay.Trigger();
        rt.Step(0.3f);
        // 0.6 seconds after the start but 0.3 after the trigger, so the first countdown must no
        // longer count; 0.2 more completes the new one.
        Assert.False(button.interactable);

        rt.Step(0.2f);
        Assert.True(button.interactable);
    }

    [Fact]
    public void TheDelayCountsGameTime()
    {
        var (button, _) = Make();
        rt.Clock.TimeScale = 0f;

        // A scaled time of zero adds nothing to the delay, so the full 0.5 is still needed
        // afterwards.
        rt.Step(1f);
        Assert.False(button.interactable);

        rt.Clock.TimeScale = 1f;
        rt.Step(0.5f);
        Assert.True(button.interactable);
    }

    [Fact]
    public void DebugMessagesNameTheButton()
    {
        Make(debug: true);
        rt.Step(0.5f);

        Assert.Equal(["Disabling Button [ BUTTON_Continue ]", "Enabling Button [ BUTTON_Continue ]"], log.Messages);
    }

    [Fact]
    public void WithoutAButtonItReportsAnError()
    {
        var delay = rt.ActiveScene.Create("Lonely").AddComponent<ButtonEnableDelay>();

        delay.Trigger();

        // One error comes from entering the scene and one from the explicit Trigger.
        Assert.Equal(2, log.Count("ButtonEnableDelay: Unable to find button (null)"));
    }
}
