using System.Numerics;

/// <summary>The wrong-cat effect: the wished cat shakes its head under a red cross for a moment and fades away.</summary>
public sealed class WrongCatShake() : FadingEffect(Lifetime)
{
    public const float Lifetime = 0.9f;
    private const float ShakeWidth = 0.06f;
    private const float ShakesPerSecond = 7f;

    protected override float Pose(float share)
    {
        var calm = 1f - share;
        Transform.LocalPosition = StartPosition + new Vector3(MathF.Sin(Age * ShakesPerSecond * MathF.PI * 2f) * ShakeWidth * calm, 0f, 0f);
        return System.Math.Clamp(calm * 2.5f, 0f, 1f);
    }
}
