/*
 * Opens questions with two answers and checks that the harmless one is on the left. Asks maps a
 * readable name to the action that raises the question and to its two captions; the theory runs
 * once per name, each time in a new game. The order is checked in the button list, in the themes
 * and in the laid-out positions. The baking screen has ordinary buttons instead of a popup, so it
 * has a test of its own.
 */
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform.Input;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>
/// Every question with two answers keeps them on the same sides: the one that leaves things as
/// they are on the left, plain, and the one that acts (closes, deletes, sells, pays) on the right.
/// </summary>
public sealed class DialogSideTests
{
    /// <summary>
    /// Passes only the names, since a test runner can show a string but not a delegate. It is
    /// evaluated when read, so it may stand above the dictionary it uses.
    /// </summary>
    public static TheoryData<string> Questions => new(Asks.Keys);

    /// <summary>
    /// Each entry calls the method behind a button directly, so its screen need not be open;
    /// passing true to Find also reaches inactive objects. A new question needs only an entry here,
    /// with the caption that keeps things first.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameHost> ask, string keep, string act)> Asks = new()
    {
        ["close the game"] = (w => w.PressKey(Key.Escape), "CANCEL", "CLOSE"),
        ["reset the game"] = (w => w.Runtime.Find<global::Settings>(true)!.ButtonResetGame(), "CANCEL", "DELETE"),
        ["restart for a graphics quality"] = (w => w.Runtime.Find<global::Settings>(true)!.ConfirmGraphicQualityChange(1), "CANCEL", "EXIT"),
        ["cancel an order"] = (w => w.Runtime.Find<OrderReceipt>(true)!.CancelOrder(), "NO", "YES"),
        ["throw a batch away"] = (w => w.Runtime.Find<POPUP_CurrentlyBaking>(true)!.ButtonTrashBatch(), "NO", "YES"),
        ["repair an oven"] = (w => w.Runtime.Find<Oven>(true)!.OvenBrokePopup(), "LATER", "PAY TO FIX"),
        ["sell pantry stock"] = (w => KitchenController.SharedInstance!.PantryItemSelected(new InventoryItem(QTB_TK.Data.Catalog.Catalog.GetAll<IngredientItem>()[0]!.hashName)), "CANCEL", "SELL"),
        ["see the content packs"] = (w => w.Runtime.Find<LevelUpFlow>(true)!.ButtonPressXPBar(), "NO", "YES"),
        ["rate the game"] = (w => w.Runtime.Find<SurveyPopups_MQ3>(true)!.DisplayYesPopup(), "LATER", "SURE"),
        ["say what to change"] = (w => w.Runtime.Find<SurveyPopups_MQ3>(true)!.DisplayNoPopup(), "I DON'T KNOW", "MESSAGE US"),
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void The_answer_that_changes_nothing_is_on_the_left_and_the_one_that_acts_on_the_right(string question)
    {
        var (ask, keep, act) = Asks[question];
        var w = new GameHost();
        ask(w);

        Assert.Equal([keep, act], w.PopupButtons());
        var slots = w.Popup()!.buttonObjects;
        Assert.Equal(ButtonThemes.Normal, slots[0].theme);
        Assert.NotEqual(ButtonThemes.Normal, slots[1].theme);
        // Layout has to be rebuilt before positions are read, or the rectangles may not be
        // settled.
        w.Runtime.RebuildLayout();
        // The right edge of the left button must lie before the left edge of the other, so
        // touching or overlapping buttons fail too.
        Assert.True(slots[0].buttonObject!.Transform.WorldRect.xMax < slots[1].buttonObject!.Transform.WorldRect.x);
        w.AnswerPopup(keep);
        // Declining must end the matter: no further popup may follow.
        Assert.False(w.Popups.HasPopups);
    }

    [Fact]
    public void The_baking_screen_keeps_its_way_out_on_the_left_of_throwing_the_batch_away()
    {
        var w = new GameHost();
        var screen = w.Object(ObjectNames.Kitchen.CURRENTLY_BAKING);
        screen.SetActive(true);
        // Grown in, so the buttons stand at their size.
        w.Step(10);
        w.Runtime.RebuildLayout();

        var close = screen.GetComponentsInChildren<Sugarcrumb.Platform.UI.Button>().Single(b => b.SceneObject.name == ObjectNames.Popups.CLOSE);
        var trash = screen.GetComponentsInChildren<Sugarcrumb.Platform.UI.Button>().Single(b => b.SceneObject.name == "BUTTON_TrashBatch");
        Assert.True(close.Transform.WorldRect.xMax < trash.Transform.WorldRect.x);
    }
}
