/*
 * Checks the BC3 encoder by encoding RGBA pictures, decoding them with Bc3Decoder and comparing
 * the bytes. Block draws premultiplied 4x4 inputs, RoundTrip runs both directions and WorstError
 * measures the damage. The limits therefore cover encoder and decoder together, and a failure can
 * come from either side.
 */
using ContentBuilder.Output;
using Sugarcrumb.Platform.Drawing;

namespace ContentBuilder.Tests;

public class Bc3EncoderTests
{
    private static byte[] RoundTrip(byte[] rgba, int width, int height) =>
        Bc3Decoder.ToRgba(new DecodedImage("t", width, height, Bc3Encoder.Encode(rgba, width, height), PixelLayout.Bc3)).Pixels!;

    private static byte[] Block(Func<int, int, (int r, int g, int b, int a)> pixel)
    {
        var rgba = new byte[64];
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Integer division rounds down: red 200 at alpha 128 is stored as 200 * 128 / 255
                // = 100.
                var (r, g, b, a) = pixel(x, y);
                // Premultiplied, as the pages are drawn.
                rgba[(y * 4 + x) * 4] = (byte)(r * a / 255);
                rgba[(y * 4 + x) * 4 + 1] = (byte)(g * a / 255);
                rgba[(y * 4 + x) * 4 + 2] = (byte)(b * a / 255);
                rgba[(y * 4 + x) * 4 + 3] = (byte)a;
            }
        }
        return rgba;
    }

    /// <summary>
    /// Both arrays must have the same length, since Zip stops at the shorter one.
    /// </summary>
    private static int WorstError(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Max();

    [Fact]
    public void A_flat_fill_keeps_its_colour_to_within_a_step_for_every_value_of_each_channel()
    {
        for (int v = 0; v < 256; v++)
        {
            // 7 shares no factor with 256, so blue also passes through all 256 values, in another
            // order than red: v = 37 gives 259 % 256 = 3.
            byte[] rgba = Block((_, _) => (v, 255 - v, (v * 7) % 256, 255));
            Assert.True(WorstError(rgba, RoundTrip(rgba, 4, 4)) <= 2, $"value {v}");
        }
    }

    [Fact]
    public void Clear_pixels_stay_clear_and_black_and_opaque_ones_opaque_beside_an_edge()
    {
        // Half an outlined shape: clear, a dark outline, a pink fill; premultiplied, clear must add nothing when blended.
        byte[] rgba = Block((x, _) => x switch { 0 => (0, 0, 0, 0), 1 => (70, 40, 30, 255), _ => (240, 140, 160, 255) });
        byte[] back = RoundTrip(rgba, 4, 4);

        for (int p = 0; p < 16; p++)
        {
            Assert.Equal(rgba[p * 4 + 3], back[p * 4 + 3]);
            if (rgba[p * 4 + 3] == 0) Assert.Equal([0, 0, 0], back.AsSpan(p * 4, 3).ToArray());
        }
        Assert.Equal(new byte[16], Bc3Encoder.Encode(new byte[64], 4, 4));
    }

    [Fact]
    public void Gradients_and_soft_edges_come_back_close()
    {
        // 16x16: a diagonal two-colour gradient fading out towards one corner.
        var rgba = new byte[16 * 16 * 4];
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                // Alpha runs from 255 at the first pixel to 255 - 30 * 6 = 75 at the last.
                int a = Math.Clamp(255 - (x + y) * 6, 0, 255), i = (y * 16 + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)((200 - x * 5) * a / 255), (byte)((100 + y * 8) * a / 255), (byte)(60 * a / 255), (byte)a);
            }
        }
        byte[] back = RoundTrip(rgba, 16, 16);

        double mean = rgba.Zip(back, (x, y) => (double)(x - y) * (x - y)).Average();
        // 38 dB allows a mean squared error of about 10.3; the 1e-9 floor avoids dividing by zero
        // when nothing was lost.
        Assert.True(10 * Math.Log10(255.0 * 255 / Math.Max(mean, 1e-9)) > 38, $"mean squared error {mean}");
        Assert.True(WorstError(rgba, back) <= 12, $"worst {WorstError(rgba, back)}");
    }

    [Fact]
    public void A_picture_whose_sides_are_not_whole_blocks_is_refused()
    {
        // The buffer length fits 6x4, so only the width can be the reason for the refusal.
        Assert.Throws<ContentBuildException>(() => Bc3Encoder.Encode(new byte[6 * 4 * 4], 6, 4));
    }
}
