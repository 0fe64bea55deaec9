/*
 * Checks that a playback rate becomes its base-2 logarithm held between -1 and 1: 1.5 gives 0.585,
 * 4 stops at 1, and zero or a negative rate gives -1.
 */
namespace Sugarcrumb.Desktop.Tests;

public sealed class AudioPitchTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.585f)]
    [InlineData(4f, 1f)]
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-2f, -1f)]
    public void A_playback_rate_becomes_octaves_within_what_the_device_plays(float rate, float octaves)
    {
        Assert.Equal(octaves, MonoGameAudioSource.Octaves(rate), 3);
    }
}
