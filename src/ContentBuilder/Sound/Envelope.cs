namespace ContentBuilder.Sound;

/// <summary>
/// Attack-decay-sustain-release gain. The attack is linear, decay and release fall
/// exponentially (time constants in seconds), which sounds natural for struck and blown tones.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Passed as the held time of a struck note, which is never let go and just rings out.</summary>
    public const double Ringing = double.PositiveInfinity;

    /// <summary>Seconds until the gain has fallen by 60 dB after a note held for <paramref name="held"/>.</summary>
    public double Duration(double held) => double.IsInfinity(held) ? Attack + Decay * 6.9 : held + Release * 6.9;

    /// <summary>The gains of a note held for <paramref name="held"/> seconds, one sample at a time.</summary>
    public EnvelopeCursor Start(double held) => new(this, held);

    /// <summary>A struck sound: quick attack, then a fall with time constant <paramref name="decay"/>.</summary>
    public static Envelope Struck(double decay, double attack = 0.002) => new(attack, decay, 0, decay);
}
