using PawTrails.Engine.Math;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Particles;

/// <summary>Two colours and the blend between them; one colour is a plain colour.</summary>
public readonly record struct ColorGradient(Color Start, Color End)
{
    public static implicit operator ColorGradient(Color color) => new(color, color);

    public Color Evaluate(float t) => Color.Lerp(Start, End, t);

    /// <summary>A colour somewhere between the two, for a new particle.</summary>
    public Color Pick(GameRandom random) => Start == End ? Start : Evaluate(random.Value);
}
