/*
 * Finds the squared distance from a point to a segment, leaving the root to the callers.
 */
using System.Numerics;

internal static class Segments
{
    public static float DistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        // A segment of no length counts as its start point, which avoids dividing by zero.
        var t = lengthSquared <= 0f ? 0f : System.Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(point, from + along * t);
    }
}
