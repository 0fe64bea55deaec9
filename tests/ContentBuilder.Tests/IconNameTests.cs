/*
 * Checks how a sprite key alone determines its picture. IconName reads kind, atlas and tier from
 * the text, Flavour derives motifs and colours from an IconName, and IconFactory draws it. No
 * built site is needed, so the tests stand alone.
 */
using ContentBuilder.Icons;
using ContentBuilder.Sprites;

namespace ContentBuilder.Tests;

public sealed class IconNameTests
{
    /// <summary>
    /// A season prefix picks the atlas and the word after it the kind, so christmas_pies_hand_star
    /// gives Christmas and pie. Without a prefix the kind leads to Products, Ingredients or
    /// Upgrades.
    /// </summary>
    [Theory]
    [InlineData("halloween_bread_sourdoughghost", "bread", "Halloween")]
    [InlineData("christmas_pies_hand_star", "pie", "Christmas")]
    [InlineData("spring_donut_bee", "donut", "Spring")]
    [InlineData("cake_white", "cake", "Products")]
    [InlineData("soda_cola", "soda", "Products")]
    [InlineData("toasted_coconut", "toasted", "Products")]
    [InlineData("sprinkles_spooky", "ingredient", "Ingredients")]
    [InlineData("candy_pieces", "ingredient", "Ingredients")]
    [InlineData("upgrade_tipjar", "upgrade", "Upgrades")]
    public void The_name_decides_the_kind_and_the_atlas(string key, string kind, string atlas)
    {
        var name = new IconName(key);
        Assert.Equal(kind, name.Kind);
        Assert.Equal(atlas, name.Atlas);
    }

    /// <summary>
    /// A more specific word replaces the general one it contains or stands beside: spiderweb must
    /// not also give spider. A null in the last column skips that half of the check.
    /// </summary>
    [Theory]
    [InlineData("halloween_cake_pumpkin_jackolantern", "jackolantern", "pumpkin")]
    [InlineData("halloween_donut_spiderweb", "spiderweb", "spider")]
    [InlineData("christmas_cake_gingerbreadvillage", "gingerbreadman", null)]
    [InlineData("spring_cake_bugsandbees", "ladybug", null)]
    [InlineData("halloween_cake_pumpkin_ghost", "ghost", null)]
    public void Seasonal_words_pick_their_motif_once(string key, string wanted, string? unwanted)
    {
        var f = new Flavour(new IconName(key));
        Assert.Contains(wanted, f.Motifs);
        if (unwanted is not null)
        {
            Assert.DoesNotContain(unwanted, f.Motifs);
        }
    }

    [Fact]
    public void Blue_sprinkles_are_blue_and_chocolate_is_brown()
    {
        var blue = new Flavour(new IconName("donut_sprinkle_blue"));
        Assert.NotNull(blue.Sprinkles);
        Assert.All(blue.Sprinkles!, c => Assert.True(c.Blue >= c.Red));
        var choc = new Flavour(new IconName("cake_chocolate"));
        // Red above blue would also fit a pale cream, so red is capped below 0xA0, which is 160,
        // to demand a dark tone.
        Assert.True(choc.Sponge.Red > choc.Sponge.Blue && choc.Sponge.Red < 0xA0);
        Assert.Null(new Flavour(new IconName("cake_chocolate")).Sprinkles);
    }

    [Fact]
    public void Every_catalog_key_draws_without_error()
    {
        using var fonts = new Drawing.FontBook(new ContentBuildOptions().FontDir);
        using var bitmap = new SkiaSharp.SKBitmap(64, 64);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        // At this scale the 64 pixel bitmap shows 256 drawing units. The pixels are not examined;
        // a key fails only by throwing.
        canvas.Scale(0.25f);
        foreach (string key in CatalogKeys.All)
        {
            IconFactory.Draw(canvas, new IconName(key), fonts);
        }
        Assert.Equal(CatalogKeys.All.Count, CatalogKeys.All.Distinct().Count());
    }

    /// <summary>
    /// The whole trailing number is read, so baking12 gives 12 and not 2; a key without digits
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("upgrade_class_baking12", 12)]
    [InlineData("upgrade_bakeryexpansion3", 3)]
    [InlineData("upgrade_tipjar", 0)]
    public void Tiered_upgrades_read_their_number(string key, int tier) => Assert.Equal(tier, new IconName(key).Tier);
}
