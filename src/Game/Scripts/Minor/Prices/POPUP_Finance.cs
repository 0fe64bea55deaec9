/*
 * Runs the business page by listening while it is enabled: popular-item changes refill the tiles,
 * and tab changes are passed to the recipe list. Research progress is polled instead, with Update
 * reading the timer each frame to show the bar and block the button. The button is switched on
 * only by UpdatePopularItemTiles, when a space is free, and off by Awake and by Update during
 * research.
 */
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The business page: the price rows of every unlocked recipe by family, beside the popular-item
/// spaces and the market-research button with its progress bar.
/// </summary>
public sealed class POPUP_Finance : Component
{
    public Sprite? spriteButtonActive;
    public Sprite? spriteButtonInactive;
    public Button? buttonResearch;
    public Color buttonTextColorActive = Color.white;
    public Color buttonTextColorInactive = Color.Hex("#7A706A");
    public Text? buttonResearchText;
    public SceneObject? objResearchBar;
    public Image? researchBar;
    public TabControllerBakedItemCategories? tabController;
    public FinanceList? recipeList;
    public List<PopularItemTile> popularItemTiles = new();
    public Animator? fadeAnimator;
    public Animator? popupAnimator;

    /// <summary>The hint that points here once market research is bought; opening the page is its step.</summary>
    public GuideIndicator? guideMarketResearch;

    /// <summary>
    /// The controller subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// instance whatever SharedInstance holds by then. The tabs field does the same for
    /// tabController.
    /// </summary>
    private BusinessController? business;
    private TabControllerBakedItemCategories? tabs;

    protected override void Awake()
    {
        objResearchBar?.SetActive(false);
        SetResearchButtonActive(false);
    }

    protected override void OnEnable()
    {
        business = BusinessController.SharedInstance;
        if (business != null)
        {
            business.OnPopularItemChange += UpdatePopularItemTiles;
            // Changes made while the page was disabled were not heard, so the tiles are filled at
            // once.
            UpdatePopularItemTiles();
            if (business.newlyDiscoveredPopularItem is { } found)
            {
                business.DisplayPopularItemInfo(found);
                // Cleared once shown, so the same discovery does not pop up again at the next
                // opening.
                business.newlyDiscoveredPopularItem = null;
            }
        }
        tabs = tabController;
        if (tabs != null) tabs.OnTabUpdate += HandleOnTabUpdate;
        guideMarketResearch?.TriggerCompleteIf(guideMarketResearch.requiredHash);
    }

    protected override void OnDisable()
    {
        // The pattern fails for null as well as for a destroyed controller, so handlers are
        // removed only from a live one.
        if (business is { IsDestroyed: false }) business.OnPopularItemChange -= UpdatePopularItemTiles;
        if (tabs is { IsDestroyed: false }) tabs.OnTabUpdate -= HandleOnTabUpdate;
        business = null;
        tabs = null;
    }

    public void HandleOnTabUpdate(int category) => recipeList?.UpdateSelected(category);

    public void UpdatePopularItemTiles()
    {
        var spaces = business?.popularItems ?? [];
        // Tiles beyond the spaces get null and draw as blank locked ones: with four tiles and
        // three spaces, the fourth does. Without a controller every tile gets null.
        for (var i = 0; i < popularItemTiles.Count; i++) popularItemTiles[i].Init(i < spaces.Length ? spaces[i] : null);
        if (business is { NumberOfAvailablePopularItemSpaces: >= 1 }) SetResearchButtonActive(true);
    }

    public void ButtonResearchPopularItems() => BusinessController.SharedInstance?.ResearchPopularItems();

    public void ButtonClosePopup()
    {
        fadeAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
        popupAnimator?.SetTrigger(PopupManager.EXIT_TRIGGER);
    }

    /// <summary>
    /// Sets the press state, picture and text colour together; changing interactable alone would
    /// leave the look out of step.
    /// </summary>
    public void SetResearchButtonActive(bool active)
    {
        if (buttonResearch != null)
        {
            buttonResearch.interactable = active;
            if (buttonResearch.targetGraphic is Image image) image.sprite = active ? spriteButtonActive : spriteButtonInactive;
        }
        if (buttonResearchText != null) buttonResearchText.color = active ? buttonTextColorActive : buttonTextColorInactive;
    }

    protected override void Update()
    {
        // False without a controller too, which hides the bar. The end of research does not switch
        // the button back on here; that waits for UpdatePopularItemTiles to find a free space.
        var researching = business is { ResearchTimer: > 0f };
        if (researching)
        {
            // The state is checked first so the button is restyled once, not on every frame of the
            // research.
            if (buttonResearch is { interactable: true }) SetResearchButtonActive(false);
            if (objResearchBar is { ActiveSelf: false })
            {
                if (researchBar != null) researchBar.fillAmount = 0f;
                objResearchBar.SetActive(true);
            }
            if (researchBar != null) researchBar.fillAmount = Math.Clamp(business!.ResearchPercent, 0f, 1f);
        }
        else if (objResearchBar is { ActiveSelf: true }) objResearchBar.SetActive(false);
    }
}
