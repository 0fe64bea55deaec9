using QTB_TK.Game.StateController;

/// <summary>
/// The names the builders give the scene's objects that other code finds them by: the hints,
/// the simulator's bot and the tests. Builders and finders both take them from here, so a name
/// changes in one place. A <c>..._PREFIX</c> starts a family of names that ends in a record's
/// key (a recipe family, an upgrade); the rest are whole names. Names a view repeats under
/// each of its parts (a button's face, a bar's fill) are looked up under that part.
/// </summary>
public static class ObjectNames
{
    /// <summary>The three wide views, one per state of the main state machine.</summary>
    public static class Views
    {
        public const string PREFIX = "VIEW_";
        public const string OUTSIDE = PREFIX + nameof(MainStateKeys.outside);
        public const string BAKERY = PREFIX + nameof(MainStateKeys.bakery);
        public const string KITCHEN = PREFIX + nameof(MainStateKeys.kitchen);

        /// <summary>The view of a main state, by the state's name.</summary>
        public static string Of(string stateName) => PREFIX + stateName;
    }

    /// <summary>The bottom bar: a button per view and the scroll arrows either side.</summary>
    public static class Navigation
    {
        public const string BAR = "NavigationBar";
        public const string STREET = "BUTTON_STREET";
        public const string SHOP = "BUTTON_SHOP";
        public const string KITCHEN = "BUTTON_KITCHEN";
        public const string SCROLL_LEFT = "BUTTON_ScrollLeft";
        public const string SCROLL_RIGHT = "BUTTON_ScrollRight";

        /// <summary>The button that shows a main state's view, by the state's name.</summary>
        public static string ButtonFor(string stateName) => stateName switch
        {
            nameof(MainStateKeys.outside) => STREET,
            nameof(MainStateKeys.bakery) => SHOP,
            _ => KITCHEN,
        };
    }

    public static class Street
    {
        public const string DOOR = "BUTTON_BakeryDoor";
        public const string SIGN = "BUTTON_OpenClosedSign";
        public const string DOOR_GUIDE = "GUIDE_BakeryDoor";
        public const string SIGN_GUIDE = "GUIDE_OpenClosedSign";
        public const string SNOW = "Snow";
        public const string AWNING_LIGHTS = "AwningLights";
    }

    public static class ShopFloor
    {
        public const string QUEUE_AREA = "QueueArea";
        public const string CASH_REGISTER_TEXT = "CashRegisterText";
        public const string SLOT_CENTER = "SlotCenter";
        public const string KITCHEN_WINDOW = "KitchenWindow";
        public const string OPEN_BAKERY = "BUTTON_OpenBakery";
        public const string CUSTOMER_FIGURES = "CustomerFigures";

        /// <summary>The doorway's oven markers, lit while their oven bakes.</summary>
        public const string FIRST_OVEN_TOP_MARKER = "objFirstOvenDoorwayTop";
        public const string FIRST_OVEN_BOTTOM_MARKER = "objFirstOvenDoorwayBottom";
        public const string SECOND_OVEN_TOP_MARKER = "objSecondOvenDoorwayTop";
        public const string SECOND_OVEN_BOTTOM_MARKER = "objSecondOvenDoorwayBottom";

        /// <summary>A snack slot's restock holder, numbered by its slot; its pressable face is <see cref="RESTOCK_FACE"/>.</summary>
        public const string RESTOCK_PREFIX = "BUTTON_Restock";
        public const string RESTOCK_FACE = "Button";

        public const string SNACK_WINDOW = "POPUP_Snacks";
        public const string CLOSE_SNACKS = "BUTTON_CloseSnacks";
    }

    public static class Orders
    {
        public const string ACCEPT = "BUTTON_OrderAccept";
        public const string BACK = "BUTTON_OrderBack";
        public const string COMPLETE = "BUTTON_CompleteOrder";
        public const string CANCEL = "BUTTON_CancelOrder";
    }

    public static class Kitchen
    {
        public const string SPEED_UP = "BUTTON_SpeedUpOvens";
        public const string PANTRY = "BUTTON_Pantry";
        public const string LAMP = "BUTTON_KitchenLamp";

        /// <summary>The words on an empty oven bay, under the bay.</summary>
        public const string BAY_CAPTION = "Caption";

        public const string FROM_OVEN_TO_BAKERY = nameof(POPUP_FromOvenToBakery);
        public const string MOVE_TO_BAKERY = "BUTTON_MoveToBakery";
        public const string CURRENTLY_BAKING = nameof(POPUP_CurrentlyBaking);
    }

    /// <summary>The recipe book and the ingredient shop.</summary>
    public static class CookBook
    {
        public const string BOOK = nameof(POPUP_CookBook);
        public const string BAKE = "BUTTON_Bake";
        public const string SWAP_BOOK = "BUTTON_SwapBook";

        /// <summary>A family's tab, in the recipe book and on the business page, ending in the family's name.</summary>
        public const string TAB_PREFIX = "TAB_";

        public const string INGREDIENT_SHOP = nameof(POPUP_IngredientShop);
        public const string REGULAR_BUY = "BUTTON_RegularBuy";
        public const string GOLD_BUY = "BUTTON_GoldBuy";
        public const string PLATINUM_BUY = "BUTTON_PlatinumBuy";

        public static string Tab(BakedItem.Categories category) => TAB_PREFIX + category;
    }

    /// <summary>Buttons that popups of several kinds carry.</summary>
    public static class Popups
    {
        public const string CLOSE = "BUTTON_Close";
        public const string OKAY = "BUTTON_Okay";
    }

    /// <summary>The menu row in the corner and the screens it opens.</summary>
    public static class Menu
    {
        public const string UPGRADES = "BUTTON_Menu_Upgrades";
        public const string BUSINESS = "BUTTON_Business";
        public const string SETTINGS = "BUTTON_Menu_Settings";
        public const string CUSTOMISE = "BUTTON_Menu_Customise";
        public const string SETTINGS_SCREEN = "POPUP_Settings";
        public const string STATISTICS_SCREEN = "POPUP_Statistics";
        public const string OPEN_STATISTICS = "BUTTON_Statistics";
        public const string ACHIEVEMENT_TOAST = "AchievementToast";

        /// <summary>The count of things waiting, on a menu button.</summary>
        public const string BADGE = "Badge";
    }

    public static class Upgrades
    {
        public const string SCREEN = "POPUP_Upgrades";
        public const string ACTIVATE = "BUTTON_UpgradeActivate";

        /// <summary>An upgrade's tile, ending in the upgrade's hash name; made as the screen fills its grid.</summary>
        public const string TILE_PREFIX = "BUTTON_Upgrade_";

        public static string Tile(string upgradeHash) => TILE_PREFIX + upgradeHash;
    }

    /// <summary>The customise chooser and the inside and outside screens, which share their inner names.</summary>
    public static class Customise
    {
        public const string CHOOSER = "POPUP_CustomizeBakeryLocationSwitcher";
        public const string OPTION_INSIDE = "objOptionsInside";
        public const string OPTION_OUTSIDE = "objOptionsOutside";
        public const string INSIDE = "CustomizeBakeryInside";
        public const string OUTSIDE = "CustomizeBakeryOutside";
        public const string RESEARCH = "BUTTON_CustomizeResearch";
        public const string RESET = "BUTTON_CustomizeReset";
        public const string APPLY = "BUTTON_CustomizeApply";
        public const string RESEARCH_BAR = "ResearchBar";
        public const string SWATCHES = "Swatches";
        public const string SELECT_CATEGORY_MESSAGE = "objSelectCategoryMessage";
        public const string OVERRIDE_MESSAGE = "objWallpaperOverrideMessage";
        public const string PREVIEW = "Preview";

        /// <summary>A part's tab, ending in the part's name.</summary>
        public const string TAB_PREFIX = "TAB_Customize_";

        /// <summary>A swatch, ending in its theme's hash name; made as the screen fills its row.</summary>
        public const string SWATCH_PREFIX = "BUTTON_Swatch_";

        public static string Tab(ThemeController.ThemeCategory category) => TAB_PREFIX + category;

        public static string Swatch(string themeHash) => SWATCH_PREFIX + themeHash;
    }

    public static class Business
    {
        public const string RESEARCH = "BUTTON_Research";

        /// <summary>A price row's level buttons, numbered from the cheapest.</summary>
        public const string PRICE_LEVEL_PREFIX = "BUTTON_PriceLevel";
    }

    /// <summary>The level bar and the level-up card.</summary>
    public static class LevelUp
    {
        public const string LEVEL_BAR = "BUTTON_LevelBar";
        public const string RECIPE_CATCH_UP = "BUTTON_RecipeCatchUp";

        /// <summary>A family's choice on the level-up card, ending in the family's name; its progress bar is <see cref="FAMILY_FILL"/>.</summary>
        public const string CATEGORY_PREFIX = "BUTTON_Category_";
        public const string FAMILY_FILL = "Fill";

        public static string Category(BakedItem.Categories category) => CATEGORY_PREFIX + category;
    }

    /// <summary>The first-time hints, each a holder beside what it points at.</summary>
    public static class Guides
    {
        public const string GO_TO_KITCHEN = "GUIDE_GoToKitchen";
        public const string BATCH_READY = "GUIDE_BatchReady";
        public const string BATCH_TO_SHOP = "GUIDE_BatchToShop";
        public const string TAP_OVEN = "GUIDE_TapOven";
        public const string COLLECT_BATCH = "GUIDE_CollectBatch";
        public const string BUY_INGREDIENTS = "GUIDE_BuyIngredients";
        public const string BAKE = "GUIDE_Bake";
        public const string MOVE_BATCH = "GUIDE_MoveBatch";
        public const string OPEN_BAKERY = "GUIDE_OpenBakery";
        public const string CUSTOMERS = "GUIDE_Customers";
        public const string ACCEPT_ORDER = "GUIDE_AcceptOrder";
        public const string COLLECT_ORDER = "GUIDE_CollectOrder";
        public const string COMPLETE_ORDER_HAND = "GUIDE_CompleteOrderHand";
        public const string FIRST_SALE = "GUIDE_FirstSale";
        public const string MARKET_RESEARCH = "GUIDE_MarketResearch";
    }

    /// <summary>The seasonal packs: their controller's containers, the catalogue, the features panels and the shop floor's sockets.</summary>
    public static class Packs
    {
        public const string CONTROLLER = nameof(ContentPackController);
        public const string HUD_CONTAINER = "PackHUDContainer";
        public const string SHOP_CONTAINER = "PackShopContainer";
        public const string CATALOGUE = nameof(POPUP_PremiumContent);
        public const string FEATURED = "PremiumUpgrade_Featured";

        /// <summary>A catalogue entry's button, ending in its pack's name.</summary>
        public const string ENTRY_PREFIX = "BUTTON_PremiumUpgrade_";

        /// <summary>A features panel, ending in its pack's name.</summary>
        public const string FEATURES_PREFIX = "POPUP_PremiumPackFeatures_";
        public const string ACTIVATE = "BUTTON_PackActivate";

        /// <summary>The button that opens the catalogue from the settings screen.</summary>
        public const string OPEN_CATALOGUE = "BUTTON_ContentPacks";

        /// <summary>A shop floor socket for pack decorations, ending in its socket id.</summary>
        public const string SOCKET_PREFIX = "Socket_";

        public static string Features(ContentPackController.DLC dlc) => FEATURES_PREFIX + dlc;

        public static string Entry(ContentPackController.DLC dlc) => ENTRY_PREFIX + dlc;
    }
}
