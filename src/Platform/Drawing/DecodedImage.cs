namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// A picture's pixels as the host decoded them, waiting to go up to the GPU; a host that never
/// shows pixels keeps only the size.
/// </summary>
public sealed class DecodedImage
{
    public DecodedImage(string name, int width, int height, byte[]? pixels)
    {
        if (width <= 0 || height <= 0 || (pixels != null && pixels.Length < (long)width * height * 4))
            throw new ArgumentException($"The pixels of {name} do not match its size {width}x{height}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied RGBA, row by row from the top; null where the host keeps none.</summary>
    public byte[]? Pixels { get; private set; }

    public int RowBytes => Width * 4;

    /// <summary>Lets the pixels go once they are on the GPU: a page of 4x art is tens of megabytes.</summary>
    public void Drop() => Pixels = null;
}
