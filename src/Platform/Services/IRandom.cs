namespace Sugarcrumb.Platform.Services;

/// <summary>Every random draw of the game goes through this.</summary>
public interface IRandom
{
    /// <summary>A uniform number in [0, 1).</summary>
    double NextDouble();

    /// <summary>A uniform float in [0, 1].</summary>
    float Value { get; }

    /// <summary>A uniform float in [min, max] (both ends possible).</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A uniform integer in [min, max); min when max ≤ min.</summary>
    int Range(int minInclusive, int maxExclusive);
}
