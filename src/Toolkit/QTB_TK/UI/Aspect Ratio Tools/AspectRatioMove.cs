/*
 * Positions a UI object by passing its table of shapes to NearestAspectRatio.Find with
 * Runtime.Aspect and assigning the winning row's offset to the anchored position.
 */
using System.Numerics;
using Sugarcrumb.Platform;

namespace QTB_TK.UI.AspectRatio;

/// <summary>Once, at start, moves its object to the position authored for the nearest screen shape.</summary>
public sealed class AspectRatioMove : Component
{
    public AspectRatioToPosition?[] aspectRatios =
    [
        new() { name = "5:4", aspectRatio = new Vector2(5, 4) },
        new() { name = "4:3", aspectRatio = new Vector2(4, 3) },
        new() { name = "16:9", aspectRatio = new Vector2(16, 9) },
        new() { name = "18:9", aspectRatio = new Vector2(18, 9) },
    ];

    protected override void Start() => reposition();

    public void reposition()
    {
        var winner = NearestAspectRatio.Find(aspectRatios, e => e.aspectRatioValue, Runtime.Aspect);
        // Without a winner the object goes to the origin: with the default rows, aspect 3 is
        // exactly 1 from 18:9, which is too far.
        var offset = winner?.offset ?? Vector3.Zero;
        Transform.anchoredPosition = new Vector2(offset.X, offset.Y);
    }
}
