/*
 * Pins down where PiecePile.Arrange puts goods in a display area, for heaps and for standing rows.
 * The tests pass a style, a capacity, a visible count and an area, and inspect the returned
 * rectangles. Their y grows downwards, so the bottom of the area lies at its full height. Piece
 * size has to follow from the capacity, not from the visible count.
 */
using System.Numerics;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Game.Tests.Scenes;

public class PiecePileTests
{
    /// <summary>
    /// Slack for float rounding when edges and centres are compared.
    /// </summary>
    private const float EPSILON = 0.01f;

    /// <summary>The shop floor's display areas with the most pieces each kind of slot shows, and a few awkward shapes.</summary>
    public static TheoryData<PileStyle, int, float, float> Displays => new()
    {
        { PileStyle.Heap, 12, 260, 121 },   // cookies on a tray
        { PileStyle.Rows, 12, 260, 121 },   // muffins in their tin
        { PileStyle.Heap, 8, 260, 121 },    // dipped apples
        { PileStyle.Rows, 3, 204, 82 },     // cakes on a stand
        { PileStyle.Rows, 8, 164, 105 },    // rolls in a basket
        { PileStyle.Rows, 8, 118, 104 },    // bottles in the fridge
        { PileStyle.Heap, 10, 120, 106 },   // snack bags
        { PileStyle.Heap, 12, 40, 300 },    // tall and narrow
        { PileStyle.Rows, 12, 600, 20 },    // long and flat
        { PileStyle.Heap, 1, 100, 100 },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Every_count_of_pieces_stays_inside_the_area_rests_on_its_bottom_and_keeps_its_size(PileStyle style, int capacity, float width, float height)
    {
        var area = new Vector2(width, height);
        // The arrangement at full capacity is the yardstick: with a capacity of 12 and 3 visible,
        // those 3 must be as large as when all 12 are shown.
        var full = PiecePile.Arrange(style, capacity, capacity, area);
        for (var visible = 1; visible <= capacity; visible++)
        {
            var places = PiecePile.Arrange(style, capacity, visible, area);
            Assert.Equal(visible, places.Length);
            Assert.All(places, p =>
            {
                Assert.InRange(p.x, -EPSILON, width - p.width + EPSILON);
                Assert.InRange(p.y, -EPSILON, height - p.height + EPSILON);
                Assert.Equal(p.width, p.height, 3);
                // Selling down takes pieces away; those left never grow or shrink.
                Assert.Equal(full[0].width, p.width, 3);
            });
            // The lowest piece has to touch the bottom edge, and the distinct count shows that no
            // two pieces share a place.
            Assert.Equal(height, places.Max(p => p.yMax), 2);
            Assert.Equal(visible, places.Distinct().Count());
        }
    }

    [Theory]
    [InlineData(12, 260, 121)]
    [InlineData(10, 120, 106)]
    [InlineData(8, 260, 121)]
    public void A_heaped_piece_above_the_bottom_row_rests_in_a_dip_of_the_row_below(int capacity, float width, float height)
    {
        for (var visible = 1; visible <= capacity; visible++)
        {
            var places = PiecePile.Arrange(PileStyle.Heap, capacity, visible, new Vector2(width, height));
            var bottom = places.Max(p => p.yMax);
            foreach (var piece in places.Where(p => p.yMax < bottom - EPSILON))
            {
                // Rows overlap vertically, so the row directly below consists of pieces lower by
                // more than the slack but by less than one piece height.
                var below = places.Where(p => p.yMax > piece.yMax + EPSILON && p.yMax - piece.yMax < piece.height).ToList();
                // Neighbours stand width times ADVANCE apart, so a dip lies half that distance
                // from the centre on either side.
                var step = piece.width * PiecePile.ADVANCE / 2f;
                Assert.Contains(below, p => MathF.Abs(p.center.X - (piece.center.X - step)) < EPSILON);
                Assert.Contains(below, p => MathF.Abs(p.center.X - (piece.center.X + step)) < EPSILON);
            }
        }
    }

    [Fact]
    public void Standing_rows_are_drawn_back_to_front_and_a_lone_piece_behind_shows_between_two_in_front()
    {
        var places = PiecePile.Arrange(PileStyle.Rows, 12, 5, new Vector2(260, 121));
        Assert.Equal(places.OrderBy(p => p.yMax).ToArray(), places);
        // Five of twelve splits into four in front and one behind. The one behind is drawn first,
        // as places[0], and its centre must match the average centre of the four.
        var front = places.Where(p => p.yMax == places[^1].yMax).ToList();
        Assert.Equal(4, front.Count);
        Assert.Equal(front.Average(p => p.center.X), places[0].center.X, 2);
    }

    /// <summary>
    /// A zero count, a zero width and a NaN height must each give an empty result, not an exception
    /// or unusable rectangles.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(3, 0, 100)]
    [InlineData(3, 100, float.NaN)]
    public void Nothing_to_show_or_no_room_places_nothing(int visible, float width, float height) =>
        Assert.Empty(PiecePile.Arrange(PileStyle.Heap, 12, visible, new Vector2(width, height)));
}
