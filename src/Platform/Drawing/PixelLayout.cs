namespace Sugarcrumb.Platform.Drawing;

/// <summary>How a decoded picture's bytes hold its pixels.</summary>
public enum PixelLayout
{
    /// <summary>Four bytes a pixel, premultiplied RGBA, row by row from the top.</summary>
    Rgba,

    /// <summary>
    /// BC3 (DXT5) blocks of 4x4 pixels, 16 bytes each, premultiplied, block row by block row from
    /// the top: a byte a pixel, sampled as it is by the GPU.
    /// </summary>
    Bc3,
}
