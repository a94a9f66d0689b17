/*
 * Describes a rectangle by corner and size, deriving its edges, centre and hit tests from those
 * four numbers on each call.
 */
using System.Numerics;

namespace PawTrails.Engine.Math;

/// <summary>An axis-aligned rectangle given by its lower-left corner and size (y grows upwards).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);

    /// <summary>
    /// The corners are not sorted, so min must be the lower left or the size turns negative.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Edges count, so rectangles that only touch overlap.
    /// </summary>
    public bool Overlaps(Rect other) => X <= other.XMax && other.X <= XMax && Y <= other.YMax && other.Y <= YMax;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max stops a negative size: for X spans 0..2 and 5..6, min is 5 and max is
        // raised from 2 to 5, giving width 0.
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }
}
