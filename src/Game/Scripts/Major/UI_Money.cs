using System.Collections;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The cash in the top bar, with the amount just spent shown under it for a moment.</summary>
public sealed class UI_Money : Component
{
    public const float TAKEN_SECONDS = 2f;
    public const int CENT_SIZE = 75;

    public Text? moneyText;
    public Text? moneyTakenText;
    public float timerDelay;

    private Money? watched;

    protected override void Awake()
    {
        if (moneyTakenText != null) moneyTakenText.text = "";
    }

    protected override void Start() => StartSequence(RefreshSoon());

    protected override void OnEnable()
    {
        Watch();
        UpdateUI(0, 0);
    }

    private void Watch()
    {
        if (watched != null) return;
        watched = PlayerDataController.SharedInstance?.playerMoney;
        if (watched != null) watched.OnMoneyChange += UpdateUI;
    }

    protected override void OnDisable()
    {
        if (watched != null) watched.OnMoneyChange -= UpdateUI;
        watched = null;
    }

    // The player's data is built and loaded after the bar; a moment later it is there.
    private IEnumerator RefreshSoon()
    {
        yield return Wait.Seconds(0.01f);
        Watch();
        UpdateUI(0, 0);
    }

    public void UpdateUI(int changeD, int changeC)
    {
        var player = PlayerDataController.SharedInstance;
        if (moneyText != null && player != null) moneyText.text = player.playerMoney.getMoneyString(true, CENT_SIZE);
        if (changeD < 0 || changeC < 0)
        {
            var taken = new Money(Math.Abs(changeD), Math.Abs(changeC));
            if (moneyTakenText != null) moneyTakenText.text = "-" + taken.getMoneyString(true, CENT_SIZE);
            timerDelay = TAKEN_SECONDS;
        }
        player?.TriggerSave();
    }

    protected override void Update()
    {
        if (timerDelay <= 0f) return;
        timerDelay -= Clock.DeltaTime;
        if (timerDelay <= 0f && moneyTakenText != null) moneyTakenText.text = "";
    }
}
