namespace ContentBuilder.Sound;

/// <summary>
/// The instrument and foley voices the sounds and tunes are built from, each a small recipe on
/// top of the oscillators, FM, plucked strings and filtered noise.
/// </summary>
internal static class Instruments
{
    /// <summary>A small hand bell: inharmonic FM that starts clangy and settles to a pure ring.</summary>
    public static void Bell(float[] dst, double start, double hz, double gain, double decay)
    {
        FmVoice.Add(dst, start, hz, gain, Envelope.Struck(decay), Envelope.Ringing, ratio: 1.4, index: 2.2, indexDecay: decay * 0.35);
        FmVoice.Add(dst, start, hz * 2.76, gain * 0.25, Envelope.Struck(decay * 0.3), Envelope.Ringing, ratio: 1.0, index: 0.5, indexDecay: 0.05);
    }

    /// <summary>Celesta: a bright, soft strike with a pure, medium ring.</summary>
    public static void Celesta(float[] dst, double start, double hz, double gain, double ring = 0.55)
    {
        FmVoice.Add(dst, start, hz, gain, Envelope.Struck(ring), Envelope.Ringing, ratio: 4, index: 1.3, indexDecay: 0.045);
        ToneVoice.Add(dst, start, Wave.Sine, hz * 2, hz * 2, 0, gain * 0.12, Envelope.Struck(ring * 0.4), Envelope.Ringing);
    }

    /// <summary>Electric piano: round FM body with a short metallic tine at the attack.</summary>
    public static void ElectricPiano(float[] dst, double start, double hz, double gain, double held)
    {
        FmVoice.Add(dst, start, hz, gain, new Envelope(0.004, 1.1, 0.35, 0.18), held, ratio: 1, index: 1.6, indexDecay: 0.45);
        FmVoice.Add(dst, start, hz, gain * 0.1, Envelope.Struck(0.08), Envelope.Ringing, ratio: 14, index: 0.6, indexDecay: 0.02);
    }

    /// <summary>Marimba-like mallet: a sine bar with its quickly fading fourth-ish overtone.</summary>
    public static void Mallet(float[] dst, double start, double hz, double gain, double ring = 0.3)
    {
        ToneVoice.Add(dst, start, Wave.Sine, hz, hz, 0, gain, Envelope.Struck(ring, 0.001), Envelope.Ringing);
        ToneVoice.Add(dst, start, Wave.Sine, hz * 3.93, hz * 3.93, 0, gain * 0.3, Envelope.Struck(ring * 0.12, 0.001), Envelope.Ringing);
    }

    /// <summary>Soft sustained chord tone: two detuned triangles for a gentle chorus.</summary>
    public static void Pad(float[] dst, double start, double hz, double gain, double held)
    {
        var env = new Envelope(0.35, 1.2, 0.75, 0.45);
        ToneVoice.Add(dst, start, Wave.Triangle, hz * 1.003, hz * 1.003, 0, gain * 0.5, env, held, 4.1, 0.002);
        ToneVoice.Add(dst, start, Wave.Triangle, hz * 0.997, hz * 0.997, 0, gain * 0.5, env, held, 4.7, 0.002);
    }

    /// <summary>A coin: a few inharmonic metal partials, the higher ones dying fastest.</summary>
    public static void Coin(float[] dst, double start, double hz, double gain, Rng rng)
    {
        double[] ratios = [1, 1.59, 2.14, 2.66, 3.41];
        for (int j = 0; j < ratios.Length; j++)
        {
            double partial = hz * ratios[j] * rng.Range(0.99, 1.01);
            if (partial > 16000) break;
            ToneVoice.Add(dst, start, Wave.Sine, partial, partial, 0, gain / (1 + 0.6 * j),
                Envelope.Struck(0.22 / (1 + 0.7 * j), 0.0005), Envelope.Ringing);
        }
        NoiseVoice.Add(dst, start, gain * 0.3, Envelope.Struck(0.004, 0.0005), Envelope.Ringing, 6000, 6000, 1.5, rng);
    }

    /// <summary>A cluster of tiny jingle bells shaken once.</summary>
    public static void SleighBells(float[] dst, double start, double gain, Rng rng)
    {
        for (int j = 0; j < 7; j++)
        {
            double hz = rng.Range(2800, 6200);
            FmVoice.Add(dst, start + rng.Range(0, 0.03), hz, gain * rng.Range(0.4, 1), Envelope.Struck(rng.Range(0.05, 0.11), 0.0005),
                Envelope.Ringing, ratio: 1.41, index: 1.5, indexDecay: 0.02);
        }
        NoiseVoice.Add(dst, start, gain * 0.5, Envelope.Struck(0.035, 0.001), Envelope.Ringing, 8500, 8500, 1.2, rng);
    }

    /// <summary>A soft kick: a sine falling quickly in pitch.</summary>
    public static void Kick(float[] dst, double start, double gain) =>
        ToneVoice.Add(dst, start, Wave.Sine, 130, 48, 0.07, gain, Envelope.Struck(0.11, 0.001), Envelope.Ringing);

    /// <summary>A brushed cymbal tap.</summary>
    public static void Brush(float[] dst, double start, double gain, Rng rng) =>
        NoiseVoice.Add(dst, start, gain, new Envelope(0.003, 0.035, 0, 0.035), 0.01, 7500, 6500, 0.9, rng);

    /// <summary>A dull knock of wood or metal: a falling low tone under a short noise tap.</summary>
    public static void Thump(float[] dst, double start, double hz, double gain, Rng rng)
    {
        ToneVoice.Add(dst, start, Wave.Sine, hz * 1.6, hz, 0.03, gain, Envelope.Struck(0.07, 0.001), Envelope.Ringing);
        NoiseVoice.Add(dst, start, gain * 0.5, Envelope.Struck(0.02, 0.001), Envelope.Ringing, hz * 8, hz * 5, 1.2, rng);
    }

    /// <summary>A small sharp click (a key, a switch, a ratchet).</summary>
    public static void Tick(float[] dst, double start, double hz, double gain, Rng rng)
    {
        NoiseVoice.Add(dst, start, gain, Envelope.Struck(0.004, 0.0003), Envelope.Ringing, hz, hz, 2.5, rng);
        ToneVoice.Add(dst, start, Wave.Sine, hz * 0.5, hz * 0.5, 0, gain * 0.3, Envelope.Struck(0.006, 0.0003), Envelope.Ringing);
    }

    /// <summary>Cellophane and paper crinkle: many tiny random crackles.</summary>
    public static void Crinkle(float[] dst, double start, double duration, double perSecond, double gain, Rng rng)
    {
        int crackles = (int)(duration * perSecond);
        for (int j = 0; j < crackles; j++)
        {
            double at = start + rng.NextDouble() * duration;
            double hz = rng.Range(2500, 9500);
            NoiseVoice.Add(dst, at, gain * rng.Range(0.2, 1), Envelope.Struck(rng.Range(0.002, 0.007), 0.0003), Envelope.Ringing,
                hz, hz, rng.Range(1.5, 4), rng);
        }
    }
}
