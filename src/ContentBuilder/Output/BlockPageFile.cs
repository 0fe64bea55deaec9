/*
 * Turns a premultiplied RGBA page into one byte array: BC3 blocks compressed as a zlib stream
 * behind an uncompressed header with the magic, then width at byte 4 and height at byte 8, both
 * little-endian.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;
using Sugarcrumb.Platform.Content;

namespace ContentBuilder.Output;

/// <summary>A page as BC3 blocks in the game's block page form: its header, then the blocks deflated.</summary>
internal static class BlockPageFile
{
    public static byte[] Encode(SKBitmap premultiplied)
    {
        if (premultiplied.ColorType != SKColorType.Rgba8888 || premultiplied.AlphaType != SKAlphaType.Premul)
            throw new ContentBuildException("Block pages are made from premultiplied RGBA pages.");
        byte[] blocks = Bc3Encoder.Encode(premultiplied.GetPixelSpan(), premultiplied.Width, premultiplied.Height);
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[BlockPage.HEADER_BYTES];
        BlockPage.Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], premultiplied.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], premultiplied.Height);
        file.Write(header);
        // Dispose writes the last deflate data and the checksum, so the stream must close before
        // ToArray or the page would be cut short.
        using (var deflate = new ZLibStream(file, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(blocks);
        return file.ToArray();
    }
}
