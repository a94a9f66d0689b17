using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// The screen area a drawing step can touch, erring on the large side: a quad's corners, a text's lines with room for
/// glyphs that reach past their advance. Clip steps touch nothing themselves.
/// </summary>
public static class DrawBounds
{
    /// <summary>Height of a text line as a share of the font size, a little over what the backends use.</summary>
    private const float LineHeight = 1.25f;

    public static Rect? Of(in DrawCommand command, IFontMetrics font) => command.Kind switch
    {
        DrawKind.Quad => OfQuad(command),
        DrawKind.Text => OfText(command, font),
        _ => null,
    };

    public static Rect OfQuad(in DrawCommand command)
    {
        var min = Vector2.Min(Vector2.Min(command.A, command.B), Vector2.Min(command.C, command.D));
        var max = Vector2.Max(Vector2.Max(command.A, command.B), Vector2.Max(command.C, command.D));
        return Rect.FromMinMax(min, max);
    }

    private static Rect OfText(in DrawCommand command, IFontMetrics font)
    {
        var text = command.Text ?? string.Empty;
        var size = command.FontSize;
        var lines = 1;
        foreach (var character in text)
        {
            if (character == '\n')
            {
                lines++;
            }
        }

        var margin = size / 2f;
        var width = font.Measure(text, size).X + 2f * margin;
        var height = lines * size * LineHeight + 2f * margin;
        return new Rect(command.A.X - margin, command.A.Y + margin - height, width, height);
    }
}
