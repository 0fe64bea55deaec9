namespace ContentBuilder.Sound;

/// <summary>Note numbers (69 = A4 = 440 Hz) to frequencies, as the tunes are written in notes.</summary>
internal static class Pitch
{
    public static double Hz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);
}
