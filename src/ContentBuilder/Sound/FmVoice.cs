namespace ContentBuilder.Sound;

/// <summary>
/// Two-operator FM: a carrier phase-modulated by a sine at <c>ratio</c> times its pitch. The
/// modulation index fades with its own time constant, so notes start bright and mellow as they
/// ring: bells with non-integer ratios, electric piano and mallets with integer ones.
/// </summary>
internal static class FmVoice
{
    public static void Add(float[] dst, double start, double hz, double gain, Envelope env, double held,
        double ratio, double index, double indexDecay)
    {
        int first = SoundClip.Samples(start);
        int count = SoundClip.Samples(env.Duration(held));
        double carrierStep = hz / SoundClip.Rate;
        double modulatorStep = hz * ratio / SoundClip.Rate;
        double indexFall = Math.Exp(-1.0 / (indexDecay * SoundClip.Rate));
        double currentIndex = index / (2 * Math.PI); // phase offsets are in cycles
        var gains = env.Start(held);
        for (int k = 0; k < count; k++)
        {
            int i = first + k;
            if (i >= dst.Length) break;
            float m = Sine.Of(k * modulatorStep);
            float s = Sine.Of(k * carrierStep + currentIndex * m);
            currentIndex *= indexFall;
            float g = gains.Next();
            if (i >= 0) dst[i] += (float)gain * g * s;
        }
    }
}
