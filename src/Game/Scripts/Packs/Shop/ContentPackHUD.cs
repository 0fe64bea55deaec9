using System.Collections;
using System.Globalization;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The active pack's corner of the top bar: the token balance, the pack level and the way to the
/// next recipe. Once an unlock can be bought its button calls for attention (and, early in the pack,
/// an arrow points at it) until the shop is opened. A gain floats up as "+N" before the balance moves.
/// </summary>
public sealed class ContentPackHUD : Component
{
    public const string TRIGGER_ADD_CURRENCY = "AddCurrency";
    public const string TRIGGER_CLICK_ME = "ClickMe";
    public const string TRIGGER_NORMAL = "Normal";

    public const float FIRST_UPDATE_DELAY = 1f;
    public const float GAIN_SHOW_DELAY = 0.5f;
    public const float GAIN_UPDATE_DELAY = 1.5f;

    public Image? currencyIcon;
    public Text? currencyText;
    public Text? currencyIncreaseText;
    public Text? levelText;
    public Image? progressBar;
    public Button? mainButton;
    public SceneObject? objArrow;

    private Animator? animator;
    private Currency? followed;

    private static ContentPackManager? PackManager => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull;

    public bool IsReady { get; private set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator == null) Print.Warning("Animator is null!");
        objArrow?.SetActive(false);
    }

    protected override void Start() => StartSequence(FirstUpdate());

    private IEnumerator FirstUpdate()
    {
        yield return Wait.Seconds(FIRST_UPDATE_DELAY);
        UpdateUI(true);
    }

    protected override void OnEnable()
    {
        if (PackManager is not { } manager) return;
        ShowIcon(manager);
        UpdateUI(true);
        followed = manager.packCurrency;
        followed.OnCurrencyChange += HandleCurrencyChange;
    }

    protected override void OnDisable()
    {
        if (followed != null) followed.OnCurrencyChange -= HandleCurrencyChange;
        followed = null;
    }

    public void UpdateUI(bool mute)
    {
        if (PackManager is not { } manager) return;
        ShowIcon(manager);
        var currency = manager.packCurrency;
        var progress = new PackProgress(currency.Amount, manager.XPtoLevelUp, manager.CurrentLevel, manager.MaxLevel);
        if (currencyText != null) currencyText.text = currency.AmountText;
        if (levelText != null) levelText.text = progress.currentLevel.ToString(CultureInfo.InvariantCulture);
        if (progressBar != null) progressBar.fillAmount = progress.Fill;
        IsReady = progress.IsReady;
        if (IsReady)
        {
            if (progress.currentLevel <= 1) objArrow?.SetActive(true);
            if (!mute) SoundManager.PlaySound(SoundKeys.pack_levelup);
        }
        // The button's animator takes the new look the frame it changes (see ButtonAnimationTriggers).
        if (mainButton?.animationTriggers is { } triggers) triggers.normalTrigger = IsReady ? TRIGGER_CLICK_ME : TRIGGER_NORMAL;
    }

    // The token arrives with the pack's atlas, which may still be loading; until then there is no icon.
    private void ShowIcon(ContentPackManager manager)
    {
        if (currencyIcon == null) return;
        if (manager.CurrencyIcon != null) currencyIcon.sprite = manager.CurrencyIcon;
        currencyIcon.Enabled = currencyIcon.sprite != null;
    }

    public void HandleCurrencyChange(int change)
    {
        if (change <= 0)
        {
            UpdateUI(false);
            return;
        }
        if (currencyIncreaseText != null) currencyIncreaseText.text = "+" + change.ToString("N0", CultureInfo.InvariantCulture);
        if (IsActiveAndEnabled) StartSequence(ShowGain());
    }

    private IEnumerator ShowGain()
    {
        yield return Wait.Seconds(GAIN_SHOW_DELAY);
        animator?.SetTrigger(TRIGGER_ADD_CURRENCY);
        yield return Wait.Seconds(GAIN_UPDATE_DELAY);
        UpdateUI(false);
    }

    public void OpenShop()
    {
        if (objArrow is { ActiveSelf: true }) objArrow.SetActive(false);
        ContentPackController.SharedInstance?.OpenContentPackShop();
    }

    /// <summary>Heard as the "+N" rises; called by the add-currency animation.</summary>
    public void PlayAddCurrencySound() => SoundManager.PlaySound(SoundKeys.earn_token);
}
