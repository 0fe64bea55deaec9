using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The shop floor's stand-in art for customers and orders, drawn on the CPU until the generated
/// atlases are loaded: portrait pieces (face, hair, hats, bows), the speech bubble, the patience
/// ring, check and cross marks, and one icon per product or snack, coloured by its name. Every
/// customer and order window asks here, so the real art can take over in one place.
/// </summary>
public sealed class OrderArt : StaticInstance<OrderArt>
{
    /// <summary>
    /// Side of the square canvas in pixels. The centre follows from it, but the radii and many
    /// points below are literal pixel values laid out for 128, so changing it alone would not scale
    /// the drawings.
    /// </summary>
    private const int SIZE = 128;
    /// <summary>
    /// Outline width in pixels, measured inwards from a shape's edge, so an outlined shape doesn't
    /// grow.
    /// </summary>
    private const float OUTLINE = 5f;

    private readonly List<Texture> textures = new();
    /// <summary>
    /// Holds only icons drawn here, keyed by hashName; sprites from the atlases are not stored.
    /// </summary>
    private readonly Dictionary<string, Sprite> icons = new(StringComparer.Ordinal);

    /// <summary>
    /// Distance in pixels from a point to the shape's edge, negative inside. The y axis runs
    /// downwards from the top of the picture. With such distances, min joins two shapes, max keeps
    /// their overlap, and max with a negated shape cuts that shape out.
    /// </summary>
    private delegate float Shape(Vector2 p);

    private readonly record struct Layer(Shape shape, Color fill, bool outlined = true);

    public Sprite face = null!;
    public Sprite features = null!;
    public Sprite ring = null!;
    public Sprite disc = null!;
    public Sprite bubble = null!;
    public Sprite thinking = null!;
    public Sprite check = null!;
    public Sprite cross = null!;

    /// <summary>The face a customer who gives up shows in their bubble.</summary>
    public Sprite sadFace = null!;

    /// <summary>Hair styles, drawn white so a tint gives them their colour.</summary>
    public Sprite[] hair = [];

    /// <summary>Hats and bows, drawn white for tinting; the portrait draws one or none.</summary>
    public Sprite[] headwear = [];

    public static OrderArt? SharedInstance => Instance;

    /// <summary>Skin and hair colours the portraits are drawn from.</summary>
    public static readonly Color[] SKIN_TONES = [Color.Hex("#FFE0C4"), Color.Hex("#F6C9A0"), Color.Hex("#E0A878"), Color.Hex("#B97D52"), Color.Hex("#8A5636"), Color.Hex("#6B3F26")];
    public static readonly Color[] HAIR_COLOURS = [Color.Hex("#3B2418"), Color.Hex("#6B3E2E"), Color.Hex("#B5651D"), Color.Hex("#E8B04A"), Color.Hex("#2A2A2A"), Color.Hex("#C9C3BD"), Color.Hex("#D9534F")];
    public static readonly Color[] HAT_COLOURS = [BakeryPalette.strawberry, BakeryPalette.mint, BakeryPalette.butter, BakeryPalette.sky, Color.Hex("#B48EDB")];

    private static readonly Color SadBlue = Color.Hex("#BFDDF2");
    private static readonly Color TearBlue = Color.Hex("#3E95D6");

    /// <summary>
    /// Also serves as the sign that Build has run.
    /// </summary>
    private IGraphics? graphics;

    protected override void Awake()
    {
        base.Awake();
        Build(Runtime.Graphics);
    }

    /// <summary>Draws the pieces once; the scene builders call it early so they can use the sprites.</summary>
    public void Build(IGraphics target)
    {
        if (graphics != null) return;
        graphics = target;
        var c = new Vector2(SIZE / 2f);
        face = Make("order_face", new Layer(p => Circle(p, c, 50), Color.white));
        features = Make("order_features",
            new Layer(p => Circle(p, c + new Vector2(-18, -2), 6), BakeryPalette.outline, false),
            new Layer(p => Circle(p, c + new Vector2(18, -2), 6), BakeryPalette.outline, false),
            new Layer(p => Circle(p, c + new Vector2(-30, 16), 9), BakeryPalette.strawberry.WithAlpha(0.55f), false),
            new Layer(p => Circle(p, c + new Vector2(30, 16), 9), BakeryPalette.strawberry.WithAlpha(0.55f), false),
            new Layer(p => Smile(p, c + new Vector2(0, 10), 16, 4), BakeryPalette.outline, false));
        // Bold, so its amber and red read at a glance down the queue.
        ring = Make("order_ring", new Layer(p => MathF.Abs(Vector2.Distance(p, c) - 52) - 11, Color.white, false));
        disc = Make("order_disc", new Layer(p => Circle(p, c, 58), Color.white));
        bubble = Make("order_bubble",
            new Layer(p => MathF.Min(RoundBox(p, c + new Vector2(0, -6), new Vector2(54, 46), 30), Circle(p, c + new Vector2(-34, 50), 10)), Color.white));
        thinking = Make("order_thinking",
            new Layer(p => Circle(p, c + new Vector2(-28, 0), 10), BakeryPalette.cocoa, false),
            new Layer(p => Circle(p, c, 10), BakeryPalette.cocoa, false),
            new Layer(p => Circle(p, c + new Vector2(28, 0), 10), BakeryPalette.cocoa, false));
        check = Make("order_check", new Layer(p => MathF.Min(Segment(p, new(30, 66), new(54, 92), 9), Segment(p, new(54, 92), new(100, 34), 9)), BakeryPalette.moneyGreen));
        cross = Make("order_cross", new Layer(p => MathF.Min(Segment(p, new(32, 32), new(96, 96), 9), Segment(p, new(96, 32), new(32, 96), 9)), BakeryPalette.warningRed));
        // Frowning: the smile turned over, brows sloping up in the middle, a tear.
        var frown = c + new Vector2(0, 40);
        sadFace = Make("order_sad_face",
            new Layer(p => Circle(p, c, 50), SadBlue),
            new Layer(p => Circle(p, c + new Vector2(-18, -6), 7), BakeryPalette.outline, false),
            new Layer(p => Circle(p, c + new Vector2(18, -6), 7), BakeryPalette.outline, false),
            new Layer(p => MathF.Min(Segment(p, new(36, 38), new(54, 32), 3), Segment(p, new(92, 38), new(74, 32), 3)), BakeryPalette.outline, false),
            new Layer(p => Smile(new Vector2(p.X, 2 * frown.Y - p.Y), frown, 16, 5), BakeryPalette.outline, false),
            new Layer(p => MathF.Min(Circle(p, c + new Vector2(30, 20), 7), Segment(p, c + new Vector2(30, 8), c + new Vector2(30, 18), 3)), TearBlue, false));
        hair =
        [
            // Short: a cap of hair over the forehead.
            Make("order_hair_short", new Layer(p => MathF.Max(Circle(p, c + new Vector2(0, -6), 54), p.Y - 44), Color.white)),
            // Long: falls past the cheeks on both sides.
            Make("order_hair_long", new Layer(p => MathF.Min(MathF.Max(Circle(p, c + new Vector2(0, -6), 56), p.Y - 42),
                MathF.Min(RoundBox(p, new(20, 84), new(14, 34), 12), RoundBox(p, new(108, 84), new(14, 34), 12))), Color.white)),
            // A bun on top.
            Make("order_hair_bun", new Layer(p => MathF.Min(MathF.Max(Circle(p, c + new Vector2(0, -4), 53), p.Y - 40), Circle(p, new(64, 12), 16)), Color.white)),
            // Curls all round.
            Make("order_hair_curly", new Layer(p => MathF.Max(Curls(p, c), p.Y - 52), Color.white)),
        ];
        headwear =
        [
            // A beret tipped to one side.
            Make("order_beret", new Layer(p => MathF.Max(Circle(p, new(70, 22), 40), -(p.Y - 4)) , Color.white), new Layer(p => Circle(p, new(74, 4), 7), Color.white)),
            // A bow on the side of the head.
            Make("order_bow", new Layer(p => MathF.Min(Circle(p, new(92, 24), 14), MathF.Min(Circle(p, new(116, 20), 14), Circle(p, new(104, 22), 7))), Color.white)),
            // A baseball cap with its peak.
            Make("order_cap", new Layer(p => MathF.Min(MathF.Max(Circle(p, c + new Vector2(0, -8), 52), p.Y - 28), RoundBox(p, new(88, 30), new(34, 6), 6)), Color.white)),
        ];
    }

    protected override void OnDestroy()
    {
        // Sprites handed out earlier refer to these textures, so nothing may draw them after this.
        foreach (var texture in textures) graphics?.Release(texture);
        textures.Clear();
        icons.Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// The icon of an item: the generated one when its atlas is loaded, otherwise one drawn on
    /// first use, its kind giving the shape and its name the colours.
    /// </summary>
    public Sprite IconFor(Item item)
    {
        var key = item.hashName;
        // Asked before the cache, so an item first drawn by hand changes to its generated picture
        // once the atlas is loaded. In the reverse order the drawn icon would stay.
        if (GeneratedIcon(item) is { } generated) return generated;
        if (icons.TryGetValue(key, out var known)) return known;
        var sprite = Make("icon_" + key, IconLayers(item));
        icons[key] = sprite;
        return sprite;
    }

    public Sprite IconFor(InventoryItem ii) => IconFor(ii.item);

    /// <summary>The item's picture in the generated atlases (named by its key), or null when they aren't loaded.</summary>
    public static Sprite? GeneratedIcon(Item item)
    {
        // An ingredient is looked up in its own atlas alone; a miss returns null without trying
        // the product atlases.
        if (item is IngredientItem) return AssetManager.GetSprite(INGREDIENTS_ATLAS, item.hashName);
        // Seasonal goods may be drawn in their pack's atlas rather than the main one.
        foreach (var atlas in PRODUCT_ATLASES)
            if (AssetManager.GetSprite(atlas, item.hashName) is { } sprite) return sprite;
        return null;
    }

    public const string INGREDIENTS_ATLAS = "Ingredients";
    /// <summary>
    /// Searched in this order, so a name found in several atlases takes its picture from the first.
    /// </summary>
    private static readonly string[] PRODUCT_ATLASES = ["Products", "Halloween", "Christmas", "Spring"];

    // ---- icons ---------------------------------------------------------------------------

    private static Layer[] IconLayers(Item item)
    {
        // Lower case, because the flavour and snack words it is compared with are lower case and
        // the match is by exact characters.
        var words = item.hashName.ToLowerInvariant();
        var topping = Flavour(words);
        var dough = Color.Hex("#E9B870");
        var c = new Vector2(SIZE / 2f);
        if (item is SnackItem)
        {
            // These words select a packet with a label; any other snack becomes a cup with a
            // straw.
            if (words.Contains("chips") || words.Contains("popcorn") || words.Contains("toasted"))
                return
                [
                    new(p => RoundBox(p, c + new Vector2(0, 6), new Vector2(38, 48), 10), topping),
                    new(p => RoundBox(p, c + new Vector2(0, 6), new Vector2(22, 16), 8), BakeryPalette.cream),
                ];
            // The straw comes first so that the cup covers its lower end: the straw runs down to y
            // = 40 and the cup starts at y = 24.
            return
            [
                new(p => Segment(p, new(74, 8), new(66, 40), 4), BakeryPalette.warningRed, false),
                new(p => Trapezoid(p, c + new Vector2(0, 10), 30, 38, 50), BakeryPalette.cream),
                new(p => Trapezoid(p, c + new Vector2(0, 22), 27, 35, 36), topping, false),
            ];
        }
        // An item that isn't baked counts as Undefined and takes the last arm below, as does a
        // category without an arm of its own, such as Specialty.
        var kind = item is BakedItem baked ? baked.category : BakedItem.Categories.Undefined;
        // Layers are listed from back to front. The donut shows the cut-out at work: its dough
        // runs from radius 16 to 52 and its icing from 24 to 42, which leaves a rim of dough on
        // both sides.
        return kind switch
        {
            BakedItem.Categories.Cookie =>
            [
                new(p => Circle(p, c, 50), dough),
                new(p => Dots(p, c, 30, 7), topping, false),
            ],
            BakedItem.Categories.Donut =>
            [
                new(p => MathF.Max(Circle(p, c, 52), -Circle(p, c, 16)), dough),
                new(p => MathF.Max(Circle(p, c, 42), -Circle(p, c, 24)), topping, false),
                new(p => Dots(p, c, 33, 3), BakeryPalette.cream, false),
            ],
            BakedItem.Categories.Cupcake =>
            [
                new(p => Trapezoid(p, c + new Vector2(0, 30), 26, 36, 32), BakeryPalette.sky),
                new(p => MathF.Min(Circle(p, c + new Vector2(0, -4), 36), Circle(p, c + new Vector2(0, -30), 18)), topping),
                new(p => Circle(p, c + new Vector2(0, -50), 8), BakeryPalette.warningRed),
            ],
            BakedItem.Categories.Muffin =>
            [
                new(p => Trapezoid(p, c + new Vector2(0, 30), 26, 36, 32), BakeryPalette.mint),
                new(p => MathF.Max(Circle(p, c + new Vector2(0, 2), 46), p.Y - 72), dough),
                new(p => Dots(p, c + new Vector2(0, -12), 22, 5), topping, false),
            ],
            BakedItem.Categories.Bread =>
            [
                new(p => Ellipse(p, c + new Vector2(0, 8), new Vector2(56, 36)), Color.Hex("#D9A05B")),
                new(p => MathF.Min(Segment(p, new(40, 60), new(52, 88), 3), MathF.Min(Segment(p, new(60, 58), new(72, 86), 3), Segment(p, new(80, 60), new(92, 86), 3))), BakeryPalette.cocoa, false),
            ],
            BakedItem.Categories.Pies =>
            [
                new(p => MathF.Max(Circle(p, c + new Vector2(0, -6), 54), -(p.Y - 64)), Color.Hex("#E3B36C")),
                new(p => MathF.Max(Circle(p, c + new Vector2(0, -6), 42), -(p.Y - 66)), topping, false),
                new(p => RoundBox(p, c + new Vector2(0, 10), new Vector2(56, 12), 8), Color.Hex("#E3B36C")),
            ],
            BakedItem.Categories.Cake =>
            [
                new(p => RoundBox(p, c + new Vector2(0, 16), new Vector2(50, 34), 10), dough),
                new(p => RoundBox(p, c + new Vector2(0, -12), new Vector2(50, 12), 10), topping),
                new(p => Circle(p, c + new Vector2(0, -36), 10), BakeryPalette.warningRed),
            ],
            _ =>
            [
                new(p => MathF.Abs(Circle(p, c, 40)) - 12, dough),
                new(p => Dots(p, c, 40, 4), BakeryPalette.cream, false),
            ],
        };
    }

    /// <summary>A colour for the flavour words of a name; names without one get a colour of their own.</summary>
    private static Color Flavour(string words)
    {
        (string word, string hex)[] flavours =
        [
            ("chocolate", "#6B3E2E"), ("cocoa", "#6B3E2E"), ("mocha", "#7A4A34"), ("espresso", "#4E3024"),
            ("strawberry", "#F28DA6"), ("raspberry", "#D94F70"), ("cherry", "#C8283C"), ("redvelvet", "#B22234"),
            ("blueberry", "#5A6FD6"), ("lemon", "#FFE45C"), ("banana", "#F5D76E"), ("vanilla", "#FFF0C8"),
            ("mint", "#8FD3C1"), ("caramel", "#C8833A"), ("cinnamon", "#B5651D"), ("pumpkin", "#F08A24"),
            ("apple", "#8CC63F"), ("orange", "#F7A33A"), ("pecan", "#9B5B34"), ("coconut", "#F4EFE6"),
            ("sprinkle", "#F28DA6"), ("blue", "#5AA9E6"), ("cola", "#5A2E1E"), ("water", "#A8D8F0"),
            ("grape", "#8A4FBF"), ("spooky", "#8A4FBF"), ("halloween", "#F08A24"), ("christmas", "#C8283C"),
            ("spring", "#B7E07A"),
        ];
        // The first word found wins, so order matters: "blueberry" stands before "blue", or
        // blueberry goods would get the plain blue. A name with two flavours takes the one listed
        // earlier.
        foreach (var (word, hex) in flavours)
            if (words.Contains(word, StringComparison.Ordinal)) return Color.Hex(hex);
        Color[] fallback = [BakeryPalette.strawberry, BakeryPalette.mint, BakeryPalette.butter, BakeryPalette.sky, Color.Hex("#B48EDB")];
        // Computed by hand because string.GetHashCode differs from run to run in .NET, and an
        // item's colour would change with it. For "ab" it gives 97 * 31 + 98 = 3105, and 3105 % 5
        // = 0 picks strawberry.
        var h = 0;
        foreach (var ch in words) h = unchecked(h * 31 + ch);
        // The sum may overflow to a negative number, whose remainder could be a negative index.
        // Masking off the sign bit prevents that: -1 becomes 2147483647, which gives index 2.
        return fallback[(h & int.MaxValue) % fallback.Length];
    }

    // ---- drawing -------------------------------------------------------------------------

    /// <summary>Paints the layers in order, each with the cocoa outline unless told otherwise, anti-aliased over one pixel.</summary>
    private Sprite Make(string name, params Layer[] layers)
    {
        var texture = (graphics ?? Runtime.Graphics).PaintTexture(name, SIZE, SIZE, rgba =>
        {
            for (var y = 0; y < SIZE; y++)
            {
                for (var x = 0; x < SIZE; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    var colour = Color.clear;
                    foreach (var layer in layers)
                    {
                        var d = layer.shape(p);
                        var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                        if (coverage <= 0f) continue;
                        var fill = layer.fill;
                        if (layer.outlined) fill = Color.Lerp(fill, BakeryPalette.outline with { a = fill.a }, Math.Clamp(d + OUTLINE + 0.5f, 0f, 1f));
                        colour = Over(colour, fill.WithAlpha(fill.a * coverage));
                    }
                    PixelArt.Put(rgba, SIZE, x, y, colour);
                }
            }
        });
        textures.Add(texture);
        return new Sprite(name, texture, new Rect(0, 0, SIZE, SIZE));
    }

    /// <summary>
    /// Puts one colour over another with alpha kept separate from the colour channels, which is why
    /// the weighted sums are divided by the combined alpha. White at alpha 0.5 over opaque black
    /// gives alpha 1 and grey 0.5.
    /// </summary>
    private static Color Over(Color under, Color over)
    {
        var a = over.a + under.a * (1f - over.a);
        // Two fully transparent colours would otherwise divide by zero.
        if (a <= 0f) return Color.clear;
        return new Color(
            (over.r * over.a + under.r * under.a * (1f - over.a)) / a,
            (over.g * over.a + under.g * under.a * (1f - over.a)) / a,
            (over.b * over.a + under.b * under.a * (1f - over.a)) / a,
            a);
    }

    // Signed distances: negative inside.
    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius) => PixelArt.RoundedBox(p - centre, half, radius);

    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        // Exact on the edge but only approximate elsewhere, as the scaled distance is multiplied
        // by the smaller radius. On the bread, with radii 56 and 36, the outline is 5 pixels wide
        // at top and bottom and nearly 8 at the ends.
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        // Position of the nearest point along the line, held between the two ends, which gives the
        // stroke round caps. The ends must differ, because the squared length is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    /// <summary>A cup or wrapper shape: narrower at the bottom than the top.</summary>
    private static float Trapezoid(Vector2 p, Vector2 centre, float bottomHalf, float topHalf, float halfHeight)
    {
        var local = p - centre;
        // Runs from 0 at the top to 1 at the bottom. The snack cup, 38 wide to each side at the
        // top and 30 at the bottom, is 34 halfway down.
        var t = Math.Clamp((local.Y + halfHeight) / (2f * halfHeight), 0f, 1f);
        var half = topHalf + (bottomHalf - topHalf) * t;
        return MathF.Max(MathF.Abs(local.X) - half, MathF.Abs(local.Y) - halfHeight);
    }

    /// <summary>Chips or sprinkles: six small dots on a circle round the centre.</summary>
    private static float Dots(Vector2 p, Vector2 centre, float spread, float radius)
    {
        var best = float.MaxValue;
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f + 0.4f;
            // Every second dot sits nearer the centre: on the cookie, with spread 30, they
            // alternate between 30 and 16.5 pixels out.
            var r = spread * (i % 2 == 0 ? 1f : 0.55f);
            best = MathF.Min(best, Circle(p, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r, radius));
        }
        return best;
    }

    private static float Curls(Vector2 p, Vector2 centre)
    {
        var best = Circle(p, centre + new Vector2(0, -10), 46);
        for (var i = 0; i < 9; i++)
        {
            // Nine steps from pi to two pi follow the upper half of a circle from left to right,
            // since y runs downwards; the fifth curl sits at the very top.
            var angle = MathF.PI + i * MathF.PI / 8f;
            best = MathF.Min(best, Circle(p, centre + new Vector2(MathF.Cos(angle) * 50, MathF.Sin(angle) * 50 - 4), 14));
        }
        return best;
    }

    /// <summary>
    /// A ring whose centre lies above the given one, cut off at the top. For the portrait, with
    /// centre y 74, radius 16 and thickness 4, the ring is centred at y = 64.4 and only the part
    /// below y = 70.8 remains.
    /// </summary>
    private static float Smile(Vector2 p, Vector2 centre, float radius, float thickness)
    {
        var d = MathF.Abs(Vector2.Distance(p, centre + new Vector2(0, -radius * 0.6f)) - radius) - thickness / 2f;
        // Only the lower arc.
        return MathF.Max(d, centre.Y - radius * 0.2f - p.Y);
    }
}
