using Microsoft.Xna.Framework.Graphics;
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

    public MonoGameGraphics(GraphicsDevice device)
    {
        this.device = device;
    }

    public Texture White => field ??= CreateTexture("white", 1, 1, [255, 255, 255, 255]);

    public Texture CreateTexture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"Texture data of {name} does not match its size {width}x{height}.");
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = rgba[i + 3];
            pixels[i] = Premultiply(rgba[i], a);
            pixels[i + 1] = Premultiply(rgba[i + 1], a);
            pixels[i + 2] = Premultiply(rgba[i + 2], a);
            pixels[i + 3] = a;
        }
        var native = new Texture2D(device, width, height, false, SurfaceFormat.Color) { Name = name };
        native.SetData(pixels);
        return new Texture(name, width, height, native);
    }

    public Texture LoadPng(string name, byte[] png)
    {
        Texture2D native;
        try
        {
            using var stream = new MemoryStream(png, writable: false);
            native = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new FormatException($"{name} is not a readable PNG file: {e.Message}", e);
        }
        native.Name = name;
        return new Texture(name, native.Width, native.Height, native);
    }

    public void Release(Texture texture)
    {
        if (texture.IsReleased) return;
        (texture.Native as Texture2D)?.Dispose();
        texture.Native = null;
        texture.MarkReleased();
    }

    private static byte Premultiply(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
