using SkiaSharp;

namespace ContentBuilder.Output;

/// <summary>
/// Copies each sprite's outermost pixels into the padding around it. A sprite drawn magnified
/// (the 1x and 2x pages on a big screen) is sampled half a pixel past its edge; without this the
/// transparent padding bleeds in and tiles that repeat show seams.
/// </summary>
internal static class SpriteEdges
{
    public static void Extrude(SKBitmap bitmap, int x0, int y0, int width, int height, int pixels)
    {
        if (width <= 0 || height <= 0 || pixels <= 0) return;
        var data = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes, w = bitmap.Width, h = bitmap.Height;
        int x1 = x0 + width - 1, y1 = y0 + height - 1;

        for (var k = 1; k <= pixels; k++)
        {
            for (var x = x0; x <= x1; x++)
            {
                Copy(data, stride, w, h, x, y0, x, y0 - k);
                Copy(data, stride, w, h, x, y1, x, y1 + k);
            }
        }
        // Columns last, over the extruded rows too, so the corners are filled.
        for (var y = y0 - pixels; y <= y1 + pixels; y++)
        {
            var fromY = Math.Clamp(y, 0, h - 1);
            for (var k = 1; k <= pixels; k++)
            {
                Copy(data, stride, w, h, x0, fromY, x0 - k, fromY);
                Copy(data, stride, w, h, x1, fromY, x1 + k, fromY);
            }
        }
    }

    private static void Copy(Span<byte> data, int stride, int w, int h, int fromX, int fromY, int toX, int toY)
    {
        if (toX < 0 || toY < 0 || toX >= w || toY >= h) return;
        data.Slice(fromY * stride + fromX * 4, 4).CopyTo(data.Slice(toY * stride + toX * 4, 4));
    }
}
