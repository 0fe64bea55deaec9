using System.Globalization;
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The owner of the shop floor: whether the bakery is open, whether a customer is being served,
/// and where a tap on displayed goods goes — to the open receipt, or to the goods' own popups.
/// It runs the parts that do the rest: the arrival schedule, the rush hour, the queue and the
/// kitchen doorway's markers.
/// </summary>
public sealed class BakeryController : StaticInstance<BakeryController>
{
    public delegate void OnServingCustomerStatusChangeEvent(bool serving);

    public const float CUSTOMER_FREQUENCY_BASETIME = 10.0f;
    public const float CUSTOMER_FREQUENCY_BASETIME_RUSHHOUR = 2.0f;
    public const float RUSH_HOUR_LENGTH = 120.0f;
    public const float TIME_BETWEEN_RUSH_HOURS = 300.0f;

    /// <summary>The door bell as the player walks out (and in).</summary>
    public const float DOOR_BELL_VOLUME = 0.04f;
    public const float DOOR_BELL_PITCH = 0.99f;

    public const string DATA_TAG_BAKERY_OPEN = "BakeryOpen";
    public const string DATA_TAG_HIDE_QUANTITY_TEXT = "HideQuantityTextOnBakedItems";
    public const string DATA_TAG_HIDE_ORDER_ARROWS = "HideOrderArrowsOnBakedItems";
    public const string DATA_TAG_STOP_CAMERA_SNAPPING = "StopCameraSnappingOnBakedItems";

    public const string GUIDE_MOVE_TO_BAKERY = "movetobakery";
    public const string GUIDE_CUSTOMERS = "customers";

    public const string SHOW_BOOL = "Show";
    public const string HIDE_TRIGGER = "Hide";

    public SlotManager? bakerySlotManager;
    public SceneObject? objButtonOpenBakery;
    public Text? rushHourText;
    public Text? cashRegisterText;

    public List<Customer> customerQueue = new();
    public Animator? customerOrders;
    public OrderReceipt? orderReceipt;
    public OrderPopup? orderPopup;
    public OrderCompletePopup? orderCompletePopup;
    public List<string> customerDialogueOptions = new();
    public List<string> customerDialogueCancelOptions = new();
    public string lastCustomerServedName = "";

    public event OnServingCustomerStatusChangeEvent? OnServingCustomerStatusChange;

    private readonly ArrivalSchedule arrivals = new();
    private readonly RushHour rushHour;
    private Customer? servingCustomer;
    private InventoryItem? selectedItem;
    private SlotObject? selectedSlotObj;
    private bool refreshSlots;
    private bool isServingCustomer;

    // The arrivals' panel check, made once: a method group passed each frame is a new delegate each frame.
    private Action? checkCustomersUI;

    public BakeryController()
    {
        Queue = new CustomerQueue(() => customerQueue);
        rushHour = new RushHour(this, () => rushHourText);
    }

    public static BakeryController? SharedInstance => Instance;

    /// <summary>The customers queuing; the queue alone changes the count.</summary>
    public CustomerQueue Queue { get; }

    /// <summary>The kitchen doorway's busy markers, each with the oven it stands for.</summary>
    public DoorwayMarkers Doorway { get; } = new();

    /// <summary>Customers active or pending.</summary>
    public int customersInQueue => Queue.Count;

    public bool isRushHour => rushHour.IsOn;
    public float RushHourTimer => rushHour.Timer;
    public float CustomerFrequencyTimer => arrivals.Timer;

    // ---- stored values -------------------------------------------------------------------

    public static bool BakeryOpen
    {
        get => DataController.GetBool(DATA_TAG_BAKERY_OPEN);
        set => DataController.SetBool(DATA_TAG_BAKERY_OPEN, value);
    }

    public bool HideQuantityTextOnBakedItems
    {
        get => DataController.GetBool(DATA_TAG_HIDE_QUANTITY_TEXT);
        set
        {
            DataController.SetBool(DATA_TAG_HIDE_QUANTITY_TEXT, value);
            refreshSlots = true;
        }
    }

    public bool HideOrderArrowsOnBakedItems
    {
        get => DataController.GetBool(DATA_TAG_HIDE_ORDER_ARROWS);
        set
        {
            DataController.SetBool(DATA_TAG_HIDE_ORDER_ARROWS, value);
            refreshSlots = true;
        }
    }

    public bool StopCameraSnappingOnBakedItems
    {
        get => DataController.GetBool(DATA_TAG_STOP_CAMERA_SNAPPING);
        set => DataController.SetBool(DATA_TAG_STOP_CAMERA_SNAPPING, value);
    }

    public static bool IsGuideComplete(string hash) => DataController.GetBool(GuideIndicator.StoreKey(hash));

    /// <summary>Marks a first-time hint done, and the hint markers on screen look again at once.</summary>
    public static void CompleteGuide(string hash)
    {
        if (IsGuideComplete(hash)) return;
        DataController.SetBool(GuideIndicator.StoreKey(hash), true);
        GuideIndicator.UpdateAllIndicators();
    }

    /// <summary>No arrivals (and no rush-hour progress) with nothing for sale, outside, or with the door shut.</summary>
    public bool PauseCustomers =>
        Inventory.Bakery is not { } bakery || bakery.inventory.Count == 0
        || (MainStateController.SharedInstance?.isState(MainStateKeys.outside) ?? false)
        || !BakeryOpen;

    /// <summary>A popup the game opened at start is still up: nobody arrives and nobody's patience runs.</summary>
    public static bool IsHeldAtStart => GameController.SharedInstance?.startupPopups.IsHolding(Runtime.Current.Clock.PreciseTime) ?? false;

    /// <summary>The order popup, the receipt or the thank-you popup is up.</summary>
    public bool IsOrderWindowOpen =>
        IsShown(orderPopup) || IsShown(orderReceipt) || IsShown(orderCompletePopup);

    private static bool IsShown(Component? window) => window != null && window.SceneObject.ActiveSelf;

    private bool IsPanelShown => customerOrders != null && customerOrders.SceneObject.activeInHierarchy;

    private SlotManager? Slots => bakerySlotManager ??= SlotManager.SharedInstance;

    /// <summary>Whether some display slot shows this item; without a slot manager, whatever the bakery holds is on display.</summary>
    public bool IsOnShelf(InventoryItem ii)
    {
        if (Slots is { } slots) return slots.isAvailableOnShelf(ii);
        return Inventory.Bakery is { } bakery && bakery.Has(ii, ignoreQuantity: true);
    }

    // ---- lifecycle -----------------------------------------------------------------------

    protected override void Awake()
    {
        base.Awake();
        orderReceipt?.SceneObject.SetActive(false);
        foreach (var customer in customerQueue) customer?.SceneObject.SetActive(false);
        rushHour.HideBanner();
        Doorway.HideAll();
    }

    protected override void OnEnable()
    {
        if (MainStateController.SharedInstance is { } states) states.OnStateChange += OnStateChange;
    }

    protected override void OnDisable()
    {
        if (MainStateController.SharedInstance is { } states) states.OnStateChange -= OnStateChange;
    }

    protected override void Start()
    {
        if (MainStateController.SharedInstance?.isState(MainStateKeys.bakery) ?? false) OnPlayerEnteredShopFloor();
    }

    private void OnStateChange()
    {
        if (MainStateController.SharedInstance?.isState(MainStateKeys.bakery) ?? false) OnPlayerEnteredShopFloor();
    }

    /// <summary>The shop floor view's activation hook (<see cref="OnPlayerEnteredShopFloor"/>).</summary>
    public void BakeryOnEnable() => OnPlayerEnteredShopFloor();

    /// <summary>The player has walked onto the shop floor (or the game started there).</summary>
    private void OnPlayerEnteredShopFloor()
    {
        // Walking in is the step the first hint asks for; the hint markers mark it too, once they exist.
        CompleteGuide(GUIDE_MOVE_TO_BAKERY);
        FadeIn();
        arrivals.OnlyPendingNext();
        if (!isRushHour) rushHour.HideBanner();
        if (refreshSlots)
        {
            refreshSlots = false;
            Slots?.RefreshSlots();
        }
        CatchUpMarketResearchGuide();
    }

    /// <summary>
    /// Walking in comes up out of black. An upgrade bought on the shop floor enters it again to
    /// show what the upgrade brings: that is no walk in, and the screen must not blink.
    /// </summary>
    private static void FadeIn()
    {
        if (MainStateController.SharedInstance?.GetPreviousStateName() == nameof(MainStateKeys.bakery)) return;
        // The scene's first view is entered twice as it starts; one fade is enough.
        if (FXController.SharedInstance is { fadeFromBlack: null } fx) fx.RezFadeFromBlack();
    }

    /// <summary>
    /// Market research owned with neither its hint nor the step the hint waits for done (a save
    /// from before the hint): the step is marked, so the hint points the way to the research.
    /// </summary>
    private static void CatchUpMarketResearchGuide()
    {
        var manager = GameController.SharedInstance?.upgradeManager ?? UpgradeManager.SharedInstance;
        if (manager?.upgradeMarketResearch is not { isUnlocked: true }) return;
        if (GuideIndicator.isComplete(manager.guideMarketResearch) || GuideIndicator.isComplete(manager.guideMarketResearchHint)) return;
        CompleteGuide(manager.guideMarketResearch);
    }

    protected override void Update()
    {
        if (PauseController.IsPaused) return;
        CheckCustomersUI();
        if (!IsHeldAtStart)
        {
            rushHour.Update(Clock.DeltaTime, PauseCustomers);
            if (!PauseCustomers) arrivals.Tick(Clock.DeltaTime, Runtime.Random, Queue, isRushHour, IsPanelShown, Inventory.Bakery?.inventory.Count ?? 0, checkCustomersUI ??= CheckCustomersUI);
        }
        UpdateOpenBakeryButton();
    }

    // ---- rush hour -----------------------------------------------------------------------

    public void StartRushHour() => rushHour.Start();

    public void StopRushHour() => rushHour.Stop();

    // ---- panel and serving status --------------------------------------------------------

    public void CheckCustomersUI()
    {
        var states = MainStateController.SharedInstance;
        if (customerOrders != null && states != null)
        {
            if (states.isState(MainStateKeys.bakery) && !IsPanelShown && !IsOrderWindowOpen)
            {
                Print.Console("Customers are queuing...");
                customerOrders.SceneObject.SetActive(true);
                customerOrders.SetBool(SHOW_BOOL, true);
            }
            else if (states.isState(MainStateKeys.kitchen) && !IsPanelShown) Queue.Forget();
        }

        var serving = IsOrderWindowOpen;
        if (serving == isServingCustomer) return;
        isServingCustomer = serving;
        Print.Console(serving ? "Serving a customer..." : "Not serving a customer...");
        OnServingCustomerStatusChange?.Invoke(serving);
    }

    /// <summary>Keeps the queue panel out of the way while an order window is up.</summary>
    public void HideCustomerPanel()
    {
        if (customerOrders == null) return;
        customerOrders.SetBool(SHOW_BOOL, false);
        customerOrders.SetTrigger(HIDE_TRIGGER);
    }

    public void ShowCustomerPanel() => customerOrders?.SetBool(SHOW_BOOL, true);

    // ---- opening -------------------------------------------------------------------------

    public void OpenBakery()
    {
        BakeryOpen = true;
        UpdateOpenBakeryButton();
    }

    /// <summary>The open button shows once the queue is empty and the door is shut.</summary>
    public void UpdateOpenBakeryButton()
    {
        if (objButtonOpenBakery == null) return;
        var show = customersInQueue <= 0 && !BakeryOpen;
        if (objButtonOpenBakery.ActiveSelf != show) objButtonOpenBakery.SetActive(show);
    }

    public void LeaveBakery()
    {
        var fx = FXController.SharedInstance;
        if (fx != null) fx.RezFadeToBlack(GoOutside);
        else GoOutside();
        SoundManager.PlaySound(SoundKeys.customer, DOOR_BELL_VOLUME, DOOR_BELL_PITCH);
    }

    private static void GoOutside() => MainStateController.SharedInstance?.SetState(MainStateKeys.outside);

    // ---- the kitchen doorway -------------------------------------------------------------

    /// <summary>The kitchen's second tick for one oven: its doorway marker is lit exactly while it bakes.</summary>
    public void OnOvenUpdate(Oven oven) => Doorway.Follow(oven);

    // ---- serving -------------------------------------------------------------------------

    public Customer? getCurrentlyServingCustomer() => servingCustomer;

    public void ServeCustomer(Customer customer)
    {
        if (customer.customerName.Length == 0)
        {
            Print.Warning("Unable to serve. Customer left.");
            return;
        }
        servingCustomer = customer;
        Print.Console("Serving Customer '" + customer.customerName + "'");
        if (orderPopup != null) orderPopup.NewOrder(customer);
        else Print.Warning(name + ": there is no order popup to serve with.");
        ClearCashRegisterDisplay();
    }

    /// <summary>The order popup's accept button: the receipt for the customer being served.</summary>
    public void AcceptCustomerOrder()
    {
        if (servingCustomer == null) return;
        orderReceipt?.NewOrder(servingCustomer);
        var snack = servingCustomer.order.FirstOrDefault(e => e.item is SnackItem);
        if (snack != null) FXController.SharedInstance?.DisplayItemShowcase(snack);
    }

    public string[] getCustomerDialogueOptions() =>
        [.. customerDialogueOptions, .. ContentPackController.SharedInstance?.CurrentPackManager?.customerDialogueOptions ?? []];

    public string[] getCustomerDialogueCancelOptions() =>
        [.. customerDialogueCancelOptions, .. ContentPackController.SharedInstance?.CurrentPackManager?.customerDialogueCancelOptions ?? []];

    // ---- goods on display ----------------------------------------------------------------

    /// <summary>A displayed stack was tapped. True when the display should toggle its name label.</summary>
    public bool BakeryItemSelected(InventoryItem ii, SlotObject? slotObject)
    {
        if (IsShown(orderReceipt))
        {
            if (orderReceipt!.BakeryItemSelected(ii))
            {
                FXController.SharedInstance?.DisplayItemShowcase(ii);
                return false;
            }
            Print.Console(ii.name);
            return true;
        }
        if (IsShown(orderPopup))
        {
            Print.Console(ii.name);
            return true;
        }

        selectedItem = ii;
        selectedSlotObj = slotObject;
        SetCashRegisterDisplay(ii);
        switch (ii.item)
        {
            case BakedItem:
                var popup = Runtime.Find<POPUP_ItemSelected>(includeInactive: true);
                if (popup != null) popup.Init(ii, PickUpItem, EditItemPrice, ClearSelection);
                else Print.Warning(name + ": there is no item popup to show " + ii.name + ".");
                break;
            case SnackItem snack:
                ShowSnackPopup(ii, snack);
                break;
        }
        return true;
    }

    private void ShowSnackPopup(InventoryItem ii, SnackItem snack)
    {
        var popups = PopupManager.SharedInstance;
        if (popups == null)
        {
            Print.Warning(name + ": no popup manager to offer returning " + ii.name + ".");
            return;
        }
        var icon = OrderArt.SharedInstance?.IconFor(snack);
        popups.Display(PopupTemplateName.SimpleImage,
            PopupButton.Choice("CLOSE", ClearSelection, ButtonThemes.Negative, "RETURN STOCK", PickUpSnackItem),
            [$"{snack.itemName}  x{ii.quantity}", SnackReturnText(snack, ii.quantity)],
            icon == null ? null : [icon]);
    }

    /// <summary>The snack popup's text: what returning the stack refunds, and what a piece sells for.</summary>
    public static string SnackReturnText(SnackItem snack, int quantity) =>
        $"Return Stock: {Highlighted(snack.GetReturnStockValue(quantity))}\n({snack.GetReturnStockValue(1).getMoneyString()} each)\n—————————\nSale Price: {Highlighted(snack.SellPrice)} each";

    private static string Highlighted(Money money) =>
        GameController.TEXT_FORMAT_MONEYGREEN_OPEN + money.getMoneyString() + GameController.TEXT_FORMAT_MONEYGREEN_CLOSE;

    private void ClearSelection()
    {
        selectedItem = null;
        selectedSlotObj = null;
    }

    /// <summary>Takes the whole stack off display into the hidden stock; free, and nothing is lost.</summary>
    public void PickUpItem()
    {
        if (selectedItem == null)
        {
            Print.Warning("SelectedItem is null");
            return;
        }
        if (selectedSlotObj == null)
        {
            Print.Warning("SelectedSlotObj is null");
            return;
        }
        // Taken off the shelf only once the hidden stock has taken it, so a refused move loses nothing.
        if (Inventory.BakeryHidden is not { } hidden || !hidden.Add(selectedItem.item, selectedItem.quantity))
        {
            Print.Warning(name + ": the hidden stock cannot take " + selectedItem.name + "; it stays on display.");
            ClearSelection();
            return;
        }
        selectedSlotObj.isBeingPickedUp = true;
        Inventory.Bakery?.Remove(selectedItem, true, selectedItem.quantity);
        selectedSlotObj.slotRef?.RemovePreferredSlotOverride();
        ClearSelection();
        Slots?.delayRefresh(0.8f);
    }

    /// <summary>Returns a displayed snack stack for its refund.</summary>
    public void PickUpSnackItem()
    {
        if (selectedItem?.item is not SnackItem snack)
        {
            Print.Error("SnackItem is null");
            ClearSelection();
            return;
        }
        var stack = selectedItem;
        // Valued before the removal, which empties the stack.
        var refund = snack.GetReturnStockValue(stack.quantity);
        if (selectedSlotObj != null) selectedSlotObj.isBeingPickedUp = true;
        Inventory.Snacks?.Remove(stack, true, stack.quantity);
        selectedSlotObj?.slotRef?.RemovePreferredSlotOverride();
        PlayerDataController.SharedInstance?.GiveMoney(refund, true, 0.5f);
        ClearSelection();
        Slots?.delayRefresh(0.8f);
    }

    /// <summary>Opens the price editor for the picked product; it calls back when it closes.</summary>
    public void EditItemPrice()
    {
        if (selectedItem == null) return;
        if (GameController.SharedInstance?.popupEditItemPrice is { } editor) editor.Init(selectedItem);
        else Print.Warning(name + ": there is no price editor for " + selectedItem.name + ".");
    }

    public void EditItemPriceComplete(bool priceChanged) => ClearSelection();

    // ---- cash register -------------------------------------------------------------------

    public void SetCashRegisterDisplay(InventoryItem ii)
    {
        Money? each = ii.item switch
        {
            BakedItem baked => baked.getPriceWithMarkup(true, -1, false),
            SnackItem snack => snack.SellPrice,
            _ => null,
        };
        if (each == null) return;
        SetCashRegisterDisplay(CashRegisterText(each.getMultipliedValue(ii.quantity)));
    }

    public void SetCashRegisterDisplay(string text)
    {
        if (cashRegisterText != null) cashRegisterText.text = text;
    }

    public void ClearCashRegisterDisplay() => SetCashRegisterDisplay("0.00");

    /// <summary>An amount as the register shows it: two decimals, no currency sign.</summary>
    public static string CashRegisterText(Money money) =>
        money.ExactValue.ToString("F2", CultureInfo.InvariantCulture);
}
