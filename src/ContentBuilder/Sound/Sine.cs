namespace ContentBuilder.Sound;

/// <summary>
/// Sine by phase in cycles, from a polynomial instead of Math.Sin: plain arithmetic gives the
/// same bits on every platform (so the WAV bytes do not depend on the C runtime) and is faster.
/// </summary>
internal static class Sine
{
    public static float Of(double phase)
    {
        double x = phase - Math.Floor(phase);
        double sign = 1.0;
        if (x >= 0.5)
        {
            x -= 0.5;
            sign = -1.0;
        }
        if (x > 0.25) x = 0.5 - x;
        double t = x * (2.0 * Math.PI);
        double t2 = t * t;
        // Taylor series to t^11: error below 1e-7 on [0, pi/2], far under 16-bit resolution.
        double s = t * (1.0 + t2 * (-1.0 / 6 + t2 * (1.0 / 120 + t2 * (-1.0 / 5040
            + t2 * (1.0 / 362880 + t2 * (-1.0 / 39916800))))));
        return (float)(sign * s);
    }
}
