namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// BC3 blocks back to premultiplied RGBA, for a GPU that can't sample them (and for checking the
/// encoder): colours always in the four-colour mode, alpha in the eight- or six-step mode its
/// two end values choose.
/// </summary>
public static class Bc3Decoder
{
    public static DecodedImage ToRgba(DecodedImage blocks)
    {
        if (blocks.Layout != PixelLayout.Bc3 || blocks.Pixels is not { } data) return blocks;
        var rgba = new byte[blocks.Width * blocks.Height * 4];
        var across = blocks.Width / 4;
        Span<byte> alphas = stackalloc byte[8];
        Span<int> colours = stackalloc int[12];
        for (var by = 0; by < blocks.Height / 4; by++)
        {
            for (var bx = 0; bx < across; bx++)
            {
                var block = data.AsSpan((by * across + bx) * 16, 16);
                Alphas(block[0], block[1], alphas);
                Colours(block[8] | block[9] << 8, block[10] | block[11] << 8, colours);
                ulong alphaBits = 0;
                for (var i = 7; i >= 2; i--) alphaBits = alphaBits << 8 | block[i];
                var colourBits = (uint)(block[12] | block[13] << 8 | block[14] << 16 | block[15] << 24);
                for (var p = 0; p < 16; p++)
                {
                    var o = (((by * 4 + p / 4) * blocks.Width) + bx * 4 + p % 4) * 4;
                    var c = (int)(colourBits >> (2 * p) & 3) * 3;
                    rgba[o] = (byte)colours[c];
                    rgba[o + 1] = (byte)colours[c + 1];
                    rgba[o + 2] = (byte)colours[c + 2];
                    rgba[o + 3] = alphas[(int)(alphaBits >> (3 * p) & 7)];
                }
            }
        }
        return new DecodedImage(blocks.Name, blocks.Width, blocks.Height, rgba);
    }

    /// <summary>The eight alpha values two end values give.</summary>
    public static void Alphas(int a0, int a1, Span<byte> values)
    {
        values[0] = (byte)a0;
        values[1] = (byte)a1;
        if (a0 > a1)
        {
            for (var i = 1; i < 7; i++) values[i + 1] = (byte)(((7 - i) * a0 + i * a1 + 3) / 7);
            return;
        }
        for (var i = 1; i < 5; i++) values[i + 1] = (byte)(((5 - i) * a0 + i * a1 + 2) / 5);
        values[6] = 0;
        values[7] = 255;
    }

    /// <summary>The four colours (r, g, b each) two 5:6:5 end colours give.</summary>
    public static void Colours(int c0, int c1, Span<int> values)
    {
        Expand(c0, values[..3]);
        Expand(c1, values.Slice(3, 3));
        for (var k = 0; k < 3; k++)
        {
            values[6 + k] = (2 * values[k] + values[3 + k] + 1) / 3;
            values[9 + k] = (values[k] + 2 * values[3 + k] + 1) / 3;
        }
    }

    /// <summary>A 5- or 6-bit end value as the 8 bits it stands for.</summary>
    public static int Expand(int value, int bits) => value << (8 - bits) | value >> (2 * bits - 8);

    private static void Expand(int c, Span<int> rgb)
    {
        rgb[0] = Expand(c >> 11 & 31, 5);
        rgb[1] = Expand(c >> 5 & 63, 6);
        rgb[2] = Expand(c & 31, 5);
    }
}
