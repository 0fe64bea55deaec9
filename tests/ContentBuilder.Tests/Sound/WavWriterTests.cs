/*
 * Checks the WAV encoder by reading its output back with ParsedWav, covering rounding, clamping,
 * an empty sound and NaN.
 */
using ContentBuilder.Sound;

namespace ContentBuilder.Tests.Sound;

public class WavWriterTests
{
    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives -32767 and -32768 is not reached.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)] // 16383.5 rounds away from zero
    [InlineData(1.5f, 32767)] // beyond full scale holds at full scale instead of wrapping round
    [InlineData(-3f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(1e-6f, 0)]
    public void EncodesSamplesAsRoundedClampedShorts(float sample, short expected) =>
        Assert.Equal(expected, ParsedWav.Read(WavWriter.Encode([0.25f, sample])).Samples[1]);

    [Fact]
    public void EmptySoundIsAValidHeaderOnly()
    {
        // The RIFF size leaves out its first 8 bytes: 44 - 8 = 36.
        var wav = ParsedWav.Read(WavWriter.Encode([]));
        Assert.Equal((36, 0, 0), (wav.RiffSize, wav.DataSize, wav.Samples.Length));
    }

    [Fact]
    public void NaNIsRefusedRatherThanWrittenAsNoise() =>
        Assert.Throws<ArgumentException>(() => WavWriter.Encode([0f, float.NaN]));
}
