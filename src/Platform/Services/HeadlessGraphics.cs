/*
 * Stands in for a GPU host by checking sizes and file headers and handing back textures that hold
 * no pixels. Creating, painting and reserving each raise LiveTextures and Release lowers it, so
 * the count shows what is still held. Decoding leaves the count alone.
 */
using System.Buffers.Binary;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.Services;

/// <summary>Textures without a GPU: only their names and sizes are kept, so nothing is painted.</summary>
public sealed class HeadlessGraphics : IGraphics
{
    public int LiveTextures { get; private set; }

    /// <summary>
    /// Built directly, so it is not counted in LiveTextures.
    /// </summary>
    public Texture White { get; } = new("white", 1, 1);

    public Texture CreateTexture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException("Texture data does not match its size.");
        LiveTextures++;
        return new Texture(name, width, height);
    }

    public Texture PaintTexture(string name, int width, int height, Action<byte[]> paint)
    {
        // The size is still checked although paint is never called.
        if (width <= 0 || height <= 0)
            throw new ArgumentException("Texture data does not match its size.");
        LiveTextures++;
        return new Texture(name, width, height);
    }

    public DecodedImage DecodePng(string name, byte[] png)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        // The 24 bytes are signature (8), chunk length (4), type (4), width (4) and height (4);
        // testing the length first keeps every slice in range.
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            throw new FormatException($"{name} is not a PNG file.");
        // PNG stores numbers high byte first, so 00 00 01 00 is 256; a set top bit reads as
        // negative and is refused below.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)), height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        if (width <= 0 || height <= 0) throw new FormatException($"{name} is a PNG file of no size.");
        return new DecodedImage(name, width, height, null);
    }

    public DecodedImage DecodeBlocks(string name, byte[] file) => BlockPage.Read(name, file, keepBlocks: false);

    public Texture ReserveTexture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("A texture needs a size.");
        LiveTextures++;
        return new Texture(name, width, height);
    }

    public void Upload(Texture texture, DecodedImage image, int firstRow, int rows)
    {
    }

    public void Release(Texture texture)
    {
        // A repeated release stops here, so the count drops once per texture.
        if (texture.IsReleased) return;
        texture.MarkReleased();
        LiveTextures--;
    }
}
