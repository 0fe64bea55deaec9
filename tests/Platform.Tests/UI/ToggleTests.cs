/*
 * Checks a Toggle by itself and as a member of a ToggleGroup, which keeps at most one of its
 * toggles on. The single toggle is clicked through the runtime. The group tests set properties
 * without stepping a frame, so the group's rules must apply during the assignment itself.
 */
using System.Numerics;
using Sugarcrumb.Platform.UI;
using static Sugarcrumb.Platform.Tests.UI.UiInput;

namespace Sugarcrumb.Platform.Tests.UI;

public class ToggleTests
{
    /// <summary>
    /// Builds three toggles, named tab0 to tab2, that start off and join the group one by one. A
    /// group that forbids switching off may still begin with none on.
    /// </summary>
    private static Toggle[] Group(Runtime rt, bool allowSwitchOff, out ToggleGroup group)
    {
        group = rt.ActiveScene.Create("tabs").AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[3];
        for (var i = 0; i < toggles.Length; i++)
        {
            toggles[i] = new SceneObject("tab" + i, group.SceneObject).AddComponent<Toggle>();
            toggles[i].group = group;
        }
        return toggles;
    }

    [Fact]
    public void A_click_flips_the_toggle_and_shows_the_check_mark_only_when_on()
    {
        var rt = new Runtime();
        var o = Root(rt, "toggle", new Vector2(100, 100), new Vector2(50, 50));
        o.AddComponent<Image>();
        var check = new SceneObject("check", o).AddComponent<Image>();
        var toggle = o.AddComponent<Toggle>();
        toggle.graphic = check;
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);
        // The frame runs before the first check, so the check mark must already be hidden for a
        // toggle that starts off.
        rt.Step(FRAME);
        Assert.False(check.Enabled);

        Tap(rt, new Vector2(120, 120));
        Assert.True(toggle.isOn);
        Assert.True(check.Enabled);

        Tap(rt, new Vector2(120, 120));
        Assert.False(toggle.isOn);
        Assert.False(check.Enabled);
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void In_a_group_turning_one_on_turns_the_others_off_before_anyone_hears()
    {
        var rt = new Runtime();
        var toggles = Group(rt, false, out var group);
        toggles[0].isOn = true;
        var heard = new List<string>();
        // Each entry records how many toggles are on while the listener runs. A count of 1 in both
        // entries proves that tab0 was off and tab2 on before the first call. The listeners are
        // added after tab0 was turned on, so that change is not in the list.
        foreach (var t in toggles)
            t.onValueChanged.AddListener(on => heard.Add($"{t.name}:{on}:{toggles.Count(x => x.isOn)}"));

        toggles[2].isOn = true;

        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        Assert.Same(toggles[2], group.ActiveToggle);
        Assert.Equal(new[] { "tab0:False:1", "tab2:True:1" }, heard);
    }

    /// <summary>
    /// When the group forbids it, the assignment is simply undone or ignored: nothing is thrown and
    /// the toggle reads as on.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_toggle_that_is_on_switches_off_only_when_the_group_allows(bool allowSwitchOff, bool stillOn)
    {
        var rt = new Runtime();
        var toggles = Group(rt, allowSwitchOff, out var group);
        toggles[1].isOn = true;

        toggles[1].isOn = false;

        Assert.Equal(stillOn, toggles[1].isOn);
        Assert.Equal(stillOn, group.AnyTogglesOn());
    }

    [Fact]
    public void Clearing_the_group_turns_all_off_even_when_switching_off_is_not_allowed()
    {
        var rt = new Runtime();
        var toggles = Group(rt, false, out var group);
        toggles[0].isOn = true;

        group.SetAllTogglesOff();

        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Joining_a_group_while_on_turns_the_others_off_quietly()
    {
        var rt = new Runtime();
        var toggles = Group(rt, false, out var group);
        toggles[0].isOn = true;
        var heard = 0;
        toggles[0].onValueChanged.AddListener(_ => heard++);
        var newcomer = new SceneObject("new", group.SceneObject).AddComponent<Toggle>();
        // Turned on before it joins, so two toggles are on when the group is assigned. The
        // newcomer wins, and tab0 goes off without its listener being called.
        newcomer.SetIsOnWithoutNotify(true);

        newcomer.group = group;

        Assert.False(toggles[0].isOn);
        Assert.Same(newcomer, group.ActiveToggle);
        Assert.Equal(0, heard);
    }
}
