using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Particles;

/// <summary>A number picked afresh for each particle between two ends (both included); one number is a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    // A fixed value draws nothing, so it leaves the world's random sequence alone.
    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
