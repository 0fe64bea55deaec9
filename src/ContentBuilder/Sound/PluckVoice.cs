namespace ContentBuilder.Sound;

/// <summary>
/// Karplus-Strong plucked string: a burst of filtered noise circulating in a tuned delay line
/// whose averaging filter takes the highs out a little more on every pass.
/// </summary>
internal static class PluckVoice
{
    /// <param name="brightness">0..1: how much treble the pluck starts with.</param>
    /// <param name="ring">Seconds for the string to fall by 60 dB.</param>
    public static void Add(float[] dst, double start, double hz, double gain, double held, double brightness,
        double ring, Rng rng)
    {
        double period = (double)SoundClip.Rate / hz - 0.5; // the averaging filter adds half a sample
        int length = (int)Math.Floor(period);
        double frac = period - length;
        double allpass = (1 - frac) / (1 + frac); // tunes the fractional remainder of the period
        var line = new float[length];
        var tone = new OnePole(200 + brightness * 9000);
        for (int j = 0; j < length; j++) line[j] = tone.Low(rng.Bipolar());
        double mean = line.Average();
        for (int j = 0; j < length; j++) line[j] -= (float)mean;

        float loss = (float)Math.Pow(0.001, 1.0 / (hz * ring));
        const double release = 0.04;
        int first = SoundClip.Samples(start);
        int count = SoundClip.Samples(held + release * 6);
        float previous = 0, apIn = 0, apOut = 0;
        int p = 0;
        for (int k = 0; k < count; k++)
        {
            int i = first + k;
            if (i >= dst.Length) break;
            float y = line[p];
            float averaged = 0.5f * (y + previous) * loss;
            previous = y;
            float tuned = (float)(allpass * (averaged - apOut) + apIn);
            apIn = averaged;
            apOut = tuned;
            line[p] = tuned;
            p = p + 1 == length ? 0 : p + 1;
            double t = (double)k / SoundClip.Rate;
            // A millisecond's ramp keeps the noise burst from stepping in with a click.
            double damp = t < held ? Math.Min(t / 0.001, 1) : Math.Exp(-(t - held) / release);
            if (i >= 0) dst[i] += (float)(gain * damp) * y;
        }
    }
}
