using System.Numerics;

namespace PawTrails.Engine.UI;

/// <summary>Where content sits in its rectangle: three rows from the top, three columns from the left.</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

internal static class UiAlignmentFactors
{
    /// <summary>0, 0.5 or 1: the share of spare room left of the content and above it.</summary>
    public static Vector2 LeftAndTop(this UiAlignment alignment) =>
        new((int)alignment % 3 * 0.5f, (int)alignment / 3 * 0.5f);
}
