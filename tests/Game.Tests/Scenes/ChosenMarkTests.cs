using QTB_TK.Game.StateController;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>A row of choices marks the chosen one: the family tabs of the business page and the bottom bar's view buttons.</summary>
public sealed class ChosenMarkTests
{
    private static readonly BakedItem.Categories[] Families =
        Enum.GetValues<BakedItem.Categories>().Where(c => c != BakedItem.Categories.Undefined).ToArray();

    /// <summary>The choices of this name under the row (the recipe book has tabs of the same names).</summary>
    private static void AssertMarked(SceneObject row, IEnumerable<string> names, string? chosen)
    {
        foreach (var name in names)
        {
            var obj = row.GetComponentsInChildren<ChoiceMark>(includeInactive: true).Single(m => m.SceneObject.name == name).SceneObject;
            var mark = obj.GetComponent<ChoiceMark>()!;
            var expected = name == chosen;
            Assert.True(expected == mark.Chosen, name + (expected ? " is not marked." : " is marked."));
            Assert.Equal(expected ? ChoiceMark.chosenFace : ChoiceMark.otherFace, obj.GetComponent<Image>()!.color);
            Assert.Equal(expected ? ChoiceMark.chosenCaption : ChoiceMark.otherCaption, obj.GetComponentInChildren<Text>()!.color);
        }
    }

    [Fact]
    public void The_business_page_marks_the_tab_pressed_moves_the_mark_with_the_next_and_clears_it_when_pressed_again()
    {
        var w = new GameHost();
        w.Tap(ObjectNames.Menu.BUSINESS);
        w.Step(10);
        var tabs = Families.Select(ObjectNames.CookBook.Tab).ToList();
        var page = w.Find(nameof(POPUP_Finance));
        AssertMarked(page, tabs, null);

        void TapTab(BakedItem.Categories family) => w.Tap(page.GetComponentsInChildren<TabButton>().Single(t => t.SceneObject.name == ObjectNames.CookBook.Tab(family)).SceneObject);

        TapTab(BakedItem.Categories.Cookie);
        AssertMarked(page, tabs, ObjectNames.CookBook.Tab(BakedItem.Categories.Cookie));
        TapTab(BakedItem.Categories.Pies);
        AssertMarked(page, tabs, ObjectNames.CookBook.Tab(BakedItem.Categories.Pies));
        // Pressed again, the tab lets go: every family shows and no tab is marked.
        TapTab(BakedItem.Categories.Pies);
        AssertMarked(page, tabs, null);
    }

    [Fact]
    public void The_bottom_bar_marks_the_button_of_the_view_on_screen()
    {
        var w = new GameHost();
        string[] buttons = [ObjectNames.Navigation.STREET, ObjectNames.Navigation.SHOP, ObjectNames.Navigation.KITCHEN];
        var bar = w.Find(ObjectNames.Navigation.BAR);
        foreach (var state in new[] { nameof(MainStateKeys.kitchen), nameof(MainStateKeys.outside), nameof(MainStateKeys.bakery) })
        {
            w.ShowView(state);
            AssertMarked(bar, buttons, ObjectNames.Navigation.ButtonFor(state));
        }
        // Tapped, as the player moves: the mark follows once the fade has changed the view.
        w.Tap(ObjectNames.Navigation.KITCHEN);
        w.Step(5);
        AssertMarked(bar, buttons, ObjectNames.Navigation.KITCHEN);
    }
}
