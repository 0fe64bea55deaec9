using System.Collections;
using QTB_TK.Audio;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The cash in the top bar, with the amount just spent shown under it for a moment, and the
/// picture of a popular item that market research found while the business page was closed.
/// </summary>
public sealed class UI_Money : Component
{
    public const float TAKEN_SECONDS = 2f;
    public const int CENT_SIZE = 75;

    public Text? moneyText;
    public Text? moneyTakenText;
    public SceneObject? objResearchComplete;
    public Image? researchedIconPreview;
    public float timerDelay;

    private Money? watched;
    private BakedItem? previewed;

    protected override void Awake()
    {
        objResearchComplete?.SetActive(false);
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
        ShowResearchComplete(BusinessController.SharedInstance?.newlyDiscoveredPopularItem);
        if (timerDelay <= 0f) return;
        timerDelay -= Clock.DeltaTime;
        if (timerDelay <= 0f && moneyTakenText != null) moneyTakenText.text = "";
    }

    private void ShowResearchComplete(BakedItem? found)
    {
        if (objResearchComplete == null) return;
        if (found != previewed)
        {
            previewed = found;
            if (found != null && researchedIconPreview != null) researchedIconPreview.sprite = OrderArt.GeneratedIcon(found) ?? KitchenArt.IconFor(found);
        }
        var shown = found != null;
        if (objResearchComplete.ActiveSelf != shown) objResearchComplete.SetActive(shown);
    }

    /// <summary>The research-complete picture: the business page, which tells what was found.</summary>
    public void ButtonResearchComplete()
    {
        if (BusinessController.SharedInstance?.objPopupFinancePopular is not { } page) return;
        SoundManager.PlaySound(SoundKeys.button);
        page.SetActive(true);
    }
}
