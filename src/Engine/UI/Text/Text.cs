using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.UI;

/// <summary>
/// A label. The font size is in reference units and scales with the canvas; lines wrap at the rectangle's width and
/// sit in it by <see cref="Alignment"/>; text that does not fit runs over the rectangle. Each line is drawn from its
/// top-left corner, split where its colour changes.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    public Text()
    {
        Color = new Color(0.2f, 0.2f, 0.2f);
    }

    public string Value { get; set; } = string.Empty;

    public float FontSize { get; set; } = 40f;

    public UiAlignment Alignment { get; set; } = UiAlignment.UpperLeft;

    public bool WordWrap { get; set; } = true;

    /// <summary>Uses the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 40;

    /// <summary>Reads colour tags and takes out style tags; off shows the text as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Distance between lines, in line heights.</summary>
    public float LineSpacing { get; set; } = 1f;

    public float PreferredWidth
    {
        get
        {
            var lines = TextLayout.Wrap(Shown().Plain, FontSize, float.PositiveInfinity, FontMetrics);
            return lines.Count == 0 ? 0f : lines.Max(line => line.Width);
        }
    }

    public float PreferredHeight
    {
        get
        {
            var width = WordWrap ? UiGeometry.Resolve(SceneObject).LocalRect.Width : float.PositiveInfinity;
            var lines = TextLayout.Wrap(Shown().Plain, FontSize, width, FontMetrics);
            return TextLayout.BlockHeight(lines.Count, TextLayout.LineHeight(FontSize, FontMetrics), LineSpacing);
        }
    }

    internal override void Draw(DrawList drawList, UiPlacement placement)
    {
        var (plain, runs) = Shown();
        if (plain.Length == 0)
        {
            return;
        }

        var box = placement.ScreenBounds;
        var scale = placement.Scale;
        var size = BestFit
            ? TextLayout.BestFit(plain, MinSize, MaxSize, scale, box.Width, box.Height, WordWrap, LineSpacing, FontMetrics)
            : FontSize;
        var pixels = size * scale;
        var lines = TextLayout.Wrap(plain, pixels, WordWrap ? box.Width : float.PositiveInfinity, FontMetrics);
        var lineHeight = TextLayout.LineHeight(pixels, FontMetrics);
        var block = TextLayout.BlockHeight(lines.Count, lineHeight, LineSpacing);
        var align = Alignment.LeftAndTop();
        var top = box.YMax - (box.Height - block) * align.Y;
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            var topLeft = new Vector2(box.X + (box.Width - line.Width) * align.X, top - index * lineHeight * LineSpacing);
            DrawLine(drawList, plain, runs, line, topLeft, pixels);
        }
    }

    private (string Plain, List<(int Start, Color? Colour)> Runs) Shown() =>
        RichText ? RichTextMarkup.Parse(Value) : (Value, [(0, null)]);

    private void DrawLine(DrawList drawList, string plain, List<(int Start, Color? Colour)> runs, TextLine line, Vector2 topLeft, float pixels)
    {
        var lineEnd = line.Start + line.Length;
        for (var index = 0; index < runs.Count; index++)
        {
            var from = System.Math.Max(runs[index].Start, line.Start);
            var to = System.Math.Min(index + 1 < runs.Count ? runs[index + 1].Start : plain.Length, lineEnd);
            if (from >= to)
            {
                continue;
            }

            var offset = from == line.Start ? 0f : FontMetrics.Measure(plain[line.Start..from], pixels).X;
            var colour = runs[index].Colour is { } marked ? TintOf(marked with { A = marked.A * Color.A }) : DrawColor;
            drawList.Text(plain[from..to], topLeft + new Vector2(offset, 0f), pixels, colour);
        }
    }
}
