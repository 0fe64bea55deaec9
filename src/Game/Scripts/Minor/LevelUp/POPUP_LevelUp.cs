using System.Globalization;
using System.Numerics;
using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Effects;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The level-up card: the level reached, how far each product family has come, and one button
/// per family; the family chosen takes this level's recipe step.
/// </summary>
public sealed class POPUP_LevelUp : Component
{
    public const int UPGRADE_STEPS = BakedItem.MAX_UPGRADE_STEPS;

    public Text? reachedText;

    /// <summary>Closes the card once a family's step has been taken.</summary>
    public readonly UIEvent exitEvent = new();

    public Image? progressBar_Cake;
    public Image? progressBar_Cookies;
    public Image? progressBar_Muffins;
    public Image? progressBar_Cupcakes;
    public Image? progressBar_Donuts;
    public Image? progressBar_Bread;
    public Image? progressBar_Pies;
    public Image? progressBar_Specialty;

    public Color regularTextColor = BakeryPalette.cocoa;
    public Sprite? barBG_Regular;
    public Sprite? barProgress_Regular;
    public Image? bgBar_Pies;
    public Image? bgBar_Specialty;
    public Text? textOutline_Pies;
    public Text? textOutline_Specialty;

    public RecipeCategoryButton[] categoryButtons = [];

    /// <summary>The celebration of a new level: rays behind the card, confetti thrown up from along its top edge (a line of the confetti's own space).</summary>
    public RayBurst? rays;
    public ParticleBurst? confetti;
    public Vector2 confettiFrom, confettiTo;
    public const int CONFETTI_PIECES = 90;

    protected override void Awake()
    {
        foreach (var button in categoryButtons) button.OnPressEvent += TriggerCategorySelection;
    }

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        var level = PlayerDataController.SharedInstance?.playerLevel.level ?? 1;
        if (reachedText != null) reachedText.text = "You Reached Level " + level.ToString(CultureInfo.InvariantCulture);
        Fill(progressBar_Cake, BakedItem.Categories.Cake);
        Fill(progressBar_Cookies, BakedItem.Categories.Cookie);
        Fill(progressBar_Muffins, BakedItem.Categories.Muffin);
        Fill(progressBar_Cupcakes, BakedItem.Categories.Cupcake);
        Fill(progressBar_Donuts, BakedItem.Categories.Donut);
        Fill(progressBar_Bread, BakedItem.Categories.Bread);
        Fill(progressBar_Pies, BakedItem.Categories.Pies);
        Fill(progressBar_Specialty, BakedItem.Categories.Specialty);

        // Pies and specialties once wore a "new family" look; they are regular families now.
        if (bgBar_Pies != null && barBG_Regular != null) bgBar_Pies.sprite = barBG_Regular;
        if (bgBar_Specialty != null && barBG_Regular != null) bgBar_Specialty.sprite = barBG_Regular;
        if (progressBar_Pies != null && barProgress_Regular != null) progressBar_Pies.sprite = barProgress_Regular;
        if (progressBar_Specialty != null && barProgress_Regular != null) progressBar_Specialty.sprite = barProgress_Regular;
        if (textOutline_Pies != null) textOutline_Pies.color = regularTextColor;
        if (textOutline_Specialty != null) textOutline_Specialty.color = regularTextColor;
    }

    /// <summary>Rays, confetti and a fanfare; the card takes taps all the while.</summary>
    public void Celebrate()
    {
        rays?.Play();
        confetti?.EmitAlong(confettiFrom, confettiTo, CONFETTI_PIECES);
        SoundManager.PlaySound(SoundKeys.level_up);
    }

    public void TriggerCategorySelection(RecipeCategoryButton btn)
    {
        if (GameController.SharedInstance?.uiLevel is { } flow && flow.SelectRecipeCategory((int)btn.category)) exitEvent.Invoke();
    }

    /// <summary>The share of a family's recipe steps (unlocks and stars) already taken, 0..1.</summary>
    public static float CategoryProgress(BakedItem.Categories category)
    {
        var total = BakedItem.NumberOfRecipes(category, false, true);
        return total <= 0 ? 0f : BakedItem.NumberOfRecipes(category, true, true) / (float)total;
    }

    private static void Fill(Image? bar, BakedItem.Categories category)
    {
        if (bar != null) bar.fillAmount = CategoryProgress(category);
    }
}
