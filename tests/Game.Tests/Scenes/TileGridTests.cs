/*
 * Checks TileGrid.Cover, which works out how many whole tiles cover a band, or gives null when the
 * tile size is unusable or would take too many pieces.
 */
using System.Numerics;

namespace Sugarcrumb.Game.Tests.Scenes;

public class TileGridTests
{
    /// <summary>
    /// Counts round up: 5240 / 256 = 20.5 gives 21 columns and 760 / 256 = 2.97 gives 3 rows. A
    /// tile larger than the band still counts as one, and 1024 pieces are accepted, while 1 by 1
    /// tiles on 3840 by 64 would need 245,760 and are refused.
    /// </summary>
    [Theory]
    [InlineData(3840, 64, 256, 64, 15, 1)]
    [InlineData(5240, 760, 256, 256, 21, 3)]
    [InlineData(100, 100, 1000, 1000, 1, 1)]
    [InlineData(1024, 1, 1, 1, 1024, 1)]
    public void A_sane_tile_covers_the_band_in_whole_tiles(float width, float height, float tileX, float tileY, int columns, int rows) =>
        Assert.Equal(new TileGrid(columns, rows), TileGrid.Cover(new Vector2(width, height), new Vector2(tileX, tileY)));

    // Sizes a damaged atlas can give a sprite: none may tile the band piece by piece for ever.
    [Theory]
    [InlineData(256f, 0f)]
    [InlineData(0f, 256f)]
    [InlineData(-256f, 64f)]
    [InlineData(1e-38f, 64f)]
    [InlineData(2.56e-36f, 6.4e-37f)]
    [InlineData(float.NaN, 64f)]
    [InlineData(float.PositiveInfinity, 64f)]
    [InlineData(float.NegativeInfinity, 64f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 0.5f)]
    public void A_tile_that_cannot_cover_the_band_in_a_bounded_number_of_pieces_gives_no_grid(float tileX, float tileY) =>
        Assert.Null(TileGrid.Cover(new Vector2(3840, 64), new Vector2(tileX, tileY)));
}
