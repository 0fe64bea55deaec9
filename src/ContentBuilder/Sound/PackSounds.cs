namespace ContentBuilder.Sound;

/// <summary>
/// The seasonal attractions: the Christmas tree of candy canes, the Halloween bowl of wrapped
/// sweets and the Spring egg hunt.
/// </summary>
internal static class PackSounds
{
    /// <summary>A cane pulled off the tree: needles rustle, a bauble jingles.</summary>
    public static float[] TreeTake()
    {
        var s = SoundClip.Seconds(0.6);
        var rng = new Rng(501);
        Rustle(s, 0, 0.22, 0.6, rng);
        Instruments.SleighBells(s, 0.04, 0.35, rng);
        Instruments.Celesta(s, 0.08, Pitch.Hz(91), 0.35, 0.18);
        return SoundClip.FinishEffect(s, 0.08);
    }

    /// <summary>The tree touched: branches sway and two ornaments tinkle.</summary>
    public static float[] TreeTouch()
    {
        var s = SoundClip.Seconds(0.8);
        var rng = new Rng(502);
        Rustle(s, 0, 0.4, 0.5, rng);
        Instruments.Celesta(s, 0.05, Pitch.Hz(88), 0.3, 0.25);
        Instruments.Celesta(s, 0.19, Pitch.Hz(95), 0.25, 0.25);
        return SoundClip.FinishEffect(s, 0.1);
    }

    /// <summary>One cane appearing on the tree (heard once per cane as the tree fills): a sparkle.</summary>
    public static float[] TreeFill()
    {
        var s = SoundClip.Seconds(0.35);
        Instruments.Celesta(s, 0, Pitch.Hz(91), 0.6, 0.1);
        Instruments.Celesta(s, 0.03, Pitch.Hz(98), 0.3, 0.07);
        return SoundClip.FinishEffect(s, 0.04);
    }

    /// <summary>A sweet taken from the bowl: a quick crinkle of its wrapper.</summary>
    public static float[] WrapperTake()
    {
        var s = SoundClip.Seconds(0.4);
        var rng = new Rng(504);
        Instruments.Crinkle(s, 0, 0.25, 220, 0.8, rng);
        return SoundClip.FinishEffect(s, 0.04);
    }

    /// <summary>The bowl touched: wrappers shifting, softer and longer.</summary>
    public static float[] WrapperTouch()
    {
        var s = SoundClip.Seconds(0.5);
        var rng = new Rng(505);
        Instruments.Crinkle(s, 0, 0.38, 140, 0.5, rng);
        NoiseVoice.Add(s, 0, 0.15, new Envelope(0.05, 0.1, 0.5, 0.05), 0.3, 3500, 3000, 1.0, rng);
        return SoundClip.FinishEffect(s, 0.05);
    }

    /// <summary>The bowl refilled: a stream of wrapped sweets clattering in, busiest in the middle.</summary>
    public static float[] WrapperPour()
    {
        const double pour = 1.3;
        var s = SoundClip.Seconds(1.6);
        var rng = new Rng(506);
        for (int j = 0; j < 36; j++)
        {
            // Two uniform draws averaged: more sweets land mid-pour than at its ends.
            double at = pour * 0.5 * (rng.NextDouble() + rng.NextDouble());
            double force = rng.Range(0.3, 1);
            Instruments.Tick(s, at, rng.Range(1400, 3200), 0.5 * force, rng);
            Instruments.Crinkle(s, at, 0.03, 300, 0.25 * force, rng);
        }
        return SoundClip.FinishEffect(s, 0.1);
    }

    /// <summary>An egg found: a soft pop and a bird-like chirp up.</summary>
    public static float[] EggHunt()
    {
        var s = SoundClip.Seconds(0.5);
        var rng = new Rng(507);
        ToneVoice.Add(s, 0, Wave.Sine, 500, 260, 0.03, 0.7, Envelope.Struck(0.03, 0.001), Envelope.Ringing);
        Instruments.Tick(s, 0, 2500, 0.25, rng);
        var chirp = new Envelope(0.008, 0.04, 0.3, 0.02);
        ToneVoice.Add(s, 0.07, Wave.Sine, 1500, 2600, 0.07, 0.45, chirp, 0.07, 28, 0.03);
        ToneVoice.Add(s, 0.19, Wave.Sine, 1800, 3100, 0.08, 0.4, chirp, 0.09, 28, 0.03);
        return SoundClip.FinishEffect(s, 0.05);
    }

    /// <summary>Fir needles brushing: short high noise bursts.</summary>
    private static void Rustle(float[] s, double start, double duration, double gain, Rng rng)
    {
        for (int j = 0; j < 14; j++)
        {
            double at = start + rng.NextDouble() * duration;
            double hz = rng.Range(3000, 7000);
            NoiseVoice.Add(s, at, gain * rng.Range(0.3, 1), new Envelope(0.004, 0.02, 0, 0.02), 0.01, hz, hz * 0.8, 1.2, rng);
        }
    }
}
