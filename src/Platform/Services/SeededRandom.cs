/*
 * Draws from one Random, so a given seed repeats its results when the calls come in the same
 * order.
 */
namespace Sugarcrumb.Platform.Services;

public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    public SeededRandom(int? seed = null)
    {
        random = seed.HasValue ? new Random(seed.Value) : new Random();
    }

    public double NextDouble() => random.NextDouble();

    /// <summary>
    /// The upper bound is exclusive, so the draw can reach 16,777,216 and the result can be exactly
    /// 1.
    /// </summary>
    public float Value => (float)(random.Next(0, 16_777_217) / 16_777_216.0);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>
    /// An empty range returns min without advancing the sequence.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
