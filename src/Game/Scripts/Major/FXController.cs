using System.Numerics;
using System.Globalization;
using QTB_TK.AssetManagement;
using QTB_TK.FX;
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The scene's screen effects: fades to and from black between views, the showcase of an item
/// just gained, the floating notices of money and experience earned, the coins of a sale flying
/// from the till to the cash, the burst that answers a purchase, and the weather outside.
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

    /// <summary>The flakes come with the Christmas pack's art; the atlas is asked for when snow first falls.</summary>
    public const string SNOW_ATLAS = "Christmas";
    public static readonly string[] SNOW_SPRITES = ["Christmas_Snow1", "Christmas_Snow2", "Christmas_Snow3", "Christmas_Snow4"];

    public Prefab? objFadeToBlack;
    public Prefab? objFadeFromBlack;

    public Image? itemShowcaseIcon;
    public SceneObject? objMoneyIncrease;

    /// <summary>The money notice's lane: moved down, the whole rise goes lower.</summary>
    public RectTransform? moneyLane;

    /// <summary>Where the money notice passes on its way up, in the lane's units, the lane where it was built.</summary>
    public Rect moneyNoticePath;

    /// <summary>What the money notice rises clear of while it shows: the first-sale hint under the cash.</summary>
    public SceneObject? moneyKeepClear;

    /// <summary>Room left between the notice and what it keeps clear of.</summary>
    public const float KEEP_CLEAR_GAP = 16f;
    public Text? moneyIncreaseText;
    public SceneObject? objXPIncrease;
    public Text? xpIncreaseText;

    public Fade? fadeToBlack;
    public Fade? fadeFromBlack;
    public Action? toBlackCallback;
    public Action? fromBlackCallback;

    public SnowParticles? snowParticles;
    public Weather currentWeather;

    /// <summary>A sale's coins leave the till and land on the cash's coin, which swells as each lands.</summary>
    public CoinFlight? coinFlight;
    public RectTransform? till;
    public RectTransform? moneyCoin;
    public ScalePulse? moneyPulse;
    public ParticleBurst? coinSparks;

    /// <summary>The purchase burst, over every screen so it shows above the one the purchase was made on.</summary>
    public ParticleBurst? purchaseBurst;

    public const int MIN_SALE_COINS = 4;
    public const int MAX_SALE_COINS = 12;
    /// <summary>One more coin for every this many dollars of a sale.</summary>
    public const float DOLLARS_PER_COIN = 5f;
    public const int PURCHASE_PIECES = 26;
    public const int LANDING_SPARKS = 3;

    /// <summary>Where a flight starts when the till is scrolled out of sight: this far inside the screen's edge.</summary>
    private const float SCREEN_MARGIN = 80;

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
        if (moneyLane != null) moneyLane.anchoredPosition = new Vector2(0, MoneyLaneDrop(moneyLane));
        Replay(objMoneyIncrease);
    }

    /// <summary>How far the money notice's lane goes down so its rise passes under what it keeps clear of (0 when nothing is in the way).</summary>
    private float MoneyLaneDrop(RectTransform lane)
    {
        if (moneyKeepClear is not { activeInHierarchy: true } clear || lane.Parent is not { } parent) return 0f;
        var frame = parent.WorldRect;
        var scale = parent.rect.width > 0 ? frame.width / parent.rect.width : 1f;
        var path = new Rect(frame.x + moneyNoticePath.x * scale, frame.y + moneyNoticePath.y * scale, moneyNoticePath.width * scale, moneyNoticePath.height * scale);
        var drop = 0f;
        foreach (var image in clear.GetComponentsInChildren<Image>())
        {
            if (!image.SceneObject.activeInHierarchy) continue;
            var r = image.Transform.WorldRect;
            if (r.Overlaps(path)) drop = MathF.Max(drop, r.yMax + KEEP_CLEAR_GAP * scale - path.y);
        }
        return drop / scale;
    }

    /// <summary>"+1,250 XP" floating up; nothing for zero or less.</summary>
    public void DisplayXPIncrease(int xp)
    {
        if (xp <= 0) return;
        if (xpIncreaseText != null) xpIncreaseText.text = "+" + xp.ToString("N0", CultureInfo.InvariantCulture) + " XP";
        Replay(objXPIncrease);
    }

    /// <summary>More coins for a bigger sale, within a handful and a dozen.</summary>
    public static int CoinsFor(Money pay) =>
        Math.Clamp(MIN_SALE_COINS + (int)(Math.Max(0f, pay.getMoneyValue()) / DOLLARS_PER_COIN), MIN_SALE_COINS, MAX_SALE_COINS);

    /// <summary>Coins fly from the till to the cash; nothing for a sale of zero or less.</summary>
    public void FlyCoinsFromTill(Money pay) => FlyCoins(till, pay);

    /// <summary>Coins fly from something on screen (the till, the tip jar) to the cash; nothing for zero or less.</summary>
    public void FlyCoins(RectTransform? source, Money pay)
    {
        if (pay.getMoneyValue() <= 0f || coinFlight == null || source == null || moneyCoin == null) return;
        if (!source.SceneObject.activeInHierarchy) return;
        var space = coinFlight.Transform;
        var from = space.InverseTransformPoint(OnScreen(source.WorldRect.center));
        var to = space.InverseTransformPoint(moneyCoin.WorldRect.center);
        coinFlight.Launch(from, to, CoinsFor(pay));
    }

    /// <summary>A short burst where the player's finger last was: on the button that made the purchase.</summary>
    public void PurchaseBurst() => BurstAt(Runtime.Input.PointerPosition / MathF.Max(Runtime.CanvasScale, 1e-4f));

    /// <summary>A short burst at a point of the canvas.</summary>
    public void BurstAt(Vector2 canvasPoint)
    {
        if (purchaseBurst == null || !purchaseBurst.SceneObject.activeInHierarchy) return;
        purchaseBurst.Emit(purchaseBurst.Transform.InverseTransformPoint(canvasPoint), PURCHASE_PIECES);
    }

    private Vector2 OnScreen(Vector2 canvasPoint)
    {
        var size = Runtime.CanvasSize;
        return new Vector2(
            Math.Clamp(canvasPoint.X, SCREEN_MARGIN, MathF.Max(SCREEN_MARGIN, size.X - SCREEN_MARGIN)),
            Math.Clamp(canvasPoint.Y, SCREEN_MARGIN, MathF.Max(SCREEN_MARGIN, size.Y - SCREEN_MARGIN)));
    }

    // Each coin going in swells the cash's coin and strikes a spark or two off it.
    private void CoinLanded()
    {
        moneyPulse?.Pulse();
        if (moneyCoin != null && coinSparks != null && coinSparks.SceneObject.activeInHierarchy)
            coinSparks.Emit(coinSparks.Transform.InverseTransformPoint(moneyCoin.WorldRect.center), LANDING_SPARKS);
    }

    /// <summary>
    /// Sets the weather. Snow starts from an empty sky that fills, as when it begins to fall
    /// while the player watches.
    /// </summary>
    public void EnableWeather(Weather weather)
    {
        currentWeather = weather;
        if (snowParticles == null) return;
        var snow = snowParticles.SceneObject;
        snow.SetActive(false);
        if (weather != Weather.Snow) return;
        snowParticles.prewarm = false;
        if (snowParticles.sprites.Length == 0) DressFlakes(snowParticles);
        snow.SetActive(true);
    }

    protected override void Awake()
    {
        base.Awake();
        if (coinFlight != null) coinFlight.onLanded = CoinLanded;
    }

    protected override void Start()
    {
        if (Runtime.Local<StartOverrides>().weather is { } weather) EnableWeather(weather);
    }

    // Until the pack's atlas is in, flakes are soft squares.
    private static void DressFlakes(SnowParticles snow)
    {
        if (AssetManager.Instance is not { } assets) return;
        assets.RequestAtlas(SNOW_ATLAS, atlas =>
        {
            if (atlas == null) return;
            var flakes = SNOW_SPRITES.Select(atlas.GetSprite).OfType<Sprite>().ToArray();
            if (flakes.Length > 0) snow.sprites = flakes;
        });
    }

    public void DisableWeather() => EnableWeather(Weather.None);

    /// <summary>Once the player has been indoors, the snow is in full flow whenever they see it again.</summary>
    public void EnterBakery()
    {
        if (snowParticles != null && snowParticles.SceneObject.ActiveSelf) snowParticles.prewarm = true;
    }

    // Shown again from the start, even when the last showing has not finished.
    private static void Replay(SceneObject? obj)
    {
        if (obj == null) return;
        obj.SetActive(true);
        obj.GetComponent<Animator>()?.Play(SHOW_TRIGGER);
    }
}
