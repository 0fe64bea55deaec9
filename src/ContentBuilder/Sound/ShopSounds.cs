namespace ContentBuilder.Sound;

/// <summary>Sounds of the shop floor: the till, coins, the door bell, trays and the receipt printer.</summary>
internal static class ShopSounds
{
    /// <summary>The till: key clack, drawer sliding out, and the "ching" of its bell.</summary>
    public static float[] Register()
    {
        var s = SoundClip.Seconds(1.2);
        var rng = new Rng(201);
        Instruments.Tick(s, 0, 2400, 0.5, rng);
        Instruments.Thump(s, 0.015, 110, 0.45, rng);
        NoiseVoice.Add(s, 0.05, 0.25, new Envelope(0.02, 0.08, 0.3, 0.04), 0.14, 700, 420, 2.0, rng);
        Instruments.Thump(s, 0.2, 80, 0.55, rng);
        Instruments.Bell(s, 0.12, 2093, 0.5, 0.32);
        Instruments.Bell(s, 0.125, 2637, 0.35, 0.28);
        return SoundClip.FinishEffect(s, 0.1);
    }

    /// <summary>A tip dropped in the jar: a couple of coins landing on glass.</summary>
    public static float[] Money()
    {
        var s = SoundClip.Seconds(0.7);
        var rng = new Rng(202);
        CoinsInGlass(s, 0, 3, 0.18, rng);
        return SoundClip.FinishEffect(s, 0.08);
    }

    /// <summary>The jar tapped: a handful of coins rattling against the glass.</summary>
    public static float[] CoinsInJar()
    {
        var s = SoundClip.Seconds(1.0);
        var rng = new Rng(203);
        CoinsInGlass(s, 0, 10, 0.45, rng);
        return SoundClip.FinishEffect(s, 0.1);
    }

    /// <summary>The shop door's bell on its spring: a strike and a few smaller bounces.</summary>
    public static float[] Customer()
    {
        var s = SoundClip.Seconds(2.0);
        double[] strikes = [0, 0.11, 0.23, 0.38, 0.55];
        for (int j = 0; j < strikes.Length; j++)
        {
            double force = Math.Pow(0.62, j);
            Instruments.Bell(s, strikes[j], 1760, 0.5 * force, 0.45);
            Instruments.Bell(s, strikes[j] + 0.012, 2217, 0.3 * force, 0.38);
        }
        return SoundClip.FinishEffect(s, 0.3);
    }

    /// <summary>An item taken off the shelf: two cheerful mallet notes up a fourth.</summary>
    public static float[] Buy()
    {
        var s = SoundClip.Seconds(0.45);
        Instruments.Mallet(s, 0, Pitch.Hz(76), 0.6, 0.12);
        Instruments.Mallet(s, 0.07, Pitch.Hz(81), 0.7, 0.16);
        return SoundClip.FinishEffect(s, 0.05);
    }

    /// <summary>Money spent: coins and a bright bell dyad, a short "cha-ching".</summary>
    public static float[] Sell()
    {
        var s = SoundClip.Seconds(0.8);
        var rng = new Rng(206);
        Instruments.Coin(s, 0, 3900, 0.35, rng);
        Instruments.Coin(s, 0.03, 4400, 0.3, rng);
        Instruments.Bell(s, 0.06, Pitch.Hz(88), 0.45, 0.25);
        Instruments.Bell(s, 0.065, Pitch.Hz(92), 0.35, 0.22);
        return SoundClip.FinishEffect(s, 0.1);
    }

    /// <summary>A tray slid along the shelf and set down.</summary>
    public static float[] SlidingTray()
    {
        var s = SoundClip.Seconds(0.45);
        var rng = new Rng(207);
        const double slide = 0.24;
        NoiseVoice.Add(s, 0, 0.55, new Envelope(0.04, 0.1, 0.6, 0.03), slide, 1100, 1600, 2.2, rng);
        NoiseVoice.Add(s, 0, 0.3, new Envelope(0.04, 0.1, 0.6, 0.03), slide, 3200, 4000, 4.0, rng);
        Instruments.Thump(s, slide + 0.01, 150, 0.7, rng);
        Instruments.Tick(s, slide + 0.012, 2800, 0.3, rng);
        return SoundClip.FinishEffect(s, 0.05);
    }

    /// <summary>The receipt printer: a few lines of stepper whine and dot buzz, then the paper torn off.</summary>
    public static float[] ReceiptPrinter()
    {
        var s = SoundClip.Seconds(1.6);
        var rng = new Rng(208);
        const double line = 0.13;
        const double gap = 0.05;
        for (int j = 0; j < 6; j++) PrintLine(s, j * (line + gap), line, rng);
        double tear = 6 * (line + gap) + 0.06;
        NoiseVoice.Add(s, tear, 0.6, new Envelope(0.01, 0.05, 0.5, 0.03), 0.12, 2000, 5000, 1.0, rng);
        Instruments.Crinkle(s, tear, 0.14, 260, 0.5, rng);
        return SoundClip.FinishEffect(s, 0.05);
    }

    /// <summary>One printed line: a motor tone and a buzz of dot strikes chopped at the strike rate.</summary>
    private static void PrintLine(float[] s, double start, double duration, Rng rng)
    {
        int first = SoundClip.Samples(start);
        int count = SoundClip.Samples(duration);
        var band = new StateVariableFilter(2600, 3);
        double motor = 0;
        for (int k = 0; k < count && first + k < s.Length; k++)
        {
            double t = (double)k / SoundClip.Rate;
            double edge = Math.Min(Math.Min(t / 0.008, (duration - t) / 0.008), 1);
            motor += 620.0 / SoundClip.Rate;
            // Rounded pulses rather than hard gating, which would spray hiss up to the top.
            float lobe = Math.Max(0f, Sine.Of(t * 240));
            float strikes = 0.15f + 0.85f * lobe * lobe;
            float buzz = band.Band(rng.Bipolar()) * strikes;
            s[first + k] += (float)(edge * (0.5 * buzz + 0.12 * Oscillator.Sample(Wave.SoftSquare, motor)));
        }
    }

    /// <summary>Coins falling into a glass jar, each clink ringing the glass a little.</summary>
    private static void CoinsInGlass(float[] s, double start, int coins, double spread, Rng rng)
    {
        for (int j = 0; j < coins; j++)
        {
            double at = start + (j == 0 ? 0 : rng.Range(0, spread));
            double force = j == 0 ? 1 : rng.Range(0.35, 0.9);
            Instruments.Coin(s, at, rng.Range(3300, 5200), 0.4 * force, rng);
            ToneVoice.Add(s, at, Wave.Sine, 1510, 1510, 0, 0.08 * force, Envelope.Struck(0.18, 0.001), Envelope.Ringing);
            ToneVoice.Add(s, at, Wave.Sine, 2890, 2890, 0, 0.05 * force, Envelope.Struck(0.1, 0.001), Envelope.Ringing);
        }
    }
}
