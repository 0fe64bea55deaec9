using QTB_TK.Audio;
using QTB_TK.Game;
using QTB_TK.DebugUtility;
using QTB_TK.UI;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A customise screen: a tab per part of its side of the bakery, a row of the owned themes'
/// swatches, its own view showing what is being tried out, the apply question that saves this
/// side's choices, and the research button that pays for one more theme of the part shown,
/// drawn at random at the end of a 4-second run.
/// </summary>
public abstract partial class CustomizeBakery : Component
{
    public const string RESEARCHING_TEXT = "RESEARCH IN PROGRESS";

    /// <summary>The bar fills in this many steps, this far apart.</summary>
    public const int RESEARCH_STEPS = 100;
    public const float RESEARCH_STEP_SECONDS = 0.04f;

    /// <summary>The result is told this long after the charge.</summary>
    public const float RESULT_DELAY_SECONDS = 0.5f;

    public CustomizeType customizeType;

    /// <summary>Closes the screen; wired with the scene.</summary>
    public event Action? exitEvent;

    public Prefab? swatchTemplate;
    public ScrollRect? scrollRect;
    public SceneObject? objSelectCategoryMessage;
    public TabButton? defaultTab;
    public Image? researchBar;
    public Text? researchBarText;
    public Button? buttonResearch;
    public Text? buttonResearchText;
    public Sprite? spriteButtonActive;
    public Sprite? spriteButtonInactive;
    public Color buttonTextColorActive = Color.white;
    public Color buttonTextColorInactive = Color.white;

    public ThemeController.ThemeCategory selectedThemeType;
    public string selectedThemeName = "";
    public bool isAskingToSave;

    private readonly List<SceneObject> swatches = new();
    private bool started;

    // The research run: the step reached (-1 when none runs), the time into the step, and the
    // theme drawn at its end, told once the result's delay has passed.
    private int researchStep = -1;
    private float researchTimer;
    private ThemeData? researchResult;
    private float resultTimer;

    public static Money ResearchCost => new(GameController.CUSTOMIZE_RESEARCH_COST, 0);

    public bool IsResearching => researchStep >= 0;

    /// <summary>The swatches in the row now, in list order.</summary>
    public IReadOnlyList<SceneObject> Swatches => swatches;

    protected override void Awake()
    {
        SetBar(0f);
        if (researchBarText != null) researchBarText.text = "";
        SetResearchButtonActive(false);
    }

    protected override void OnEnable()
    {
        SetBar(0f);
        SubscribeTabs(true);
        // Each opening starts from the themes in use; the first one does so from its start.
        if (started) Init();
    }

    protected override void OnDisable()
    {
        SubscribeTabs(false);
        // A run left behind when the screen closes is dropped: nothing is drawn or charged.
        if (IsResearching) EndRun();
        researchResult = null;
        isAskingToSave = false;
    }

    protected override void Start()
    {
        started = true;
        if (defaultTab != null) SelectDefaultTab();
        Init();
    }

    public void Init()
    {
        ResetPreviews();
        UpdateDisplay();
        HandleOnTabUpdate((int)selectedThemeType);
    }

    public void Reset()
    {
        ResetPreviews();
        UpdateDisplay();
    }

    public void ButtonReset() => Reset();

    public virtual void HandleOnTabUpdate(int category)
    {
        objSelectCategoryMessage?.SetActive(false);
        selectedThemeType = (ThemeController.ThemeCategory)category;
        CheckResearchAvailable();
        if (category == 0)
        {
            ClearSwatchList();
            objSelectCategoryMessage?.SetActive(true);
            return;
        }
        var list = ThemeController.SharedInstance?.GetThemeGroup(selectedThemeType)?.themeList ?? [];
        RezSwatchList(IsOverrideActive() ? [] : list);
    }

    public virtual bool IsOverrideActive() => false;

    public abstract void ResetPreviews();

    /// <summary>Whether the theme is the one in use for the part shown.</summary>
    public bool IsThemeActive(ThemeData theme)
    {
        if (ThemeController.SharedInstance?.GetThemeGroup(selectedThemeType) is not { } group)
        {
            Print.Error("Unable to determine whether theme is active. Unable to establish theme group.");
            return false;
        }
        return group.currentTheme?.hashName == theme.hashName;
    }

    /// <summary>Tries the theme out in the screen's own view; nothing is saved yet.</summary>
    public void SwatchSelected(ThemeData theme)
    {
        if (ThemeController.SharedInstance?.GetThemeGroup(selectedThemeType) is not { } group)
        {
            Print.Error("Theme group is null!");
            return;
        }
        group.SelectTheme(theme, true);
        Print.Console("Selected theme: " + theme.hashName);
        UpdateDisplay();
    }

    public void ButtonSave()
    {
        if (isAskingToSave) return;
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the apply question is not shown.");
            return;
        }
        isAskingToSave = true;
        popups.Display(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("CANCEL", Cancel, ButtonThemes.Positive, "APPLY", ApplySave),
            ["Apply Changes?", "Are you sure you want to apply these changes?"]);
    }

    public void ButtonResearch()
    {
        if (IsResearching) return;
        var cost = ResearchCost;
        if (!(PlayerDataController.SharedInstance?.playerMoney.canAfford(cost) ?? false))
        {
            GameController.SharedInstance?.PopupNotEnoughMoney(cost, "to research decor.");
            return;
        }
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the research question is not shown.");
            return;
        }
        popups.Display(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("NO", null, ButtonThemes.Positive, "YES", BeginResearch),
            ["Begin Research?",
                "This will unlock bakery decor:\n<size=130%><b>" + selectedThemeName.ToUpperInvariant() + "</b></size><size=20%>\n\n</size>Research Cost:\n" +
                GameController.TEXT_FORMAT_MONEYGREEN_OPEN + cost.getMoneyString(true) + GameController.TEXT_FORMAT_MONEYGREEN_CLOSE]);
    }

    public void BeginResearch()
    {
        if (IsResearching) return;
        if (researchBarText != null) researchBarText.text = RESEARCHING_TEXT;
        SetResearchButtonActive(false);
        SetBar(0f);
        SoundManager.PlaySound(SoundKeys.xp_loop);
        researchStep = 0;
        researchTimer = 0f;
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (IsResearching) StepResearch(dt);
        else if (researchResult != null)
        {
            resultTimer += dt;
            if (resultTimer >= RESULT_DELAY_SECONDS) TellResult();
        }
    }

    private void StepResearch(float dt)
    {
        researchTimer += dt;
        while (IsResearching && researchTimer >= RESEARCH_STEP_SECONDS)
        {
            researchTimer -= RESEARCH_STEP_SECONDS;
            if (researchStep >= RESEARCH_STEPS)
            {
                FinishResearch();
                return;
            }
            SetBar(researchStep / (float)RESEARCH_STEPS);
            researchStep++;
        }
    }

    // The part drawn from is the one shown now, whichever tab the run began on.
    private void FinishResearch()
    {
        EndRun();
        if (ThemeController.SharedInstance?.GetRandomLockedTheme(selectedThemeType) is not { } theme) return;
        if (PlayerDataController.SharedInstance is { } playerData)
        {
            // Charged now, with no second look at the money: a player who spent meanwhile goes below zero.
            playerData.playerMoney.takeMoney(ResearchCost);
            playerData.TriggerSave();
        }
        SoundManager.PlaySound(SoundKeys.sell);
        // The research ends on its own time, so the burst comes from its bar rather than the finger.
        if (researchBarText != null) FXController.SharedInstance?.BurstAt(researchBarText.Transform.WorldRect.center);
        theme.UnlockTheme();
        // Its swatch was never loaded while it was locked; loading it now lets the result show it.
        theme.RequestIcon(null);
        researchResult = theme;
        resultTimer = 0f;
    }

    private void EndRun()
    {
        researchStep = -1;
        SoundManager.StopSound(SoundKeys.xp_loop);
        if (researchBarText != null) researchBarText.text = "";
        SetBar(0f);
        CheckResearchAvailable();
    }

    private void TellResult()
    {
        var theme = researchResult!;
        researchResult = null;
        SoundManager.PlaySound(SoundKeys.discover);
        if (PopupManager.SharedInstance is { } popups)
        {
            // The swatch is shown when it is already loaded; the popup takes no late picture.
            Sprite? icon = null;
            theme.RequestIcon(s => icon = s);
            popups.Display(PopupTemplateName.SimpleImage,
                [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "CLOSE", null)],
                ["Research Complete!", "New <b>" + selectedThemeName.ToUpperInvariant() + "</b> item unlocked."],
                icon != null ? [icon] : []);
        }
        ResetPreviews();
        UpdateDisplay();
        HandleOnTabUpdate((int)selectedThemeType);
    }

    private void CheckResearchAvailable()
    {
        if (selectedThemeType == ThemeController.ThemeCategory.Undefined)
        {
            if (!IsResearching && researchBarText != null) researchBarText.text = "";
            SetResearchButtonActive(false);
            return;
        }
        var controller = ThemeController.SharedInstance;
        selectedThemeName = controller?.GetThemeGroup(selectedThemeType)?.DescName ?? "";
        if (!IsResearching && researchBarText != null) researchBarText.text = selectedThemeName.ToUpperInvariant();
        SetResearchButtonActive(!IsResearching && (controller?.HasAvailableToUnlock(selectedThemeType) ?? false));
    }

    private void RezSwatchList(List<ThemeData> themes)
    {
        ClearSwatchList();
        if (swatchTemplate == null || scrollRect?.content is not { } content) return;
        foreach (var theme in themes)
        {
            if (!theme.IsUnlocked) continue;
            var obj = Runtime.Instantiate(swatchTemplate, content.SceneObject);
            obj.name = ObjectNames.Customise.Swatch(theme.hashName);
            obj.GetComponent<SwatchButton>()?.Init(this, theme);
            swatches.Add(obj);
        }
    }

    private void ClearSwatchList()
    {
        swatches.Clear();
        scrollRect?.content?.RemoveChildren();
    }

    private static void UpdateDisplay() => ThemeController.SharedInstance?.UpdateThemes(true);

    private void ApplySave()
    {
        isAskingToSave = false;
        ThemeController.SharedInstance?.Save(customizeType, true);
        UpdateDisplay();
        Exit();
        SoundManager.PlaySound(SoundKeys.discover);
        if (Achievements.Instance is { } achievements)
        {
            achievements.numberOfTimesRemodelingBakery++;
            Achievements.SaveStats();
        }
    }

    private void Cancel() => isAskingToSave = false;

    public void Exit()
    {
        ThemeController.SharedInstance?.ReleaseIfNotActive();
        exitEvent?.Invoke();
    }

    private void SetResearchButtonActive(bool active)
    {
        if (buttonResearch != null)
        {
            buttonResearch.interactable = active;
            if (buttonResearch.targetGraphic is Image face) face.sprite = active ? spriteButtonActive ?? face.sprite : spriteButtonInactive ?? face.sprite;
        }
        if (buttonResearchText != null) buttonResearchText.color = active ? buttonTextColorActive : buttonTextColorInactive;
    }

    private void SetBar(float fill)
    {
        if (researchBar != null) researchBar.fillAmount = fill;
    }

    private void SelectDefaultTab()
    {
        defaultTab!.Select();
        if (TabBar?.SelectedConnection is { } selected) selectedThemeType = selected.category;
    }

    /// <summary>The screen's own tab bar.</summary>
    protected abstract TabControllerCustomizeBakery? TabBar { get; }

    private void SubscribeTabs(bool on)
    {
        if (TabBar is not { } bar) return;
        bar.OnTabUpdate -= HandleOnTabUpdate;
        if (on) bar.OnTabUpdate += HandleOnTabUpdate;
    }
}
