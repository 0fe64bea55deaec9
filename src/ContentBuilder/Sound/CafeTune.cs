namespace ContentBuilder.Sound;

/// <summary>
/// The bakery's background music: an easy-going swung cafe tune in F, 16 bars at 100 beats a
/// minute — electric piano chords, a plucked bass line, a plucked melody (doubled with bells the
/// second time round) and brushes. The last bar leads back into the first.
/// </summary>
internal static class CafeTune
{
    private const int BeatsPerBar = 4;
    private static readonly Tempo Tempo = new(100, Swing: 0.08);

    private static readonly string[] ChordBars =
    [
        "F2: A3 C4 E4 G4", "D2: F3 A3 C4 E4", "G2: F3 Bb3 D4 F4", "C2: E3 Bb3 D4 G4",
        "F2: A3 C4 E4 G4", "A2: G3 C4 E4 G4 | D2: F#3 C4 E4 A4", "G2: F3 Bb3 D4 F4", "C2: F3 Bb3 D4 G4 | C2: E3 Bb3 D4 G4",
        "Bb2: A3 D4 F4 A4", "A2: G3 C4 E4 G4", "G2: F3 Bb3 D4 F4", "F2: A3 C4 E4 G4",
        "Bb2: A3 D4 F4 A4", "A2: G3 C#4 E4 A4", "D2: F3 A3 C4 E4 | G2: F3 B3 D4 G4", "G2: F3 Bb3 D4 F4 | C2: E3 Bb3 D4 G4",
    ];

    private static readonly string[] MelodyBars =
    [
        "0.5 A4 .5  1 C5 1  2 E5 .5  2.5 D5 .5  3 C5 1",
        "0 A4 1.5  2 F4 .5  2.5 A4 .5  3 C5 1",
        "0 Bb4 1  1 A4 .5  1.5 G4 .5  2 D5 1.5  3.5 C5 .5",
        "0 Bb4 1  1 G4 1  2 E4 2",
        "0.5 A4 .5  1 C5 .5  1.5 F5 1  2.5 E5 .5  3 C5 1",
        "0 E5 1  1 D5 .5  1.5 C5 .5  2 A4 1  3 F#4 .5  3.5 A4 .5",
        "0 Bb4 1.5  1.5 D5 .5  2 F5 1  3 D5 1",
        "0 C5 2  2 Bb4 .5  2.5 G4 .5  3 E4 1",
        "0 D5 1  1 F5 .5  1.5 A5 1.5  3 G5 .5  3.5 F5 .5",
        "0 E5 1.5  1.5 C5 .5  2 E5 .5  2.5 G5 1.5",
        "0 F5 1  1 D5 .5  1.5 Bb4 .5  2 D5 1  3 C5 1",
        "0 A4 2  2 C5 .5  2.5 E5 .5  3 G5 1",
        "0 F5 1  1 D5 1  2 A4 .5  2.5 Bb4 .5  3 D5 1",
        "0 C#5 1  1 E5 .5  1.5 G5 1  2.5 E5 .5  3 C#5 1",
        "0 D5 1  1 F5 1  2 B4 1  3 D5 1",
        "0 Bb4 1  1 A4 .5  1.5 G4 .5  2 E4 1  3 G4 1",
    ];

    public static float[] Render()
    {
        int bars = MelodyBars.Length;
        double beats = bars * BeatsPerBar;
        int loop = SoundClip.Samples(beats * Tempo.SecondsPerBeat);
        var s = new float[loop + SoundClip.Samples(3)];
        var rng = new Rng(601);
        var chords = Score.Chords(BeatsPerBar, ChordBars);
        double spb = Tempo.SecondsPerBeat;

        for (int c = 0; c < chords.Count; c++)
        {
            var chord = chords[c];
            var next = chords[(c + 1) % chords.Count];
            // Comping: a long chord on the beat and a short push on the off-beat.
            Comp(s, chord, 0, 1.3 * spb, 0.12);
            Comp(s, chord, 1.5, 0.35 * spb, 0.08);
            if (chord.Length == 4) Comp(s, chord, 3, 0.7 * spb, 0.09);

            Bass(s, chord.Beat, chord.Bass, 1.4, rng);
            Bass(s, chord.Beat + 1.5, chord.Bass + 7, 0.4, rng);
            if (chord.Length == 4)
            {
                Bass(s, chord.Beat + 2, chord.Bass, 0.9, rng);
                Bass(s, chord.Beat + 3, next.Bass - 1, 0.9, rng); // a chromatic step into the next root
            }
        }

        foreach (var note in Score.Melody(BeatsPerBar, MelodyBars))
        {
            double at = Tempo.Seconds(note.Beat);
            double hz = Pitch.Hz(note.Pitch);
            PluckVoice.Add(s, at, hz, 0.34, note.Length * spb - 0.03, 0.55, 1.6, rng);
            // The second half brings in a bell an octave up for a little lift.
            if (note.Beat >= beats / 2) Instruments.Celesta(s, at, hz * 2, 0.06, 0.4);
        }

        for (int beat = 0; beat < beats; beat++)
        {
            int inBar = beat % BeatsPerBar;
            bool backBeat = inBar % 2 == 1;
            Instruments.Brush(s, Tempo.Seconds(beat), backBeat ? 0.09 : 0.06, rng);
            Instruments.Brush(s, Tempo.Seconds(beat + 0.5), 0.045, rng);
            if (backBeat) NoiseVoice.Add(s, Tempo.Seconds(beat), 0.07, Envelope.Struck(0.05, 0.001), Envelope.Ringing, 1900, 1700, 1.2, rng);
            if (inBar == 0) Instruments.Kick(s, Tempo.Seconds(beat), 0.3);
            if (inBar == 2) Instruments.Kick(s, Tempo.Seconds(beat + 0.5), 0.2);
            // A brush fill at the end of every eighth bar.
            if (inBar == 3 && beat / BeatsPerBar % 8 == 7)
            {
                Instruments.Brush(s, Tempo.Seconds(beat + 0.25), 0.04, rng);
                Instruments.Brush(s, Tempo.Seconds(beat + 0.75), 0.05, rng);
            }
        }

        return SoundClip.FinishMusic(s, loop, 5500, new Reverb(roomSize: 0.78, damp: 0.4, wet: 0.22));
    }

    private static void Comp(float[] s, Chord chord, double beat, double held, double gain)
    {
        if (beat >= chord.Length) return;
        double at = Tempo.Seconds(chord.Beat + beat);
        foreach (int note in chord.Voicing) Instruments.ElectricPiano(s, at, Pitch.Hz(note), gain, held);
    }

    private static void Bass(float[] s, double beat, int note, double beats, Rng rng) =>
        PluckVoice.Add(s, Tempo.Seconds(beat), Pitch.Hz(note), 0.55, beats * Tempo.SecondsPerBeat - 0.02, 0.25, 2.5, rng);
}
