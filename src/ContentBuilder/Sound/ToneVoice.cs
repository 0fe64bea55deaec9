namespace ContentBuilder.Sound;

/// <summary>A plain oscillator note with an optional exponential pitch glide and vibrato.</summary>
internal static class ToneVoice
{
    public static void Add(float[] dst, double start, Wave wave, double fromHz, double toHz, double glide,
        double gain, Envelope env, double held, double vibratoHz = 0, double vibratoDepth = 0)
    {
        int first = SoundClip.Samples(start);
        int count = SoundClip.Samples(env.Duration(held));
        double phase = 0;
        double ratio = toHz / fromHz;
        for (int k = 0; k < count; k++)
        {
            int i = first + k;
            if (i >= dst.Length) break;
            double t = (double)k / SoundClip.Rate;
            double glideAt = glide > 0 ? Math.Min(t / glide, 1) : 1;
            double hz = fromHz * Math.Pow(ratio, glideAt);
            if (vibratoDepth > 0) hz *= 1 + vibratoDepth * Sine.Of(t * vibratoHz);
            phase += hz / SoundClip.Rate;
            if (i >= 0) dst[i] += (float)(gain * env.At(t, held)) * Oscillator.Sample(wave, phase);
        }
    }
}
