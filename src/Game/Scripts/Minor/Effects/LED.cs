using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One bulb of a light string: the bulb itself, and its lit part (a coloured glow round a bright
/// core) that the string switches on and off and whose glow swells and shrinks softly.
/// </summary>
public sealed class LED : Component
{
    /// <summary>A bulb's three colours: the glass, the glow round it and the bright core.</summary>
    public readonly record struct LED_Theme(Color bulbColor, Color lightColor, Color brightColor);

    /// <summary>The glow counts as arrived this close to its target.</summary>
    public const float SNAP = 0.001f;

    public Image? ledBulb;
    public Image? ledColorlight;
    public Image? ledBright;
    public SceneObject? objToggle;
    public LED_Theme defaultTheme;
    public LED_Theme currentTheme;
    public float targetScale = 1;
    public float currentScale = 1;
    public float changeSpeed = 1;
    public Color lightColor;

    /// <summary>Whether the lit part shows.</summary>
    public bool IsLit => objToggle != null && objToggle.ActiveSelf;

    public float BulbScale => ledBulb?.Transform.localScale.X ?? 1f;

    public float GlowScale => ledColorlight?.Transform.localScale.X ?? 1f;

    public void ApplyDefaultTheme() => ApplyTheme(defaultTheme);

    public void ApplyTheme(LED_Theme theme)
    {
        currentTheme = theme;
        Paint(ledBulb, theme.bulbColor, 1);
        Paint(ledColorlight, theme.lightColor, 1);
        Paint(ledBright, theme.brightColor, 1);
        lightColor = theme.lightColor;
    }

    public void ToggleState() => SetState(!IsLit);

    public void SetState(bool shown) => objToggle?.SetActive(shown);

    public void SetLightBulbScale(float scale) => Scale(ledBulb, scale);

    /// <summary>Aims the glow at the bulb's size times <paramref name="scale"/>, at once or over <paramref name="speed"/> seconds.</summary>
    public void SetLightScale(float scale, float speed, bool instant)
    {
        var target = BulbScale * scale;
        if (instant)
        {
            Scale(ledColorlight, target);
            Scale(ledBright, target);
            currentScale = targetScale = target;
            FadeGlow();
            return;
        }
        changeSpeed = speed;
        currentScale = GlowScale;
        targetScale = target;
    }

    public void SetLightRotation(float degrees)
    {
        if (ledColorlight != null) ledColorlight.Transform.localRotation = degrees;
        if (ledBright != null) ledBright.Transform.localRotation = degrees;
    }

    protected override void Update()
    {
        if (!IsLit || targetScale == currentScale) return;
        var dt = Clock.DeltaTime;
        var speed = MathF.Max(changeSpeed, 1e-4f);
        var glow = Toward(GlowScale, targetScale, Math.Clamp(dt / speed, 0, 1));
        var core = Toward(ledBright?.Transform.localScale.X ?? glow, targetScale, Math.Clamp(dt / (2 * speed), 0, 1));
        if (MathF.Abs(glow - targetScale) <= SNAP) glow = core = targetScale;
        Scale(ledColorlight, glow);
        Scale(ledBright, core);
        currentScale = glow;
        FadeGlow();
    }

    // A larger glow is more opaque.
    private void FadeGlow()
    {
        if (ledColorlight == null) return;
        ledColorlight.color = ledColorlight.color.WithAlpha(Math.Clamp(lightColor.a * GlowScale / MathF.Max(BulbScale, 1e-4f), 0, 1));
    }

    private static float Toward(float from, float to, float fraction) => from + (to - from) * fraction;

    private static void Paint(Image? image, Color colour, float scale)
    {
        if (image == null) return;
        image.color = colour;
        Scale(image, scale);
    }

    private static void Scale(Image? image, float scale)
    {
        if (image != null) image.Transform.localScale = new Vector2(scale, scale);
    }
}
