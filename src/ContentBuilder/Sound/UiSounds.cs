namespace ContentBuilder.Sound;

/// <summary>Menu, reward and progress sounds: short, bright and soft-edged so they never tire.</summary>
internal static class UiSounds
{
    /// <summary>A soft wooden pop for buttons.</summary>
    public static float[] Button()
    {
        var s = SoundClip.Seconds(0.12);
        var rng = new Rng(101);
        ToneVoice.Add(s, 0, Wave.Sine, 880, 540, 0.035, 1.0, Envelope.Struck(0.022, 0.001), Envelope.Ringing);
        ToneVoice.Add(s, 0, Wave.Sine, 1760, 1100, 0.02, 0.2, Envelope.Struck(0.01, 0.001), Envelope.Ringing);
        Instruments.Tick(s, 0, 3200, 0.25, rng);
        return SoundClip.FinishEffect(s);
    }

    /// <summary>A light tick for tabs.</summary>
    public static float[] Click()
    {
        var s = SoundClip.Seconds(0.06);
        var rng = new Rng(102);
        ToneVoice.Add(s, 0, Wave.Sine, 1900, 1500, 0.01, 0.8, Envelope.Struck(0.008, 0.0005), Envelope.Ringing);
        Instruments.Tick(s, 0, 5200, 0.6, rng);
        return SoundClip.FinishEffect(s, 0.005);
    }

    /// <summary>A bubbly rising "bloop" as a card pops up.</summary>
    public static float[] Popup()
    {
        var s = SoundClip.Seconds(0.3);
        var env = new Envelope(0.006, 0.06, 0.2, 0.035);
        ToneVoice.Add(s, 0, Wave.Sine, 360, 1050, 0.09, 1.0, env, 0.1);
        ToneVoice.Add(s, 0, Wave.Triangle, 720, 2100, 0.09, 0.12, env, 0.08);
        Instruments.Celesta(s, 0.07, Pitch.Hz(88), 0.18, 0.08);
        return SoundClip.FinishEffect(s);
    }

    /// <summary>Air swept past: a rising then falling band of noise.</summary>
    public static float[] Woosh()
    {
        var s = SoundClip.Seconds(0.55);
        var rng = new Rng(104);
        var env = new Envelope(0.2, 0.1, 0, 0.08);
        NoiseVoice.Add(s, 0, 1.0, env, 0.2, 350, 2600, 1.4, rng);
        NoiseVoice.Add(s, 0.03, 0.35, env, 0.2, 900, 5200, 3.0, rng);
        return SoundClip.FinishEffect(s, 0.03);
    }

    /// <summary>A quick twinkle up a major chord.</summary>
    public static float[] Experience()
    {
        var s = SoundClip.Seconds(0.9);
        int[] notes = [84, 88, 91, 96];
        for (int j = 0; j < notes.Length; j++) Instruments.Celesta(s, j * 0.05, Pitch.Hz(notes[j]), 0.6 + 0.1 * j, 0.25);
        return SoundClip.FinishEffect(s, 0.1);
    }

    /// <summary>Something new found: a pentatonic glissando up into a ringing chord.</summary>
    public static float[] Discover()
    {
        var s = SoundClip.Seconds(1.6);
        int[] run = [72, 74, 76, 79, 81, 84, 86, 88];
        for (int j = 0; j < run.Length; j++) Instruments.Celesta(s, j * 0.045, Pitch.Hz(run[j]), 0.45, 0.3);
        double chord = run.Length * 0.045;
        foreach (int note in (int[])[79, 84, 88, 91]) Instruments.Bell(s, chord, Pitch.Hz(note), 0.3, 0.45);
        Instruments.Celesta(s, chord, Pitch.Hz(96), 0.35, 0.5);
        return SoundClip.FinishEffect(s, 0.15);
    }

    /// <summary>A token picked up: two bright steps, the second ringing.</summary>
    public static float[] EarnToken()
    {
        var s = SoundClip.Seconds(0.45);
        ToneVoice.Add(s, 0, Wave.SoftSquare, Pitch.Hz(83), Pitch.Hz(83), 0, 0.5, new Envelope(0.002, 0.05, 0.6, 0.01), 0.06);
        ToneVoice.Add(s, 0.06, Wave.SoftSquare, Pitch.Hz(88), Pitch.Hz(88), 0, 0.5, Envelope.Struck(0.09), Envelope.Ringing);
        Instruments.Celesta(s, 0.06, Pitch.Hz(100), 0.3, 0.12);
        return SoundClip.FinishEffect(s, 0.05);
    }

    /// <summary>A little fanfare: a mallet arpeggio into a held chord with sparkle on top.</summary>
    public static float[] PackLevelUp()
    {
        var s = SoundClip.Seconds(1.8);
        int[] arpeggio = [67, 72, 76, 79];
        for (int j = 0; j < arpeggio.Length; j++) Instruments.Mallet(s, j * 0.085, Pitch.Hz(arpeggio[j]), 0.5, 0.25);
        double chord = arpeggio.Length * 0.085;
        foreach (int note in (int[])[72, 76, 79, 84]) Instruments.ElectricPiano(s, chord, Pitch.Hz(note), 0.28, 0.6);
        int[] sparkle = [91, 96, 100, 103];
        for (int j = 0; j < sparkle.Length; j++) Instruments.Celesta(s, chord + 0.05 + j * 0.06, Pitch.Hz(sparkle[j]), 0.18, 0.3);
        return SoundClip.FinishEffect(s, 0.2);
    }

    /// <summary>
    /// Research and placement progress: soft pings turning round a chord, one second long and
    /// played over and over. The pings of the end ring on into the start.
    /// </summary>
    public static float[] ExperienceLoop()
    {
        const double length = 1.0;
        int loop = SoundClip.Samples(length);
        var s = new float[loop + SoundClip.Samples(0.5)];
        int[] notes = [84, 88, 91, 88, 86, 89, 93, 89];
        for (int j = 0; j < notes.Length; j++)
        {
            Instruments.Celesta(s, j * length / notes.Length, Pitch.Hz(notes[j]), j % 4 == 0 ? 0.5 : 0.35, 0.07);
        }
        var looped = SoundClip.FoldTail(s, loop);
        SoundClip.Normalize(looped);
        return looped;
    }

    /// <summary>
    /// A new bakery level: a short brassy "ta-ta-taa" up to the tonic, a held major chord over a
    /// shimmer of noise, and sparkles running up on top.
    /// </summary>
    public static float[] LevelUp()
    {
        var s = SoundClip.Seconds(1.5);
        var rng = new Rng(105);
        (double at, int note, double held)[] calls = [(0, 67, 0.07), (0.1, 67, 0.07), (0.2, 72, 0.5)];
        foreach (var (at, note, held) in calls)
        {
            var env = new Envelope(0.008, 0.12, 0.7, 0.12);
            ToneVoice.Add(s, at, Wave.SoftSquare, Pitch.Hz(note) * 0.98, Pitch.Hz(note), 0.025, 0.32, env, held, 5.5, 0.004);
            ToneVoice.Add(s, at, Wave.Triangle, Pitch.Hz(note + 12), Pitch.Hz(note + 12), 0, 0.12, env, held);
        }
        foreach (int note in (int[])[64, 67, 72, 76]) Instruments.ElectricPiano(s, 0.2, Pitch.Hz(note), 0.16, 0.55);
        NoiseVoice.Add(s, 0.18, 0.18, new Envelope(0.05, 0.3, 0.2, 0.25), 0.4, 5200, 9000, 1.2, rng);
        int[] sparkle = [84, 88, 91, 96, 100];
        for (int j = 0; j < sparkle.Length; j++) Instruments.Celesta(s, 0.26 + j * 0.055, Pitch.Hz(sparkle[j]), 0.22, 0.35);
        return SoundClip.FinishEffect(s, 0.15);
    }

    /// <summary>
    /// An achievement: two soft bell chimes a fourth apart and a short twinkle, quiet and brief
    /// enough to sit over a sale's own sounds.
    /// </summary>
    public static float[] Achievement()
    {
        var s = SoundClip.Seconds(1.1);
        Instruments.Bell(s, 0, Pitch.Hz(79), 0.35, 0.3);
        Instruments.Bell(s, 0.12, Pitch.Hz(84), 0.4, 0.5);
        foreach (int note in (int[])[76, 79, 84]) Instruments.Celesta(s, 0.12, Pitch.Hz(note), 0.18, 0.45);
        int[] twinkle = [91, 96, 100];
        for (int j = 0; j < twinkle.Length; j++) Instruments.Celesta(s, 0.2 + j * 0.05, Pitch.Hz(twinkle[j]), 0.16, 0.25);
        return SoundClip.FinishEffect(s, 0.12);
    }
}
