namespace ContentBuilder.Sound;

/// <summary>
/// Reads the tunes as written: one string per bar. A melody bar lists "beat note length" triples
/// ("0.5 A4 .5  1 C5 1"); a chord bar lists "bass: voicing" chords, a bar split evenly by '|'
/// ("A2: G3 C4 E4 | D2: F#3 C4 E4").
/// </summary>
internal static class Score
{
    public static List<Note> Melody(int beatsPerBar, params string[] bars)
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] tokens = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length % 3 != 0) throw new FormatException($"Melody bar {bar + 1} is not beat-note-length triples.");
            for (int j = 0; j < tokens.Length; j += 3)
            {
                notes.Add(new Note(bar * beatsPerBar + Number(tokens[j]), Number(tokens[j + 2]), NoteNumber(tokens[j + 1])));
            }
        }
        return notes;
    }

    public static List<Chord> Chords(int beatsPerBar, params string[] bars)
    {
        var chords = new List<Chord>();
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] parts = bars[bar].Split('|');
            double length = (double)beatsPerBar / parts.Length;
            for (int j = 0; j < parts.Length; j++)
            {
                string[] bassAndVoicing = parts[j].Split(':');
                int[] voicing = bassAndVoicing[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(NoteNumber).ToArray();
                chords.Add(new Chord(bar * beatsPerBar + j * length, length, NoteNumber(bassAndVoicing[0].Trim()), voicing));
            }
        }
        return chords;
    }

    /// <summary>"C4" = 60, "F#3" = 54, "Bb2" = 46.</summary>
    public static int NoteNumber(string name)
    {
        int step = name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note."),
        };
        int at = 1;
        if (name[at] == '#') { step++; at++; }
        else if (name[at] == 'b') { step--; at++; }
        return 12 * (int.Parse(name[at..], System.Globalization.CultureInfo.InvariantCulture) + 1) + step;
    }

    private static double Number(string text) => double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
