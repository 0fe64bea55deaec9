using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Lets the hanging open/closed sign swing on its hook whenever it is turned, settling in a
/// second or two. It watches its picture rather than being told, so whatever turns the sign
/// sets it swinging. The object's pivot should be the hook.
/// </summary>
public sealed class OpenClosedSign : Component
{
    public Image? image;

    /// <summary>How far the first swing goes, in degrees.</summary>
    public float swingDegrees = 10f;

    /// <summary>Swings per second.</summary>
    public float swingsPerSecond = 1.4f;

    /// <summary>How quickly the swinging dies away (per second).</summary>
    public float damping = 2.2f;

    public const float SETTLED_AFTER = 3f;

    private Sprite? lastSprite;
    private bool watching;
    private float swingTime = SETTLED_AFTER;

    public bool IsSwinging => swingTime < SETTLED_AFTER;

    protected override void Awake() => image ??= GetComponent<Image>();

    protected override void OnDisable()
    {
        watching = false;
        swingTime = SETTLED_AFTER;
        Transform.localRotation = 0f;
    }

    protected override void LateUpdate()
    {
        if (image == null) return;
        // The first look after appearing only notes the picture: arriving is not turning.
        if (watching && image.sprite != lastSprite) swingTime = 0f;
        lastSprite = image.sprite;
        watching = true;
        if (!IsSwinging) return;
        swingTime += Clock.DeltaTime;
        Transform.localRotation = IsSwinging
            ? swingDegrees * MathF.Exp(-damping * swingTime) * MathF.Sin(swingTime * swingsPerSecond * 2f * MathF.PI)
            : 0f;
    }
}
