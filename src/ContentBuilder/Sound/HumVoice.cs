namespace ContentBuilder.Sound;

/// <summary>
/// A closed-mouth "hmm": a voiced buzz (harmonics falling off like a glottal pulse) through three
/// resonances of a nasal murmur, with a breathy "h" onset, a pitch contour and a little vibrato.
/// </summary>
internal static class HumVoice
{
    /// <param name="pitch">Pitch in Hz at a time in seconds from the start.</param>
    /// <param name="formantScale">1 for a man's voice, about 1.15 for a woman's (a shorter vocal tract).</param>
    /// <param name="breath">0..1: how much air the hum carries.</param>
    public static void Add(float[] dst, double start, double duration, double gain, Func<double, double> pitch,
        double formantScale, double breath, Rng rng)
    {
        int first = SoundClip.Samples(start);
        int count = SoundClip.Samples(duration);
        var f1 = new StateVariableFilter(260 * formantScale, 5);
        var f2 = new StateVariableFilter(1050 * formantScale, 7);
        var f3 = new StateVariableFilter(2400 * formantScale, 8);
        var air = new StateVariableFilter(1400 * formantScale, 2.5);
        double phase = 0;
        double onset = 0.07;
        for (int k = 0; k < count; k++)
        {
            int i = first + k;
            if (i >= dst.Length) break;
            double t = (double)k / SoundClip.Rate;
            double vibrato = 1 + 0.006 * Math.Min(t / 0.3, 1) * Sine.Of(t * 5.3);
            double hz = pitch(t) * vibrato;
            phase += hz / SoundClip.Rate;
            float buzz = Buzz(phase, hz);
            // The "h": air first, the voice fading in under it.
            double voiced = Math.Min(t / onset, 1);
            double level = Math.Min(t / 0.01, 1) * Math.Min((duration - t) / 0.12, 1);
            float noise = rng.Bipolar();
            float source = (float)(voiced * buzz + (breath * 0.35 + (1 - voiced) * 0.6) * noise);
            float shaped = 1.0f * f1.Band(source) + 0.22f * f2.Band(source) + 0.12f * f3.Band(source)
                + (float)((1 - voiced) * 0.3) * air.Band(noise);
            if (i >= 0) dst[i] += (float)(gain * level) * shaped;
        }
    }

    private static readonly double[] Weights = Enumerable.Range(0, 80).Select(n => n == 0 ? 0 : Math.Pow(n, -1.3)).ToArray();

    /// <summary>Sum of harmonics at 1/n^1.3 up to 4.5 kHz: band-limited, so no aliasing whatever the pitch.</summary>
    private static float Buzz(double phase, double hz)
    {
        int harmonics = Math.Clamp((int)(4500 / hz), 1, Weights.Length - 1);
        double sum = 0;
        for (int n = 1; n <= harmonics; n++) sum += Sine.Of(phase * n) * Weights[n];
        return (float)(sum * 0.5);
    }
}
