using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// A filled area given by its signed distance: negative inside, positive outside, in pixels. Every shape here keeps
/// the distance honest (it changes by at most one pixel per pixel moved), which lets the painter skip whole tiles and
/// makes outlines, glows and soft shadows fall out of one number. Combine shapes with <c>|</c> (union), <c>&amp;</c>
/// (intersection) and <c>-</c> (cut away) so that a silhouette made of parts gets one outline around all of it.
/// </summary>
public abstract class Shape
{
    /// <summary>A rectangle the whole shape lies in.</summary>
    public abstract Rect Bounds { get; }

    public abstract float Distance(Vector2 point);

    public static Shape Circle(Vector2 centre, float radius) => new CircleShape(centre, radius);

    public static Shape Ellipse(Vector2 centre, Vector2 radii) =>
        radii.X == radii.Y ? new CircleShape(centre, radii.X) : new EllipseShape(centre, radii);

    public static Shape Rectangle(Rect area) => new RoundedRectShape(area, 0f);

    public static Shape RoundedRect(Rect area, float cornerRadius) => new RoundedRectShape(area, cornerRadius);

    /// <summary>Any simple polygon, convex or not, its corners in either turning order.</summary>
    public static Shape Polygon(params Vector2[] corners) => new PolygonShape(corners);

    /// <summary>A star with <paramref name="points"/> tips; the first tip points up.</summary>
    public static Shape Star(Vector2 centre, int points, float outerRadius, float innerRadius)
    {
        var corners = new Vector2[points * 2];
        for (var index = 0; index < corners.Length; index++)
        {
            var angle = MathF.PI / 2f + index * MathF.PI / points;
            var radius = index % 2 == 0 ? outerRadius : innerRadius;
            corners[index] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return new PolygonShape(corners);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public static Shape Line(Vector2 from, Vector2 to, float width) => new StrokeShape([from, to], width);

    /// <summary>A stroke through the points with round ends and joints.</summary>
    public static Shape Stroke(IReadOnlyList<Vector2> points, float width) => new StrokeShape(points, width);

    /// <summary>A curved stroke from <paramref name="from"/> to <paramref name="to"/>, bent towards the control point.</summary>
    public static Shape Curve(Vector2 from, Vector2 control, Vector2 to, float width) =>
        new StrokeShape(Curves.Quadratic(from, control, to), width);

    /// <summary>An S-shaped or looping stroke: a cubic curve through two control points.</summary>
    public static Shape Curve(Vector2 from, Vector2 control1, Vector2 control2, Vector2 to, float width) =>
        new StrokeShape(Curves.Cubic(from, control1, control2, to), width);

    /// <summary>
    /// A round-ended band along a circle, starting at <paramref name="startDegrees"/> (0 = right, counter-clockwise)
    /// and turning by <paramref name="sweepDegrees"/>; a sweep of 360 or more is a closed ring.
    /// </summary>
    public static Shape Arc(Vector2 centre, float radius, float startDegrees, float sweepDegrees, float width) =>
        new ArcShape(centre, radius, startDegrees, sweepDegrees, width);

    public static Shape Ring(Vector2 centre, float radius, float width) => new ArcShape(centre, radius, 0f, 360f, width);

    /// <summary>The shape grown outwards by <paramref name="amount"/> pixels (shrunk when negative).</summary>
    public Shape Grow(float amount) => new GrownShape(this, amount);

    public Shape Moved(Vector2 offset) => new PlacedShape(this, offset, 0f, Vector2.Zero, 1f);

    /// <summary>Turned counter-clockwise around <paramref name="pivot"/>.</summary>
    public Shape Rotated(float degrees, Vector2 pivot) => new PlacedShape(this, Vector2.Zero, degrees, pivot, 1f);

    /// <summary>Scaled evenly around <paramref name="pivot"/>.</summary>
    public Shape Scaled(float factor, Vector2 pivot) => new PlacedShape(this, Vector2.Zero, 0f, pivot, factor);

    /// <summary>A copy flipped left to right about the vertical line at <paramref name="axisX"/>.</summary>
    public Shape Mirrored(float axisX) => new MirroredShape(this, axisX);

    public static Shape operator |(Shape a, Shape b) => new CombinedShape(a, b, CombinedShape.Mode.Union);

    public static Shape operator &(Shape a, Shape b) => new CombinedShape(a, b, CombinedShape.Mode.Intersection);

    public static Shape operator -(Shape a, Shape b) => new CombinedShape(a, b, CombinedShape.Mode.Cut);

    /// <summary>The union of many parts, for silhouettes built in a loop.</summary>
    public static Shape Union(IEnumerable<Shape> parts) => parts.Aggregate((all, part) => all | part);
}
