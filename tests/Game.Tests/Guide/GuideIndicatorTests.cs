/*
 * Checks when a GuideIndicator shows its marker, how its step is completed and when its delayed
 * event fires. Completion is stored by hash through DataController, apart from the component, so a
 * step can be marked done before its hint exists or while it is hidden. Most tests build a hint
 * with Add and read the marker with Shown; the delay tests build their own so that a listener is
 * attached before the hint starts, and the last one uses the hints of the real street.
 */
using QTB_TK.Data;
using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Guide;

public class GuideIndicatorTests
{
    /// <summary>
    /// The object is completed before it joins the scene, so the hint starts with its fields set.
    /// The frame at the end lets it decide whether to show. With activeObject false it does not
    /// start until the test activates it.
    /// </summary>
    private static GuideIndicator Add(GameHost f, string hash, string required = "", int level = 1, bool active = true, float delay = 0f, bool activeObject = true)
    {
        var obj = new SceneObject("Guide_" + hash);
        var marker = obj.AddChild("Marker");
        obj.SetActive(activeObject);
        var guide = obj.AddComponent(new GuideIndicator { hashName = hash, requiredHash = required, requiredLevel = level, active = active, delayTime = delay, content = marker });
        f.Runtime.ActiveScene.Add(obj);
        f.Step(1);
        return guide;
    }

    /// <summary>
    /// Reads the marker's own switch, so a marker can count as shown under a hidden parent.
    /// </summary>
    private static bool Shown(GuideIndicator guide) => guide.content!.ActiveSelf;

    [Theory]
    [InlineData(true, "", false, 1, 1, true)]
    [InlineData(false, "", false, 1, 1, false)]
    [InlineData(true, "", true, 1, 1, false)]
    [InlineData(true, "", false, 3, 2, false)]
    [InlineData(true, "", false, 3, 3, true)]
    [InlineData(true, "first", false, 1, 5, false)]
    public void The_marker_shows_only_when_its_turn_has_come(bool active, string required, bool alreadyDone, int requiredLevel, int playerLevel, bool shown)
    {
        var f = new GameHost();
        // Level and completed step are set before the hint is added, so its first look at them
        // decides. A required level of 3 hides it at level 2 and shows it at 3. A required step
        // that is not done hides it even at level 5.
        PlayerDataController.SharedInstance!.playerLevel.level = playerLevel;
        if (alreadyDone) GuideIndicator.SetComplete("step", true);
        var guide = Add(f, "step", required, requiredLevel, active);
        Assert.Equal(shown, Shown(guide));
    }

    [Fact]
    public void Finishing_the_required_step_shows_the_next_hint_at_once()
    {
        var f = new GameHost();
        var first = Add(f, "first");
        var second = Add(f, "second", required: "first");
        Assert.True(Shown(first));
        Assert.False(Shown(second));

        // No frame runs before the checks: completing a step updates the other hints within the
        // call.
        first.TriggerComplete();
        Assert.False(Shown(first));
        Assert.True(Shown(second));
        Assert.True(DataController.GetBool("Guidefirst"));
        Assert.True(GuideIndicator.isComplete("first"));
    }

    [Fact]
    public void A_hint_waiting_for_a_level_shows_as_soon_as_the_player_reaches_it()
    {
        var f = new GameHost();
        var guide = Add(f, "levelled", level: 2);
        Assert.False(Shown(guide));

        var level = PlayerDataController.SharedInstance!.playerLevel;
        // Adding exactly the level's cap is enough to go from level 1 to 2. No hint is updated by
        // hand, so the level change itself has to bring it up.
        level.AddXP(level.xpCap());
        f.Step(2);

        Assert.Equal(2, level.level);
        Assert.True(Shown(guide));
    }

    [Fact]
    public void A_hint_completed_through_another_id_or_only_if_a_step_is_done()
    {
        var f = new GameHost();
        var a = Add(f, "a");
        var b = Add(f, "b");
        // Step a is not done yet, so the condition fails and b stays. Completing "a" through b
        // then hides a alone, and only after that does the same conditional call complete b.
        b.TriggerCompleteIf("a");
        Assert.True(Shown(b));
        b.TriggerComplete("a");
        Assert.False(Shown(a));
        Assert.True(Shown(b));
        b.TriggerCompleteIf("a");
        Assert.False(Shown(b));
    }

    [Fact]
    public void A_hint_out_of_sight_catches_up_when_it_comes_into_view()
    {
        var f = new GameHost();
        var hidden = Add(f, "later", activeObject: false);
        var other = Add(f, "other");
        // The hidden hint's step is completed through another hint while it is inactive. It has to
        // read the stored state when activated, or it would show a step already done.
        other.TriggerComplete("later");
        hidden.SceneObject.SetActive(true);
        f.Step(1);
        Assert.False(Shown(hidden));
    }

    [Fact]
    public void The_delayed_event_fires_once_after_its_time()
    {
        var f = new GameHost();
        var obj = new SceneObject("Guide_delayed");
        var marker = obj.AddChild("Marker");
        var guide = obj.AddComponent(new GuideIndicator { hashName = "delayed", delayTime = 2f, content = marker });
        var fired = 0;
        // Attached before the object joins the scene, so no firing can be missed.
        guide.delayEvent.AddListener(() => fired++);
        f.Runtime.ActiveScene.Add(obj);
        // The 2 s delay has to end between frames 19 and 21, which fits frames of a tenth of a
        // second. The 40 frames after that last about twice the delay and would reveal a second
        // firing.
        f.Step(19);
        Assert.Equal(0, fired);
        f.Step(2);
        Assert.Equal(1, fired);
        f.Step(40);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_completed_hint_never_fires_its_delayed_event()
    {
        var f = new GameHost();
        GuideIndicator.SetComplete("done", true);
        var obj = new SceneObject("Guide_done");
        var guide = obj.AddComponent(new GuideIndicator { hashName = "done", delayTime = 0.5f, content = obj.AddChild("Marker") });
        var fired = 0;
        guide.delayEvent.AddListener(() => fired++);
        f.Runtime.ActiveScene.Add(obj);
        // About two seconds, four times the delay, so the event had ample time to fire.
        f.Step(20);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_hint_without_an_id_warns_and_marks_nothing()
    {
        var f = new GameHost();
        var guide = Add(f, "");
        // The warning carries the object's name. The key checked below is the bare prefix, where a
        // completion without an id would be stored.
        Assert.Contains("Guide_ doesn't have a hash name set!", f.Log.Warnings);
        guide.TriggerComplete();
        Assert.False(DataController.GetBool("Guide"));
    }

    [Fact]
    public void Steps_are_kept_per_profile()
    {
        var f = new GameHost();
        GuideIndicator.SetComplete("speedup", true);
        // Completion is looked up in the profile selected at the time of the call, so profile 1
        // starts without the step and going back to 0 finds it again.
        DataController.SelectProfile(1);
        Assert.False(GuideIndicator.isComplete("speedup"));
        DataController.SelectProfile(0);
        Assert.True(GuideIndicator.isComplete("speedup"));
        Assert.NotNull(f);
    }

    [Fact]
    public void The_street_hints_point_at_the_door_then_at_the_sign_once_there_is_something_to_sell()
    {
        var f = new GameHost();
        // Opening on the shop floor has already done the door's step.
        GuideIndicator.SetComplete(StreetViewBuilder.DOOR_GUIDE_HASH, false);
        f.States.SetState(MainStateKeys.outside);
        f.Step(2);
        var door = f.Runtime.FindObject(ObjectNames.Street.DOOR_GUIDE)!.GetComponent<GuideIndicator>()!;
        var sign = f.Runtime.FindObject(ObjectNames.Street.SIGN_GUIDE)!.GetComponent<GuideIndicator>()!;
        Assert.True(Shown(door));
        Assert.False(Shown(sign));

        // Going through the door completes its step, so its hint stays away on the return. The
        // sign's hint is still held back by the kitchen step.
        f.Tap(ObjectNames.Street.DOOR);
        f.Step(10);
        Assert.True(f.States.isState(MainStateKeys.bakery));
        f.States.SetState(MainStateKeys.outside);
        f.Step(5);
        Assert.False(Shown(door));
        Assert.False(Shown(sign));

        // The first batch reaches the shop floor.
        GuideIndicator.SetComplete(KitchenGuidesBuilder.GUIDE_TO_SHOP, true);
        // SetComplete stores the step; this call makes the sign's hint, already in the scene, take
        // notice of it.
        GuideIndicator.UpdateAllIndicators();
        f.Step(1);
        Assert.True(Shown(sign));
        Assert.True(f.Shows("Tap the sign to open"));

        f.Tap(ObjectNames.Street.SIGN);
        Assert.False(Shown(sign));
        Assert.True(GuideIndicator.isComplete(StreetViewBuilder.SIGN_GUIDE_HASH));
    }
}
