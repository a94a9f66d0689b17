using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.UI;

/// <summary>
/// A label. The font size is in reference units and scales with the canvas; lines wrap at the rectangle's width and
/// sit in it by <see cref="Alignment"/>; text that does not fit runs over the rectangle. Each line is drawn from its
/// top-left corner, split where its colour changes. The layout is kept until the text or what decides its lines
/// changes (see <see cref="TextPieces"/>).
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextPieces _pieces = new();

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
            _pieces.Parse(Value, RichText);
            return _pieces.PreferredWidth(FontSize, FontMetrics);
        }
    }

    public float PreferredHeight
    {
        get
        {
            _pieces.Parse(Value, RichText);
            var width = WordWrap ? UiGeometry.ResolveLocalRect(SceneObject).Width : float.PositiveInfinity;
            return _pieces.PreferredHeight(FontSize, width, LineSpacing, FontMetrics);
        }
    }

    internal override void Draw(DrawList drawList, UiPlacement placement)
    {
        _pieces.Parse(Value, RichText);
        if (_pieces.Plain.Length == 0)
        {
            return;
        }

        var box = placement.ScreenBounds;
        _pieces.Layout(this, box.Size, placement.Scale, FontMetrics);
        var topLeft = new Vector2(box.X, box.YMax);
        // Counted: a foreach over the read-only list would box its enumerator for every label every frame.
        var pieces = _pieces.Pieces;
        for (var index = 0; index < pieces.Count; index++)
        {
            var piece = pieces[index];
            var colour = piece.Colour is { } marked ? TintOf(marked with { A = marked.A * Color.A }) : DrawColor;
            drawList.Text(piece.Text, topLeft + piece.Offset, _pieces.Pixels, colour);
        }
    }
}
