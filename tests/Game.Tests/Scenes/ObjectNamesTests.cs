using System.Reflection;
using QTB_TK.Game.StateController;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>
/// The names the hints, the simulator's bot and the tests find objects by are all in
/// <see cref="ObjectNames"/>; each must be on an object of the freshly built game scene, or the
/// finder silently finds nothing.
/// </summary>
public class ObjectNamesTests
{
    private const string PREFIX = "PREFIX";

    /// <summary>Every name of the contract, by its group and constant, e.g. "Views.KITCHEN".</summary>
    public static TheoryData<string, string> Names()
    {
        var data = new TheoryData<string, string>();
        foreach (var group in typeof(ObjectNames).GetNestedTypes())
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
                data.Add(group.Name + "." + field.Name, (string)field.GetRawConstantValue()!);
        return data;
    }

    /// <summary>The names in the scene as built, and as the upgrade screen fills its grid of tiles and the customise screen its swatches on opening.</summary>
    private static readonly Lazy<HashSet<string>> Built = new(() =>
    {
        var f = new GameHost();
        var names = NamesIn(f);
        f.Tap(ObjectNames.Menu.UPGRADES);
        f.Step(10);
        names.UnionWith(NamesIn(f));
        f.Tap(ObjectNames.Popups.CLOSE);
        f.Step(10);
        f.Tap(ObjectNames.Menu.CUSTOMISE);
        f.Tap(f.Find(ObjectNames.Customise.OPTION_INSIDE).GetComponentInChildren<Sugarcrumb.Platform.UI.Button>()!.SceneObject);
        f.Step(10);
        names.UnionWith(NamesIn(f));
        return names;
    });

    private static HashSet<string> NamesIn(GameHost f) =>
        f.Runtime.AllObjects().Where(o => !o.IsDestroyed).Select(o => o.name).ToHashSet(StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_name_in_the_contract_is_on_an_object_of_the_built_scene(string constant, string name)
    {
        var found = constant.EndsWith(PREFIX, StringComparison.Ordinal)
            ? Built.Value.Any(n => n.StartsWith(name, StringComparison.Ordinal) && n.Length > name.Length)
            : Built.Value.Contains(name);
        Assert.True(found, $"{constant} (\"{name}\") names no object of the game scene");
    }

    [Fact]
    public void The_names_made_from_a_family_or_a_view_are_each_built()
    {
        var names = Built.Value;
        foreach (var category in Enum.GetValues<BakedItem.Categories>().Where(c => c != BakedItem.Categories.Undefined))
        {
            Assert.Contains(ObjectNames.CookBook.Tab(category), names);
            Assert.Contains(ObjectNames.LevelUp.Category(category), names);
        }
        foreach (var state in Enum.GetNames<MainStateKeys>())
        {
            Assert.Contains(ObjectNames.Views.Of(state), names);
            Assert.Contains(ObjectNames.Navigation.ButtonFor(state), names);
        }
    }
}
