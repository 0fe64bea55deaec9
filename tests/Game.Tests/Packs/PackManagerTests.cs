/*
 * Exercises the pack manager behind the shop: items placed in and removed from sockets, stored
 * statuses, tokens, the reset, the shop's order and the unloading of pictures. The socket tests
 * build a Fixture, which swaps the pack's items for a small set and drives them by assigning
 * CurrentStatus; that assignment places or removes the object and saves the status. The other
 * tests work on the real Christmas items, and the picture test adds a content folder and an asset
 * manager before the game boots. A pack needs game time after Activate or DeactivateActive before
 * its state is read.
 */
using QTB_TK.Data;
using Sugarcrumb.Platform;
using DLC = ContentPackController.DLC;
using Status = ShopItem.Status;

namespace Sugarcrumb.Game.Tests.Packs;

public class PackManagerTests
{
    private static ContentPackController Packs => ContentPackController.SharedInstance!;

    /// <summary>
    /// The second of game time lets the pack arrive, and the popup is dismissed so that it does not
    /// stand over what a test does next.
    /// </summary>
    private static (GameHost f, ContentPackManager manager) WithChristmas()
    {
        var f = new GameHost();
        Packs.Activate(DLC.Christmas);
        f.Seconds(1);
        f.DismissPopup();
        return (f, Packs.CurrentPackManager!);
    }

    // ---- shop items in sockets -----------------------------------------------------------

    /// <summary>
    /// Two sockets of the test's own in the scene ("a" with default content, "b"), and the
    /// pack's items replaced by: two of group "g" in "a", two ungrouped ones in "b", a parent in
    /// "b" whose object brings the socket "sub" with a child item in it, and one for a socket
    /// that does not exist.
    /// </summary>
    private sealed class Fixture
    {
        public readonly GameHost f;
        public readonly ContentPackManager manager;
        public readonly SocketShopItem a;
        public readonly SceneObject defaultContent;
        /// <summary>
        /// Filled by hash from the manager's own list, so a test changes the same objects that the
        /// manager goes through.
        /// </summary>
        public readonly Dictionary<string, ShopItem_WithObject> items = new();

        public Fixture()
        {
            (f, manager) = WithChristmas();
            var room = new SceneObject("TestRoom");
            a = Socket(room, "a");
            defaultContent = a.SceneObject.AddChild("Default");
            // Hidden while the socket holds an item and shown again once it is empty, which the
            // group test checks.
            a.objectsToHide.Add(defaultContent);
            Socket(room, "b");
            // Sockets are looked up by their ID in the scene, so the room has to be there before
            // an item is shown.
            f.Runtime.ActiveScene.Add(room);
            manager.shopItems_WithObject =
            [
                MakeItem("g1", "g", "a"), MakeItem("g2", "g", "a"), MakeItem("u1", "", "b"), MakeItem("u2", "", "b"),
                MakeItem("parent", "p", "b", provides: "sub"), MakeItem("child", "c", "sub"), MakeItem("missing", "m", "nowhere"),
            ];
            foreach (var item in manager.shopItems_WithObject) items[item.hashName] = item;
            f.Step(1);
        }

        private static SocketShopItem Socket(SceneObject room, string id) =>
            room.AddChild("Socket_" + id).AddComponent(new SocketShopItem { socketID = id });

        /// <summary>
        /// An item that provides a socket also lists it for clearing, so hiding the item takes
        /// along whatever was placed there. The others get an empty list and clear nothing further.
        /// </summary>
        private static ShopItem_WithObject MakeItem(string hash, string group, string socket, string provides = "") => new()
        {
            hashName = hash,
            itemName = hash,
            groupID = group,
            cost = 10,
            shopObjects = [new ShopObject { socketID = socket, template = Template(hash, provides) }],
            deactivateSubSocketsOnDeactivate = provides.Length > 0 ? [provides] : [],
        };

        /// <summary>
        /// The function builds a new object for a placement. Its "Placed_" name is what Placed
        /// searches for, so the two have to change together.
        /// </summary>
        private static Prefab Template(string hash, string provides) => new(hash, () =>
        {
            var obj = new SceneObject("Placed_" + hash);
            // This socket exists only as part of the placed parent, so a child cannot be shown
            // before its parent is.
            if (provides.Length > 0) obj.AddChild("Socket_" + provides).AddComponent(new SocketShopItem { socketID = provides, isTemporarySocket = true });
            return obj;
        });

        public Status this[string hash] => items[hash].CurrentStatus;

        /// <summary>
        /// Items are shown in the order given, which matters for "parent" and "child": the parent's
        /// object brings the socket the child needs.
        /// </summary>
        public void Show(params string[] hashes)
        {
            foreach (var hash in hashes) items[hash].CurrentStatus = Status.Activated;
        }

        /// <summary>
        /// Inactive objects count as placed. The pattern gives false both when nothing is found and
        /// when the object found has been destroyed.
        /// </summary>
        public bool Placed(string hash) => f.Runtime.FindObject("Placed_" + hash, includeInactive: true) is { IsDestroyed: false };
    }

    [Fact]
    public void Hiding_a_group_hides_only_its_shown_items_and_the_ungrouped_items_are_one_group()
    {
        var x = new Fixture();
        x.Show("g1", "u1", "u2");
        Assert.False(x.defaultContent.ActiveSelf);

        x.manager.DeactivateAllShopItems("g");
        Assert.Equal((Status.Deactivated, Status.Activated, Status.Activated), (x["g1"], x["u1"], x["u2"]));
        Assert.False(x.Placed("g1"));
        Assert.True(x.defaultContent.ActiveSelf, "an emptied socket shows its own content again");

        x.manager.DeactivateAllShopItems("");
        Assert.Equal((Status.Deactivated, Status.Deactivated), (x["u1"], x["u2"]));
        // "g2" was never shown, and hiding its group must not turn it from Locked to Deactivated,
        // which would hand the player an item not yet bought.
        Assert.Equal(Status.Locked, x["g2"]);
    }

    [Fact]
    public void Hiding_an_item_hides_what_was_placed_in_its_sockets_except_during_a_hide_all()
    {
        var x = new Fixture();
        x.Show("parent", "child");
        Assert.True(x.Placed("child"));

        // Only the parent is changed here. The child follows because its socket "sub" goes away
        // with the parent's object, and the log names the child once.
        x.items["parent"].CurrentStatus = Status.Deactivated;
        Assert.Equal(Status.Deactivated, x["child"]);
        Assert.False(x.Placed("child"));
        Assert.Equal(1, x.f.Log.Count("Deactivating 'child' because socket parent was being deactivated..."));

        x.Show("parent", "child");
        // Each item is hidden in its own right here, so the parent skips its sub sockets and logs
        // that. The flag has to be down again afterwards, or later hides of a single parent would
        // leave its child behind.
        x.manager.DeactivateAllShopItems(ContentPackManager.DEACTIVATE_ALL);
        Assert.Equal((Status.Deactivated, Status.Deactivated), (x["parent"], x["child"]));
        Assert.Equal(1, x.f.Log.Count("Ignoring deactivation of sub sockets as all items are being deactivated."));
        Assert.False(x.manager.isDeactivatingAllShopItems);
    }

    [Fact]
    public void An_item_whose_socket_is_missing_cannot_stay_shown()
    {
        var x = new Fixture();
        x.Show("missing");
        // The assignment of Activated does not hold: without a socket to stand in, the item falls
        // back to Deactivated during that same assignment.
        Assert.Equal(Status.Deactivated, x["missing"]);
        Assert.Equal(1, x.f.Log.Count("ShopItem Socket not found!"));
        Assert.Equal(1, x.f.Log.Count("Auto-deactivating shop-item because socket not found"));
    }

    [Fact]
    public void Item_statuses_are_stored_under_their_hash_and_an_invalid_one_changes_nothing()
    {
        var x = new Fixture();
        x.Show("g1");
        // Activated is stored as 2 under "ShopItemStatus" plus the hash.
        Assert.Equal(2, DataController.GetInt("ShopItemStatusg1"));
        x.items["g1"].CurrentStatus = (Status)7;
        Assert.Equal(1, x.f.Log.Count("Invalid Status type."));
        Assert.Equal(Status.Activated, x["g1"]);
        // Locking removes the key instead of storing a number, so a missing key and a locked item
        // are the same thing.
        x.items["g1"].CurrentStatus = Status.Locked;
        Assert.False(DataController.HasKey("ShopItemStatusg1"));
    }

    [Fact]
    public void A_reset_leaves_no_tokens_only_the_start_recipes_and_every_item_locked()
    {
        var (f, manager) = WithChristmas();
        var items = manager.GetPackBakedItems()!;
        var start = manager.bakedItemsUnlockedAtStart.ToHashSet();
        Assert.All(items, i => Assert.Equal(start.Contains(i.hashName) ? 1 : 0, i.RecipeLevel));
        manager.AddCurrency(300);
        // One recipe that began locked and one that began unlocked are both raised, so the reset
        // has to bring the first down to 0 and the second to 1.
        items.First(i => !start.Contains(i.hashName)).RecipeLevel = 2;
        items.First(i => start.Contains(i.hashName)).RecipeLevel = 3;
        var wreath = manager.shopItems_WithObject[2];
        wreath.CurrentStatus = Status.Activated;
        f.Step(1);

        manager.ResetAndReloadPack();
        f.Step(2);

        Assert.Equal(0, manager.packCurrency.Amount);
        // The saved balance is checked besides the one in memory, since a stale saved number would
        // bring the tokens back with the next load.
        Assert.Equal(0, DataController.GetInt(manager.packCurrency.currencyID));
        Assert.All(items, i => Assert.Equal(start.Contains(i.hashName) ? 1 : 0, i.RecipeLevel));
        Assert.All(manager.ShopItems, i => Assert.Equal(Status.Locked, i.CurrentStatus));
        Assert.False(manager.FirstTime);
    }

    [Fact]
    public void Tokens_are_saved_at_once_and_shown_items_come_back_when_the_pack_does()
    {
        var (f, manager) = WithChristmas();
        manager.AddCurrency(120);
        manager.RemoveCurrency(20);
        // 120 less 20, read from storage with no game time passed, so the two calls themselves
        // must have saved it.
        Assert.Equal(100, DataController.GetInt("ChristmasTokens"));
        manager.shopItems_WithObject[0].CurrentStatus = Status.Activated;

        Packs.DeactivateActive();
        f.Seconds(1);
        // Once the pack is off the stored number is 1, where an item on show stores 2. The key is
        // still there, so the item is not locked.
        Assert.Equal(1, DataController.GetInt("ShopItemStatus" + manager.shopItems_WithObject[0].hashName));

        Packs.Activate(DLC.Christmas);
        f.Seconds(1);
        // The manager is asked for again after the second activation, so the balance is that of
        // the pack now on.
        Assert.Equal(100, Packs.CurrentPackManager!.packCurrency.Amount);
    }

    [Fact]
    public void The_shop_lists_object_items_then_wallpapers_by_ascending_cost()
    {
        var (_, manager) = WithChristmas();
        var costs = manager.ShopItems.Select(i => i.cost).ToList();
        // Compared with a sorted copy of itself, so the order has to hold across both kinds of
        // item, and equal costs may stand side by side.
        Assert.Equal(costs.Order(), costs);
        Assert.Equal(manager.shopItems_WithObject.Count + manager.shopItems_WithTexture.Count, costs.Count);
    }

    // ---- pictures in use -----------------------------------------------------------------

    /// <summary>A game whose content holds the Christmas atlas, with the asset manager that loads it.</summary>
    private static GameHost WithChristmasAtlas(TempFolder folder)
    {
        var site = new ContentSite();
        // The same picture is offered in three qualities, yet the asset manager lists the loaded
        // atlas under plain "Christmas".
        foreach (var quality in new[] { "1x", "2x", "4x" })
            site.AddAtlas("Christmas_" + quality, ["Christmas", quality], 64, 64, ContentSite.Sprite("Christmas_Token", 0, 0, 32, 32));
        site.WriteTo(folder.Path);
        return new GameHost(new GameHostOptions
        {
            BeforeBoot = rt =>
            {
                // What the preloader does before the game opens: the content's catalog is read.
                var reading = rt.Content.Initialize(Sugarcrumb.Platform.Content.ContentSystem.SourceFor(folder.Path, rt.Web));
                // Nothing else moves the reading on before the game boots, so it is advanced by
                // hand. The limit of 100 turns a reading that never finishes into a failed check
                // instead of a hang.
                for (var i = 0; i < 100 && !reading.IsDone; i++) rt.Content.Advance();
                var assets = new SceneObject("AssetManager");
                assets.AddComponent(new QTB_TK.AssetManagement.AssetManager());
                rt.PersistentScene.Add(assets);
            },
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pack_s_goods_still_in_the_pantry_keep_their_pictures_loaded(bool goodsInPantry)
    {
        using var folder = new TempFolder();
        var f = WithChristmasAtlas(folder);
        Packs.Activate(DLC.Christmas);
        f.Seconds(1);
        // The atlas has to be loaded at this point, or finding it gone at the end would prove
        // nothing.
        Assert.True(QTB_TK.AssetManagement.AssetManager.loadedSpriteAtlases.ContainsKey("Christmas"));
        Assert.NotNull(Packs.CurrentPackManager!.packCurrency.currencyIcon);
        if (goodsInPantry) global::Inventory.Pantry!.Add(GameHost.Record<BakedItem_Christmas>("christmas_cookie_gingerbreadman"), 1);

        Packs.DeactivateActive();
        f.Seconds(1);

        Assert.Null(Packs.ActivePack);
        // One gingerbread man in the pantry gives a count of 1 and keeps the atlas; an empty
        // pantry gives 0 and the atlas is unloaded.
        Assert.Equal(goodsInPantry, QTB_TK.AssetManagement.AssetManager.loadedSpriteAtlases.ContainsKey("Christmas"));
        Assert.Equal(goodsInPantry ? 1 : 0, ContentPackManager.InUseCount<BakedItem_Christmas>());
    }
}
