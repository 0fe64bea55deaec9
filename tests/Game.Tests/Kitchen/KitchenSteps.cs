using QTB_TK.Game.StateController;
using QTB_TK.Monetization.Advertisements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Kitchen;

/// <summary>The kitchen as its tests play it: a game standing in the kitchen, its ovens, a bake put straight in.</summary>
internal static class KitchenSteps
{
    /// <param name="adverts">An advert manager with the test's network settings, in place before the scene looks for one.</param>
    public static GameHost Start(MemoryFiles? files = null, ManualWallClock? wallClock = null, IRandom? random = null, bool inKitchen = true, AdvertManager? adverts = null) =>
        new(new GameHostOptions
        {
            Files = files,
            WallClock = wallClock,
            Random = random,
            StartView = inKitchen ? nameof(MainStateKeys.kitchen) : null,
            BeforeBoot = adverts == null ? null : rt => rt.PersistentScene.Add(new SceneObject("TestAdverts")).AddComponent(adverts),
        });

    extension(GameHost host)
    {
        public KitchenController Kitchen => KitchenController.SharedInstance!;

        public Oven Oven(int id) => KitchenController.SharedInstance!.ovens.Single(o => o.ovenID == id);

        public void EnterKitchen() => host.ShowView(nameof(MainStateKeys.kitchen));

        /// <summary>Puts a batch in an oven directly, as a finished start of a bake would.</summary>
        public BakedItem Bake(int ovenID, string hash = "cookie_sugar")
        {
            var item = QTB_TK.Data.Catalog.Catalog.Get<BakedItem>(hash)!;
            host.Oven(ovenID).StartBaking(item);
            host.Seconds(1.1f);
            return item;
        }
    }
}
