/*
 * Paints the upgrade screen's pictures pixel by pixel and hands them out as sprites. The
 * constructor draws the fixed ones at once, while IconFor prefers the atlas and otherwise draws
 * one icon per kind. Rounded, Draw and DrawIcon supply a function from a point to a colour, and
 * Texture runs it over the pixels and records the result. Release gives those recorded textures
 * back, so the painted sprites are usable only until then.
 */
using System.Numerics;
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The upgrade screen's pictures: the three tile and panel backgrounds, the lock, tick and
/// selection frame, and an icon per kind of upgrade. The icons come from the generated
/// "Upgrades" atlas once the preloader has loaded it; until then (and in headless runs) a
/// simple drawn picture stands in, drawn on first use and kept.
/// </summary>
public sealed class UpgradeArt
{
    public const string ATLAS = "Upgrades";

    private const int ICON = 128;
    private const int TILE = 48;

    private readonly IGraphics graphics;
    private readonly List<Texture> textures = new();
    /// <summary>
    /// Keyed by the kind from KindOf, not by hash name, so upgrade_class_baking1 and
    /// upgrade_class_baking4 share one drawn sprite.
    /// </summary>
    private readonly Dictionary<string, Sprite> icons = new(StringComparer.Ordinal);

    public readonly Sprite tileCompleted;
    public readonly Sprite tileAvailable;
    public readonly Sprite tileLocked;
    public readonly Sprite panelComplete;
    public readonly Sprite panelAvailable;
    public readonly Sprite panelLocked;
    public readonly Sprite selectedFrame;
    public readonly Sprite checkmark;
    public readonly Sprite lockSymbol;

    private UpgradeArt(IGraphics graphics)
    {
        this.graphics = graphics;
        tileCompleted = Rounded("upgrade_tile_completed", StateColours.complete, BakeryPalette.outline, 5);
        tileAvailable = Rounded("upgrade_tile_available", StateColours.available, BakeryPalette.outline, 5);
        tileLocked = Rounded("upgrade_tile_locked", StateColours.locked, BakeryPalette.outline, 5);
        panelComplete = Rounded("upgrade_panel_complete", StateColours.completeLight, StateColours.completeDark, 6);
        panelAvailable = Rounded("upgrade_panel_available", StateColours.availableLight, Color.Hex("#9A6A1E"), 6);
        panelLocked = Rounded("upgrade_panel_locked", StateColours.lockedLight, StateColours.lockedDark, 6);
        selectedFrame = Rounded("upgrade_tile_selected", Color.clear, BakeryPalette.strawberry, 8);
        checkmark = Draw("upgrade_check", 64, 64, p => Disc(p, 32, 32, 30) ? (Disc(p, 32, 32, 26) ? (Tick(p) ? Color.white : BakeryPalette.moneyGreen) : BakeryPalette.outline) : Color.clear);
        lockSymbol = Draw("upgrade_lock", 64, 64, LockPixel);
    }

    public static UpgradeArt Create(IGraphics graphics) => new(graphics);

    /// <summary>
    /// Clears the icon cache too, since its sprites point at the freed textures. A later IconFor
    /// would paint afresh, but the readonly sprites are not rebuilt, so call this only when they
    /// are done with.
    /// </summary>
    public void Release()
    {
        foreach (var texture in textures) graphics.Release(texture);
        textures.Clear();
        icons.Clear();
    }

    /// <summary>The generated icon of the upgrade when its atlas is loaded, else the drawn one of its kind.</summary>
    public Sprite IconFor(Upgrade upgrade)
    {
        // Asked on each call and not cached here, so an icon drawn before the atlas arrived gives
        // way to the generated one at the next request.
        if (AssetManager.GetSprite(ATLAS, upgrade.hashName) is { } generated) return generated;
        var kind = KindOf(upgrade.hashName);
        if (icons.TryGetValue(kind, out var sprite)) return sprite;
        sprite = DrawIcon(kind);
        icons[kind] = sprite;
        return sprite;
    }

    /// <summary>The kind of upgrade read from its hash name ("upgrade_class_baking4" is "baking").</summary>
    public static string KindOf(string hashName)
    {
        // The first match wins: a name holding both "expansion" and "shelf" counts as "expansion".
        // A new kind also needs an arm in DrawIcon, or it gets the plain disc.
        string[] kinds = ["baking", "business", "marketresearch", "membership", "tipjar", "fridge", "basket", "expansion", "shelf", "plant", "poster"];
        foreach (var kind in kinds)
            if (hashName.Contains(kind, StringComparison.Ordinal)) return kind;
        return "other";
    }

    // ---- drawing (y down) ----------------------------------------------------------------

    private Sprite DrawIcon(string kind)
    {
        var rim = BakeryPalette.outline;
        // Gives a colour where the shape covers the point and null where the back colour shows.
        // Tests run front to back: in "fridge" the dark strip from y 56 to 59 is asked before the
        // pale body around it. Points further than 55 from (64, 64) are lost to the rim.
        Func<Vector2, Color?> shape = kind switch
        {
            "baking" => p => Box(p, 38, 70, 90, 96) ? Color.white : Disc(p, 46, 56, 18) || Disc(p, 64, 46, 20) || Disc(p, 82, 56, 18) ? Color.white : null,
            "business" => p => Box(p, 30, 50, 98, 98) ? Color.Hex("#8A5A3E") : Box(p, 50, 36, 78, 50) && !Box(p, 56, 42, 72, 50) ? Color.Hex("#5B3A28") : null,
            "marketresearch" => p => Ring(p, 56, 56, 26, 18) ? rim : Disc(p, 56, 56, 18) ? BakeryPalette.sky : Line(p, new Vector2(74, 74), new Vector2(98, 98), 7) ? rim : null,
            "membership" => p => Box(p, 24, 40, 104, 92) ? (Box(p, 24, 52, 104, 62) ? rim : BakeryPalette.butter) : null,
            "tipjar" => p => Box(p, 40, 40, 88, 100) ? (Disc(p, 64, 76, 12) ? BakeryPalette.moneyGreen : Color.Hex("#DDF1FA")) : Box(p, 46, 30, 82, 40) ? rim : null,
            "fridge" => p => Box(p, 40, 24, 88, 104) ? (Box(p, 40, 56, 88, 59) ? rim : Color.Hex("#E9F4FA")) : null,
            "basket" => p => Box(p, 30, 60, 98, 98) ? Color.Hex("#C9843F") : Ring(p, 64, 60, 28, 22) && p.Y < 60 ? rim : null,
            "expansion" => p => Box(p, 36, 62, 92, 100) ? (Box(p, 56, 76, 72, 100) ? rim : BakeryPalette.cream) : Roof(p) ? BakeryPalette.warningRed : null,
            "shelf" => p => Box(p, 30, 36, 98, 42) || Box(p, 30, 64, 98, 70) || Box(p, 30, 92, 98, 98) ? Color.Hex("#8A5A3E") : Box(p, 36, 48, 60, 64) || Box(p, 66, 76, 90, 92) ? Color.Hex("#E8B56A") : null,
            "plant" => p => Box(p, 46, 78, 82, 102) ? Color.Hex("#C9743F") : Disc(p, 52, 56, 16) || Disc(p, 76, 56, 16) || Disc(p, 64, 40, 16) ? Color.Hex("#5FA84E") : null,
            "poster" => p => Box(p, 32, 28, 96, 100) ? (Box(p, 40, 36, 88, 92) ? (Disc(p, 64, 64, 14) ? BakeryPalette.strawberry : BakeryPalette.cream) : Color.Hex("#8A5A3E")) : null,
            _ => p => Disc(p, 64, 64, 22) ? BakeryPalette.butter : null,
        };
        var back = kind switch
        {
            "baking" => BakeryPalette.strawberry,
            "business" or "membership" => BakeryPalette.sky,
            "marketresearch" => BakeryPalette.butter,
            "plant" or "poster" => BakeryPalette.mint,
            _ => Color.Hex("#C9A2E0"),
        };
        return Draw("upgrade_icon_" + kind, ICON, ICON, p =>
        {
            // From outside in: clear past radius 60, rim down to 55, then the shape over its back
            // colour. A point 57 from the middle is rim whatever the shape says.
            if (!Disc(p, 64, 64, 60)) return Color.clear;
            if (!Disc(p, 64, 64, 55)) return rim;
            return shape(p) ?? back;
        });
    }

    private Sprite Rounded(string name, Color fill, Color outline, float width)
    {
        var texture = Texture(name, TILE, TILE, p =>
        {
            // The box is inset by 1 pixel and d is the signed distance to its edge, negative
            // inside. With width 5, a d of -3 is outline and -5 is already fill.
            var d = PixelArt.RoundedBox(p - new Vector2(TILE / 2f, TILE / 2f), new Vector2(TILE / 2f - 1, TILE / 2f - 1), 16);
            if (d > 0) return Color.clear;
            return d > -width ? outline : fill;
        });
        // The 20 pixel borders keep the corners unstretched when sliced: radius 16 plus the 1
        // pixel inset fits in 20, and 8 pixels remain between them to stretch.
        return new Sprite(name, texture, new Rect(0, 0, TILE, TILE), 1f, new Vector4(20, 20, 20, 20));
    }

    private Sprite Draw(string name, int width, int height, Func<Vector2, Color> pixel) =>
        new(name, Texture(name, width, height, pixel), new Rect(0, 0, width, height));

    private Texture Texture(string name, int width, int height, Func<Vector2, Color> pixel)
    {
        var texture = graphics.PaintTexture(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    // Samples the middle of the pixel, so the first is (0.5, 0.5) and a disc
                    // centred on 64 comes out symmetric in a 128 square.
                    var c = pixel(new Vector2(x + 0.5f, y + 0.5f));
                    PixelArt.Put(rgba, width, x, y, c);
                }
        });
        textures.Add(texture);
        return texture;
    }

    /// <summary>
    /// The body is tested before the shackle and claims the points from y 28 down, so only the
    /// ring's arc above it shows. The keyhole is the innermost box.
    /// </summary>
    private static Color LockPixel(Vector2 p)
    {
        if (Box(p, 14, 28, 50, 58)) return Box(p, 18, 32, 46, 54) ? (Box(p, 30, 38, 34, 48) ? BakeryPalette.outline : BakeryPalette.butter) : BakeryPalette.outline;
        if (Ring(p, 32, 28, 14, 8) && p.Y < 30) return BakeryPalette.outline;
        return Color.clear;
    }

    private static bool Tick(Vector2 p) => Line(p, new Vector2(19, 33), new Vector2(28, 42), 4) || Line(p, new Vector2(28, 42), new Vector2(45, 23), 4);

    /// <summary>
    /// A triangle with its tip at (64, 30), widening 1.1 pixels a side per row. At y 62 it reaches
    /// 35.2 to each side, past the wall's 28, which makes the eaves.
    /// </summary>
    private static bool Roof(Vector2 p) => p.Y >= 30 && p.Y <= 62 && MathF.Abs(p.X - 64) <= (p.Y - 30) * 1.1f;

    private static bool Disc(Vector2 p, float cx, float cy, float r) => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;

    private static bool Ring(Vector2 p, float cx, float cy, float outer, float inner)
    {
        var d = Vector2.Distance(p, new Vector2(cx, cy));
        return d <= outer && d >= inner;
    }

    private static bool Box(Vector2 p, float x0, float y0, float x1, float y1) => p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;

    private static bool Line(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        // How far along a to b the point nearest p lies, held to 0..1 so the ends are round. From
        // (74, 74) to (98, 98), the point (110, 110) gives 1.5, held to 1 and so measured from b.
        // The ends must differ, as equal ones divide by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) <= halfWidth;
    }
}
