namespace ContentBuilder.Sound;

/// <summary>
/// Noise through a band-pass whose centre glides exponentially over the whole sound: the base of every swish, rustle,
/// hiss and paper sound.
/// </summary>
internal static class NoiseVoice
{
    public static void Add(float[] dst, double start, double gain, Envelope env, double held,
        double fromHz, double toHz, double q, Rng rng)
    {
        int first = SoundClip.Samples(start);
        int count = SoundClip.Samples(env.Duration(held));
        var filter = new StateVariableFilter(fromHz, q);
        double ratio = toHz / fromHz;
        double glide = env.Duration(held);
        var gains = env.Start(held);
        // Band-passed white noise loses level as the band narrows; this keeps gains comparable.
        double makeUp = Math.Sqrt(q);
        for (int k = 0; k < count; k++)
        {
            int i = first + k;
            if (i >= dst.Length) break;
            double t = (double)k / SoundClip.Rate;
            if ((k & 31) == 0 && ratio != 1) filter.Set(fromHz * Math.Pow(ratio, t / glide), q);
            float s = filter.Band(rng.Bipolar());
            float g = gains.Next();
            if (i >= 0) dst[i] += (float)(gain * makeUp) * g * s;
        }
    }
}
