/*
 * Computes each value from the phase alone and keeps no state, so callers advance the phase
 * themselves.
 */
namespace ContentBuilder.Sound;

/// <summary>One sample of a waveform at a phase given in cycles.</summary>
internal static class Oscillator
{
    public static float Sample(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Sine.Of(phase),
        Wave.Triangle => Triangle(phase),
        Wave.SoftSquare => (float)(Math.Tanh(3.0 * Sine.Of(phase)) / Math.Tanh(3.0)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    private static float Triangle(double phase)
    {
        // Floor wraps negative phases into 0..1 too; x of 0.25 gives 1, 0.5 gives 0, 0.75 gives
        // -1.
        double x = phase - Math.Floor(phase);
        return (float)(x < 0.25 ? 4 * x : x < 0.75 ? 2 - 4 * x : 4 * x - 4);
    }
}
