using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.UI.AspectRatio;

/// <summary>
/// Once, at start, hides an object on screens clearly wider (or, when <see cref="hideIfGreater"/>
/// is off, clearly narrower) than <see cref="aspectRatio"/>; the 0.1 margin keeps near-matches visible.
/// It never shows the object again.
/// </summary>
public sealed class HideOnAspectRatio : Component
{
    private const float MARGIN = 0.1f;

    public float aspectRatio = 1.3333334f;
    public bool hideIfGreater = true;
    public SceneObject? objToHide;

    protected override void Start() => Check();

    public void Check()
    {
        if (objToHide == null)
        {
            Print.Warning(name + ": no object to hide.");
            return;
        }
        var aspect = Runtime.Aspect;
        var hide = hideIfGreater ? aspect > aspectRatio + MARGIN : aspect < aspectRatio - MARGIN;
        if (hide) objToHide.SetActive(false);
    }
}
