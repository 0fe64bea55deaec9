/*
 * Pins down the text notation for music: note names to numbers, chord bars to timed chords, and
 * melody bars to timed notes.
 */
using ContentBuilder.Sound;

namespace ContentBuilder.Tests.Sound;

public class ScoreTests
{
    /// <summary>
    /// The octave belongs to the letter, so Cb4 is 60 - 1 = 59, the same as B3.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("B3", 59)]
    [InlineData("C#5", 73)]
    [InlineData("Cb4", 59)]
    public void ReadsNoteNames(string name, int expected) => Assert.Equal(expected, Score.NoteNumber(name));

    [Fact]
    public void SplitsABarEvenlyBetweenItsChords()
    {
        // Two chords in a four-beat bar get 2 beats each, so D2 starts at 4 + 2 = 6.
        var chords = Score.Chords(4, "F2: A3 C4", "A2: G3 C4 | D2: F#3 C4");
        Assert.Equal([(0.0, 4.0, 41), (4.0, 2.0, 45), (6.0, 2.0, 38)], chords.Select(c => (c.Beat, c.Length, c.Bass)));
        Assert.Equal([54, 60], chords[2].Voicing);
    }

    [Fact]
    public void PlacesMelodyNotesByBarAndBeat()
    {
        // Triples are beat, note, length. Beat 0 of the second bar becomes beat 4.
        var notes = Score.Melody(4, "0.5 A4 .5  3 C5 1", "0 Bb4 2");
        Assert.Equal([new Note(0.5, 0.5, 69), new Note(3, 1, 72), new Note(4, 2, 70)], notes);
    }

    [Fact]
    public void RejectsABarThatIsNotBeatNoteLengthTriples() =>
        Assert.Throws<FormatException>(() => Score.Melody(4, "0 A4"));
}
