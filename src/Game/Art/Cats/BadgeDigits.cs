/*
 * Builds each digit from lines, arcs and rings in a frame where y runs from -1 at the bottom to 1
 * at the top, scaled by half the height. Local helpers turn those coordinates into drawing units,
 * and the switch joins the pieces into one shape.
 */
using System.Numerics;

/// <summary>The digits 1 to 7 as round-ended strokes, for level badges: no font needed at any size.</summary>
public static class BadgeDigits
{
    /// <summary>
    /// A share of half the height: a digit 20 tall has strokes 3.6 wide.
    /// </summary>
    private const float Stroke = 0.36f;

    /// <summary>The digit centred on <paramref name="centre"/>, <paramref name="height"/> tall and about 0.6 as wide.</summary>
    public static Shape Digit(int digit, Vector2 centre, float height)
    {
        var unit = height / 2f;
        Vector2 At(float x, float y) => centre + new Vector2(x, y) * unit;
        Shape Arc(float x, float y, float radius, float start, float sweep) => Shape.Arc(At(x, y), radius * unit, start, sweep, Stroke * unit);
        // Finds a point on an arc so that a line can join it without a gap. The 2's arc starts at
        // 160 and sweeps -200, ending at -40, the angle its line starts from; change them
        // together.
        Vector2 ArcEnd(float x, float y, float radius, float degrees) =>
            At(x, y) + radius * unit * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        Shape Line(params Vector2[] points) => Shape.Stroke(points, Stroke * unit);
        return digit switch
        {
            1 => Line(At(-0.32f, 0.58f), At(0.1f, 1f), At(0.1f, -1f)),
            2 => Arc(0f, 0.45f, 0.5f, 160f, -200f) | Line(ArcEnd(0f, 0.45f, 0.5f, -40f), At(-0.5f, -1f), At(0.55f, -1f)),
            3 => Arc(0f, 0.5f, 0.47f, 150f, -240f) | Arc(0f, -0.48f, 0.52f, 90f, -250f),
            4 => Line(At(0.3f, -1f), At(0.3f, 1f), At(-0.56f, -0.35f), At(0.6f, -0.35f)),
            5 => Line(At(0.5f, 1f), At(-0.4f, 1f), ArcEnd(0f, -0.42f, 0.58f, 132f)) | Arc(0f, -0.42f, 0.58f, 132f, -262f),
            6 => Shape.Ring(At(0f, -0.42f), 0.54f * unit, Stroke * unit) | Shape.Curve(At(0.42f, 0.98f), At(-0.5f, 0.82f), At(-0.54f, -0.42f), Stroke * unit),
            7 => Line(At(-0.55f, 1f), At(0.55f, 1f), At(-0.12f, -1f)),
            _ => throw new ArgumentOutOfRangeException(nameof(digit), digit, "Badges show the digits 1 to 7"),
        };
    }
}
