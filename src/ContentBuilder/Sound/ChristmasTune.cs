namespace ContentBuilder.Sound;

/// <summary>
/// The Christmas music: a bright tune in G, 16 bars at 120 beats a minute — celesta melody over a
/// soft pad, a pizzicato bass, harp arpeggios and sleigh bells on every eighth. The last bar's D7
/// leads back into the first bar's G.
/// </summary>
internal static class ChristmasTune
{
    private const int BeatsPerBar = 4;
    private static readonly Tempo Tempo = new(120);

    private static readonly string[] ChordBars =
    [
        "G2: B3 D4 G4", "E2: B3 E4 G4", "C3: C4 E4 G4", "D2: A3 C4 D4 F#4",
        "G2: B3 D4 G4", "E2: B3 E4 G4", "A2: A3 C4 E4", "D2: A3 C4 D4 F#4",
        "C3: C4 E4 G4", "G2: B3 D4 G4", "A2: G3 C4 E4", "D2: A3 C4 D4 F#4",
        "G2: B3 D4 G4", "E2: G#3 B3 D4 E4", "A2: G3 C4 E4 | D2: A3 C4 F#4", "G2: B3 D4 G4 | D2: A3 C4 F#4",
    ];

    private static readonly string[] MelodyBars =
    [
        "0 D5 1  1 B4 .5  1.5 D5 .5  2 G5 1.5  3.5 F#5 .5",
        "0 E5 1.5  1.5 D5 .5  2 B4 1  3 G4 1",
        "0 E5 1  1 G5 1  2 C6 1  3 B5 .5  3.5 A5 .5",
        "0 A5 1.5  1.5 F#5 .5  2 D5 2",
        "0 D5 1  1 G5 .5  1.5 A5 .5  2 B5 1  3 G5 1",
        "0 B5 1  1 A5 .5  1.5 G5 .5  2 E5 1  3 G5 1",
        "0 A5 1  1 C6 .5  1.5 B5 .5  2 A5 1  3 E5 1",
        "0 F#5 1  1 A5 1  2 D6 1.5  3.5 C6 .5",
        "0 B5 1  1 A5 .5  1.5 G5 .5  2 E5 1.5  3.5 G5 .5",
        "0 D5 2  2 B4 .5  2.5 D5 .5  3 G5 1",
        "0 C6 1  1 B5 .5  1.5 A5 .5  2 G5 1  3 E5 1",
        "0 F#5 1.5  1.5 G5 .5  2 A5 2",
        "0 B5 1  1 D6 .5  1.5 B5 .5  2 G5 1.5  3.5 A5 .5",
        "0 G#5 1  1 B5 1  2 E6 1  3 D6 1",
        "0 C6 1  1 A5 1  2 F#5 1  3 A5 1",
        "0 G5 2  2 A5 .5  2.5 F#5 .5  3 D5 1",
    ];

    public static float[] Render()
    {
        int bars = MelodyBars.Length;
        double beats = bars * BeatsPerBar;
        double spb = Tempo.SecondsPerBeat;
        int loop = SoundClip.Samples(beats * spb);
        var s = new float[loop + SoundClip.Samples(3)];
        var rng = new Rng(701);

        foreach (var chord in Score.Chords(BeatsPerBar, ChordBars))
        {
            double at = Tempo.Seconds(chord.Beat);
            foreach (int note in chord.Voicing) Instruments.Pad(s, at, Pitch.Hz(note), 0.07, chord.Length * spb - 0.05);

            // Oom-pah pizzicato: the root, then the fifth half a bar later.
            Pizzicato(s, chord.Beat, chord.Bass, rng);
            if (chord.Length == 4) Pizzicato(s, chord.Beat + 2, chord.Bass + 7, rng);

            // Harp: up the chord in eighths, an octave above the pad.
            int eighths = (int)(chord.Length * 2);
            for (int j = 0; j < eighths; j++)
            {
                int note = chord.Voicing[j % chord.Voicing.Length] + 12 * (1 + j / chord.Voicing.Length);
                if (note > 91) note -= 12;
                PluckVoice.Add(s, Tempo.Seconds(chord.Beat + j * 0.5), Pitch.Hz(note), 0.09, 0.45, 0.7, 1.0, rng);
            }
        }

        foreach (var note in Score.Melody(BeatsPerBar, MelodyBars))
        {
            double at = Tempo.Seconds(note.Beat);
            double hz = Pitch.Hz(note.Pitch);
            Instruments.Celesta(s, at, hz, 0.4, 0.3 + 0.25 * note.Length);
            // A glockenspiel octave joins in for the second half.
            if (note.Beat >= beats / 2) Instruments.Celesta(s, at, hz * 2, 0.08, 0.25);
        }

        // A few different shakes, rendered once and reused: hundreds of them are heard.
        var shakes = new float[4][];
        for (int j = 0; j < shakes.Length; j++)
        {
            shakes[j] = SoundClip.Seconds(0.8);
            Instruments.SleighBells(shakes[j], 0, 1, rng);
        }
        for (int eighth = 0; eighth < beats * 2; eighth++)
        {
            bool onBeat = eighth % 2 == 0;
            SoundClip.Mix(s, shakes[eighth % shakes.Length], Tempo.Seconds(eighth * 0.5), onBeat ? 0.09 : 0.05);
            if (eighth % 4 == 0) Instruments.Kick(s, Tempo.Seconds(eighth * 0.5), 0.2);
        }

        return SoundClip.FinishMusic(s, loop, 9000, new Reverb(roomSize: 0.84, damp: 0.3, wet: 0.3));
    }

    private static void Pizzicato(float[] s, double beat, int note, Rng rng) =>
        PluckVoice.Add(s, Tempo.Seconds(beat), Pitch.Hz(note), 0.5, 0.5, 0.3, 0.6, rng);
}
