using System.Collections;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A pack attraction on the shop floor that every served customer takes from (the Christmas tree's
/// canes, the candy bowl's sweets): it follows the receipt's served orders while it is in the view,
/// shows the bonus token each one earns in its <see cref="TokenNotice"/>, and is restocked for money.
/// </summary>
public abstract class ServedCustomerAttraction : Component
{
    // A served customer reaches the attraction a moment after paying.
    private const float SERVE_DELAY = 0.2f;

    public SceneObject? objIncreaseNotification;
    public Image? currencyIcon;
    public Text? currencyAmountText;

    private OrderReceipt? followedReceipt;
    private TokenNotice? notice;

    protected static ContentPackManager? PackManager => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull;

    private TokenNotice Notice => notice ??= new TokenNotice(this, objIncreaseNotification, currencyIcon, currencyAmountText);

    protected override void Awake()
    {
        if (!Notice.Prepare()) Print.Warning("PackManager is null");
    }

    protected override void OnEnable()
    {
        followedReceipt = BakeryController.SharedInstance?.orderReceipt;
        if (followedReceipt != null) followedReceipt.OnCustomerServed += CustomerServed;
    }

    protected override void OnDisable()
    {
        if (followedReceipt != null) followedReceipt.OnCustomerServed -= CustomerServed;
        followedReceipt = null;
        Notice.Hide();
    }

    private void CustomerServed() => StartSequence(Serve());

    private IEnumerator Serve()
    {
        yield return Wait.Seconds(SERVE_DELAY);
        Served();
    }

    /// <summary>A served customer has come to take its share.</summary>
    protected abstract void Served();

    /// <summary>The bonus token an order earned while the attraction is stocked, over the attraction.</summary>
    protected void ShowEarned(int amount)
    {
        if (PackManager != null) Notice.Show(amount, lasting: true);
        else TokenNotice.WarnNoPack(amount);
    }

    /// <summary>Offers a restock for <paramref name="cost"/>, or says how much more money it needs.</summary>
    protected void OfferRestock(Money cost, string shortOfMoney, string title, string message, Sprite? picture, Action yes)
    {
        var money = PlayerDataController.SharedInstance?.playerMoney;
        if (money == null || !money.canAfford(cost))
        {
            GameController.SharedInstance?.PopupNotEnoughMoney(cost, shortOfMoney);
            return;
        }
        Popup(PopupTemplateName.SimpleImage,
            PopupButton.Choice("NO", null, ButtonThemes.Positive, "YES", yes),
            [title, message + "\n\nCost: <color=#42BA32><size=130%>" + cost.getMoneyString(true, 100)],
            picture != null ? [picture] : null);
    }

    /// <summary>Pays for a restock at the till; false when there is no money to pay from.</summary>
    protected static bool PayForRestock(Money cost)
    {
        var money = PlayerDataController.SharedInstance?.playerMoney;
        if (money == null) return false;
        SoundManager.PlaySound(SoundKeys.register);
        money.takeMoney(cost);
        return true;
    }

    /// <summary>A popup in the pack's colours.</summary>
    protected void Popup(PopupTemplateName template, IReadOnlyList<PopupButton> buttons, IReadOnlyList<string> texts, IReadOnlyList<Sprite>? images = null)
    {
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the popup is not shown.");
            return;
        }
        popups.Display(template, buttons, texts, images, PackManager?.stylePopupBG);
    }
}
