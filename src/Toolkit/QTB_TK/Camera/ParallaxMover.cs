using System.Numerics;
using Sugarcrumb.Platform;

namespace QTB_TK.Camera;

/// <summary>
/// Moves a background layer sideways at 1 / <see cref="distance"/> of its reference's speed, for
/// depth. With <see cref="keepPosition"/> the layer keeps the gap to the reference it started with.
/// </summary>
public sealed class ParallaxMover : Component
{
    public SceneObject? referenceObject;
    public float distance = 1.2f;
    public bool keepPosition;

    private float offset;
    private bool haveOffset;

    protected override void Update()
    {
        if (distance == 0f || referenceObject == null) return;
        var referenceX = referenceObject.Transform.anchoredPosition.X;
        var newXpos = referenceX / distance;
        if (keepPosition)
        {
            if (!haveOffset)
            {
                offset = Transform.anchoredPosition.X - referenceX;
                haveOffset = true;
            }
            newXpos += offset;
        }
        Transform.anchoredPosition = new Vector2(newXpos, Transform.anchoredPosition.Y);
    }
}
