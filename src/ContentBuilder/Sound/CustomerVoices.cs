namespace ContentBuilder.Sound;

/// <summary>
/// Customers' hums: a curious, friendly "hmm?" that rises at the end when tapped, and a
/// disappointed, falling "hmm..." when they give up on the tip. Women's voices sit about an
/// octave higher with slightly higher resonances.
/// </summary>
internal static class CustomerVoices
{
    private const double Male = 112;
    private const double Female = 215;
    private const double MaleFormants = 1.0;
    private const double FemaleFormants = 1.17;

    public static float[] MaleHmm() => Curious(Male, MaleFormants, 401);

    public static float[] FemaleHmm() => Curious(Female, FemaleFormants, 402);

    public static float[] MaleHmmBad() => Disappointed(Male, MaleFormants, 403);

    public static float[] FemaleHmmBad() => Disappointed(Female, FemaleFormants, 404);

    /// <summary>Dips a touch, then rises by about five semitones, as in a question.</summary>
    private static float[] Curious(double basePitch, double formants, ulong seed)
    {
        const double length = 0.55;
        var s = SoundClip.Seconds(length + 0.05);
        HumVoice.Add(s, 0.02, length, 1.0, t =>
        {
            double rise = Math.Clamp((t - 0.24) / 0.26, 0, 1);
            return basePitch * (0.97 + 0.37 * rise * rise);
        }, formants, 0.15, new Rng(seed));
        return SoundClip.FinishEffect(s, 0.03);
    }

    /// <summary>Starts a little high and sinks by about five semitones, breathier, like a sigh.</summary>
    private static float[] Disappointed(double basePitch, double formants, ulong seed)
    {
        const double length = 0.8;
        var s = SoundClip.Seconds(length + 0.05);
        HumVoice.Add(s, 0.02, length, 1.0, t => basePitch * (1.12 - 0.37 * Math.Clamp(t / length, 0, 1)),
            formants, 0.45, new Rng(seed));
        return SoundClip.FinishEffect(s, 0.03);
    }

    /// <summary>
    /// A customer walking out without their order: a muted "wah-wah", two notes each sagging by a
    /// semitone, the second lower and longer.
    /// </summary>
    public static float[] GiveUp()
    {
        var s = SoundClip.Seconds(0.85);
        var env = new Envelope(0.02, 0.1, 0.75, 0.08);
        ToneVoice.Add(s, 0, Wave.Triangle, Pitch.Hz(62), Pitch.Hz(61), 0.22, 0.45, env, 0.18, 5, 0.006);
        ToneVoice.Add(s, 0, Wave.Sine, Pitch.Hz(74), Pitch.Hz(73), 0.22, 0.12, env, 0.18);
        ToneVoice.Add(s, 0.26, Wave.Triangle, Pitch.Hz(60), Pitch.Hz(58.5), 0.4, 0.45, env, 0.34, 5, 0.01);
        ToneVoice.Add(s, 0.26, Wave.Sine, Pitch.Hz(72), Pitch.Hz(70.5), 0.4, 0.12, env, 0.34);
        return SoundClip.FinishEffect(s, 0.06);
    }
}
