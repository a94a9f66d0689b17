using PawTrails.Engine.Scene;

namespace Mallow.Extensions;

/// <summary>
/// Plays a curve over <see cref="Duration"/> seconds of game time, once, in a loop or back and forth, and hands each
/// frame's sample to <see cref="ApplySample"/>.
/// </summary>
public abstract class BaseAnimator : Component
{
    public enum AnimationType
    {
        Loop = 0,
        Ping = 1,
        Once = 2,
    }

    /// <summary>Maps the progress 0..1 to the sample; straight by default.</summary>
    public Func<float, float> Curve { get; set; } = progress => progress;

    public float Duration { get; set; } = 1f;

    /// <summary>The name of the material property the animator drives.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>Starts at a random point of the duration, so that copies side by side do not move in step.</summary>
    public bool StartRandom { get; set; }

    public AnimationType TypeOfAnimation { get; set; }

    public float CurrentTimer { get; set; }

    public bool AnimationFinished { get; private set; }

    public bool PlayInverse { get; set; }

    /// <summary>Raised once, the first time the sample reaches its end (1, or 0 when played inversely).</summary>
    public event Action? EventAnimationFinished;

    public void Reset()
    {
        CurrentTimer = 0f;
        AnimationFinished = false;
    }

    protected abstract void ApplySample(float sample);

    protected override void OnCreate()
    {
        if (StartRandom)
        {
            CurrentTimer = World.Random.Range(0f, Duration);
        }

        ApplySample(PlayInverse ? 1f : 0f);
    }

    protected override void OnUpdate()
    {
        var sample = Curve(PlayInverse ? 1f - Progress() : Progress());
        ApplySample(sample);
        CurrentTimer += Time.DeltaTime;
        if (!AnimationFinished && (PlayInverse ? sample <= 0f : sample >= 1f))
        {
            AnimationFinished = true;
            EventAnimationFinished?.Invoke();
        }
    }

    private float Progress()
    {
        if (Duration <= 0f)
        {
            return 0f;
        }

        switch (TypeOfAnimation)
        {
            case AnimationType.Loop:
                return CurrentTimer % Duration / Duration;
            case AnimationType.Ping:
                var phase = CurrentTimer % (2f * Duration) / Duration;
                return phase <= 1f ? phase : 2f - phase;
            default:
                return System.Math.Clamp(CurrentTimer / Duration, 0f, 1f);
        }
    }
}
