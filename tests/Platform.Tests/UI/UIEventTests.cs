/*
 * Checks that UIEvent keeps a steady listener list during an invoke, and that removal takes out
 * one registration at a time.
 */
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Platform.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void An_invoke_calls_the_listeners_as_they_were_when_it_began()
    {
        var calls = new List<string>();
        var changed = new UIEvent<int>();
        Action<int> second = v => calls.Add($"second {v}");
        Action<int> third = v => calls.Add($"third {v}");
        // Limits the rewiring to the first invoke. Without it the second invoke would add another
        // copy of third and the count would no longer be 2.
        var rewired = false;
        changed.AddListener(v =>
        {
            calls.Add($"first {v}");
            if (rewired) return;
            rewired = true;
            changed.RemoveListener(second);
            changed.AddListener(third);
        });
        changed.AddListener(second);

        changed.Invoke(1);
        Assert.Equal(["first 1", "second 1"], calls);

        calls.Clear();
        changed.Invoke(2);
        Assert.Equal(["first 2", "third 2"], calls);
        Assert.Equal(2, changed.ListenerCount);
    }

    [Fact]
    public void Removing_a_listener_added_twice_takes_out_one_and_an_unknown_one_changes_nothing()
    {
        var calls = 0;
        Action count = () => calls++;
        var clicked = new UIEvent();
        clicked.AddListener(count);
        clicked.AddListener(count);

        clicked.RemoveListener(count);
        // This lambda was never added. Had it been called, the total would have jumped by 100.
        clicked.RemoveListener(() => calls += 100);
        clicked.Invoke();

        Assert.Equal(1, calls);
        Assert.Equal(1, clicked.ListenerCount);
    }
}
