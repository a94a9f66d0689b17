/*
 * Checks how PixelFont turns text into pixels: letter shapes, spacing, width, the box for unknown
 * characters and cutting at the picture's edge. Written paints at scale 1, where one font cell is
 * one pixel, and returns the picture as strings that the tests compare with small drawings.
 */
using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Tests.Game.Art;

public class PixelFontTests
{
    private static readonly Color Ink = new(0.2f, 0.1f, 0f);

    /// <summary>The cells of a written text as rows from the top, '#' for a painted pixel, one pixel a cell.</summary>
    private static string[] Written(string text, int width, int height, Vector2 baselineStart)
    {
        var painter = new PixelPainter(width, height);
        PixelFont.Write(painter, text, baselineStart, 1f, Ink);
        // Texture rows count upwards from the bottom, so they are reversed to put the top row
        // first. A half-transparent pixel becomes '?', which occurs in no expected drawing, so a
        // blurred letter fails as well.
        return Enumerable.Range(0, height).Reverse()
            .Select(y => new string(Enumerable.Range(0, width).Select(x => painter.Texture.GetPixel(x, y).A switch
            {
                255 => '#',
                0 => '.',
                _ => '?',
            }).ToArray()))
            .ToArray();
    }

    [Theory]
    [InlineData('7')]
    [InlineData('M')]
    [InlineData('g')]
    [InlineData(',')]
    public void A_letter_paints_exactly_its_cells_crisply_with_descenders_below_the_baseline(char letter)
    {
        // Nine rows: two below the baseline at y = 2.
        var rows = Written(letter.ToString(), 5, 9, new Vector2(0f, 2f));

        var expected = letter switch
        {
            '7' => "##### ....# ...#. ..#.. .#... .#... .#... ..... .....",
            'M' => "#...# ##.## #.#.# #.#.# #...# #...# #...# ..... .....",
            'g' => "..... ..... .#### #...# #...# #...# .#### ....# .###.",
            _ => "..... ..... ..... ..... ..... .##.. .##.. ..#.. .#...",
        };
        Assert.Equal(expected, string.Join(' ', rows));
    }

    [Fact]
    public void Letters_stand_one_empty_column_apart_and_the_width_counts_no_gap_after_the_last()
    {
        // Two letters of five cells and one gap make 11 columns, with the gap at column 5. Width
        // follows the same sum times the scale, and empty text gives 0, not minus one gap.
        var rows = Written("II", 11, 7, Vector2.Zero);

        Assert.Equal(".###...###.", rows[0]);
        Assert.All(rows, row => Assert.Equal('.', row[5]));
        Assert.Equal(11f, PixelFont.Width("II", 1f));
        Assert.Equal(22f, PixelFont.Width("II", 2f));
        Assert.Equal(0f, PixelFont.Width("", 2f));
    }

    [Theory]
    [InlineData("☃")]
    [InlineData("\n")]
    [InlineData("\u00e4")]
    public void A_character_the_font_lacks_shows_as_an_empty_box_between_the_letters_around_it(string missing)
    {
        Assert.False(PixelFont.Covers(missing));

        // The columns are 0 to 4 for the first digit, 6 to 10 for the box and 12 to 16 for the
        // last digit, 17 in all. A newline is drawn as a box too and starts no new line.
        var rows = Written("1" + missing + "1", 17, 7, Vector2.Zero);

        var box = rows.Select(row => row[6..11]).ToArray();
        Assert.Equal("##### #...# #...# #...# #...# #...# #####", string.Join(' ', box));
        Assert.Equal(".###.", rows[^1][..5]);
        Assert.Equal(".###.", rows[^1][12..]);
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(8f, 0f)]
    [InlineData(0f, -4f)]
    [InlineData(0f, 4f)]
    [InlineData(-40f, -40f)]
    [InlineData(40f, 40f)]
    public void Text_running_past_the_edges_is_cut_off_there_and_the_part_inside_is_painted(float x, float y)
    {
        var painter = new PixelPainter(10, 7);
        var reference = new PixelPainter(30, 30);

        PixelFont.Write(painter, "HH", new Vector2(x, y), 1f, Ink);
        // The same text is painted 10 pixels further in on a larger picture, where the slightly
        // shifted cases fit whole. The window from (10, 10) must then equal the small picture.
        // With offsets of 40 the text misses both pictures and both stay empty.
        PixelFont.Write(reference, "HH", new Vector2(x + 10f, y + 10f), 1f, Ink);

        for (var row = 0; row < 7; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                Assert.Equal(reference.Texture.GetPixel(column + 10, row + 10), painter.Texture.GetPixel(column, row));
            }
        }
    }
}
