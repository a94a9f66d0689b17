using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.UI;

/// <summary>Breaks text into lines that fit a width, and finds the largest size at which it fits a box.</summary>
internal static class TextLayout
{
    /// <summary>
    /// Lines at a font size in pixels into <paramref name="lines"/> (cleared first; the caller keeps the list, as labels
    /// are laid out again whenever they move by a fraction of a pixel); line breaks always break, words wrap at the width.
    /// </summary>
    public static void Wrap(string text, float fontSize, float maxWidth, IFontMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var lineBreak = text.IndexOf('\n', start);
            var end = lineBreak < 0 ? text.Length : lineBreak;
            WrapParagraph(text, start, end - start, fontSize, maxWidth, metrics, lines);
            if (lineBreak < 0)
            {
                return;
            }

            start = lineBreak + 1;
        }
    }

    public static float LineHeight(float fontSize, IFontMetrics metrics) => System.Math.Max(fontSize, metrics.Measure("Hg", fontSize).Y);

    public static float BlockHeight(int lineCount, float lineHeight, float lineSpacing) =>
        lineCount == 0 ? 0f : lineHeight + (lineCount - 1) * lineHeight * lineSpacing;

    /// <summary>The largest whole size from min to max whose lines fit the box, else min.</summary>
    public static int BestFit(string text, int minSize, int maxSize, float pixelsPerUnit, float width, float height, bool wrap, float lineSpacing, IFontMetrics metrics, List<TextLine> lines)
    {
        var low = minSize;
        var high = System.Math.Max(minSize, maxSize);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Fits(middle))
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low;

        bool Fits(int size)
        {
            var pixels = size * pixelsPerUnit;
            Wrap(text, pixels, wrap ? width : float.PositiveInfinity, metrics, lines);
            foreach (var line in lines)
            {
                if (line.Width > width + 0.01f || SplitsWord(text, line))
                {
                    return false;
                }
            }

            return BlockHeight(lines.Count, LineHeight(pixels, metrics), lineSpacing) <= height + 0.01f;
        }
    }

    // A size at which a word has to break between characters does not count as fitting.
    private static bool SplitsWord(string text, TextLine line)
    {
        var end = line.Start + line.Length;
        return line.Length > 0 && end < text.Length && text[end] is not (' ' or '\n') && text[end - 1] != ' ';
    }

    private static void WrapParagraph(string text, int start, int length, float fontSize, float maxWidth, IFontMetrics metrics, List<TextLine> lines)
    {
        var end = start + length;
        var lineStart = start;
        var lineEnd = start;
        var position = start;
        while (position < end)
        {
            var wordStart = position;
            while (wordStart < end && text[wordStart] == ' ')
            {
                wordStart++;
            }

            if (wordStart == end)
            {
                break;
            }

            var wordEnd = wordStart;
            while (wordEnd < end && text[wordEnd] != ' ')
            {
                wordEnd++;
            }

            if (Width(lineStart, wordEnd) <= maxWidth)
            {
                lineEnd = wordEnd;
                position = wordEnd;
                continue;
            }

            if (lineEnd > lineStart)
            {
                Add(lineStart, lineEnd);
                lineStart = lineEnd = position = wordStart;
                continue;
            }

            // A word wider than the line on its own breaks between characters.
            var cut = lineStart + 1;
            while (cut < wordEnd && Width(lineStart, cut + 1) <= maxWidth)
            {
                cut++;
            }

            Add(lineStart, cut);
            lineStart = lineEnd = position = cut;
        }

        Add(lineStart, lineEnd);

        float Width(int from, int to) => metrics.Measure(text[from..to], fontSize).X;

        void Add(int from, int to) => lines.Add(new TextLine(from, to - from, Width(from, to)));
    }
}
