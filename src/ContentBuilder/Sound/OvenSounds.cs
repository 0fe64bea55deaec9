namespace ContentBuilder.Sound;

/// <summary>
/// The oven: its "ding" when done, and the start, hum loop and end that play one after another
/// while a batch bakes. Start, loop and end share the hum recipe and one normalising gain, so the
/// start ends at the loop's level and the end begins there.
/// </summary>
internal static class OvenSounds
{
    private const double StartLength = 14.0;
    private const double LoopLength = 4.0;
    private const double LoopFade = 0.5;
    private const double EndLength = 1.8;

    /// <summary>The kitchen timer bell: one bright strike with a quieter answer.</summary>
    public static float[] Bell()
    {
        var s = SoundClip.Seconds(2.2);
        Instruments.Bell(s, 0, 1568, 0.8, 0.55);
        Instruments.Bell(s, 0.004, 3136, 0.15, 0.3);
        Instruments.Bell(s, 0.32, 1568, 0.3, 0.45);
        return SoundClip.FinishEffect(s, 0.3);
    }

    public static float[] Start() => Family().Start;

    public static float[] Loop() => Family().Loop;

    public static float[] End() => Family().End;

    private static (float[] Start, float[] Loop, float[] End) Family()
    {
        var start = RenderStart();
        var loop = RenderLoop();
        var end = RenderEnd();
        SoundClip.NormalizeTogether(start, loop, end);
        return (start, loop, end);
    }

    /// <summary>Door shut, knob turned, igniter ticking, the gas catching, then the fan spinning up.</summary>
    private static float[] RenderStart()
    {
        var s = SoundClip.Seconds(StartLength);
        var rng = new Rng(301);
        Instruments.Thump(s, 0, 70, 0.9, rng);
        Instruments.Tick(s, 0.004, 1500, 0.4, rng);
        foreach (double hz in (double[])[640, 1130, 1720])
        {
            ToneVoice.Add(s, 0.005, Wave.Sine, hz, hz, 0, 0.06, Envelope.Struck(0.1, 0.001), Envelope.Ringing);
        }
        foreach (double at in (double[])[0.55, 0.63, 0.71]) Instruments.Tick(s, at, 3000, 0.3, rng);
        foreach (double at in (double[])[1.0, 1.22, 1.44, 1.66]) Instruments.Tick(s, at, 4200, 0.4, rng);
        NoiseVoice.Add(s, 1.75, 0.9, new Envelope(0.06, 0.3, 0.2, 0.3), 0.3, 180, 700, 0.8, rng);
        // Metal creaking as it warms.
        foreach (double at in (double[])[4.2, 6.8, 9.5, 12.1])
        {
            ToneVoice.Add(s, at, Wave.Sine, 1700, 1650, 0.05, 0.035, Envelope.Struck(0.06, 0.001), Envelope.Ringing);
        }
        Hum(s, 0, s.Length, t => Smooth((t - 1.9) / 5.0), t => 0.3 + 0.7 * Smooth((t - 1.9) / 4.0), rng);
        SoundClip.Fade(s, SoundClip.Samples(0.001), SoundClip.Samples(0.01));
        return s;
    }

    /// <summary>
    /// Four seconds of hum. Its tones repeat exactly every four seconds; its noise is crossfaded
    /// over the loop point.
    /// </summary>
    private static float[] RenderLoop()
    {
        int loop = SoundClip.Samples(LoopLength);
        int fade = SoundClip.Samples(LoopFade);
        var noise = new float[loop + fade];
        HumNoise(noise, 0, noise.Length, _ => 1, _ => 1, new Rng(302));
        var s = SoundClip.CrossfadeLoop(noise, loop, fade);
        HumTones(s, 0, loop, _ => 1, _ => 1);
        return s;
    }

    /// <summary>The thermostat clicks off and the fan winds down.</summary>
    private static float[] RenderEnd()
    {
        var s = SoundClip.Seconds(EndLength);
        var rng = new Rng(303);
        Hum(s, 0, s.Length, t => Math.Exp(-t / 0.35), t => 0.35 + 0.65 * Math.Exp(-t / 0.5), rng);
        Instruments.Tick(s, 0.02, 2000, 0.35, rng);
        Instruments.Thump(s, 0.02, 200, 0.2, rng);
        SoundClip.Fade(s, SoundClip.Samples(0.001), SoundClip.Samples(0.01));
        return s;
    }

    private static void Hum(float[] s, int first, int count, Func<double, double> level, Func<double, double> speed, Rng rng)
    {
        HumNoise(s, first, count, level, speed, rng);
        HumTones(s, first, count, level, speed);
    }

    /// <summary>Mains hum of the element and the fan's blade tone, which slows with <paramref name="speed"/>.</summary>
    private static void HumTones(float[] s, int first, int count, Func<double, double> level, Func<double, double> speed)
    {
        double mains = 0, blade = 0;
        for (int k = 0; k < count; k++)
        {
            double t = (double)k / SoundClip.Rate;
            mains += 100.0 / SoundClip.Rate;
            blade += 120.0 * speed(t) / SoundClip.Rate;
            double swirl = 1 + 0.2 * Sine.Of(t * 0.25);
            double tone = 0.1 * Sine.Of(mains) + 0.05 * Sine.Of(mains * 2) + 0.025 * Sine.Of(mains * 3)
                + 0.05 * swirl * Oscillator.Sample(Wave.Triangle, blade);
            s[first + k] += (float)(level(t) * tone);
        }
    }

    /// <summary>The rush of air through the fan and a faint hiss of heat.</summary>
    private static void HumNoise(float[] s, int first, int count, Func<double, double> level, Func<double, double> speed, Rng rng)
    {
        var low = new StateVariableFilter(450, 0.7);
        var hiss = new StateVariableFilter(1800, 0.8);
        for (int k = 0; k < count; k++)
        {
            double t = (double)k / SoundClip.Rate;
            if ((k & 63) == 0) low.Set(450 * speed(t), 0.7);
            double swirl = 1 + 0.15 * Sine.Of(t * 0.5);
            float n = rng.Bipolar();
            s[first + k] += (float)(level(t) * (0.5 * swirl * low.Low(n) + 0.05 * hiss.Band(n)));
        }
    }

    private static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
