using System.Numerics;

/// <summary>The notes a visitor paid, rising over its head with a little pop and fading out.</summary>
public sealed class RisingNotes() : FadingEffect(Lifetime)
{
    public const float Lifetime = 1.6f;
    private const float Rise = 0.7f;
    private const float FadeFrom = 0.6f;

    protected override float Pose(float share)
    {
        Transform.LocalPosition = StartPosition + new Vector3(0f, Rise * (1f - (1f - share) * (1f - share)), 0f);
        var pop = share < 0.15f ? 0.6f + share / 0.15f * 0.55f : share < 0.25f ? 1.15f - (share - 0.15f) / 0.1f * 0.15f : 1f;
        Transform.LocalScale = StartScale * pop;
        return share <= FadeFrom ? 1f : 1f - (share - FadeFrom) / (1f - FadeFrom);
    }
}
