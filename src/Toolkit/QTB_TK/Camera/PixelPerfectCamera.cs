using Sugarcrumb.Platform;

namespace QTB_TK.Camera;

/// <summary>Keeps one scene unit at <see cref="pixelsToUnits"/> screen pixels, whatever the window height.</summary>
public sealed class PixelPerfectCamera : Component
{
    public float pixelsToUnits = 100f;

    private Sugarcrumb.Platform.Camera? view;

    protected override void Awake() => view = GetComponent<Sugarcrumb.Platform.Camera>();

    protected override void Update()
    {
        if (view != null) view.orthographicSize = Runtime.App.ScreenHeight / pixelsToUnits * 0.5f;
    }
}
