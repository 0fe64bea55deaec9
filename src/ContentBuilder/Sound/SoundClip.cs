namespace ContentBuilder.Sound;

/// <summary>
/// Buffer helpers shared by every sound: lengths in samples, the finishing steps (DC removal,
/// click-free edges, peak normalisation) and the two ways we close a loop seamlessly.
/// </summary>
internal static class SoundClip
{
    public const int Rate = 44100;

    /// <summary>Peak every sound is normalised to: -1 dBFS, leaving room so nothing clips.</summary>
    public static readonly float PeakTarget = (float)Math.Pow(10, -1.0 / 20);

    public static float[] Seconds(double seconds) => new float[Samples(seconds)];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>A one-shot sound: no DC, a 1 ms fade in and a short fade out, peak at -1 dBFS.</summary>
    public static float[] FinishEffect(float[] samples, double fadeOutSeconds = 0.01)
    {
        RemoveDc(samples);
        Fade(samples, Samples(0.001), Samples(fadeOutSeconds));
        Normalize(samples);
        return samples;
    }

    /// <summary>Adds a pre-rendered sound into <paramref name="dst"/> at a time in seconds.</summary>
    public static void Mix(float[] dst, float[] sound, double start, double gain)
    {
        int first = Samples(start);
        int count = Math.Min(sound.Length, dst.Length - first);
        for (int k = 0; k < count; k++) dst[first + k] += (float)gain * sound[k];
    }

    /// <summary>
    /// Closes a loop by crossfading: <paramref name="rendered"/> holds the loop plus a lead-out of
    /// at least <paramref name="fade"/> samples, which is blended over the loop's start so the last
    /// sample flows into the first exactly as the rendered signal continued.
    /// </summary>
    public static float[] CrossfadeLoop(float[] rendered, int loopLength, int fade)
    {
        if (rendered.Length < loopLength + fade) throw new ArgumentException("The lead-out is shorter than the fade.", nameof(rendered));
        var loop = rendered.AsSpan(0, loopLength).ToArray();
        for (int i = 0; i < fade; i++)
        {
            // Equal power, as the two ends of a noisy signal are uncorrelated.
            double x = (i + 0.5) / fade;
            loop[i] = (float)(rendered[i] * Math.Sin(x * Math.PI / 2) + rendered[loopLength + i] * Math.Cos(x * Math.PI / 2));
        }
        return loop;
    }

    /// <summary>
    /// A music loop: <paramref name="rendered"/> is the tune plus a ringing tail. The treble is
    /// softened above <paramref name="cutoffHz"/> (before folding, so the filter sees the loop as if
    /// it had been playing round already), the tail folded onto the start, the room added, and
    /// the peak set to -1 dBFS.
    /// </summary>
    public static float[] FinishMusic(float[] rendered, int loopLength, double cutoffHz, Reverb room)
    {
        var lowPass = new StateVariableFilter(cutoffHz, 0.707);
        for (int i = 0; i < rendered.Length; i++) rendered[i] = lowPass.Low(rendered[i]);
        var loop = FoldTail(rendered, loopLength);
        room.ApplyLooped(loop);
        Normalize(loop);
        return loop;
    }

    /// <summary>
    /// Closes a loop of written music: notes ringing past the end are added onto the start, which
    /// is exactly what is heard when the loop plays again.
    /// </summary>
    public static float[] FoldTail(float[] rendered, int loopLength)
    {
        var loop = rendered.AsSpan(0, loopLength).ToArray();
        for (int i = loopLength; i < rendered.Length; i++) loop[i % loopLength] += rendered[i];
        return loop;
    }

    /// <summary>Scales so the highest peak sits at <see cref="PeakTarget"/>; silence stays silence.</summary>
    public static void Normalize(float[] samples) => NormalizeTogether(samples);

    /// <summary>
    /// One gain for sounds that play one after another (the oven's start, loop and end), so their
    /// levels still match at the hand-over; the loudest of them peaks at <see cref="PeakTarget"/>.
    /// </summary>
    public static void NormalizeTogether(params float[][] clips)
    {
        float peak = 0;
        foreach (float[] clip in clips)
        {
            foreach (float s in clip)
            {
                if (float.IsNaN(s)) throw new InvalidOperationException("The synthesis produced NaN.");
                peak = Math.Max(peak, Math.Abs(s));
            }
        }
        if (peak == 0) return;
        float scale = PeakTarget / peak;
        foreach (float[] clip in clips)
        {
            for (int i = 0; i < clip.Length; i++) clip[i] *= scale;
        }
    }

    private static void RemoveDc(float[] samples)
    {
        var highPass = new OnePole(15);
        for (int i = 0; i < samples.Length; i++) samples[i] = highPass.High(samples[i]);
    }

    /// <summary>Linear fades over the first and last samples, so a one-shot never starts or stops with a click.</summary>
    public static void Fade(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length);
        fadeOut = Math.Min(fadeOut, samples.Length);
        for (int i = 0; i < fadeIn; i++) samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= (float)i / fadeOut;
    }
}
