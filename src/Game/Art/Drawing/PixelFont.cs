using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// A small blocky font for text inside painted pictures (charts, labels), where no system font is at hand: digits,
/// letters of both cases and a few signs, each a grid of square cells (<see cref="PixelGlyphs"/>). A cell of a whole
/// number of pixels keeps the letters crisp at any size. A character the font lacks is painted as an empty box, so a
/// missing letter shows in the picture instead of vanishing; text that runs past the picture's edge is cut off there.
/// </summary>
public static class PixelFont
{
    /// <summary>Rows of a letter above the baseline.</summary>
    public const int CapRows = 7;

    /// <summary>Rows below the baseline, for g, j, p, q, y and the comma.</summary>
    public const int DescentRows = 2;

    /// <summary>Columns from one letter to the next: five for the letter, one between.</summary>
    public const int Advance = 6;

    private static readonly string[] MissingGlyph = "##### #...# #...# #...# #...# #...# #####".Split(' ');

    public static bool Covers(char character) => PixelGlyphs.Rows.ContainsKey(character);

    public static bool Covers(string text) => text.All(Covers);

    /// <summary>The width of the text's letters, in drawing units, for cells of <paramref name="cell"/>.</summary>
    public static float Width(string text, float cell) => text.Length == 0 ? 0f : (text.Length * Advance - 1) * cell;

    /// <summary>The height of capitals and digits, in drawing units.</summary>
    public static float CapHeight(float cell) => CapRows * cell;

    /// <summary>
    /// Paints <paramref name="text"/> on one line, its baseline starting at <paramref name="baselineStart"/> (the
    /// painter's units, y upwards), with cells <paramref name="cell"/> units square.
    /// </summary>
    public static void Write(PixelPainter painter, string text, Vector2 baselineStart, float cell, Color colour)
    {
        for (var index = 0; index < text.Length; index++)
        {
            var rows = PixelGlyphs.Rows.GetValueOrDefault(text[index]) ?? MissingGlyph;
            var left = baselineStart.X + index * Advance * cell;
            for (var row = 0; row < rows.Length; row++)
            {
                var bottom = baselineStart.Y + (CapRows - 1 - row) * cell;
                PaintRuns(painter, rows[row], left, bottom, cell, colour);
            }
        }
    }

    /// <summary>Each run of lit cells in a row as one rectangle.</summary>
    private static void PaintRuns(PixelPainter painter, string row, float left, float bottom, float cell, Color colour)
    {
        var column = 0;
        while (column < row.Length)
        {
            if (row[column] != '#')
            {
                column++;
                continue;
            }

            var start = column;
            while (column < row.Length && row[column] == '#')
            {
                column++;
            }

            painter.Fill(Shape.Rectangle(new Rect(left + start * cell, bottom, (column - start) * cell, cell)), colour);
        }
    }
}
