using QTB_TK.Audio;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Toolkit.Tests.Sound;

namespace Toolkit.Tests.Widgets;

/// <summary>A tab connection standing for a category number, as the game's filtered lists use.</summary>
internal sealed class CategoryConnection : TabConnection
{
    public int category;
}

/// <summary>
/// A bar that reports the selected category as a number, 0 for "every category", through an
/// event of its own under the base event's name, the way the game's category bars do.
/// </summary>
internal sealed class CategoryTabs : TabController<CategoryConnection>
{
    public new delegate void OnTabUpdateEvent(int category);

    public new event OnTabUpdateEvent? OnTabUpdate;

    protected override void TabUpdated(CategoryConnection? selected) => OnTabUpdate?.Invoke(selected?.category ?? 0);
}

/// <summary>A bar of three tabs (categories 1, 2, 3), each with an animator, and a click sound.</summary>
internal sealed class TabFixture
{
    public readonly SoundWorld w = new();
    public readonly CategoryTabs bar;
    public readonly TabButton[] tabs;
    public readonly List<int> categories = new();
    public readonly List<CategoryConnection?> updates = new();

    public TabFixture()
    {
        w.Add("click");
        var root = w.rt.ActiveScene.Create("Tabs");
        tabs = Enumerable.Range(1, 3).Select(i =>
        {
            var obj = new SceneObject("Tab" + i, root);
            obj.AddComponent<Animator>();
            return obj.AddComponent<TabButton>();
        }).ToArray();
        bar = root.AddComponent(new CategoryTabs
        {
            tabConnections = tabs.Select((t, i) => new CategoryConnection { tabButton = t, category = i + 1 }).ToArray(),
        });
        bar.OnTabUpdate += categories.Add;
        ((TabController<CategoryConnection>)bar).OnTabUpdate += updates.Add;
    }

    public int Clicks => w.Audio.Played.Count(p => p.clip == "click");

    /// <summary>A tap on a tab followed by what its selection animation calls when it ends.</summary>
    public void Tap(int index, bool suppressAudio = false)
    {
        var wasSelected = tabs[index].isSelected;
        tabs[index].ButtonPress(suppressAudio);
        if (!wasSelected) tabs[index].ButtonSound();
    }

    public bool[] Selected => tabs.Select(t => t.isSelected).ToArray();

    public bool[] AnimatorFlags => tabs.Select(t => t.GetComponent<Animator>()!.GetBool("Selected")).ToArray();
}
