using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;

/// <summary>
/// The pictures of the five price-level buttons: a grey pill while a level is not chosen and a
/// coloured one while it is, cool colours for cheap and warm ones for dear. Drawn on the CPU and
/// freed with the object that holds this component.
/// </summary>
public sealed class PriceLevelArt : Component
{
    private const int RADIUS = 26;
    private const int OUTLINE = 5;

    /// <summary>Clearance, Sale, Normal, High, VeryHigh.</summary>
    public static readonly Color[] LEVEL_COLORS =
        [Color.Hex("#7CC3EE"), BakeryPalette.mint, BakeryPalette.butter, BakeryPalette.strawberry, Color.Hex("#F06A4F")];

    /// <summary>
    /// Both arrays are indexed by level and stay empty until Create fills them.
    /// </summary>
    public Sprite[] grey = [];
    public Sprite[] colour = [];

    private readonly List<Texture> textures = new();

    public static PriceLevelArt Create(SceneObject owner, IGraphics graphics)
    {
        var art = owner.AddComponent(new PriceLevelArt());
        art.grey = new Sprite[5];
        art.colour = new Sprite[5];
        for (var i = 0; i < 5; i++)
        {
            // The grey pills share the same two colours; only the names differ.
            art.grey[i] = art.Pill(graphics, "price_level_grey_" + (i + 1), Color.Hex("#ECE6DF"), Color.Hex("#D3CBC2"));
            art.colour[i] = art.Pill(graphics, "price_level_colour_" + (i + 1), Color.Lerp(LEVEL_COLORS[i], Color.white, 0.25f), LEVEL_COLORS[i]);
        }
        return art;
    }

    protected override void OnDestroy()
    {
        foreach (var texture in textures) Runtime.Graphics.Release(texture);
        textures.Clear();
    }

    private Sprite Pill(IGraphics graphics, string name, Color top, Color bottom)
    {
        const int SIZE = RADIUS * 2 + 8;
        var centre = new Vector2(SIZE / 2f, SIZE / 2f);
        var half = new Vector2(SIZE / 2f - 1, SIZE / 2f - 1);
        var texture = graphics.PaintTexture(name, SIZE, SIZE, rgba =>
        {
            for (var y = 0; y < SIZE; y++)
            {
                var fill = Color.Lerp(top, bottom, (y + 0.5f) / SIZE);
                for (var x = 0; x < SIZE; x++)
                {
                    var d = PixelArt.RoundedBox(new Vector2(x + 0.5f, y + 0.5f) - centre, half, RADIUS);
                    var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                    if (coverage <= 0f) continue;
                    var c = Color.Lerp(fill, BakeryPalette.outline, Math.Clamp(d + OUTLINE + 0.5f, 0f, 1f));
                    PixelArt.Put(rgba, SIZE, x, y, c.r, c.g, c.b, coverage);
                }
            }
        });
        textures.Add(texture);
        const int BORDER = RADIUS + 2;
        return new Sprite(name, texture, new Rect(0, 0, SIZE, SIZE), 1f, new Vector4(BORDER, BORDER, BORDER, BORDER));
    }
}
