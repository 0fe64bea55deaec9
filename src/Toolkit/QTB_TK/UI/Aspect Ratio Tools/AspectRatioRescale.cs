using System.Numerics;
using Sugarcrumb.Platform;

namespace QTB_TK.UI.AspectRatio;

/// <summary>Once, at start, scales its object by the factor authored for the nearest screen shape.</summary>
public sealed class AspectRatioRescale : Component
{
    /// <summary>One row of the table: a screen shape as width and height, and the scale on it.</summary>
    public sealed class AspectRatioToScale
    {
        public string name = "";
        public Vector2 aspectRatio;
        public float scale = 0.8f;

        public float aspectRatioValue => aspectRatio.X / aspectRatio.Y;
    }

    public AspectRatioToScale?[] aspectRatios =
    [
        new() { name = "5:4", aspectRatio = new Vector2(5, 4), scale = 0.75f },
        new() { name = "4:3", aspectRatio = new Vector2(4, 3), scale = 0.8f },
        new() { name = "16:9", aspectRatio = new Vector2(16, 9), scale = 0.9f },
        new() { name = "18:9", aspectRatio = new Vector2(18, 9), scale = 1f },
    ];

    protected override void Start() => rescale();

    public void rescale()
    {
        var winner = NearestAspectRatio.Find(aspectRatios, e => e.aspectRatioValue, Runtime.Aspect);
        var s = winner?.scale ?? 1f;
        Transform.localScale = new Vector2(s, s);
    }
}
