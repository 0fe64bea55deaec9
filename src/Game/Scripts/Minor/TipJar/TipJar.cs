using System.Collections;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The jar on the counter that customers' tips drop into once the player owns it. Its picture
/// fills up with the amount; a new tip shows "+" and the tip for a moment. One tap shows what
/// is in it, a second tap while that shows empties it into the player's cash.
/// </summary>
public sealed class TipJar : Component
{
    // Dollars from which each fuller picture is shown.
    public const float TIP_THRESHOLD_1 = 5.0f;
    public const float TIP_THRESHOLD_2 = 10.0f;
    public const float TIP_THRESHOLD_3 = 15.0f;
    public const float TIP_THRESHOLD_4 = 20.0f;
    public const float TIP_THRESHOLD_5 = 30.0f;
    public const float TIP_THRESHOLD_6 = 40.0f;

    /// <summary>Seconds a tip or the jar's amount stays up.</summary>
    public const float LABEL_SECONDS = 2f;

    /// <summary>Seconds from the collecting tap until the jar is emptied (and the cash paid).</summary>
    public const float COLLECT_SECONDS = 1f;

    private const int CENT_SIZE = 75;

    public Text? tipMoneyText;
    public SceneObject? objCollectSign;
    public Image? moneyImage;

    /// <summary>The jar's contents, fullest last.</summary>
    public Sprite? money1, money2, money3, money4, money5, money6, money7;

    public SoundKeys audioCoinsInJar = SoundKeys.money;

    private bool isCollecting;
    private float timer;
    private Sequence? hideLabel;
    private Money? watchedJar;
    private PlayerDataController? watchedData;

    public bool IsCollecting => isCollecting;

    protected override void OnEnable()
    {
        watchedData = PlayerDataController.SharedInstance;
        watchedJar = watchedData?.tipJar;
        if (watchedJar != null) watchedJar.OnMoneyChange += UpdateUI;
        if (watchedData != null) watchedData.OnFinishedLoadingData += DataLoaded;
        UpdateUI(0, 0);
    }

    protected override void OnDisable()
    {
        if (watchedJar != null) watchedJar.OnMoneyChange -= UpdateUI;
        if (watchedData != null) watchedData.OnFinishedLoadingData -= DataLoaded;
        watchedJar = null;
        watchedData = null;
        hideLabel = null;
    }

    private void DataLoaded() => UpdateUI(0, 0);

    private static Money? Jar => PlayerDataController.SharedInstance?.tipJar;

    /// <summary>Which of the seven pictures, 1 the emptiest, an amount shows: fuller from each threshold up.</summary>
    public static int PictureNumber(Money amount)
    {
        var cents = amount.dollars * 100L + amount.cents;
        if (cents >= Cents(TIP_THRESHOLD_6)) return 7;
        if (cents >= Cents(TIP_THRESHOLD_5)) return 6;
        if (cents >= Cents(TIP_THRESHOLD_4)) return 5;
        if (cents >= Cents(TIP_THRESHOLD_3)) return 4;
        if (cents >= Cents(TIP_THRESHOLD_2)) return 3;
        if (cents >= Cents(TIP_THRESHOLD_1)) return 2;
        return 1;
    }

    public Sprite? PictureFor(Money amount) => PictureNumber(amount) switch
    {
        7 => money7,
        6 => money6,
        5 => money5,
        4 => money4,
        3 => money3,
        2 => money2,
        _ => money1,
    };

    // Compared in whole cents, so 14.99 never rounds up into the next picture.
    private static long Cents(float dollars) => (long)Math.Round(dollars * 100.0);

    /// <summary>Redraws the jar after its amount changed by the given dollars and cents.</summary>
    public void UpdateUI(int changeD, int changeC)
    {
        var jar = Jar;
        if (jar == null || jar.dollars * 100L + jar.cents <= 0)
        {
            SetLabel("");
            if (moneyImage != null) moneyImage.Enabled = false;
            return;
        }
        if (moneyImage != null)
        {
            moneyImage.Enabled = true;
            moneyImage.sprite = PictureFor(jar);
        }
        if (changeD * 100L + changeC <= 0)
        {
            SetLabel("");
            return;
        }
        SetLabel("+" + new Money(changeD, changeC).getMoneyString(true, CENT_SIZE));
        SoundManager.PlaySound(SoundKeys.money);
        if (!isCollecting) RestartHideTimer();
    }

    /// <summary>The jar's tap: the first shows the amount, the second (while it shows) collects it.</summary>
    public void CollectTips()
    {
        if (isCollecting) return;
        var jar = Jar;
        if (jar == null) return;
        var holdsMoney = jar.dollars * 100L + jar.cents > 0;
        if (LabelText.Length == 0)
        {
            if (holdsMoney)
            {
                objCollectSign?.SetActive(true);
                SoundManager.PlaySound(audioCoinsInJar);
            }
            SetLabel(jar.getMoneyString(true, CENT_SIZE));
            RestartHideTimer();
            return;
        }
        if (!holdsMoney)
        {
            Print.Warning("No money in tip jar to collect!");
            return;
        }
        StopSequence(hideLabel);
        hideLabel = null;
        SoundManager.PlaySound(audioCoinsInJar);
        isCollecting = true;
        timer = 0f;
        // The payment is a copy taken now; emptying the jar a second later cannot shrink it.
        FXController.SharedInstance?.FlyCoins(Transform, jar);
        PlayerDataController.SharedInstance?.GiveMoney(jar, true, COLLECT_SECONDS);
        SetLabel("");
        objCollectSign?.SetActive(false);
    }

    protected override void Update()
    {
        if (!isCollecting) return;
        timer += Clock.DeltaTime;
        if (timer < COLLECT_SECONDS) return;
        isCollecting = false;
        Jar?.Clear();
        PlayerDataController.SharedInstance?.TriggerSave();
    }

    public string LabelText => tipMoneyText?.text ?? "";

    private void SetLabel(string text)
    {
        if (tipMoneyText != null) tipMoneyText.text = text;
    }

    private void RestartHideTimer()
    {
        StopSequence(hideLabel);
        hideLabel = IsActiveAndEnabled ? StartSequence(HideLabelLater()) : null;
    }

    private IEnumerator HideLabelLater()
    {
        yield return Wait.Seconds(LABEL_SECONDS);
        SetLabel("");
        objCollectSign?.SetActive(false);
        hideLabel = null;
    }
}
