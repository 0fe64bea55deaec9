using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A painted egg of the egg hunt. It takes a random shape colour, pattern and a line colour that is
/// never the shape's; tapped once, it shows "+1", gives a pack token and goes. Its pattern is cut to
/// its shape at a few tilts in the pack's atlas, so it takes the cut nearest its drawn tilt.
/// </summary>
public sealed class SpawnObjectEgg : SpawnObject
{
    public const int CURRENCY_AMOUNT = 1;
    public const string TRIGGER_PRESSED = "Pressed";

    // Colours closer than this (summed squared differences) count as one.
    private const float SAME_COLOUR = 0.0000000001f;
    private const int MORE_LINE_DRAWS = 500;

    public string atlas = "";
    /// <summary>The egg's shape, naming its layers' sprites.</summary>
    public string shape = "";
    public List<Color> colors = new();
    public List<string> patterns = new();
    /// <summary>The tilts, in degrees, the patterns are cut at.</summary>
    public List<int> patternTilts = new();
    public float minRotation = -15f;
    public float maxRotation = 15f;

    public Image? eggShape;
    public Image? eggPattern;
    public Image? eggLinework;
    public Image? eggOutline;
    public SceneObject? objIncreaseNotification;
    public Image? currencyIcon;
    public Text? currencyAmountText;

    private Animator? animator;
    private TokenNotice? notice;
    private bool pressed;

    public bool Pressed => pressed;
    public Color ShapeColor { get; private set; }
    public Color LineColor { get; private set; }
    public string Pattern { get; private set; } = "";
    public float Tilt { get; private set; }

    private static ContentPackManager? PackManager => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        notice = new TokenNotice(this, objIncreaseNotification, currencyIcon, currencyAmountText);
        notice.Prepare();
    }

    protected override void Start()
    {
        ApplyRandomStyle();
        AssetManager.Instance?.RequestAtlas(atlas, loaded =>
        {
            if (loaded != null && !IsDestroyed) Dress();
        });
    }

    public void ApplyRandomStyle()
    {
        var random = Runtime.Random;
        if (colors.Count > 0) ShapeColor = colors[random.Range(0, colors.Count)];
        if (patterns.Count > 0) Pattern = patterns[random.Range(0, patterns.Count)];
        if (colors.Count > 0)
        {
            LineColor = colors[random.Range(0, colors.Count)];
            for (var i = 0; i < MORE_LINE_DRAWS && Same(LineColor, ShapeColor); i++) LineColor = colors[random.Range(0, colors.Count)];
        }
        Tilt = random.Range(minRotation, maxRotation);
        if (eggShape != null) eggShape.color = ShapeColor;
        if (eggPattern != null) eggPattern.color = LineColor;
        if (eggLinework != null) eggLinework.color = LineColor;
        Dress();
    }

    public static bool Same(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < SAME_COLOUR;
    }

    /// <summary>The cut tilt nearest the drawn one.</summary>
    public int PatternTilt => patternTilts.Count == 0 ? 0 : patternTilts.MinBy(t => MathF.Abs(t - Tilt));

    public string PatternSprite => "Spring_EggPattern_" + shape + "_" + Pattern + "_" + PatternTilt;

    // The layers wear the pack's pictures once its atlas is in; until then nothing is drawn.
    private void Dress()
    {
        Put(eggShape, "Spring_Egg_" + shape + "_Shape");
        Put(eggPattern, PatternSprite);
        Put(eggLinework, "Spring_Egg_" + shape + "_Line");
        Put(eggOutline, "Spring_Egg_" + shape + "_Outline");
    }

    private void Put(Image? image, string sprite)
    {
        if (image == null) return;
        image.sprite = PackSprites.Get(atlas, sprite);
        image.Enabled = image.sprite != null;
    }

    /// <summary>The first tap finds the egg; any more taps while it goes do nothing.</summary>
    public override void ButtonPress()
    {
        if (pressed) return;
        pressed = true;
        if (PackManager is ContentPackSpring spring) QTB_TK.Audio.SoundManager.PlaySound(spring.eggHuntAudio);
        // The egg goes with its notice.
        notice?.Show(CURRENCY_AMOUNT, lasting: false);
        if (animator != null)
        {
            animator.SetTrigger(TRIGGER_PRESSED);
            return;
        }
        GiveCurrency();
        FinalStep();
    }

    public void GiveCurrency()
    {
        if (PackManager is { } manager) manager.AddCurrency(CURRENCY_AMOUNT);
        else TokenNotice.WarnNoPack(CURRENCY_AMOUNT);
    }

    public void FinalStep() => Remove();
}
