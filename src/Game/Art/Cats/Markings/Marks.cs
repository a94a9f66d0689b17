using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The strokes coat patterns are made of, placed on a <see cref="CatFigure"/>.</summary>
public static class Marks
{
    /// <summary>A tapering stripe, <paramref name="width"/> wide at its root and pointed at its end.</summary>
    public static Shape Wedge(Vector2 root, Vector2 end, float width)
    {
        var across = Vector2.Normalize(end - root);
        var side = new Vector2(-across.Y, across.X) * (width / 2f);
        return Shape.Polygon(root + side, end, root - side).Grow(width * 0.15f);
    }

    /// <summary>A band straight across the tail, a share <paramref name="t"/> of the way along it.</summary>
    public static Shape TailRing(CatFigure figure, float t, float width)
    {
        var along = Vector2.Normalize(figure.AlongTail(t + 0.03f) - figure.AlongTail(t - 0.03f));
        var across = new Vector2(-along.Y, along.X) * figure.Build.TailWidth * 1.2f;
        var centre = figure.AlongTail(t);
        return Shape.Line(centre - across, centre + across, width) & figure.Tail;
    }

    /// <summary>The tail from a share <paramref name="from"/> of its length to its tip.</summary>
    public static Shape TailEnd(CatFigure figure, float from) =>
        figure.Tail & Shape.Circle(figure.AlongTail(1f), Vector2.Distance(figure.AlongTail(1f), figure.AlongTail(from)) + figure.Build.TailWidth * 0.2f);

    /// <summary>The lower part of every leg of one side, for socks and points.</summary>
    public static Shape Socks(IReadOnlyList<Shape> legs, CatFigure figure, float share)
    {
        var top = figure.Feet.Y + (figure.BodyCentre.Y - figure.Feet.Y) * share;
        var allLegs = Shape.Union(legs);
        var bounds = allLegs.Bounds;
        return allLegs & Shape.Rectangle(new Rect(bounds.X, bounds.Y, bounds.Width, top - bounds.Y));
    }

    /// <summary>
    /// Points spread evenly but not in rows over the unit disc (x and y from -1 to 1), each with a size factor from
    /// 0.75 to 1.25. The same seed gives the same scatter.
    /// </summary>
    public static IEnumerable<(Vector2 Point, float Size)> Scatter(float spacing, int seed)
    {
        var steps = (int)MathF.Ceiling(1f / spacing);
        for (var row = -steps; row <= steps; row++)
        {
            for (var column = -steps; column <= steps; column++)
            {
                var offset = row % 2 == 0 ? 0f : 0.5f;
                var jitter = new Vector2(Noise.Hash(column, row, seed) - 0.5f, Noise.Hash(column, row, seed + 1) - 0.5f) * 0.7f;
                var point = (new Vector2(column + offset, row) + jitter) * spacing;
                if (point.LengthSquared() <= 1f)
                {
                    yield return (point, 0.75f + 0.5f * Noise.Hash(column, row, seed + 2));
                }
            }
        }
    }
}
