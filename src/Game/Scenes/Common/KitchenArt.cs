/*
 * Rasterises layered shapes into textures pixel by pixel, and passes on sprite lookups by name to
 * the atlases. A sprite property calls its painter on first read; the painter lists layers built
 * by the shape helpers, each holding a distance function, and Paint blends them in order and wraps
 * the texture in a sprite. The sprite is kept in a backing field and its texture in a list, and
 * OnDestroy drops both together. Create supplies the graphics service, which has to be there
 * before a sprite property is read.
 */
using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The kitchen's pictures: the generated atlases' sprites when the content is loaded, and
/// stand-ins for ovens, bubbles, the TV, the pantry and the item pictures drawn on the CPU from
/// simple shapes in the palette with the cocoa outline (headless runs have no content). It frees
/// its textures with the scene.
/// </summary>
public sealed class KitchenArt : StaticInstance<KitchenArt>
{
    // Each stand-in is painted the first time it is asked for: with the content loaded most of
    // them never are, so building the scene paints nothing it will not show.
    public Sprite ovenBody => paintedOvenBody ??= PaintOvenBody();
    public Sprite ovenWindow => paintedOvenWindow ??= PaintOvenWindow();
    public Sprite ovenGlow => paintedOvenGlow ??= PaintOvenGlow();
    public Sprite bubble => paintedBubble ??= PaintBubble();
    public Sprite repairIcon => paintedRepairIcon ??= PaintRepairIcon();
    public Sprite television => paintedTelevision ??= PaintTelevision();
    public Sprite pantryShelf => paintedPantryShelf ??= PaintPantry();
    public Sprite speedUp => paintedSpeedUp ??= PaintSpeedUp();
    public Sprite badge => paintedBadge ??= Paint("kitchen_badge", 80, 80, Circle(new(40, 40), 36, BakeryPalette.warningRed, Color.Hex("#C42A20")));
    public Sprite disc => paintedDisc ??= Paint("kitchen_disc", 64, 64, Circle(new(32, 32), 30, Color.white, Color.white, 0));
    public Sprite hood => paintedHood ??= PaintHood();

    /// <summary>
    /// Null means not painted yet. A field must not outlive the texture its sprite draws from,
    /// which the list below holds for release.
    /// </summary>
    private Sprite? paintedOvenBody, paintedOvenWindow, paintedOvenGlow, paintedBubble, paintedRepairIcon, paintedTelevision,
        paintedPantryShelf, paintedSpeedUp, paintedBadge, paintedDisc, paintedHood;

    /// <summary>The item pictures the kitchen's popups share.</summary>
    public ItemIcons? itemIcons;

    public const string ATLAS = "Kitchen";
    public const string UI_ATLAS = "UI";

    /// <summary>
    /// Paint adds each texture it makes here, so OnDestroy can release it; the item icons are
    /// released through their own call.
    /// </summary>
    private readonly List<Texture> textures = new();
    /// <summary>
    /// Set by Create's initialiser; an instance made without it has nothing to paint with.
    /// </summary>
    private Sugarcrumb.Platform.Services.IGraphics graphics = null!;

    private static readonly Color Outline = BakeryPalette.outline;

    /// <summary>The picture for an item, or null for nothing.</summary>
    public static Sprite? IconFor(Item? item) =>
        item != null && Instance?.itemIcons is { } icons ? icons.IconFor(item) : null;

    /// <summary>A sprite of the generated kitchen atlas, or null when the content isn't loaded.</summary>
    public static Sprite? Generated(string spriteName) => AssetManager.GetSprite(ATLAS, spriteName);

    /// <summary>A sprite of the generated interface atlas, or null when the content isn't loaded.</summary>
    public static Sprite? GeneratedUI(string spriteName) => AssetManager.GetSprite(UI_ATLAS, spriteName);

    public static KitchenArt Create(SceneObject owner, Sugarcrumb.Platform.Services.IGraphics graphics)
    {
        // The service goes in through the initialiser, so it is in place before the component is
        // attached. itemIcons follows afterwards, and IconFor answers null until then.
        var art = owner.AddComponent(new KitchenArt { graphics = graphics });
        art.itemIcons = ItemIcons.Create(graphics);
        return art;
    }

    protected override void OnDestroy()
    {
        foreach (var texture in textures) Runtime.Graphics.Release(texture);
        textures.Clear();
        // Each cached sprite points at a texture released above, so all eleven fields are cleared.
        // A new painted sprite needs its field added here too.
        paintedOvenBody = paintedOvenWindow = paintedOvenGlow = paintedBubble = paintedRepairIcon = paintedTelevision = null;
        paintedPantryShelf = paintedSpeedUp = paintedBadge = paintedDisc = paintedHood = null;
        itemIcons?.Release();
        itemIcons = null;
        base.OnDestroy();
    }

    // ---- the drawings ------------------------------------------------------------------

    private static readonly Color SteelTop = Color.Hex("#E9ECEE");
    private static readonly Color SteelBottom = Color.Hex("#B8BEC4");

    /// <summary>
    /// Positions are pixels from the top left with y growing downwards, and boxes take a centre and
    /// half sizes: 154 by 119 around (160, 125) leaves a 6 pixel margin on the 320 by 250 picture.
    /// Later layers cover earlier ones, so the dials come after their panel.
    /// </summary>
    private Sprite PaintOvenBody() => Paint("kitchen_oven", 320, 250,
        Box(new(160, 125), new(154, 119), 26, SteelTop, SteelBottom),
        Box(new(160, 26), new(140, 10), 8, Color.Hex("#9AA2AA"), Color.Hex("#8A929A"), 0),
        Circle(new(60, 26), 9, BakeryPalette.butter, BakeryPalette.butter, 3),
        Circle(new(92, 26), 9, BakeryPalette.strawberry, BakeryPalette.strawberry, 3),
        Box(new(160, 66), new(96, 8), 8, Color.Hex("#D5D9DD"), Color.Hex("#A9B0B7"), 3));

    private Sprite PaintOvenWindow() => Paint("kitchen_oven_window", 240, 140,
        Box(new(120, 70), new(114, 64), 22, Color.Hex("#5A4A48"), Color.Hex("#2F2524")),
        Box(new(80, 40), new(50, 10), 10, Color.white.WithAlpha(0.22f), Color.white.WithAlpha(0.05f), 0));

    /// <summary>
    /// Same canvas as the window, but its box is 4 pixels smaller on each side, so laid over the
    /// window at the same size it leaves the window's 4 pixel outline showing.
    /// </summary>
    private Sprite PaintOvenGlow() => Paint("kitchen_oven_glow", 240, 140,
        Box(new(120, 70), new(110, 60), 22, Color.Hex("#FFE9A8").WithAlpha(0.95f), Color.Hex("#FF9F43").WithAlpha(0.85f), 0));

    // The generated bubble's shape: beside the oven, its tail pointing left at it.
    private Sprite PaintBubble() => Paint("kitchen_bubble", 256, 224,
        Triangle(new(46, 88), new(6, 112), new(46, 136), Color.white, Color.white),
        Box(new(142, 112), new(100, 98), 40, Color.white, Color.Hex("#FFF4E0")));

    /// <summary>
    /// The ring's band runs from 11 to 29 pixels from its centre. It is painted after the capsule
    /// so that it covers the place where the two meet.
    /// </summary>
    private Sprite PaintRepairIcon() => Paint("kitchen_repair", 128, 128,
        Circle(new(64, 64), 58, BakeryPalette.warningRed, Color.Hex("#C42A20")),
        Capsule(new(40, 88), new(84, 44), 10, SteelTop, SteelBottom),
        Ring(new(88, 40), 20, 9, SteelTop, SteelBottom));

    private Sprite PaintTelevision() => Paint("kitchen_tv", 480, 300,
        Box(new(240, 150), new(234, 144), 30, Color.Hex("#7A5A4C"), Color.Hex("#5B4036")),
        Box(new(240, 146), new(206, 118), 22, Color.Hex("#3E5C6E"), Color.Hex("#22333D")),
        Box(new(170, 70), new(110, 12), 12, Color.white.WithAlpha(0.16f), Color.white.WithAlpha(0.04f), 0));

    /// <summary>
    /// The first arrow's tip reaches x 72 and the second starts at 70, so the pair overlaps by 2
    /// pixels and leaves no gap.
    /// </summary>
    private Sprite PaintSpeedUp() => Paint("kitchen_speedup", 140, 140,
        Circle(new(70, 70), 64, BakeryPalette.butter, Color.Hex("#F5B83A")),
        Triangle(new(38, 40), new(38, 100), new(72, 70), BakeryPalette.cocoa, BakeryPalette.cocoa, 0),
        Triangle(new(70, 40), new(70, 100), new(104, 70), BakeryPalette.cocoa, BakeryPalette.cocoa, 0));

    /// <summary>
    /// The lower box spans y 118 to 154 and hides the triangle's base at 150. The upper one starts
    /// at y -4, so its top outline falls off the picture.
    /// </summary>
    private Sprite PaintHood() => Paint("kitchen_hood", 420, 160,
        Triangle(new(60, 150), new(360, 150), new(210, 20), SteelTop, SteelBottom),
        Box(new(210, 136), new(200, 18), 12, SteelTop, SteelBottom),
        Box(new(210, 20), new(50, 24), 6, SteelTop, SteelBottom));

    private Sprite PaintPantry()
    {
        var wood = Color.Hex("#B97A4B");
        var woodDark = Color.Hex("#8E5732");
        var layers = new List<Layer>
        {
            Box(new(260, 220), new(250, 210), 20, Color.Hex("#D49A67"), Color.Hex("#B97A4B")),
            Box(new(260, 220), new(226, 186), 12, Color.Hex("#7E4F33"), Color.Hex("#6B3E2E"), 0),
        };
        Color[] jars = [BakeryPalette.strawberry, BakeryPalette.butter, BakeryPalette.mint, BakeryPalette.sky, BakeryPalette.cream];
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // The shelf's reference height: 150, 270 and 390. Jars stand from y - 76 to y - 4,
            // where the board's top edge begins; the lowest board ends at 406, level with the
            // bottom of the dark inner box.
            var y = 150 + shelf * 120;
            for (var j = 0; j < 5; j++)
            {
                // Only the middle shelf shifts, by 12 pixels, so its jars run from 102 to 442
                // instead of 90 to 430.
                var x = 90 + j * 85 + (shelf % 2) * 12;
                // Each shelf starts two colours further on: strawberry, then mint, then cream. The
                // remainder wraps the index, so the jar after cream is strawberry again.
                var c = jars[(j + shelf * 2) % jars.Length];
                layers.Add(Box(new(x, y - 40), new(28, 36), 12, c, Color.Lerp(c, woodDark, 0.25f)));
                // The lid spans y - 88 to y - 72 and overlaps the jar by 4 pixels, so it must be
                // added after it.
                layers.Add(Box(new(x, y - 80), new(22, 8), 4, Color.Hex("#E9ECEE"), Color.Hex("#B8BEC4")));
            }
            layers.Add(Box(new(260, y + 6), new(232, 10), 4, wood, woodDark));
        }
        return Paint("kitchen_pantry", 520, 440, layers.ToArray());
    }

    // ---- a tiny shape painter ----------------------------------------------------------

    /// <summary>One shape: its signed distance (negative inside), a top-to-bottom gradient and an outline width.</summary>
    private readonly record struct Layer(Func<Vector2, float> distance, Color top, Color bottom, float outline);

    private const float OUTLINE = 4f;

    private static Layer Circle(Vector2 c, float r, Color top, Color bottom, float outline = OUTLINE) =>
        new(p => Vector2.Distance(p, c) - r, top, bottom, outline);

    /// <summary>
    /// Folds the distance around the ring's middle line. With radius 20 and half width 9, a point
    /// 25 from the centre gives 5 - 9 = -4, inside, while the centre itself gives 11, outside.
    /// </summary>
    private static Layer Ring(Vector2 c, float r, float halfWidth, Color top, Color bottom, float outline = OUTLINE) =>
        new(p => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth, top, bottom, outline);

    private static Layer Box(Vector2 c, Vector2 half, float radius, Color top, Color bottom, float outline = OUTLINE) =>
        new(p => PixelArt.RoundedBox(p - c, half, radius), top, bottom, outline);

    private static Layer Capsule(Vector2 a, Vector2 b, float r, Color top, Color bottom, float outline = OUTLINE) =>
        new(p =>
        {
            var ab = b - a;
            // How far along the segment the nearest point lies, clamped so that the ends come out
            // round. The two ends must differ, or this divides zero by zero.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - r;
        }, top, bottom, outline);

    private static Layer Triangle(Vector2 a, Vector2 b, Vector2 c, Color top, Color bottom, float outline = OUTLINE) =>
        new(p =>
        {
            // The sign makes either corner order work: Edge is negative on the inner side only for
            // a positive winding, and the triangles painted above all wind the other way.
            var w = Winding(a, b, c);
            // A point is inside only when it is behind all three edges, so the largest of the
            // three distances decides.
            return MathF.Max(MathF.Max(w * Edge(p, a, b), w * Edge(p, b, c)), w * Edge(p, c, a));
        }, top, bottom, outline);

    // A cup narrower at the bottom: centre of its bottom edge, half widths at top and bottom, height.
    private static Layer Trapezoid(Vector2 bottomCentre, float halfTop, float halfBottom, float height, Color top, Color bottom, float outline = OUTLINE) =>
        new(p =>
        {
            var t = Math.Clamp((bottomCentre.Y - p.Y) / height, 0f, 1f);
            var half = halfBottom + (halfTop - halfBottom) * t;
            var dx = MathF.Abs(p.X - bottomCentre.X) - half;
            var dy = MathF.Max(p.Y - bottomCentre.Y, bottomCentre.Y - height - p.Y);
            return MathF.Max(dx, dy);
        }, top, bottom, outline);

    private static Layer Star(Vector2 c, float outer, float inner, Color top, Color bottom, float outline = OUTLINE) =>
        new(p =>
        {
            var d = p - c;
            var angle = MathF.Atan2(d.X, -d.Y);
            var sector = MathF.PI * 2f / 5f;
            var f = MathF.Abs(((angle % sector) + sector) % sector / sector - 0.5f) * 2f;
            return d.Length() - (inner + (outer - inner) * f * f);
        }, top, bottom, outline);

    /// <summary>
    /// Signed distance from p to the endless line through a and b. The normal needs unit length for
    /// the result to be in pixels, so a and b must not coincide.
    /// </summary>
    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        return Vector2.Dot(p - a, n);
    }

    private static float Winding(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0 ? 1f : -1f;

    /// <summary>
    /// Runs every layer's distance function for every pixel, so cost grows with both: the pantry's
    /// 35 layers over 520 by 440 pixels make about 8 million calls.
    /// </summary>
    private Sprite Paint(string name, int width, int height, params Layer[] layers)
    {
        var texture = graphics.PaintTexture(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
            {
                // The gradient follows the whole picture's height, not the shape's, so a small
                // shape shows just a slice of its two colours.
                var t = (y + 0.5f) / height;
                for (var x = 0; x < width; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    var r = 0f; var gr = 0f; var b = 0f; var a = 0f;
                    foreach (var layer in layers)
                    {
                        var d = layer.distance(p);
                        // Softens the edge over one pixel: fully covered at d = -0.5, half at 0,
                        // nothing from 0.5 outwards.
                        var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                        if (coverage <= 0f) continue;
                        var c = Color.Lerp(layer.top, layer.bottom, t);
                        // The outline lies inside the shape. At width 4 the blend starts at d =
                        // -4.5 and is complete at -3.5, so widening it eats into the fill and
                        // leaves the silhouette alone.
                        if (layer.outline > 0f) c = Color.Lerp(c, Outline, Math.Clamp(d + layer.outline + 0.5f, 0f, 1f));
                        var alpha = c.a * coverage;
                        // Straight-alpha "over".
                        var outA = alpha + a * (1f - alpha);
                        // A fully transparent layer over an empty pixel would otherwise divide by
                        // zero below.
                        if (outA <= 0f) continue;
                        // The colour is weighted by alpha and divided back out. Half-covered white
                        // over an opaque pixel gives half of each; over an empty pixel it stays
                        // pure white at alpha 0.5, with no dark fringe. a must keep its old value
                        // until all three channels are done.
                        r = (c.r * alpha + r * a * (1f - alpha)) / outA;
                        gr = (c.g * alpha + gr * a * (1f - alpha)) / outA;
                        b = (c.b * alpha + b * a * (1f - alpha)) / outA;
                        a = outA;
                    }
                    PixelArt.Put(rgba, width, x, y, r, gr, b, a);
                }
            }
        });
        textures.Add(texture);
        return new Sprite(name, texture, new Rect(0, 0, width, height));
    }
}
