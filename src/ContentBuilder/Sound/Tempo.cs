namespace ContentBuilder.Sound;

/// <summary>Beats to seconds, with an optional swing that delays every off-beat eighth.</summary>
internal readonly record struct Tempo(double Bpm, double Swing = 0)
{
    public double SecondsPerBeat => 60.0 / Bpm;

    public double Seconds(double beat)
    {
        double whole = Math.Floor(beat);
        bool offBeat = Math.Abs(beat - whole - 0.5) < 1e-9;
        return (offBeat ? beat + Swing : beat) * SecondsPerBeat;
    }
}
