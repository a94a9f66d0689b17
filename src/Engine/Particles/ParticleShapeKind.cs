namespace PawTrails.Engine.Particles;

public enum ParticleShapeKind
{
    /// <summary>From the emitter's centre in every direction.</summary>
    Point,

    /// <summary>From anywhere inside a circle, outwards.</summary>
    Circle,

    /// <summary>From a base line across the emitter, upwards within an angle either side.</summary>
    Cone,

    /// <summary>From anywhere inside a rectangle, upwards.</summary>
    Box,
}
