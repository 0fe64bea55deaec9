using System.Buffers.Binary;
using System.IO.Compression;
using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// An atlas page stored as BC3 blocks, as the content builder writes the large pages: "SCB3",
/// the width and the height (little-endian 32-bit, multiples of 4), then the blocks, zlib-deflated.
/// A GPU keeps such a page at a quarter of its RGBA size; reading one is an inflate, no decode.
/// </summary>
public static class BlockPage
{
    public const int HEADER_BYTES = 12;

    /// <summary>No graphics card takes a texture wider or taller than this.</summary>
    public const int MAX_SIDE = 16384;

    public static ReadOnlySpan<byte> Magic => "SCB3"u8;

    public static bool Is(ReadOnlySpan<byte> file) => file.Length >= HEADER_BYTES && file[..4].SequenceEqual(Magic);

    /// <summary>The page's size and, with <paramref name="keepBlocks"/>, its blocks; throws <see cref="FormatException"/> on a damaged file.</summary>
    public static DecodedImage Read(string name, byte[] file, bool keepBlocks = true)
    {
        if (!Is(file)) throw new FormatException($"{name} is not a block page.");
        int width = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4, 4)), height = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8, 4));
        if (width <= 0 || height <= 0 || width > MAX_SIDE || height > MAX_SIDE || width % 4 != 0 || height % 4 != 0)
            throw new FormatException($"{name} is a block page of an impossible size {width}x{height}.");
        if (!keepBlocks) return new DecodedImage(name, width, height, null, PixelLayout.Bc3);
        var blocks = new byte[width * height];
        try
        {
            using var inflate = new ZLibStream(new MemoryStream(file, HEADER_BYTES, file.Length - HEADER_BYTES, writable: false), CompressionMode.Decompress);
            inflate.ReadExactly(blocks);
            if (inflate.ReadByte() != -1) throw new FormatException($"{name} holds more blocks than its size {width}x{height} takes.");
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            throw new FormatException($"{name} is a damaged block page: {e.Message}", e);
        }
        return new DecodedImage(name, width, height, blocks, PixelLayout.Bc3);
    }
}
