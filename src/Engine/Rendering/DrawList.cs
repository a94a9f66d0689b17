/*
 * Collects quads, text and clip changes in call order, which is also paint order.
 * PictureChangeTracker and OpaqueCover walk Commands in that order, so a clip governs the steps
 * between its push and its pop.
 */
using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>What one frame looks like, as a list of steps for a backend to carry out in order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public Color Background { get; set; } = Color.Black;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>
    /// Background keeps its value, and a Commands reference taken earlier empties too, since it is
    /// the same list.
    /// </summary>
    public void Clear() => _commands.Clear();

    public void Quad(Texture2D? texture, Rect uv, Vector2 lowerLeft, Vector2 lowerRight, Vector2 upperRight, Vector2 upperLeft, Color color)
    {
        // A fully transparent quad adds no step, so the list can hold fewer steps than calls made.
        if (color.A <= 0f)
        {
            return;
        }

        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Quad, Texture = texture, Uv = uv, A = lowerLeft, B = lowerRight, C = upperRight, D = upperLeft, Color = color,
        });
    }

    /// <summary>An upright rectangle, flat or textured.</summary>
    public void Rectangle(Rect area, Color color, Texture2D? texture = null, Rect? uv = null) =>
        Quad(texture, uv ?? new Rect(0, 0, 1, 1), area.Min, new Vector2(area.XMax, area.Y), area.Max, new Vector2(area.X, area.YMax), color);

    public void Text(string text, Vector2 topLeft, float fontSize, Color color)
    {
        if (color.A <= 0f || string.IsNullOrEmpty(text))
        {
            return;
        }

        _commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, A = topLeft, FontSize = fontSize, Color = color });
    }

    /// <summary>
    /// The area is stored as given; PictureChangeTracker intersects it with the enclosing clip when
    /// it reads the steps.
    /// </summary>
    public void PushClip(Rect area) => _commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = area });

    public void PopClip() => _commands.Add(new DrawCommand { Kind = DrawKind.PopClip });
}
