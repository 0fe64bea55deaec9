using QTB_TK.Data;
using Sugarcrumb.Game.Tests.Packs;

namespace Sugarcrumb.Game.Tests.Controller;

/// <summary>A game whose progress is deleted and whose scene starts again in the same process is a new game, as one on a fresh folder.</summary>
public sealed class NewGameInOneRunTests
{
    // What a player sees of a game just started with Spring switched on.
    private static string Summary(GameHost w)
    {
        var p = PlayerDataController.SharedInstance!;
        var a = Achievements.Instance!;
        var tree = w.Runtime.Find<TreeLemon>(includeInactive: true);
        var packs = ContentPackController.SharedInstance!;
        var manager = packs.ActivePack?.ContentPackManagerOrNull;
        var bakery = BakeryController.SharedInstance!;
        var uncovered = manager?.decorationData?.decorationData.Sum(anchor => anchor.decorationGroupData.Count(g => g.IsUnlocked));
        return $"money={p.playerMoney.getMoneyString()} tip={p.tipJar.getMoneyString()} level={p.playerLevel.level} lost={a.numberOfCustomersLost} served={a.numberOfCustomersServed} tree={tree?.TimeCount} tokens={manager?.packCurrency.Amount} decorations={uncovered} last={ContentPackController.isLastActiveLoaded} rush={bakery.RushHourTimer} queue={bakery.customersInQueue} recipes={QTB_TK.Data.Catalog.Catalog.GetAll<BakedItem>().Count(b => b?.RecipeLevel > 0)} popups={string.Join("|", w.PopupTexts())}";
    }

    [Fact]
    public void A_new_game_started_in_the_same_run_carries_nothing_of_the_deleted_one()
    {
        var fresh = new GameHost();
        fresh.Step(5);
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Spring);
        fresh.Step(5);
        var expected = Summary(fresh);
        Assert.Contains("decorations=0 ", expected);

        // Five minutes of a game with Spring on: the lemon tree has grown, a decoration is uncovered, the start-up is long past.
        var w = SpringPackTests.WithSpring();
        w.Seconds(5 * 60f + 1f);
        Assert.Equal(300, w.Runtime.Find<TreeLemon>()!.TimeCount);
        var group = ContentPackController.SharedInstance!.ActivePack!.ContentPackManager!.decorationData!.decorationData[0].decorationGroupData[0];
        group.IsUnlocked = true;
        DataController.DeleteProfileData();
        global::Inventory.SharedInstance!.DeleteInventories();
        w.Runtime.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        w.Step(5);
        ContentPackController.SharedInstance!.Activate(ContentPackController.DLC.Spring);
        w.Step(5);
        Assert.Equal(expected, Summary(w));
    }
}
