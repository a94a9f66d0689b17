using System.Numerics;

/// <summary>Points along curves, for strokes and for polygons with a curved side (hills, paths, blades of grass).</summary>
public static class Curves
{
    private const int DefaultSegments = 20;

    public static Vector2[] Quadratic(Vector2 from, Vector2 control, Vector2 to, int segments = DefaultSegments) =>
        Sample(segments, t =>
        {
            var u = 1f - t;
            return u * u * from + 2f * u * t * control + t * t * to;
        });

    public static Vector2[] Cubic(Vector2 from, Vector2 control1, Vector2 control2, Vector2 to, int segments = DefaultSegments) =>
        Sample(segments, t =>
        {
            var u = 1f - t;
            return u * u * u * from + 3f * u * u * t * control1 + 3f * u * t * t * control2 + t * t * t * to;
        });

    /// <summary>Points along <paramref name="height"/>(x) from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static Vector2[] Graph(float left, float right, Func<float, float> height, int segments = DefaultSegments) =>
        Sample(segments, t =>
        {
            var x = left + (right - left) * t;
            return new Vector2(x, height(x));
        });

    private static Vector2[] Sample(int segments, Func<float, Vector2> at)
    {
        var points = new Vector2[segments + 1];
        for (var index = 0; index <= segments; index++)
        {
            points[index] = at(index / (float)segments);
        }

        return points;
    }
}
