/*
 * Holds the data that DecorationArt.Sprites turns into pictures: one Kit for each of three packs.
 * Small factory methods bind a motif's extra arguments, such as colour or tilt, and return a
 * delegate with the plain (canvas, x, y, size) shape; motifs that already have that shape are
 * passed directly. The order inside an array matters, since DecorationArt places motifs by index.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Icons;
using SkiaSharp;
using Motif = ContentBuilder.Packs.DecorationArt.Motif;

namespace ContentBuilder.Packs;

/// <summary>Which motifs and colours dress each pack's free decorations.</summary>
internal static class DecorationKits
{
    /// <summary>
    /// These must stay above the kits. Static fields are initialised in textual order, and calls
    /// such as Leaf(Autumn, 15) read the colour while the kit is being built, so a later
    /// declaration would give them an empty colour.
    /// </summary>
    private static readonly SKColor Autumn = new(0xC8, 0x5A, 0x1E), Ivy = new(0x4E, 0x8A, 0x3C), Lilac = new(0xC7, 0xA6, 0xEC);

    private static Motif Pumpkin(bool face) => (c, x, y, s) => Motifs.Pumpkin(c, x, y, s, face);
    private static Motif Leaf(SKColor colour, float degrees) => (c, x, y, s) => Motifs.Leaf(c, x, y, s, colour, degrees);
    private static Motif Candle(SKColor colour) => (c, x, y, s) => Motifs.Candle(c, x, y, s, colour);
    private static Motif Flower(SKColor petals, int count) => (c, x, y, s) => Motifs.Flower(c, x, y, s, petals, Palette.Butter, count);
    private static Motif Egg(SKColor colour, SKColor stripe) => (c, x, y, s) => Motifs.Egg(c, x, y, s, colour, stripe);
    private static Motif Tulip(SKColor colour) => (c, x, y, s) => Motifs.Tulip(c, x, y, s, colour);

    /// <summary>
    /// The three colours are, in order, cord, lantern and box. In a cluster the first motif is the
    /// large middle one, so "Ghosts" is a ghost between two pumpkins. The box has five places for
    /// four motifs here, so the first appears again at the right end.
    /// </summary>
    public static readonly DecorationArt.Kit Halloween = new(
        "Halloween", Palette.Pumpkin, Palette.Pumpkin, Palette.Purple,
        [
            ("Bats", [Motifs.Bat]),
            ("Pumpkins", [Pumpkin(true), Pumpkin(false)]),
            ("Leaves", [Leaf(Palette.Pumpkin, -20), Leaf(Autumn, 15), Leaf(Palette.Gold, -5)]),
        ],
        [("Ghost", Motifs.Ghost), ("Bat", Motifs.Bat), ("Spider", Motifs.Spider)],
        [
            ("Pumpkins", [Pumpkin(true), Pumpkin(false), Pumpkin(false)]),
            ("Ghosts", [Motifs.Ghost, Pumpkin(true), Pumpkin(true)]),
            ("Candles", [Candle(Palette.Purple), Candle(Palette.Pumpkin), Candle(Palette.Cream)]),
            ("Candy", [Motifs.CandyCorn, Motifs.CandyCorn, Motifs.CandyCorn]),
        ],
        Motifs.Bat, [Pumpkin(false), Leaf(Palette.Pumpkin, -15), Pumpkin(true), Leaf(Autumn, 10)]);

    /// <summary>
    /// Arrays shorter than the places they fill repeat: "Trees" puts its first tree in the middle
    /// and on the right and its second on the left, and the box alternates holly, tree, holly,
    /// tree, holly.
    /// </summary>
    public static readonly DecorationArt.Kit Christmas = new(
        "Christmas", Palette.Leaf, Palette.Warning, Palette.Warning,
        [
            ("Holly", [Motifs.Holly]),
            ("Snowflakes", [(c, x, y, s) => Motifs.Snowflake(c, x, y, s, Palette.Sky)]),
            ("Canes", [Motifs.CandyCane, Motifs.Holly]),
        ],
        [
            ("Wreath", Motifs.Wreath), ("Snowflake", (c, x, y, s) => Motifs.Snowflake(c, x, y, s, Palette.Sky)),
            ("Stocking", Motifs.Stocking), ("Holly", Motifs.Holly),
        ],
        [
            ("Snowmen", [Motifs.Snowman, Motifs.Snowman, Motifs.Snowman]),
            ("Trees", [(c, x, y, s) => Motifs.Tree(c, x, y, s, Palette.Leaf, true), (c, x, y, s) => Motifs.Tree(c, x, y, s, Ivy, false)]),
            ("Gingerbread", [(c, x, y, s) => Motifs.GingerbreadMan(c, x, y, s, Palette.Crust)]),
            ("Candles", [Candle(Palette.Warning), Candle(Palette.Leaf), Candle(Palette.Cream)]),
        ],
        (c, x, y, s) => Motifs.Snowflake(c, x, y, s, Palette.White), [Motifs.Holly, (c, x, y, s) => Motifs.Tree(c, x, y, s, Palette.Leaf, true)]);

    /// <summary>
    /// The box lists five motifs for its five places, so tulips take the higher spots (even
    /// indexes) and flowers the lower ones.
    /// </summary>
    public static readonly DecorationArt.Kit Spring = new(
        "Spring", Palette.Mint, Palette.Butter, Palette.Mint,
        [
            ("Flowers", [Flower(Palette.Strawberry, 5), Flower(Palette.White, 8), Flower(Lilac, 6)]),
            ("Butterflies", [Motifs.Butterfly]),
            ("Eggs", [Egg(Palette.Sky, Palette.White), Egg(Palette.Strawberry, Palette.Butter), Egg(Lilac, Palette.White)]),
        ],
        [("Butterfly", Motifs.Butterfly), ("Bee", Motifs.Bee), ("Ladybug", Motifs.Ladybug), ("Flower", Flower(Palette.Strawberry, 5))],
        [
            ("Chicks", [Motifs.Chick]),
            ("Eggs", [Motifs.Nest, Egg(Palette.Sky, Palette.White), Egg(Palette.Strawberry, Palette.Butter)]),
            ("Bunnies", [(c, x, y, s) => Motifs.Bunny(c, x, y, s), (c, x, y, s) => Motifs.Bunny(c, x, y, s, Palette.Dough)]),
        ],
        Motifs.Butterfly, [Tulip(Palette.Strawberry), Flower(Palette.White, 8), Tulip(Palette.Butter), Flower(Lilac, 6), Tulip(Lilac)]);
}
