using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.UI;

/// <summary>
/// A label laid out in its box: the size its lines are drawn at and every stretch of one colour with its place from
/// the box's top-left corner. Kept by the label until its text, markup, sizes, wrapping, spacing, alignment, box size
/// or scale change, so that a still label is not wrapped and fitted again every frame.
/// </summary>
internal sealed class TextPieces
{
    private readonly List<Piece> _pieces = new();
    private readonly List<TextLine> _lines = new();
    private Key _key;
    private bool _hasLayout;
    private string? _parsedFrom;
    private bool _parsedRich;
    private (float FontSize, IFontMetrics Metrics, float Width)? _preferredWidth;
    private (float FontSize, float Width, float LineSpacing, IFontMetrics Metrics, float Height)? _preferredHeight;

    public string Plain { get; private set; } = string.Empty;

    public List<(int Start, Color? Colour)> Runs { get; private set; } = [(0, null)];

    /// <summary>Pixels per line the pieces are drawn at.</summary>
    public float Pixels { get; private set; }

    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>Reads the markup again only when the text or the markup switch changed.</summary>
    public void Parse(string value, bool richText)
    {
        if (_parsedFrom != null && richText == _parsedRich && string.Equals(value, _parsedFrom, StringComparison.Ordinal))
        {
            return;
        }

        (Plain, Runs) = richText ? RichTextMarkup.Parse(value) : (value, [(0, null)]);
        _parsedFrom = value;
        _parsedRich = richText;
        _hasLayout = false;
        _preferredWidth = null;
        _preferredHeight = null;
    }

    /// <summary>The width of the widest line when nothing wraps, at a font size.</summary>
    public float PreferredWidth(float fontSize, IFontMetrics metrics)
    {
        if (_preferredWidth is { } known && known.FontSize.Equals(fontSize) && known.Metrics == metrics)
        {
            return known.Width;
        }

        TextLayout.Wrap(Plain, fontSize, float.PositiveInfinity, metrics, _lines);
        var width = 0f;
        foreach (var line in _lines)
        {
            width = System.Math.Max(width, line.Width);
        }

        _preferredWidth = (fontSize, metrics, width);
        return width;
    }

    /// <summary>The height of the lines wrapped at a width (infinite: no wrapping), at a font size and line spacing.</summary>
    public float PreferredHeight(float fontSize, float width, float lineSpacing, IFontMetrics metrics)
    {
        if (_preferredHeight is { } known && known.FontSize.Equals(fontSize) && known.Width.Equals(width)
            && known.LineSpacing.Equals(lineSpacing) && known.Metrics == metrics)
        {
            return known.Height;
        }

        TextLayout.Wrap(Plain, fontSize, width, metrics, _lines);
        var height = TextLayout.BlockHeight(_lines.Count, TextLayout.LineHeight(fontSize, metrics), lineSpacing);
        _preferredHeight = (fontSize, width, lineSpacing, metrics, height);
        return height;
    }

    /// <summary>Lays the parsed text out in a box of the given size, unless it already is for the same settings.</summary>
    public void Layout(Text label, Vector2 boxSize, float scale, IFontMetrics metrics)
    {
        var key = new Key(label.FontSize, label.BestFit, label.MinSize, label.MaxSize, label.WordWrap, label.LineSpacing, label.Alignment,
            boxSize, scale, metrics);
        if (_hasLayout && key == _key)
        {
            return;
        }

        _key = key;
        _hasLayout = true;
        _pieces.Clear();
        var size = label.BestFit
            ? TextLayout.BestFit(Plain, label.MinSize, label.MaxSize, scale, boxSize.X, boxSize.Y, label.WordWrap, label.LineSpacing, metrics, _lines)
            : label.FontSize;
        Pixels = size * scale;
        TextLayout.Wrap(Plain, Pixels, label.WordWrap ? boxSize.X : float.PositiveInfinity, metrics, _lines);
        var lineHeight = TextLayout.LineHeight(Pixels, metrics);
        var block = TextLayout.BlockHeight(_lines.Count, lineHeight, label.LineSpacing);
        var align = label.Alignment.LeftAndTop();
        var down = (boxSize.Y - block) * align.Y;
        for (var index = 0; index < _lines.Count; index++)
        {
            var line = _lines[index];
            AddLine(line, new Vector2((boxSize.X - line.Width) * align.X, -(down + index * lineHeight * label.LineSpacing)), metrics);
        }
    }

    // Each line is split where its colour changes; a piece knows its offset from the line's start.
    private void AddLine(TextLine line, Vector2 lineOffset, IFontMetrics metrics)
    {
        var lineEnd = line.Start + line.Length;
        for (var index = 0; index < Runs.Count; index++)
        {
            var from = System.Math.Max(Runs[index].Start, line.Start);
            var to = System.Math.Min(index + 1 < Runs.Count ? Runs[index + 1].Start : Plain.Length, lineEnd);
            if (from >= to)
            {
                continue;
            }

            var offset = from == line.Start ? 0f : metrics.Measure(Plain[line.Start..from], Pixels).X;
            _pieces.Add(new Piece(Plain[from..to], lineOffset + new Vector2(offset, 0f), Runs[index].Colour));
        }
    }

    /// <summary>A stretch of one colour: its text, its top-left corner from the box's top-left, its markup colour.</summary>
    internal readonly record struct Piece(string Text, Vector2 Offset, Color? Colour);

    private readonly record struct Key(
        float FontSize, bool BestFit, int MinSize, int MaxSize, bool WordWrap, float LineSpacing, UiAlignment Alignment,
        Vector2 BoxSize, float Scale, IFontMetrics Metrics);
}
