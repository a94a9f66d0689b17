using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Engine.Particles;

/// <summary>One live particle. Position and velocity are in the system's simulation space; rotation is in degrees.</summary>
public struct Particle
{
    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    public float Rotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed { get; set; }

    public float StartSize { get; set; }

    /// <summary>The size now, after the system's size over lifetime.</summary>
    public float Size { get; set; }

    public Color StartColor { get; set; }

    /// <summary>The colour now, after the system's colour over lifetime.</summary>
    public Color Color { get; set; }

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime { get; set; }

    /// <summary>Seconds it has lived.</summary>
    public float Age { get; set; }

    /// <summary>The picture it shows; null for the renderer's soft dot.</summary>
    public Sprite? Sprite { get; set; }

    public readonly float RemainingLifetime => Lifetime - Age;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
