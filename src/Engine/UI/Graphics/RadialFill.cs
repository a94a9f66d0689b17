using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>
/// A 360° fill as a fan of triangles from the centre, each a quad with its last corner doubled. Each triangle takes the
/// texture region around its own corners, which is exact for flat colours and close for pictures.
/// </summary>
internal static class RadialFill
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    public static void Build(Rect area, Rect uv, float amount, int origin, bool clockwise, List<UiQuad> quads)
    {
        var start = (((origin % 4) + 4) % 4 - 1) * 90f;
        var sweep = amount * 360f;
        // On the stack: a gauge that fills is drawn every frame.
        Span<float> stops = stackalloc float[2 + CornerAngles.Length];
        stops[0] = 0f;
        stops[1] = sweep;
        var count = 2;
        foreach (var corner in CornerAngles)
        {
            var progress = Wrap(clockwise ? start - corner : corner - start);
            if (progress > 0f && progress < sweep)
            {
                stops[count++] = progress;
            }
        }

        stops = stops[..count];
        stops.Sort();
        var centre = new Vector2(0.5f, 0.5f);
        for (var index = 0; index + 1 < stops.Length; index++)
        {
            var from = OnEdge(start + (clockwise ? -stops[index] : stops[index]));
            var to = OnEdge(start + (clockwise ? -stops[index + 1] : stops[index + 1]));
            var low = Vector2.Min(centre, Vector2.Min(from, to));
            var high = Vector2.Max(centre, Vector2.Max(from, to));
            var region = Rect.FromMinMax(uv.Min + low * uv.Size, uv.Min + high * uv.Size);
            quads.Add(new UiQuad(Place(centre), Place(from), Place(to), Place(to), region));
        }

        Vector2 Place(Vector2 unit) => area.Min + unit * area.Size;
    }

    /// <summary>Where a ray from the centre at this angle (degrees, counter-clockwise from the right) leaves the unit square.</summary>
    private static Vector2 OnEdge(float degrees)
    {
        var direction = new Vector2(MathF.Cos(degrees * Angles.DegToRad), MathF.Sin(degrees * Angles.DegToRad));
        var reach = 0.5f / System.Math.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
