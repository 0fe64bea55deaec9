using ContentBuilder.Sound;

namespace ContentBuilder.Tests.Sound;

/// <summary>Every sound rendered once for the whole test run; the rendering takes a few seconds.</summary>
internal static class RenderedSounds
{
    private static readonly Lazy<Dictionary<string, byte[]>> Wavs = new(() =>
        SoundLibrary.All.AsParallel().ToDictionary(a => a.Name, a => a.RenderWav()));

    public static byte[] Wav(string name) => Wavs.Value[name];

    public static ParsedWav Parsed(string name) => ParsedWav.Read(Wav(name));

    /// <summary>Samples as fractions of full scale.</summary>
    public static double[] Samples(string name) => Parsed(name).Samples.Select(s => s / 32767.0).ToArray();

    public static double Rms(ReadOnlySpan<double> samples)
    {
        double sum = 0;
        foreach (double s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }
}
