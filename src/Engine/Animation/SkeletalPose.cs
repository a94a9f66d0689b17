namespace PawTrails.Engine.Animation;

/// <summary>What a procedurally drawn figure should show: which animation, and how far into it.</summary>
public readonly record struct SkeletalPose(string Animation, float Time, float Duration, int Track)
{
    /// <summary>0 at the start of the animation, 1 at its end.</summary>
    public float NormalizedTime => Duration > 0f ? Time / Duration : 1f;
}
