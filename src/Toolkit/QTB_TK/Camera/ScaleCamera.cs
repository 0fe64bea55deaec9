using Sugarcrumb.Platform;

namespace QTB_TK.Camera;

/// <summary>
/// Fits the camera so the view always shows <see cref="targetWidth"/> units across and never
/// more than <see cref="maxHeight"/> units of height (wide screens lose a little at the top and bottom).
/// </summary>
public sealed class ScaleCamera : Component
{
    public int targetWidth = 800;
    public int maxHeight = 480;
    public float pixelsToUnits = 100f;

    private Sugarcrumb.Platform.Camera? view;

    protected override void Awake() => view = GetComponent<Sugarcrumb.Platform.Camera>();

    protected override void Update()
    {
        if (view == null) return;
        var height = MathF.Round(targetWidth / Runtime.Aspect, MidpointRounding.ToEven);
        view.orthographicSize = MathF.Min(maxHeight, height) / pixelsToUnits * 0.5f;
    }
}
