/*
 * Holds the three packs as one static table and turns it into what the game runs on. Build maps
 * each record to a ContentPack through Pack, whose prefab calls ManagerObject only when a manager
 * is instantiated. ManagerObject then fills the manager, using ShopItem, DecorTemplate and
 * Wallpaper for what tokens buy and PackDecorations for the free decorations. Features reads the
 * same table separately for the features panels. The DLC value's name serves as atlas name and as
 * prefix for sprites and ids, so renaming an enum member changes all of these together.
 */
using System.Numerics;
using QTB_TK.Game;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;
using DLC = ContentPackController.DLC;
using Sockets = PackSocketsBuilder;

/// <summary>
/// The three seasonal packs as authored: their names, ids and season windows (Christmas runs
/// over the new year), the look of their popups, their tokens, recipes given at the start, the
/// decorations of their shops, their customers' extra lines and what their features panels list.
/// </summary>
public static class SeasonalPacks
{
    /// <summary>
    /// One pack's row in the table. The season dates carry no year, and the end may fall earlier in
    /// the calendar than the start, as with Christmas from 1 December to 7 January, so a plain
    /// start-to-end comparison is not enough. A feature's icon is written without the pack's
    /// prefix, which Features adds, whereas a PackDecor's sprite is the full name. The musicFactor
    /// becomes the manager's default background volume.
    /// </summary>
    public sealed record Authored(
        DLC dlc, string productID, (int day, Months month) start, (int day, Months month) end,
        Style_PopupBG.Style style, string[] startRecipes, PackDecor[] decor, string[] dialogue, string[] cancelDialogue,
        (string title, string desc, string icon)[] features, float musicFactor, string musicCredit, string musicTrack = "");

    /// <summary>
    /// Size of each pack's wall-top piece, and so of the socket that piece brings. It must stay
    /// declared above All: static initialisers run in textual order, and below the table it would
    /// still be zero when the records read it.
    /// </summary>
    private static readonly Vector2 Hanging = new(960, 180);

    /// <summary>
    /// The order here is the order Build returns. Lookups by pack take the first match, so keep one
    /// record per DLC value. Within a pack's decorations, a piece placed in ON_WALL_TOP depends on
    /// another that provides that socket: the Halloween bats use the socket the bunting brings, so
    /// a pack with hanging pieces needs such a provider. Pieces for the same place share both group
    /// and socket, as the cobweb and the ghost do at the door.
    /// </summary>
    public static readonly Authored[] All =
    [
        new(DLC.Halloween, "com.sugarcrumb.pack.halloween", (1, Months.October), (8, Months.November),
            new Style_PopupBG.Style(Color.Hex("#F3E9FF"), Color.Hex("#4B2A6B"), Color.Hex("#FFD9B0")),
            ["halloween_cookie_sugar_pumpkin", "halloween_cupcake_ghost"],
            [
                new("pack_halloween_bunting", "Spooky Bunting", "Wall Banner", "A string of bat and pumpkin flags over the shelves.", "wall_top", 120, Sockets.WALL_TOP, "Halloween_Decor_Bunting", Hanging, Sockets.ON_WALL_TOP),
                new("pack_halloween_bats", "Fluttering Bats", "Hanging Charm", "Paper bats that hang from the bunting.", "on_wall_top", 180, Sockets.ON_WALL_TOP, "Halloween_Decor_Bats", new Vector2(320, 224)),
                new("pack_halloween_cobweb", "Cobweb", "Door Decoration", "A dusty web across the door, spider not included.", "door", 80, Sockets.DOOR, "Halloween_Decor_Cobweb", new Vector2(256, 256)),
                new("pack_halloween_ghost", "Friendly Ghost", "Door Decoration", "A little ghost who likes cake.", "door", 150, Sockets.DOOR, "Halloween_Decor_Ghost", new Vector2(224, 256)),
                new("pack_halloween_cauldron", "Bubbling Cauldron", "Counter Decoration", "A cauldron of something green.", "counter", 250, Sockets.COUNTER, "Halloween_Decor_Cauldron", new Vector2(210, 210)),
                new("pack_halloween_jackolantern", "Jack-o'-Lanterns", "Floor Decoration", "Carved pumpkins glowing by the door.", "floor", 300, Sockets.FLOOR, "Halloween_Decor_JackOLantern", new Vector2(256, 224)),
            ],
            ["Trick or treat! I'd love a treat.", "Those pumpkins smell amazing!", "Anything spooky today?"],
            ["Too scary for me today.", "I'll come back after dark."],
            [("Spooky Recipes", "Bake pumpkin pies, ghost cupcakes and witch's brew donuts.", "Feature_Recipes"), ("Candy Bowl", "Fill a bowl of candy; every customer takes a piece and leaves a token.", "Feature_Attraction"),
             ("Decorations", "Bats, cobwebs and jack-o'-lanterns to buy with your tokens.", "Feature_Decorations"), ("Tokens", "Every Halloween bake and sale earns tokens to unlock more recipes.", "Feature_Tokens"),
             ("Trick or Treat", "Customers come in with Halloween greetings.", "Candy")],
            0.8f, "<size=50%>Halloween music: our own spooky tune, made for the bakery.</size>", "music_halloween"),
        new(DLC.Christmas, "com.sugarcrumb.pack.christmas", (1, Months.December), (7, Months.January),
            new Style_PopupBG.Style(Color.Hex("#FFF3F0"), Color.Hex("#8E1B1B"), Color.Hex("#CDEBD2")),
            ["christmas_cookie_gingerbreadman", "christmas_cupcake_candycane"],
            [
                new("pack_christmas_garland", "Pine Garland", "Wall Garland", "A long pine garland over the shelves.", "wall_top", 150, Sockets.WALL_TOP, "Christmas_Decor_Garland", Hanging, Sockets.ON_WALL_TOP),
                new("pack_christmas_lights", "Fairy Lights", "Garland Lights", "Twinkling lights to hang on the garland; shown while the garland is up.", "on_wall_top", 200, Sockets.ON_WALL_TOP, "Christmas_Decor_Lights", new Vector2(960, 170)),
                new("pack_christmas_wreath", "Holly Wreath", "Door Decoration", "A wreath of holly and red berries.", "door", 100, Sockets.DOOR, "Christmas_Decor_Wreath", new Vector2(256, 288)),
                new("pack_christmas_stocking", "Stocking", "Door Decoration", "A stocking waiting to be filled.", "door", 80, Sockets.DOOR, "Christmas_Decor_Stocking", new Vector2(176, 256)),
                new("pack_christmas_gingerbreadhouse", "Gingerbread House", "Counter Decoration", "A gingerbread house with icing snow.", "counter", 300, Sockets.COUNTER, "Christmas_Decor_GingerbreadHouse", new Vector2(216, 216)),
                new("pack_christmas_snowman", "Snowman", "Floor Decoration", "A snowman who never melts indoors.", "floor", 250, Sockets.FLOOR, "Christmas_Decor_Snowman", new Vector2(256, 352)),
            ],
            ["Merry Christmas! Something festive, please.", "It smells like gingerbread in here!", "I'm shopping for the holidays."],
            ["Oh no, I'll try again before Christmas.", "Maybe Santa will bring it."],
            [("Festive Recipes", "Bake gingerbread men, yule wreaths and candy cane cupcakes.", "Feature_Recipes"), ("Christmas Tree", "Stock the tree with candy canes; every customer takes one and leaves a token.", "Feature_Attraction"),
             ("Decorations", "Garlands, lights, wreaths and a snowman to buy with your tokens.", "Feature_Decorations"), ("Tokens", "Every Christmas bake and sale earns tokens to unlock more recipes.", "Feature_Tokens"),
             ("Snow", "Snow falls over the street while the pack is on.", "LocationIcon")],
            1f, "<size=50%>Christmas music: our own sleigh-bell tune, made for the bakery.</size>", "music_christmas"),
        new(DLC.Spring, "com.sugarcrumb.pack.spring", (20, Months.March), (1, Months.June),
            new Style_PopupBG.Style(Color.Hex("#F1FFF6"), Color.Hex("#2E7D5B"), Color.Hex("#FFE3EC")),
            ["spring_cookie_flower", "spring_cupcake_daisy"],
            [
                new("pack_spring_bunting", "Pastel Bunting", "Wall Banner", "Pastel flags over the shelves.", "wall_top", 120, Sockets.WALL_TOP, "Spring_Decor_Bunting", Hanging, Sockets.ON_WALL_TOP),
                new("pack_spring_butterflies", "Butterflies", "Hanging Charm", "Paper butterflies that hang from the bunting.", "on_wall_top", 180, Sockets.ON_WALL_TOP, "Spring_Decor_Butterflies", new Vector2(288, 224)),
                new("pack_spring_tulips", "Tulip Pot", "Counter Decoration", "A pot of bright tulips.", "counter", 100, Sockets.COUNTER, "Spring_Decor_FlowerPot_Tulips", new Vector2(154, 220)),
                new("pack_spring_daisies", "Daisy Pot", "Counter Decoration", "A pot of cheerful daisies.", "counter", 90, Sockets.COUNTER, "Spring_Decor_FlowerPot_Daisies", new Vector2(154, 220)),
                new("pack_spring_eggbasket", "Egg Basket", "Floor Decoration", "A basket of painted eggs.", "floor", 200, Sockets.FLOOR, "Spring_Decor_EggBasket", new Vector2(288, 256)),
                new("pack_spring_bunny", "Spring Bunny", "Floor Decoration", "A bunny sitting by the door.", "floor", 250, Sockets.FLOOR, "Spring_Decor_Bunny", new Vector2(224, 288)),
            ],
            ["Happy spring! What's fresh today?", "Everything looks so pretty!", "I'd love something with flowers."],
            ["I'll pick some flowers instead.", "Maybe next time, it's a lovely day."],
            [("Spring Recipes", "Bake bunny bread, tulip cakes and flower cookies.", "Feature_Recipes"), ("Egg Hunt", "Coloured eggs hide around the bakery; tap them for tokens.", "Feature_Attraction"),
             ("Decorations", "Bunting, butterflies and flower pots to buy with your tokens.", "Feature_Decorations"), ("Tokens", "Every Spring bake and sale earns tokens to unlock more recipes.", "Feature_Tokens"),
             ("Lemon Tree", "A tree that ripens lemons for the pantry.", "Lemon")],
            1f, "<size=50%>Spring music: our own skipping tune, made for the bakery.</size>", "music_spring"),
    ];

    /// <summary>The packs, in the controller's order, each with the template of its manager.</summary>
    public static List<ContentPackController.ContentPack> Build() => All.Select(Pack).ToList();

    /// <summary>
    /// Only the descriptive data is filled in at once; the manager waits in the prefab's factory,
    /// so listing the packs builds no shop, templates or decorations. The names derive from the DLC
    /// value: Halloween gives atlas "Halloween", promo sprite "Halloween_Promo" and manager object
    /// "ContentPackHalloween".
    /// </summary>
    private static ContentPackController.ContentPack Pack(Authored a) => new()
    {
        packName = a.dlc.ToString(),
        productID = a.productID,
        product = a.dlc,
        contentPackManagerReference = new Prefab("ContentPack" + a.dlc, () => ManagerObject(a)),
        promoAtlas = a.dlc.ToString(),
        promoSpriteName = a.dlc + "_Promo",
        calendarStartDay = a.start.day,
        calendarStartMonth = a.start.month,
        calendarEndDay = a.end.day,
        calendarEndMonth = a.end.month,
    };

    /// <summary>
    /// Runs for each instantiation of the pack's prefab, so every manager gets its own currency,
    /// shop items and decoration records.
    /// </summary>
    private static SceneObject ManagerObject(Authored a)
    {
        var obj = new SceneObject("ContentPack" + a.dlc);
        // The last arm takes every remaining value, so a fourth pack needs an arm of its own to
        // get its own manager type.
        ContentPackManager manager = a.dlc switch
        {
            DLC.Halloween => new ContentPackHalloween(),
            DLC.Christmas => new ContentPackChristmas(),
            _ => new ContentPackSpring(),
        };
        var atlas = a.dlc.ToString();
        manager.packAtlas = atlas;
        manager.itemsAtlas = atlas;
        // The id is derived from the pack, for example "HalloweenTokens", which keeps the packs'
        // tokens apart although they share the display names.
        manager.packCurrency = new Currency(0) { currencyID = a.dlc + "Tokens", currencyNameSingle = "Token", currencyNamePlural = "Tokens" };
        manager.currencyIconName = atlas + "_Token";
        manager.stylePopupBG = a.style;
        manager.hudTemplate = ContentPackHudBuilder.Template(atlas);
        manager.shopWindowTemplate = ContentPackShopBuilder.Template(atlas);
        // The spreads copy the authored arrays, so a manager that changes its lists leaves the
        // static table as it was for the next one.
        manager.bakedItemsUnlockedAtStart = [.. a.startRecipes];
        manager.customerDialogueOptions = [.. a.dialogue];
        manager.customerDialogueCancelOptions = [.. a.cancelDialogue];
        manager.defaultBackgroundVolume = a.musicFactor;
        manager.musicCredit = a.musicCredit;
        manager.musicTrack = a.musicTrack;
        // One item per authored decoration, in table order. These are priced, while the records
        // from PackDecorations further down are the free ones for fixed places in the street and
        // shop.
        manager.shopItems_WithObject = a.decor.Select(d => ShopItem(atlas, d)).ToList();
        manager.shopItems_WithTexture = [Wallpaper(a.dlc)];
        manager.decorationData = PackDecorations.For(a.dlc);
        manager.decorationLocationIconName = atlas + "_LocationIcon";
        manager.decorationLocationRingName = atlas + "_LocationRing";
        // Attached last, so every field is already set by the time the object receives its
        // manager.
        obj.AddComponent(manager);
        return obj;
    }

    /// <summary>
    /// Makes the shop's entry for a decoration; the same sprite serves as its icon and as its
    /// picture once placed. A piece that provides a socket also lists it for deactivation, so what
    /// hangs there goes when the piece does: the bunting lists ON_WALL_TOP, the bats list nothing.
    /// The id must match the one DecorTemplate gives the socket, which holds because both read
    /// providesSocket.
    /// </summary>
    private static ShopItem_WithObject ShopItem(string atlas, PackDecor d) => new()
    {
        hashName = d.hash,
        itemName = d.name,
        categoryName = d.category,
        itemDesc = d.desc,
        groupID = d.group,
        cost = d.cost,
        iconAtlas = atlas,
        iconName = d.sprite,
        lockedIconName = atlas + "_Locked",
        shopObjects = [new ShopObject { socketID = d.socket, template = DecorTemplate(atlas, d) }],
        deactivateSubSocketsOnDeactivate = d.providesSocket.Length > 0 ? [d.providesSocket] : [],
    };

    /// <summary>The pack's wallpaper, over the bakery's walls while shown.</summary>
    public const int WALLPAPER_COST = 400;

    /// <summary>
    /// Built from the pack's name alone, with no row in the table. Halloween gives the id
    /// "pack_halloween_wallpaper", lowered invariantly so that it does not vary with the player's
    /// language. It has the group "walls" to itself, as no authored decoration uses that group, and
    /// swaps a texture instead of placing an object in a socket.
    /// </summary>
    private static ShopItem_WithTexture Wallpaper(DLC dlc) => new()
    {
        hashName = "pack_" + dlc.ToString().ToLowerInvariant() + "_wallpaper",
        itemName = dlc + " Wallpaper",
        categoryName = "Wallpaper",
        itemDesc = "Papers the bakery's walls in " + dlc + " colours while it is shown.",
        groupID = "walls",
        cost = WALLPAPER_COST,
        iconAtlas = dlc.ToString(),
        iconName = dlc + "_Wallpaper",
        lockedIconName = dlc + "_Locked",
        spriteTextureNames = [dlc + "_Wallpaper"],
    };

    /// <summary>The decoration as placed: its picture standing on the socket's floor, and the socket it brings, if any.</summary>
    private static Prefab DecorTemplate(string atlas, PackDecor d) => new(d.hash, () =>
    {
        var obj = new SceneObject(d.hash);
        // Anchor and pivot are both the bottom centre, so pieces of different heights stand on the
        // same line: the 256-high snowman picture width aside, its 352 of height grows upwards
        // only.
        obj.Transform.Place(new Vector2(0.5f, 1f), Vector2.Zero, d.size, new Vector2(0.5f, 1f));
        // Looked up when the piece is placed, not when the shop item is made, so an atlas loaded
        // in between is still picked up.
        var sprite = PackSprites.Get(atlas, d.sprite);
        // With no sprite the image is tinted butter, so the piece still shows as a plain block of
        // the right size. It takes no raycasts, which leaves taps to whatever lies behind it.
        obj.AddComponent(new Image { sprite = sprite, preserveAspect = true, raycastTarget = false, color = sprite == null ? BakeryPalette.butter : Color.white });
        if (d.providesSocket.Length > 0)
        {
            // The socket is a child with the piece's own size, anchor and pivot, so it covers the
            // picture exactly, 960 by 180 for a bunting, and moves with it.
            var sub = obj.AddChild(ObjectNames.Packs.SOCKET_PREFIX + d.providesSocket);
            // What hangs on it hangs from its top, over its whole width.
            sub.Transform.Place(new Vector2(0.5f, 1f), Vector2.Zero, d.size, new Vector2(0.5f, 1f));
            // Marked temporary because it exists only as long as the piece that carries it, unlike
            // a socket belonging to the shop itself.
            sub.AddComponent(new SocketShopItem { socketID = d.providesSocket, isTemporarySocket = true });
        }
        return obj;
    });

    /// <summary>What a pack's features panel lists, with the pack's own icons.</summary>
    public static List<PackFeature> Features(DLC dlc) =>
        All.First(a => a.dlc == dlc).features.Select(f => new PackFeature
        {
            title = f.title,
            desc = f.desc,
            iconAtlas = dlc.ToString(),
            iconName = dlc + "_" + f.icon,
        }).ToList();
}
