using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Sits on a themed picture and shows its part's theme: the current one, or the one being tried
/// out for a picture of the customise screen's own view (<see cref="preview"/>). A sprite that
/// has not come within 3 seconds is asked for again, at most three more times.
/// </summary>
public sealed class ThemeSetter : Component
{
    public const float REQUEST_INTERVAL = 3f;
    public const int REQUEST_RETRIES = 3;

    public ThemeController.ThemeCategory themeType;
    public int spriteIndex;
    public bool preview;
    public Image? image;
    public int activeRequestCountdown;
    public ThemeData? themeDataLoading;
    public float timer;

    private ThemeController? subscribedTo;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        if (image != null) image.sprite = null;
    }

    protected override void OnEnable()
    {
        UpdateTheme();
        // Subscribed once per controller: taking the listener off and on again at every showing
        // rebuilt the controller's whole listener list twice, for every setter of the view.
        var controller = ThemeController.SharedInstance;
        if (controller == subscribedTo) return;
        if (subscribedTo != null) subscribedTo.OnThemeChange -= OnThemeChanged;
        subscribedTo = controller;
        if (subscribedTo != null) subscribedTo.OnThemeChange += OnThemeChanged;
    }

    protected override void OnDestroy()
    {
        if (subscribedTo != null) subscribedTo.OnThemeChange -= OnThemeChanged;
        subscribedTo = null;
    }

    protected override void Update()
    {
        if (activeRequestCountdown <= 0 || themeDataLoading == null) return;
        timer += Clock.DeltaTime;
        if (timer < REQUEST_INTERVAL) return;
        timer = 0f;
        Print.Console("Requesting sprite from " + themeDataLoading.hashName + " again because no repsonse...");
        activeRequestCountdown--;
        LoadTheme(themeDataLoading, false);
    }

    public void UpdateTheme()
    {
        var theme = ThemeController.SharedInstance?.GetTheme(themeType, preview);
        if (theme != null) LoadTheme(theme, true);
    }

    public void OnThemeChanged(bool p)
    {
        if (p == preview) UpdateTheme();
    }

    public void LoadTheme(ThemeData theme, bool initialRequest)
    {
        if (initialRequest)
        {
            activeRequestCountdown = REQUEST_RETRIES;
            timer = 0f;
        }
        themeDataLoading = theme;
        // An answer for a theme this picture no longer waits for (one chosen since) is not shown.
        theme.RequestSprite(spriteIndex, sprite =>
        {
            if (themeDataLoading == theme) SetThemeSprite(sprite);
        });
    }

    public void SetThemeSprite(Sprite? sprite)
    {
        themeDataLoading = null;
        activeRequestCountdown = 0;
        if (sprite == null) Print.Warning(name + ": Sprite is NULL");
        if (image != null) image.sprite = sprite;
    }
}
