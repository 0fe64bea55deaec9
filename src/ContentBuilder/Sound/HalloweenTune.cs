namespace ContentBuilder.Sound;

/// <summary>
/// The Halloween music: a spooky-but-cute waltz in D minor, 16 bars of three at 138 beats a
/// minute — a music-box melody with a chromatic creep, a ghostly organ shadowing it the second
/// time round, pizzicato "oom" and plucked "pah-pah". The last bar's A7 leads back to D minor.
/// </summary>
internal static class HalloweenTune
{
    private const int BeatsPerBar = 3;
    private static readonly Tempo Tempo = new(138);

    private static readonly string[] ChordBars =
    [
        "D2: D4 F4 A4", "D2: D4 F4 A4", "G2: D4 G4 Bb4", "A2: C#4 E4 G4",
        "D2: D4 F4 A4", "Bb2: D4 F4 Bb4", "G2: D4 G4 Bb4", "A2: C#4 E4 G4",
        "D2: D4 F4 A4", "F2: C4 F4 A4", "G2: D4 G4 Bb4", "A2: C#4 E4 G4",
        "Bb2: D4 F4 Bb4", "G2: D4 G4 Bb4", "D2: D4 F4 A4", "A2: C#4 E4 G4",
    ];

    private static readonly string[] MelodyBars =
    [
        "0 D5 1  1 F5 1  2 A5 1",
        "0 G#5 .5  0.5 A5 .5  1 F5 1  2 D5 1",
        "0 G5 1  1 Bb5 1  2 D6 1",
        "0 C#6 1.5  1.5 Bb5 .5  2 A5 1",
        "0 A5 1  1 F5 .5  1.5 E5 .5  2 D5 1",
        "0 F5 1  1 D5 1  2 Bb4 1",
        "0 G4 .5  0.5 Bb4 .5  1 D5 1  2 G5 1",
        "0 E5 1.5  1.5 G5 .5  2 C#5 1",
        "0 D5 1  1 A5 1  2 F5 1",
        "0 C6 1  1 A5 .5  1.5 F5 .5  2 C5 1",
        "0 Bb5 1  1 G5 1  2 D5 1",
        "0 C#5 .5  0.5 E5 .5  1 A5 1  2 G5 1",
        "0 F5 1  1 D5 .5  1.5 F5 .5  2 Bb5 1",
        "0 A5 1  1 G5 1  2 E5 1",
        "0 F5 1  1 A4 1  2 D5 1",
        "0 C#5 1.5  1.5 E5 .5  2 A4 1",
    ];

    public static float[] Render()
    {
        double beats = MelodyBars.Length * BeatsPerBar;
        double spb = Tempo.SecondsPerBeat;
        int loop = SoundClip.Samples(beats * spb);
        var s = new float[loop + SoundClip.Samples(3)];
        var rng = new Rng(801);

        var chords = Score.Chords(BeatsPerBar, ChordBars);
        for (int c = 0; c < chords.Count; c++)
        {
            var chord = chords[c];
            // Oom: the root, or the fifth every other bar.
            int bass = c % 2 == 0 ? chord.Bass : chord.Bass + 7;
            PluckVoice.Add(s, Tempo.Seconds(chord.Beat), Pitch.Hz(bass), 0.55, 0.6 * spb, 0.3, 0.7, rng);
            // Pah-pah: short plucked chords on two and three.
            for (int beat = 1; beat < BeatsPerBar; beat++)
            {
                foreach (int note in chord.Voicing)
                {
                    PluckVoice.Add(s, Tempo.Seconds(chord.Beat + beat), Pitch.Hz(note), 0.1, 0.25 * spb, 0.5, 0.5, rng);
                }
            }
        }

        foreach (var note in Score.Melody(BeatsPerBar, MelodyBars))
        {
            double at = Tempo.Seconds(note.Beat);
            double hz = Pitch.Hz(note.Pitch);
            Instruments.Celesta(s, at, hz, 0.4, 0.25 + 0.2 * note.Length);
            if (note.Beat >= beats / 2)
            {
                // A wobbling organ an octave down, the ghost of the tune.
                ToneVoice.Add(s, at, Wave.Triangle, hz / 2, hz / 2, 0, 0.12, new Envelope(0.04, 0.3, 0.6, 0.12),
                    note.Length * spb - 0.02, 5.5, 0.006);
            }
        }

        return SoundClip.FinishMusic(s, loop, 7000, new Reverb(roomSize: 0.86, damp: 0.35, wet: 0.35));
    }
}
