using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Particles;

/// <summary>Where new particles start and which way they fly, in the emitter's local space (up is +y).</summary>
public readonly record struct ParticleShape(ParticleShapeKind Kind, float Radius = 0f, float Angle = 0f, Vector2 Size = default)
{
    public static readonly ParticleShape Point = new(ParticleShapeKind.Point);

    public static ParticleShape Circle(float radius) => new(ParticleShapeKind.Circle, radius);

    /// <param name="angle">Degrees either side of straight up.</param>
    /// <param name="radius">Half the width of the base line the particles leave from.</param>
    public static ParticleShape Cone(float angle, float radius = 0f) => new(ParticleShapeKind.Cone, radius, angle);

    public static ParticleShape Box(Vector2 size) => new(ParticleShapeKind.Box, Size: size);

    internal (Vector2 Position, Vector2 Direction) Sample(GameRandom random)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
            {
                var outwards = Towards(random.Range(0f, 360f));
                return (outwards * Radius * MathF.Sqrt(random.Value), outwards);
            }

            case ParticleShapeKind.Cone:
                return (new Vector2(random.Range(-Radius, Radius), 0f), Towards(90f + random.Range(-Angle, Angle)));
            case ParticleShapeKind.Box:
                return (new Vector2(random.Range(-Size.X, Size.X), random.Range(-Size.Y, Size.Y)) / 2f, Vector2.UnitY);
            default:
                return (Vector2.Zero, Towards(random.Range(0f, 360f)));
        }
    }

    private static Vector2 Towards(float degrees) => new(MathF.Cos(degrees * Angles.DegToRad), MathF.Sin(degrees * Angles.DegToRad));
}
