/*
 * Covers the block page format from both ends: BlockPage.Read, which takes a file apart and
 * rejects damaged ones, and Bc3Decoder, which turns blocks into RGBA. File writes a page for the
 * reader tests here and for the upload tests, while Alpha and Colour pack the two 8-byte halves of
 * a block for the decoder test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.Tests.Content;

public class BlockPageTests
{
    /// <summary>A block page file as the content builder writes one: header, then the blocks deflated.</summary>
    public static byte[] File(int width, int height, byte[] blocks, int? claimedWidth = null)
    {
        using var file = new MemoryStream();
        file.Write("SCB3"u8);
        Span<byte> size = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(size, claimedWidth ?? width);
        BinaryPrimitives.WriteInt32LittleEndian(size[4..], height);
        file.Write(size);
        // Disposing the stream writes the end of the compressed data and its checksum, so it has
        // to close before ToArray.
        using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(blocks);
        return file.ToArray();
    }

    [Fact]
    public void A_page_reads_back_its_blocks_and_size_and_a_host_without_pixels_reads_only_the_size()
    {
        var blocks = Enumerable.Range(0, 8 * 4).Select(i => (byte)i).ToArray();
        var file = File(8, 4, blocks);

        var page = BlockPage.Read("p", file);
        var size = BlockPage.Read("p", file, keepBlocks: false);

        // Two blocks of 16 bytes span four pixel rows, so a pixel row counts as 8 bytes and rows
        // move in steps of 4.
        Assert.Equal((8, 4, PixelLayout.Bc3, 8, 4), (page.Width, page.Height, page.Layout, page.RowBytes, page.RowStep));
        Assert.Equal(blocks, page.Pixels);
        Assert.Equal((8, 4, null), (size.Width, size.Height, size.Pixels));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // The header takes 12 bytes and the 8x4 page 32 bytes of blocks. The cuts below fall
        // inside the header, or in the tail of the compressed data.
        var good = File(8, 4, new byte[32]);
        var data = new TheoryData<string, byte[]>
        {
            { "too short for its header", good[..10] },
            { "a side not a multiple of 4", File(6, 4, new byte[24]) },
            { "no size", File(0, 4, []) },
            { "larger than any texture", File(20000, 4, new byte[16]) },
            { "fewer blocks than its size", File(8, 8, new byte[32]) },
            { "more blocks than its size", File(8, 4, new byte[48]) },
            { "blocks cut off", good[..^6] },
            { "not deflated", [.. good[..12], .. new byte[32]] },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_page_is_a_format_error(string what, byte[] file)
    {
        Assert.False(string.IsNullOrEmpty(what));
        // Throws wants this exact type, so an exception from the decompressor must not come
        // through as it is.
        Assert.Throws<FormatException>(() => BlockPage.Read("p", file));
    }

    private static byte[] Alpha(int a0, int a1, params int[] indices)
    {
        ulong bits = 0;
        // Pixel 0 belongs in the lowest three bits, so the loop packs from the last pixel down.
        // Indices 0, 1, 2, 7 give 0x0E88; pixels not listed get 0. The 48 bits fill six bytes.
        for (var p = 15; p >= 0; p--) bits = bits << 3 | (uint)(p < indices.Length ? indices[p] : 0);
        return [(byte)a0, (byte)a1, .. BitConverter.GetBytes(bits)[..6]];
    }

    private static byte[] Colour(int c0, int c1, params int[] indices)
    {
        uint bits = 0;
        // The same order with two bits a pixel: 0, 1, 2, 3 pack to 0xE4.
        for (var p = 15; p >= 0; p--) bits = bits << 2 | (uint)(p < indices.Length ? indices[p] : 0);
        return [(byte)c0, (byte)(c0 >> 8), (byte)c1, (byte)(c1 >> 8), .. BitConverter.GetBytes(bits)];
    }

    [Fact]
    public void Blocks_decode_in_four_colours_and_either_alpha_mode()
    {
        // Left: red and blue ends through their four colours, alpha 255 and 0 through the eight-step mode.
        // Right: the six-step mode (first end below the second), whose last two steps are 0 and 255.
        const int RED = 0xF800, BLUE = 0x001F;
        byte[] blocks =
        [
            .. Alpha(255, 0, 0, 1, 2, 7), .. Colour(RED, BLUE, 0, 1, 2, 3),
            .. Alpha(50, 100, 6, 7, 2, 5), .. Colour(RED, RED),
        ];
        var rgba = Bc3Decoder.ToRgba(new DecodedImage("b", 8, 4, blocks, PixelLayout.Bc3)).Pixels!;

        byte[] Pixel(int x, int y) => rgba.AsSpan((y * 8 + x) * 4, 4).ToArray();
        Assert.Equal([255, 0, 0, 255], Pixel(0, 0));
        Assert.Equal([0, 0, 255, 0], Pixel(1, 0));
        // Colour 2 is two parts red to one of blue: 170, 0, 85. Alpha step 2 is 255*6/7, rounded
        // to 219.
        Assert.Equal([170, 0, 85, 219], Pixel(2, 0));
        Assert.Equal([85, 0, 170, 36], Pixel(3, 0));
        // Pixel 0,1 has no index listed and takes the first end, 255. On the right, steps 2 and 5
        // are (4*50+100)/5 = 60 and (50+4*100)/5 = 90.
        Assert.Equal([255, 0, 255, 60, 90], new[] { Pixel(0, 1), Pixel(4, 0), Pixel(5, 0), Pixel(6, 0), Pixel(7, 0) }.Select(p => p[3]));
    }
}
