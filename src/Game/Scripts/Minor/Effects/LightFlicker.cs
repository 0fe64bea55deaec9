using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A light that flickers: every so often it picks a new colour from its list and a new
/// brightness, and eases toward them. Tapping it switches it off and on.
/// </summary>
public sealed class LightFlicker : Component
{
    /// <summary>A drawn timer this short or shorter is raised to it, so the light never stalls.</summary>
    public const float SHORTEST_TIMER = 0.0001f;

    public bool isOn = true;
    public List<Color> colors = [];
    public float minAlpha = 0;
    public float maxAlpha = 1;
    public float minSpeed = 0.2f;
    public float maxSpeed = 1;
    public float colorChangeSpeed = 5;
    public Image? image;
    public float timer;
    public Color nextColor;

    public event Action? onToggleOn;
    public event Action? onToggleOff;

    protected override void Start()
    {
        SetTimer();
        SetColor();
    }

    public void SetTimer()
    {
        timer = Runtime.EffectsRandom.Range(minSpeed, maxSpeed);
        if (timer <= 0) timer = SHORTEST_TIMER;
    }

    public void SetColor()
    {
        var random = Runtime.EffectsRandom;
        var rgb = colors.Count > 0 ? colors[random.Range(0, colors.Count)] : image?.color ?? Color.white;
        nextColor = rgb.WithAlpha(random.Range(minAlpha, maxAlpha));
    }

    protected override void Update()
    {
        if (!isOn || image == null) return;
        var dt = Clock.DeltaTime;
        timer -= dt;
        if (timer < 0)
        {
            SetTimer();
            SetColor();
        }
        if (!image.SceneObject.ActiveSelf) image.SceneObject.SetActive(true);
        image.color = Color.Lerp(image.color, nextColor, Math.Clamp(dt * colorChangeSpeed, 0, 1));
    }

    /// <summary>The tap on the light.</summary>
    public void ToggleState()
    {
        isOn = !isOn;
        if (!isOn)
        {
            onToggleOff?.Invoke();
            if (image == null) return;
            image.SceneObject.SetActive(false);
            image.color = image.color.WithAlpha(0);
            return;
        }
        onToggleOn?.Invoke();
        timer = minSpeed;
    }
}
