using System.Numerics;

namespace Sugarcrumb.Platform.Drawing;

/// <summary>What a graphic needs to add itself to the draw list.</summary>
public struct DrawContext
{
    public static readonly Rect NO_CLIP = new(-1e7f, -1e7f, 2e7f, 2e7f);

    public DrawList list;
    public SceneObject owner;

    /// <summary>From the object's own space to window pixels.</summary>
    public Matrix3x2 toScreen;

    /// <summary>The object's rectangle in its own space, as the walk placed it.</summary>
    public Rect rect;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scale;

    /// <summary>The clip rectangle in window pixels (<see cref="NO_CLIP"/> when none).</summary>
    public Rect clip;

    /// <summary>Alpha of the enclosing groups, multiplied into every colour.</summary>
    public float alpha;

    public readonly bool Clipped => clip != NO_CLIP;

    /// <summary>
    /// Adds a textured quad covering a rectangle of the object's own space;
    /// <paramref name="opaque"/> when the source has no pixel that is not fully opaque.
    /// </summary>
    public readonly void AddQuad(Texture? texture, Rect source, Rect local, Color color, bool opaque = false)
    {
        if (color.a * alpha <= 0f || local.width == 0 || local.height == 0) return;
        var topLeft = Vector2.Transform(new Vector2(local.x, local.y), toScreen);
        var topRight = Vector2.Transform(new Vector2(local.xMax, local.y), toScreen);
        var bottomLeft = Vector2.Transform(new Vector2(local.x, local.yMax), toScreen);
        var xAxis = topRight - topLeft;
        var yAxis = bottomLeft - topLeft;
        var rotation = MathF.Atan2(xAxis.Y, xAxis.X);
        var size = new Vector2(xAxis.Length(), yAxis.Length());
        var itemClip = NO_CLIP;

        if (MathF.Abs(rotation) < 1e-5f)
        {
            rotation = 0;
            if (Clipped)
            {
                // Axis-aligned: cut the quad and its source to the clip so it batches with the rest.
                var dest = new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
                if (!dest.Overlaps(clip)) return;
                var cut = dest.Intersect(clip);
                if (cut != dest)
                {
                    var sx = source.width / dest.width;
                    var sy = source.height / dest.height;
                    source = new Rect(source.x + (cut.x - dest.x) * sx, source.y + (cut.y - dest.y) * sy, cut.width * sx, cut.height * sy);
                    topLeft = cut.position;
                    size = cut.size;
                }
            }
        }
        else if (Clipped)
        {
            itemClip = clip;
        }

        list.Add(new DrawItem
        {
            kind = DrawKind.Sprite,
            texture = texture,
            source = source,
            position = topLeft,
            size = size,
            rotation = rotation,
            color = color.WithAlpha(color.a * alpha),
            clip = itemClip,
            opaque = opaque,
            owner = owner,
        });
    }

    /// <summary>Adds one run of text whose line box starts at a point of the object's own space.</summary>
    public readonly void AddText(string text, Vector2 local, float width, float fontSize, bool bold, Color color, Color outline, float outlineWidth, bool display = false)
    {
        if (text.Length == 0 || color.a * alpha <= 0f) return;
        var topLeft = Vector2.Transform(local, toScreen);
        var xAxis = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        var rotation = MathF.Atan2(xAxis.Y, xAxis.X);
        var pixelScale = xAxis.Length();
        var px = fontSize * pixelScale;
        var itemClip = NO_CLIP;
        if (Clipped)
        {
            var box = new Rect(topLeft.X, topLeft.Y, width * pixelScale, px * 1.25f);
            if (MathF.Abs(rotation) < 1e-5f && !box.Overlaps(clip)) return;
            if (MathF.Abs(rotation) >= 1e-5f || box.Intersect(clip) != box) itemClip = clip;
        }
        list.Add(new DrawItem
        {
            kind = DrawKind.Text,
            text = text,
            position = topLeft,
            size = new Vector2(width * pixelScale, px),
            rotation = MathF.Abs(rotation) < 1e-5f ? 0 : rotation,
            fontSize = px,
            bold = bold,
            display = display,
            color = color.WithAlpha(color.a * alpha),
            outlineColor = outline.WithAlpha(outline.a * alpha),
            outlineWidth = outlineWidth * pixelScale,
            clip = itemClip,
            owner = owner,
        });
    }
}
