using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;
using QTB_TK.Game;

/// <summary>
/// Announces a recipe step: a newly unlocked recipe or an added star, with the batch size, the
/// price of one piece and, for a star, how much more each piece now sells for.
/// </summary>
public sealed class POPUP_NewRecipe : Component
{
    public const string LOOP_PARAM = "Loop";

    public Sprite? enabledStarSprite;
    public Sprite? disabledStarSprite;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Animator? starAnim2;
    public Animator? starAnim3;
    public ItemIcons? icons;

    public Image? icon;
    public Text? titleText;
    public Text? upgradeTypeText;
    public Text? makesQuantityText;
    public Text? sellsForText;
    public Text? priceInfoText;

    public Money displayMoney = new();
    public Money priceIncrease = new();
    public Action? onCloseCallback;

    public void Init(BakedItem itemBaking, Action? onCloseCallback)
    {
        this.onCloseCallback = onCloseCallback;
        if (icon != null) icons?.Show(icon, itemBaking);
        if (titleText != null) titleText.text = itemBaking.itemName;

        var stars = itemBaking.HowManyStars;
        ItemIcons.ShowStars(stars, enabledStarSprite, disabledStarSprite, star1, star2, star3);
        SetText(upgradeTypeText, stars switch
        {
            >= 3 => "Improved 3 Star Recipe!",
            2 => "Improved 2 Star Recipe!",
            _ => "New " + itemBaking.category + " Recipe!",
        });
        starAnim2?.SetBool(LOOP_PARAM, stars == 2);
        starAnim3?.SetBool(LOOP_PARAM, stars >= 3);

        SetText(makesQuantityText, itemBaking.makesQuantity.ToString());
        displayMoney = itemBaking.getPriceWithMarkup(true, stars);
        if (stars >= 2)
        {
            priceIncrease = new Money(displayMoney.dollars, displayMoney.cents);
            priceIncrease.takeMoney(itemBaking.getPriceWithMarkup(true, stars - 1));
            SetText(priceInfoText, "+" + priceIncrease.getMoneyString() + " each\n+XP BOOST");
        }
        else
        {
            priceIncrease = new Money();
            SetText(priceInfoText, "");
        }
        SetText(sellsForText, displayMoney.getMoneyString());
        // Without a price rise to tell, the batch and the price stand centred by themselves.
        priceInfoText?.SceneObject.SetActive(stars >= 2);
        SceneObject.SetActive(true);
    }

    public void ButtonPressOkay() => onCloseCallback?.Invoke();

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
