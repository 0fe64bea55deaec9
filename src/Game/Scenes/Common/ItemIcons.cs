/*
 * Supplies the sprites for kitchen items, rating stars, tick, cross and ingredient bars, taking
 * loaded art first and painting a substitute when there is none. For an item, a kind and a flavour
 * colour are worked out from its type and names; together they form a cache key, and a miss builds
 * a stack of layers that is sampled into a texture. The shape helpers are inside-or-outside tests
 * on points in texture pixels, and later layers cover earlier ones. An instance owns the textures
 * it paints until Release, which also empties the caches so that a later request paints afresh.
 */
using System.Numerics;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The pictures of the kitchen's screens: an icon per product family and one for ingredients,
/// coloured by the item's flavour, the stars, the tick and the cross. Drawn on the CPU until
/// the generated atlases are loaded; every screen asks here, so swapping in the real art is
/// this one class. Icons are drawn on first use and kept, and never when the atlases have them.
/// </summary>
public sealed class ItemIcons
{
    private const int ICON = 128;
    /// <summary>
    /// The outline's width in pixels. Helpers with a grow parameter draw the rim as the same shape
    /// grown by this much, but several shapes have it written into their radii (44 and 39 in the
    /// tick's discs), so those must be changed along with it.
    /// </summary>
    private const float OUTLINE = 5f;

    /// <summary>
    /// Kept because painting happens on demand, long after construction, and because Release must
    /// hand the textures back to the same device.
    /// </summary>
    private readonly IGraphics graphics;
    /// <summary>
    /// Keyed by kind and flavour colour rather than by item, so two cakes that resolve to the same
    /// colour share one texture.
    /// </summary>
    private readonly Dictionary<string, Sprite> icons = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the painted textures for Release; sprites that come from the loaded atlases are not
    /// added here and are not freed by this class.
    /// </summary>
    private readonly List<Texture> textures = new();

    // A shape is drawn in layers: each a test of whether a point is inside and its colour.
    private readonly record struct Layer(Func<Vector2, bool> inside, Color color);

    private static readonly Color Dough = Color.Hex("#E8B56A");
    private static readonly Color Crust = Color.Hex("#C9843F");
    private static readonly Color Paper = Color.Hex("#F7F1E6");
    private static readonly Color Kraft = Color.Hex("#D9B98C");
    private static readonly Color Rim = BakeryPalette.outline;

    /// <summary>
    /// Searched from the top, and the first word found anywhere in the name wins, so order matters.
    /// "blueberry" must stay above "blue", and "Strawberry Chocolate Cake" comes out chocolate
    /// because that word is listed earlier, whatever its place in the name. Words must be lower
    /// case, since the name is lowered before the search.
    /// </summary>
    private static readonly (string word, Color color)[] Flavours =
    [
        ("chocolate", Color.Hex("#7A4A32")), ("cocoa", Color.Hex("#7A4A32")), ("mocha", Color.Hex("#8A5A3E")),
        ("coffee", Color.Hex("#8A5A3E")), ("strawberry", BakeryPalette.strawberry), ("raspberry", Color.Hex("#E2577E")),
        ("cherry", Color.Hex("#D6384A")), ("red velvet", Color.Hex("#C23343")), ("blueberry", Color.Hex("#6C86D8")),
        ("lemon", BakeryPalette.butter), ("banana", Color.Hex("#F4DE7A")), ("mint", BakeryPalette.mint),
        ("pistachio", Color.Hex("#A9CF7E")), ("lime", Color.Hex("#A9D66A")), ("orange", Color.Hex("#F4A347")),
        ("pumpkin", Color.Hex("#E98B3A")), ("carrot", Color.Hex("#EE9440")), ("caramel", Color.Hex("#D49A52")),
        ("cinnamon", Color.Hex("#B8743E")), ("maple", Color.Hex("#C98A45")), ("apple", Color.Hex("#E5564B")),
        ("peach", Color.Hex("#F7B38A")), ("coconut", Color.Hex("#F6F0E4")), ("vanilla", Color.Hex("#FFF0C8")),
        ("sugar", Color.Hex("#FFF6E4")), ("flour", Color.Hex("#FFFBF2")), ("butter", BakeryPalette.butter),
        ("egg", Color.Hex("#FFE7A8")), ("milk", Color.Hex("#F4F8FF")), ("cream", Color.Hex("#FFF3DC")),
        ("sprinkle", BakeryPalette.sky), ("blue", BakeryPalette.sky), ("pink", BakeryPalette.strawberry),
    ];

    /// <summary>
    /// Colours for names that contain none of the flavour words; FlavourOf picks one by hash, so
    /// adding or reordering entries recolours those items.
    /// </summary>
    private static readonly Color[] Fallback = [BakeryPalette.strawberry, BakeryPalette.mint, BakeryPalette.butter, BakeryPalette.sky, Color.Hex("#C9A2E0")];

    private ItemIcons(IGraphics graphics)
    {
        this.graphics = graphics;
    }

    // The interface atlas has these pictures; each is drawn only when asked for before it has loaded.
    public Sprite starOn => KitchenArt.GeneratedUI("UI_Star_On") ?? (drawnStarOn ??= Draw("icon_star_on", 96, 96,
        [new(p => Star(p, 46), Rim), new(p => Star(p, 46 - OUTLINE * 1.6f), BakeryPalette.butter), new(p => Star(p - new Vector2(0, 6), 20), Color.Hex("#FFE9A6"))]));

    /// <summary>
    /// Uses the same two radii as the lit star, 46 and 38, so a star keeps its size and outline
    /// when it switches between lit and unlit.
    /// </summary>
    public Sprite starOff => KitchenArt.GeneratedUI("UI_Star_Off") ?? (drawnStarOff ??= Draw("icon_star_off", 96, 96,
        [new(p => Star(p, 46), Color.Hex("#8E8078")), new(p => Star(p, 46 - OUTLINE * 1.6f), Color.Hex("#D9D1C9"))]));

    /// <summary>
    /// The atlas is asked on each read, so the real picture takes over at the next read once it
    /// loads, even if a drawn one is already cached.
    /// </summary>
    public Sprite check => KitchenArt.GeneratedUI("UI_Check") ?? (drawnCheck ??= Draw("icon_check", 96, 96,
        [new(p => Disc(p, 48, 48, 44), Rim), new(p => Disc(p, 48, 48, 39), BakeryPalette.moneyGreen), new(p => Tick(p, 7), Color.white)]));

    public Sprite cross => KitchenArt.GeneratedUI("UI_Cross") ?? (drawnCross ??= Draw("icon_cross", 96, 96,
        [new(p => Disc(p, 48, 48, 44), Rim), new(p => Disc(p, 48, 48, 39), BakeryPalette.warningRed), new(p => Cross(p, 7), Color.white)]));

    /// <summary>The fill of an ingredient's bar when the pantry has enough, and when it is short.</summary>
    public Sprite barNormal => drawnBarNormal ??= Draw("bar_normal", 4, 4, [new(_ => true, BakeryPalette.moneyGreen)]);

    public Sprite barShort => drawnBarShort ??= Draw("bar_short", 4, 4, [new(_ => true, BakeryPalette.warningRed)]);

    /// <summary>
    /// These stay null until their property first has to draw. A new one must also be reset in
    /// Release, or it would go on handing out a sprite whose texture has been freed.
    /// </summary>
    private Sprite? drawnStarOn;
    private Sprite? drawnStarOff;
    private Sprite? drawnCheck;
    private Sprite? drawnCross;
    private Sprite? drawnBarNormal;
    private Sprite? drawnBarShort;

    public static ItemIcons Create(IGraphics graphics) => new(graphics);

    /// <summary>
    /// Sprites handed out earlier still point at the freed textures, so images wearing them must be
    /// given others before they draw again. The caches are cleared with the textures for the same
    /// reason, and a second call finds nothing to free.
    /// </summary>
    public void Release()
    {
        foreach (var texture in textures) graphics.Release(texture);
        textures.Clear();
        icons.Clear();
        drawnStarOn = drawnStarOff = drawnCheck = drawnCross = drawnBarNormal = drawnBarShort = null;
    }

    /// <summary>Puts the item's picture on an image, whole and untinted.</summary>
    public void Show(Image image, Item item)
    {
        // The sprite is set once, so an image that got a drawn icon keeps it until Show is called
        // again, even if the atlases load meanwhile.
        image.sprite = IconFor(item);
        image.color = Color.white;
        image.preserveAspect = true;
    }

    /// <summary>The item's generated icon when the atlases are loaded, else a drawn one in its colours.</summary>
    public Sprite IconFor(Item item)
    {
        if (OrderArt.GeneratedIcon(item) is { } generated) return generated;
        var kind = item switch
        {
            BakedItem baked => baked.category.ToString(),
            IngredientItem => "Ingredient",
            _ => "Other",
        };
        // Both names are searched, and underscores become spaces so that "red_velvet" can match
        // the two-word entry "red velvet".
        var flavour = FlavourOf(item.itemName + " " + item.hashName.Replace('_', ' '));
        var key = kind + "/" + flavour.r + "," + flavour.g + "," + flavour.b;
        if (icons.TryGetValue(key, out var sprite)) return sprite;
        sprite = Draw("icon_" + key, ICON, ICON, Shape(kind, flavour));
        icons[key] = sprite;
        return sprite;
    }

    /// <summary>Star images 1 to 3 show lit up to <paramref name="stars"/>, unlit after.</summary>
    public static void ShowStars(int stars, Sprite? on, Sprite? off, params Image?[] images)
    {
        // With stars at 2 and three images, the tests 2 >= 1 and 2 >= 2 light the first two and 2
        // >= 3 leaves the last unlit. Zero shows them all unlit rather than hidden. A null entry
        // is skipped but still uses up its place in the count.
        for (var k = 0; k < images.Length; k++)
        {
            if (images[k] is not { } image) continue;
            image.SceneObject.SetActive(true);
            image.sprite = stars >= k + 1 ? on : off;
        }
    }

    public static void HideStars(params Image?[] images)
    {
        foreach (var image in images) image?.SceneObject.SetActive(false);
    }

    private static Color FlavourOf(string name)
    {
        var lower = name.ToLowerInvariant();
        foreach (var (word, color) in Flavours)
            if (lower.Contains(word, StringComparison.Ordinal)) return color;
        // A hash worked out by hand gives a name the same colour on every run, which
        // string.GetHashCode does not promise. It may overflow to a negative number, so the mask
        // clears the sign bit before the remainder is taken. For "a b" the hash is 94307, and
        // 94307 % 5 = 2 picks butter.
        var hash = 0;
        foreach (var c in lower) hash = hash * 31 + c;
        return Fallback[(hash & 0x7fffffff) % Fallback.Length];
    }

    // ---- shapes (128 x 128, y down) ------------------------------------------------------

    private static Layer[] Shape(string kind, Color f) => kind switch
    {
        "Cake" =>
        [
            new(p => Box(p, 14, 46, 114, 112, 14 + OUTLINE), Rim), new(p => Box(p, 19, 51, 109, 107, 12), Dough),
            new(p => Box(p, 19, 51, 109, 74, 10) || Wave(p, 19, 109, 74, 8), f), new(p => Disc(p, 64, 34, 14), Rim),
            new(p => Disc(p, 64, 34, 10), BakeryPalette.warningRed),
        ],
        "Cookie" =>
        [
            new(p => Disc(p, 64, 64, 54), Rim), new(p => Disc(p, 64, 64, 49), Dough),
            new(p => Disc(p, 46, 48, 8) || Disc(p, 78, 44, 7) || Disc(p, 60, 76, 8) || Disc(p, 86, 74, 7) || Disc(p, 42, 82, 6), f),
        ],
        "Muffin" =>
        [
            new(p => Cup(p, OUTLINE) || Disc(p, 64, 54, 44 + OUTLINE), Rim), new(p => Cup(p, 0), Paper),
            new(p => Disc(p, 64, 54, 44) && p.Y < 72, f), new(p => Disc(p, 50, 44, 6) || Disc(p, 74, 38, 5), Color.white.WithAlpha(0.6f)),
        ],
        "Cupcake" =>
        [
            new(p => Cup(p, OUTLINE) || Swirl(p, OUTLINE), Rim), new(p => Cup(p, 0), Paper), new(p => Swirl(p, 0), f),
            new(p => Disc(p, 64, 16, 8), BakeryPalette.warningRed),
        ],
        "Donut" =>
        [
            new(p => Ring(p, 56, 14), Rim), new(p => Ring(p, 51, 19), Dough), new(p => Ring(p, 46, 23) && p.Y < 84, f),
            new(p => Dash(p, 40, 40) || Dash(p, 84, 42) || Dash(p, 96, 66) || Dash(p, 30, 66), Color.white),
        ],
        "Bread" =>
        [
            new(p => Loaf(p, OUTLINE), Rim), new(p => Loaf(p, 0), Crust),
            new(p => Slash(p, 44) || Slash(p, 64) || Slash(p, 84), Color.Hex("#F2D29A")),
        ],
        "Pies" =>
        [
            new(p => Oval(p, 64, 74, 58 + OUTLINE, 36 + OUTLINE), Rim), new(p => Oval(p, 64, 74, 58, 36), Crust),
            new(p => Oval(p, 64, 70, 46, 26), f), new(p => Oval(p, 64, 70, 46, 26) && (Lattice(p.X + p.Y) || Lattice(p.X - p.Y)), Dough),
        ],
        "Specialty" =>
        [
            new(p => Fluted(p, 56), Rim), new(p => Fluted(p, 51), Dough), new(p => Disc(p, 64, 64, 34), f),
            new(p => Disc(p, 54, 54, 7), Color.white.WithAlpha(0.7f)),
        ],
        _ =>
        [
            new(p => Sack(p, OUTLINE), Rim), new(p => Sack(p, 0), Kraft), new(p => Disc(p, 64, 80, 24), Rim),
            new(p => Disc(p, 64, 80, 20), f),
        ],
    };

    private static bool Disc(Vector2 p, float cx, float cy, float r) => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;

    private static bool Oval(Vector2 p, float cx, float cy, float rx, float ry)
    {
        var dx = (p.X - cx) / rx;
        var dy = (p.Y - cy) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    /// <summary>
    /// Centred on the 128-pixel canvas. The donut's rim runs from 14 to 56 and its dough from 19 to
    /// 51, which leaves a 5-pixel outline round both the outside and the hole.
    /// </summary>
    private static bool Ring(Vector2 p, float outer, float inner)
    {
        var d = Vector2.Distance(p, new Vector2(64, 64));
        return d <= outer && d >= inner;
    }

    private static bool Box(Vector2 p, float x0, float y0, float x1, float y1, float r)
    {
        var c = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var half = new Vector2((x1 - x0) / 2, (y1 - y0) / 2);
        // A corner radius cannot exceed half the shorter side; cutting it there turns a low box
        // into a pill, as with Dash, whose half height and radius are both 3.
        r = MathF.Min(r, MathF.Min(half.X, half.Y));
        return PixelArt.RoundedBox(p - c, half, r) <= 0f;
    }

    /// <summary>
    /// Fills from 24 above y down to a rippling edge. On the cake, y is 74 and the amplitude 8, so
    /// the edge moves between 74 and 82, and the part above y covers the rounded lower corners of
    /// the icing box.
    /// </summary>
    private static bool Wave(Vector2 p, float x0, float x1, float y, float amplitude) =>
        p.X >= x0 && p.X <= x1 && p.Y >= y - 24 && p.Y <= y + amplitude * (0.5f + 0.5f * MathF.Sin((p.X - x0) / 9f));

    // A paper cup: a trapezoid wider at the top.
    private static bool Cup(Vector2 p, float grow)
    {
        if (p.Y < 66 - grow || p.Y > 116 + grow) return false;
        // Runs from 0 at y 66 to 1 at y 116, taking the half width from 40 to 30. For the grown
        // outline it goes slightly outside that range, which carries the slanted sides on past
        // both ends.
        var t = (p.Y - 66) / 50f;
        var half = 40 - 10 * t + grow;
        return MathF.Abs(p.X - 64) <= half;
    }

    /// <summary>
    /// Three ovals that narrow upwards and overlap in height, so no gap shows between the tiers.
    /// </summary>
    private static bool Swirl(Vector2 p, float grow) =>
        Oval(p, 64, 62, 44 + grow, 14 + grow) || Oval(p, 64, 46, 34 + grow, 13 + grow) || Oval(p, 64, 30, 22 + grow, 12 + grow);

    private static bool Dash(Vector2 p, float cx, float cy) => Box(p, cx - 7, cy - 3, cx + 7, cy + 3, 3);

    private static bool Loaf(Vector2 p, float grow) => Box(p, 10 - grow, 48 - grow, 118 + grow, 108 + grow, 22) || Oval(p, 64, 56, 50 + grow, 34 + grow);

    /// <summary>
    /// The centre line moves half a pixel right for each pixel down: the cut at x 64 runs from
    /// about (54, 40) to (71, 74) and is 7 pixels wide along a row.
    /// </summary>
    private static bool Slash(Vector2 p, float x) => MathF.Abs(p.X - x - (p.Y - 60) * 0.5f) <= 3.5f && p.Y > 40 && p.Y < 74;

    /// <summary>
    /// True for a strip 6 wide in the middle of each 24 units of v. The remainder keeps the sign of
    /// v in C#, and X - Y can be negative, so 24 is added and the remainder taken again: -10
    /// becomes 14, which is 2 from the middle and inside.
    /// </summary>
    private static bool Lattice(float v) => MathF.Abs((v % 24 + 24) % 24 - 12) <= 3f;

    private static bool Fluted(Vector2 p, float r)
    {
        var d = p - new Vector2(64, 64);
        var a = MathF.Atan2(d.Y, d.X);
        // The cosine goes through twelve cycles in a full turn, giving twelve lobes that swing the
        // edge 4 pixels either side of r.
        return d.Length() <= r + 4f * MathF.Cos(a * 12f);
    }

    private static bool Sack(Vector2 p, float grow) =>
        Box(p, 22 - grow, 40 - grow, 106 + grow, 118 + grow, 26) || Box(p, 44 - grow, 18 - grow, 84 + grow, 46 + grow, 10);

    private static bool Star(Vector2 p, float r)
    {
        var d = p - new Vector2(48, 50);
        var a = MathF.Atan2(d.Y, d.X) + MathF.PI / 2f;
        var sector = MathF.PI * 2f / 5f;
        // Folds the five points onto one half sector: local is 0 along a point and 36 degrees
        // along a notch, so a single straight edge is enough to test.
        var local = MathF.Abs((a % sector + sector) % sector - sector / 2f);
        // Between the point (radius r) and the notch (0.45 r), straight edges.
        var inner = r * 0.45f;
        var tip = new Vector2(0, r);
        var notch = new Vector2(MathF.Sin(sector / 2f) * inner, MathF.Cos(sector / 2f) * inner);
        var dir = new Vector2(MathF.Sin(local), MathF.Cos(local));
        var edge = notch - tip;
        var denom = dir.X * edge.Y - dir.Y * edge.X;
        // The distance from the centre, in direction dir, at which the ray meets the line from tip
        // to notch. For r = 46 it is 46 at local 0 and 20.7 at 36 degrees, and the pixel is inside
        // when it lies no farther out.
        var t = (tip.X * edge.Y - tip.Y * edge.X) / denom;
        return d.Length() <= MathF.Abs(t);
    }

    private static bool Tick(Vector2 p, float w) => Segment(p, new(28, 50), new(42, 64), w) || Segment(p, new(42, 64), new(70, 34), w);

    private static bool Cross(Vector2 p, float w) => Segment(p, new(32, 32), new(64, 64), w) || Segment(p, new(64, 32), new(32, 64), w);

    private static bool Segment(Vector2 p, Vector2 a, Vector2 b, float w)
    {
        var ab = b - a;
        // The nearest place on the line from a to b, clamped to its ends, which gives the stroke
        // round caps and makes w half its thickness. The ends must differ: equal ones divide zero
        // by zero, and the resulting NaN fails the test.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) <= w;
    }

    // ---- drawing -------------------------------------------------------------------------

    /// <summary>Paints the layers in order, 3 x 3 samples a pixel for smooth edges.</summary>
    private Sprite Draw(string name, int width, int height, Layer[] layers)
    {
        // A 128-pixel icon tests 147,456 points against its layers, which is why callers keep the
        // sprite instead of drawing it again.
        var texture = graphics.PaintTexture(name, width, height, rgba =>
        {
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    float r = 0, g = 0, b = 0, a = 0;
                    for (var sy = 0; sy < 3; sy++)
                        for (var sx = 0; sx < 3; sx++)
                        {
                            var p = new Vector2(x + (sx + 0.5f) / 3f, y + (sy + 0.5f) / 3f);
                            var c = Color.clear;
                            foreach (var layer in layers)
                                if (layer.inside(p)) c = Over(layer.color, c);
                            // Colours are summed weighted by alpha, so empty samples do not darken
                            // an edge. With six of nine samples opaque, the pixel gets the average
                            // colour of those six and an alpha of 6/9.
                            r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
                        }
                    // Skips pixels that no layer touches, which also keeps the divisions by a
                    // below from dividing by zero.
                    if (a <= 0f) continue;
                    PixelArt.Put(rgba, width, x, y, r / a, g / a, b / a, a / 9f);
                }
        });
        textures.Add(texture);
        return new Sprite(name, texture, new Rect(0, 0, width, height));
    }

    /// <summary>
    /// Blends with colours not premultiplied by alpha, hence the division by the combined alpha.
    /// White at 0.6 over an opaque colour gives alpha 1 and a mix of 0.6 white with 0.4 of the
    /// colour beneath.
    /// </summary>
    private static Color Over(Color top, Color under)
    {
        var a = top.a + under.a * (1 - top.a);
        if (a <= 0f) return Color.clear;
        return new Color((top.r * top.a + under.r * under.a * (1 - top.a)) / a, (top.g * top.a + under.g * under.a * (1 - top.a)) / a,
            (top.b * top.a + under.b * under.a * (1 - top.a)) / a, a);
    }
}
