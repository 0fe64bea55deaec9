namespace Sugarcrumb.Platform.Services;

/// <summary>
/// Test random source: returns the queued unit values in order (each in [0, 1)), then
/// <see cref="Fallback"/>. Ranges are mapped from the unit value, so a test states draws plainly.
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<double> values = new();

    public ScriptedRandom(params double[] unitValues)
    {
        Enqueue(unitValues);
    }

    public double Fallback { get; set; }
    public int Draws { get; private set; }

    public void Enqueue(params double[] unitValues)
    {
        foreach (var v in unitValues) values.Enqueue(v);
    }

    public double NextDouble()
    {
        Draws++;
        return values.Count > 0 ? values.Dequeue() : Fallback;
    }

    public float Value => (float)NextDouble();

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * (float)NextDouble();

    public int Range(int minInclusive, int maxExclusive)
    {
        var unit = NextDouble();
        if (maxExclusive <= minInclusive) return minInclusive;
        var r = minInclusive + (int)Math.Floor(unit * (maxExclusive - minInclusive));
        return Math.Min(r, maxExclusive - 1);
    }
}
