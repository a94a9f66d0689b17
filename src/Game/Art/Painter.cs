/*
 * Draws circles, ellipses, rounded rectangles and convex polygons straight into a texture's
 * pixels. Each public drawing method hands Shape a bounding area and a function giving the signed
 * distance to the edge, negative inside. Shape visits the pixels in that area, Coverage turns
 * distance into opacity, and Blend lays the colour over what is already there. Later shapes
 * therefore cover earlier ones, and Finish must follow the last of them.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// Paints soft cartoon shapes into a texture: each shape is a distance field, so every edge is anti-aliased and an
/// outline is simply the band just inside the edge. Coordinates are texture pixels with the origin bottom left.
/// </summary>
public sealed class Painter
{
    private readonly Texture2D _target;

    public Painter(Texture2D target)
    {
        _target = target;
    }

    public Texture2D Target => _target;

    public void Circle(Vector2 centre, float radius, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        Shape(new Rect(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), point => Vector2.Distance(point, centre) - radius,
            fill, outline, outlineWidth);

    public void Ellipse(Vector2 centre, Vector2 radii, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        Shape(Rect.FromCenter(centre, radii * 2f), point => EllipseDistance(point - centre, radii), fill, outline, outlineWidth);

    public void RoundedRect(Rect area, float cornerRadius, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        // The radius is held to half the shorter side, or the inner box would get a negative size.
        // A 40 by 20 area asked for radius 15 gets 10, which leaves rounded ends.
        var radius = MathF.Min(cornerRadius, MathF.Min(area.Width, area.Height) / 2f);
        var inner = area.Size / 2f - new Vector2(radius);
        Shape(area, point =>
        {
            // Taking the absolute offset folds the four corners into one. The first term measures
            // outside the inner box, the second inside it, and subtracting the radius rounds the
            // corners.
            var q = Vector2.Abs(point - area.Center) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, fill, outline, outlineWidth);
    }

    /// <summary>A convex polygon, its corners in either turning order.</summary>
    public void Polygon(IReadOnlyList<Vector2> corners, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        // At least one corner is required, as Aggregate throws on an empty list. Neighbouring
        // corners must differ, because an edge of zero length has no direction to normalise.
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        // Positive for counter-clockwise corners and negative for clockwise ones. The sign flips
        // the edge normals below so that they point outwards in either order.
        var turning = MathF.Sign(SignedArea(corners));
        Shape(Rect.FromMinMax(min, max), point =>
        {
            var distance = float.MinValue;
            for (var index = 0; index < corners.Count; index++)
            {
                var from = corners[index];
                var edge = corners[(index + 1) % corners.Count] - from;
                var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * turning;
                // The largest distance to any edge line decides, so a point is inside only when it
                // is behind every edge. This is why the polygon must be convex: a notch would not
                // be followed.
                distance = MathF.Max(distance, Vector2.Dot(point - from, outward));
            }

            return distance;
        }, fill, outline, outlineWidth);
    }

    /// <summary>Tells the backends that the picture changed.</summary>
    public void Finish() => _target.MarkChanged();

    /// <summary>
    /// Twice the enclosed area by the shoelace sum; the caller uses only its sign.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> corners)
    {
        var area = 0f;
        for (var index = 0; index < corners.Count; index++)
        {
            var next = corners[(index + 1) % corners.Count];
            area += corners[index].X * next.Y - next.X * corners[index].Y;
        }

        return area;
    }

    // First-order distance to an ellipse: exact on the edge, which is all anti-aliasing needs.
    private static float EllipseDistance(Vector2 point, Vector2 radii)
    {
        var scaled = point / radii;
        var length = scaled.Length();
        var gradient = (point / (radii * radii)).Length();
        // The guard covers the centre, where the gradient is zero and the division would fail. For
        // radii 20 and 10, the point (22, 0) gives 0.1 * 1.1 / 0.055 = 2, its true distance.
        return gradient <= 1e-6f ? -MathF.Min(radii.X, radii.Y) : (length - 1f) * length / gradient;
    }

    private void Shape(Rect bounds, Func<Vector2, float> distance, Color fill, Color? outline, float outlineWidth)
    {
        // One extra pixel on each side leaves room for the soft edge, and clipping to the texture
        // keeps every access in range. A shape wholly outside gives an empty range and paints
        // nothing.
        var left = System.Math.Max(0, (int)MathF.Floor(bounds.X - 1f));
        var bottom = System.Math.Max(0, (int)MathF.Floor(bounds.Y - 1f));
        var right = System.Math.Min(_target.Width - 1, (int)MathF.Ceiling(bounds.XMax + 1f));
        var top = System.Math.Min(_target.Height - 1, (int)MathF.Ceiling(bounds.YMax + 1f));
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                var edge = Coverage(d);
                if (edge <= 0f)
                {
                    continue;
                }

                var colour = fill;
                if (outline.HasValue && outlineWidth > 0f)
                {
                    // With a width of 3, a distance of -1 gives pure outline, -3 an even mix and
                    // -5 pure fill.
                    colour = Color.Lerp(outline.Value, fill, Coverage(d + outlineWidth));
                }

                Blend(x, y, colour.WithAlpha(colour.A * edge));
            }
        }
    }

    /// <summary>
    /// Opacity falls from 1 to 0 across one pixel centred on the edge: -0.5 gives 1, 0 gives 0.5
    /// and 0.5 gives 0.
    /// </summary>
    private static float Coverage(float distance) => System.Math.Clamp(0.5f - distance, 0f, 1f);

    private void Blend(int x, int y, Color source)
    {
        var below = _target.GetPixel(x, y).ToColor();
        var alpha = source.A + below.A * (1f - source.A);
        if (alpha <= 0f)
        {
            return;
        }

        // Dividing by the combined alpha keeps stored colours unmultiplied, so half-opaque red
        // over an empty pixel stays full red at alpha 0.5. The early return above prevents a
        // division by zero.
        float Mix(float top, float under) => (top * source.A + under * below.A * (1f - source.A)) / alpha;
        _target.SetPixel(x, y, Rgba32.From(new Color(Mix(source.R, below.R), Mix(source.G, below.G), Mix(source.B, below.B), alpha)));
    }
}
