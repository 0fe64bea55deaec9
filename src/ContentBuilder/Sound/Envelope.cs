namespace ContentBuilder.Sound;

/// <summary>
/// Attack-decay-sustain-release gain. The attack is linear, decay and release fall
/// exponentially (time constants in seconds), which sounds natural for struck and blown tones.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Gain at time <paramref name="t"/> of a note held for <paramref name="held"/> seconds.</summary>
    public double At(double t, double held)
    {
        if (t < 0) return 0;
        if (t >= held) return Level(held) * Math.Exp(-(t - held) / Release);
        return Level(t);
    }

    /// <summary>Passed as the held time of a struck note, which is never let go and just rings out.</summary>
    public const double Ringing = double.PositiveInfinity;

    /// <summary>Seconds until the gain has fallen by 60 dB after a note held for <paramref name="held"/>.</summary>
    public double Duration(double held) => double.IsInfinity(held) ? Attack + Decay * 6.9 : held + Release * 6.9;

    private double Level(double t)
    {
        if (t < Attack) return t / Attack;
        return Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
    }

    /// <summary>A struck sound: quick attack, then a fall with time constant <paramref name="decay"/>.</summary>
    public static Envelope Struck(double decay, double attack = 0.002) => new(attack, decay, 0, decay);
}
