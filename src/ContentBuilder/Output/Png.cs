using SkiaSharp;

namespace ContentBuilder.Output;

/// <summary>PNG encoding with fixed settings: same pixels, same bytes.</summary>
internal static class Png
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using SKPixmap pixmap = bitmap.PeekPixels();
        using SKData data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
            ?? throw new ContentBuildException("PNG encoding failed.");
        return data.ToArray();
    }
}
