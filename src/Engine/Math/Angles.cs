/*
 * Factors that convert an angle between degrees and radians by multiplication.
 */
namespace PawTrails.Engine.Math;

public static class Angles
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;
}
