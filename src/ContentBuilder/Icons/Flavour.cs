/*
 * Translates the words in a product name into the colours, sprinkles and motifs that the drawing
 * code reads. The constructor does all the work once: Pick scans the two colour tables,
 * SprinklesFor runs a chain of tests, and a loop over MotifWords collects the motifs. The results
 * sit in get-only properties. Matching is by substring on the name without its season and kind, so
 * the order of table rows and of tests decides the outcome when several words fit.
 */
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>What a product's name says about its look: sponge and icing colours, sprinkles, fruit and
/// the seasonal decorations. Tables are ordered: the first matching word wins, so the more specific
/// words ("doublechocolate", "chocolate_vanilla") come before the general ones.</summary>
internal sealed class Flavour
{
    /// <summary>
    /// A new word must stand above any shorter word it contains. "candycanecocoa" gives brown
    /// because it precedes "candycane", which would give white. Stems are allowed: "butterfl"
    /// matches both the singular and the plural.
    /// </summary>
    private static readonly (string Word, SKColor Colour)[] Icings =
    [
        ("slime", new(0x9B, 0xDB, 0x4F)), ("witchbrew", new(0x9A, 0x6B, 0xD0)), ("purple", new(0xB7, 0x8B, 0xE0)),
        ("mischief", new(0xF2, 0x8A, 0x2E)), ("chocolate_orange", new(0xF5, 0xA0, 0x4A)), ("candycorn", new(0xFF, 0xD5, 0x6B)),
        ("jackolantern", new(0xF2, 0x8A, 0x2E)), ("pumpkin_ghost", new(0xF5, 0xA0, 0x4A)), ("pumpkin", new(0xF5, 0xA0, 0x4A)),
        ("ghost", new(0x9A, 0x6B, 0xD0)), ("spiderweb", new(0x5E, 0x3A, 0x2E)), ("spider", new(0xB7, 0x8B, 0xE0)),
        ("bats", new(0xF2, 0x8A, 0x2E)), ("eyeball", new(0x9B, 0xDB, 0x4F)),
        ("caramel", new(0xD9, 0x93, 0x4A)), ("maple", new(0xC9, 0x8A, 0x45)),
        ("candycanecocoa", new(0x7A, 0x48, 0x30)), ("candycane", new(0xFF, 0xFF, 0xFF)), ("candystriped", new(0xFF, 0xFF, 0xFF)),
        ("gingerbread", new(0xFF, 0xF4, 0xE0)), ("evergreen", new(0x5C, 0xB8, 0x5A)), ("tree", new(0x5C, 0xB8, 0x5A)),
        ("wintersnow", new(0xE6, 0xF4, 0xFC)), ("snowman", new(0xA8, 0xD8, 0xF0)), ("snowfall", new(0xA8, 0xD8, 0xF0)),
        ("merryandbright", new(0xE8, 0x37, 0x2B)), ("hollyjolly", new(0xFF, 0xFF, 0xFF)), ("christmasspirit", new(0xE8, 0x37, 0x2B)),
        ("christmassprinkles", new(0xFF, 0xFF, 0xFF)),
        ("bugsandbees", new(0x8F, 0xD3, 0xC1)), ("bee", new(0xFF, 0xD5, 0x6B)), ("easterbunny", new(0xC8, 0xE6, 0xF8)),
        ("bunny", new(0xF9, 0xC6, 0xD4)), ("butterfl", new(0xD8, 0xC4, 0xF0)), ("daffodil", new(0x8F, 0xD3, 0xC1)),
        ("egghunt", new(0x8F, 0xD3, 0xC1)), ("eggs", new(0xC8, 0xE6, 0xF8)), ("springegg", new(0xC8, 0xE6, 0xF8)),
        ("lattice", new(0xFF, 0xE0, 0x8A)), ("tulip", new(0xF9, 0xC6, 0xD4)), ("wildflower", new(0xD8, 0xC4, 0xF0)),
        ("yellowflower", new(0xFF, 0xE0, 0x70)), ("daisy", new(0x8F, 0xD3, 0xC1)), ("nestchocolate", new(0x7A, 0x48, 0x30)),
        ("nestspring", new(0x8F, 0xD3, 0xC1)), ("nest", new(0x8F, 0xD3, 0xC1)), ("rose", new(0xF9, 0xC6, 0xD4)),
        ("ladybug", new(0xE8, 0x37, 0x2B)), ("meadow", new(0x9B, 0xDB, 0x7F)), ("sunflower", new(0xFF, 0xD5, 0x6B)),
        ("springfling", new(0xF9, 0xC6, 0xD4)), ("flowers", new(0xF9, 0xC6, 0xD4)), ("carrotcake", new(0xFF, 0xF4, 0xE0)),
        ("carrot", new(0xFF, 0xF4, 0xE0)), ("redvelvet", new(0xFF, 0xF4, 0xE0)), ("lemon", new(0xFF, 0xE6, 0x80)),
        ("strawberry", new(0xF7, 0xA1, 0xB8)), ("pink", new(0xF7, 0xA8, 0xC0)), ("blue", new(0x8C, 0xC8, 0xF0)),
        ("yellow", new(0xFF, 0xE0, 0x70)), ("orange", new(0xF5, 0xA0, 0x4A)), ("chocolate_vanilla", new(0xFF, 0xF4, 0xE0)),
        ("doublechocolate", new(0x5E, 0x36, 0x26)), ("chocolate", new(0x7A, 0x48, 0x30)), ("vanilla", new(0xFF, 0xF4, 0xE0)),
        ("white", new(0xFF, 0xFF, 0xFF)), ("cherry", new(0xE0, 0x3A, 0x48)), ("blueberry", new(0x6C, 0x7C, 0xD0)),
        ("apple", new(0xD9, 0x93, 0x4A)), ("banana", new(0xF6, 0xE0, 0x8A)),
    ];

    /// <summary>
    /// Scanned separately from the icings, so one name can match a different word in each table:
    /// "chocolate_vanilla" finds its own cream row among the icings, but "chocolate" here, and gets
    /// a brown sponge.
    /// </summary>
    private static readonly (string Word, SKColor Colour)[] Sponges =
    [
        ("redvelvet", new(0xB8, 0x32, 0x3F)), ("doublechocolate", new(0x5E, 0x36, 0x26)), ("chocolate", new(0x8A, 0x52, 0x36)),
        ("candycanecocoa", new(0x8A, 0x52, 0x36)), ("nestchocolate", new(0x8A, 0x52, 0x36)), ("spiderweb", new(0x8A, 0x52, 0x36)),
        ("gingerbread", new(0xB8, 0x70, 0x3C)), ("carrot", new(0xE8, 0xA0, 0x5A)), ("pumpkin", new(0xF0, 0xA0, 0x50)),
        ("lemon", new(0xFF, 0xE7, 0xA0)), ("strawberry", new(0xF7, 0xB8, 0xC8)), ("pink", new(0xF7, 0xC0, 0xD0)),
        ("banana", new(0xF3, 0xDC, 0x9A)), ("cinnamon", new(0xD8, 0x9A, 0x5A)), ("caramel", new(0xE8, 0xB0, 0x6A)),
        ("maple", new(0xE8, 0xB0, 0x6A)), ("multigrain", new(0xC8, 0x92, 0x5A)), ("seed", new(0xC8, 0x92, 0x5A)),
    ];

    /// <summary>
    /// Row order also sets the order of the Motifs list, whatever the order of words in the name:
    /// "carrot_bunny" gives bunny, then carrot. Several words may share a motif, as "witchbrew" and
    /// "cauldron" do.
    /// </summary>
    private static readonly (string Word, string Motif)[] MotifWords =
    [
        ("jackolantern", "jackolantern"), ("pumpkin", "pumpkin"), ("ghost", "ghost"), ("bat", "bat"), ("candycorn", "candycorn"),
        ("spiderweb", "spiderweb"), ("spider", "spider"), ("skull", "skull"), ("eyeball", "eyeball"), ("cauldron", "cauldron"),
        ("witchbrew", "cauldron"), ("acorn", "acorn"), ("leaf", "leaf"), ("candycane", "candycane"),
        ("gingerbreadman", "gingerbreadman"), ("gingerbread", "gingerbreadman"), ("snowman", "snowman"),
        ("snowflake", "snowflake"), ("wintersnow", "snowflake"), ("snowfall", "snowflake"), ("star", "star"),
        ("evergreen", "tree"), ("tree", "tree"), ("wreath", "wreath"), ("santa", "santa"), ("reindeer", "reindeer"),
        ("stocking", "stocking"), ("hollyjolly", "holly"), ("merryandbright", "star"), ("christmasspirit", "holly"),
        ("bugsandbees", "ladybug"), ("bee", "bee"), ("bunny", "bunny"), ("butterfl", "butterfly"), ("chick", "chick"),
        ("nest", "nest"), ("egg", "egg"), ("tulip", "tulip"), ("daisy", "daisy"), ("rose", "rose"), ("sunflower", "sunflower"),
        ("daffodil", "sunflower"), ("yellowflower", "sunflower"), ("wildflower", "flower"), ("flower", "flower"),
        ("meadow", "flower"), ("springfling", "butterfly"), ("ladybug", "ladybug"), ("carrot", "carrot"),
        ("wateringcan", "wateringcan"), ("birthday", "candle"),
    ];

    public IconName Name { get; }
    public SKColor Sponge { get; }
    public SKColor Icing { get; }
    /// <summary>
    /// Null means no sprinkles, so callers must test for it before drawing.
    /// </summary>
    public SKColor[]? Sprinkles { get; }
    /// <summary>
    /// Holds no duplicates and may be empty. The first entry matters most, since the donut drawing
    /// uses no other.
    /// </summary>
    public IReadOnlyList<string> Motifs { get; }

    public Flavour(IconName name)
    {
        Name = name;
        // A name without a known word is normal and falls back to a pale sponge and cream icing.
        Sponge = Pick(Sponges, name) ?? new SKColor(0xF6, 0xD9, 0xA0);
        Icing = Pick(Icings, name) ?? Palette.Cream;
        Sprinkles = SprinklesFor(name);
        var motifs = new List<string>();
        // A working copy that the loop blanks out as words are used; the name itself keeps its
        // full text for the other lookups.
        string rest = name.Rest;
        foreach ((string word, string motif) in MotifWords)
        {
            int at = rest.IndexOf(word, StringComparison.Ordinal);
            // A second word for a motif already in the list is skipped, so "evergreen_tree" yields
            // one tree.
            if (at >= 0 && !motifs.Contains(motif))
            {
                motifs.Add(motif);
                // A word is used once: "spiderweb" is not also a spider, "jackolantern" not also a plain pumpkin.
                rest = rest.Remove(at, word.Length).Insert(at, new string('_', word.Length));
            }
        }
        // Covers names that hold both words separately, such as "pumpkin_jackolantern": the loop
        // finds both, and the carved pumpkin replaces the plain one.
        if (motifs.Contains("jackolantern"))
        {
            motifs.Remove("pumpkin");
        }
        Motifs = motifs;
    }

    /// <summary>
    /// Returns the colour of the first row whose word occurs in the name. The result is nullable so
    /// that "no match" stays distinct from any real colour and the caller can supply its own
    /// default.
    /// </summary>
    private static SKColor? Pick((string Word, SKColor Colour)[] table, IconName name)
    {
        foreach ((string word, SKColor colour) in table)
        {
            if (name.Has(word))
            {
                return colour;
            }
        }
        return null;
    }

    /// <summary>
    /// The tests run from special to general and the first hit wins, because the word "sprinkle"
    /// alone would satisfy the last one.
    /// </summary>
    private static SKColor[]? SprinklesFor(IconName n)
    {
        if (n.Has("sprinkle_blue") || (n.Has("sprinkle") && n.Has("blue")))
        {
            return [new(0x3A, 0x8C, 0xD8), new(0x8C, 0xC8, 0xF0), Palette.White, new(0x2E, 0x6E, 0xB8)];
        }
        if (n.Has("christmassprinkles") || n.Has("merryandbright") || n.Has("candystriped"))
        {
            return [Palette.Warning, Palette.Leaf, Palette.White];
        }
        // The season has to be asked for separately, since the prefix is not part of the text that
        // Has searches. This test also precedes the chocolate one, so
        // "halloween_donut_chocolatesprinkle" gets the purple and pumpkin mix, not the brown one.
        if (n.Has("purplesprinkle") || n.Has("mischief") || (n.Season == "halloween" && n.Has("sprinkle")))
        {
            return [Palette.Purple, Palette.Pumpkin, new(0x3E, 0x2A, 0x52)];
        }
        if (n.Has("chocolatesprinkle"))
        {
            return [Palette.DarkChocolate, Palette.Chocolate];
        }
        if (n.Has("springfling") || n.Has("meadow") || n.Has("springegg"))
        {
            return [Palette.Strawberry, Palette.Butter, Palette.White, Palette.Sky];
        }
        // Catches the "sprinkle" names that no earlier test claimed, along with some party words
        // that imply sprinkles without saying so.
        if (n.HasAny("sprinkle", "birthday", "pink_party", "candypieces"))
        {
            return [Palette.Strawberry, Palette.Mint, Palette.Butter, Palette.Blue, Palette.Purple, Palette.White];
        }
        return null;
    }
}
