namespace ContentBuilder.Sound;

/// <summary>
/// The Spring music: a skipping tune in F, 16 bars at 104 beats a minute — a marimba melody with a
/// breathy whistle doubling it the second time round, a plucked walking bass, light plucked chords
/// on the off-beats and a soft brush on two and four. The last bar's C7 leads back to F.
/// </summary>
internal static class SpringTune
{
    private const int BeatsPerBar = 4;
    private static readonly Tempo Tempo = new(104);

    private static readonly string[] ChordBars =
    [
        "F2: A3 C4 F4", "Bb2: Bb3 D4 F4", "C3: G3 C4 E4", "F2: A3 C4 F4",
        "D2: A3 D4 F4", "G2: G3 Bb3 D4", "C3: G3 Bb3 E4", "F2: A3 C4 F4",
        "Bb2: Bb3 D4 F4", "F2: A3 C4 F4", "G2: Bb3 D4 G4", "C3: G3 C4 E4",
        "F2: A3 C4 F4", "D2: A3 D4 F#4", "G2: Bb3 D4 G4 | C3: Bb3 C4 E4", "F2: A3 C4 F4 | C3: Bb3 C4 E4",
    ];

    private static readonly string[] MelodyBars =
    [
        "0 C5 .5  0.5 F5 .5  1 A5 1  2 G5 .5  2.5 F5 .5  3 A5 1",
        "0 Bb5 1  1 D6 .5  1.5 C6 .5  2 Bb5 1  3 F5 1",
        "0 E5 .5  0.5 G5 .5  1 C6 1  2 Bb5 .5  2.5 A5 .5  3 G5 1",
        "0 A5 1.5  1.5 G5 .5  2 F5 2",
        "0 F5 .5  0.5 A5 .5  1 D6 1  2 C6 .5  2.5 A5 .5  3 F5 1",
        "0 G5 1  1 Bb5 .5  1.5 A5 .5  2 G5 1  3 D5 1",
        "0 E5 .5  0.5 G5 .5  1 Bb5 1  2 C6 1  3 E5 1",
        "0 F5 1  1 A5 .5  1.5 C6 .5  2 F6 2",
        "0 D6 1  1 C6 .5  1.5 Bb5 .5  2 F5 1.5  3.5 G5 .5",
        "0 A5 1  1 C6 .5  1.5 A5 .5  2 F5 1  3 C5 1",
        "0 D5 .5  0.5 G5 .5  1 Bb5 1  2 D6 1  3 Bb5 1",
        "0 C6 1.5  1.5 Bb5 .5  2 G5 1  3 E5 1",
        "0 F5 .5  0.5 A5 .5  1 C6 1  2 A5 .5  2.5 C6 .5  3 F6 1",
        "0 F#5 1  1 A5 .5  1.5 D6 .5  2 C6 1  3 A5 1",
        "0 Bb5 1  1 G5 1  2 E5 1  3 C6 1",
        "0 A5 1.5  1.5 F5 .5  2 G5 .5  2.5 E5 .5  3 C5 1",
    ];

    public static float[] Render()
    {
        double beats = MelodyBars.Length * BeatsPerBar;
        double spb = Tempo.SecondsPerBeat;
        int loop = SoundClip.Samples(beats * spb);
        var s = new float[loop + SoundClip.Samples(3)];
        var rng = new Rng(402);

        foreach (var chord in Score.Chords(BeatsPerBar, ChordBars))
        {
            // A walking bass: root, fifth, and back, one plucked note a beat.
            int[] walk = [chord.Bass, chord.Bass + 7, chord.Bass + 12, chord.Bass + 7];
            for (int beat = 0; beat < chord.Length; beat++)
            {
                PluckVoice.Add(s, Tempo.Seconds(chord.Beat + beat), Pitch.Hz(walk[beat % walk.Length]), 0.45, 0.7 * spb, 0.35, 0.6, rng);
                // Off-beat plucked chords give the tune its skip.
                foreach (int note in chord.Voicing)
                {
                    PluckVoice.Add(s, Tempo.Seconds(chord.Beat + beat + 0.5), Pitch.Hz(note), 0.07, 0.2 * spb, 0.55, 0.5, rng);
                }
            }
        }

        foreach (var note in Score.Melody(BeatsPerBar, MelodyBars))
        {
            double at = Tempo.Seconds(note.Beat);
            double hz = Pitch.Hz(note.Pitch);
            Instruments.Mallet(s, at, hz, 0.42, 0.2 + 0.15 * note.Length);
            if (note.Beat >= beats / 2)
            {
                // A whistle an octave up, with a gentle vibrato.
                ToneVoice.Add(s, at, Wave.Triangle, hz * 2, hz * 2, 0, 0.05, new Envelope(0.05, 0.2, 0.7, 0.1),
                    note.Length * spb - 0.03, 5, 0.004);
            }
        }

        for (int beat = 1; beat < beats; beat += 2)
        {
            Instruments.Brush(s, Tempo.Seconds(beat), 0.12, rng);
        }

        return SoundClip.FinishMusic(s, loop, 8000, new Reverb(roomSize: 0.8, damp: 0.35, wet: 0.28));
    }
}
