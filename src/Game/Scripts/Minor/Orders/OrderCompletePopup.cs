using QTB_TK.Game;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The customer's thank-you after an order, shown for a moment (shorter the longer the queue);
/// on its way out it drops the tip into the tip jar, when the player owns one.
/// </summary>
public sealed class OrderCompletePopup : Component
{
    public const string UPGRADE_TIP_JAR = "upgrade_tipjar";
    public const float SHOW_SECONDS = 3f;
    public const float SECONDS_LESS_PER_CUSTOMER = 0.5f;
    public const float HAND_OVER_BELOW = 1f;

    public Text? customerName;
    /// <summary>The name's size when it fits; a longer name shrinks from it.</summary>
    public float nameFontSize = 38;
    public Text? customerDialogue;
    public Upgrade? upgradeTipJar;

    /// <summary>The customer waving goodbye, over <see cref="portraitBack"/> (which goes clear while a portrait shows).</summary>
    public Image? portrait;
    public Image? portraitBack;

    private readonly Money pendingTip = new();
    private float timer;
    private bool isClosing;
    private bool givenTip;

    public float Timer => timer;

    public void NewOrder(Customer customer, Money tip, int numberItemsCollected)
    {
        isClosing = false;
        if (customerName != null)
        {
            customerName.text = customer.customerName;
            customerName.fontSize = TextCut.WholeWords(customer.customerName, customerName, Runtime.TextMeasurer, nameFontSize);
        }
        ShowPortrait(customer.GetComponent<CustomerPortrait>()?.GoodbyeSprite);
        pendingTip.Clear();
        pendingTip.addMoney(tip);
        givenTip = false;
        var controller = BakeryController.SharedInstance;
        var lines = controller == null ? [] : numberItemsCollected == 0 ? controller.getCustomerDialogueCancelOptions() : controller.getCustomerDialogueOptions();
        if (customerDialogue != null) customerDialogue.text = NameGenerator.getRandomFromArray(lines);
        SceneObject.SetActive(true);
        timer = SHOW_SECONDS - SECONDS_LESS_PER_CUSTOMER * (controller?.customersInQueue ?? 0);
    }

    private void ShowPortrait(Sugarcrumb.Platform.Drawing.Sprite? goodbye)
    {
        if (portrait == null) return;
        portrait.sprite = goodbye;
        portrait.SceneObject.SetActive(goodbye != null);
        if (portraitBack != null) portraitBack.color = goodbye != null ? Color.clear : BakeryPalette.butter;
    }

    protected override void Update()
    {
        BakeryController.SharedInstance?.HideCustomerPanel();
        if (!(timer > 0f)) return;
        timer -= Clock.DeltaTime;
        if (timer < HAND_OVER_BELOW) HandOverTip();
        if (timer <= 0f)
        {
            timer = 0f;
            ButtonCancel();
        }
    }

    /// <summary>Without the tip-jar upgrade the tip is lost.</summary>
    private void HandOverTip()
    {
        if (givenTip) return;
        var jar = upgradeTipJar ?? QTB_TK.Data.Catalog.Catalog.Get<Upgrade>(UPGRADE_TIP_JAR);
        if ((jar?.isUnlocked ?? false) && (pendingTip.dollars > 0 || pendingTip.cents > 0))
        {
            PlayerDataController.SharedInstance?.tipJar.addMoney(pendingTip);
            pendingTip.Clear();
        }
        givenTip = true;
    }

    public void ButtonCancel()
    {
        if (isClosing) return;
        isClosing = true;
        timer = 0f;
        HandOverTip();
        var animator = GetComponent<Animator>();
        if (animator != null) animator.SetTrigger(PopupManager.EXIT_TRIGGER);
        else SceneObject.SetActive(false);
    }

    /// <summary>
    /// A card that was on its way out when the shop floor was left lost its exit with the view
    /// (a hidden animator drops its triggers), so it is sent out again; otherwise it would stay
    /// up for good and keep the queue hidden.
    /// </summary>
    protected override void OnEnable()
    {
        if (isClosing) GetComponent<Animator>()?.SetTrigger(PopupManager.EXIT_TRIGGER);
    }

    protected override void OnDisable() => BakeryController.SharedInstance?.ShowCustomerPanel();
}
