/*
 * Sets one uniform local scale, taken from the table row that NearestAspectRatio.Find picks for
 * Runtime.Aspect.
 */
using System.Numerics;
using Sugarcrumb.Platform;

namespace QTB_TK.UI.AspectRatio;

/// <summary>Once, at start, scales its object by the factor authored for the nearest width-over-height ratio.</summary>
public sealed class RescaleForAspectRatio : Component
{
    public AspectRatioToScale?[] aspectRatios =
    [
        new() { aspectratio = 1.25f, scale = 0.75f },
        new() { aspectratio = 1.3333334f, scale = 0.8f },
        new() { aspectratio = 1.5f, scale = 0.9f },
        new() { aspectratio = 1.6f, scale = 0.95f },
        new() { aspectratio = 1.7777778f, scale = 1f },
    ];

    protected override void Start() => rescale();

    public void rescale()
    {
        // With the default rows, aspect 1.4 gets 0.8, being 0.07 from 1.3333334 but 0.1 from 1.5.
        var winner = NearestAspectRatio.Find(aspectRatios, e => e.aspectratio, Runtime.Aspect);
        var s = winner?.scale ?? 1f;
        // Assigned, not multiplied, so repeated calls do not compound the scale.
        Transform.localScale = new Vector2(s, s);
    }
}
