/*
 * Encode cuts a picture into 4x4 blocks and spreads the block rows over threads; EncodeBlock then
 * fills eight bytes of alpha and eight of colour, each half worked out without the other. Both
 * halves work by trial: they propose a pair of ends, ask Bc3Decoder for the steps between them,
 * give each pixel its nearest step and keep the pair with the lowest squared error. The scores
 * therefore hold only while Bc3Decoder's steps and their order match the indices written here. The
 * shared state is a few static tables, filled once and then only read, so the threads need no
 * locks.
 */
using System.Numerics;
using Sugarcrumb.Platform.Drawing;

namespace ContentBuilder.Output;

/// <summary>
/// Premultiplied RGBA to BC3 (DXT5) blocks, the form a GPU samples at a byte a pixel. Colours fit
/// a line through each block's principal axis, refined by least squares against their palette
/// steps; a block of one colour uses the end pair whose two-thirds step lands nearest it, so
/// flat fills keep their colour; alpha takes whichever of the eight- and six-step modes is closer.
/// Errors are measured on the premultiplied values, which are what blending adds to the screen.
/// </summary>
internal static class Bc3Encoder
{
    private const int BLOCK_BYTES = 16;

    // For each 8-bit value: the 5-bit (or 6-bit) end pair whose 2/3 : 1/3 step comes closest.
    private static readonly (byte first, byte second)[] Single5 = SingleTable(5), Single6 = SingleTable(6);

    /// <summary>The blocks of a picture whose sides are multiples of 4, block rows from the top.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // A side of zero passes and gives an empty result; a span longer than the picture needs is
        // accepted and its tail ignored.
        if (width % 4 != 0 || height % 4 != 0 || rgba.Length < width * height * 4)
            throw new ContentBuildException($"A {width}x{height} picture can't be cut into 4x4 blocks.");
        // Sixteen pixels become sixteen bytes, so the output takes one byte for each pixel.
        var blocks = new byte[width * height];
        // A lambda can't capture a span, so the threads read from an array copy.
        byte[] source = rgba.ToArray();
        int across = width / 4;
        // Each pass writes only its own row of blocks, so the passes never touch the same output
        // bytes and may finish in any order.
        Parallel.For(0, height / 4, by =>
        {
            Span<byte> pixels = stackalloc byte[64];
            for (int bx = 0; bx < across; bx++)
            {
                // Gathers four runs of 16 bytes that lie a picture row apart. In a picture 8 wide,
                // row 2 of block (1, 1) starts at ((4 + 2) * 8 + 4) * 4 = 208, and that block is
                // written at (1 * 2 + 1) * 16 = 48.
                for (int row = 0; row < 4; row++)
                    source.AsSpan(((by * 4 + row) * width + bx * 4) * 4, 16).CopyTo(pixels.Slice(row * 16, 16));
                EncodeBlock(pixels, blocks.AsSpan((by * across + bx) * BLOCK_BYTES, BLOCK_BYTES));
            }
        });
        return blocks;
    }

    /// <summary>One 4x4 block of premultiplied RGBA (64 bytes, rows from the top) into 16 bytes.</summary>
    public static void EncodeBlock(ReadOnlySpan<byte> pixels, Span<byte> block)
    {
        // The early returns here and in EncodeAlpha leave bytes unwritten and count on them being
        // zero, whatever the caller's buffer held.
        block.Clear();
        if (!pixels.ContainsAnyExcept((byte)0)) return;
        EncodeAlpha(pixels, block[..8]);
        EncodeColour(pixels, block[8..]);
    }

    private static void EncodeAlpha(ReadOnlySpan<byte> pixels, Span<byte> block)
    {
        // The inner range covers only alphas strictly between 0 and 255. If there are none,
        // innerMin stays above innerMax, which rules out the six-step mode below.
        int min = 255, max = 0, innerMin = 255, innerMax = 0;
        for (int p = 0; p < 16; p++)
        {
            int a = pixels[p * 4 + 3];
            min = Math.Min(min, a);
            max = Math.Max(max, a);
            if (a is > 0 and < 255)
            {
                innerMin = Math.Min(innerMin, a);
                innerMax = Math.Max(innerMax, a);
            }
        }
        // With one alpha throughout, the cleared index bits already point each pixel at the first
        // end.
        if (min == max)
        {
            block[0] = block[1] = (byte)min;
            return;
        }
        Span<byte> eight = stackalloc byte[8], six = stackalloc byte[8];
        Span<byte> eightIndices = stackalloc byte[16], sixIndices = stackalloc byte[16];
        // The order of the ends selects the mode: first above second means eight steps, first not
        // above second means six steps plus exact 0 and 255.
        Bc3Decoder.Alphas(max, min, eight);
        int eightError = Nearest(pixels, eight, eightIndices);
        int sixError = int.MaxValue;
        // Six steps can pay off when the block holds a 0 or a 255. For alphas 0, 100 and 110,
        // eight steps spread over 0 to 110 lie about 16 apart, while six over 100 to 110 lie 2
        // apart and 0 is still exact.
        if (innerMin <= innerMax && (min == 0 || max == 255))
        {
            Bc3Decoder.Alphas(innerMin, innerMax, six);
            sixError = Nearest(pixels, six, sixIndices);
        }
        bool useSix = sixError < eightError;
        block[0] = (byte)(useSix ? innerMin : max);
        block[1] = (byte)(useSix ? innerMax : min);
        ReadOnlySpan<byte> indices = useSix ? sixIndices : eightIndices;
        ulong bits = 0;
        // Packed from the last pixel down, so pixel p's three bits start at bit 3p; the 48 bits
        // then go out lowest byte first.
        for (int p = 15; p >= 0; p--) bits = bits << 3 | indices[p];
        for (int i = 0; i < 6; i++) block[2 + i] = (byte)(bits >> (8 * i));
    }

    /// <summary>
    /// Returns the summed squared error and fills indices with each pixel's closest step, the
    /// lowest index winning a tie. The worst total, 16 * 255 * 255, fits an int easily.
    /// </summary>
    private static int Nearest(ReadOnlySpan<byte> pixels, ReadOnlySpan<byte> values, Span<byte> indices)
    {
        int total = 0;
        for (int p = 0; p < 16; p++)
        {
            int a = pixels[p * 4 + 3], best = int.MaxValue;
            for (int i = 0; i < 8; i++)
            {
                int d = Math.Abs(values[i] - a);
                if (d < best)
                {
                    best = d;
                    indices[p] = (byte)i;
                }
            }
            total += best * best;
        }
        return total;
    }

    private static void EncodeColour(ReadOnlySpan<byte> pixels, Span<byte> block)
    {
        Span<Vector3> colours = stackalloc Vector3[16];
        bool flat = true;
        for (int p = 0; p < 16; p++)
        {
            colours[p] = new Vector3(pixels[p * 4], pixels[p * 4 + 1], pixels[p * 4 + 2]);
            // Exact float comparison is sound here, as the channels are whole numbers from 0 to
            // 255.
            flat &= colours[p] == colours[0];
        }
        Span<byte> indices = stackalloc byte[16];
        int c0, c1;
        if (flat)
        {
            (c0, c1) = SingleColour(pixels[0], pixels[1], pixels[2]);
            // Index 2 is the two-thirds step for which the single-colour tables were searched.
            indices.Fill(2);
        }
        else
        {
            (c0, c1) = FitLine(colours, indices);
        }
        // Ordered first > second, so even a decoder that reads BC1's three-colour mode here sees four.
        if (c0 < c1)
        {
            (c0, c1) = (c1, c0);
            // Swapping the ends swaps the meaning of 0 with 1 and of 2 with 3, and flipping the
            // lowest bit does just that, so each pixel keeps its colour.
            for (int p = 0; p < 16; p++) indices[p] = (byte)(indices[p] ^ 1);
        }
        else if (c0 == c1)
        {
            // Equal ends can't be ordered, and in the three-colour mode index 3 would mean black;
            // index 0 gives the end colour in both modes.
            indices.Clear();
        }
        block[0] = (byte)c0;
        block[1] = (byte)(c0 >> 8);
        block[2] = (byte)c1;
        block[3] = (byte)(c1 >> 8);
        uint bits = 0;
        for (int p = 15; p >= 0; p--) bits = bits << 2 | indices[p];
        for (int i = 0; i < 4; i++) block[4 + i] = (byte)(bits >> (8 * i));
    }

    /// <summary>
    /// Each channel picks its ends separately, so the packed first may come out below the second;
    /// EncodeColour puts them in order afterwards.
    /// </summary>
    private static (int, int) SingleColour(byte r, byte g, byte b)
    {
        var (r0, r1) = Single5[r];
        var (g0, g1) = Single6[g];
        var (b0, b1) = Single5[b];
        return (r0 << 11 | g0 << 5 | b0, r1 << 11 | g1 << 5 | b1);
    }

    // Index 0 is the first end, 1 the second, 2 two thirds of the first, 3 one third.
    private static readonly float[] FirstWeight = [1f, 0f, 2f / 3, 1f / 3];

    /// <summary>
    /// Tries the ends of the principal line, then up to three least-squares refits, then the pair
    /// for the mean colour, and hands the winner to Nudge. Throughout, indices belongs to the best
    /// pair so far; other candidates are scored into trial and copied over only when they win.
    /// </summary>
    private static (int, int) FitLine(ReadOnlySpan<Vector3> colours, Span<byte> indices)
    {
        Vector3 mean = Vector3.Zero;
        foreach (Vector3 c in colours) mean += c;
        mean /= 16;
        Vector3 axis = PrincipalAxis(colours, mean);
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (Vector3 c in colours)
        {
            float t = Vector3.Dot(c - mean, axis);
            lo = Math.Min(lo, t);
            hi = Math.Max(hi, t);
        }
        // These ends may lie outside 0 to 255 when the axis is slanted; Pack clamps them.
        Vector3 first = mean + axis * hi, second = mean + axis * lo;
        int bestFirst = Pack(first), bestSecond = Pack(second);
        Span<byte> trial = stackalloc byte[16];
        int bestError = Assign(colours, bestFirst, bestSecond, indices);
        // Refitting ends early on an exact match, when the equations have no single solution, or
        // when a round brings no gain.
        for (int round = 0; round < 3 && bestError > 0; round++)
        {
            if (!LeastSquares(colours, indices, out first, out second)) break;
            int f = Pack(first), s = Pack(second);
            int error = Assign(colours, f, s, trial);
            if (error >= bestError) break;
            bestError = error;
            bestFirst = f;
            bestSecond = s;
            trial.CopyTo(indices);
        }
        // A nearly flat block: the pair that best gives its mean may beat the line's rounded ends.
        var (meanFirst, meanSecond) = SingleColour((byte)MathF.Round(mean.X), (byte)MathF.Round(mean.Y), (byte)MathF.Round(mean.Z));
        int meanError = Assign(colours, meanFirst, meanSecond, trial);
        if (meanError < bestError)
        {
            bestError = meanError;
            bestFirst = meanFirst;
            bestSecond = meanSecond;
            trial.CopyTo(indices);
        }
        return Nudge(colours, bestFirst, bestSecond, bestError, indices);
    }

    // The 5:6:5 rounding of the ends loses most in gentle gradients: each end's channels are
    // moved a step either way while that lowers the block's error.
    private static (int, int) Nudge(ReadOnlySpan<Vector3> colours, int first, int second, int error, Span<byte> indices)
    {
        ReadOnlySpan<int> shifts = [11, 5, 0];
        ReadOnlySpan<int> tops = [31, 63, 31];
        Span<byte> trial = stackalloc byte[16];
        for (int pass = 0; pass < 4 && error > 0; pass++)
        {
            bool better = false;
            for (int end = 0; end < 2; end++)
            {
                for (int ch = 0; ch < 3; ch++)
                {
                    foreach (int step in (ReadOnlySpan<int>)[-1, 1])
                    {
                        // Read afresh for each step, because an accepted move has already changed
                        // the end.
                        int c = end == 0 ? first : second;
                        int v = (c >> shifts[ch] & tops[ch]) + step;
                        // Without this check a channel stepping past its range would carry into,
                        // or borrow from, its neighbour's bits.
                        if (v < 0 || v > tops[ch]) continue;
                        // Clears the channel's field and puts the new value in: green up by one
                        // turns 0xF800 into 0xF820.
                        int moved = c & ~(tops[ch] << shifts[ch]) | v << shifts[ch];
                        int f = end == 0 ? moved : first, s = end == 0 ? second : moved;
                        int e = Assign(colours, f, s, trial);
                        // Only a strict gain is accepted, so the error falls with each move and a
                        // step can't be undone by its opposite.
                        if (e >= error) continue;
                        error = e;
                        first = f;
                        second = s;
                        trial.CopyTo(indices);
                        better = true;
                    }
                }
            }
            if (!better) break;
        }
        return (first, second);
    }

    /// <summary>
    /// Power iteration: multiplying a vector by the covariance sums again and again turns it
    /// towards the direction of greatest spread. The sums aren't divided by 16, since only
    /// direction matters.
    /// </summary>
    private static Vector3 PrincipalAxis(ReadOnlySpan<Vector3> colours, Vector3 mean)
    {
        float xx = 0, xy = 0, xz = 0, yy = 0, yz = 0, zz = 0;
        foreach (Vector3 c in colours)
        {
            Vector3 d = c - mean;
            xx += d.X * d.X;
            xy += d.X * d.Y;
            xz += d.X * d.Z;
            yy += d.Y * d.Y;
            yz += d.Y * d.Z;
            zz += d.Z * d.Z;
        }
        var axis = new Vector3(1, 1, 1);
        for (int i = 0; i < 8; i++)
        {
            var next = new Vector3(xx * axis.X + xy * axis.Y + xz * axis.Z, xy * axis.X + yy * axis.Y + yz * axis.Z, xz * axis.X + yz * axis.Y + zz * axis.Z);
            float length = next.Length();
            // Stops before dividing by a length near zero and keeps the last axis, which may still
            // be the unnormalised start; hence the scaling after the loop.
            if (length < 1e-6f) break;
            axis = next / length;
        }
        float norm = axis.Length();
        return norm < 1e-6f ? Vector3.Normalize(Vector3.One) : axis / norm;
    }

    // The two ends that best give these pixels through the steps they were given.
    private static bool LeastSquares(ReadOnlySpan<Vector3> colours, ReadOnlySpan<byte> indices, out Vector3 first, out Vector3 second)
    {
        // Sums for the two normal equations, where each pixel is modelled as w * first + (1 - w) *
        // second.
        float aa = 0, ab = 0, bb = 0;
        Vector3 ax = Vector3.Zero, bx = Vector3.Zero;
        for (int p = 0; p < 16; p++)
        {
            float w = FirstWeight[indices[p]], v = 1 - w;
            aa += w * w;
            ab += w * v;
            bb += v * v;
            ax += colours[p] * w;
            bx += colours[p] * v;
        }
        float det = aa * bb - ab * ab;
        // When all pixels share one step, the two ends can't be told apart: with index 0
        // throughout, aa is 16, ab and bb are 0, and so is the determinant.
        if (Math.Abs(det) < 1e-6f)
        {
            first = second = default;
            return false;
        }
        first = (ax * bb - bx * ab) / det;
        second = (bx * aa - ax * ab) / det;
        return true;
    }

    /// <summary>
    /// Scores a packed pair against the palette as decoded, rounding included, and fills indices
    /// with each pixel's closest step; ties go to the lower index.
    /// </summary>
    private static int Assign(ReadOnlySpan<Vector3> colours, int first, int second, Span<byte> indices)
    {
        Span<int> palette = stackalloc int[12];
        Bc3Decoder.Colours(first, second, palette);
        int total = 0;
        for (int p = 0; p < 16; p++)
        {
            int best = int.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                int dr = palette[i * 3] - (int)colours[p].X, dg = palette[i * 3 + 1] - (int)colours[p].Y, db = palette[i * 3 + 2] - (int)colours[p].Z;
                int d = dr * dr + dg * dg + db * db;
                if (d < best)
                {
                    best = d;
                    indices[p] = (byte)i;
                }
            }
            total += best;
        }
        return total;
    }

    private static int Pack(Vector3 c)
    {
        // Scales 0..255 to the field's range and rounds: 128 becomes 16 in five bits and 32 in
        // six. The clamp catches ends that overshoot.
        int r = Math.Clamp((int)MathF.Round(c.X * 31 / 255), 0, 31);
        int g = Math.Clamp((int)MathF.Round(c.Y * 63 / 255), 0, 63);
        int b = Math.Clamp((int)MathF.Round(c.Z * 31 / 255), 0, 31);
        return r << 11 | g << 5 | b;
    }

    /// <summary>
    /// Tries each pair of ends for each value, about a million trials for six bits, which is why
    /// the result is kept in a static table.
    /// </summary>
    private static (byte, byte)[] SingleTable(int bits)
    {
        int top = (1 << bits) - 1;
        var table = new (byte, byte)[256];
        for (int v = 0; v < 256; v++)
        {
            int best = int.MaxValue;
            for (int e0 = 0; e0 <= top; e0++)
            {
                for (int e1 = 0; e1 <= top; e1++)
                {
                    int d = Math.Abs((2 * Bc3Decoder.Expand(e0, bits) + Bc3Decoder.Expand(e1, bits) + 1) / 3 - v);
                    // Of equally close pairs, the nearer ends, so a decoder rounding its thirds otherwise strays least.
                    int score = d * 1024 + Math.Abs(e0 - e1);
                    // The gap between ends is at most 63, so it only settles ties in distance: an
                    // exact pair 31 apart scores 31 and beats equal ends that miss by one, at
                    // 1024.
                    if (score < best)
                    {
                        best = score;
                        table[v] = ((byte)e0, (byte)e1);
                    }
                }
            }
        }
        return table;
    }
}
