using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Physics;

/// <summary>
/// A box in world space after any turn, scale or skew of its transform: a centre and two half-edge vectors, so every
/// point is centre + s·U + t·V with s and t in [-1, 1]. The test axes are the edges' normals, kept apart from the
/// half-edges so that a box of size zero (a point) still has them.
/// </summary>
internal readonly struct BoxShape
{
    private readonly Vector2 _axisA;
    private readonly Vector2 _axisB;

    private BoxShape(Vector2 center, Vector2 halfU, Vector2 halfV, Vector2 edgeU, Vector2 edgeV)
    {
        Center = center;
        HalfU = halfU;
        HalfV = halfV;
        _axisA = Vector2.Normalize(new Vector2(-edgeU.Y, edgeU.X));
        _axisB = Vector2.Normalize(new Vector2(-edgeV.Y, edgeV.X));
        var cross = edgeU.X * edgeV.Y - edgeU.Y * edgeV.X;
        IsValid = MathF.Abs(cross) > 1e-12f && float.IsFinite(cross);
        var extent = Vector2.Abs(halfU) + Vector2.Abs(halfV);
        Bounds = Rect.FromMinMax(center - extent, center + extent);
    }

    public Vector2 Center { get; }

    public Vector2 HalfU { get; }

    public Vector2 HalfV { get; }

    /// <summary>False when the transform squashes the box flat (a scale of zero); such a box is never hit.</summary>
    public bool IsValid { get; }

    /// <summary>The upright rectangle around the box.</summary>
    public Rect Bounds { get; }

    /// <summary>A local box (offset and size in the object's space) carried into the world by the object's matrix.</summary>
    public static BoxShape FromLocal(Matrix3x2 localToWorld, Vector2 offset, Vector2 size)
    {
        var edgeU = new Vector2(localToWorld.M11, localToWorld.M12);
        var edgeV = new Vector2(localToWorld.M21, localToWorld.M22);
        return new BoxShape(Vector2.Transform(offset, localToWorld), edgeU * (size.X / 2f), edgeV * (size.Y / 2f), edgeU, edgeV);
    }

    /// <summary>A box of the given size turned by an angle in degrees (counter-clockwise).</summary>
    public static BoxShape FromCenter(Vector2 center, Vector2 size, float angleDegrees)
    {
        var radians = angleDegrees * Angles.DegToRad;
        var edgeU = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var edgeV = new Vector2(-edgeU.Y, edgeU.X);
        return new BoxShape(center, edgeU * (MathF.Abs(size.X) / 2f), edgeV * (MathF.Abs(size.Y) / 2f), edgeU, edgeV);
    }

    /// <summary>
    /// Moves this box from where it is along a direction (unit length, or zero for a test in place) for up to a
    /// distance, and tells how far it goes before it first touches the target; 0 when they touch from the start.
    /// Touching edges count as a hit.
    /// </summary>
    public bool Sweep(Vector2 direction, float maxDistance, in BoxShape target, out float distance)
    {
        distance = 0f;
        var enter = 0f;
        var exit = maxDistance;
        Span<Vector2> axes = [_axisA, _axisB, target._axisA, target._axisB];
        foreach (var axis in axes)
        {
            var reach = Radius(axis);
            var targetReach = target.Radius(axis);
            var gap = Vector2.Dot(target.Center - Center, axis);
            var touchAt = gap - targetReach - reach;
            var leaveAt = gap + targetReach + reach;
            var speed = Vector2.Dot(direction, axis);
            if (speed == 0f)
            {
                if (touchAt > 0f || leaveAt < 0f)
                {
                    return false;
                }

                continue;
            }

            var first = touchAt / speed;
            var second = leaveAt / speed;
            enter = MathF.Max(enter, MathF.Min(first, second));
            exit = MathF.Min(exit, MathF.Max(first, second));
            if (enter > exit)
            {
                return false;
            }
        }

        distance = enter;
        return true;
    }

    private float Radius(Vector2 axis) => MathF.Abs(Vector2.Dot(HalfU, axis)) + MathF.Abs(Vector2.Dot(HalfV, axis));
}
