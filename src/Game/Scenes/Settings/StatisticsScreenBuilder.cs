/*
 * Assembles the statistics screen's object tree once and leaves its changing parts blank for a
 * StatisticsScreen component to fill. Build makes the card, then passes it and one shared
 * StatisticsScreen to BuildFigures, BuildChart and BuildAchievements in turn. Each draws its fixed
 * pieces and registers its empty labels and zero-sized bars on that component. Positions are
 * worked out by hand from the constants, with y running downwards, so changing one size usually
 * means checking its neighbours.
 */
using System.Globalization;
using System.Numerics;
using QTB_TK.Game.Achievements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The statistics screen, opened from the settings: the lifetime figures down the left, the
/// chart of the last day of play at the top right and the achievements in a scrolling list below
/// it, each with a bar of its progress. Hidden until opened.
/// </summary>
public static class StatisticsScreenBuilder
{
    /// <summary>
    /// The two columns are measured against this size: the figures span x 50 to 610 and the right
    /// side 650 to 1550, leaving 50 at either edge.
    /// </summary>
    public static readonly Vector2 CardSize = new(1600, 960);
    private const float FIGURES_X = 50;
    private const float FIGURES_WIDTH = 560;
    private const float FIGURE_ROW = 46;
    private const float RIGHT_X = 650;
    private const float RIGHT_WIDTH = 900;
    /// <summary>
    /// Measured from the card's top, whereas the chart's box starts at 140, so BuildChart subtracts
    /// 140 to get positions inside the box: 200 becomes 60.
    /// </summary>
    private const float CHART_Y = 200;
    private const float CHART_HEIGHT = 250;
    private const float CHART_LEFT = 90;
    private const float CHART_RIGHT = 70;
    private const float ROW_HEIGHT = 92;
    /// <summary>
    /// The top of the scrolling list. Its heading sits 50 above, at 560, which clears the chart box
    /// ending at 520; raising CHART_HEIGHT by more than 40 would make them overlap.
    /// </summary>
    private const float LIST_Y = 610;

    /// <summary>The lifetime figures, in the order they are listed.</summary>
    private static readonly (string caption, Func<Achievements, string> read)[] Figures =
    [
        ("Takings", s => Dollars(s.totalAmountOfEarnings)),
        ("Tips", s => Dollars(s.totalAmountOfTips)),
        ("Spent on ingredients", s => Dollars(s.amountSpentOnIngredients)),
        ("Customers served", s => Number(s.numberOfCustomersServed)),
        ("Customers lost", s => Number(s.numberOfCustomersLost)),
        ("Items baked", s => Number(s.totalNumberOfItemsBaked)),
        ("Items sold", s => Number(s.totalNumberOfItemsSold)),
        ("Snacks sold", s => Number(s.numberOfSnacksSold)),
        ("Recipe stars earned", s => Number(s.numberOfStarsUnlocked)),
        ("Items put on display", s => Number(s.numberOfTimesItemsMoved)),
        ("Popular items researched", s => Number(s.numberOfTimesResearchingPopularItems)),
        ("Times redecorated", s => Number(s.numberOfTimesRemodelingBakery)),
        ("Ovens repaired", s => Number(s.numberOfTimesOvenRepaired)),
        ("Lemons harvested", s => Number(s.numberOfTimesLemonTreeHarvested)),
        ("Hours played", s => (s.store.PlayedSeconds / PlayHistory.SECONDS_PER_HOUR).ToString("N1", CultureInfo.InvariantCulture)),
    ];

    public readonly record struct Built(SceneObject root, StatisticsScreen statistics, PopupKit.Screen screen);

    /// <summary>
    /// The achievements are walked once here, giving one row each, so entries added to the list
    /// later get no row; an empty list leaves just the heading and count label.
    /// </summary>
    public static Built Build(SceneObject parent, PopupKit kit, IReadOnlyList<AchievementManager.Achievement> achievements)
    {
        var screen = kit.BuildScreen(parent, ObjectNames.Menu.STATISTICS_SCREEN, CardSize, hideAfterExit: true);
        var card = screen.card;
        var statistics = new StatisticsScreen { starOn = kit.icons.starOn, starOff = kit.icons.starOff, chartHeight = CHART_HEIGHT };
        PopupKit.Title(PopupKit.At(card, "Title", 60, 24, 900, 80), "STATISTICS", 56, BakeryPalette.cocoa);
        kit.CloseButton(card, () => SettingsScreenBuilder.Close(screen));

        BuildFigures(card, kit, statistics);
        BuildChart(card, kit, statistics);
        BuildAchievements(card, kit, statistics, achievements);

        // Attached last, so that the component joins the scene with its labels, bars and rows
        // already registered.
        screen.root.AddComponent(statistics);
        return new Built(screen.root, statistics, screen);
    }

    private static void BuildFigures(SceneObject card, PopupKit kit, StatisticsScreen statistics)
    {
        // The height follows the number of figures: 15 rows give 60 + 15 * 46 = 750, ending at 890
        // on the 960 card. A sixteenth would end at 936, but a seventeenth would run off the
        // bottom.
        var box = PopupKit.At(card, "Figures", FIGURES_X, 140, FIGURES_WIDTH, 60 + Figures.Length * FIGURE_ROW);
        kit.Panel(box, BakeryPalette.panel);
        PopupKit.Label(PopupKit.At(box, "Heading", 24, 8, FIGURES_WIDTH - 48, 40), "ALL-TIME", 30, true, BakeryPalette.strawberry);
        for (var i = 0; i < Figures.Length; i++)
        {
            var y = 48 + i * FIGURE_ROW;
            PopupKit.Label(PopupKit.At(box, "Caption_" + i, 24, y, 340, FIGURE_ROW), Figures[i].caption, 28);
            var value = PopupKit.Label(PopupKit.At(box, "Value_" + i, 330, y, FIGURES_WIDTH - 354, FIGURE_ROW), "", 28, true, BakeryPalette.cocoa, TextAnchor.MiddleRight);
            // Pairs the blank label with the function that reads its text, so a new entry in
            // Figures needs no other change here.
            statistics.figures.Add(new StatisticsScreen.Figure(value, Figures[i].read));
        }
    }

    /// <summary>Twenty-four pairs of bars on a floor line: takings in green against the left scale, customers in pink against the right.</summary>
    private static void BuildChart(SceneObject card, PopupKit kit, StatisticsScreen statistics)
    {
        // 60 above the plot for heading and legend, 250 of plot and 70 below for the time
        // captions: 380 in all.
        var box = PopupKit.At(card, "Chart", RIGHT_X, 140, RIGHT_WIDTH, CHART_Y - 140 + CHART_HEIGHT + 70);
        kit.Panel(box, BakeryPalette.panel);
        PopupKit.Label(PopupKit.At(box, "Heading", 24, 8, 420, 40), "THE LAST DAY OF PLAY", 30, true, BakeryPalette.strawberry);
        Legend(box, kit, 460, BakeryPalette.moneyGreen, "TAKINGS");
        Legend(box, kit, 680, BakeryPalette.strawberry, "CUSTOMERS");

        var plotWidth = RIGHT_WIDTH - CHART_LEFT - CHART_RIGHT;
        var plot = PopupKit.At(box, "Plot", CHART_LEFT, CHART_Y - 140, plotWidth, CHART_HEIGHT);
        foreach (var share in (float[])[0.5f, 1f])
        {
            // Because y runs downwards the share is inverted: the half line lands at 125 and the
            // full-scale line at 0, the plot's top.
            var grid = PopupKit.At(plot, "Grid_" + share.ToString(CultureInfo.InvariantCulture), 0, CHART_HEIGHT * (1 - share), plotWidth, 2);
            grid.AddComponent(new Image { color = BakeryPalette.track, raycastTarget = false });
        }
        // The 740 of plot width is split evenly by PlayHistory.HOURS, so the pairs fill the plot
        // whatever that count is.
        var slot = plotWidth / PlayHistory.HOURS;
        for (var i = 0; i < PlayHistory.HOURS; i++)
        {
            // Both bars start on the floor line with no height. Within a slot takings cover 0.12
            // to 0.58 and customers 0.58 to 0.88, so a pair touches while a gap of 0.24 of a slot
            // separates it from the next.
            var takings = PopupKit.At(plot, "Takings_" + i, i * slot + slot * 0.12f, CHART_HEIGHT, slot * 0.46f, 0);
            Bar(takings, BakeryPalette.moneyGreen);
            var customers = PopupKit.At(plot, "Customers_" + i, i * slot + slot * 0.58f, CHART_HEIGHT, slot * 0.3f, 0);
            Bar(customers, BakeryPalette.strawberry);
            statistics.hours.Add(new StatisticsScreen.Hour(takings, customers));
        }
        var floor = PopupKit.At(plot, "Floor", -6, CHART_HEIGHT, plotWidth + 12, 4);
        floor.AddComponent(new Image { color = BakeryPalette.cocoa, raycastTarget = false });

        // Half the 36-high label above the plot's top, so the label's middle lines up with the
        // full-scale line: 42 + 18 = 60. Adding CHART_HEIGHT does the same for the zero at the
        // floor.
        var scaleY = CHART_Y - 140 - 18;
        statistics.takingsScale = PopupKit.Label(PopupKit.At(box, "TakingsScale", 6, scaleY, CHART_LEFT - 12, 36), "", 24, true, BakeryPalette.moneyGreen, TextAnchor.MiddleRight);
        PopupKit.Label(PopupKit.At(box, "TakingsZero", 6, scaleY + CHART_HEIGHT, CHART_LEFT - 12, 36), "$0", 24, true, BakeryPalette.moneyGreen, TextAnchor.MiddleRight);
        statistics.customersScale = PopupKit.Label(PopupKit.At(box, "CustomersScale", RIGHT_WIDTH - CHART_RIGHT + 8, scaleY, CHART_RIGHT - 12, 36), "", 24, true, BakeryPalette.strawberry);
        var below = CHART_Y - 140 + CHART_HEIGHT + 12;
        PopupKit.Label(PopupKit.At(box, "Start", CHART_LEFT, below, 300, 34), "24 HOURS AGO", 22, false, BakeryPalette.cocoa);
        PopupKit.Label(PopupKit.At(box, "End", CHART_LEFT + plotWidth - 300, below, 300, 34), "THIS HOUR", 22, false, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        // This box overlaps the captions either side by 100, which works because their short texts
        // are aligned to the outer ends and this one is centred.
        PopupKit.Label(PopupKit.At(box, "Note", CHART_LEFT + 200, below, plotWidth - 400, 34), "A PAIR OF BARS EACH HOUR", 22, false, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
    }

    /// <summary>A flat bar with no rounded sprite: a rounded corner is wider than a thin bar.</summary>
    private static void Bar(SceneObject bar, Color color) => bar.AddComponent(new Image { color = color, raycastTarget = false });

    /// <summary>
    /// Swatch and caption take 218 from x, so the entries at 460 and 680 just clear each other and
    /// the second ends at 898 inside the 900-wide box.
    /// </summary>
    private static void Legend(SceneObject box, PopupKit kit, float x, Color color, string caption)
    {
        var swatch = PopupKit.At(box, "Legend_" + caption, x, 16, 28, 28);
        swatch.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = color, raycastTarget = false });
        PopupKit.Label(PopupKit.At(box, "LegendText_" + caption, x + 38, 8, 180, 44), caption, 24, true);
    }

    private static void BuildAchievements(SceneObject card, PopupKit kit, StatisticsScreen statistics, IReadOnlyList<AchievementManager.Achievement> achievements)
    {
        var heading = PopupKit.At(card, "AchievementsHeading", RIGHT_X, LIST_Y - 50, RIGHT_WIDTH, 44);
        PopupKit.Label(heading, "ACHIEVEMENTS", 32, true, BakeryPalette.strawberry);
        statistics.achievedCount = PopupKit.Label(PopupKit.At(card, "AchievedCount", RIGHT_X + 400, LIST_Y - 50, RIGHT_WIDTH - 400, 44), "", 28, true, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        // The visible height is what remains of the card less a margin of 50: 960 - 610 - 50 =
        // 300, room for about three rows before scrolling.
        var list = PopupKit.List(PopupKit.At(card, "Achievements", RIGHT_X, LIST_Y, RIGHT_WIDTH, CardSize.Y - LIST_Y - 50), 8);
        var content = list.content!.SceneObject;
        const float trackX = 560;
        const float trackWidth = RIGHT_WIDTH - trackX - 40;
        // The full length of a bar: the 300 track less the 4 inset at each end, 292. It must match
        // the fill's offset below, or a complete bar would miss or overrun the track's end.
        statistics.barTrackWidth = trackWidth - 8;
        foreach (var achievement in achievements)
        {
            var row = content.AddChild("Achievement_" + achievement.id);
            row.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(RIGHT_WIDTH, ROW_HEIGHT), Vector2.Zero);
            // States the row's height to the list's layout as well as in its own placement, so
            // both must use ROW_HEIGHT.
            row.AddComponent(new LayoutElement { preferredHeight = ROW_HEIGHT, minHeight = ROW_HEIGHT });
            kit.Panel(row, BakeryPalette.panel);
            var star = PopupKit.Picture(PopupKit.At(row, "Star", 14, 16, 60, 60));
            var name = PopupKit.Label(PopupKit.At(row, "Name", 88, 6, trackX - 100, 44), achievement.name, 30, true);
            // The description starts right below at 48, so a long name must not break onto a
            // second line.
            name.wrap = false;
            PopupKit.Label(PopupKit.At(row, "Description", 88, 48, trackX - 100, 36), achievement.desc, 22);
            var track = PopupKit.At(row, "Track", trackX, 18, trackWidth, 28);
            track.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.track, raycastTarget = false });
            var fill = PopupKit.At(track, "Fill", 4, 4, 0, 20);
            fill.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.mint, raycastTarget = false });
            var count = PopupKit.Label(PopupKit.At(row, "Count", trackX, 50, trackWidth, 34), "", 22, true, BakeryPalette.cocoa, TextAnchor.MiddleRight);
            // The id is stored with the row's parts so that progress can be matched to the
            // achievement rather than to its position in the list.
            statistics.rows.Add(new StatisticsScreen.Row(achievement.id, fill, count, star));
        }
    }

    /// <summary>
    /// The invariant culture keeps the same separators on every machine: 1234.5 reads $1,234.50.
    /// </summary>
    private static string Dollars(float amount) => "$" + amount.ToString("N2", CultureInfo.InvariantCulture);

    private static string Number(int count) => count.ToString("N0", CultureInfo.InvariantCulture);
}
