/*
 * Turns pixel data into GPU textures along two paths. CreateTexture premultiplies a copy of
 * straight-alpha pixels and offers it to the shared page before giving it a texture of its own.
 * Larger art goes in steps: DecodePng or DecodeBlocks yields a DecodedImage, ReserveTexture makes
 * an empty texture to suit it, and Upload fills that in bands of rows. Release ends both kinds,
 * and goes by what the texture's Native holds.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Texture = Sugarcrumb.Platform.Drawing.Texture;

namespace Sugarcrumb.Desktop;

/// <summary>
/// Textures on the GPU. Everything is stored premultiplied, because the renderer blends
/// premultiplied: straight-alpha edges would otherwise show dark fringes when scaled.
/// </summary>
public sealed class MonoGameGraphics : IGraphics
{
    private readonly GraphicsDevice device;

    // Whether the GPU samples BC3 blocks as they are; where it can't, block pages are decoded to RGBA on the worker.
    private readonly bool samplesBlocks;

    public MonoGameGraphics(GraphicsDevice device)
    {
        this.device = device;
        // Probed once here, so DecodeBlocks later reads only a flag and makes no device call.
        samplesBlocks = SamplesBlocks(device);
        Page = new TexturePage(device);
    }

    /// <summary>The shared texture small painted pictures go on, and the labels' pictures with them.</summary>
    internal TexturePage Page { get; }

    public Texture White => field ??= CreateTexture("white", 1, 1, [255, 255, 255, 255]);

    public Texture CreateTexture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"Texture data of {name} does not match its size {width}x{height}.");
        // A new array leaves the caller's bytes unchanged and drops any beyond width * height * 4.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = rgba[i + 3];
            pixels[i] = Premultiply(rgba[i], a);
            pixels[i + 1] = Premultiply(rgba[i + 1], a);
            pixels[i + 2] = Premultiply(rgba[i + 2], a);
            pixels[i + 3] = a;
        }
        // The page may decline a picture; only then does it get a texture of its own.
        if (Page.TryPlace(name, width, height, pixels, out var placed)) return placed;
        var native = new Texture2D(device, width, height, false, SurfaceFormat.Color) { Name = name };
        native.SetData(pixels);
        return new Texture(name, width, height, native);
    }

    public DecodedImage DecodePng(string name, byte[] png)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new FormatException($"{name} is not a readable PNG file: {e.Message}", e);
        }
        if (image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4)
            throw new FormatException($"{name} is not a readable PNG file: it decodes to no picture.");
        // Premultiplied rounding down, as the framework's own PNG loader did, so the art looks the same to the last bit.
        var pixels = image.Data;
        // Works in place: the decoder's own array becomes the image's pixels, without a second
        // copy.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a == 255) continue;
            // Unlike Premultiply this drops the fraction: 200 at alpha 127 gives 25400 / 255 = 99,
            // where Premultiply gives 100.
            pixels[i] = (byte)(pixels[i] * a / 255);
            pixels[i + 1] = (byte)(pixels[i + 1] * a / 255);
            pixels[i + 2] = (byte)(pixels[i + 2] * a / 255);
        }
        return new DecodedImage(name, image.Width, image.Height, pixels);
    }

    public DecodedImage DecodeBlocks(string name, byte[] file)
    {
        var blocks = BlockPage.Read(name, file);
        return samplesBlocks ? blocks : Bc3Decoder.ToRgba(blocks);
    }

    public Texture ReserveTexture(DecodedImage image)
    {
        // The surface format must match the bytes Upload will send, so the image's layout decides
        // it.
        if (image.Layout != PixelLayout.Bc3) return ReserveTexture(image.Name, image.Width, image.Height);
        var native = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Dxt5) { Name = image.Name };
        return new Texture(image.Name, image.Width, image.Height, native);
    }

    public Texture ReserveTexture(string name, int width, int height)
    {
        var native = new Texture2D(device, width, height, false, SurfaceFormat.Color) { Name = name };
        return new Texture(name, width, height, native);
    }

    public void Upload(Texture texture, DecodedImage image, int firstRow, int rows)
    {
        // A paged picture, a released texture or an image without pixels is passed over silently.
        if (texture.Native is not Texture2D native || image.Pixels is not { } pixels) return;
        // Rows become byte offsets through RowBytes: at 1024 bytes a row, 32 rows from row 64 read
        // 32768 bytes from offset 65536.
        native.SetData(0, new Rectangle(0, firstRow, image.Width, rows), pixels, firstRow * image.RowBytes, rows * image.RowBytes);
    }

    public void Release(Texture texture)
    {
        if (texture.IsReleased) return;
        // Only the cell is given back; the page's texture is shared, and the cast below yields
        // null for a paged picture.
        if (texture.Native is PagedPicture picture) Page.Free(picture);
        (texture.Native as Texture2D)?.Dispose();
        texture.Native = null;
        texture.MarkReleased();
    }

    private static bool SamplesBlocks(GraphicsDevice device)
    {
        try
        {
            using var probe = new Texture2D(device, 4, 4, false, SurfaceFormat.Dxt5);
            // One 4x4 BC3 block is 16 bytes; creating and filling must both succeed.
            probe.SetData(new byte[16]);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An OpenGL without the S3TC formats says so in its own way.
            return false;
        }
    }

    /// <summary>
    /// Adding 127 rounds to nearest; the largest case, 65152 / 255, is 255, so the cast cannot
    /// overflow.
    /// </summary>
    private static byte Premultiply(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
