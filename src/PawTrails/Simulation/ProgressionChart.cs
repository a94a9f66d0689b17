using System.Numerics;
using Mallow.Extensions;
using PawTrails.Engine.Math;

namespace PawTrails.Simulation;

/// <summary>
/// The progression of a simulation as a picture, four panels over the minutes, one above the other:
/// gold (gold) and notes (green) on a scale of powers of ten, with a line at each power and a stronger one at each
/// thousandfold; the cats of each level (light for kittens, darker up to the top level); diamonds (violet) and big
/// cats (orange); reserves open (blue), quests done (teal) and new starts (red). Thin upright lines mark every ten
/// minutes, stronger ones every hour.
/// </summary>
public static class ProgressionChart
{
    public const int Width = 1200;
    public const int PanelHeight = 220;
    public const int Panels = 4;
    public const int Height = Panels * PanelHeight;

    private const float Margin = 16f;
    private const float LineWidth = 2.5f;

    private static readonly Color Background = Color.FromHex("#FBF6EC");
    private static readonly Color PanelFace = Color.FromHex("#FFFFFF");
    private static readonly Color GridFaint = Color.FromHex("#ECE4D6");
    private static readonly Color GridStrong = Color.FromHex("#CBBBA0");
    private static readonly Color GoldLine = Color.FromHex("#E0A800");
    private static readonly Color NotesLine = Color.FromHex("#3E9B4F");
    private static readonly Color DiamondsLine = Color.FromHex("#8A4FD8");
    private static readonly Color BigCatsLine = Color.FromHex("#E8742A");
    private static readonly Color ReservesLine = Color.FromHex("#2F6FD0");
    private static readonly Color QuestsLine = Color.FromHex("#1FA3A0");
    private static readonly Color ResetsLine = Color.FromHex("#D83A3A");
    private static readonly Color KittenLine = Color.FromHex("#F2B9A0");
    private static readonly Color TopCatLine = Color.FromHex("#6B2E1A");

    /// <summary>The chart as PNG bytes; rows must be in order of their minutes.</summary>
    public static byte[] Encode(IReadOnlyList<ProgressionRow> rows) => PngEncoder.Encode(Paint(rows).Finish());

    public static PixelPainter Paint(IReadOnlyList<ProgressionRow> rows)
    {
        var painter = new PixelPainter(Width, Height, "progression");
        painter.Fill(painter.Everything, Background);
        var lastMinute = System.Math.Max(1, rows.Count == 0 ? 1 : rows[^1].Minute);

        // Panels from the top down.
        var gold = PanelArea(0);
        var money = rows.Select(row => (double)row.Gold).Concat(rows.Select(row => (double)row.Notes)).DefaultIfEmpty(1).Max();
        var decades = System.Math.Max(1, (int)System.Math.Ceiling(System.Math.Log10(System.Math.Max(10, money))));
        DrawPanel(painter, gold, lastMinute);
        for (var power = 1; power < decades; power++)
        {
            var y = gold.Y + gold.Height * power / decades;
            painter.Fill(Shape.Line(new Vector2(gold.X, y), new Vector2(gold.XMax, y), power % 3 == 0 ? 2f : 1f), power % 3 == 0 ? GridStrong : GridFaint);
        }

        double Log(decimal value) => value <= 1m ? 0 : System.Math.Log10((double)value) / decades;
        DrawLine(painter, gold, rows, lastMinute, row => Log(row.Notes), NotesLine);
        DrawLine(painter, gold, rows, lastMinute, row => Log(row.Gold), GoldLine);

        var cats = PanelArea(1);
        DrawPanel(painter, cats, lastMinute);
        var mostCats = rows.SelectMany(row => row.CatsByLevel).DefaultIfEmpty(1).Max();
        for (var level = 0; level < ProgressionRow.Levels; level++)
        {
            var shade = Color.Lerp(KittenLine, TopCatLine, level / (float)(ProgressionRow.Levels - 1));
            var at = level;
            DrawLine(painter, cats, rows, lastMinute, row => Share(row.CatsByLevel[at], mostCats), shade);
        }

        var treasure = PanelArea(2);
        DrawPanel(painter, treasure, lastMinute);
        DrawLine(painter, treasure, rows, lastMinute, row => Share(row.Diamonds, rows.Max(each => each.Diamonds)), DiamondsLine);
        DrawLine(painter, treasure, rows, lastMinute, row => Share(row.BigCats, rows.Max(each => each.BigCats)), BigCatsLine);

        var progress = PanelArea(3);
        DrawPanel(painter, progress, lastMinute);
        var highest = rows.Select(row => (long)System.Math.Max(row.ReservesOpen, row.QuestsDone)).Append(rows.Select(row => row.Resets).DefaultIfEmpty(0).Max()).Max();
        DrawLine(painter, progress, rows, lastMinute, row => Share(row.ReservesOpen, highest), ReservesLine);
        DrawLine(painter, progress, rows, lastMinute, row => Share(row.QuestsDone, highest), QuestsLine);
        DrawLine(painter, progress, rows, lastMinute, row => Share(row.Resets, highest), ResetsLine);
        return painter;
    }

    private static double Share(long value, long largest) => largest <= 0 ? 0 : value / (double)largest;

    private static Rect PanelArea(int fromTop)
    {
        var bottom = (Panels - 1 - fromTop) * PanelHeight;
        return new Rect(Margin, bottom + Margin / 2f, Width - 2f * Margin, PanelHeight - Margin);
    }

    private static void DrawPanel(PixelPainter painter, Rect area, int lastMinute)
    {
        painter.Fill(Shape.RoundedRect(area, 6f), PanelFace);
        var step = lastMinute > 600 ? 60 : 10;
        for (var minute = step; minute < lastMinute; minute += step)
        {
            var x = area.X + area.Width * minute / lastMinute;
            var hour = minute % 60 == 0;
            painter.Fill(Shape.Line(new Vector2(x, area.Y), new Vector2(x, area.YMax), hour ? 2f : 1f), hour ? GridStrong : GridFaint);
        }
    }

    /// <summary>One series as a line of short strokes (each with its own small bounds, which keeps painting quick).</summary>
    private static void DrawLine(PixelPainter painter, Rect area, IReadOnlyList<ProgressionRow> rows, int lastMinute, Func<ProgressionRow, double> height, Color colour)
    {
        Vector2 At(ProgressionRow row) => new(
            area.X + area.Width * row.Minute / lastMinute,
            area.Y + LineWidth + (area.Height - 2f * LineWidth) * (float)System.Math.Clamp(height(row), 0, 1));
        for (var index = 1; index < rows.Count; index++)
        {
            painter.Fill(Shape.Line(At(rows[index - 1]), At(rows[index]), LineWidth), colour);
        }
    }
}
