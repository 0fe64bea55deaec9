/*
 * Mixes one note into dst on top of what is there, accumulating phase per sample so pitch changes
 * cause no jump in the waveform.
 */
namespace ContentBuilder.Sound;

/// <summary>A plain oscillator note with an optional exponential pitch glide and vibrato.</summary>
internal static class ToneVoice
{
    public static void Add(float[] dst, double start, Wave wave, double fromHz, double toHz, double glide,
        double gain, Envelope env, double held, double vibratoHz = 0, double vibratoDepth = 0)
    {
        int first = SoundClip.Samples(start);
        int count = SoundClip.Samples(env.Duration(held));
        var gains = env.Start(held);
        long glideSamples = SoundClip.Samples(glide);
        // Equal ratio per sample: 500 to 260 Hz over 0.03 s is 1323 multiplications by
        // (260/500)^(1/1323).
        double glideStep = glideSamples > 0 ? Math.Pow(toHz / fromHz, 1.0 / glideSamples) : 1;
        double hz = glideSamples > 0 ? fromHz : toHz;
        double phase = 0;
        for (int k = 0; k < count; k++)
        {
            int i = first + k;
            if (i >= dst.Length) break;
            if (k < glideSamples) hz *= glideStep;
            else hz = toHz;
            double step = hz / SoundClip.Rate;
            // Bends only this sample's step; changing hz itself would compound into the glide.
            if (vibratoDepth > 0) step *= 1 + vibratoDepth * Sine.Of((double)k / SoundClip.Rate * vibratoHz);
            phase += step;
            float g = gains.Next();
            // Samples before the buffer are skipped only here, after phase and envelope have
            // advanced.
            if (i >= 0) dst[i] += (float)gain * g * Oscillator.Sample(wave, phase);
        }
    }
}
