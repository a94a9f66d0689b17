namespace PawTrails.Engine.Animation;

/// <summary>A value a track reaches at a time of its clip; <see cref="Ease"/> shapes the way there from the key before.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Func<float, float> Ease);
