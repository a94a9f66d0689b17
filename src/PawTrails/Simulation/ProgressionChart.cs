using System.Globalization;
using System.Numerics;
using Mallow.Extensions;
using PawTrails.Engine.Math;

namespace PawTrails.Simulation;

/// <summary>
/// The progression of a simulation as a picture, four panels over the game time, one above the other, each with its
/// title, a legend naming its colours and its values written on its edges: gold and notes on a scale of powers of
/// ten; the cats of each level stacked into bands (light for kittens, darker up to the top level); diamonds (counted on the left) and
/// big cats (counted on the right); reserves open, quests done and new starts. Upright lines mark the time, with the
/// minutes or hours written under each panel.
/// </summary>
public static class ProgressionChart
{
    public const int Width = 1200;
    public const int PanelHeight = 250;
    public const int Panels = 4;
    public const int Height = Panels * PanelHeight;

    /// <summary>Pixels of one cell of the chart's letters.</summary>
    public const float TextCell = 2f;

    private const float Margin = 12f;
    private const float LineWidth = 2.5f;
    private const float LeftEdge = 84f;
    private const float RightEdge = 44f;
    private const float TitleStrip = 34f;
    private const float TimeStrip = 32f;
    private const float TextGap = 8f;
    private const float Swatch = 12f;
    private const float FewestPixelsBetweenLines = 12f;
    private const float FewestPixelsBetweenTimes = 100f;
    private const float FewestPixelsBetweenValues = 18f;
    private const int MostTicksOfACount = 5;
    private const int WidenedLines = 3;

    /// <summary>Minutes between the upright lines, the smallest that leaves them apart; each a multiple of the one before.</summary>
    private static readonly int[] TimeSteps = [1, 5, 10, 30, 60, 180, 360, 720, 1440, 2880, 5760, 11520, 23040, 46080];

    private static readonly Color Background = Color.FromHex("#FBF6EC");
    private static readonly Color PanelFace = Color.FromHex("#FFFFFF");
    private static readonly Color GridFaint = Color.FromHex("#ECE4D6");
    private static readonly Color GridStrong = Color.FromHex("#CBBBA0");
    private static readonly Color TitleText = Color.FromHex("#5A4634");
    private static readonly Color AxisText = Color.FromHex("#8A7862");
    private static readonly Color GoldLine = Color.FromHex("#E0A800");
    private static readonly Color NotesLine = Color.FromHex("#3E9B4F");
    private static readonly Color DiamondsLine = Color.FromHex("#8A4FD8");
    private static readonly Color BigCatsLine = Color.FromHex("#E8742A");
    private static readonly Color ReservesLine = Color.FromHex("#2F6FD0");
    private static readonly Color QuestsLine = Color.FromHex("#1FA3A0");
    private static readonly Color ResetsLine = Color.FromHex("#D83A3A");
    private static readonly Color KittenLine = Color.FromHex("#F2B9A0");
    private static readonly Color TopCatLine = Color.FromHex("#6B2E1A");

    /// <summary>A text of the chart and where its baseline starts, in the picture's pixels (y upwards).</summary>
    public readonly record struct Label(string Text, Vector2 BaselineStart, Color Colour);

    /// <summary>The chart as PNG bytes; rows must be in order of their minutes.</summary>
    public static byte[] Encode(IReadOnlyList<ProgressionRow> rows) => PngEncoder.Encode(Paint(rows).Finish());

    public static PixelPainter Paint(IReadOnlyList<ProgressionRow> rows)
    {
        var painter = new PixelPainter(Width, Height, "progression");
        painter.Fill(painter.Everything, Background);
        var lastMinute = LastMinute(rows);
        var panels = PanelsOf(rows);
        for (var index = 0; index < panels.Count; index++)
        {
            var area = PanelArea(index);
            var plot = PlotArea(area);
            painter.Fill(Shape.RoundedRect(area, 6f), PanelFace);
            DrawTimeLines(painter, plot, lastMinute);
            foreach (var tick in panels[index].LeftTicks)
            {
                var y = plot.Y + plot.Height * (float)tick.Height;
                painter.Fill(Shape.Line(new Vector2(plot.X, y), new Vector2(plot.XMax, y), tick.Strong ? 2f : 1f), tick.Strong ? GridStrong : GridFaint);
            }

            foreach (var (swatch, series) in LegendSwatches(area, panels[index]))
            {
                painter.Fill(Shape.RoundedRect(swatch, 3f), series.Colour);
            }

            // Of a few lines, each is drawn wider than the next one, which goes on top: lines that run together show
            // as a stripe of each colour.
            var lines = panels[index].Series;
            if (panels[index].Stacked)
            {
                DrawBands(painter, plot, rows, lastMinute, lines);
                continue;
            }

            for (var line = 0; line < lines.Count; line++)
            {
                var width = lines.Count <= WidenedLines ? LineWidth * (1f + 0.9f * (lines.Count - 1 - line)) : LineWidth;
                DrawLine(painter, plot, rows, lastMinute, lines[line], width);
            }
        }

        foreach (var label in Labels(rows))
        {
            PixelFont.Write(painter, label.Text, label.BaselineStart, TextCell, label.Colour);
        }

        return painter;
    }

    /// <summary>What the panels show, from the top down, for these rows.</summary>
    public static IReadOnlyList<ChartPanel> PanelsOf(IReadOnlyList<ProgressionRow> rows)
    {
        var plotHeight = PlotArea(PanelArea(0)).Height;

        var money = rows.Select(row => (double)row.Gold).Concat(rows.Select(row => (double)row.Notes)).DefaultIfEmpty(1).Max();
        var decades = System.Math.Max(1, (int)System.Math.Ceiling(System.Math.Log10(System.Math.Max(10, money))));
        var every = (int)System.Math.Ceiling(FewestPixelsBetweenValues * decades / plotHeight);
        var powers = Enumerable.Range(0, decades + 1).Where(power => power % every == 0)
            .Select(power => new AxisTick(power / (double)decades, PowerOfTen(power), AxisText, power % 3 == 0 && power > 0)).ToList();
        double Log(decimal value) => value <= 1m ? 0 : System.Math.Log10((double)value) / decades;
        var goldPanel = new ChartPanel("Gold and notes (b = million, c = billion)", [new("gold", GoldLine, row => Log(row.Gold)), new("notes", NotesLine, row => Log(row.Notes))], powers, []);

        var (mostCats, catTicks) = CountAxis(rows.Select(row => (long)row.CatsByLevel.Sum()).DefaultIfEmpty(0).Max(), AxisText);
        var levels = Enumerable.Range(0, ProgressionRow.Levels).Select(level => new ChartSeries(
            "level " + level.ToString(CultureInfo.InvariantCulture),
            Color.Lerp(KittenLine, TopCatLine, level / (float)(ProgressionRow.Levels - 1)),
            row => Share(row.CatsByLevel.Take(level + 1).Sum(), mostCats))).ToList();
        var cats = new ChartPanel("Cats by level", levels, catTicks, [], Stacked: true);

        var (mostDiamonds, diamondTicks) = CountAxis(rows.Select(row => row.Diamonds).DefaultIfEmpty(0).Max(), DiamondsLine);
        var (mostBigCats, bigCatTicks) = CountAxis(rows.Select(row => (long)row.BigCats).DefaultIfEmpty(0).Max(), BigCatsLine);
        var treasure = new ChartPanel(
            "Diamonds and big cats",
            [new("diamonds (left)", DiamondsLine, row => Share(row.Diamonds, mostDiamonds)), new("big cats (right)", BigCatsLine, row => Share(row.BigCats, mostBigCats))],
            diamondTicks,
            bigCatTicks);

        var (highest, progressTicks) = CountAxis(rows.Select(row => System.Math.Max(System.Math.Max(row.ReservesOpen, row.QuestsDone), row.Resets)).DefaultIfEmpty(0).Max(), AxisText);
        var progress = new ChartPanel(
            "Reserves, quests and new starts",
            [
                new("reserves open", ReservesLine, row => Share(row.ReservesOpen, highest)),
                new("quests done", QuestsLine, row => Share(row.QuestsDone, highest)),
                new("new starts", ResetsLine, row => Share(row.Resets, highest)),
            ],
            progressTicks,
            []);
        return [goldPanel, cats, treasure, progress];
    }

    /// <summary>Every text of the chart: titles, legends, the values on the panels' edges and the times under them.</summary>
    public static IReadOnlyList<Label> Labels(IReadOnlyList<ProgressionRow> rows)
    {
        var labels = new List<Label>();
        var lastMinute = LastMinute(rows);
        var panels = PanelsOf(rows);
        var halfCap = PixelFont.CapHeight(TextCell) / 2f;
        for (var index = 0; index < panels.Count; index++)
        {
            var area = PanelArea(index);
            var plot = PlotArea(area);
            var panel = panels[index];
            labels.Add(new Label(panel.Title, TitleBaseline(area), TitleText));
            labels.AddRange(LegendSwatches(area, panel).Select(entry =>
                new Label(entry.Series.Name, new Vector2(entry.Swatch.XMax + TextGap, entry.Swatch.Y - 1f), TitleText)));
            foreach (var tick in panel.LeftTicks)
            {
                var y = plot.Y + plot.Height * (float)tick.Height - halfCap;
                labels.Add(new Label(tick.Text, new Vector2(plot.X - TextGap - PixelFont.Width(tick.Text, TextCell), y), tick.Colour));
            }

            labels.AddRange(panel.RightTicks.Select(tick => new Label(tick.Text, new Vector2(plot.XMax + TextGap, plot.Y + plot.Height * (float)tick.Height - halfCap), tick.Colour)));
            foreach (var minute in LabelledMinutes(plot, lastMinute))
            {
                var text = TimeText(minute);
                var x = plot.X + plot.Width * minute / lastMinute - PixelFont.Width(text, TextCell) / 2f;
                labels.Add(new Label(text, new Vector2(System.Math.Max(x, area.X + TextGap), plot.Y - TimeStrip + PixelFont.DescentRows * TextCell + 2f), AxisText));
            }
        }

        return labels;
    }

    /// <summary>A power of ten as the game writes gold (1000, 10000, … then 1b for a million, 1c for a billion …).</summary>
    private static string PowerOfTen(int power) => power <= 18
        ? GameManager.FormatCash((long)System.Math.Pow(10, power), CultureInfo.InvariantCulture)
        : "1e" + power.ToString(CultureInfo.InvariantCulture);

    /// <summary>A count from 0 up to a round top at or above the largest value, marked at round steps (1, 2, 5, 10, 20, 50 …).</summary>
    private static (long Top, IReadOnlyList<AxisTick> Ticks) CountAxis(long largest, Color colour)
    {
        var step = 1L;
        for (var multiplier = 0; (largest + step - 1) / step > MostTicksOfACount; multiplier = (multiplier + 1) % 3)
        {
            step = multiplier == 1 ? step / 2 * 5 : step * 2;
        }

        var top = System.Math.Max(step, (largest + step - 1) / step * step);
        var ticks = new List<AxisTick>();
        for (var value = 0L; value <= top; value += step)
        {
            ticks.Add(new AxisTick(value / (double)top, value.ToString(CultureInfo.InvariantCulture), colour));
        }

        return (top, ticks);
    }

    private static string TimeText(int minute) => minute switch
    {
        0 => "0",
        >= 60 when minute % 30 == 0 => (minute / 60.0).ToString("0.#", CultureInfo.InvariantCulture) + " h",
        _ => minute.ToString(CultureInfo.InvariantCulture) + " min",
    };

    private static int LastMinute(IReadOnlyList<ProgressionRow> rows) => System.Math.Max(1, rows.Count == 0 ? 1 : rows[^1].Minute);

    private static int TimeStep(Rect plot, int lastMinute, float fewestPixels) =>
        TimeSteps.FirstOrDefault(step => plot.Width * step / lastMinute >= fewestPixels, TimeSteps[^1]);

    /// <summary>The minutes written under a panel: the start and round times far enough apart to be read.</summary>
    private static IEnumerable<int> LabelledMinutes(Rect plot, int lastMinute)
    {
        var step = TimeStep(plot, lastMinute, FewestPixelsBetweenTimes);
        for (var minute = 0; minute <= lastMinute; minute += step)
        {
            yield return minute;
        }
    }

    /// <summary>Faint upright lines at even steps, strong ones at the times written below.</summary>
    private static void DrawTimeLines(PixelPainter painter, Rect plot, int lastMinute)
    {
        var step = TimeStep(plot, lastMinute, FewestPixelsBetweenLines);
        var labelled = TimeStep(plot, lastMinute, FewestPixelsBetweenTimes);
        for (var minute = step; minute < lastMinute; minute += step)
        {
            var x = plot.X + plot.Width * minute / lastMinute;
            var strong = minute % labelled == 0;
            painter.Fill(Shape.Line(new Vector2(x, plot.Y), new Vector2(x, plot.YMax), strong ? 2f : 1f), strong ? GridStrong : GridFaint);
        }
    }

    private static double Share(long value, long largest) => largest <= 0 ? 0 : value / (double)largest;

    private static Rect PanelArea(int fromTop)
    {
        var bottom = (Panels - 1 - fromTop) * PanelHeight;
        return new Rect(Margin, bottom + Margin / 2f, Width - 2f * Margin, PanelHeight - Margin);
    }

    private static Rect PlotArea(Rect area) =>
        new(area.X + LeftEdge, area.Y + TimeStrip, area.Width - LeftEdge - RightEdge, area.Height - TimeStrip - TitleStrip);

    private static Vector2 TitleBaseline(Rect area) => new(area.X + LeftEdge, area.YMax - TextGap - PixelFont.CapHeight(TextCell) - 4f);

    /// <summary>The legend's colour squares after the title, one per series, each followed by its name.</summary>
    private static IEnumerable<(Rect Swatch, ChartSeries Series)> LegendSwatches(Rect area, ChartPanel panel)
    {
        var baseline = TitleBaseline(area);
        var x = baseline.X + PixelFont.Width(panel.Title, TextCell) + 3f * TextGap;
        foreach (var series in panel.Series)
        {
            yield return (new Rect(x, baseline.Y + 1f, Swatch, Swatch), series);
            x += Swatch + TextGap + PixelFont.Width(series.Name, TextCell) + 3f * TextGap;
        }
    }

    /// <summary>
    /// Each series of a stacked panel as the band between it and the series before, one outline each, through at
    /// most a row a pixel across.
    /// </summary>
    private static void DrawBands(PixelPainter painter, Rect plot, IReadOnlyList<ProgressionRow> rows, int lastMinute, IReadOnlyList<ChartSeries> series)
    {
        if (rows.Count < 2)
        {
            return;
        }

        var stride = System.Math.Max(1, (int)System.Math.Ceiling(rows.Count / plot.Width));
        var shown = Enumerable.Range(0, rows.Count).Where(index => index % stride == 0 || index == rows.Count - 1).Select(index => rows[index]).ToList();
        Vector2 At(ProgressionRow row, double height) => new(plot.X + plot.Width * row.Minute / lastMinute, plot.Y + plot.Height * (float)System.Math.Clamp(height, 0, 1));
        for (var band = 0; band < series.Count; band++)
        {
            var below = band == 0 ? (_ => 0.0) : series[band - 1].Height;
            var top = series[band].Height;
            if (shown.All(row => top(row) <= below(row)))
            {
                continue;
            }

            var outline = shown.Select(row => At(row, top(row))).Concat(shown.AsEnumerable().Reverse().Select(row => At(row, below(row)))).ToArray();
            painter.Fill(Shape.Polygon(outline), series[band].Colour);
        }
    }

    /// <summary>
    /// One series as a line of short strokes (each with its own small bounds, which keeps painting quick). Of the rows
    /// that fall on one pixel column only the first, the lowest, the highest and the last are drawn: a long run looks
    /// the same and paints as quickly as a short one.
    /// </summary>
    private static void DrawLine(PixelPainter painter, Rect plot, IReadOnlyList<ProgressionRow> rows, int lastMinute, ChartSeries series, float width)
    {
        var points = new List<Vector2>();
        var column = new List<Vector2>();
        foreach (var row in rows)
        {
            var point = new Vector2(plot.X + plot.Width * row.Minute / lastMinute, plot.Y + plot.Height * (float)System.Math.Clamp(series.Height(row), 0, 1));
            if (column.Count > 0 && (int)point.X != (int)column[0].X)
            {
                KeepOutline(column, points);
            }

            column.Add(point);
        }

        KeepOutline(column, points);
        for (var index = 1; index < points.Count; index++)
        {
            painter.Fill(Shape.Line(points[index - 1], points[index], width), series.Colour);
        }
    }

    /// <summary>Moves the first, lowest, highest and last point of a column, in their order, to the points kept.</summary>
    private static void KeepOutline(List<Vector2> column, List<Vector2> kept)
    {
        var lowest = 0;
        var highest = 0;
        for (var index = 1; index < column.Count; index++)
        {
            lowest = column[index].Y < column[lowest].Y ? index : lowest;
            highest = column[index].Y > column[highest].Y ? index : highest;
        }

        for (var index = 0; index < column.Count; index++)
        {
            if (index == 0 || index == lowest || index == highest || index == column.Count - 1)
            {
                kept.Add(column[index]);
            }
        }

        column.Clear();
    }
}
