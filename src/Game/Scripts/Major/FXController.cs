using System.Globalization;
using QTB_TK.FX;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The scene's screen effects: fades to and from black between views, the showcase of an item
/// just gained, the floating notices of money and experience earned, and the weather outside.
/// </summary>
public sealed class FXController : StaticInstance<FXController>
{
    /// <summary>The weather over the scenes; the season that brings snow sets it.</summary>
    public enum Weather
    {
        None = 0,
        Snow = 1,
    }

    public const string SHOW_TRIGGER = "Show";

    public Prefab? objFadeToBlack;
    public Prefab? objFadeFromBlack;

    public Image? itemShowcaseIcon;
    public SceneObject? objMoneyIncrease;
    public Text? moneyIncreaseText;
    public SceneObject? objXPIncrease;
    public Text? xpIncreaseText;

    public Fade? fadeToBlack;
    public Fade? fadeFromBlack;
    public Action? toBlackCallback;
    public Action? fromBlackCallback;

    public Weather currentWeather;

    /// <summary>The scene's effects controller; null while the scene has none.</summary>
    public static FXController? SharedInstance => Instance;

    /// <summary>Fades the screen to black, then runs <paramref name="callback"/> once.</summary>
    public void RezFadeToBlack(Action? callback = null)
    {
        if (Rez(objFadeToBlack) is not { } fade) return;
        fadeToBlack = fade;
        toBlackCallback = callback;
        fade.OnFadeEnd += ToBlackEnded;
    }

    /// <summary>Brings the screen up out of black, then runs <paramref name="callback"/> once.</summary>
    public void RezFadeFromBlack(Action? callback = null)
    {
        if (Rez(objFadeFromBlack) is not { } fade) return;
        fadeFromBlack = fade;
        fromBlackCallback = callback;
        fade.OnFadeEnd += FromBlackEnded;
    }

    private Fade? Rez(Prefab? template) => template == null ? null : Runtime.Instantiate(template).GetComponent<Fade>();

    private void ToBlackEnded()
    {
        if (fadeToBlack != null) fadeToBlack.OnFadeEnd -= ToBlackEnded;
        fadeToBlack = null;
        var callback = toBlackCallback;
        toBlackCallback = null;
        callback?.Invoke();
    }

    private void FromBlackEnded()
    {
        if (fadeFromBlack != null) fadeFromBlack.OnFadeEnd -= FromBlackEnded;
        fadeFromBlack = null;
        var callback = fromBlackCallback;
        fromBlackCallback = null;
        callback?.Invoke();
    }

    /// <summary>Shows the item's generated icon, or the kitchen's drawn one without the content.</summary>
    public void DisplayItemShowcase(InventoryItem inventoryItem) =>
        DisplayItemShowcase(inventoryItem.item is { } item ? OrderArt.GeneratedIcon(item) ?? KitchenArt.IconFor(item) : null);

    /// <summary>Shows the picture in the showcase; the showcase's animation puts it away again.</summary>
    public void DisplayItemShowcase(Sprite? sprite)
    {
        if (itemShowcaseIcon == null) return;
        itemShowcaseIcon.sprite = sprite;
        Replay(itemShowcaseIcon.SceneObject.Parent ?? itemShowcaseIcon.SceneObject);
    }

    /// <summary>"+$12.50" floating up; nothing for an amount of zero or less.</summary>
    public void DisplayMoneyIncrease(Money money)
    {
        if (money.dollars < 0 || (money.dollars == 0 && money.cents <= 0)) return;
        if (moneyIncreaseText != null) moneyIncreaseText.text = "+" + money.getMoneyString(true, 75);
        Replay(objMoneyIncrease);
    }

    /// <summary>"+1,250 XP" floating up; nothing for zero or less.</summary>
    public void DisplayXPIncrease(int xp)
    {
        if (xp <= 0) return;
        if (xpIncreaseText != null) xpIncreaseText.text = "+" + xp.ToString("N0", CultureInfo.InvariantCulture) + " XP";
        Replay(objXPIncrease);
    }

    // Shown again from the start, even when the last showing has not finished.
    private static void Replay(SceneObject? obj)
    {
        if (obj == null) return;
        obj.SetActive(true);
        obj.GetComponent<Animator>()?.Play(SHOW_TRIGGER);
    }
}
