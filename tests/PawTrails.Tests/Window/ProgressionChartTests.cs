/*
 * Feeds made-up progression rows to ProgressionChart and checks what it lays out and paints. Run
 * builds the rows from one function for gold and one for diamonds, and the tests then look at the
 * chart on three levels. Labels gives the texts, whose boxes are measured with PixelFont; PanelsOf
 * gives the series and axis marks, with heights from 0 at the bottom of the plot to 1 at its top;
 * Paint gives the pixels. Panels are picked by position: 0 is gold, 1 the cats and 2 the diamonds.
 */
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Simulation;

namespace PawTrails.Tests.Window;

/// <summary>The chart's texts: every letter in the font, all of them inside the picture and none over another.</summary>
public class ProgressionChartTests
{
    /// <summary>
    /// Makes one row per minute with both ends included, so 6 minutes give 7 rows. The cat counts
    /// and the other figures follow from the minute alone, so a run is the same each time. The
    /// quest figures rise by one every 100 minutes until they reach quests: with 14, minute 500 has
    /// 5 and minute 1400 and later have 14.
    /// </summary>
    private static List<ProgressionRow> Run(int minutes, Func<int, decimal> gold, Func<int, long> diamonds, int quests = 0) =>
        Enumerable.Range(0, minutes + 1).Select(minute => new ProgressionRow(
            minute, gold(minute), gold(minute) / 1000m, diamonds(minute), [minute % 9, 3, 2, 1, 1, 0, minute / 60 % 3], minute / 10 % 5, 3,
            minute * 11, 2 + System.Math.Min(minute / 100, quests), System.Math.Min(minute / 100, quests), System.Math.Min(minute / 100, quests))).ToList();

    /// <summary>
    /// Holds functions instead of finished rows, so a test builds only the run it asks for; the
    /// month alone has 60,001 rows. Its gold ends at 60,000 * 1e15 = 6e19.
    /// </summary>
    private static readonly Dictionary<string, Func<List<ProgressionRow>>> Runs = new()
    {
        ["a few minutes"] = () => Run(6, minute => minute * 1500m, minute => minute),
        ["three hours"] = () => Run(180, minute => minute * minute * 2000m, minute => minute % 37, quests: 1),
        ["a month past the largest gold the game writes"] = () => Run(60_000, minute => minute * 1e15m, minute => minute * 3, quests: 14),
        ["nothing earned"] = () => Run(30, _ => 0m, _ => 0),
    };

    /// <summary>
    /// The theory receives the names and looks the rows up itself, which keeps the test cases short
    /// and readable in the results.
    /// </summary>
    public static TheoryData<string> RunNames() => new(Runs.Keys);

    [Theory]
    [MemberData(nameof(RunNames))]
    public void Every_text_is_in_the_font_lies_inside_the_picture_and_overlaps_no_other(string run)
    {
        var rows = Runs[run]();
        var labels = ProgressionChart.Labels(rows);

        var cell = ProgressionChart.TextCell;
        // With y up, a text's box begins DescentRows below its baseline and reaches up to the
        // capitals' height, so letters with tails are covered as well.
        var boxes = labels.Select(label => (label.Text, Box: new Rect(
            label.BaselineStart.X, label.BaselineStart.Y - PixelFont.DescentRows * cell, PixelFont.Width(label.Text, cell), (PixelFont.CapRows + PixelFont.DescentRows) * cell))).ToList();
        Assert.All(labels, label => Assert.True(PixelFont.Covers(label.Text), $"{run}: \"{label.Text}\" has letters the font lacks"));
        Assert.All(boxes, box => Assert.True(
            box.Box.X >= 0 && box.Box.Y >= 0 && box.Box.XMax <= ProgressionChart.Width && box.Box.YMax <= ProgressionChart.Height, $"{run}: \"{box.Text}\" at {box.Box} leaves the picture"));
        // The inner loop starts after the outer one, so each pair is compared once and no box with
        // itself: three boxes give 0-1, 0-2 and 1-2.
        for (var first = 0; first < boxes.Count; first++)
        {
            for (var second = first + 1; second < boxes.Count; second++)
            {
                Assert.False(Inset(boxes[first].Box).Overlaps(Inset(boxes[second].Box)), $"{run}: \"{boxes[first].Text}\" overlaps \"{boxes[second].Text}\"");
            }
        }

        var names = ProgressionChart.PanelsOf(rows).SelectMany(panel => panel.Series.Select(series => series.Name)).ToList();
        // Assert.Subset takes the larger set first: every series name has to appear among the
        // labels, which may hold more.
        Assert.Subset(labels.Select(label => label.Text).ToHashSet(), names.ToHashSet());
        // As many different colours as series means that no two series share one, even in
        // different panels.
        Assert.Equal(names.Count, ProgressionChart.PanelsOf(rows).SelectMany(panel => panel.Series.Select(series => series.Colour)).Distinct().Count());
    }

    [Fact]
    public void The_time_is_written_in_minutes_for_short_runs_and_in_hours_for_long_ones()
    {
        // Recognises the time marks by their endings. A plain "0" may also stand on a value axis,
        // and Distinct folds such repeats into one.
        string[] Times(int minutes) => ProgressionChart.Labels(Run(minutes, _ => 1m, _ => 0)).Where(label => label.Text.EndsWith(" min") || label.Text.EndsWith(" h") || label.Text == "0")
            .Select(label => label.Text).Distinct().ToArray();

        Assert.Equal(["0", "1 min", "2 min", "3 min", "4 min", "5 min", "6 min"], Times(6));
        Assert.Equal(["0", "30 min", "1 h", "1.5 h", "2 h", "2.5 h", "3 h"], Times(180));
        // 60,000 minutes are 1000 hours, so no mark but the zero may lack the hour ending.
        Assert.Equal("0", Times(60_000)[0]);
        Assert.All(Times(60_000).Skip(1), time => Assert.EndsWith(" h", time));
    }

    [Theory]
    [InlineData(0, new[] { "0", "1" })]
    [InlineData(4, new[] { "0", "1", "2", "3", "4" })]
    [InlineData(7, new[] { "0", "2", "4", "6", "8" })]
    [InlineData(30, new[] { "0", "10", "20", "30" })]
    [InlineData(1234, new[] { "0", "500", "1000", "1500" })]
    public void Counts_are_marked_at_round_steps_up_to_a_round_top_at_or_above_the_largest(long largest, string[] marks)
    {
        // Only the last of the 11 rows carries the value, so the marks must come from the largest
        // count of the run. For 1234 the step is 500 and the top 1500; a run without diamonds
        // still gets a top of 1.
        var diamonds = ProgressionChart.PanelsOf(Run(10, _ => 1m, minute => minute == 10 ? largest : 0))[2].LeftTicks;

        Assert.Equal(marks, diamonds.Select(tick => tick.Text));
        Assert.Equal(1.0, diamonds[^1].Height);
    }

    [Fact]
    public void Gold_is_marked_at_powers_of_ten_as_the_game_writes_gold()
    {
        // The largest gold is 10 * 9,000,000 = 90 million, so the axis ends at the next power of
        // ten, 100 million, written "100b". From 1 up to there are eight powers, each 0.125 of the
        // height.
        var marks = ProgressionChart.PanelsOf(Run(10, minute => minute * 9_000_000m, _ => 0))[0].LeftTicks;

        Assert.Equal(["1", "10", "100", "1000", "10000", "100000", "1b", "10b", "100b"], marks.Select(tick => tick.Text));
        Assert.Equal([0.0, 0.125, 0.25, 0.375, 0.5, 0.625, 0.75, 0.875, 1.0], marks.Select(tick => tick.Height));
    }

    [Fact]
    public void The_cats_panel_stacks_the_levels_from_the_kittens_up_to_the_park_s_whole_count()
    {
        var row = new ProgressionRow(1, 1m, 1m, 0, [2, 1, 0, 3, 0, 1, 0], 1, 5, 10, 2, 0, 0);

        // The same row stands at minute 0 and minute 1, which gives the panel a run with a start
        // and an end.
        var panel = ProgressionChart.PanelsOf([row with { Minute = 0 }, row])[1];

        Assert.True(panel.Stacked);
        // Each height is the sum of its level and those below it, divided by the axis top. The
        // counts add up to 7 and the top is 8, so the first levels lie at 2/8 = 0.25 and 3/8 =
        // 0.375, and an empty level repeats the height beneath it.
        Assert.Equal([0.25, 0.375, 0.375, 0.75, 0.75, 0.875, 0.875], panel.Series.Select(level => System.Math.Round(level.Height(row), 6)));
        Assert.Equal(["0", "2", "4", "6", "8"], panel.LeftTicks.Select(tick => tick.Text));
    }

    [Fact]
    public void A_spike_of_one_minute_in_a_month_long_run_still_reaches_the_top_of_its_panel()
    {
        // One row of 60,001 has diamonds, so a chart that skipped or averaged rows when squeezing
        // the month into its width would lose the spike.
        var rows = Run(60_000, _ => 1m, minute => minute == 31_234 ? 100 : 0).Select(row => row with { BigCats = 0 }).ToList();

        var chart = ProgressionChart.Paint(rows).Texture;

        // The diamonds' panel is the third from the top; its top value lies just under its title strip, and its plot
        // between the values written on its left and right.
        var violet = new Rgba32(0x8A, 0x4F, 0xD8, 255);
        // Pixel rows count from the bottom, so 2 * PanelHeight is this panel's upper edge and the
        // plot's top is sought 40 below it.
        var top = 2 * ProgressionChart.PanelHeight - 40;
        // Searches the 14 pixel rows from top - 10 to top + 3, in the columns from 120 to Width -
        // 81.
        var inside = Enumerable.Range(top - 10, 14).SelectMany(y => Enumerable.Range(120, ProgressionChart.Width - 200).Select(x => chart.GetPixel(x, y)));
        Assert.Contains(inside, pixel => pixel == violet);
    }

    /// <summary>A label's box less the pixel of air around every letter, so that neighbours may touch.</summary>
    private static Rect Inset(Rect box) => new(box.X + 1f, box.Y + 1f, box.Width - 2f, box.Height - 2f);
}
