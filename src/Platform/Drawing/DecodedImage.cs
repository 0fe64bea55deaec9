namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// A picture's pixels as the host decoded them, waiting to go up to the GPU; a host that never
/// shows pixels keeps only the size.
/// </summary>
public sealed class DecodedImage
{
    public DecodedImage(string name, int width, int height, byte[]? pixels, PixelLayout layout = PixelLayout.Rgba)
    {
        if (width <= 0 || height <= 0 || (layout == PixelLayout.Bc3 && (width % 4 != 0 || height % 4 != 0)))
            throw new ArgumentException($"The pixels of {name} do not match its size {width}x{height}.");
        Layout = layout;
        Name = name;
        Width = width;
        Height = height;
        if (pixels != null && pixels.Length < (long)RowBytes * height)
            throw new ArgumentException($"The pixels of {name} do not match its size {width}x{height}.");
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public PixelLayout Layout { get; }

    /// <summary>Premultiplied pixels in <see cref="Layout"/>; null where the host keeps none.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Bytes a row of pixels takes: blocks hold four rows, so a block row is four of these.</summary>
    public int RowBytes => Layout == PixelLayout.Bc3 ? Width : Width * 4;

    /// <summary>Rows go up in multiples of this: a block row is the least a block picture can send.</summary>
    public int RowStep => Layout == PixelLayout.Bc3 ? 4 : 1;

    /// <summary>Lets the pixels go once they are on the GPU: a page of 4x art is tens of megabytes.</summary>
    public void Drop() => Pixels = null;
}
