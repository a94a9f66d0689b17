namespace PawTrails.Engine.Animation;

/// <summary>Easing curves: each maps progress 0..1 to eased progress, 0 at the start and 1 at the end.</summary>
public static class Ease
{
    // The usual overshoot of back easing: about ten percent past the target.
    private const float BackOvershoot = 1.70158f;

    public static readonly Func<float, float> Linear = t => t;

    public static readonly Func<float, float> InQuad = t => t * t;

    public static readonly Func<float, float> OutQuad = t => t * (2f - t);

    public static readonly Func<float, float> InOutQuad = t => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);

    public static readonly Func<float, float> InCubic = t => t * t * t;

    public static readonly Func<float, float> OutCubic = t => 1f - (1f - t) * (1f - t) * (1f - t);

    public static readonly Func<float, float> InOutSine = t => (1f - MathF.Cos(MathF.PI * t)) / 2f;

    /// <summary>Pulls back a little before moving on.</summary>
    public static readonly Func<float, float> InBack = t => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    /// <summary>Runs a little past the target and settles back: dialogs scaling in.</summary>
    public static readonly Func<float, float> OutBack = t => 1f - InBack(1f - t);
}
