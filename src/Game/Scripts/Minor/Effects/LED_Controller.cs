using Sugarcrumb.Platform;

/// <summary>
/// A string of bulbs: all off, all on, all flashing together, or every other one flashing in
/// turn, each bulb in its theme's colours and twinkling softly while lit. The mode can change
/// at any time; the string picks it up on the next frame.
/// </summary>
public sealed class LED_Controller : Component
{
    public enum Modes
    {
        OFF = 0,
        ON = 1,
        FLASH_ALL = 2,
        FLASH_ALTERNATE = 3,
    }

    public Modes mode = Modes.ON;
    /// <summary>Seconds per flash step.</summary>
    public float speed = 1;
    /// <summary>Seconds per twinkle; 0 keeps the glows still.</summary>
    public float twinkleRate = 1;
    public float twinkleScaleMin = 0.9f;
    public float twinkleScaleMax = 1;
    public float bulbSize = 1;
    public List<LED.LED_Theme> themes = [];
    public List<LED> leds = [];
    public float timerSpeed;
    public float timerTwinkle;
    public Modes currentMode;

    protected override void Start()
    {
        currentMode = mode;
        ResetTimers();
        SetThemes();
        SetMode();
    }

    /// <summary>Bulb i takes theme i modulo the number of themes; with none, each keeps its own.</summary>
    public void SetThemes()
    {
        if (themes.Count == 0)
        {
            foreach (var led in leds) led.ApplyDefaultTheme();
            return;
        }
        var random = Runtime.EffectsRandom;
        for (var i = 0; i < leds.Count; i++)
        {
            var led = leds[i];
            led.ApplyTheme(themes[i % themes.Count]);
            led.SetLightBulbScale(bulbSize);
            led.SetLightScale(random.Range(twinkleScaleMin, twinkleScaleMax), twinkleRate, true);
            led.SetLightRotation(random.Range(-360f, 360f));
        }
    }

    public void SetMode()
    {
        for (var i = 0; i < leds.Count; i++)
        {
            leds[i].SetState(currentMode switch
            {
                Modes.ON => true,
                // The 1st, 3rd, 5th... start lit.
                Modes.FLASH_ALTERNATE => i % 2 == 0,
                _ => false,
            });
        }
    }

    protected override void Update()
    {
        if (mode != currentMode)
        {
            currentMode = mode;
            ResetTimers();
            SetMode();
        }
        var dt = Clock.DeltaTime;
        timerSpeed -= dt;
        if (timerSpeed <= 0)
        {
            timerSpeed = speed;
            if (currentMode is Modes.FLASH_ALL or Modes.FLASH_ALTERNATE)
                foreach (var led in leds) led.ToggleState();
        }
        if (twinkleRate <= 0) return;
        timerTwinkle -= dt;
        if (timerTwinkle > 0) return;
        timerTwinkle = twinkleRate;
        var random = Runtime.EffectsRandom;
        foreach (var led in leds) led.SetLightScale(random.Range(twinkleScaleMin, twinkleScaleMax), twinkleRate, false);
    }

    private void ResetTimers()
    {
        timerTwinkle = 0;
        timerSpeed = speed;
    }
}
